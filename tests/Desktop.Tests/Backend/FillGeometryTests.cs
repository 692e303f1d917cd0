/*
 * Pins down the shapes that show a partly filled UI rectangle, with every case cut from the same
 * one. Linear returns a smaller rectangle, while Radial writes a fan of points into the caller's
 * buffer and returns how many it used.
 */
using System.Numerics;
using DeadlineDrive.Desktop.Raylib.Ui;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Desktop.Tests.Backend;

public sealed class FillGeometryTests
{
    /// <summary>
    /// Position, then size: x runs from 100 to 300 and y from 50 at the top to 150 at the bottom,
    /// with the centre at (200, 100).
    /// </summary>
    private static readonly UiRectangle Rect = new(new Vector2(100f, 50f), new Vector2(200f, 100f));

    /// <summary>
    /// A vertical fill grows from the bottom: a quarter of 100 is 25 high, so it starts at 150 - 25
    /// = 125. None ignores the amount, and 3 counts as full.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 100f, 50f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0.25f, 100f, 125f, 200f, 25f)]
    [InlineData(FillMethod.None, 0.25f, 100f, 50f, 200f, 100f)]
    [InlineData(FillMethod.Horizontal, 3f, 100f, 50f, 200f, 100f)]
    public void Linear_ShowsThePartOfTheRectangle_FromWhereTheFillStarts(FillMethod method, float amount, float x, float y, float width, float height)
    {
        var shown = FillGeometry.Linear(Rect, method, amount, out _);

        Assert.Equal(new UiRectangle(new Vector2(x, y), new Vector2(width, height)), shown);
    }

    [Fact]
    public void Radial_HasOnlyTheCentre_WhenEmpty()
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxRadialPoints];

        Assert.Equal(1, FillGeometry.Radial(Rect, 0f, fan));
    }

    [Fact]
    public void Radial_GoesClockwiseFromTheTop_ToTheRightEdgeAtAQuarter()
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxRadialPoints];

        int count = FillGeometry.Radial(Rect, 0.25f, fan);

        Assert.Equal(4, count);
        Assert.Equal(Rect.Center, fan[0]);
        Assert.Equal(new Vector2(200f, 50f), fan[1]);
        Assert.Equal(new Vector2(300f, 50f), fan[2]);
        AssertNear(new Vector2(300f, 100f), fan[3]);
    }

    [Fact]
    public void Radial_PassesEveryCorner_WhenFull()
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxRadialPoints];

        int count = FillGeometry.Radial(Rect, 1f, fan);

        // The centre, the top middle, four corners and the end point make seven.
        Assert.Equal(7, count);
        Assert.Equal(new Vector2(300f, 150f), fan[3]);
        Assert.Equal(new Vector2(100f, 150f), fan[4]);
        Assert.Equal(new Vector2(100f, 50f), fan[5]);
        // The sweep ends where it began, within rounding.
        AssertNear(fan[1], fan[6]);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, actual {actual}");
}
