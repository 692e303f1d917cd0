using System.Numerics;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Tests.Backend;

/// <summary>
/// Which boxes a view holds: a camera at the origin looking along +Z (60° high, 16:9, 0.1 to 100 m), and a sun's
/// box as the shadow map makes it (40 m either side of a point 24 m ahead, rays straight down, 160 m deep).
/// </summary>
public sealed class FrustumTests
{
    private static readonly Frustum Camera = new(ViewMath.View(Vector3.Zero, Quaternion.Identity) * ViewMath.Perspective(60f, 16f / 9f, 0.1f, 100f));

    private static readonly Frustum SunBox = new(
        ViewMath.View(new Vector3(0f, 80f, 24f), Angles.LookRotation(-Vector3.UnitY, Vector3.UnitZ)) * ViewMath.Orthographic(40f, 40f, 0.1f, 160f));

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 120f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(0f, 30f, 10f, false)]
    // Its centre is outside, but a corner reaches in past the edge.
    [InlineData(20f, 0f, 10f, true)]
    // Half behind the camera, half in front.
    [InlineData(0f, 0f, -0.5f, true)]
    public void Camera_HoldsABox_OnlyWhenSomeOfItIsInView(float x, float y, float z, bool held)
    {
        Assert.Equal(held, Camera.Intersects(Box(new Vector3(x, y, z), 12f)));
    }

    [Theory]
    [InlineData(0f, 0f, 24f, true)]
    [InlineData(30f, 5f, -10f, true)]
    [InlineData(0f, 0f, -30f, false)]
    [InlineData(60f, 0f, 24f, false)]
    // Below the box's floor, which lies 80 m under the point the sun looks down from.
    [InlineData(0f, -100f, 24f, false)]
    public void SunBox_HoldsACaster_OnlyWithinTheShadowMapsSquareAndDepth(float x, float y, float z, bool held)
    {
        Assert.Equal(held, SunBox.Intersects(Box(new Vector3(x, y, z), 4f)));
    }

    private static Bounds Box(Vector3 centre, float size) => new(centre - new Vector3(size * 0.5f), centre + new Vector3(size * 0.5f));
}
