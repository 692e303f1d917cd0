using System.Numerics;

namespace DeadlineDrive.Engine.Animation;

/// <summary>
/// Key values of one local pose property of one transform, found by its path below the animated object ("" for the
/// object itself, "Body/ArmL" for a descendant). Values between keys are interpolated linearly, or eased when
/// <see cref="Smooth"/> is set.
/// </summary>
public sealed class TransformCurve
{
    private readonly float[] times;
    private readonly Vector3[] values;

    public TransformCurve(string path, CurveProperty property, params (float Time, Vector3 Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Path = path;
        Property = property;
        times = new float[keys.Length];
        values = new Vector3[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Curve keys must be in time order.", nameof(keys));
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }
    }

    public string Path { get; }

    public CurveProperty Property { get; }

    public bool Smooth { get; init; }

    public float Duration => times[^1];

    public Vector3 Evaluate(float time)
    {
        if (time <= times[0]) return values[0];
        int last = times.Length - 1;
        if (time >= times[last]) return values[last];
        int next = 1;
        while (times[next] < time) next++;
        float span = times[next] - times[next - 1];
        float t = span <= 0f ? 1f : (time - times[next - 1]) / span;
        if (Smooth) t = t * t * (3f - 2f * t);
        return Vector3.Lerp(values[next - 1], values[next], t);
    }
}
