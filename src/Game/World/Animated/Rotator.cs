using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>
/// Turns its object about the vertical axis, upright, at a rate that a curve shapes over time: a turntable that
/// speeds up and slows down. The turn is per frame, as it always was, so it is quicker at higher frame rates.
/// </summary>
public sealed class Rotator : Component
{
    public FloatCurve curve = FloatCurve.Constant(1f);

    /// <summary>Degrees per frame for a curve value of 1.</summary>
    public float speed;

    private float time;

    protected override void OnFrame()
    {
        time += Time.DeltaTime;
        float a = curve.Evaluate(time);
        float y = Transform.EulerAngles.Y;
        Transform.EulerAngles = new Vector3(0f, y + a * speed, 0f);
    }
}
