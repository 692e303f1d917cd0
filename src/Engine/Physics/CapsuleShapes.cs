using Jitter2.Collision.Shapes;

namespace DeadlineDrive.Engine.Physics;

/// <summary>Jitter2's capsule is sized by the length of its straight part; ours by its whole height.</summary>
internal static class CapsuleShapes
{
    public static CapsuleShape Create(float radius, float height) => new(radius, Math.Max(height - 2f * radius, 1e-3f));

    public static float HalfLength(float radius, float height) => Math.Max(height - 2f * radius, 1e-3f) * 0.5f;
}
