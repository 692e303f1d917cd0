using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Progress.Checkpoints;

/// <summary>
/// What guides the driver to the end of a level: a roadside sign past the last checkpoint whose arrow swings round
/// to the end point once it is revealed, a volume on the road that raises the flags at the end point as the driver
/// comes near, and a chequered line with posts where a level has its own finish line.
/// </summary>
public static class LevelGuides
{
    /// <summary>Metres before the end point at which its flags go up.</summary>
    public const float FlagsAhead = 120f;

    private const float RestHeight = 0.6f;

    private static readonly Material Painted = new("guides", Color.White);
    private static readonly Material Glowing = new("finish arrow", Color.White) { Unlit = true };
    private static readonly Mesh Arrow = GoalArrow.Mesh(Color.FromHex(0xF4F4F4), Color.FromHex(0x2E8B57));
    private static readonly Color Pole = Color.FromHex(0x3A3D42);
    private static readonly Color[] Pennants = [Color.FromHex(0xE0523C), Color.FromHex(0xF2B134), Color.FromHex(0x2E8B57), Color.FromHex(0x3E7CB1)];

    public static void Add(SceneObject root, LevelGeometrySet set)
    {
        var data = set.Data;
        float last = data.Checkpoints.Count > 0 ? data.Checkpoints[^1] : data.Start;
        FinishSign(root, set, Math.Min(last + 12f, data.EndPoint - 10f));

        var flags = Static(root, "FinishFlags", b => Flags(b, set, data.EndPoint));
        flags.SetActive(false);
        float revealAt = Math.Max(last + 20f, data.EndPoint - FlagsAhead);
        var reveal = root.CreateChild("RevealFinish");
        // Raised like the goals, so that a vehicle put on the volume rests on its wheels.
        reveal.Transform.Position = set.GroundPoint(revealAt, 0f) + new Vector3(0f, RestHeight, 0f);
        reveal.Transform.EulerAngles = new Vector3(0f, set.Road.YawAt(revealAt), 0f);
        var volume = reveal.AddComponent<BoxCollider>();
        volume.Size = new Vector3(data.RoadWidth + 12f, 6f, 4f);
        volume.Center = new Vector3(0f, 3f - RestHeight, 0f);
        volume.IsTrigger = true;
        reveal.AddComponent<chkpointsenable>().chkpoint = flags;

        if (data.Finish is { } finish) Static(root, "FinishLine", b => FinishLine(b, set, finish));
    }

    /// <summary>A post beside the road carrying an arrow that points down the road until the end point shows.</summary>
    private static void FinishSign(SceneObject root, LevelGeometrySet set, float along)
    {
        float side = set.Data.RoadWidth * 0.5f + 3f;
        var foot = set.GroundPoint(along, side);
        Static(root, "FinishSign", b => b.Cylinder(Matrix4x4.CreateScale(0.25f, 4.2f, 0.25f) * Matrix4x4.CreateTranslation(foot), 6, Pole));
        var arrow = root.CreateChild("FinishArrow");
        arrow.Transform.Position = foot + new Vector3(0f, 4.6f, 0f);
        arrow.Transform.EulerAngles = new Vector3(0f, set.Road.YawAt(along), 0f);
        arrow.Transform.LocalScale = new Vector3(2.2f);
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.SharedMesh = Arrow;
        renderer.SharedMaterial = Glowing;
        arrow.AddComponent<arrow1>();
    }

    /// <summary>Four flags on each side of the road, just before and after the end point.</summary>
    private static void Flags(FlatMeshBuilder builder, LevelGeometrySet set, float at)
    {
        float half = set.Data.RoadWidth * 0.5f;
        int colour = 0;
        foreach (float side in new[] { -(half + 3f), half + 3f })
        {
            for (int i = 0; i < 4; i++)
            {
                float along = at - 18f + i * 9f;
                var foot = set.GroundPoint(along, side);
                var yaw = Matrix4x4.CreateRotationY(set.Road.YawAt(along) * MathF.PI / 180f);
                builder.Cylinder(Matrix4x4.CreateScale(0.14f, 6f, 0.14f) * Matrix4x4.CreateTranslation(foot), 5, Pole);
                var top = foot + new Vector3(0f, 6f, 0f);
                var tip = top + Vector3.Transform(new Vector3(0f, -0.8f, -2.2f), yaw);
                var low = top + new Vector3(0f, -1.6f, 0f);
                var pennant = Pennants[colour++ % Pennants.Length];
                builder.Triangle(top, tip, low, pennant);
                builder.Triangle(top, low, tip, pennant);
            }
        }
    }

    /// <summary>A chequered strip across the road with a post on each side.</summary>
    private static void FinishLine(FlatMeshBuilder builder, LevelGeometrySet set, float at)
    {
        float width = set.Data.RoadWidth;
        var yaw = Matrix4x4.CreateRotationY(set.Road.YawAt(at) * MathF.PI / 180f);
        int squares = (int)width;
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < squares; i++)
            {
                float side = -width * 0.5f + (i + 0.5f) * width / squares;
                var centre = set.GroundPoint(at, side) + Vector3.Transform(new Vector3(0f, 0.03f, (row - 0.5f) * 1f), yaw);
                var colour = (i + row) % 2 == 0 ? Color.FromHex(0xF4F4F4) : Color.FromHex(0x1E1E22);
                builder.Box(Matrix4x4.CreateScale(width / squares, 0.04f, 1f) * yaw * Matrix4x4.CreateTranslation(centre), colour);
            }
        }
        foreach (float side in new[] { -(width * 0.5f + 1.5f), width * 0.5f + 1.5f })
        {
            var foot = set.GroundPoint(at, side);
            builder.Box(Matrix4x4.CreateScale(0.3f, 4f, 0.3f) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, 2f, 0f)), Color.FromHex(0xF4F4F4));
            builder.Box(Matrix4x4.CreateScale(0.5f, 0.5f, 0.5f) * yaw * Matrix4x4.CreateTranslation(foot + new Vector3(0f, 4.25f, 0f)), Color.FromHex(0xE0523C));
        }
    }

    /// <summary>A drawn-only part of the level built in world coordinates (the level stands at the origin).</summary>
    private static SceneObject Static(SceneObject root, string name, Action<FlatMeshBuilder> shape)
    {
        var builder = new FlatMeshBuilder();
        shape(builder);
        var part = root.CreateChild(name);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMesh = builder.Build(name);
        renderer.SharedMaterial = Painted;
        renderer.IsStatic = true;
        return part;
    }
}
