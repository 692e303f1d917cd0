/*
 * Records one autopilot win and plays it back twice, each time in a runtime and store of its own,
 * to show that the tape alone decides the result.
 */
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress.Replays;

public sealed class ReplayDeterminismTests
{
    [Fact]
    public void AutopilotWinOfLevel1_PlaysBackToTheSameFingerprintAndOutcome_TwiceOver_AndBanksNothing()
    {
        var (replay, recorded) = ReplayRun.Record(level: 1, seconds: 400f);
        Assert.Equal(Outcomes.LevelComplete, recorded.GameOver);

        var first = ReplayRun.Play(replay);
        var second = ReplayRun.Play(replay);

        // RunEnd is a record, so this compares the fingerprint and every outcome value at once;
        // Play seeds its options with 99 where Record uses 5.
        Assert.Equal(recorded, first.End);
        Assert.Equal(first.End, second.End);
        Assert.True(first.Player.MatchesRecording);
        // The playback used up the whole tape instead of stopping early.
        Assert.Equal(replay.FrameCount, first.Player.Frame);
        // The results screen of a playback banks nothing, unlocks nothing and keeps no best.
        Assert.Equal(0, first.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(0, first.Prefs.GetInt(PrefKeys.UnlockedLevel));
        Assert.Equal(0f, first.Prefs.GetFloat(PrefKeys.BestTime(1, snow: false)));
    }
}
