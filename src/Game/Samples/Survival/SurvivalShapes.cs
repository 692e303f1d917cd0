/*
 * Turns short shape descriptions into flat-shaded meshes and puts them on child objects. Build
 * runs the description on a new builder, and At makes the matrices that place each solid.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>Shorthands for the camp's low-poly models: solids placed by size and centre, painted in vertex colours.</summary>
internal static class SurvivalShapes
{
    /// <summary>
    /// One instance serves all its users, so a changed property shows on each of them. Give an
    /// object its own material instead.
    /// </summary>
    public static readonly Material Painted = new("survival", Color.White);

    public static Mesh Build(string name, Action<FlatMeshBuilder> shape)
    {
        var builder = new FlatMeshBuilder();
        shape(builder);
        return builder.Build(name);
    }

    public static Matrix4x4 At(Vector3 size, Vector3 centre) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    /// <summary>
    /// Scales along the solid's own axes, then turns, then moves. In another order the turn would
    /// skew the solid or swing its centre away.
    /// </summary>
    public static Matrix4x4 At(Vector3 size, Vector3 centre, Vector3 turnDegrees) =>
        Matrix4x4.CreateScale(size)
        * Matrix4x4.CreateFromYawPitchRoll(turnDegrees.Y * MathF.PI / 180f, turnDegrees.X * MathF.PI / 180f, turnDegrees.Z * MathF.PI / 180f)
        * Matrix4x4.CreateTranslation(centre);

    /// <summary>A child object that shows <paramref name="mesh"/> at a local position.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 localPosition)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = localPosition;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = Painted;
        return part;
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
