using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Animation;

/// <summary>
/// Plays named clips on its object one at a time, in game time, without states or parameters: for scenery that
/// moves when told (a gate that swings open, a sign that spins).
/// </summary>
public sealed class ClipPlayer : Component
{
    private Dictionary<string, ClipBinding> bindings = new(StringComparer.Ordinal);
    private ClipBinding? playing;
    private float time;

    public List<AnimationClip> Clips = [];

    /// <summary>Played when the object becomes active, if set.</summary>
    public string? PlayOnActivate;

    public bool IsPlaying { get; private set; }

    public string CurrentClip => playing?.Clip.Name ?? "";

    /// <summary>Starts a clip from its beginning.</summary>
    public void Play(string clip)
    {
        playing = Binding(clip);
        time = 0f;
        IsPlaying = true;
        playing.Apply(0f, 1f);
    }

    /// <summary>The first clip of <see cref="Clips"/>; null when there is none.</summary>
    public AnimationClip? DefaultClip => Clips.Count > 0 ? Clips[0] : null;

    /// <summary>Starts the default clip from its beginning; nothing happens without one.</summary>
    public void Play()
    {
        if (DefaultClip is { } clip) Play(clip.Name);
    }

    /// <summary>
    /// Poses the object at <paramref name="time"/> seconds into a clip at once, without playing it: for animation
    /// driven by another clock than the game's.
    /// </summary>
    public void Sample(string clip, float time)
    {
        var binding = Binding(clip);
        IsPlaying = false;
        binding.Apply(Math.Clamp(time, 0f, binding.Clip.Length), 1f);
    }

    public bool IsPlayingClip(string clip) => IsPlaying && playing?.Clip.Name == clip;

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnActivated()
    {
        if (PlayOnActivate is not null) Play(PlayOnActivate);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || playing is null) return;
        var clip = playing.Clip;
        float before = time;
        time += Time.DeltaTime;
        for (int i = 0; i < clip.Events.Count; i++)
        {
            var e = clip.Events[i];
            if (e.Time > before && e.Time <= time) SceneObject.SendMessage(e.Operation, e.Argument);
        }
        if (clip.Loop) time %= clip.Length;
        else if (time >= clip.Length)
        {
            time = clip.Length;
            IsPlaying = false;
        }
        playing.Apply(time, 1f);
    }

    internal override void ResetAfterClone()
    {
        bindings = new(StringComparer.Ordinal);
        playing = null;
        IsPlaying = false;
    }

    private ClipBinding Binding(string name)
    {
        if (bindings.TryGetValue(name, out var binding)) return binding;
        var clip = Clips.Find(c => c.Name == name) ?? throw new ArgumentException($"'{SceneObject.Name}' has no clip \"{name}\".", nameof(name));
        binding = new ClipBinding(clip, Transform);
        bindings[name] = binding;
        return binding;
    }
}
