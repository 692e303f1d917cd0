using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// One frame, in this order:
    /// input poll (and the systems that act on input) →
    /// while a physics step is due (at most <see cref="Timing.GameClock.MaxPhysicsStepsPerFrame"/>): physics-step hooks,
    /// the scene systems' step (physics, then its trigger and collision callbacks), then sequences waiting for a physics
    /// step →
    /// first-frame hooks of new components → every-frame hooks → timed sequences and delayed calls that are due →
    /// after-all hooks → draw →
    /// end-of-frame sequences, removals and destructions, the scene switch, saving the store (after a failed save, once
    /// every few seconds; the player is told once), the notices' time.
    /// </summary>
    [HotPath]
    public void RunFrame(float realDelta)
    {
        var scene = ActiveScene;
        if (InFrame) throw new InvalidOperationException("RunFrame was called from inside a frame.");
        InFrame = true;
        try
        {
            Stats.Begin();
            Time.BeginFrame(realDelta);
            PollInput(scene);
            Stats.End(FrameStage.Input);

            StepPhysics(scene);
            Stats.End(FrameStage.Physics);

            Lifecycle.RunFirstFrames();
            Stats.End(FrameStage.FirstFrame);

            RunHooks(Lifecycle.Frame, static c => c.InvokeFrame());
            Stats.End(FrameStage.Frame);

            Sequences.ResumeFrameWaits();
            DelayedCalls.RunDue();
            Stats.End(FrameStage.Sequences);

            RunHooks(Lifecycle.AfterFrame, static c => c.InvokeAfterFrame());
            Stats.End(FrameStage.AfterFrame);

            Renderer?.Render(this);
            Stats.End(FrameStage.Draw);

            Sequences.ResumeEndOfFrame();
            ActiveScene.EndOfFrame(Time.ExactTime);
            Lifecycle.Compact();
            Scenes.ApplyPendingSwitch();
            Prefs.Flush(Time.ExactRealTime);
            Settings.Flush(Time.ExactRealTime);
            AnnounceSaveProblem();
            Notices.Advance(Time.UnscaledDeltaTime);
            Stats.End(FrameStage.EndOfFrame);
        }
        finally
        {
            InFrame = false;
        }
    }

    [HotPath]
    private void PollInput(Scene scene)
    {
        Input.BeginPoll();
        for (int i = 0; i < InputDevices.Count; i++) InputDevices[i].Poll(Input);
        Input.EndPoll();
        var systems = scene.Systems;
        for (int i = 0; i < systems.Count; i++) systems[i].InvokeAfterInput();
    }

    [HotPath]
    private void StepPhysics(Scene scene)
    {
        int steps = 0;
        Stats.ClearPhysicsStages();
        while (Time.TryTakePhysicsStep())
        {
            steps++;
            Time.InPhysicsStep = true;
            try
            {
                RunHooks(Lifecycle.Physics, static c => c.InvokePhysicsStep());
                var systems = scene.Systems;
                for (int i = 0; i < systems.Count; i++) systems[i].InvokePhysicsStep(Timing.GameClock.PhysicsStep);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
            Stats.AddPhysicsStep(scene.FindSystem<PhysicsWorld>());
            Sequences.ResumeAfterPhysicsStep();
        }
        Stats.PhysicsSteps = steps;
    }

    [HotPath]
    private void RunHooks(HookList hooks, Action<Component> hook)
    {
        int count = hooks.Count;
        for (int i = 0; i < count; i++)
        {
            var component = hooks[i];
            if (component is null) continue;
            try
            {
                hook(component);
            }
            catch (Exception fault)
            {
                ReportFault(fault, $"{component.GetType().Name} on '{component.SceneObject.Name}'");
            }
        }
    }
}
