/*
 * Checks the camera mathematics without a window: a world point goes through ViewMath.View and
 * then the shared Projection, and ViewMath.Project returns its place on the screen with its depth,
 * or null. Together the tests fix the convention that +X is right, +Y is up and +Z is ahead, with
 * depth running from -1 to 1.
 */
using System.Numerics;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Desktop.Tests.Backend;

public sealed class ViewMathTests
{
    /// <summary>
    /// The last two arguments are the near and far distances, and the depth test below repeats them
    /// as its inputs, so they must change together.
    /// </summary>
    private static readonly Matrix4x4 Projection = ViewMath.Perspective(60f, 16f / 9f, 0.1f, 100f);

    [Theory]
    [InlineData(2f, 0f, 10f, 1, 0)]
    [InlineData(-2f, 0f, 10f, -1, 0)]
    [InlineData(0f, 2f, 10f, 0, 1)]
    [InlineData(0f, -2f, 10f, 0, -1)]
    public void View_PutsWorldAxesWhereThePlayerSeesThem_ForACameraLookingAlongPlusZ(float x, float y, float z, int sideX, int sideY)
    {
        var point = ViewMath.Project(new Vector3(x, y, z), ViewMath.View(Vector3.Zero, Quaternion.Identity), Projection);

        Assert.NotNull(point);
        // Rounding first turns tiny floating-point noise on the unused axis into 0; otherwise
        // Math.Sign could report 1 or -1 there.
        Assert.Equal(sideX, Math.Sign(MathF.Round(point.Value.X, 4)));
        Assert.Equal(sideY, Math.Sign(MathF.Round(point.Value.Y, 4)));
        Assert.InRange(point.Value.Z, -1f, 1f);
    }

    [Fact]
    public void Project_ReturnsNull_ForAPointBehindTheCamera()
    {
        Assert.Null(ViewMath.Project(new Vector3(0f, 0f, -5f), ViewMath.View(Vector3.Zero, Quaternion.Identity), Projection));
    }

    [Fact]
    public void View_CentresTheTarget_OfACameraThatLooksAtIt()
    {
        var position = new Vector3(4f, 6f, -14f);
        var target = new Vector3(-1f, 1f, 3f);
        // The camera is off every axis and looks along (-5, -5, 17), so a mistake in combining
        // rotation and translation would move the target away from the centre.
        var view = ViewMath.View(position, Angles.LookRotation(target - position, Vector3.UnitY));

        var point = ViewMath.Project(target, view, Projection)!.Value;

        Assert.Equal(0f, point.X, 4);
        Assert.Equal(0f, point.Y, 4);
    }

    [Theory]
    [InlineData(0.1f, -1f)]
    [InlineData(100f, 1f)]
    public void Perspective_MapsTheClipPlanesToTheEndsOfTheDepthRange(float distance, float depth)
    {
        // The points lie straight ahead, exactly on a clip plane, so Project must still return a
        // value at both limits rather than null.
        var point = ViewMath.Project(new Vector3(0f, 0f, distance), ViewMath.View(Vector3.Zero, Quaternion.Identity), Projection)!.Value;

        Assert.Equal(depth, point.Z, 3);
    }
}
