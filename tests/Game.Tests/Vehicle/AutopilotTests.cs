/*
 * Lets the autopilot drive each catalogue level in the first vehicle and demands a win.
 */
using DeadlineDrive.Game.Content.Levels;
using Xunit.Abstractions;

namespace DeadlineDrive.Game.Tests.Vehicle;

public sealed class AutopilotTests(ITestOutputHelper output)
{
    public static TheoryData<int> ShippedLevels()
    {
        var numbers = new TheoryData<int>();
        // Level numbers count from 1, hence the level - 1 when the list is indexed.
        for (int i = 1; i <= LevelCatalog.Levels.Count; i++) numbers.Add(i);
        return numbers;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Autopilot_WinsTheLevel_WithTheFirstVehicleAndTimeToSpare(int level)
    {
        var outcome = AutopilotRun.Drive(level, vehicle: 1);

        // Written before the asserts, so passing levels show their figures too.
        output.WriteLine($"level {level}: {outcome}");
        Assert.True(outcome.Won, $"level {level}: {outcome}");
        // Half the width, as the offset counts from the middle: 10 m of road allow under 5 m.
        Assert.True(outcome.WidestOffset < LevelCatalog.Levels[level - 1].RoadWidth * 0.5f, $"level {level}: left the road by {outcome.WidestOffset:0.0} m");
        Assert.True(outcome.SecondsLeft > 5f, $"level {level} won with only {outcome.SecondsLeft:0.0} s left");
    }
}
