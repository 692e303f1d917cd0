using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>Makes a flame lick: its height and width waver at two unrelated rates.</summary>
public sealed class FlameFlicker : Component
{
    [HotPath]
    protected override void OnFrame()
    {
        float t = Time.Time;
        float height = 1f + 0.18f * MathF.Sin(t * 11f) + 0.1f * MathF.Sin(t * 23f + 1f);
        float width = 1f + 0.08f * MathF.Sin(t * 17f + 2f);
        Transform.LocalScale = new Vector3(width, height, width);
        Transform.LocalEulerAngles = new Vector3(0f, t * 40f, 0f);
    }
}
