/*
 * Checks the rules of an endless run through GVNGameController: fuel, health, rails, spawning,
 * score, pause and game over. Each test starts an EndlessRig, usually passes the run-up so the
 * vehicle is driving, sets up one situation on the player or by message, and runs a counted number
 * of frames. The results are read from the controller, the screens, the audio counts and the
 * stored preferences. Numbers here depend on the rig's frame of 1/16 s and a starting speed of 10.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Endless;
using DeadlineDrive.Game.World.Endless.Types;

namespace DeadlineDrive.Game.Tests.World.Endless;

public sealed class GVNGameControllerTests
{
    /// <summary>Rails too far apart to reach in a test, for cases that are not about the rails.</summary>
    private static void WideStreet(GVNGameController controller) => controller.streetEdge = 1000f;

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.2f, false)]
    public void EmptyTank_EndsTheRun_InTheSameFrame_AndARemainderDrivesOn(float fuelLeft, bool over)
    {
        // With a speed of 8 one frame burns 0.2 × 8 × 1/16 = 0.1 exactly.
        var rig = EndlessRig.Start(WideStreet);
        rig.Player.speed = 8f;
        rig.PassRunUp();
        rig.Player.fuel = fuelLeft;

        rig.Frames(1);

        Assert.Equal(over, rig.Controller.IsGameOver);
        Assert.Equal(over, rig.GameOverShown);
        // From 0.2 the frame leaves 0.1 of a tank of 100, so the bar stands at 0.001.
        Assert.Equal(over ? 0f : 0.001f, rig.Game.FillOf("fuelCanvas"), 3);
    }

    [Fact]
    public void LastHit_OutsideTheDelayWindow_EndsTheRun_OneSecondLater()
    {
        var rig = EndlessRig.Start(WideStreet);
        rig.PassRunUp();
        rig.Player.health = 1f;

        rig.Send("ChangeHealth", -1f);
        Assert.True(rig.Controller.IsGameOver);
        // The two waits bracket the delay: at 0.9 s the screen must still be hidden, and at about
        // 1.05 s it must be up. The player object is already gone during the wait.
        rig.Frames(rig.Game.FramesFor(0.9f));
        Assert.False(rig.GameOverShown);
        Assert.True(rig.Player.SceneObject.IsDestroyed);
        rig.Frames(rig.Game.FramesFor(0.15f));

        Assert.True(rig.GameOverShown);
        Assert.False(rig.Game.IsActive("gameCanvas"));
        Assert.Equal(1, rig.Game.Audio.PlaysOf(EndlessRig.OverClip));
    }

    [Fact]
    public void SecondHit_InsideTheDelayWindow_OnlyLowersHealth()
    {
        var rig = EndlessRig.Start(WideStreet);
        rig.PassRunUp();
        rig.Player.health = 3f;

        rig.Send("ChangeHealth", -1f);
        rig.Frames(rig.Game.FramesFor(0.5f));
        // This comes half a second after the first hit, so it takes health from 2 to -3 without
        // ending the run. The bar stops at 0 although the health is negative.
        rig.Send("ChangeHealth", -5f);
        rig.Frames(rig.Game.FramesFor(2f));

        Assert.Equal(-3f, rig.Player.health);
        Assert.False(rig.Controller.IsGameOver);
        Assert.False(rig.Player.SceneObject.IsDestroyed);
        Assert.Equal(0f, rig.Game.FillOf("healthCanvas"), 3);
    }

    [Fact]
    public void PickupsAndFuel_StopAtWhatTheRunStartedWith()
    {
        var rig = EndlessRig.Start();
        rig.PassRunUp();

        rig.Send("ChangeHealth", 50f);
        rig.Send("ChangeFuel", 50f);

        // Both gains would lead to 150; the values the run began with, 100 each, are the ceiling.
        Assert.Equal(100f, rig.Player.health);
        Assert.Equal(100f, rig.Player.fuel);
    }

    [Fact]
    public void RightRailBounce_PutsThePlayerInside_HeadingBackLeft()
    {
        var rig = EndlessRig.Start();
        rig.PassRunUp();
        var player = rig.Player.Transform;
        player.Position = new Vector3(2.05f, 0f, player.Position.Z);
        // A yaw of 30 points towards +x, so the vehicle is driving into the right rail when the
        // frame runs.
        player.EulerAngles = new Vector3(0f, 30f, 0f);

        rig.Frames(1);

        Assert.Equal(rig.Controller.streetEdge - 0.2f, player.Position.X, 5);
        Assert.Equal(-rig.Player.turnRange, rig.Controller.TurnDirection);
        Assert.Equal(1f, player.EulerAngles.Y, 3);
        // A rail hit costs one point of the 100. The effect, its ten particles and the sound must
        // also come exactly once in this frame.
        Assert.Equal(99f, rig.Player.health);
        Assert.Equal(1f, rig.Controller.streetEdgeEffect!.LocalScale.X);
        Assert.Equal(10, rig.Game.Object("Particle").GetComponent<ParticleEmitter>()!.AliveCount);
        Assert.Equal(1, rig.Game.Audio.PlaysOf(EndlessRig.RailClip));

        rig.Frames(rig.Game.FramesFor(0.25f));
        // Yaw reads from 0 to 360, so 330 is -30: the same angle as before the hit, now pointing
        // left.
        Assert.InRange(player.EulerAngles.Y, 329.9f, 330.1f);
    }

    [Fact]
    public void LeftRailBounce_MirrorsTheEffect()
    {
        var rig = EndlessRig.Start();
        rig.PassRunUp();
        var player = rig.Player.Transform;
        player.Position = new Vector3(-2.05f, 0f, player.Position.Z);
        player.EulerAngles = new Vector3(0f, 330f, 0f);

        rig.Frames(1);

        // The mirror of the right rail: the vehicle ends 0.2 inside the edge on the negative side,
        // and the effect is flipped by a negative x scale.
        Assert.Equal(0.2f - rig.Controller.streetEdge, player.Position.X, 5);
        Assert.Equal(rig.Player.turnRange, rig.Controller.TurnDirection);
        Assert.Equal(-1f, rig.Controller.streetEdgeEffect!.LocalScale.X);
    }

    [Fact]
    public void EveryFiftyFirstSpawn_IsAPickup_InTurn_StartingOverAfterTheLast()
    {
        // With no gap to cover, spawns can follow each other frame by frame, which brings three
        // pickups within reach of a short test.
        var rig = EndlessRig.Start(c => c.spawnGap = Vector2.Zero);
        rig.PassRunUp();

        // These 158 frames must yield at least 153 spawns for the third pickup, and fewer than
        // 204, where a fourth would appear.
        rig.Frames(51 * 3 + 5);

        var pickups = new List<(int Index, string Name)>();
        for (int i = 0; i < rig.Spawns.Count; i++)
        {
            // Positions count from one, so the first pickup is number 51, after fifty obstacles.
            if (rig.Spawns[i] != "Obstacle") pickups.Add((i + 1, rig.Spawns[i]));
        }
        Assert.Equal([(51, "Pickup A"), (102, "Pickup B"), (153, "Pickup A")], pickups);
    }

    [Fact]
    public void ObstacleDraw_FollowsTheChances_AndNeverPicksAZeroChance()
    {
        var rig = EndlessRig.Start(c =>
        {
            var obstacle = c.spawnObstacles[0];
            obstacle.spawnChance = 3;
            c.spawnObstacles.Add(new Spawn { spawnObject = new("Never", s => s.Create("Never")), spawnChance = 0 });
        });
        rig.Frames(1);

        // The draw list holds an obstacle once per point of chance: three entries for a chance of
        // 3 and none for 0. An obstacle absent from the list cannot be drawn.
        Assert.Equal(3, rig.Controller.spawnObstaclesList.Count);
        Assert.All(rig.Controller.spawnObstaclesList, s => Assert.Equal(3, s.spawnChance));
    }

    /// <summary>
    /// A step costs 500 points and adds 0.1 to the speed. An award of 1200 takes one step and
    /// carries 1200 - 500 = 700 forward, although that would pay for another; 499 takes none and is
    /// kept whole.
    /// </summary>
    [Theory]
    [InlineData(500, 1, 0)]
    [InlineData(499, 0, 499)]
    [InlineData(1200, 1, 700)]
    public void Score_RaisesTheSpeed_OneStepPerAward(int award, int steps, int towardsNext)
    {
        var rig = EndlessRig.Start();
        rig.PassRunUp();

        rig.Send("ChangeScore", award);

        Assert.Equal(10f + steps * 0.1f, rig.Player.speed, 4);
        Assert.Equal(towardsNext, rig.Controller.increaseCount);
        Assert.Equal(award.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Game.TextOf("scoreText"));
    }

    [Theory]
    [InlineData(300, 300, 300)]
    [InlineData(300, 301, 301)]
    [InlineData(300, 200, 300)]
    public void GameOver_KeepsTheBestScore_AndAnEqualOneDoesNotOverwrite(int stored, int scored, int shown)
    {
        var rig = EndlessRig.Start();
        rig.Game.Prefs.SetInt("TestHighScore", stored);
        rig.PassRunUp();

        rig.Send("ChangeScore", scored);
        // A frame at speed 10 burns 0.2 × 10 / 16 = 0.125, so this trace of fuel ends the run in
        // the next frame, after the score has been counted.
        rig.Player.fuel = 0.0001f;
        rig.Frames(1);

        Assert.Equal("SCORE " + scored, rig.Game.TextOf("TextScore"));
        Assert.Equal("HIGH SCORE " + shown, rig.Game.TextOf("TextHighScore"));
        Assert.Equal(shown, rig.Game.Prefs.GetInt("TestHighScore"));
        Assert.Equal(shown, rig.Controller.HighScore);
    }

    [Theory]
    [InlineData(-40)]
    [InlineData(null)]
    public void DamagedHighScore_ReadsAsNone(int? stored)
    {
        var rig = EndlessRig.Start();
        // A number is stored as a negative score; null stands for text under the same key, so the
        // integer read meets the wrong type. Both must come back as 0.
        if (stored is { } value) rig.Game.Prefs.SetInt("TestHighScore", value);
        else rig.Game.Prefs.SetString("TestHighScore", "lots");
        rig.PassRunUp();

        Assert.Equal(0, rig.Controller.HighScore);
    }

    [Fact]
    public void GameOver_WithoutItsScreen_StoresNothing_AndPlaysNothing()
    {
        var rig = EndlessRig.Start(withGameOverScreen: false);
        rig.PassRunUp();
        rig.Send("ChangeScore", 900f);
        rig.Player.fuel = 0.0001f;

        rig.Frames(2);

        Assert.True(rig.Controller.IsGameOver);
        // No score was stored beforehand and 900 would be a record, so a missing key shows that
        // saving was skipped, not that the score was too low.
        Assert.False(rig.Game.Prefs.HasKey("TestHighScore"));
        Assert.Equal(0, rig.Game.Audio.PlaysOf(EndlessRig.OverClip));
    }

    [Fact]
    public void TurnButton_FlipsTheHeading_UnlessThePointerIsOverTheUi()
    {
        var rig = EndlessRig.Start(WideStreet);
        rig.PassRunUp();
        float start = rig.Controller.TurnDirection;

        rig.Game.Input.Press(Engine.Input.Key.Space);
        rig.Frames(2);
        Assert.Equal(-start, rig.Controller.TurnDirection);

        var button = rig.Game.Object("Canvas").CreateChild("Pause button");
        // The button covers 200 by 200 from the corner, so the pointer at (50, 50) lies on it. One
        // frame runs before the key press so the UI can take in the new button and pointer.
        button.AddComponent<Engine.Ui.UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(200f, 200f));
        button.AddComponent<Engine.Ui.Image>();
        rig.Game.Input.PointerPosition = new Vector2(50f, 50f);
        rig.Frames(1);
        rig.Game.Input.Press(Engine.Input.Key.LeftControl);
        rig.Frames(2);
        // Still the heading from the first press; a second flip would have brought it back to the
        // start value.
        Assert.Equal(-start, rig.Controller.TurnDirection);
    }

    [Fact]
    public void Pause_StandsTheRunStill_AndThePauseButtonResumes()
    {
        var rig = EndlessRig.Start(WideStreet);
        rig.PassRunUp();

        rig.Game.Tap(Engine.Input.Key.Escape);
        // Read after the tap, which runs frames itself, so the values belong to the paused run.
        // The comparisons below are exact because nothing may move or burn during a pause.
        float z = rig.Player.Transform.Position.Z;
        float fuel = rig.Player.fuel;
        rig.Frames(30);
        Assert.True(rig.Controller.IsPaused);
        Assert.True(rig.Game.IsActive("pauseCanvas"));
        Assert.False(rig.Game.IsActive("gameCanvas"));
        Assert.Equal(z, rig.Player.Transform.Position.Z);
        Assert.Equal(fuel, rig.Player.fuel);

        rig.Game.Tap(Engine.Input.Key.Escape);
        Assert.False(rig.Controller.IsPaused);
        Assert.Equal(1f, rig.Game.Runtime.Time.TimeScale);
        Assert.False(rig.Game.IsActive("pauseCanvas"));
        Assert.True(rig.Player.Transform.Position.Z > z);
    }

    [Fact]
    public void RunUp_DrivesStraight_AndTheCameraFollowsAlongTheStreet()
    {
        var rig = EndlessRig.Start();
        rig.Frames(rig.Game.FramesFor(0.5f));

        Assert.Equal(0f, rig.Player.Transform.Position.X);
        // At speed 10, half a second covers 5 units. The camera began 6 units behind the vehicle,
        // yet must now share its z.
        Assert.InRange(rig.Player.Transform.Position.Z, 4.9f, 5.1f);
        Assert.Equal(rig.Player.Transform.Position.Z, rig.Game.Object("Main Camera").Position.Z);
        Assert.Empty(rig.Spawns);
    }
}
