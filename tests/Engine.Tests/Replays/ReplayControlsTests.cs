/*
 * Checks the viewer controls of a replay: jumping, changing speed, pausing and stepping. Replays
 * come from ReplayFileTests.Record, and Watch opens one in a new game with controls attached.
 * Jumps are judged by the scene hash of a second game that played straight to the same frame.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Replays;

namespace DeadlineDrive.Engine.Tests.Replays;

public sealed class ReplayControlsTests
{
    private static (TestGame Game, ReplayControls Controls) Watch(Replay replay)
    {
        // The seed differs from the recorded one, so a matching state must come from the replay.
        var game = TestGame.Start(ReplayFileTests.Build([]), new RuntimeOptions { Seed = 99 }, firstScene: "After");
        // Must precede the load: the scene's builder starts a recording unless a replay is being
        // watched.
        game.Runtime.Replays.Play(replay);
        game.Runtime.Scenes.Load(replay.Scene);
        return (game, new ReplayControls(game.Runtime));
    }

    private static ulong StateAfter(Replay replay, int frames)
    {
        var (game, _) = Watch(replay);
        game.RunFrames(frames);
        return SceneHash.Compute(game.Scene);
    }

    [Fact]
    public void JumpsBackAndAhead_LandOnTheStateThatPlayingStraightThereGives()
    {
        var replay = ReplayFileTests.Record(frames: 900);
        var (game, controls) = Watch(replay);
        game.RunFrames(600);

        controls.Jump(-ReplayControls.JumpSeconds);
        var player = game.Runtime.Replays.Player!;
        // One jump is worth 300 frames here: 600 back to 300, then ahead to 600 again.
        Assert.Equal(300, player.Frame);
        Assert.Equal(StateAfter(replay, 300), SceneHash.Compute(game.Scene));

        controls.Jump(ReplayControls.JumpSeconds);
        Assert.Equal(600, player.Frame);
        Assert.Equal(StateAfter(replay, 600), SceneHash.Compute(game.Scene));
    }

    [Fact]
    public void Speeds_PlayNoneHalfOrTwoFramesAShownFrame_AndAStepTakesOnePhysicsStep()
    {
        var replay = ReplayFileTests.Record(frames: 120);
        var (game, controls) = Watch(replay);

        controls.Slower();
        Assert.Equal(0.5f, controls.Speed);
        // At half speed every second call yields a frame, so FramesDue carries the fraction over
        // from call to call.
        Assert.Equal([0, 1, 0, 1], Enumerable.Range(0, 4).Select(_ => controls.FramesDue()));
        controls.Faster();
        // Two presses lead from 0.5 through normal speed to 2.
        controls.Faster();
        Assert.Equal(2, controls.FramesDue());
        controls.TogglePause();
        Assert.Equal(0, controls.FramesDue());

        long steps = game.Runtime.Time.PhysicsStepCount;
        // Stepping works while paused and does not end the pause.
        controls.Step();
        Assert.Equal(steps + 1, game.Runtime.Time.PhysicsStepCount);
        Assert.True(controls.Paused);
    }
}
