/*
 * Checks that FloatCurve interpolates linearly, holds or loops beyond its keys, and rejects bad
 * key lists.
 */
using DeadlineDrive.Engine.Animation;

namespace DeadlineDrive.Engine.Tests.Animation;

public sealed class FloatCurveTests
{
    /// <summary>
    /// Starting at 1 rather than 0 makes the looping span 3 long, from 1 to 4.
    /// </summary>
    private static readonly FloatCurve Ramp = new((1f, 0f), (3f, 2f), (4f, 2f));

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(3.5f, 2f)]
    [InlineData(9f, 2f)]
    public void Evaluate_InterpolatesBetweenKeys_AndHoldsTheEnds(float time, float expected) =>
        Assert.Equal(expected, Ramp.Evaluate(time), 4);

    /// <summary>
    /// Times wrap by 3: 5 becomes 2, giving 1; 7 lands on the first key, giving 0; -1 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(7f, 0f)]
    [InlineData(-1f, 1f)]
    public void Evaluate_OfALoopingCurve_RepeatsTheKeysSpan(float time, float expected) =>
        Assert.Equal(expected, (new FloatCurve((1f, 0f), (3f, 2f), (4f, 2f)) { Loop = true }).Evaluate(time), 4);

    [Fact]
    public void Keys_OutOfOrderOrNone_AreRefused()
    {
        Assert.Throws<ArgumentException>(() => new FloatCurve());
        Assert.Throws<ArgumentException>(() => new FloatCurve((2f, 0f), (1f, 1f)));
    }
}
