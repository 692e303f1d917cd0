/*
 * Checks LevelValidator, which takes level data and returns findings that name a file, a thing and
 * a problem. Intact keeps every rule, and Breakages turns it into levels that must be reported
 * against the right thing. Lines works from Straight and steps just inside and just outside limits
 * computed from the game's own constants. The last tests run the validator over the shipped levels
 * and compare the trigger tags in their built scenes with the tags it knows.
 */
using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Fuel;
using DeadlineDrive.Game.World.Props;

namespace DeadlineDrive.Game.Tests.Progress.Levels;

public sealed class LevelValidatorTests
{
    /// <summary>A plain level that keeps every rule: the broken cases below each break one.</summary>
    private static readonly LevelData Intact = new()
    {
        File = "test.json",
        Title = "Test Road",
        Theme = LevelTheme.Countryside,
        LevelTime = 60f,
        LevelScore = 30,
        RoadWidth = 10f,
        RoadPoints = [new(0f, 0f, 0f), new(0f, 0f, 400f), new(60f, 0f, 700f), new(60f, 0f, 1200f)],
        Start = 10f,
        FuelCheck = 30f,
        Checkpoints = [300f, 600f, 900f],
        EndPoint = 1150f,
        Fuel = [new(400f, 2f), new(800f, -2f)],
        Props = [new("barrier2", 200f, 4f, 0f)],
        Zombies = [new(500f, -9f, 3, 6f)],
        Seed = 5,
    };

    /// <summary>
    /// Each function returns a changed copy, so Intact can be shared by all the tests. Some change
    /// a second field to keep another rule out of the way: the single checkpoint comes with a
    /// levelscore of 10, since 30 is what three checkpoints allow, and the checkpoint at 5000 takes
    /// the end point along to 5100 so that their order holds. The keys are repeated as test data
    /// below and must match exactly.
    /// </summary>
    private static readonly Dictionary<string, Func<LevelData, LevelData>> Breakages = new()
    {
        ["checkpoints out of order"] = l => l with { Checkpoints = [300f, 250f, 900f] },
        ["checkpoint beyond the road"] = l => l with { Checkpoints = [300f, 600f, 5000f], EndPoint = 5100f },
        ["end point before the last checkpoint"] = l => l with { EndPoint = 850f },
        ["too few checkpoints"] = l => l with { Checkpoints = [600f], LevelScore = 10 },
        ["start past the first checkpoint"] = l => l with { Start = 320f },
        ["start facing into a bend"] = l => l with { RoadPoints = CornerAfter(15f, radius: 20f) },
        ["road folding on itself"] = l => l with { RoadPoints = [new(-60f, 0f, 0f), new(-20f, 0f, 0f), new(0f, 0f, 20f), new(0f, 0f, 400f), new(60f, 0f, 700f), new(60f, 0f, 1200f)] },
        ["start on a steep slope"] = l => l with { RoadPoints = [new(0f, -60f, 0f), .. l.RoadPoints.Skip(1)] },
        ["checkpoint where the road crosses itself"] = l => l with
        {
            RoadPoints = [new(0f, 0f, 0f), new(0f, 0f, 600f), new(150f, 0f, 600f), new(150f, 0f, 450f), new(-150f, 0f, 450f), new(-150f, 0f, 1200f)],
            Checkpoints = [300f, 392f, 900f],
        },
        ["trigger inside a wall"] = l => l with { Buildings = [new(500f, 20f, new Vector3(10f, 6f, 10f))], Water = [new(500f, 20f, new Vector3(6f, 2f, 6f))] },
        ["crash volume across the road"] = l => l with { Crash = [new(500f, 0f, new Vector3(20f, 5f, 10f))] },
        ["prop of an unknown kind"] = l => l with { Props = [new("lamp", 200f, 4f, 0f)] },
        ["fuel out of reach"] = l => l with { Fuel = [] },
        ["fuel off the road"] = l => l with { Fuel = [new(400f, 9f), new(800f, -2f)] },
        ["levelscore above the checkpoints"] = l => l with { LevelScore = 40 },
        ["clock too short"] = l => l with { LevelTime = 20f },
        ["fuel check far from the start"] = l => l with { FuelCheck = 250f },
        ["zombie spawner on the road"] = l => l with { Zombies = [new(500f, 1f, 3, 6f)] },
        ["zombie spawn point on a building"] = l => l with { Buildings = [new(500f, 20f, new Vector3(10f, 6f, 10f))], Zombies = [new(500f, 14f, 4, 6f)] },
        ["building on the road"] = l => l with { Buildings = [new(500f, 0f, new Vector3(10f, 6f, 10f))] },
        ["finish before the last checkpoint"] = l => l with { Finish = 700f },
        ["deadly drop over a checkpoint"] = l => l with { Drops = [new(DropKind.Quarry, 600f, 11f, new Vector3(10f, 4f, 10f))] },
        ["crash volume over the end point"] = l => l with { Crash = [new(1150f, -11f, new Vector3(10f, 4f, 10f))] },
        ["restart barrier on the start"] = l => l with { Barriers = [new(10f, 0f)] },
        ["pusher crate on the road"] = l => l with { Pushers = [new(450f, 3f)] },
        ["pusher crate out of reach"] = l => l with { Pushers = [new(450f, 14f)] },
        ["deadly drop across the road"] = l => l with { Drops = [new(DropKind.Rail, 450f, 0f, new Vector3(20f, 2f, 6f))] },
    };

    /// <summary>A straight road with a short clock: the levels below move one thing of it up to a rule's line.</summary>
    private static readonly LevelData Straight = Intact with
    {
        LevelTime = 30f,
        RoadPoints = [new(0f, 0f, 0f), new(0f, 0f, 3000f)],
        Checkpoints = [200f, 500f, 700f],
        EndPoint = 800f,
        Fuel = [new(300f, 0f), new(600f, 0f)],
        Props = [],
        Zombies = [],
    };

    /// <summary>
    /// Levels one step either side of a line that a figure of the game draws: the time a checkpoint adds, how far a
    /// full tank goes, the score the checkpoints give. The figures are read from the components that play them, so
    /// these levels move with a change to a rule, and the validator must move with them.
    /// </summary>
    private static readonly Dictionary<string, (Func<LevelData, float, LevelData> Place, string Thing)> Lines = new()
    {
        ["a checkpoint reached on the clock plus one bonus"] = ((l, step) =>
        {
            // The furthest point reached at ModestSpeed in the starting time plus one bonus,
            // counted from the start. The first checkpoint at 200 m earns that bonus, so it must
            // be within reach of the 30 s clock on its own.
            float at = l.Start + LevelValidator.ModestSpeed * (l.LevelTime + CheckpointChain.TimeBonus) + step;
            // The later goals are placed relative to the moved one, so they stay in order whatever
            // the constants are. The road's 3000 m leave room for them.
            return l with { Checkpoints = [200f, at, at + 100f], EndPoint = at + 200f };
        }, "checkpoints[1]"),
        ["a refuel a full tank away"] = ((l, step) => l with { Fuel = [new(l.FuelCheck + LevelValidator.FuelSpeed * Force.TankSeconds + step, 0f)] }, "fuel"),
        ["a levelscore of every checkpoint's points"] = ((l, step) => l with { LevelScore = PlayerTriger.PointsPerCheckpoint * l.Checkpoints.Count + (int)step }, "levelscore"),
    };

    /// <summary>A road north for <paramref name="straight"/> metres, a quarter turn to the east, then on east: points every few metres.</summary>
    private static List<Vector3> CornerAfter(float straight, float radius)
    {
        var points = new List<Vector3>();
        // Stops short of the corner, because the arc's first point lies exactly there and would be
        // a duplicate. CornerAfter(15f, 20f) gives z = 0, 5 and 10 here.
        for (float z = 0f; z < straight; z += 5f) points.Add(new Vector3(0f, 0f, z));
        // Seven points from 0 to 90 degrees, 15 degrees apart, both ends included.
        for (int step = 0; step <= 6; step++)
        {
            // The division by 6f keeps the fraction; with whole numbers each step before the last
            // would give 0.
            float angle = step / 6f * MathF.PI / 2f;
            // The circle's centre is at x = radius, z = straight. With 15 and 20 the arc starts at
            // (0, 15), passes about (5.9, 29.1) at 45 degrees and ends at (20, 35). Intact starts
            // at 10 m, so the bend begins only 5 m ahead of the vehicle.
            points.Add(new Vector3(radius - radius * MathF.Cos(angle), 0f, straight + radius * MathF.Sin(angle)));
        }
        // Begins 10 m after the arc's end, again to avoid a duplicate point. The long straight
        // makes the road over 1300 m, so Intact's end point at 1150 still lies on it and only the
        // start is at fault.
        for (float x = radius + 10f; x < radius + 1300f; x += 10f) points.Add(new Vector3(x, 0f, straight + radius));
        return points;
    }

    public static TheoryData<int> ShippedLevels()
    {
        var numbers = new TheoryData<int>();
        // Levels are numbered from 1, as players and file names count them; the test takes 1 off
        // to index the list.
        for (int i = 1; i <= ShippedLevelData.All.Count; i++) numbers.Add(i);
        return numbers;
    }

    [Fact]
    public void Validator_FindsNothing_InALevelThatKeepsEveryRule()
    {
        // The broken cases depend on this: if Intact had a finding of its own, one of them could
        // pass without its breakage being noticed.
        Assert.Empty(LevelValidator.Check(Intact));
    }

    /// <summary>
    /// The thing named is the one that suffers, which is not always the field that was changed. A
    /// clock cut to 20 s is reported at checkpoints[0], the first goal it no longer reaches, and a
    /// building placed over water at water[0].
    /// </summary>
    [Theory]
    [InlineData("checkpoints out of order", "checkpoints[1]")]
    [InlineData("checkpoint beyond the road", "checkpoints[2]")]
    [InlineData("end point before the last checkpoint", "endPoint")]
    [InlineData("too few checkpoints", "checkpoints")]
    [InlineData("start past the first checkpoint", "checkpoints[0]")]
    [InlineData("start facing into a bend", "start")]
    [InlineData("start on a steep slope", "start")]
    [InlineData("road folding on itself", "road.points")]
    [InlineData("checkpoint where the road crosses itself", "checkpoints[1]")]
    [InlineData("trigger inside a wall", "water[0]")]
    [InlineData("crash volume across the road", "crash[0]")]
    [InlineData("prop of an unknown kind", "props[0].kind")]
    [InlineData("fuel out of reach", "fuel")]
    [InlineData("fuel off the road", "fuel[0]")]
    [InlineData("levelscore above the checkpoints", "levelscore")]
    [InlineData("clock too short", "checkpoints[0]")]
    [InlineData("fuel check far from the start", "fuelCheck")]
    [InlineData("zombie spawner on the road", "zombies[0]")]
    [InlineData("zombie spawn point on a building", "zombies[0]")]
    [InlineData("building on the road", "buildings[0]")]
    [InlineData("finish before the last checkpoint", "finish")]
    [InlineData("pusher crate on the road", "pushers[0]")]
    [InlineData("pusher crate out of reach", "pushers[0]")]
    [InlineData("deadly drop across the road", "drops[0]")]
    public void Validator_NamesTheFileAndTheThing_WhenARuleIsBroken(string breakage, string thing)
    {
        // A breakage missing from the dictionary throws KeyNotFoundException here, so a misspelt
        // name cannot pass unnoticed.
        var findings = LevelValidator.Check(Breakages[breakage](Intact));

        // Other findings are allowed beside the expected one, since one change can upset several
        // rules.
        Assert.Contains(findings, f => f.File == "test.json" && f.Thing == thing);
    }

    [Theory]
    [InlineData("deadly drop over a checkpoint", "drops[0]", "checkpoints[1]")]
    [InlineData("crash volume over the end point", "crash[0]", "endPoint")]
    [InlineData("restart barrier on the start", "barriers[0]", "start")]
    public void Validator_RefusesAHazard_OverAGoalOrTheStart(string breakage, string thing, string covered)
    {
        var findings = LevelValidator.Check(Breakages[breakage](Intact));

        // The hazard is the thing to move, so it is the one named, and the text must also say what
        // it covers. Each hazard sits at the same distance along the road as its goal: the drop at
        // 600 m is on checkpoints[1].
        Assert.Contains(findings, f => f.File == "test.json" && f.Thing == thing && f.Problem.Contains($"over {covered}"));
    }

    [Fact]
    public void Validator_FindsNothing_InHazardsBesideTheRoad()
    {
        // Intact's road is 10 m wide, so its edge is 5 m from the centre line. The pusher at -6.5
        // stands just beyond it, between the two refused cases of 3, which is on the road, and 14,
        // which is out of reach.
        var level = Intact with
        {
            Drops = [new(DropKind.Pier, 450f, -14f, new Vector3(8f, 3f, 8f))],
            Barriers = [new(700f, 12f)],
            Pushers = [new(750f, -6.5f)],
            FallingTrees = new FallingTrees(12f, 30000f),
        };

        var findings = LevelValidator.Check(level);

        // Joining the findings into the message shows them all on failure.
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Theory]
    [InlineData("a checkpoint reached on the clock plus one bonus")]
    [InlineData("a refuel a full tank away")]
    [InlineData("a levelscore of every checkpoint's points")]
    public void Validator_DrawsTheLine_WhereTheGamesOwnFigurePutsIt(string line)
    {
        var (place, thing) = Lines[line];

        // One step inside the line must give no finding of any kind, which also shows that
        // Straight with this change is sound apart from the rule under test.
        var inside = LevelValidator.Check(place(Straight, -1f));
        // One step past it, a metre or for levelscore a single point, must be refused. Together
        // the two calls pin the limit to within two steps, so a validator with its own copy of a
        // figure fails when the game's figure changes.
        var outside = LevelValidator.Check(place(Straight, 1f));

        Assert.True(inside.Count == 0, string.Join("\n", inside));
        // Needed before the next assert, because Assert.All passes on an empty list.
        Assert.NotEmpty(outside);
        Assert.All(outside, f => Assert.Equal(thing, f.Thing));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void ShippedLevel_PassesTheValidator(int number)
    {
        var findings = LevelValidator.Check(ShippedLevelData.All[number - 1]);

        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Fact]
    public void EveryShippedLevel_TagsItsTriggers_WithTagsTheGameReactsTo()
    {
        for (int i = 0; i < ShippedLevelData.All.Count; i++)
        {
            var host = TestGame.Start(_ => { });
            var level = host.Scene.Instantiate(LevelTemplate.For(ShippedLevelData.All[i], i + 1));
            host.RunFrame();

            var colliders = new List<Collider>();
            // Inactive objects are included, so triggers that are switched on only later in play
            // are checked as well.
            level.GetComponentsInChildren(colliders, includeInactive: true);
            foreach (var collider in colliders)
            {
                // A volume that reacts itself (the end-point reveal, a football's reach) needs no tag for others to test.
                bool reactsItself = collider.SceneObject.GetComponentInParent<chkpointsenable>() is not null || collider.SceneObject.GetComponentInParent<items>() is not null;
                // Solid colliders are skipped, since the rule concerns triggers only. The message
                // gives level, object and tag, as the loop covers many colliders.
                if (collider.IsTrigger && !reactsItself) Assert.True(LevelValidator.KnownTags.Contains(collider.SceneObject.Tag), $"level {i + 1}: '{collider.SceneObject.Name}' is tagged \"{collider.SceneObject.Tag}\"");
            }
        }
    }
}
