using System.Numerics;
using System.Reflection;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Fuel;
using DeadlineDrive.Game.Vehicle.Hazards;
using DeadlineDrive.Game.World.Animated;
using DeadlineDrive.Game.World.Gates;
using DeadlineDrive.Game.World.Props;
using DeadlineDrive.Game.World.Scenery;
using DeadlineDrive.Game.World.SetPieces;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Progress.Levels;

/// <summary>
/// Checks that a level, as its data describes it, can be played and won: the route's goals lie on the road in order,
/// the start is a fair one, the clock and the tank suffice for a driver of modest pace, nothing stands inside the
/// scenery or on a stretch where the road meets itself, and every tag is one the game reacts to. The reader
/// (<see cref="LevelFile"/>) checks that each field is well formed; this checks that the level makes sense.
/// The game's own figures (the time a checkpoint adds, its score, how long a tank lasts, the sizes of the volumes
/// the game builds) are read from the components that play them, so a change to a rule changes the check; the
/// constants here are the measures of a fair level that only this check applies.
/// </summary>
public static class LevelValidator
{
    /// <summary>The pace (m/s, about 40 km/h) at which every level must be winnable on the clock.</summary>
    public const float ModestSpeed = 11f;

    /// <summary>The pace (m/s) at which a full tank must reach the next refuel.</summary>
    public const float FuelSpeed = 12f;

    public const int FewestCheckpoints = 3;

    public const int MostCheckpoints = 8;

    /// <summary>The tightest bend (metres of radius) a vehicle can take on the road; a fold of the curve is far tighter.</summary>
    public const float TightestBend = 15f;

    /// <summary>How far past the start the fuel may start to drain: the first stretch is the tank's to cover.</summary>
    public const float FuelCheckReach = 100f;

    /// <summary>How far (metres) a gate's volume keeps from the start, so that the opening of a run is the player's own.</summary>
    public const float MinStartToGate = 40f;

    /// <summary>How far (metres) a gate's volume keeps from a goal line or the fuel check.</summary>
    public const float GoalClearance = 15f;

    /// <summary>The side (metres) of the room kept clear for a football or a bottle.</summary>
    private const float SmallThingRoom = 1f;

    /// <summary>Every tag a level object may carry: those the game's components test.</summary>
    public static readonly IReadOnlyList<string> KnownTags = TagsOf(typeof(LevelTags)).Concat(TagsOf(typeof(HazardTags))).Concat(PropKinds.Tags).Distinct().ToList();

    public static List<LevelFinding> Check(LevelData data)
    {
        var road = new RoadPath(data.RoadPoints);
        var ground = new LevelGround(road, data.RoadWidth, LevelPalette.For(data.Theme, data.Sky).HillHeight, data.Seed, data.Bridges);
        var check = new Checker(data, road, ground, LevelScenery.Plan(data, road, ground));
        check.Route();
        check.Bends();
        check.Start();
        check.Countdown();
        check.Fuel();
        check.Placements();
        check.SpawnRings();
        check.Buildings();
        check.SetPieces();
        check.Hazards();
        return check.Findings;
    }

    private static IEnumerable<string> TagsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    private sealed class Checker(LevelData data, RoadPath road, LevelGround ground, List<SceneryPiece> scenery)
    {
        private readonly float half = data.RoadWidth * 0.5f;
        private readonly bool[] crowded = Crowding(road, data.RoadWidth);
        private readonly float[] sampleDistances = Distances(road);

        public List<LevelFinding> Findings { get; } = [];

        private int GoalCount => data.Checkpoints.Count + 1;

        private float Goal(int index) => index < data.Checkpoints.Count ? data.Checkpoints[index] : data.EndPoint;

        private static string GoalName(int index, int checkpoints) => index < checkpoints ? $"checkpoints[{index}]" : "endPoint";

        public void Route()
        {
            int n = data.Checkpoints.Count;
            if (n < FewestCheckpoints || n > MostCheckpoints) Report("checkpoints", $"holds {n}; a level has {FewestCheckpoints} to {MostCheckpoints}");
            for (int i = 0; i < GoalCount; i++)
            {
                float at = Goal(i);
                string name = GoalName(i, n);
                if (at > road.Length) Report(name, $"lies at {at:0} m, beyond the road's end at {road.Length:0} m");
                if (at <= data.Start) Report(name, $"lies at {at:0} m, not ahead of the start at {data.Start:0} m");
                if (i > 0 && at <= Goal(i - 1)) Report(name, $"lies at {at:0} m, not further along the road than {GoalName(i - 1, n)} at {Goal(i - 1):0} m");
            }
            if (data.Finish is { } finish && n > 0 && finish <= data.Checkpoints[^1]) Report("finish", $"lies at {finish:0} m, before the last checkpoint: it would end the level early");
            int attainable = PlayerTriger.PointsPerCheckpoint * n;
            if (data.LevelScore > attainable) Report("levelscore", $"asks for {data.LevelScore}, but {n} checkpoints give only {attainable}");
        }

        /// <summary>Each stretch that bends tighter than a vehicle can follow, named once by where it begins.</summary>
        public void Bends()
        {
            const float span = 6f;
            for (float at = 0f; at + span <= road.Length; at += 1f)
            {
                float turn = MathF.Acos(Math.Clamp(Vector3.Dot(road.DirectionAt(at), road.DirectionAt(at + span)), -1f, 1f));
                if (turn <= 0f || span / turn >= TightestBend) continue;
                Report("road.points", $"bend at {at:0} m is tighter than {TightestBend:0} m of radius ({span / turn:0.#} m)");
                at += 30f;
            }
        }

        public void Start()
        {
            float start = data.Start;
            if (start + 30f > road.Length)
            {
                Report("start", $"lies at {start:0} m, too near the road's end at {road.Length:0} m");
                return;
            }
            var pose = GroundPoint(start, 0f) + new Vector3(0f, GameplayScene.RestHeight, 0f);
            var (nearest, offset) = road.Nearest(pose);
            if (MathF.Abs(nearest - start) > 2f || offset > half) Report("start", $"puts the vehicle nearer the road at {nearest:0} m than at {start:0} m");
            float turn = Vector3.Dot(road.DirectionAt(start), road.DirectionAt(start + 20f));
            if (turn < MathF.Cos(30f * MathF.PI / 180f)) Report("start", $"faces into a bend: the road turns {MathF.Acos(Math.Clamp(turn, -1f, 1f)) * 180f / MathF.PI:0}° within 20 m");
            float slope = MathF.Abs(road.PositionAt(start + 10f).Y - road.PositionAt(start).Y) / 10f;
            if (slope > 0.1f) Report("start", $"stands on a slope of {slope * 100f:0}%");
            if (data.FuelCheck < start || data.FuelCheck > start + FuelCheckReach) Report("fuelCheck", $"lies at {data.FuelCheck:0} m, not within {FuelCheckReach:0} m after the start at {start:0} m");
            if (data.FuelCheck >= Goal(0)) Report("fuelCheck", $"lies at {data.FuelCheck:0} m, not before the first goal at {Goal(0):0} m");
        }

        /// <summary>At a modest pace, each goal is reached while the clock (with the time each checkpoint passed adds) still runs.</summary>
        public void Countdown()
        {
            for (int i = 0; i < GoalCount; i++)
            {
                float distance = Goal(i) - data.Start;
                float needed = distance / ModestSpeed;
                float budget = data.LevelTime + CheckpointChain.TimeBonus * i;
                if (needed >= budget)
                {
                    Report(GoalName(i, data.Checkpoints.Count), $"lies {distance:0} m from the start: {needed:0} s at {ModestSpeed:0} m/s, but the clock holds {budget:0} s by then");
                }
            }
        }

        /// <summary>From the fuel check on, every refuel is within a tank's reach of the one before, up to the end.</summary>
        public void Fuel()
        {
            float reach = FuelSpeed * Force.TankSeconds;
            var refuels = new List<float> { data.FuelCheck };
            for (int i = 0; i < data.Fuel.Count; i++)
            {
                var fuel = data.Fuel[i];
                if (MathF.Abs(fuel.Side) > half - 1f) Report($"fuel[{i}]", $"lies {fuel.Side:0.#} m to the side, off the road of half width {half:0.#} m");
                else if (fuel.At > data.FuelCheck) refuels.Add(fuel.At);
            }
            refuels.Sort();
            float end = Math.Min(data.EndPoint, data.Finish ?? data.EndPoint);
            refuels.Add(end);
            for (int i = 1; i < refuels.Count; i++)
            {
                if (refuels[i] - refuels[i - 1] > reach)
                {
                    Report("fuel", $"runs dry: a full tank ({Force.TankSeconds:0} s at {FuelSpeed:0} m/s, {reach:0} m) does not reach from {refuels[i - 1]:0} m to {refuels[i]:0} m");
                }
                if (refuels[i] >= end) break;
            }
        }

        /// <summary>Everything placed along the road: off the road where it must be, clear of the scenery and of crowded stretches.</summary>
        public void Placements()
        {
            var placed = new List<(string Thing, float At, Footprint Box)>();
            float w = data.RoadWidth;
            var goal = GameplayScene.GoalVolume(w);
            var line = LevelTemplate.LineVolume(w);
            for (int i = 0; i < data.Checkpoints.Count; i++) placed.Add(($"checkpoints[{i}]", data.Checkpoints[i], Across(data.Checkpoints[i], goal)));
            placed.Add(("endPoint", data.EndPoint, Across(data.EndPoint, goal)));
            placed.Add(("fuelCheck", data.FuelCheck, Across(data.FuelCheck, line)));
            placed.Add(("start", data.Start, Across(data.Start, StartPose)));
            if (data.Finish is { } finish) placed.Add(("finish", finish, Across(finish, line)));

            Pickups(placed, "fuel", data.Fuel, LevelTemplate.PickupSize, LevelTemplate.PickupLift);
            Pickups(placed, "ammo", data.Ammo, LevelTemplate.PickupSize, LevelTemplate.PickupLift);
            Pickups(placed, "points", data.Points, SmashPickups.PointVolumeSize, 0f);
            Pickups(placed, "footballs", data.Footballs, SmallThingRoom, 0f);
            Pickups(placed, "bottles", data.Bottles, SmallThingRoom, 0f);
            for (int i = 0; i < data.Props.Count; i++)
            {
                var prop = data.Props[i];
                if (PropKinds.IndexOf(prop.Kind) < 0)
                {
                    Report($"props[{i}].kind", $"\"{prop.Kind}\" is not a tag the game reacts to");
                    continue;
                }
                var size = PropModels.For(prop.Kind).Size;
                placed.Add(($"props[{i}]", prop.At, Footprint.Around(GroundPoint(prop.At, prop.Side) + new Vector3(0f, size.Y * 0.5f, 0f), road.YawAt(prop.At) + prop.Yaw, size)));
            }
            for (int i = 0; i < data.Zombies.Count; i++)
            {
                var zombie = data.Zombies[i];
                var foot = GroundPoint(zombie.At, zombie.Side);
                if (road.Nearest(foot).Offset < half + ZombieSpawners.RoadClearance) Report($"zombies[{i}]", "spawns on the road: a spawner stands off it");
                placed.Add(($"zombies[{i}]", zombie.At, Footprint.Around(foot + new Vector3(0f, 1f, 0f), 0f, new Vector3(2f))));
            }
            Volumes(placed, "water", data.Water);
            Volumes(placed, "crash", data.Crash);
            var drops = new List<VolumePlacement>(data.Drops.Count);
            foreach (var drop in data.Drops) drops.Add(new VolumePlacement(drop.At, drop.Side, drop.Size));
            Volumes(placed, "drops", drops);

            foreach (var (thing, at, box) in placed)
            {
                if (Crowded(at, box.HalfLength)) Report(thing, $"lies at {at:0} m, on a stretch where the road crosses or comes within a road's width of itself");
                foreach (var piece in scenery)
                {
                    var (centre, size) = LevelScenery.CollisionBox(piece);
                    if (box.Overlaps(Footprint.Around(centre, piece.Yaw, size)))
                    {
                        Report(thing, $"lies inside the solid {piece.Kind.ToString().ToLowerInvariant()} at ({piece.Position.X:0}, {piece.Position.Z:0})");
                        break;
                    }
                }
            }
        }

        /// <summary>
        /// Every spawn point of a spawner's ring stands on open ground: one inside or over a solid piece of scenery would
        /// put its zombies in the walls or on the roof, where the navigation grid's ground is the top of the solid.
        /// </summary>
        public void SpawnRings()
        {
            var room = ZombieSpawners.ZombieRoom;
            for (int i = 0; i < data.Zombies.Count; i++)
            {
                var spawn = data.Zombies[i];
                for (int p = 0; p < spawn.Count; p++)
                {
                    var (along, side) = ZombieSpawners.SpawnPlace(spawn, data.RoadWidth, p);
                    var foot = GroundPoint(along, side);
                    // Open to the sky: a point above a solid (a roof) is as wrong as one inside it.
                    var column = new Footprint(new Vector2(foot.X, foot.Z), 0f, room.X * 0.5f, room.Z * 0.5f, foot.Y - 1f, float.MaxValue);
                    if (FirstSolidIn(column) is not { } piece) continue;
                    Report($"zombies[{i}]", $"spawn point {p} of {spawn.Count} lies inside or on the solid {piece.Kind.ToString().ToLowerInvariant()} at ({piece.Position.X:0}, {piece.Position.Z:0})");
                    break;
                }
            }
        }

        private SceneryPiece? FirstSolidIn(Footprint box)
        {
            foreach (var piece in scenery)
            {
                var (centre, size) = LevelScenery.CollisionBox(piece);
                if (box.Overlaps(Footprint.Around(centre, piece.Yaw, size))) return piece;
            }
            return null;
        }

        /// <summary>
        /// Gates stand clear of the start and of every goal line (the vehicle must reach those without a gate's volume
        /// in the way), apart from each other, and not where the road meets itself; moving scenery and turrets stand
        /// beside the road, clear of the solid scenery.
        /// </summary>
        public void SetPieces()
        {
            var lines = new List<(string Name, float At)> { ("start", data.Start), ("fuelCheck", data.FuelCheck) };
            for (int i = 0; i < GoalCount; i++) lines.Add((GoalName(i, data.Checkpoints.Count), Goal(i)));
            if (data.Finish is { } finish) lines.Add(("finish", finish));
            var placed = new List<(string Thing, float At, Footprint Box)>();
            for (int i = 0; i < data.Gates.Count; i++)
            {
                float at = data.Gates[i].At;
                string name = $"gates[{i}]";
                if (at - GateTemplates.ReachBefore < data.Start + MinStartToGate) Report(name, $"lies at {at:0} m: its volume reaches back to within {MinStartToGate:0} m of the start at {data.Start:0} m");
                if (at + GateTemplates.ReachAfter > road.Length) Report(name, $"lies at {at:0} m, too near the road's end at {road.Length:0} m");
                foreach (var (line, lineAt) in lines)
                {
                    if (lineAt >= at - GateTemplates.ReachBefore - GoalClearance && lineAt <= at + GateTemplates.ReachAfter + GoalClearance)
                    {
                        Report(name, $"lies at {at:0} m: its volume comes within {GoalClearance:0} m of {line} at {lineAt:0} m");
                    }
                }
                if (i > 0 && at - data.Gates[i - 1].At < GateTemplates.ReachBefore + GateTemplates.ReachAfter + GoalClearance) Report(name, $"lies at {at:0} m, too near the gate before it at {data.Gates[i - 1].At:0} m");
                if (Crowded(at, GateTemplates.ReachBefore)) Report(name, $"lies at {at:0} m, on a stretch where the road crosses or comes within a road's width of itself");
            }
            for (int i = 0; i < data.Decor.Count; i++)
            {
                var decor = data.Decor[i];
                var size = DecorTemplates.Footprint(decor.Kind);
                Beside(placed, $"decor[{i}]", decor.At, decor.Side, size);
            }
            for (int i = 0; i < data.Turrets.Count; i++) Beside(placed, $"turrets[{i}]", data.Turrets[i].At, data.Turrets[i].Side, TurretTemplates.Footprint);
            if (data.HelicopterCaptions.Count is not 0 and not HelicopterOpening.CaptionCount) Report("helicopter.captions", $"holds {data.HelicopterCaptions.Count}; the opening shows {HelicopterOpening.CaptionCount}");

            foreach (var (thing, at, box) in placed)
            {
                if (Crowded(at, box.HalfLength)) Report(thing, $"lies at {at:0} m, on a stretch where the road crosses or comes within a road's width of itself");
                foreach (var piece in scenery)
                {
                    var (centre, pieceSize) = LevelScenery.CollisionBox(piece);
                    if (box.Overlaps(Footprint.Around(centre, piece.Yaw, pieceSize)))
                    {
                        Report(thing, $"lies inside the solid {piece.Kind.ToString().ToLowerInvariant()} at ({piece.Position.X:0}, {piece.Position.Z:0})");
                        break;
                    }
                }
            }
        }

        /// <summary>
        /// The hazards keep off the vehicle's way: no deadly zone or restart barrier lies over the start pose or a goal
        /// line (a run must be able to begin and every goal be reached without touching one), the barriers and the
        /// pushers' bodies stand beside the road, and the pushers' crates lie off it, within the vehicle's reach.
        /// </summary>
        public void Hazards()
        {
            var goals = new List<(string Name, Footprint Box)>();
            var goal = GameplayScene.GoalVolume(data.RoadWidth);
            for (int i = 0; i < GoalCount; i++) goals.Add((GoalName(i, data.Checkpoints.Count), Across(Goal(i), goal)));
            goals.Add(("start", Across(data.Start, StartPose)));

            var hazards = new List<(string Thing, Footprint Box)>();
            for (int i = 0; i < data.Crash.Count; i++) hazards.Add(($"crash[{i}]", Standing(data.Crash[i].At, data.Crash[i].Side, 0f, data.Crash[i].Size)));
            for (int i = 0; i < data.Drops.Count; i++) hazards.Add(($"drops[{i}]", Standing(data.Drops[i].At, data.Drops[i].Side, 0f, data.Drops[i].Size)));
            var placed = new List<(string Thing, float At, Footprint Box)>();
            for (int i = 0; i < data.Barriers.Count; i++)
            {
                var barrier = data.Barriers[i];
                Beside(placed, $"barriers[{i}]", barrier.At, barrier.Side, LevelHazards.BarrierSize, 90f);
                hazards.Add(($"barriers[{i}]", placed[^1].Box));
            }
            for (int i = 0; i < data.Pushers.Count; i++)
            {
                var pusher = data.Pushers[i];
                string name = $"pushers[{i}]";
                float outward = pusher.Side >= 0f ? 1f : -1f;
                float edge = MathF.Abs(pusher.Side) - LevelHazards.CrateSize * 0.5f;
                if (edge < half) Report(name, $"lies {pusher.Side:0.#} m to the side: its crate stands on the road of half width {half:0.#} m");
                else if (edge > half + 4f) Report(name, $"lies {pusher.Side:0.#} m to the side: its crate is out of the vehicle's reach, more than 4 m off the road");
                Beside(placed, name, pusher.At, pusher.Side + outward * LevelHazards.PusherReach, LevelHazards.PusherVolume, 90f);
            }
            foreach (var (thing, at, box) in placed) Clear(thing, at, box);

            foreach (var (thing, box) in hazards)
            {
                foreach (var (name, goalBox) in goals)
                {
                    if (box.Overlaps(goalBox)) Report(thing, $"lies over {name}: the vehicle could not get past it without ending the run");
                }
            }
        }

        /// <summary>The room the vehicle takes on the start.</summary>
        private static readonly Vector3 StartPose = new(2f, 2f, 5f);

        private Footprint Standing(float at, float side, float yaw, Vector3 size) =>
            Footprint.Around(GroundPoint(at, side) + new Vector3(0f, size.Y * 0.5f, 0f), road.YawAt(at) + yaw, size);

        private void Clear(string thing, float at, Footprint box)
        {
            if (Crowded(at, box.HalfLength)) Report(thing, $"lies at {at:0} m, on a stretch where the road crosses or comes within a road's width of itself");
            foreach (var piece in scenery)
            {
                var (centre, size) = LevelScenery.CollisionBox(piece);
                if (box.Overlaps(Footprint.Around(centre, piece.Yaw, size)))
                {
                    Report(thing, $"lies inside the solid {piece.Kind.ToString().ToLowerInvariant()} at ({piece.Position.X:0}, {piece.Position.Z:0})");
                    break;
                }
            }
        }

        private void Beside(List<(string, float, Footprint)> placed, string thing, float at, float side, Vector3 size, float yaw = 0f)
        {
            var box = Standing(at, side, yaw, size);
            float nearest = float.MaxValue;
            foreach (var sample in road.Samples) nearest = MathF.Min(nearest, box.DistanceTo(new Vector2(sample.X, sample.Z)));
            if (nearest < half + LevelGeometry.SolidMargin) Report(thing, $"reaches onto the road: it must stand beside it ({nearest:0.#} m from the centre line)");
            placed.Add((thing, at, box));
        }

        /// <summary>The designer's own buildings all stand: the scenery leaves out one on the road or on another.</summary>
        public void Buildings()
        {
            for (int i = 0; i < data.Buildings.Count; i++)
            {
                var spot = road.PointAt(data.Buildings[i].At, data.Buildings[i].Side);
                bool stands = scenery.Exists(p => p.Kind == SceneryKind.House && MathF.Abs(p.Position.X - spot.X) < 0.01f && MathF.Abs(p.Position.Z - spot.Z) < 0.01f);
                if (!stands) Report($"buildings[{i}]", "is left out: it stands on the road or on another building");
            }
        }

        private void Pickups(List<(string, float, Footprint)> placed, string field, IReadOnlyList<RoadPlacement> items, float size, float lift)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (MathF.Abs(item.Side) > half - 1f) Report($"{field}[{i}]", $"lies {item.Side:0.#} m to the side, off the road of half width {half:0.#} m");
                placed.Add(($"{field}[{i}]", item.At, Footprint.Around(GroundPoint(item.At, item.Side) + new Vector3(0f, lift + size * 0.5f, 0f), 0f, new Vector3(size))));
            }
        }

        private void Volumes(List<(string, float, Footprint)> placed, string field, IReadOnlyList<VolumePlacement> volumes)
        {
            for (int i = 0; i < volumes.Count; i++)
            {
                var volume = volumes[i];
                var box = Footprint.Around(GroundPoint(volume.At, volume.Side) + new Vector3(0f, volume.Size.Y * 0.5f, 0f), road.YawAt(volume.At), volume.Size);
                float nearest = float.MaxValue;
                foreach (var sample in road.Samples) nearest = MathF.Min(nearest, box.DistanceTo(new Vector2(sample.X, sample.Z)));
                if (nearest < half + LevelGeometry.SolidMargin) Report($"{field}[{i}]", $"reaches onto the road: it must stand beside it ({nearest:0.#} m from the centre line)");
                placed.Add(($"{field}[{i}]", volume.At, box));
            }
        }

        private Footprint Across(float at, Vector3 size) => Footprint.Around(GroundPoint(at, 0f) + new Vector3(0f, size.Y * 0.5f, 0f), road.YawAt(at), size);

        private Vector3 GroundPoint(float along, float side) => LevelGeometrySet.GroundPoint(ground, data.RoadWidth, along, side);

        private bool Crowded(float at, float reach)
        {
            for (int i = 0; i < crowded.Length; i++)
            {
                if (crowded[i] && MathF.Abs(sampleDistances[i] - at) <= reach + 1f) return true;
            }
            return false;
        }

        private void Report(string thing, string problem) => Findings.Add(new LevelFinding(data.File, thing, problem));

        /// <summary>
        /// The samples where another part of the road, well apart along it, comes within a road's width of this one
        /// (centre lines closer than two widths): a crossing, or two stretches side by side.
        /// </summary>
        private static bool[] Crowding(RoadPath road, float width)
        {
            var samples = road.Samples;
            var distances = Distances(road);
            var flags = new bool[samples.Count];
            float apart = 4f * width, close = 2f * width;
            for (int i = 0; i < samples.Count; i++)
            {
                var a = new Vector2(samples[i].X, samples[i].Z);
                for (int j = 0; j < samples.Count && !flags[i]; j++)
                {
                    if (MathF.Abs(distances[i] - distances[j]) <= apart) continue;
                    flags[i] = Vector2.DistanceSquared(a, new Vector2(samples[j].X, samples[j].Z)) < close * close;
                }
            }
            return flags;
        }

        private static float[] Distances(RoadPath road)
        {
            var samples = road.Samples;
            var distances = new float[samples.Count];
            for (int i = 1; i < samples.Count; i++) distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
            return distances;
        }
    }
}
