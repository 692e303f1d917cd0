/*
 * Checks how often an Animator writes its figure's pose, given its distance from the main camera
 * and PoseSuspended, while its clock, states and events run on. Start builds a tagged camera with
 * a near and a far copy of the same figure, and PosedFrames counts the frames in which the arm's
 * PoseVersion changes, so a skipped pose shows even where two angles happen to agree. Frames last
 * 0.05 s, which is what turns the frame counts in the tests into clip time.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Tests.Animation;

public sealed class AnimatorDetailTests
{
    private sealed class Sinker : Component
    {
        public int Sinks;

        public void StartSinking() => Sinks++;
    }

    /// <summary>A figure that swings its arm while it walks and falls on "Dead", calling <c>StartSinking</c> at the end of the fall.</summary>
    private static AnimatorController Figure()
    {
        var walk = new AnimationClip("walk", 1f, loop: true)
            .Add(new TransformCurve("Arm", CurveProperty.Rotation, (0f, new Vector3(-40f, 0f, 0f)), (0.5f, new Vector3(40f, 0f, 0f)), (1f, new Vector3(-40f, 0f, 0f))));
        var death = new AnimationClip("death", 1f)
            .Add(new TransformCurve("Arm", CurveProperty.Rotation, (0f, Vector3.Zero), (1f, new Vector3(-90f, 0f, 0f))))
            .AddEvent(1f, "StartSinking");
        // The null source lets "Dead" interrupt whatever state is current, and the zero duration
        // means no blend with the walk. Walk is added first and is the state the figure starts in.
        return new AnimatorController()
            .AddParameter("Dead", AnimatorParameterKind.Trigger)
            .AddState(new AnimatorState("Walk", walk))
            .AddState(new AnimatorState("Death", death))
            .AddTransition(new AnimatorTransition(null, "Death", new AnimatorCondition("Dead", ConditionMode.If)) { Duration = 0f });
    }

    /// <summary>A camera at the origin and two figures started together: one 5 m from it, one 100 m.</summary>
    private static (TestGame Host, Animator Near, Animator Far) Start()
    {
        Animator near = null!, far = null!;
        var host = TestGame.Start(scene =>
        {
            var view = scene.Create("View");
            view.AddComponent<Camera>();
            // Distance is measured only against a camera with this tag; without one, all figures
            // are posed at full rate, as the last test shows.
            view.Tag = Camera.MainCameraTag;
            near = Figure(scene, new Vector3(0f, 0f, 5f));
            far = Figure(scene, new Vector3(0f, 0f, 100f));
        }, frameTime: 0.05f);
        return (host, near, far);
    }

    private static Animator Figure(Scene scene, Vector3 at)
    {
        var figure = scene.Create("Figure");
        figure.Transform.Position = at;
        // The curves address their target by this name, so the child must match the clips' "Arm".
        figure.CreateChild("Arm");
        figure.AddComponent<Sinker>();
        var animator = figure.AddComponent<Animator>();
        animator.Controller = Figure();
        // Puts the figure at 5 m inside the full-rate range and the one at 100 m well outside it.
        animator.FullRateDistance = 30f;
        return animator;
    }

    private static Transform Arm(Animator animator) => animator.Transform.Find("Arm")!;

    /// <summary>Frames out of <paramref name="count"/> in which the figure's arm was posed anew.</summary>
    private static int PosedFrames(TestGame host, Animator animator, int count)
    {
        int posed = 0;
        for (int i = 0; i < count; i++)
        {
            int before = Arm(animator).PoseVersion;
            host.RunFrame();
            if (Arm(animator).PoseVersion != before) posed++;
        }
        return posed;
    }

    [Fact]
    public void FarAnimator_PosesEveryFourthFrame_AndIsInStepOnTheFrameItComesNear()
    {
        var (host, near, far) = Start();
        host.RunFrame();

        Assert.Equal(40, PosedFrames(host, near, 40));
        // These 40 frames follow the near figure's 40. As 40 is a multiple of the interval 4, the
        // count is 10 wherever in its cycle the figure begins.
        Assert.Equal(10, PosedFrames(host, far, 40));
        Assert.Equal(4, far.PoseInterval);

        // Now about 5.1 m from the camera, under the 30 m limit. A single frame must restore full
        // rate, and the exact equality below holds only if the clock kept advancing through the
        // unposed frames.
        far.Transform.Position = new Vector3(1f, 0f, 5f);
        host.RunFrame();
        Assert.Equal(1, far.PoseInterval);
        Assert.Equal(near.NormalizedTime, far.NormalizedTime);
        Assert.Equal(Arm(near).LocalRotation, Arm(far).LocalRotation);
    }

    [Fact]
    public void SuspendedAnimator_HoldsStill_ButItsEventsFire_AndItShowsTheRightPoseWhenLetGo()
    {
        var (host, near, _) = Start();
        host.RunFrame();
        near.PoseSuspended = true;
        var held = Arm(near).LocalRotation;

        near.SetTrigger("Dead");
        // 30 frames make 1.5 s, which carries the 1 s death clip past its closing event although
        // no pose is written.
        Assert.Equal(0, PosedFrames(host, near, 30));
        Assert.Equal(held, Arm(near).LocalRotation);
        Assert.Equal("Death", near.CurrentStateName);
        Assert.Equal(1, near.GetComponent<Sinker>()!.Sinks);

        near.PoseSuspended = false;
        host.RunFrame();
        // The clip's final -90 degrees reads back as 270.
        Assert.Equal(270f, Arm(near).LocalEulerAngles.X, 0.5f);
    }

    [Fact]
    public void WithoutAMainCamera_EveryAnimatorPosesEveryFrame()
    {
        Animator far = null!;
        var host = TestGame.Start(scene => far = Figure(scene, new Vector3(0f, 0f, 100f)), frameTime: 0.05f);
        host.RunFrame();

        Assert.Equal(20, PosedFrames(host, far, 20));
    }
}
