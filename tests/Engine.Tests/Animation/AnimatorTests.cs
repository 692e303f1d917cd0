/*
 * Runs Animator through a small state machine and ClipPlayer through a single clip, stepping a
 * test game by fixed frames and reading the state name, pose and event count. Figure supplies the
 * controller, and Start puts it on an object with an arm and a Sinker that counts the clip event's
 * calls. Parameters are set between frames and take effect in the next one, so each test sets,
 * runs frames and then asserts. Frames last 0.05 s for the Animator and 0.1 s for ClipPlayer.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Receives the death clip's event: the name given to AddEvent has to match this method, and
    /// the component has to sit on the animator's own object.
    /// </summary>
    private sealed class Sinker : Component
    {
        public int Sinks;

        public void StartSinking() => Sinks++;
    }

    /// <summary>A figure that idles, walks on "walk", attacks on the trigger "atk" and dies on "Dead".</summary>
    private static AnimatorController Figure()
    {
        // One key at zero holds the arm at the identity rotation while idle, which the cloning
        // test relies on.
        var idle = new AnimationClip("idle", 1f, loop: true)
            .Add(new TransformCurve("Arm", CurveProperty.Rotation, (0f, Vector3.Zero)));
        var walk = new AnimationClip("walk", 1f, loop: true)
            .Add(new TransformCurve("Arm", CurveProperty.Rotation, (0f, new Vector3(-40f, 0f, 0f)), (0.5f, new Vector3(40f, 0f, 0f)), (1f, new Vector3(-40f, 0f, 0f))));
        var attack = new AnimationClip("attack", 0.5f)
            .Add(new TransformCurve("Arm", CurveProperty.Rotation, (0f, Vector3.Zero), (0.5f, new Vector3(-90f, 0f, 0f))));
        // This curve turns the figure itself rather than its arm, so the tests read the animator's
        // own Transform after death.
        var death = new AnimationClip("death", 1f)
            .Add(new TransformCurve("", CurveProperty.Rotation, (0f, Vector3.Zero), (1f, new Vector3(-90f, 0f, 0f))))
            .AddEvent(1f, "StartSinking");
        // Idle is added first and is where the figure starts. Attack and Death have a null source
        // and can be entered from other states; Attack has no condition for leaving, only the exit
        // time 1, the end of its clip.
        return new AnimatorController()
            .AddParameter("walk", AnimatorParameterKind.Bool)
            .AddParameter("atk", AnimatorParameterKind.Trigger)
            .AddParameter("Dead", AnimatorParameterKind.Trigger)
            .AddState(new AnimatorState("Idle", idle))
            .AddState(new AnimatorState("Walk", walk))
            .AddState(new AnimatorState("Attack", attack))
            .AddState(new AnimatorState("Death", death))
            .AddTransition(new AnimatorTransition("Idle", "Walk", new AnimatorCondition("walk", ConditionMode.If)))
            .AddTransition(new AnimatorTransition("Walk", "Idle", new AnimatorCondition("walk", ConditionMode.IfNot)))
            .AddTransition(new AnimatorTransition(null, "Attack", new AnimatorCondition("atk", ConditionMode.If)))
            .AddTransition(new AnimatorTransition("Attack", "Idle") { ExitTime = 1f })
            .AddTransition(new AnimatorTransition(null, "Death", new AnimatorCondition("Dead", ConditionMode.If)) { Duration = 0f });
    }

    private static (TestGame Host, Animator Animator, Sinker Sinker) Start()
    {
        Animator animator = null!;
        var host = TestGame.Start(scene =>
        {
            var zombie = scene.Create("Zombie");
            zombie.CreateChild("Arm");
            zombie.AddComponent<Sinker>();
            animator = zombie.AddComponent<Animator>();
            animator.Controller = Figure();
        }, frameTime: 0.05f);
        // One frame is run here so that the animator is already in Idle when a test sets its first
        // parameter.
        host.RunFrame();
        return (host, animator, animator.GetComponent<Sinker>()!);
    }

    [Fact]
    public void Trigger_TakesItsTransitionOnce_AndIsConsumed()
    {
        var (host, animator, _) = Start();

        animator.SetTrigger("atk");
        host.RunFrame();
        Assert.Equal("Attack", animator.CurrentStateName);
        // 12 frames are 0.6 s, longer than the 0.5 s attack clip, so the exit time has been
        // passed.
        host.RunFrames(12);

        // Back to idle after the clip's end; the trigger does not fire the attack again.
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void BoolParameter_HoldsTheStateWhileSet()
    {
        var (host, animator, _) = Start();

        animator.SetBool("walk", true);
        // 1.5 s takes the walk clip past its 1 s end, so the state must survive the loop.
        host.RunFrames(30);
        Assert.Equal("Walk", animator.CurrentStateName);
        animator.SetBool("walk", false);
        host.RunFrame();

        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void ClipEvent_AtTheEndOfTheDeathClip_IsSentOnce()
    {
        var (host, animator, sinker) = Start();

        animator.SetTrigger("Dead");
        // 19 frames reach 0.95 s, just short of the event at 1 s. The 60 after them add 3 s, in
        // which a repeated event would show.
        host.RunFrames(19);
        Assert.Equal(0, sinker.Sinks);
        host.RunFrames(60);

        Assert.Equal(1, sinker.Sinks);
        Assert.Equal(270f, animator.Transform.LocalEulerAngles.X, 0.5f);
    }

    [Fact]
    public void Playback_StandsStillAtTimeScaleZero()
    {
        var (host, animator, sinker) = Start();
        animator.SetTrigger("Dead");
        // Moves the death clip to 0.05 of its 1 s length, the value that must still stand after
        // 100 frames at time scale zero.
        host.RunFrame();

        host.Runtime.Time.TimeScale = 0f;
        host.RunFrames(100);

        Assert.Equal(0, sinker.Sinks);
        Assert.InRange(animator.NormalizedTime, 0.04f, 0.06f);
    }

    [Fact]
    public void ClonedAnimator_KeepsItsOwnParametersAndPose()
    {
        var (host, animator, _) = Start();
        // The clone is taken before "walk" is set, so a parameter shared between the two would
        // send the copy to Walk as well.
        var copy = host.Scene.Clone(animator.SceneObject).GetComponent<Animator>()!;
        host.RunFrame();

        animator.SetBool("walk", true);
        host.RunFrames(5);

        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.Equal("Idle", copy.CurrentStateName);
        Assert.Equal(Quaternion.Identity, copy.Transform.Find("Arm")!.LocalRotation);
    }

    [Fact]
    public void ClipPlayer_PlaysANamedClipToItsEnd_AndHoldsTheLastPose()
    {
        ClipPlayer player = null!;
        var host = TestGame.Start(scene =>
        {
            player = scene.Create("Gate").AddComponent<ClipPlayer>();
            player.Clips.Add(new AnimationClip("open", 1f).Add(new TransformCurve("", CurveProperty.Rotation, (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f)))));
        }, frameTime: 0.1f);

        player.Play("open");
        // 0.5 s in, the 1 s clip is still playing; ten further frames bring it to 1.5 s, past the
        // end, where the last key's 90 degrees must remain.
        host.RunFrames(5);
        Assert.True(player.IsPlayingClip("open"));
        host.RunFrames(10);

        Assert.False(player.IsPlaying);
        Assert.Equal(90f, player.Transform.LocalEulerAngles.Y, 0.5f);
    }
}
