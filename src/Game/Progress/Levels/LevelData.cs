using System.Numerics;

namespace DeadlineDrive.Game.Progress.Levels;

/// <summary>
/// One level as its data file describes it. Everything along the route is placed by its distance along the road's
/// centre line (<see cref="RoadPlacement.At"/>, metres from the road's start) and its offset to the side
/// (<see cref="RoadPlacement.Side"/>, metres to the right of the centre line; negative is left).
/// </summary>
public sealed record LevelData
{
    public required string File { get; init; }

    public required string Title { get; init; }

    public required LevelTheme Theme { get; init; }

    /// <summary>Seconds on the countdown at the start.</summary>
    public required float LevelTime { get; init; }

    /// <summary>The checkpoint score the end point asks for (<see cref="Checkpoints.PlayerTriger.PointsPerCheckpoint"/> per checkpoint).</summary>
    public required int LevelScore { get; init; }

    public required float RoadWidth { get; init; }

    /// <summary>The road's control points, in order; the centre line runs smoothly through them.</summary>
    public required IReadOnlyList<Vector3> RoadPoints { get; init; }

    /// <summary>Where the vehicle starts, facing along the road.</summary>
    public required float Start { get; init; }

    public required IReadOnlyList<float> Checkpoints { get; init; }

    public required float EndPoint { get; init; }

    /// <summary>Where the fuel starts to drain.</summary>
    public required float FuelCheck { get; init; }

    /// <summary>The finish line that completes the level on the spot, where a level has one.</summary>
    public float? Finish { get; init; }

    public IReadOnlyList<RoadPlacement> Fuel { get; init; } = [];

    public IReadOnlyList<PropPlacement> Props { get; init; } = [];

    public IReadOnlyList<RoadPlacement> Footballs { get; init; } = [];

    public IReadOnlyList<RoadPlacement> Bottles { get; init; } = [];

    public IReadOnlyList<RoadPlacement> Points { get; init; } = [];

    public IReadOnlyList<RoadPlacement> Ammo { get; init; } = [];

    public IReadOnlyList<ZombieSpawn> Zombies { get; init; } = [];

    public IReadOnlyList<VolumePlacement> Water { get; init; } = [];

    public IReadOnlyList<VolumePlacement> Crash { get; init; } = [];

    /// <summary>Houses, sheds, factory halls beside the road, for the look of the place.</summary>
    public IReadOnlyList<VolumePlacement> Buildings { get; init; } = [];

    public int Seed { get; init; } = 1;

    /// <summary>Gates across the road that open before the vehicle and close behind it.</summary>
    public IReadOnlyList<GatePlacement> Gates { get; init; } = [];

    /// <summary>Moving roadside scenery: windmills, fans, swinging signs, billboards that face the camera, turntables.</summary>
    public IReadOnlyList<DecorPlacement> Decor { get; init; } = [];

    /// <summary>Wrecked turrets beside the road, whose guns are thrown off as the level starts.</summary>
    public IReadOnlyList<RoadPlacement> Turrets { get; init; } = [];

    /// <summary>The four captions of the helicopter opening; empty where the level has no opening.</summary>
    public IReadOnlyList<string> HelicopterCaptions { get; init; } = [];

    /// <summary>Deadly drops beside the road (a quarry edge, a pier end, a rail crossing): entering one ends the run as a crash.</summary>
    public IReadOnlyList<DropPlacement> Drops { get; init; } = [];

    /// <summary>Closed barriers on side roads: touching one sends the run back to its start.</summary>
    public IReadOnlyList<RoadPlacement> Barriers { get; init; } = [];

    /// <summary>Crates that the vehicle knocks into a pusher's volume, which then shoves a heavy body away from the road.</summary>
    public IReadOnlyList<RoadPlacement> Pushers { get; init; } = [];

    /// <summary>Where trees near the road go over when hit; none where the level leaves it out.</summary>
    public FallingTrees? FallingTrees { get; init; }

    /// <summary>The sky over a night level: which moon, which lamps, how much haze.</summary>
    public LevelSky Sky { get; init; }

    /// <summary>Stretches of road carried on a raised deck over water, by distance along the road.</summary>
    public IReadOnlyList<BridgeSpan> Bridges { get; init; } = [];
}

public enum LevelSky
{
    /// <summary>The theme's own sky.</summary>
    Clear,

    /// <summary>A high white moon over a clear blue night, cold white lamps.</summary>
    Moonlit,

    /// <summary>A low copper moon in a hazy, sodium-orange night that closes in.</summary>
    Smog,
}

/// <summary>A bridge deck from <see cref="From"/> to <see cref="To"/> metres along the road.</summary>
public readonly record struct BridgeSpan(float From, float To)
{
    public bool Holds(float along) => along >= From && along <= To;
}

public enum LevelTheme
{
    Town,
    Countryside,
    Industrial,
    Bridge,
    Forest,
    Coast,
    Night,
}

public readonly record struct GatePlacement(World.Gates.GateKind Kind, float At);

public readonly record struct DecorPlacement(World.Animated.DecorKind Kind, float At, float Side);

public readonly record struct RoadPlacement(float At, float Side);

public readonly record struct PropPlacement(string Kind, float At, float Side, float Yaw);

public readonly record struct ZombieSpawn(float At, float Side, int Count, float Interval);

/// <summary>A box beside or across the road: its centre on the ground, its size in metres, turned with the road.</summary>
public readonly record struct VolumePlacement(float At, float Side, Vector3 Size);

public enum DropKind
{
    Quarry,
    Pier,
    Rail,
}

/// <summary>A deadly drop: its kind sets the look; the box is placed as a <see cref="VolumePlacement"/> is.</summary>
public readonly record struct DropPlacement(DropKind Kind, float At, float Side, Vector3 Size);

/// <summary>Trees whose trunk stands within <paramref name="Reach"/> metres of the road's edge fall when hit, pushed with <paramref name="Push"/> force units.</summary>
public sealed record FallingTrees(float Reach, float Push);
