/*
 * Checks how an AudioSource keeps its playing state and what it sends to the audio device. Start
 * creates one source with a half-second clip, with or without a device; tests with a device
 * compare its log of calls, and those without one rely on game time alone.
 */
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Audio.Synthesis;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static readonly AudioClip Click = new SampleBuffer(0.5f).ToClip("click");

    [Fact]
    public void Play_IsPlayingForTheClipsLength_WithoutASoundCard()
    {
        var (host, source) = Start(soundCard: false);

        // The checks fall at 0.4 s and 0.6 s, either side of the clip's 0.5 s length.
        source.Play();
        host.RunSeconds(0.4f);
        bool midway = source.IsPlaying;
        host.RunSeconds(0.2f);

        Assert.True(midway);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_LastsLonger_AtALowerPitch()
    {
        var (host, source) = Start(soundCard: false);
        // Half pitch stretches the 0.5 s clip to 1 s, so it is still playing at 0.8 s.
        source.Pitch = 0.5f;

        source.Play();
        host.RunSeconds(0.8f);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Loop_PlaysUntilStopped_AndStopReachesTheDevice()
    {
        var (host, source) = Start();
        var device = host.Audio;
        source.Loop = true;

        source.Play();
        // Six clip lengths, with a single play call in the log: the repeat is left to the device.
        host.RunSeconds(3f);
        bool playing = source.IsPlaying;
        source.Stop();

        Assert.True(playing);
        Assert.False(source.IsPlaying);
        Assert.Equal(["play click 1 1 loop", "stop 1"], device.Calls);
    }

    [Fact]
    public void VolumeAndPitch_ReachAPlayingVoice()
    {
        var (host, source) = Start();
        var device = host.Audio;
        source.Loop = true;
        source.Play();

        // Each setter sends its own adjust call carrying both current values, without waiting for
        // a frame.
        source.Volume = 0.3f;
        source.Pitch = 1.5f;

        Assert.Equal(["play click 1 1 loop", "adjust 1 0.3 1", "adjust 1 0.3 1.5"], device.Calls);
    }

    [Fact]
    public void PlayOneShot_PlaysOverTheClip_AtTheSourcesVolumeTimesTheScale()
    {
        var (host, source) = Start();
        var device = host.Audio;
        source.Volume = 0.8f;
        source.Loop = true;
        source.Play();

        // Starts at 0.8 × 0.5 = 0.4. It does not inherit the source's loop, and the clip's voice
        // is neither stopped nor adjusted.
        source.PlayOneShot(Click, 0.5f);

        Assert.Equal(["play click 0.8 1 loop", "play click 0.4 1"], device.Calls);
    }

    [Fact]
    public void Deactivating_StopsTheSource_AndActivatingPlaysItAgain_WhenAskedTo()
    {
        var (host, source) = Start(playOnActivate: true);
        var device = host.Audio;

        source.SceneObject.SetActive(false);
        host.RunFrame();
        bool playingWhileInactive = source.IsPlaying;
        // No frame follows, so activation itself must start the clip again. The first play in the
        // log comes from the scene's start, not from this test.
        source.SceneObject.SetActive(true);

        Assert.False(playingWhileInactive);
        Assert.True(source.IsPlaying);
        Assert.Equal(["play click 1 1", "stop 1", "play click 1 1"], device.Calls);
    }

    /// <summary>
    /// Values outside the range are clamped to the nearer end: 2 becomes 1 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void MasterVolume_ReachesTheDevice_HeldWithin0And1(float asked, float held)
    {
        var (host, _) = Start();
        var device = host.Audio;

        host.Runtime.MasterVolume = asked;

        Assert.Equal(held, device.MasterVolume);
    }

    private static (TestGame Host, AudioSource Source) Start(bool soundCard = true, bool playOnActivate = false)
    {
        AudioSource source = null!;
        var host = TestGame.Start(scene =>
        {
            source = scene.Create("Speaker").AddComponent<AudioSource>();
            source.Clip = Click;
            source.PlayOnActivate = playOnActivate;
        });
        // Removed after the scene has started; the source then has only its own timing to decide
        // whether it is playing.
        if (!soundCard) host.Runtime.Audio = null;
        return (host, source);
    }
}
