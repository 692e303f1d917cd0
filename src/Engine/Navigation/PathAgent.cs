using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Navigation;

/// <summary>
/// Walks its object to a destination around static obstacles, on the ground, in the physics step. A path is looked
/// for when the destination moves to another grid cell (at most a few times a second); a destination in plain sight
/// is walked to straight. A new destination also ends a <see cref="Stop"/>. Disabling the component halts the agent
/// where it is. The ground is the navigation grid's (its heights, interpolated), and agents keep
/// <see cref="SeparationRadius"/> apart from each other, so that a crowd walking to one place stands round it in rows
/// instead of piling onto one spot: one that has got there is only ever pushed back, one that is hemmed in waits, and
/// one that is stopped or has no destination stands its ground while the others step round it.
/// </summary>
public sealed class PathAgent : Component
{
    private const float RepathInterval = 0.25f;

    /// <summary>The share of its speed that an agent must keep past its neighbours to go on walking.</summary>
    private const float BlockedShare = 0.3f;

    // Room for the corners of a long path from the start, so that a walking horde does not grow its lists as it goes.
    private List<Vector3> corners = new(32);
    private NavigationSystem? navigation;
    private int corner;
    private int goalCell = -1;
    private static int created;
    private float nextSearch = float.NegativeInfinity;
    private float phase = NextPhase();
    private Vector3 velocity;
    private bool onGround;

    /// <summary>Metres per second at most.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second squared, speeding up and slowing down.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent stops this far from its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Degrees per second that the agent turns toward where it walks.</summary>
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>
    /// Metres between the centres of two agents that the crowd keeps at least (for two agents of different radii,
    /// the mean of theirs); 0 lets others walk through this one.
    /// </summary>
    public float SeparationRadius { get; set; } = 0.8f;

    /// <summary>This agent's place in its scene's <see cref="Crowd"/>; -1 while it is not in one.</summary>
    internal int CrowdIndex { get; set; } = -1;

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
        var finder = Navigation.PathFinder;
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
        // Out of this frame's search allowance: keep the old path (or wait, without one) and ask again next frame.
        if (!Navigation.TrySearch(Transform.Position, destination, corners, out bool found)) return true;
        return Planned(cell, found);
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

    protected override void OnActivated()
    {
        navigation = Scene.GetSystem<NavigationSystem>();
        navigation.Crowd.Add(this);
    }

    protected override void OnDeactivated()
    {
        velocity = Vector3.Zero;
        navigation?.Crowd.Remove(this);
        navigation = null;
    }

    internal override void OnSceneChanged(Scene previous)
    {
        if (CrowdIndex < 0)
        {
            navigation = null;
            return;
        }
        navigation!.Crowd.Remove(this);
        navigation = Scene.GetSystem<NavigationSystem>();
        navigation.Crowd.Add(this);
    }

    protected override void OnPhysicsStep()
    {
        if (IsStopped || !HasDestination) return;
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        if (corner < corners.Count) Steer(position, dt);
        float wanted = velocity.LengthSquared();
        var push = Navigation.Crowd.Separation(this, Time.PhysicsStepCount, ref velocity);
        // Hemmed in (little of the way it wants to go is left): it waits in its row rather than shuffling along the
        // crowd, so that a crowd that has closed round its goal stands still and its bodies can sleep.
        if (velocity.LengthSquared() < BlockedShare * BlockedShare * wanted) velocity = Vector3.Zero;
        // A crowd parts at walking pace: a packed one does not burst apart, nor shove its front row into what it
        // stands round.
        float most = Speed * dt;
        if (push.LengthSquared() > most * most) push *= most / push.Length();
        push = KeepOffDestination(position, push);
        var grid = Navigation.PathFinder?.Grid;
        if (push != Vector3.Zero && grid is not null && !CanWalk(grid, position, position + push)) push = Vector3.Zero;
        var next = position + velocity * dt + push;
        // Standing clear and still: the transform is not written, so that a body on it may fall asleep.
        if (next == position) return;
        Transform.Position = next with { Y = GroundUnder(grid, next, position.Y) };
        Face(velocity, dt);
    }

    /// <summary>
    /// The height the agent stands at once at <paramref name="next"/>. Once it stands on the grid's ground, a rise of
    /// more than a step is the top of a solid beside it (a roof whose cell reaches past the wall on a coarse grid), not
    /// ground to walk on, and it keeps its height; a drop it follows, as off a kerb. Off the grid's ground (new, or
    /// walked while there was no grid) it takes the grid's height, whatever it is.
    /// </summary>
    private float GroundUnder(NavGrid? grid, Vector3 next, float height)
    {
        if (grid is null || !grid.TrySampleHeight(next, out float ground))
        {
            onGround = false;
            return height;
        }
        if (onGround && ground > height + grid.StepHeight) return height;
        onGround = true;
        return ground;
    }

    /// <summary>Turns the velocity towards the next corner of the path, speeding up and slowing down within the acceleration.</summary>
    private void Steer(Vector3 position, float dt)
    {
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
    }

    /// <summary>
    /// The crowd behind may not shove the agent nearer to its destination than its stopping distance: what it stands
    /// round (a vehicle) is no place for it. Once the agent has got there it is only ever moved back, away from its
    /// destination, so that the front row stands where it stopped rather than being slid round into what it faces.
    /// </summary>
    private Vector3 KeepOffDestination(Vector3 position, Vector3 push)
    {
        var to = (Destination - position) with { Y = 0f };
        float distance = to.Length();
        if (distance < 1e-4f) return push;
        var direction = to / distance;
        float toward = Vector3.Dot(push, direction);
        if (corner >= corners.Count) return toward < 0f ? direction * toward : Vector3.Zero;
        float allowed = Math.Max(0f, distance - StoppingDistance);
        return toward > allowed ? push - direction * (toward - allowed) : push;
    }

    /// <summary>A push from the crowd may not carry the agent off walkable ground (into a wall, off a ledge).</summary>
    private static bool CanWalk(NavGrid grid, Vector3 from, Vector3 to)
    {
        if (!grid.TryGetCell(from, out int start) || !grid.IsWalkable(start)) return true;
        return grid.TryGetCell(to, out int end) && grid.CanStep(start, end);
    }

    internal override void ResetAfterClone()
    {
        // The copy was made field by field: it must not walk the original's path list.
        corners = [];
        corner = 0;
        goalCell = -1;
        nextSearch = float.NegativeInfinity;
        phase = NextPhase();
        velocity = Vector3.Zero;
        onGround = false;
        navigation = null;
        CrowdIndex = -1;
    }

    private NavigationSystem Navigation => navigation ??= Scene.GetSystem<NavigationSystem>();

    /// <summary>Spread evenly over [0, 1) however many agents there are, by steps of the golden ratio.</summary>
    private static float NextPhase() => Interlocked.Increment(ref created) * 0.618034f % 1f;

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
