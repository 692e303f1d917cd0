using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Navigation;

/// <summary>
/// Walks its object to a destination around static obstacles, on the ground, in the physics step. A path is looked
/// for when the destination moves to another grid cell (at most a few times a second); a destination in plain sight
/// is walked to straight. A new destination also ends a <see cref="Stop"/>. Disabling the component halts the agent
/// where it is.
/// </summary>
public sealed class PathAgent : Component
{
    private const float RepathInterval = 0.25f;
    private const float GroundProbe = 3f;
    // Room for the corners of a long path from the start, so that a walking horde does not grow its lists as it goes.
    private readonly List<Vector3> corners = new(32);
    private int corner;
    private int goalCell = -1;
    private static int created;
    private float nextSearch = float.NegativeInfinity;
    private float phase = NextPhase();
    private Vector3 velocity;

    /// <summary>Metres per second at most.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second squared, speeding up and slowing down.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent stops this far from its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Degrees per second that the agent turns toward where it walks.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public Vector3 Destination { get; private set; }

    public bool HasDestination { get; private set; }

    public bool IsStopped { get; private set; }

    public Vector3 Velocity => velocity;

    /// <summary>Straight-line metres along the remaining path corners.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasDestination) return 0f;
            float total = 0f;
            var previous = Transform.Position;
            for (int i = corner; i < corners.Count; i++)
            {
                total += Vector3.Distance(previous with { Y = 0f }, corners[i] with { Y = 0f });
                previous = corners[i];
            }
            return total;
        }
    }

    public bool SetDestination(Vector3 destination)
    {
        Destination = destination;
        HasDestination = true;
        IsStopped = false;
        var navigation = Scene.GetSystem<NavigationSystem>();
        var finder = navigation.PathFinder;
        if (finder is null)
        {
            corners.Clear();
            corners.Add(destination);
            corner = 0;
            return true;
        }
        finder.Grid.TryGetCell(destination, out int cell);
        if (cell == goalCell && corners.Count > 0)
        {
            corners[^1] = destination with { Y = corners[^1].Y };
            return true;
        }
        if (Time.Time < nextSearch && corners.Count > 0) return true;
        if (finder.TryFindStraightPath(Transform.Position, destination, corners)) return Planned(cell, true);
        // Out of this frame's searches: keep the old path (or wait, without one) and ask again next frame.
        if (!navigation.TryStartSearch()) return true;
        return Planned(cell, finder.FindPath(Transform.Position, destination, corners));
    }

    private bool Planned(int cell, bool found)
    {
        // Each agent waits a little more or less than the interval, so that a horde spawned together drifts apart
        // and does not plan in the same frame again and again.
        nextSearch = Time.Time + RepathInterval * (0.75f + 0.5f * phase);
        goalCell = cell;
        corner = 0;
        return found;
    }

    /// <summary>Halts the agent; it keeps its destination, and the next <see cref="SetDestination"/> sets it going again.</summary>
    public void Stop()
    {
        IsStopped = true;
        velocity = Vector3.Zero;
    }

    protected override void OnDeactivated() => velocity = Vector3.Zero;

    protected override void OnPhysicsStep()
    {
        if (!HasDestination || IsStopped || corner >= corners.Count) return;
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        var target = corners[corner];
        var flat = (target - position) with { Y = 0f };
        bool last = corner == corners.Count - 1;
        float distance = flat.Length();
        if (last && distance <= Math.Max(StoppingDistance, 0.05f))
        {
            velocity = Vector3.Zero;
            corner = corners.Count;
            return;
        }
        if (!last && distance < 0.3f)
        {
            corner++;
            return;
        }
        float remaining = last ? distance - StoppingDistance : RemainingDistance;
        // Slow down in time to stop at the end rather than overshoot it.
        float wanted = Math.Min(Speed, MathF.Sqrt(2f * Acceleration * Math.Max(remaining, 0f)));
        var desired = distance > 1e-5f ? flat / distance * wanted : Vector3.Zero;
        var change = desired - velocity;
        float maxChange = Acceleration * dt;
        if (change.Length() > maxChange) change = Vector3.Normalize(change) * maxChange;
        velocity += change;
        var next = position + velocity * dt;
        Transform.Position = KeepToGround(next);
        Face(velocity, dt);
    }

    internal override void ResetAfterClone()
    {
        corners.Clear();
        corner = 0;
        goalCell = -1;
        nextSearch = float.NegativeInfinity;
        phase = NextPhase();
        velocity = Vector3.Zero;
    }

    /// <summary>Spread evenly over [0, 1) however many agents there are, by steps of the golden ratio.</summary>
    private static float NextPhase() => Interlocked.Increment(ref created) * 0.618034f % 1f;

    private Vector3 KeepToGround(Vector3 position)
    {
        var physics = Scene.GetSystem<PhysicsWorld>();
        var above = position + Vector3.UnitY * (GroundProbe * 0.5f);
        return physics.Raycast(above, -Vector3.UnitY, GroundProbe, out var ground, new QueryFilter { StaticOnly = true }) ? ground.Point : position;
    }

    private void Face(Vector3 direction, float dt)
    {
        if (direction.LengthSquared() < 1e-4f) return;
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
        var current = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Min(1f, Math.Abs(Quaternion.Dot(current, wanted))));
        float step = AngularSpeed * MathF.PI / 180f * dt;
        Transform.Rotation = angle <= step ? wanted : Quaternion.Slerp(current, wanted, step / angle);
    }
}
