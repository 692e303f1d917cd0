using System.Numerics;

namespace DeadlineDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Run before Jitter2 steps and after each of its steps: a moving body whose pose or motion is no longer finite,
    /// whatever put it there, goes back to its last finite state instead of reaching Jitter2, which would carry the
    /// NaN into its contacts and sweeps and on to every body it touches. Finite bodies have that state refreshed.
    /// </summary>
    private void KeepBodiesFinite()
    {
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var body = movingBodies[i];
            ref var data = ref body.Body.Data;
            string? part = FiniteBodyState.FindNonFinite(data);
            if (part is null)
            {
                body.LastFinite.Capture(data);
                continue;
            }
            body.LastFinite.RestoreTo(body.Body);
            ReportNonFinite(body, part, "put back to its last finite state");
        }
    }

    /// <summary>A transform moved to a NaN or an infinity is not written into the body, which stays where it was.</summary>
    private bool RefusesPose(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        if (float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z)
            && float.IsFinite(rotation.X) && float.IsFinite(rotation.Y) && float.IsFinite(rotation.Z) && float.IsFinite(rotation.W)) return false;
        ReportNonFinite(body, "pose in its transform", "the body stays where it was");
        return true;
    }

    /// <summary>One line per body, the first time: a fault that repeats every step would otherwise flood the log.</summary>
    private void ReportNonFinite(PhysicsBody body, string part, string outcome)
    {
        if (body.NonFiniteReported) return;
        body.NonFiniteReported = true;
        Scene.Runtime.Log.Warning($"physics: \"{body.Owner.Name}\" has a non-finite {part}; {outcome}");
    }
}
