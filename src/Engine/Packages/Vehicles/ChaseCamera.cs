using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>
/// Follows a target from behind and above, easing toward the place behind it, after all per-frame work (so after the
/// vehicle has moved). Once the target is removed, the camera stays where it is.
/// </summary>
public sealed class ChaseCamera : Component
{
    public Transform? Target { get; set; }

    /// <summary>Metres behind the target.</summary>
    public float Distance { get; set; } = 7f;

    /// <summary>Metres above the target.</summary>
    public float Height { get; set; } = 2.5f;

    /// <summary>How quickly the camera closes the gap to where it should be, per second.</summary>
    public float PositionDamping { get; set; } = 4f;

    /// <summary>How quickly it swings round behind a turning target, per second.</summary>
    public float RotationDamping { get; set; } = 3f;

    /// <summary>Metres above the target's origin that the camera looks at.</summary>
    public float LookHeight { get; set; } = 1f;

    /// <summary>Stops following: from now on the camera stays where it is.</summary>
    public void RemoveTarget() => Target = null;

    /// <summary>Puts the camera at once where it wants to be behind the target.</summary>
    public void SnapToTarget()
    {
        if (Target is null || !SceneObject.Exists(Target.SceneObject)) return;
        Transform.Position = Wanted(Yaw(Target.Forward));
        Transform.LookAt(Target.Position + Vector3.UnitY * LookHeight);
    }

    protected override void OnAfterFrame()
    {
        if (Target is null) return;
        if (!SceneObject.Exists(Target.SceneObject))
        {
            Target = null;
            return;
        }
        float dt = Time.DeltaTime;
        var offset = Transform.Position - Target.Position;
        float currentYaw = MathF.Atan2(-offset.X, -offset.Z);
        float wantedYaw = Yaw(Target.Forward);
        float yaw = currentYaw + WrapAngle(wantedYaw - currentYaw) * Ease(RotationDamping, dt);
        var wanted = Wanted(yaw);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, Ease(PositionDamping, dt));
        Transform.LookAt(Target.Position + Vector3.UnitY * LookHeight);
    }

    private Vector3 Wanted(float yaw) =>
        Target!.Position - new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * Distance + Vector3.UnitY * Height;

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z);

    private static float Ease(float rate, float dt) => 1f - MathF.Exp(-rate * dt);

    private static float WrapAngle(float radians)
    {
        while (radians > MathF.PI) radians -= 2f * MathF.PI;
        while (radians < -MathF.PI) radians += 2f * MathF.PI;
        return radians;
    }
}
