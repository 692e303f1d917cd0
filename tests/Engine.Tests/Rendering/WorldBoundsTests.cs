using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Tests.Rendering;

/// <summary>The world-space box of a renderer: where its mesh is, as its object and the object's parents move.</summary>
public sealed class WorldBoundsTests
{
    private static readonly Mesh UnitBox = MeshBuilder.Box(Vector3.One);

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    public static TheoryData<Matrix4x4, Vector3, Vector3> Moves => new()
    {
        { Matrix4x4.CreateTranslation(5f, 0f, -2f), new Vector3(4.5f, -0.5f, -2.5f), new Vector3(5.5f, 0.5f, -1.5f) },
        { Matrix4x4.CreateScale(2f, 1f, 4f), new Vector3(-1f, -0.5f, -2f), new Vector3(1f, 0.5f, 2f) },
        // A quarter turn about Y swaps the box's width and depth.
        { Matrix4x4.CreateScale(2f, 1f, 4f) * Matrix4x4.CreateRotationY(MathF.PI / 2f), new Vector3(-2f, -0.5f, -1f), new Vector3(2f, 0.5f, 1f) },
        // An eighth turn: the tightest box around the corners of a turned unit square is √2 wide.
        { Matrix4x4.CreateRotationY(MathF.PI / 4f), new Vector3(-0.70711f, -0.5f, -0.70711f), new Vector3(0.70711f, 0.5f, 0.70711f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Transformed_IsTheTightestBoxAroundTheMovedCorners(Matrix4x4 move, Vector3 min, Vector3 max)
    {
        var moved = UnitBox.Bounds.Transformed(move);

        Near(min, moved.Min);
        Near(max, moved.Max);
    }

    [Fact]
    public void WorldBounds_FollowTheObject_ItsParent_AndItsMesh()
    {
        var scene = TestGame.Start(_ => { }).Scene;
        var parent = scene.Create("parent");
        var child = parent.CreateChild("child");
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.SharedMesh = UnitBox;
        child.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        Near(new Vector3(0f, 2f, 0f), renderer.WorldBounds.Center);

        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        Near(new Vector3(10f, 2f, 0f), renderer.WorldBounds.Center);

        parent.Transform.LocalScale = new Vector3(3f);
        Near(new Vector3(3f), renderer.WorldBounds.Size);

        renderer.SharedMesh = MeshBuilder.Box(new Vector3(1f, 2f, 1f));
        Near(new Vector3(3f, 6f, 3f), renderer.WorldBounds.Size);
    }

    [Fact]
    public void WorldBounds_OfAClone_AreWhereTheCloneIs_WhateverTheOriginalKept()
    {
        var scene = TestGame.Start(_ => { }).Scene;
        var original = scene.Create("original");
        var renderer = original.AddComponent<MeshRenderer>();
        renderer.SharedMesh = UnitBox;
        // A copy counts its own pose changes from nothing: at some count it matches what the original kept.
        for (int round = 0; round < 12; round++)
        {
            original.Transform.Position = Vector3.Zero;
            _ = renderer.WorldBounds;

            var copy = scene.Clone(original, new Vector3(0f, 0f, 50f), Quaternion.Identity);

            Near(new Vector3(0f, 0f, 50f), copy.GetComponent<MeshRenderer>()!.WorldBounds.Center);
        }
    }
}
