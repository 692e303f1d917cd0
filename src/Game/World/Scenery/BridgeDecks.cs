using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Shared;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// The bridges of a level: a deck under the road's stretch with a parapet along each edge, piers standing down into
/// the river bed that <see cref="LevelGround"/> sinks there, and the river's surface between the banks. The parapets
/// are solid, so a vehicle that runs wide scrapes along them instead of dropping into the water.
/// </summary>
public static class BridgeDecks
{
    public const float DeckThickness = 1.1f;

    public const float ParapetHeight = 0.9f;

    public const float ParapetWidth = 0.45f;

    /// <summary>How far below the road the river's surface lies.</summary>
    public const float WaterDrop = 4.5f;

    public const float PierSpacing = 26f;

    private const float Segment = 4f;

    /// <summary>Metres of parapet one collision box covers.</summary>
    private const float SolidSegment = 8f;

    private static readonly Color Concrete = Color.FromHex(0xA19E97);
    private static readonly Color Underside = Color.FromHex(0x6E6B66);
    private static readonly Color Parapet = Color.FromHex(0xD2CEC4);
    private static readonly Color Rail = Color.FromHex(0xB0392E);
    private static readonly Material Stone = new("bridge", Color.White);
    private static readonly Material River = new("river", Color.FromHex(0x2B6A94, 0.82f)) { Transparent = true };

    /// <summary>Where a parapet's inner face stands from the centre line: past the road's solid margin.</summary>
    public static float ParapetSide(float roadWidth) => roadWidth * 0.5f + LevelGeometry.SolidMargin + 0.2f;

    /// <summary>The decks, parapets and piers of every bridge as one mesh.</summary>
    public static Mesh Mesh(RoadPath road, float roadWidth, IReadOnlyList<BridgeSpan> bridges)
    {
        var builder = new FlatMeshBuilder();
        float parapet = ParapetSide(roadWidth);
        float deckHalf = parapet + ParapetWidth;
        foreach (var span in bridges)
        {
            for (float a = span.From; a < span.To; a += Segment)
            {
                float b = Math.Min(span.To, a + Segment);
                float middle = (a + b) * 0.5f;
                var pose = Pose(road, middle);
                float length = b - a + 0.15f;
                builder.Box(Matrix4x4.CreateScale(deckHalf * 2f, DeckThickness, length) * Matrix4x4.CreateTranslation(0f, -DeckThickness * 0.5f, 0f) * pose, Underside, Concrete);
                for (int side = -1; side <= 1; side += 2)
                {
                    float x = side * (parapet + ParapetWidth * 0.5f);
                    float top = ParapetHeight + DeckBelowRoad;
                    builder.Box(Matrix4x4.CreateScale(ParapetWidth, top, length) * Matrix4x4.CreateTranslation(x, top * 0.5f, 0f) * pose, Parapet);
                    builder.Box(Matrix4x4.CreateScale(ParapetWidth + 0.1f, 0.12f, length) * Matrix4x4.CreateTranslation(x, top + 0.06f, 0f) * pose, Rail);
                }
            }
            for (float at = span.From + BankSpan(span); at < span.To - BankSpan(span) * 0.5f; at += PierSpacing)
            {
                float height = LevelGround.RiverDepth + 1f - DeckThickness;
                builder.Box(Matrix4x4.CreateScale(deckHalf * 1.4f, height, 1.8f) * Matrix4x4.CreateTranslation(0f, -DeckThickness - height * 0.5f, 0f) * Pose(road, at), Underside);
            }
        }
        return builder.Build("bridges");
    }

    /// <summary>The river's surface under every bridge, reaching under the banks at the ends and into the land at the sides.</summary>
    public static Mesh Water(RoadPath road, IReadOnlyList<BridgeSpan> bridges)
    {
        var builder = new FlatMeshBuilder();
        float half = LevelGround.RiverHalfWidth * 2f;
        foreach (var span in bridges)
        {
            float level = float.MaxValue;
            for (float a = span.From; a <= span.To; a += Segment) level = MathF.Min(level, road.PositionAt(a).Y);
            level -= WaterDrop;
            for (float a = span.From; a < span.To; a += Segment)
            {
                float b = Math.Min(span.To, a + Segment);
                var a0 = Flat(road.PointAt(a, -half), level);
                var a1 = Flat(road.PointAt(a, half), level);
                var b0 = Flat(road.PointAt(b, -half), level);
                var b1 = Flat(road.PointAt(b, half), level);
                builder.Triangle(a0, b0, b1, Color.White);
                builder.Triangle(a0, b1, a1, Color.White);
            }
        }
        return builder.Build("river");
    }

    /// <summary>Adds the drawn bridges and river, and the parapets' solid boxes, under the level's root.</summary>
    public static void Add(SceneObject root, LevelGeometrySet set)
    {
        var data = set.Data;
        var bridges = root.CreateChild("Bridges");
        bridges.Layer = GameLayers.Scenery;
        var deck = bridges.AddComponent<MeshRenderer>();
        deck.SharedMesh = set.BridgeMesh;
        deck.SharedMaterial = Stone;
        deck.IsStatic = true;
        var river = root.CreateChild("River").AddComponent<MeshRenderer>();
        river.SharedMesh = set.RiverMesh;
        river.SharedMaterial = River;
        river.IsStatic = true;
        river.CastShadows = false;

        float parapet = ParapetSide(data.RoadWidth) + ParapetWidth * 0.5f;
        foreach (var span in data.Bridges)
        {
            for (float a = span.From; a < span.To; a += SolidSegment)
            {
                float b = Math.Min(span.To, a + SolidSegment);
                float middle = (a + b) * 0.5f;
                for (int side = -1; side <= 1; side += 2)
                {
                    var solid = bridges.CreateChild("Parapet");
                    solid.Layer = GameLayers.Scenery;
                    solid.Transform.Position = set.Road.PointAt(middle, side * parapet) + new Vector3(0f, ParapetHeight * 0.5f + LevelGeometry.RoadLift, 0f);
                    solid.Transform.EulerAngles = new Vector3(0f, set.Road.YawAt(middle), 0f);
                    solid.AddComponent<BoxCollider>().Size = new Vector3(ParapetWidth, ParapetHeight, b - a + 0.2f);
                }
            }
        }
    }

    private static float BankSpan(BridgeSpan span) => Math.Min(LevelGround.BankLength, (span.To - span.From) * 0.25f);

    /// <summary>
    /// The deck's pose at a distance along the road: on the centre line, turned with it, its top a few centimetres
    /// under the road's surface so that the two never fight over a pixel.
    /// </summary>
    private static Matrix4x4 Pose(RoadPath road, float along) =>
        Matrix4x4.CreateRotationY(road.YawAt(along) * MathF.PI / 180f) * Matrix4x4.CreateTranslation(road.PositionAt(along) - new Vector3(0f, DeckBelowRoad, 0f));

    private const float DeckBelowRoad = 0.08f;

    private static Vector3 Flat(Vector3 point, float height) => new(point.X, height, point.Z);
}
