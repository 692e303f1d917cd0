using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// Everything a level needs that is slow to make and never changes: its road path, its ground, its meshes for
/// drawing and for collision, and where its scenery stands. Made once per level file and shared by every run.
/// </summary>
public sealed class LevelGeometrySet
{
    private static readonly ConcurrentDictionary<string, LevelGeometrySet> Cache = new();

    private LevelGeometrySet(LevelData data)
    {
        Data = data;
        Palette = LevelPalette.For(data.Theme);
        Road = new RoadPath(data.RoadPoints);
        Ground = new LevelGround(Road, data.RoadWidth, Palette.HillHeight, data.Seed);
        RoadMesh = LevelGeometry.Road(Road, data.RoadWidth, Palette.Asphalt);
        RoadCollision = LevelGeometry.RoadCollision(Road, data.RoadWidth);
        var heights = LevelGeometry.Heights(Ground, TerrainCell, TerrainMargin);
        TerrainMesh = LevelGeometry.Terrain(heights, Palette.GroundLow, Palette.GroundHigh);
        TerrainCollision = LevelGeometry.TerrainCollision(heights);
        Scenery = LevelScenery.Plan(data, Road, Ground);
        SceneryMesh = LevelScenery.Mesh(Scenery, data.Theme);
    }

    public const float TerrainCell = 12f;

    public const float TerrainMargin = 160f;

    public LevelData Data { get; }

    public LevelPalette Palette { get; }

    public RoadPath Road { get; }

    public LevelGround Ground { get; }

    public Mesh RoadMesh { get; }

    public Mesh RoadCollision { get; }

    public Mesh TerrainMesh { get; }

    public Mesh TerrainCollision { get; }

    public IReadOnlyList<SceneryPiece> Scenery { get; }

    public Mesh SceneryMesh { get; }

    public static LevelGeometrySet For(LevelData data) => Cache.GetOrAdd(data.File, _ => new LevelGeometrySet(data));

    /// <summary>A point on the ground beside the road.</summary>
    public Vector3 GroundPoint(float along, float side) => GroundPoint(Ground, Data.RoadWidth, along, side);

    /// <summary>A point on the road's surface or, beside the road, on the land: where a thing placed there stands.</summary>
    public static Vector3 GroundPoint(LevelGround ground, float roadWidth, float along, float side)
    {
        var road = ground.Road;
        var p = road.PointAt(along, side);
        p.Y = MathF.Abs(side) <= roadWidth * 0.5f ? road.PositionAt(along).Y + LevelGeometry.RoadLift : ground.HeightAt(p.X, p.Z);
        return p;
    }
}
