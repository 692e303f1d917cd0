using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Hazards;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// Everything a level needs that is slow to make and never changes: its road path, its ground, its meshes for
/// drawing and for collision, and where its scenery stands. Made once per level file and shared by every run. The
/// road and the ground are cheap and made at once, since every level's goals stand on its road; the meshes and the
/// scenery are made the first time one of them is asked for, which is when the level is played.
/// </summary>
public sealed class LevelGeometrySet
{
    private static readonly ConcurrentDictionary<string, LevelGeometrySet> Cache = new();
    private readonly Lazy<LevelMeshes> meshes;

    private LevelGeometrySet(LevelData data)
    {
        Data = data;
        Palette = LevelPalette.For(data.Theme, data.Sky);
        Road = new RoadPath(data.RoadPoints);
        Ground = new LevelGround(Road, data.RoadWidth, Palette.HillHeight, data.Seed, data.Bridges);
        meshes = new Lazy<LevelMeshes>(() => new LevelMeshes(this));
    }

    public const float TerrainCell = 12f;

    public const float TerrainMargin = 160f;

    public LevelData Data { get; }

    public LevelPalette Palette { get; }

    public RoadPath Road { get; }

    public LevelGround Ground { get; }

    /// <summary>Whether the meshes and the scenery have been made (the level was played, or something asked for them).</summary>
    public bool MeshesMade => meshes.IsValueCreated;

    public Mesh RoadMesh => meshes.Value.Road;

    public Mesh RoadCollision => meshes.Value.RoadCollision;

    public Mesh TerrainMesh => meshes.Value.Terrain;

    public Mesh TerrainCollision => meshes.Value.TerrainCollision;

    /// <summary>The scenery that stands fixed, drawn as one mesh.</summary>
    public IReadOnlyList<SceneryPiece> Scenery => meshes.Value.Scenery;

    /// <summary>The trees near the road that go over when hit, each its own object.</summary>
    public IReadOnlyList<SceneryPiece> FallingTrees => meshes.Value.FallingTrees;

    public Mesh SceneryMesh => meshes.Value.SceneryMesh;

    /// <summary>The bridges' decks, parapets and piers (empty without bridges).</summary>
    public Mesh BridgeMesh => meshes.Value.Bridges;

    /// <summary>The river under the bridges (empty without bridges).</summary>
    public Mesh RiverMesh => meshes.Value.River;

    /// <summary>The windows and lamp heads that glow at night.</summary>
    public Mesh GlowMesh => meshes.Value.GlowMesh;

    public static LevelGeometrySet For(LevelData data) => Cache.GetOrAdd(data.File, _ => new LevelGeometrySet(data));

    /// <summary>
    /// Starts making the meshes on a worker thread, so that they are ready, or nearly, when the level is built: the
    /// first use waits for them instead of making them again.
    /// </summary>
    public void Prepare()
    {
        if (!meshes.IsValueCreated) Task.Run(() => meshes.Value);
    }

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

    private sealed class LevelMeshes
    {
        public LevelMeshes(LevelGeometrySet set)
        {
            var data = set.Data;
            Road = LevelGeometry.Road(set.Road, data.RoadWidth, set.Palette.Asphalt);
            RoadCollision = LevelGeometry.RoadCollision(set.Road, data.RoadWidth);
            var heights = LevelGeometry.Heights(set.Ground, TerrainCell, TerrainMargin);
            Terrain = LevelGeometry.Terrain(heights, set.Palette.GroundLow, set.Palette.GroundHigh);
            TerrainCollision = LevelGeometry.TerrainCollision(heights);
            var fixedPieces = new List<SceneryPiece>();
            var falling = new List<SceneryPiece>();
            foreach (var piece in LevelScenery.Plan(data, set.Road, set.Ground)) (LevelHazards.Falls(data, set.Road, piece) ? falling : fixedPieces).Add(piece);
            Scenery = fixedPieces;
            FallingTrees = falling;
            SceneryMesh = LevelScenery.Mesh(Scenery, data.Theme);
            GlowMesh = LevelScenery.GlowMesh(Scenery, set.Palette.Lamp);
            Bridges = BridgeDecks.Mesh(set.Road, data.RoadWidth, data.Bridges);
            River = BridgeDecks.Water(set.Road, data.Bridges);
        }

        public Mesh Road { get; }

        public Mesh RoadCollision { get; }

        public Mesh Terrain { get; }

        public Mesh TerrainCollision { get; }

        public IReadOnlyList<SceneryPiece> Scenery { get; }

        public IReadOnlyList<SceneryPiece> FallingTrees { get; }

        public Mesh SceneryMesh { get; }

        public Mesh GlowMesh { get; }

        public Mesh Bridges { get; }

        public Mesh River { get; }
    }
}
