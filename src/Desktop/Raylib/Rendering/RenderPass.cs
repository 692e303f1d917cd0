using System.Numerics;
using EngineMaterial = DeadlineDrive.Engine.Rendering.Material;
using RlMesh = Raylib_cs.Mesh;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// What one pass draws, in order: each draw is a GPU mesh with its material (none in the sun's pass) for a run of
/// instances, whose world matrices lie one after another in <see cref="Instances"/>. The first instance is always
/// the identity, for geometry already in world space. Rebuilt every frame into storage that only grows.
/// </summary>
internal sealed class RenderPass
{
    public const int WorldSpace = 0;

    private PassDraw[] draws = new PassDraw[64];
    private Matrix4x4[] instances = new Matrix4x4[256];
    private int drawCount;
    private int instanceCount;

    public RenderPass() => Clear();

    public ReadOnlySpan<PassDraw> Draws => draws.AsSpan(0, drawCount);

    public ReadOnlySpan<Matrix4x4> Instances => instances.AsSpan(0, instanceCount);

    public void Clear()
    {
        drawCount = 0;
        instances[0] = Matrix4x4.Identity;
        instanceCount = 1;
    }

    /// <summary>Appends world matrices; returns the index of the first.</summary>
    public int AddInstances(ReadOnlySpan<Matrix4x4> matrices)
    {
        int first = instanceCount;
        if (first + matrices.Length > instances.Length) Array.Resize(ref instances, Math.Max(instances.Length * 2, first + matrices.Length));
        matrices.CopyTo(instances.AsSpan(first));
        instanceCount += matrices.Length;
        return first;
    }

    public void AddDraw(RlMesh mesh, EngineMaterial? material, int firstInstance, int instanceCount)
    {
        if (drawCount == draws.Length) Array.Resize(ref draws, draws.Length * 2);
        draws[drawCount++] = new PassDraw(mesh, material, firstInstance, instanceCount);
    }
}
