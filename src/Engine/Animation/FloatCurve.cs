namespace DeadlineDrive.Engine.Animation;

/// <summary>
/// A value shaped over time by keys, interpolated linearly between them; before the first key and after the last the
/// end values hold, unless <see cref="Loop"/> repeats the keys' span for ever.
/// </summary>
public sealed class FloatCurve
{
    private readonly float[] times;
    private readonly float[] values;

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        times = new float[keys.Length];
        values = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException("Curve keys must be in time order.", nameof(keys));
            times[i] = keys[i].Time;
            values[i] = keys[i].Value;
        }
    }

    /// <summary>A curve that is <paramref name="value"/> at every time.</summary>
    public static FloatCurve Constant(float value) => new((0f, value));

    public bool Loop { get; init; }

    public float Evaluate(float time)
    {
        int last = times.Length - 1;
        float span = times[last] - times[0];
        if (Loop && span > 0f)
        {
            float into = (time - times[0]) % span;
            if (into < 0f) into += span;
            time = times[0] + into;
        }
        if (time <= times[0]) return values[0];
        if (time >= times[last]) return values[last];
        int next = 1;
        while (times[next] < time) next++;
        float gap = times[next] - times[next - 1];
        float t = gap <= 0f ? 1f : (time - times[next - 1]) / gap;
        return values[next - 1] + (values[next] - values[next - 1]) * t;
    }
}
