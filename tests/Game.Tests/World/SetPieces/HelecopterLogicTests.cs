/*
 * Follows the chain of cameras, fades and captions that HelecopterLogic runs when a body enters
 * its trigger. Start builds the trigger, its parts and a car already inside, runs one frame so
 * that the car enters, and returns a SetPiece that notes the time. Tests then move to a time after
 * the entry with RunTo and compare Showing, the names of the active parts, with what is expected.
 * The last test covers HeleSmallFan by itself.
 */
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.World.SetPieces;

namespace DeadlineDrive.Game.Tests.World.SetPieces;

public sealed class HelecopterLogicTests
{
    /// <summary>
    /// Showing lists names in this order, so expected texts must keep to it: "maincam controols",
    /// not the other way round.
    /// </summary>
    private static readonly string[] Parts = ["maincam", "helecam", "fadeinimage", "fadeoutimage", "camerashow", "controols", "text1", "text2", "text3", "text4"];

    /// <summary>The set piece on its volume, with a body standing inside it that enters at the first physics step.</summary>
    private sealed class SetPiece
    {
        public required TestGame Game { get; init; }

        public required StringWriter LogText { get; init; }

        public float EnteredAt { get; set; }

        public AudioSource Rotor => Game.Component<AudioSource>("hele");

        public string Showing()
        {
            var on = new List<string>();
            foreach (var part in Parts) if (Game.Object(part).ActiveSelf) on.Add(part);
            return string.Join(" ", on);
        }

        /// <summary>
        /// Takes times from the entry, not from the last call, so delays do not add up. With the
        /// entry at 0.02 and the clock at 4.02, RunTo(4.5) runs 0.5 seconds. The time must lie
        /// ahead of the clock.
        /// </summary>
        public void RunTo(float sinceEntry) => Game.RunSeconds(EnteredAt + sinceEntry - Game.Runtime.Time.Time);
    }

    private static SetPiece Start()
    {
        var log = new StringWriter();
        var game = TestGame.Start(scene =>
        {
            var trigger = scene.Create("Trigger");
            var volume = trigger.AddComponent<BoxCollider>();
            volume.Size = new Vector3(10f);
            volume.IsTrigger = true;
            var logic = trigger.AddComponent<HelecopterLogic>();
            // The name given here is the one that Game.Object and Parts look for.
            SceneObject Part(string name, bool active)
            {
                var part = scene.Create(name);
                part.SetActive(active);
                return part;
            }
            logic.maincam = Part("maincam", true);
            logic.helecam = Part("helecam", true);
            logic.fadeinimage = Part("fadeinimage", false);
            logic.fadeoutimage = Part("fadeoutimage", false);
            logic.camerashow = Part("camerashow", false);
            logic.controols = Part("controols", true);
            logic.text1 = Part("text1", false);
            logic.text2 = Part("text2", false);
            logic.text3 = Part("text3", false);
            logic.text4 = Part("text4", false);
            logic.hele = Part("hele", true);
            logic.hele.AddComponent<AudioSource>();
            var car = scene.Create("Car");
            car.AddComponent<BoxCollider>().Size = new Vector3(2f);
            // The car and the trigger both stay at the default position, so the car's box of 2
            // lies within the trigger's box of 10.
            car.AddComponent<RigidBody>().IsKinematic = true;
        }, new Engine.RuntimeOptions { Log = new DebugLog(log) }, frameTime: 0.02f);
        // The body is inside from the start: it enters at the first physics step.
        game.RunFrame();
        var piece = new SetPiece { Game = game, LogText = log };
        piece.EnteredAt = game.Runtime.Time.Time;
        return piece;
    }

    /// <summary>
    /// What shows at times after the entry: just before each step and just after it. Each step starts its wait in
    /// the frame of the step before, so the chain may run up to a frame late per step.
    /// </summary>
    public static TheoryData<float, string> Timetable => new()
    {
        { 0.1f, "helecam" },
        { 2.9f, "helecam" },
        { 3.3f, "fadeinimage" },
        { 5.9f, "fadeinimage" },
        { 6.3f, "fadeoutimage" },
        { 7.9f, "fadeoutimage" },
        { 8.3f, "camerashow text1" },
        { 12.9f, "camerashow text1" },
        { 13.3f, "camerashow text2" },
        { 16.9f, "camerashow text2" },
        { 17.3f, "camerashow text3" },
        { 19.9f, "camerashow text3" },
        { 20.3f, "camerashow text4" },
        { 23.9f, "camerashow text4" },
        { 24.3f, "maincam controols" },
        { 40f, "maincam controols" },
    };

    [Theory]
    [MemberData(nameof(Timetable))]
    public void Chain_ShowsEachStep_OnItsTimetable(float sinceEntry, string showing)
    {
        var piece = Start();

        piece.RunTo(sinceEntry);

        Assert.Equal(showing, piece.Showing());
        // The rotor's sound source goes off with the step at 8 seconds; the samples at 7.9 and 8.3
        // lie on either side of it.
        Assert.Equal(sinceEntry < 8f, piece.Rotor.Enabled);
    }

    /// <summary>
    /// Start has already run the frame of the entry, so this reads the state right after it: both
    /// parts were created active and the chain has switched them off.
    /// </summary>
    [Fact]
    public void BeforeAnyEntry_TheNormalViewAndControlsAreOff_AndTheEntryIsLogged()
    {
        var piece = Start();

        Assert.False(piece.Game.Object("maincam").ActiveSelf);
        Assert.False(piece.Game.Object("controols").ActiveSelf);
        Assert.Contains("Entered", piece.LogText.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AtTimeScaleZero_TheChainStandsStill_AndResumesWhereItWas()
    {
        var piece = Start();
        // Ten seconds is inside the first caption, which shows from 8 to 13, so 3 seconds of it
        // remain.
        piece.RunTo(10f);

        piece.Game.Runtime.Time.TimeScale = 0f;
        piece.Game.RunSeconds(30f);
        Assert.Equal("camerashow text1", piece.Showing());
        piece.Game.Runtime.Time.TimeScale = 1f;

        // The 30 seconds at scale zero must not count: 2.9 seconds still show text1, and 0.3 more
        // pass the change at 13.
        piece.Game.RunSeconds(2.9f);
        Assert.Equal("camerashow text1", piece.Showing());
        piece.Game.RunSeconds(0.3f);
        Assert.Equal("camerashow text2", piece.Showing());
        // Brings the chain to 24.4 seconds, just past its end at 24.
        piece.Game.RunSeconds(11.2f);
        Assert.Equal("maincam controols", piece.Showing());
    }

    [Fact]
    public void LeavingDoesNothing_AndASecondEntryRunsAChainOfItsOwn_ThatGivesTheViewBackAgain()
    {
        var piece = Start();
        var car = piece.Game.Object("Car");
        piece.RunTo(4f);
        car.Transform.Position = new Vector3(0f, 0f, 50f);
        piece.RunTo(4.5f);
        Assert.Equal("fadeinimage", piece.Showing());

        // The second chain starts at about 4.5 and so ends at about 28.5, while the first ends at
        // 24.
        car.Transform.Position = Vector3.Zero;
        piece.RunTo(24.3f);
        Assert.Contains("maincam", piece.Showing(), StringComparison.Ordinal);
        // The first chain's end turned the presentation camera off under the second chain's last caption.
        piece.Game.Object("maincam").SetActive(false);
        // The view was switched off by hand so that only the second chain can bring it back. At 26
        // that chain is 21.5 seconds old, in its text4 step.
        piece.RunTo(26f);
        Assert.Equal("controols text4", piece.Showing());

        piece.RunTo(29.3f);
        Assert.Equal("maincam controols", piece.Showing());
        // Splitting gives one piece more than there are entries: two entries leave three pieces.
        Assert.Equal(2, piece.LogText.ToString().Split("Entered").Length - 1);
    }

    [Fact]
    public void HeleSmallFan_TurnsItsRotorByItsSpeed_EveryFrame_AboutItsOwnZ()
    {
        HeleSmallFan fan = null!;
        var game = TestGame.Start(scene =>
        {
            var rotor = scene.Create("TailRotor");
            // Turned this way, the rotor's forward axis is +X, so a spin about the world's Z would
            // tip it and fail the first check below.
            rotor.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            fan = rotor.AddComponent<HeleSmallFan>();
        });

        // The speed is applied per frame, not per second: nine frames of 5 degrees make 45.
        game.RunFrames(9);

        Assert.Equal(1f, Vector3.Dot(fan.Transform.Forward, Vector3.UnitX), 3);
        // The angle between the rotor's up and the world's up. Rounding can push the product
        // slightly past 1, where Acos gives NaN, hence the clamp.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(fan.Transform.Up, Vector3.UnitY), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(5f * 9f, turned, 1);
    }
}
