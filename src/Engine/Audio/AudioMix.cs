namespace DeadlineDrive.Engine.Audio;

/// <summary>
/// The player's volumes: master, music and effects, each 0..1, and the music's duck while the window is in the
/// background. They sit on top of the game's own master volume (<see cref="Runtime.MasterVolume"/>, which a pause
/// silences) and of each source's volume. A change reaches the voices that are playing at once.
/// </summary>
public sealed class AudioMix
{
    /// <summary>The share of its volume the music keeps while ducked.</summary>
    public const float DuckedMusic = 0.25f;

    private readonly List<AudioSource> playing = [];
    private readonly Action masterChanged;
    private float master = 1f;
    private float music = 1f;
    private float effects = 1f;
    private bool musicDucked;

    internal AudioMix(Action masterChanged) => this.masterChanged = masterChanged;

    public float Master
    {
        get => master;
        set
        {
            master = Level(value);
            masterChanged();
        }
    }

    public float Music
    {
        get => music;
        set
        {
            music = Level(value);
            Readjust(AudioChannel.Music);
        }
    }

    public float Effects
    {
        get => effects;
        set
        {
            effects = Level(value);
            Readjust(AudioChannel.Effects);
        }
    }

    public bool MusicDucked
    {
        get => musicDucked;
        set
        {
            if (musicDucked == value) return;
            musicDucked = value;
            Readjust(AudioChannel.Music);
        }
    }

    /// <summary>What a source on <paramref name="channel"/> is scaled by, before the master volumes.</summary>
    public float Gain(AudioChannel channel) => channel == AudioChannel.Music ? music * (musicDucked ? DuckedMusic : 1f) : effects;

    internal void Started(AudioSource source)
    {
        if (!playing.Contains(source)) playing.Add(source);
    }

    internal void Stopped(AudioSource source) => playing.Remove(source);

    private void Readjust(AudioChannel channel)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Channel == channel) playing[i].Readjust();
        }
    }

    private static float Level(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
