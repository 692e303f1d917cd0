using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>
/// The camera behind the survival character: it keeps its offset from the character, eases after it, and orbits it
/// while the orbit button is held (the right or middle mouse button, or the right stick).
/// </summary>
public sealed class PlayerFollow : Component
{
    /// <summary>The named button that stands for holding the orbiting mouse button.</summary>
    public const string OrbitButton = "Orbit";

    public Transform PlayerTransform = null!;
    private Vector3 _cameraOffset;
    public float SmoothFactor = 0.5f;
    public bool LookAtPlayer;
    public bool RotateAroundPlayer = true;
    public bool RotateMiddleMouseButton = true;
    public float RotationsSpeed = 5f;
    public float CameraPitchMin = 1.5f;
    public float CameraPitchMax = 6.5f;

    public Vector3 CameraOffset => _cameraOffset;

    protected override void OnFirstFrame() => _cameraOffset = Transform.Position - PlayerTransform.Position;

    [HotPath]
    protected override void OnAfterFrame()
    {
        var input = Runtime.Input;
        if (RotateAroundPlayer && (!RotateMiddleMouseButton || input.GetButton(OrbitButton)))
        {
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, input.GetAxis("Mouse X") * RotationsSpeed * MathF.PI / 180f);
            var pitch = Quaternion.CreateFromAxisAngle(Transform.Right, input.GetAxis("Mouse Y") * RotationsSpeed * MathF.PI / 180f);
            var turned = Vector3.Transform(Vector3.Transform(_cameraOffset, pitch), yaw);
            _cameraOffset = turned.Y < CameraPitchMin || turned.Y > CameraPitchMax ? Vector3.Transform(_cameraOffset, yaw) : turned;
        }
        var target = PlayerTransform.Position + _cameraOffset;
        Transform.Position = Slerp(Transform.Position, target, SmoothFactor);
        if (LookAtPlayer || RotateAroundPlayer) Transform.LookAt(PlayerTransform.Position);
    }

    /// <summary>Between two points taken as vectors from the origin: the direction turns at an even rate, the length changes linearly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length();
        float toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        float length = fromLength + (toLength - fromLength) * t;
        if (angle < 1e-5f) return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        float sin = MathF.Sin(angle);
        var direction = a * (MathF.Sin((1f - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        return direction * length;
    }
}
