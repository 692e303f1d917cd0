using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// A body's pose and motion as of the last check that found them all finite: where a body goes back to when a step
/// or a write leaves a NaN or an infinity in it, which Jitter2 would otherwise spread to its contacts and its sweeps.
/// </summary>
internal struct FiniteBodyState
{
    private JVector position;
    private JQuaternion orientation;
    private JVector velocity;
    private JVector angularVelocity;

    public static FiniteBodyState AtRest => new() { orientation = JQuaternion.Identity };

    /// <summary>The first part of the body's state that is not finite, or null when all of it is.</summary>
    public static string? FindNonFinite(in RigidBodyData data)
    {
        if (!IsFinite(data.Position)) return "position";
        if (!IsFinite(data.Orientation)) return "orientation";
        if (!IsFinite(data.Velocity)) return "velocity";
        if (!IsFinite(data.AngularVelocity)) return "angular velocity";
        return null;
    }

    private static bool IsFinite(in JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(in JQuaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    public void Capture(in RigidBodyData data)
    {
        position = data.Position;
        orientation = data.Orientation;
        velocity = data.Velocity;
        angularVelocity = data.AngularVelocity;
    }

    /// <summary>Writes the state back through the body's setters, which also refit its bounds and drop its contacts.</summary>
    public readonly void RestoreTo(JBody body)
    {
        body.Position = position;
        body.Orientation = orientation;
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
    }
}
