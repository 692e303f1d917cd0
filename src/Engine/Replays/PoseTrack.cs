using System.Numerics;

namespace DeadlineDrive.Engine.Replays;

/// <summary>
/// Poses of one object taken every <see cref="Interval"/> seconds of the run's own clock: enough to draw it again
/// along its line, between samples by interpolation, without simulating anything.
/// </summary>
public sealed class PoseTrack
{
    public const float DefaultInterval = 0.1f;

    private Vector3[] positions;
    private Quaternion[] rotations;

    public PoseTrack(float interval = DefaultInterval, int capacity = 1024)
    {
        if (!(interval > 0f)) throw new ArgumentOutOfRangeException(nameof(interval), interval, "The interval must be above 0.");
        Interval = interval;
        positions = new Vector3[Math.Max(1, capacity)];
        rotations = new Quaternion[positions.Length];
    }

    public float Interval { get; }

    public int Count { get; private set; }

    /// <summary>The clock of the last sample's end: nothing is known after it.</summary>
    public float Duration => Count == 0 ? 0f : (Count - 1) * Interval;

    public Vector3 PositionAt(int index) => positions[index];

    public Quaternion RotationAt(int index) => rotations[index];

    /// <summary>Adds the next sample; the arrays double when full, so adding costs nothing most of the time.</summary>
    public void Add(Vector3 position, Quaternion rotation)
    {
        if (Count == positions.Length)
        {
            Array.Resize(ref positions, positions.Length * 2);
            Array.Resize(ref rotations, rotations.Length * 2);
        }
        positions[Count] = position;
        rotations[Count] = rotation;
        Count++;
    }

    /// <summary>The pose at <paramref name="time"/> seconds, held at the first and last samples; false when there is none.</summary>
    public bool Sample(float time, out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        if (Count == 0) return false;
        float at = Math.Clamp(time / Interval, 0f, Count - 1);
        int index = Math.Min((int)at, Count - 1);
        int next = Math.Min(index + 1, Count - 1);
        float t = at - index;
        position = Vector3.Lerp(positions[index], positions[next], t);
        rotation = Quaternion.Slerp(rotations[index], rotations[next], t);
        return true;
    }
}
