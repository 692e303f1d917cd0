/*
 * Gathers curves and timed events under a length and loop flag fixed at construction. The adding
 * methods return the clip itself, so calls can be chained, and the events stay sorted by time.
 */
namespace DeadlineDrive.Engine.Animation;

/// <summary>A named motion: curves on the transforms below an object, and events at points of its time line.</summary>
public sealed class AnimationClip
{
    private readonly List<TransformCurve> curves = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts more than 0 s.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<TransformCurve> Curves => curves;

    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Add(TransformCurve curve)
    {
        curves.Add(curve);
        return this;
    }

    public AnimationClip AddEvent(float time, string operation, object? argument = null)
    {
        // Clamping keeps an event within reach of playback: in a 2 s clip, time 3 becomes 2 and
        // time -1 becomes 0.
        events.Add(new AnimationEvent(Math.Clamp(time, 0f, Length), operation, argument));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
