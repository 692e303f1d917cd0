using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>Swings its object back and forth on x and y about where it started, on the game clock: a hanging sign, a bobbing buoy.</summary>
public sealed class Rulemovement : Component
{
    public float x_length = 1f;
    public float x_speed = 1f;
    public float y_length = 1f;
    public float y_speed = 1f;

    private Vector3 oldPostion;

    protected override void OnFirstFrame() => oldPostion = Transform.Position;

    protected override void OnFrame()
    {
        float t = Time.Time;
        Transform.Position = oldPostion + new Vector3(PingPong(t * x_speed, x_length), PingPong(t * y_speed, y_length), 0f);
    }

    /// <summary>Rises from 0 to <paramref name="length"/>, falls back to 0, and repeats every 2 × <paramref name="length"/>.</summary>
    public static float PingPong(float value, float length)
    {
        if (length <= 0f) return 0f;
        float into = value % (2f * length);
        if (into < 0f) into += 2f * length;
        return length - MathF.Abs(into - length);
    }
}
