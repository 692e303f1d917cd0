/*
 * Turns level data into a list of scenery pieces, then turns that list into meshes and collision
 * boxes. Plan walks the road in 4 m steps, lets the theme choose candidates, and filters them
 * through a local function that checks road clearance and spacing; pieces over a river bed are
 * dropped at the end. Mesh, GlowMesh and CollisionBox read only the finished pieces, whose
 * Position is the foot of the piece, so they can run in any order after Plan. Mesh and GlowMesh
 * must agree on where windows and lamp heads sit, because the glow is laid over the ordinary
 * shapes.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// Where a level's houses, halls, trees and lamps stand, and their low-poly shapes merged into one mesh. The plan
/// follows the level's theme and seed, so a level always looks the same.
/// </summary>
public static class LevelScenery
{
    /// <summary>
    /// The piece's variant modulo the array length picks the entry, so adding, removing or
    /// reordering colours repaints existing levels.
    /// </summary>
    private static readonly Color[] Walls = [Color.FromHex(0xE8D5B5), Color.FromHex(0xC98F6A), Color.FromHex(0xB5C4C9), Color.FromHex(0xE3B95F), Color.FromHex(0x9FB48A), Color.FromHex(0xD98A7A)];
    private static readonly Color[] Roofs = [Color.FromHex(0x8C3B2E), Color.FromHex(0x5A4A42), Color.FromHex(0x3E5566), Color.FromHex(0x7A5230)];
    private static readonly Color[] Crates = [Color.FromHex(0xC0462F), Color.FromHex(0x2F6FA0), Color.FromHex(0x3F8F4F), Color.FromHex(0xD9A13A)];

    public static List<SceneryPiece> Plan(LevelData data, RoadPath road, LevelGround ground)
    {
        // One generator feeds every draw in a fixed order. Adding, removing or reordering a draw
        // changes everything planned after it for the same seed.
        var random = new Random(data.Seed * 7919 + 17);
        var pieces = new List<SceneryPiece>();
        // Measured from the centre line to the near side of a piece. With a 10 m road this is 12
        // m, so the centre of a piece 9 m long must be at least 16.5 m out.
        float clearance = data.RoadWidth * 0.5f + 7f;

        // Adds a piece only if it passes both checks; otherwise it is dropped silently and not
        // tried elsewhere. Lamps skip the road check, since they stand 1.5 m from the road's edge,
        // but still keep their distance from other pieces.
        void Place(SceneryKind kind, float along, float side, Vector3 size, float yawOffset = 0f)
        {
            // A positive side is to the right of the road. Distances past the end are held to the
            // road's end by the path.
            var spot = road.PointAt(along, side);
            // A road that bends back must not find a house standing on it.
            if (road.Nearest(spot).Offset < clearance + Math.Max(size.X, size.Z) * 0.5f && kind != SceneryKind.Lamp) return;
            foreach (var other in pieces)
            {
                // Footprints count as circles over their longer side, so the check holds however a
                // piece is turned. A 12 m house and a 0.3 m lamp need (12 + 0.3) / 2 + 1 = 7.15 m
                // between centres. The earlier piece wins.
                float room = (Math.Max(size.X, size.Z) + Math.Max(other.Size.X, other.Size.Z)) * 0.5f + 1f;
                if (Vector2.DistanceSquared(new(spot.X, spot.Z), new(other.Position.X, other.Position.Z)) < room * room) return;
            }
            spot.Y = ground.HeightAt(spot.X, spot.Z);
            // The variant, 0 to 999, is drawn only for accepted pieces. Changing either check
            // therefore shifts the random sequence for all that follows, not just the piece in
            // question.
            pieces.Add(new SceneryPiece(kind, spot, road.YawAt(along) + yawOffset, size, random.Next(1000)));
        }

        // Uses two draws, first the side of the road and then the distance from the centre line.
        // They are spent even if the piece is then rejected.
        float Side(float near, float far) => (random.Next(2) == 0 ? -1f : 1f) * (near + (float)random.NextDouble() * (far - near));

        // The level's own buildings go first, so that the theme's pieces give way to them.
        foreach (var building in data.Buildings)
        {
            Place(SceneryKind.House, building.At, building.Side, building.Size);
        }

        float half = data.RoadWidth * 0.5f;
        // The step equals the 4 m window in the "along % n < 4" tests, so each fires once per
        // period, at the first step on or after the multiple: for 150 that is 0, 152, 300.
        // Changing the step alone would double or skip pieces.
        for (float along = 0f; along < road.Length; along += 4f)
        {
            // Drawn at each step whatever the theme. Low and high ranges of the same roll pick
            // different kinds, so a step in the forest gives a pine below 0.7, a rock above 0.97
            // and nothing between.
            float roll = (float)random.NextDouble();
            switch (data.Theme)
            {
                case LevelTheme.Town:
                case LevelTheme.Night:
                    if (along % 24f < 4f)
                    {
                        var size = new Vector3(8f + random.Next(6), 5f + random.Next(7), 8f + random.Next(5));
                        // A quarter turn points the house's Z axis across the road, so its windows
                        // and door face it. The side distance includes half the depth, which keeps
                        // the front 10 m from the road's edge.
                        Place(SceneryKind.House, along, -(half + 10f + size.Z * 0.5f), size, 90f);
                        Place(SceneryKind.House, along + 12f, half + 10f + size.Z * 0.5f, size, -90f);
                    }
                    // Lamps alternate sides: right at 0 m, left at 40 m, right at 80 m.
                    if (along % 40f < 4f) Place(SceneryKind.Lamp, along, (along % 80f < 40f ? 1f : -1f) * (half + 1.5f), new Vector3(0.3f, 6f, 0.3f), 0f);
                    if (roll < 0.08f) Place(SceneryKind.Tree, along, Side(half + 30f, half + 90f), new Vector3(3f, 7f, 3f));
                    break;
                case LevelTheme.Industrial:
                    if (along % 60f < 4f)
                    {
                        // Larger halls need more room than the nearest side distance offers: one
                        // 30 m long must be at least half + 22 m out, so closer draws are
                        // rejected.
                        var size = new Vector3(24f + random.Next(16), 9f + random.Next(6), 18f + random.Next(10));
                        Place(SceneryKind.Hall, along, Side(half + 16f, half + 40f), size, 90f);
                    }
                    if (roll < 0.06f) Place(SceneryKind.Container, along, Side(half + 9f, half + 20f), new Vector3(6f, 2.6f, 2.5f), random.Next(4) * 45f);
                    if (roll > 0.985f) Place(SceneryKind.Chimney, along, Side(half + 40f, half + 80f), new Vector3(4f, 30f, 4f));
                    if (along % 50f < 4f) Place(SceneryKind.Lamp, along, half + 1.5f, new Vector3(0.3f, 7f, 0.3f));
                    break;
                case LevelTheme.Forest:
                    if (roll < 0.7f) Place(SceneryKind.Pine, along, Side(half + 8f, half + 70f), new Vector3(4f, 9f + random.Next(8), 4f));
                    if (roll > 0.97f) Place(SceneryKind.Rock, along, Side(half + 9f, half + 40f), new Vector3(3f, 2f, 3f));
                    break;
                case LevelTheme.Coast:
                    if (roll < 0.15f) Place(SceneryKind.Rock, along, Side(half + 9f, half + 50f), new Vector3(2f + random.Next(4), 1.5f + random.Next(3), 3f));
                    if (roll > 0.9f) Place(SceneryKind.Tree, along, Side(half + 10f, half + 40f), new Vector3(3f, 8f, 3f));
                    if (along % 70f < 4f) Place(SceneryKind.House, along, Side(half + 18f, half + 35f), new Vector3(9f, 5f, 8f), 90f);
                    break;
                default:
                    if (roll < 0.25f) Place(SceneryKind.Tree, along, Side(half + 9f, half + 80f), new Vector3(3.5f, 7f + random.Next(4), 3.5f));
                    if (along % 150f < 4f) Place(SceneryKind.House, along, Side(half + 20f, half + 45f), new Vector3(12f, 7f, 9f), 90f);
                    if (roll > 0.96f) Place(SceneryKind.Rock, along, Side(half + 9f, half + 50f), new Vector3(2.5f, 1.5f, 2.5f));
                    break;
            }
        }
        // Nothing stands in a river: the bed under a bridge is left to the water. The pieces go after the plan is
        // made, so that the rest of the level stands where it always has.
        pieces.RemoveAll(piece =>
        {
            // Only the centre of the foot is tested, so a wide piece centred on dry land stays
            // even if its edge reaches over the bed.
            var (along, offset) = road.Nearest(piece.Position);
            return ground.RiverAt(along, offset) > 0f;
        });
        return pieces;
    }

    /// <summary>All pieces as one flat-shaded mesh (one draw call for a level's scenery).</summary>
    public static Mesh Mesh(IReadOnlyList<SceneryPiece> pieces, LevelTheme theme)
    {
        var builder = new FlatMeshBuilder();
        bool night = theme == LevelTheme.Night;
        foreach (var piece in pieces)
        {
            var yaw = Matrix4x4.CreateRotationY(piece.Yaw * MathF.PI / 180f);
            var at = Matrix4x4.CreateTranslation(piece.Position);
            // The leftmost matrix applies first: scale, shift within the piece, turn, then move to
            // its place. Offsets are thus in the piece's own axes, measured from its foot.
            Matrix4x4 Part(Vector3 size, Vector3 offset) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(offset) * yaw * at;
            var s = piece.Size;
            switch (piece.Kind)
            {
                case SceneryKind.House:
                    // The same variant picks wall and roof: 7 gives wall 1 and roof 3. It must not
                    // be negative.
                    var wall = Walls[piece.Variant % Walls.Length];
                    builder.Box(Part(s, new Vector3(0f, s.Y * 0.5f, 0f)), wall);
                    builder.Roof(Matrix4x4.CreateScale(s.X + 0.8f, s.Y * 0.45f, s.Z + 0.8f) * Matrix4x4.CreateTranslation(0f, s.Y, 0f) * yaw * at, Roofs[piece.Variant % Roofs.Length]);
                    var window = night ? Color.FromHex(0xFFD27A) : Color.FromHex(0x3A4A5C);
                    // Three windows, at -0.3, 0 and 0.3 of the width. The 0.31 limit leaves slack
                    // so that rounding cannot lose the last one. The step scales with the width,
                    // which must be above zero for the loop to end.
                    for (float wx = -s.X * 0.3f; wx <= s.X * 0.31f; wx += s.X * 0.3f)
                    {
                        // One box runs through the whole house and shows on both faces. Depths
                        // beyond the wall differ, 0.1 for windows, 0.12 for the door and 0.16 for
                        // the glow, so that no two surfaces share a plane and flicker.
                        builder.Box(Part(new Vector3(1.2f, 1.1f, s.Z + 0.1f), new Vector3(wx, s.Y * 0.62f, 0f)), window);
                    }
                    builder.Box(Part(new Vector3(1.3f, 2.2f, s.Z + 0.12f), new Vector3(s.X * 0.15f, 1.1f, 0f)), Color.FromHex(0x5A3A28));
                    break;
                case SceneryKind.Hall:
                    builder.Box(Part(s, new Vector3(0f, s.Y * 0.5f, 0f)), Color.FromHex(0x8E98A0), Color.FromHex(0x6A7078));
                    for (float rx = -s.X * 0.4f; rx <= s.X * 0.41f; rx += s.X * 0.2f)
                    {
                        builder.Box(Part(new Vector3(s.X * 0.12f, 1.2f, s.Z * 0.9f), new Vector3(rx, s.Y + 0.6f, 0f)), Color.FromHex(0x5C646C));
                    }
                    builder.Box(Part(new Vector3(5f, 4.5f, s.Z + 0.1f), new Vector3(0f, 2.25f, 0f)), Color.FromHex(0xC98A2E));
                    break;
                case SceneryKind.Chimney:
                    builder.Cylinder(Part(s, Vector3.Zero), 8, Color.FromHex(0x9A5A45));
                    builder.Cylinder(Part(new Vector3(s.X * 1.1f, 1.5f, s.Z * 1.1f), new Vector3(0f, s.Y * 0.8f, 0f)), 8, Color.FromHex(0xE8E0D0));
                    break;
                case SceneryKind.Container:
                    builder.Box(Part(s, new Vector3(0f, s.Y * 0.5f, 0f)), Crates[piece.Variant % Crates.Length]);
                    break;
                case SceneryKind.Pine:
                    builder.Cylinder(Part(new Vector3(0.6f, s.Y * 0.3f, 0.6f), Vector3.Zero), 5, Color.FromHex(0x6B4A32));
                    // The two cones overlap to hide the joint: on a 10 m pine the lower starts at
                    // 2 m and the upper at 5.5 m, above a 3 m trunk.
                    builder.Cone(Part(new Vector3(s.X, s.Y * 0.55f, s.Z), new Vector3(0f, s.Y * 0.2f, 0f)), 6, Color.FromHex(0x2F5A34));
                    builder.Cone(Part(new Vector3(s.X * 0.7f, s.Y * 0.45f, s.Z * 0.7f), new Vector3(0f, s.Y * 0.55f, 0f)), 6, Color.FromHex(0x3A6B3C));
                    break;
                case SceneryKind.Tree:
                    builder.Cylinder(Part(new Vector3(0.5f, s.Y * 0.45f, 0.5f), Vector3.Zero), 5, Color.FromHex(0x6E4B30));
                    builder.Ball(Part(new Vector3(s.X * 1.3f, s.Y * 0.6f, s.Z * 1.3f), new Vector3(0f, s.Y * 0.65f, 0f)), piece.Variant % 3 == 0 ? Color.FromHex(0x6F8F3A) : Color.FromHex(0x4F7A3A));
                    break;
                case SceneryKind.Lamp:
                    builder.Cylinder(Part(new Vector3(0.2f, s.Y, 0.2f), Vector3.Zero), 5, Color.FromHex(0x3A3D42));
                    builder.Box(Part(new Vector3(0.5f, 0.25f, 1.4f), new Vector3(0f, s.Y, 0f)), Color.FromHex(0x3A3D42), Color.FromHex(0xFFE6A8));
                    break;
                default:
                    builder.Ball(Part(s, new Vector3(0f, s.Y * 0.3f, 0f)), Color.FromHex(0x8A8580));
                    break;
            }
        }
        return builder.Build("scenery");
    }

    /// <summary>
    /// What glows at night, as one mesh for an unlit material: the houses' windows, a little proud of the walls'
    /// own, and the undersides of the lamp heads.
    /// </summary>
    public static Mesh GlowMesh(IReadOnlyList<SceneryPiece> pieces, Color lamp)
    {
        var builder = new FlatMeshBuilder();
        foreach (var piece in pieces)
        {
            var yaw = Matrix4x4.CreateRotationY(piece.Yaw * MathF.PI / 180f);
            var at = Matrix4x4.CreateTranslation(piece.Position);
            Matrix4x4 Part(Vector3 size, Vector3 offset) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(offset) * yaw * at;
            var s = piece.Size;
            if (piece.Kind == SceneryKind.House)
            {
                // Not every room is lit: the piece's variant picks which windows are dark.
                int lit = piece.Variant;
                // Positions must match the window loop in Mesh. The variant is read as base-3
                // digits, one per window: 5 gives 2 (cool), then 1 (warm), then 0 (dark). The
                // division sits in the loop header so that it also runs after a dark window is
                // skipped.
                for (float wx = -s.X * 0.3f; wx <= s.X * 0.31f; wx += s.X * 0.3f, lit /= 3)
                {
                    if (lit % 3 == 0) continue;
                    var colour = lit % 3 == 1 ? WarmWindow : CoolWindow;
                    // Slightly smaller than the ordinary window, leaving a 0.05 m border, and 0.03
                    // m further out on each face so that it is not hidden.
                    builder.Box(Part(new Vector3(1.1f, 1.0f, s.Z + 0.16f), new Vector3(wx, s.Y * 0.62f, 0f)), colour);
                }
            }
            else if (piece.Kind == SceneryKind.Lamp)
            {
                // The head's underside is 0.125 m below s.Y and this strip spans 0.11 to 0.17 m
                // below, so it is sunk into the head and shows 0.045 m beneath it.
                builder.Box(Part(new Vector3(0.42f, 0.06f, 1.2f), new Vector3(0f, s.Y - 0.14f, 0f)), lamp);
            }
        }
        return builder.Build("night glow");
    }

    private static readonly Color WarmWindow = Color.FromHex(0xFFC86A);
    private static readonly Color CoolWindow = Color.FromHex(0xBFD4FF);

    /// <summary>The solid part of a piece for the physics: its footprint and height, centred above its foot.</summary>
    public static (Vector3 Centre, Vector3 Size) CollisionBox(SceneryPiece piece) => piece.Kind switch
    {
        SceneryKind.Tree or SceneryKind.Pine => (piece.Position + new Vector3(0f, 2f, 0f), new Vector3(0.7f, 4f, 0.7f)),
        SceneryKind.Lamp => (piece.Position + new Vector3(0f, piece.Size.Y * 0.5f, 0f), new Vector3(0.3f, piece.Size.Y, 0.3f)),
        _ => (piece.Position + new Vector3(0f, piece.Size.Y * 0.5f, 0f), piece.Size),
    };
}
