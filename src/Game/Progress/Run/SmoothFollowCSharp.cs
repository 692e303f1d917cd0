/*
 * Picks one vehicle transform at the first frame, then moves its own transform after each frame's
 * updates. Yaw and height ease toward the target, while the horizontal distance stays fixed.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress.Checkpoints;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>A damped follow camera behind the chosen vehicle: it eases toward the vehicle's yaw and height and looks at it.</summary>
public sealed class SmoothFollowCSharp : Component
{
    /// <summary>One per vehicle number, in garage order.</summary>
    public List<Transform> vehicles = [];

    public Transform? target;

    public float distance = 6f;

    public float height = 1.5f;

    public float heightDamping = 2f;

    public float rotationDamping = 3f;

    protected override void OnFirstFrame()
    {
        // The stored number counts from 1, so 3 picks index 2. A number outside the list falls
        // back to the first vehicle, and an empty list leaves no target.
        int index = Runtime.Prefs.GetInt(PrefKeys.Vehicle) - 1;
        target = index >= 0 && index < vehicles.Count ? vehicles[index] : vehicles.Count > 0 ? vehicles[0] : null;
    }

    protected override void OnAfterFrame()
    {
        if (target is null || !SceneObject.Exists(target.SceneObject)) return;
        float dt = Time.DeltaTime;
        float wantedYaw = target.EulerAngles.Y;
        float wantedHeight = target.Position.Y + height;
        float yaw = Angles.LerpAngle(Transform.EulerAngles.Y, wantedYaw, rotationDamping * dt);
        // The clamp stops overshoot: at damping 2, a frame over 0.5 s would pass the wanted
        // height.
        float newHeight = float.Lerp(Transform.Position.Y, wantedHeight, Math.Clamp(heightDamping * dt, 0f, 1f));
        var behind = Vector3.Transform(Vector3.UnitZ, Angles.ToRotation(0f, yaw, 0f)) * distance;
        var position = target.Position - behind;
        position.Y = newHeight;
        Transform.Position = position;
        // Turning to the target also stores the eased yaw from which the next frame continues.
        Transform.LookAt(target.Position);
    }
}
