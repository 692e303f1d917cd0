/*
 * Start builds two looping sources, one on the music channel at volume 0.8 and one for effects at
 * full volume. Each test then changes the mix, focus or master volume and compares the calls
 * logged by the test's audio device, or its master volume. No frames are run in between, so
 * changes have to reach the device immediately.
 */
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Engine.Tests.Audio;

/// <summary>The player's master, music and effects volumes over the sources, and the music's duck.</summary>
public sealed class AudioMixTests
{
    private static readonly AudioClip Tune = new SampleBuffer(0.5f).ToClip("tune");
    private static readonly AudioClip Bang = new SampleBuffer(0.5f).ToClip("bang");

    [Fact]
    public void ChannelVolumes_ScaleTheirOwnSources_AndReachALoopThatIsPlaying_AtOnce()
    {
        var (game, music, effects) = Start();
        music.Play();
        effects.Play();

        // Log entries give the voice number, volume and pitch. Voice 1 goes to 0.8 × 0.5 = 0.4 and
        // voice 2 to 1 × 0.2 = 0.2, while the one-shot started afterwards begins at 0.2 and needs
        // no adjustment.
        game.Runtime.Mix.Music = 0.5f;
        game.Runtime.Mix.Effects = 0.2f;
        effects.PlayOneShot(Bang);

        Assert.Equal(
            ["play tune 0.8 1 loop", "play bang 1 1 loop", "adjust 1 0.4 1", "adjust 2 0.2 1", "play bang 0.2 1"],
            game.Audio.Calls);
    }

    [Fact]
    public void LostFocus_DucksTheMusicOnly_AndFocusBringsItBack()
    {
        var (game, music, effects) = Start();
        music.Play();
        effects.Play();

        game.Runtime.SetWindowFocus(false);
        // Read before focus returns, since regaining it ends the duck. Voice 2 gets no adjust call
        // in either direction.
        bool ducked = game.Runtime.Mix.MusicDucked;
        game.Runtime.SetWindowFocus(true);

        Assert.True(ducked);
        Assert.Equal(
            ["play tune 0.8 1 loop", "play bang 1 1 loop", $"adjust 1 {0.8f * AudioMix.DuckedMusic:0.###} 1", "adjust 1 0.8 1"],
            game.Audio.Calls);
    }

    [Fact]
    public void PlayersMaster_SitsOnTopOfTheGamesMaster_WhichAPauseSilences()
    {
        var (game, _, _) = Start();

        // The device receives the product of both masters: 0.5 × 1, then 0.5 × 0, then 0.5 again,
        // so a pause does not lose the player's setting.
        game.Runtime.Mix.Master = 0.5f;
        float both = game.Audio.MasterVolume;
        game.Runtime.MasterVolume = 0f;
        float paused = game.Audio.MasterVolume;
        game.Runtime.MasterVolume = 1f;

        Assert.Equal(0.5f, both);
        Assert.Equal(0f, paused);
        Assert.Equal(0.5f, game.Audio.MasterVolume);
    }

    [Fact]
    public void StoppedSource_IsNoLongerAdjusted()
    {
        var (game, music, _) = Start();
        music.Play();
        music.Stop();

        game.Runtime.Mix.Music = 0.3f;

        Assert.Equal(["play tune 0.8 1 loop", "stop 1"], game.Audio.Calls);
    }

    private static (TestGame Game, AudioSource Music, AudioSource Effects) Start()
    {
        AudioSource music = null!, effects = null!;
        var game = TestGame.Start(scene =>
        {
            music = scene.Create("Music").AddComponent<AudioSource>();
            music.Clip = Tune;
            music.Loop = true;
            music.Volume = 0.8f;
            music.Channel = AudioChannel.Music;
            effects = scene.Create("Engine").AddComponent<AudioSource>();
            effects.Clip = Bang;
            // Its channel is left at the default, which follows the effects volume.
            effects.Loop = true;
        });
        return (game, music, effects);
    }
}
