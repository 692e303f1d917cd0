using System.Numerics;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// The centre line of a road: a smooth curve through the control points, sampled every metre or so, with the
/// position, direction and side of any distance along it.
/// </summary>
public sealed class RoadPath
{
    private const float SampleSpacing = 1f;
    private readonly List<Vector3> samples = [];
    private readonly List<float> distances = [];
    private readonly SegmentGrid index;

    public RoadPath(IReadOnlyList<Vector3> controlPoints)
    {
        if (controlPoints.Count < 2) throw new ArgumentException("A road needs at least two points.", nameof(controlPoints));
        samples.Add(controlPoints[0]);
        distances.Add(0f);
        for (int segment = 0; segment < controlPoints.Count - 1; segment++)
        {
            var p0 = controlPoints[Math.Max(segment - 1, 0)];
            var p1 = controlPoints[segment];
            var p2 = controlPoints[segment + 1];
            var p3 = controlPoints[Math.Min(segment + 2, controlPoints.Count - 1)];
            int steps = Math.Max(2, (int)MathF.Ceiling(Vector3.Distance(p1, p2) / SampleSpacing));
            for (int step = 1; step <= steps; step++)
            {
                var point = CatmullRom(p0, p1, p2, p3, step / (float)steps);
                distances.Add(distances[^1] + Vector3.Distance(samples[^1], point));
                samples.Add(point);
            }
        }
        index = new SegmentGrid(samples);
    }

    public float Length => distances[^1];

    public IReadOnlyList<Vector3> Samples => samples;

    public Vector3 PositionAt(float distance)
    {
        int i = SegmentAt(distance);
        float span = distances[i + 1] - distances[i];
        float t = span <= 0f ? 0f : (Math.Clamp(distance, 0f, Length) - distances[i]) / span;
        return Vector3.Lerp(samples[i], samples[i + 1], t);
    }

    /// <summary>The road's direction at a distance, level (no slope), of unit length.</summary>
    public Vector3 DirectionAt(float distance)
    {
        int i = SegmentAt(distance);
        var d = samples[i + 1] - samples[i];
        d.Y = 0f;
        return d.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    /// <summary>The unit vector to the right of the road at a distance (the player's right when driving along it).</summary>
    public Vector3 RightAt(float distance)
    {
        var forward = DirectionAt(distance);
        return new Vector3(forward.Z, 0f, -forward.X);
    }

    /// <summary>The yaw in degrees of a vehicle facing along the road.</summary>
    public float YawAt(float distance)
    {
        var forward = DirectionAt(distance);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    /// <summary>A point beside the road: <paramref name="side"/> metres to the right of the centre line.</summary>
    public Vector3 PointAt(float distance, float side) => PositionAt(distance) + RightAt(distance) * side;

    /// <summary>The distance along the road of the centre-line point nearest to <paramref name="point"/> (ignoring height), and how far it is.</summary>
    public (float Distance, float Offset) Nearest(Vector3 point)
    {
        var (segment, t, distanceSquared) = index.Nearest(new Vector2(point.X, point.Z));
        return (distances[segment] + (distances[segment + 1] - distances[segment]) * t, MathF.Sqrt(distanceSquared));
    }

    private int SegmentAt(float distance)
    {
        distance = Math.Clamp(distance, 0f, Length);
        int low = 0, high = distances.Count - 2;
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (distances[mid] <= distance) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
