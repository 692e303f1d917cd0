/*
 * Drives a car through checkpoints to the end point and compares the two chains that can sit on
 * it. The scoring chain, PlayerTriger, raises the HUD score and needs the level's score to
 * complete; the plain one, PlayerTriggerController, keeps its own count and ignores that score.
 * TestRun builds the level, Place puts the car on a goal and Leave takes it off, and PassAll
 * repeats this for the whole chain. Results are read from the HUD, the recorded sounds, the log
 * and the run's outcome.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Checkpoints;

namespace DeadlineDrive.Game.Tests.Progress.Checkpoints;

public sealed class CheckpointChainTests
{
    /// <summary>Passes every checkpoint in order, leaving each before the next, and returns the countdown's change beyond the time that passed.</summary>
    private static float PassAll(TestRun run)
    {
        float before = run.Hud.mytime;
        int frames = 0;
        for (int i = 0; i < run.Level.checkPoints.Count; i++)
        {
            Assert.True(run.CheckPoint(i).ActiveSelf, $"checkpoint {i + 1} should be the goal");
            run.Place(run.CheckPoint(i));
            run.Leave();
            // Place and Leave together take ten frames, during which the countdown keeps falling.
            // Three checkpoints make 30 frames, whose time is added back below so that only the
            // bonus remains. If either helper changes its frame count, this number must follow.
            frames += 10;
        }
        return run.Hud.mytime - before + frames * run.Host.FrameTime;
    }

    [Fact]
    public void ScoringChain_AddsTimeAndScorePerCheckpoint_RevealsTheEndPoint_WhichCompletesTheLevel()
    {
        // Each checkpoint gives 10 points, so three of them just reach the required 30. They also
        // add 25 s each, which makes the 75 below.
        var run = TestRun.Start(Chain.Scoring, checkpoints: 3, levelscore: 30);
        var chain = run.Car.GetComponent<PlayerTriger>()!;

        Assert.False(run.EndPoint.ActiveSelf);
        Assert.Equal(75f, PassAll(run), 0.01f);
        Assert.Equal(3, run.Hud.myscore);
        Assert.Equal(30, chain.score);
        Assert.Equal(3, run.Audio.PlaysOf("chime"));
        for (int i = 0; i < 3; i++) Assert.False(run.CheckPoint(i).ActiveSelf);
        Assert.True(run.EndPoint.ActiveSelf);

        var body = run.Car.GetComponent<RigidBody>()!;
        run.Place(run.EndPoint);
        Assert.True(body.IsKinematic);
        Assert.Equal(Outcomes.LevelComplete, run.Outcome.GameOver);
        Assert.Equal(Outcomes.CompletionEarning, run.Outcome.Earning);
        Assert.Contains("ok ho gya", run.Log.Lines);
        Assert.Equal(1, run.Audio.PlaysOf("fanfare"));
    }

    [Fact]
    public void ScoringChain_NeverCompletes_WhenTheLevelAsksForMoreThanItsCheckpointsGive()
    {
        // Three checkpoints give 30 points, 10 short of what this level asks for.
        var run = TestRun.Start(Chain.Scoring, checkpoints: 3, levelscore: 40);
        PassAll(run);
        for (int entry = 1; entry <= 3; entry++)
        {
            run.Place(run.EndPoint);
            // Leaving makes the next Place a new entry. The fanfare sounds on each one, although
            // the level never completes.
            run.Leave();
            Assert.Equal(entry, run.Audio.PlaysOf("fanfare"));
        }

        Assert.True(run.EndPoint.ActiveSelf);
        Assert.False(run.Car.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal("", run.Outcome.GameOver);
    }

    [Fact]
    public void PlainChain_AdvancesOnItsOwnCount_LeavingTheHudScoreAndPointerAtTheStart()
    {
        SceneObject pointer = null!;
        // The pointer is created before the run starts. It aims by the HUD score, which this chain
        // leaves at 0, so it should still face the first checkpoint at the end.
        var run = TestRun.Start(Chain.Plain, checkpoints: 3, beforeStart: r =>
        {
            pointer = r.Scene.Create("Pointer");
            pointer.AddComponent<LookAt>();
        });
        var chain = run.Car.GetComponent<PlayerTriggerController>()!;
        var firstCheckpoint = run.CheckPoint(0).Transform.Position;

        Assert.Equal(75f, PassAll(run), 0.01f);
        Assert.Equal(3, chain.count);
        Assert.Equal(0, run.Hud.myscore);
        Assert.Equal(0, run.Audio.PlaysOf("chime"));
        Assert.True(run.EndPoint.ActiveSelf);
        Assert.True(Vector3.Dot(pointer.Transform.Forward, Vector3.Normalize(firstCheckpoint - pointer.Transform.Position)) > 0.999f);

        var body = run.Car.GetComponent<RigidBody>()!;
        run.Place(run.EndPoint);
        Assert.Equal(Outcomes.LevelComplete, run.Outcome.GameOver);
        Assert.Contains("enter", run.Log.Lines);
        // Unlike the scoring chain, this one completes the level without making the car's body
        // kinematic.
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void PlainChain_CrashVolume_LoadsTheResultsAtOnce()
    {
        var run = TestRun.Start(Chain.Plain);
        run.VolumeAtCar(GoalTags.CrashVolume);
        // A single frame is enough: the crash loads the results with no delay, and with nothing
        // earned.
        run.Host.RunFrame();

        Assert.Equal(SceneNames.Results, run.Scene.Name);
        Assert.Equal(Outcomes.Crash, run.Outcome.GameOver);
        Assert.Equal(0, run.Outcome.Earning);
        Assert.Equal(0, run.Outcome.Time);
    }

    [Fact]
    public void ScoringChain_IgnoresTheCrashVolume()
    {
        var run = TestRun.Start(Chain.Scoring);
        run.VolumeAtCar(GoalTags.CrashVolume);
        // Five frames, where the plain chain needs only one to react.
        run.Host.RunFrames(5);

        Assert.Equal("Run", run.Scene.Name);
        Assert.Equal("", run.Outcome.GameOver);
    }

    /// <summary>
    /// With no checkpoints the score stays 0. That meets a required 0 but not 10, so the scoring
    /// chain completes only in the first row; the plain chain completes in spite of the 10.
    /// </summary>
    [Theory]
    [InlineData(Chain.Scoring, 0, true)]
    [InlineData(Chain.Scoring, 10, false)]
    [InlineData(Chain.Plain, 10, true)]
    public void LevelWithoutCheckpoints_MakesTheEndPointTheFirstGoal(Chain chain, int levelscore, bool completes)
    {
        var run = TestRun.Start(chain, checkpoints: 0, levelscore: levelscore);
        Assert.True(run.EndPoint.ActiveSelf);

        run.Place(run.EndPoint);
        Assert.Equal(completes ? Outcomes.LevelComplete : "", run.Outcome.GameOver);
    }

    [Fact]
    public void HudScore_ShowsThePassedCheckpoints()
    {
        var run = TestRun.Start(beforeStart: r => r.Hud.ScoreText = r.Scene.Create("ScoreText").AddComponent<Text>());
        run.Place(run.CheckPoint(0));
        run.Leave();
        run.Place(run.CheckPoint(1));

        // The car is still inside the second checkpoint, so the score counts on entry and not on
        // leaving.
        Assert.Equal("2", run.Hud.ScoreText!.Value);
    }
}
