/*
 * Turns the JSON text of a level into a LevelData, or throws at the first field that breaks a
 * rule. Load reads the text within a byte limit and hands it to Parse, which does the rest through
 * one JsonFieldReader. Parse takes the road first, because the road's length is the upper bound
 * for the distances along it that come later. Goals are then checked for order, and the remaining
 * fields are read while the result is being filled in. Local functions and the private helpers
 * read the shapes that need rules of their own. The lists of known names must stay in step with
 * the fields read.
 */
using System.Numerics;
using System.Text.Json;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Shared.Data;
using DeadlineDrive.Game.World.Animated;
using DeadlineDrive.Game.World.Gates;
using DeadlineDrive.Game.World.Props;
using DeadlineDrive.Game.World.Scenery;
using DeadlineDrive.Game.World.SetPieces;

namespace DeadlineDrive.Game.Progress.Levels;

/// <summary>
/// Reads a level data file. Every field is checked as it is read, and the first problem fails with the file's name,
/// the field's path ("props[3].kind") and what is wrong with it. Sizes and counts have limits well above what a level
/// needs, so that no file can make a load take more than a moment.
/// </summary>
public static class LevelFile
{
    /// <summary>The largest level file read; the biggest shipped level is a few KiB.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// The reader's upper limit for road.points; Parse checks the lower limit of 2 itself.
    /// </summary>
    public const int MaxRoadPoints = 400;

    /// <summary>
    /// In metres, compared with the length RoadPath reports; a road of exactly this length passes.
    /// </summary>
    public const float MaxRoadLength = 6000f;

    /// <summary>How much land the road may span (its bounding rectangle, in m²): the ground is made for all of it.</summary>
    public const float MaxRoadArea = 3_000_000f;

    /// <summary>
    /// Only a ceiling for reading. LevelValidator holds a level to 3 to 8, so a file with 20
    /// checkpoints can be read and still earn a finding.
    /// </summary>
    public const int MaxCheckpoints = 50;

    /// <summary>The most pickups, props, zombie spawners or volumes of one kind.</summary>
    public const int MaxPlacements = JsonFieldReader.MaxListLength;

    /// <summary>Reads a level file; what cannot be read at all (missing, unreadable, not a plain file, too big) fails with an <see cref="IOException"/>.</summary>
    public static LevelData Load(string path) => Parse(Path.GetFileName(path), BoundedFile.ReadAllText(path, MaxFileBytes));

    /// <summary>
    /// The file argument is only a label for messages and for LevelData.File; nothing is opened
    /// here, so text from any source can be parsed.
    /// </summary>
    public static LevelData Parse(string file, string json)
    {
        // The factory makes the reader's own failures the same exception type as those thrown
        // directly below, so a caller has one type to catch for a bad field.
        var reader = new JsonFieldReader(file, "a level", static (f, field, problem) => new LevelFormatException(f, field, problem));
        // JSON elements are usable only until their document is disposed, so all reading,
        // including that done by the local functions, happens inside this block.
        using (var document = reader.Parse(json))
        {
            var root = reader.Root(document);
            // Done before any field is read: a misspelt optional field such as "turret" would
            // otherwise pass as an absent one and its contents would be lost silently.
            reader.RejectUnknown(root, "", Known);

            var road = reader.Object(root, "road");
            var points = reader.List(road, "road.points", "points", (e, f) => reader.Vector(e, f), MaxRoadPoints);
            // Must come before the RoadPath is built, which needs a stretch between two points to
            // measure.
            if (points.Count < 2) throw new LevelFormatException(file, "road.points", "needs at least 2 points");
            var roadWidth = reader.Number(road, "road.width", "width", min: 4f, max: 40f);
            // Captured by the local functions below as the maximum for distances. With a road of
            // 1200 m, a pickup at 1300 is refused as it is read.
            float length = new RoadPath(points).Length;
            if (length > MaxRoadLength) throw new LevelFormatException(file, "road.points", $"the road is {length / 1000f:0.#} km long; at most {MaxRoadLength / 1000f:0.#} km");
            CheckSpan(file, points);

            float Along(JsonElement e, string field) => reader.Number(e, field, min: 0f, max: length);
            // Reads the position shared by most placed things. The distance is required; a missing
            // side means 0, the centre line. For the field "fuel[2]" the paths reported are
            // "fuel[2].at" and "fuel[2].side".
            RoadPlacement Placement(JsonElement e, string field) => new(
                reader.Number(e, field + ".at", "at", 0f, length),
                reader.OptionalNumber(e, field + ".side", "side", -200f, 200f) ?? 0f);

            var checkpoints = reader.List(root, "checkpoints", "checkpoints", Along, MaxCheckpoints);
            for (int i = 1; i < checkpoints.Count; i++)
            {
                // Equal distances fail too: 100, 250, 250 is refused at checkpoints[2]. The last
                // entry is therefore the furthest, which the end point check relies on.
                if (checkpoints[i] <= checkpoints[i - 1]) throw new LevelFormatException(file, $"checkpoints[{i}]", "must lie further along the road than the one before");
            }
            var endPoint = reader.Number(root, "endPoint", "endPoint", 0f, length);
            // The count is tested first because an empty list has no last element to index.
            if (checkpoints.Count > 0 && endPoint <= checkpoints[^1]) throw new LevelFormatException(file, "endPoint", "must lie after the last checkpoint");

            // Initializers run in the order written, so when several fields are wrong, the one
            // reported is the first in this order, not the first in the file.
            return new LevelData
            {
                File = file,
                Title = reader.Text(root, "title", "title"),
                Theme = reader.Enum<LevelTheme>(root, "theme", "theme"),
                LevelTime = reader.Number(root, "levelTime", "levelTime", 0f, 3600f),
                LevelScore = (int)reader.Number(root, "levelscore", "levelscore", 0f, 1000f, whole: true),
                RoadWidth = roadWidth,
                RoadPoints = points,
                Start = reader.Number(root, "start", "start", 0f, length),
                Checkpoints = checkpoints,
                EndPoint = endPoint,
                FuelCheck = reader.Number(root, "fuelCheck", "fuelCheck", 0f, length),
                Finish = reader.OptionalNumber(root, "finish", "finish", 0f, length),
                Fuel = reader.OptionalList(root, "fuel", Placement),
                Footballs = reader.OptionalList(root, "footballs", Placement),
                Bottles = reader.OptionalList(root, "bottles", Placement),
                Points = reader.OptionalList(root, "points", Placement),
                Ammo = reader.OptionalList(root, "ammo", Placement),
                Props = reader.OptionalList(root, "props", (e, f) =>
                {
                    var kind = reader.Text(e, f + ".kind", "kind");
                    // The kind stays a string in the level data, so a wrong one is stopped here,
                    // with the accepted tags listed in the message.
                    if (PropKinds.IndexOf(kind) < 0) throw new LevelFormatException(file, f + ".kind", $"\"{kind}\" is not a prop kind ({string.Join(", ", PropKinds.Tags)})");
                    var at = Placement(e, f);
                    // The yaw is in degrees relative to the road's heading at that point:
                    // LevelTemplate adds the two. Left out, the prop faces along the road.
                    return new PropPlacement(kind, at.At, at.Side, reader.OptionalNumber(e, f + ".yaw", "yaw", -360f, 360f) ?? 0f);
                }),
                Zombies = reader.OptionalList(root, "zombies", (e, f) =>
                {
                    var at = Placement(e, f);
                    // Left out, the count is 3 and the interval 6. The count is read as a whole
                    // number, so the cast drops no fraction.
                    return new ZombieSpawn(at.At, at.Side,
                        (int)(reader.OptionalNumber(e, f + ".count", "count", 1f, 500f, whole: true) ?? 3f),
                        reader.OptionalNumber(e, f + ".interval", "interval", 0.5f, 120f) ?? 6f);
                }),
                Water = reader.OptionalList(root, "water", Volume),
                Crash = reader.OptionalList(root, "crash", Volume),
                Buildings = reader.OptionalList(root, "buildings", Volume),
                Seed = (int)(reader.OptionalNumber(root, "seed", "seed", 0f, int.MaxValue, whole: true) ?? 1f),
                Gates = reader.OptionalList(root, "gates", (e, f) => new GatePlacement(reader.Enum<GateKind>(e, f + ".kind", "kind"), reader.Number(e, f + ".at", "at", 0f, length))),
                Decor = reader.OptionalList(root, "decor", (e, f) =>
                {
                    var at = Placement(e, f);
                    return new DecorPlacement(reader.Enum<DecorKind>(e, f + ".kind", "kind"), at.At, at.Side);
                }),
                Turrets = reader.OptionalList(root, "turrets", Placement),
                HelicopterCaptions = Captions(reader, file, root),
                Drops = reader.OptionalList(root, "drops", (e, f) =>
                {
                    // A drop is a volume with a kind, so it passes the same position and size
                    // checks as water, crash and building volumes.
                    var volume = Volume(e, f);
                    return new DropPlacement(reader.Enum<DropKind>(e, f + ".kind", "kind"), volume.At, volume.Side, volume.Size);
                }),
                Barriers = reader.OptionalList(root, "barriers", Placement),
                Pushers = reader.OptionalList(root, "pushers", Placement),
                FallingTrees = Trees(reader, root),
                Sky = root.TryGetProperty("sky", out var sky) ? reader.Enum<LevelSky>(sky, "sky") : LevelSky.Clear,
                Bridges = reader.OptionalList(root, "bridges", (e, f) =>
                {
                    float from = reader.Number(e, f + ".from", "from", 0f, length);
                    float to = reader.Number(e, f + ".to", "to", 0f, length);
                    // A span of no length is refused as well: from 300 to 300 fails at "to".
                    if (to <= from) throw new LevelFormatException(file, f + ".to", "must lie further along the road than from");
                    return new BridgeSpan(from, to);
                }),
            };

            // Reads a position as Placement does, plus a required size. LevelTemplate stands water
            // and crash volumes on the ground, so there Y is the height above it.
            VolumePlacement Volume(JsonElement e, string field)
            {
                var at = Placement(e, field);
                var size = reader.Vector(reader.Property(e, field + ".size", "size"), field + ".size");
                if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f) throw new LevelFormatException(file, field + ".size", "every side must be above 0");
                return new VolumePlacement(at.At, at.Side, size);
            }
        }
    }

    /// <summary>The helicopter opening's captions: exactly <see cref="HelicopterOpening.CaptionCount"/> lines of text, or none.</summary>
    private static List<string> Captions(JsonFieldReader reader, string file, JsonElement root)
    {
        // No helicopter object gives an empty list, which LevelValidator accepts as a level
        // without the opening.
        if (reader.OptionalObject(root, "helicopter", "helicopter") is not { } opening) return [];
        reader.RejectUnknown(opening, "helicopter.", KnownOpening);
        var captions = reader.List(opening, "helicopter.captions", "captions", (e, f) => reader.Text(e, f), HelicopterOpening.CaptionCount);
        // The limit passed to the reader deals with too many captions; this catches too few.
        if (captions.Count != HelicopterOpening.CaptionCount) throw new LevelFormatException(file, "helicopter.captions", $"holds {captions.Count}; the opening shows {HelicopterOpening.CaptionCount}");
        for (int i = 0; i < captions.Count; i++)
        {
            // Trimming serves only this test, so a caption of spaces counts as empty. The text is
            // returned untrimmed, and its length below includes outer spaces.
            if (captions[i].Trim().Length == 0) throw new LevelFormatException(file, $"helicopter.captions[{i}]", "is empty");
            if (captions[i].Length > HelicopterOpening.MaxCaptionLength) throw new LevelFormatException(file, $"helicopter.captions[{i}]", $"is {captions[i].Length} characters long; at most {HelicopterOpening.MaxCaptionLength}");
        }
        return captions;
    }

    /// <summary>
    /// The only names allowed inside the helicopter object; a field newly read in Captions must be
    /// added here.
    /// </summary>
    private static readonly string[] KnownOpening = ["captions"];

    /// <summary>
    /// Gives null when the level has no fallingTrees object. Once the object is there, both of its
    /// numbers are required.
    /// </summary>
    private static FallingTrees? Trees(JsonFieldReader reader, JsonElement root)
    {
        if (reader.OptionalObject(root, "fallingTrees", "fallingTrees") is not { } trees) return null;
        reader.RejectUnknown(trees, "fallingTrees.", KnownTrees);
        return new FallingTrees(
            reader.Number(trees, "fallingTrees.reach", "reach", 0f, 30f),
            reader.Number(trees, "fallingTrees.push", "push", 0f, 1_000_000f));
    }

    private static readonly string[] KnownTrees = ["reach", "push"];

    /// <summary>
    /// Limits the bounding rectangle of the road points, not the road's length. Points spanning 6
    /// km by 0.4 km cover 2.4 km² and pass; 2 km by 2 km is 4 km² and fails.
    /// </summary>
    private static void CheckSpan(string file, List<Vector3> points)
    {
        // Starting from the opposite extremes lets the first point set both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            // The ground plane is X and Z; height plays no part in the area.
            var ground = new Vector2(point.X, point.Z);
            min = Vector2.Min(min, ground);
            max = Vector2.Max(max, ground);
        }
        var span = max - min;
        if (span.X * span.Y > MaxRoadArea)
        {
            throw new LevelFormatException(file, "road.points", $"the road spans {span.X / 1000f:0.0} km × {span.Y / 1000f:0.0} km of land; at most {MaxRoadArea / 1_000_000f:0.#} km²");
        }
    }

    /// <summary>
    /// Names accepted at the top level, spelt exactly as Parse asks for them ("levelscore" is all
    /// lower case). A field added to Parse but not here makes each file that uses it fail.
    /// </summary>
    private static readonly string[] Known =
    [
        "title", "theme", "levelTime", "levelscore", "road", "start", "checkpoints", "endPoint", "fuelCheck", "finish",
        "fuel", "props", "footballs", "bottles", "points", "ammo", "zombies", "water", "crash", "buildings", "seed",
        "gates", "decor", "turrets", "helicopter", "drops", "barriers", "pushers", "fallingTrees", "sky", "bridges",
    ];
}
