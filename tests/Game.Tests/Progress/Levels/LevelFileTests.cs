/*
 * Checks that LevelFile reads a level's JSON into typed data and refuses bad input with an error a
 * level author can act on. Most cases start from the one Valid text and replace a fragment of it,
 * then compare the field path and part of the message of the LevelFormatException. The size limits
 * are tested the same way, except for the file size, which Load refuses with an IOException.
 */
using System.Numerics;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.Tests.Progress.Levels;

public sealed class LevelFileTests
{
    /// <summary>
    /// The cases below find their fragments by exact text, so a change of spacing or of a number
    /// here can leave a Replace with nothing to replace. The comment inside the JSON is deliberate
    /// content: the reader has to accept it. The road is 500 m long, which is where the upper limit
    /// in "between 0 and 500" comes from.
    /// </summary>
    private const string Valid = """
        {
          // a short straight road
          "title": "Test Strip", "theme": "town", "levelTime": 90, "levelscore": 20,
          "road": { "width": 10, "points": [[0, 0, 0], [0, 0, 500]] },
          "start": 10, "checkpoints": [100, 250], "endPoint": 400, "fuelCheck": 20,
          "props": [{ "kind": "barrier2", "at": 120, "side": 6, "yaw": 90 }],
          "zombies": [{ "at": 300, "side": -25, "count": 4 }],
          "crash": [{ "at": 450, "side": 0, "size": [30, 5, 10] }],
          "drops": [{ "kind": "quarry", "at": 300, "side": 20, "size": [8, 3, 8] }],
          "barriers": [{ "at": 200, "side": 12 }],
          "pushers": [{ "at": 350, "side": 7 }],
          "fallingTrees": { "reach": 12, "push": 30000 },
          "sky": "smog", "bridges": [{ "from": 150, "to": 220 }]
        }
        """;

    [Fact]
    public void ValidFile_ReadsEveryField()
    {
        var level = LevelFile.Parse("test.json", Valid);

        Assert.Equal(LevelTheme.Town, level.Theme);
        Assert.Equal([100f, 250f], level.Checkpoints);
        Assert.Equal(new PropPlacement("barrier2", 120f, 6f, 90f), Assert.Single(level.Props));
        // The file gives no radius for the spawn, so the last value, 6, is the reader's default.
        Assert.Equal(new ZombieSpawn(300f, -25f, 4, 6f), Assert.Single(level.Zombies));
        Assert.Equal(new Vector3(30f, 5f, 10f), Assert.Single(level.Crash).Size);
        // A level without "finish" is valid and reads as null, not as a position of 0.
        Assert.Null(level.Finish);
        Assert.Equal(new DropPlacement(DropKind.Quarry, 300f, 20f, new Vector3(8f, 3f, 8f)), Assert.Single(level.Drops));
        Assert.Equal(new RoadPlacement(200f, 12f), Assert.Single(level.Barriers));
        Assert.Equal(new RoadPlacement(350f, 7f), Assert.Single(level.Pushers));
        Assert.Equal(new FallingTrees(12f, 30000f), level.FallingTrees);
        Assert.Equal(LevelSky.Smog, level.Sky);
        Assert.Equal(new BridgeSpan(150f, 220f), Assert.Single(level.Bridges));
    }

    /// <summary>
    /// Each row holds the fragment to replace, its replacement, the expected field path and a part
    /// of the message. Paths count from 0, so checkpoints[1] is the second checkpoint. The two
    /// endPoint rows meet different rules: 200 lies on the road but before the last checkpoint at
    /// 250, while 900 lies beyond the road's 500 m.
    /// </summary>
    [Theory]
    [InlineData("\"levelTime\": 90,", "", "levelTime", "is missing")]
    [InlineData("\"levelTime\": 90", "\"levelTime\": \"long\"", "levelTime", "must be a number")]
    [InlineData("\"checkpoints\": [100, 250]", "\"checkpoints\": [250, 100]", "checkpoints[1]", "further along")]
    [InlineData("\"endPoint\": 400", "\"endPoint\": 200", "endPoint", "after the last checkpoint")]
    [InlineData("\"endPoint\": 400", "\"endPoint\": 900", "endPoint", "between 0 and 500")]
    [InlineData("\"kind\": \"barrier2\"", "\"kind\": \"barrier9\"", "props[0].kind", "not a prop kind")]
    [InlineData("\"theme\": \"town\"", "\"theme\": \"moon\"", "theme", "not one of")]
    [InlineData("\"levelscore\": 20", "\"levelscore\": 20.5", "levelscore", "whole number")]
    [InlineData("\"size\": [30, 5, 10]", "\"size\": [30, 0, 10]", "crash[0].size", "above 0")]
    [InlineData("\"fuelCheck\": 20", "\"fuelCheck\": 20, \"colour\": 3", "colour", "not a field")]
    [InlineData("[[0, 0, 0], [0, 0, 500]]", "[[0, 0, 0], [0, 500]]", "road.points[1]", "[x, y, z]")]
    [InlineData("\"kind\": \"quarry\"", "\"kind\": \"lava\"", "drops[0].kind", "not one of")]
    [InlineData("\"size\": [8, 3, 8]", "\"size\": [8, -3, 8]", "drops[0].size", "above 0")]
    [InlineData("{ \"at\": 200, \"side\": 12 }", "{ \"at\": 200, \"side\": \"far\" }", "barriers[0].side", "must be a number")]
    [InlineData("{ \"at\": 350, \"side\": 7 }", "{ \"side\": 7 }", "pushers[0].at", "is missing")]
    [InlineData("\"reach\": 12", "\"reach\": 99", "fallingTrees.reach", "between 0 and 30")]
    [InlineData("\"push\": 30000", "\"push\": 30000, \"height\": 3", "fallingTrees.height", "not a field")]
    [InlineData("\"sky\": \"smog\"", "\"sky\": \"fire\"", "sky", "not one of")]
    [InlineData("\"to\": 220", "\"to\": 140", "bridges[0].to", "further along the road than from")]
    [InlineData("\"to\": 220", "\"to\": 900", "bridges[0].to", "between 0 and 500")]
    public void DamagedField_FailsNamingTheFileAndTheField(string original, string replacement, string field, string problem)
    {
        // If the original text is not found, Valid stays as it is and parses, and the test then
        // fails because nothing is thrown.
        var damaged = Valid.Replace(original, replacement, StringComparison.Ordinal);

        var failure = Assert.Throws<LevelFormatException>(() => LevelFile.Parse("level7.json", damaged));

        Assert.Equal("level7.json", failure.File);
        Assert.Equal(field, failure.Field);
        Assert.Contains(problem, failure.Message);
    }

    /// <summary>
    /// Each row is meant to pass one limit while it stays within the others. 401 points 10 m apart
    /// make only 4 km of road. The zigzag runs 5 km three times, 15 km in all, yet covers just 40 m
    /// × 5 km. The right angle is 4 km long but spans 4 km². The coordinate of 99999 would also
    /// make the road too long, so the expected path, point 1 and coordinate 2, shows that the range
    /// is checked first. 500 props put before the existing one make 501.
    /// </summary>
    public static TheoryData<string, string, string> OversizedLevels => new()
    {
        { Valid.Replace("[[0, 0, 0], [0, 0, 500]]", Points(401, 10f), StringComparison.Ordinal), "road.points", "holds 401 entries; at most 400" },
        { Valid.Replace("[[0, 0, 0], [0, 0, 500]]", "[[0, 0, 0], [0, 0, 5000], [20, 0, 0], [40, 0, 5000]]", StringComparison.Ordinal), "road.points", "the road is 15 km long; at most 6 km" },
        { Valid.Replace("[[0, 0, 0], [0, 0, 500]]", "[[0, 0, 0], [2000, 0, 0], [2000, 0, 2000]]", StringComparison.Ordinal), "road.points", "spans 2.0 km × 2.0 km of land; at most 3 km²" },
        { Valid.Replace("[[0, 0, 0], [0, 0, 500]]", "[[0, 0, 0], [0, 0, 99999]]", StringComparison.Ordinal), "road.points[1][2]", "must be between -10000 and 10000" },
        { Valid.Replace("\"props\": [", "\"props\": [" + string.Concat(Enumerable.Repeat("{ \"kind\": \"barrier2\", \"at\": 120 }, ", 500)), StringComparison.Ordinal), "props", "holds 501 entries; at most 500" },
    };

    [Theory]
    [MemberData(nameof(OversizedLevels))]
    public void OversizedLevel_FailsAtItsLimit_SoThatNoFileCanStallTheLoad(string json, string field, string problem)
    {
        // Throws accepts exactly this exception type, so a crash of another kind during parsing
        // fails the test.
        var failure = Assert.Throws<LevelFormatException>(() => LevelFile.Parse("level9.json", json));

        Assert.Equal(field, failure.Field);
        Assert.Contains(problem, failure.Message);
    }

    [Fact]
    public void HugeFile_IsRefusedBeforeItIsParsed()
    {
        var path = Path.Combine(Path.GetTempPath(), $"huge-level-{Environment.ProcessId}.json");
        // Trailing spaces leave the JSON valid, so its size is the only reason to refuse it. The
        // padding alone equals the limit, and the level text before it takes the file over. The
        // process id in the name keeps test runs side by side from sharing the file.
        File.WriteAllText(path, Valid + new string(' ', LevelFile.MaxFileBytes));
        try
        {
            Assert.Equal("it is larger than 1 MiB", Assert.Throws<IOException>(() => LevelFile.Load(path)).Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Builds the JSON for a straight road along z: Points(3, 10f) gives [[0, 0, 0], [0, 0, 10],
    /// [0, 0, 20]].
    /// </summary>
    private static string Points(int count, float step) =>
        "[" + string.Join(", ", Enumerable.Range(0, count).Select(i => $"[0, 0, {i * step}]")) + "]";

    [Fact]
    public void BrokenJson_FailsWithTheLine()
    {
        // The title has no value, which the parser can only notice at the closing brace on the
        // third line. Lines are therefore counted from 1.
        var failure = Assert.Throws<LevelFormatException>(() => LevelFile.Parse("level2.json", "{\n\"title\": \n}"));

        Assert.StartsWith("level2.json: line 3", failure.Message);
    }
}
