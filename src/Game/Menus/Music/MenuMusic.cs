using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Menus.Gorvane;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Shared.Sound;

namespace DeadlineDrive.Game.Menus.Music;

/// <summary>
/// The menus' music, on one object that survives scene loads. The first menu scene makes it and it starts playing
/// once; every menu scene after that finds it under the "Music" tag instead of making another. It plays on through
/// the menus, fades out in any scene that did not ask for it (a run), and fades back in when a menu asks again,
/// picking up the tune where it was. Fades run on the real clock, since a run starts with the game stood still.
/// Its <see cref="GVNGlobalMusic"/> keeps it the only music object, and the sound toggle's stored choice sets <see cref="Volume"/>.
/// </summary>
public sealed class MenuMusic : Component
{
    public const string MusicTag = "Music";
    public const string ObjectName = "MenuMusic";

    public AudioSource? Source;

    /// <summary>The music's loudness in the menus.</summary>
    public float Level = SoundLevels.Music;

    /// <summary>A player's setting on top of <see cref="Level"/>: 1 on, 0 off (a sound toggle sets it).</summary>
    public float Volume = 1f;

    public float FadeOutSeconds = 1.2f;
    public float FadeInSeconds = 2f;

    /// <summary>The scene load that asked for the music last (the loader's count), so no old scene is held on to.</summary>
    private int wantedInLoad = -1;
    private float fade;

    /// <summary>0 silent to 1 full, before <see cref="Level"/> and <see cref="Volume"/>.</summary>
    public float Fade => fade;

    /// <summary>True while the current scene asked for the music.</summary>
    public bool IsWanted => wantedInLoad == Runtime.Scenes.LoadCount;

    /// <summary>
    /// Called by a menu scene's builder: makes the music object the first time, and from then on finds it (it came
    /// along from the scene before) and lets it fade in here.
    /// </summary>
    public static MenuMusic Ensure(Scene scene)
    {
        var existing = scene.FindWithTag(MusicTag)?.GetComponent<MenuMusic>();
        if (existing is not null)
        {
            existing.wantedInLoad = scene.Runtime.Scenes.LoadCount;
            return existing;
        }
        var holder = scene.Create(ObjectName);
        holder.Tag = MusicTag;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = MenuTune.Clip;
        source.Channel = AudioChannel.Music;
        source.Loop = true;
        var music = holder.AddComponent<MenuMusic>();
        music.Source = source;
        music.Volume = scene.Runtime.Prefs.GetFloat(PrefKeys.SoundVolume, 1f);
        holder.AddComponent<GVNGlobalMusic>();
        music.wantedInLoad = scene.Runtime.Scenes.LoadCount;
        holder.KeepAcrossLoads();
        return music;
    }

    protected override void OnActivated()
    {
        if (Source is null) return;
        Source.Volume = 0f;
        if (!Source.IsPlaying) Source.Play();
    }

    protected override void OnFrame()
    {
        if (Source is null) return;
        float dt = Time.UnscaledDeltaTime;
        fade = IsWanted
            ? Math.Min(1f, fade + dt / Math.Max(FadeInSeconds, 1e-3f))
            : Math.Max(0f, fade - dt / Math.Max(FadeOutSeconds, 1e-3f));
        float volume = Level * Volume * fade;
        if (volume != Source.Volume) Source.Volume = volume;
    }
}
