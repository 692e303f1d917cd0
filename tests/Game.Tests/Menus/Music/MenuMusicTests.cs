/*
 * Checks that the menu music is one object that outlives scene loads, is heard in menu scenes and
 * falls silent elsewhere. Start builds a three-scene game whose Menu and Garage both call
 * MenuMusic.Ensure while Run adds nothing, then hands back the host and its recording audio
 * device. The tests load scenes, let time run and look the music up by its tag, comparing object
 * identity and the device's play count to tell a surviving source from a restarted one.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Shared.Sound;

namespace DeadlineDrive.Game.Tests.Menus.Music;

public sealed class MenuMusicTests
{
    private static (TestGame Host, RecordingAudioDevice Device) Start()
    {
        var build = new BuildList()
            .Add(scene => MenuMusic.Ensure(scene), "Menu")
            .Add(scene => MenuMusic.Ensure(scene), "Garage")
            .Add(static _ => { }, "Run");
        var host = TestGame.Start(build, firstScene: "Menu");
        // Three seconds let the music reach full volume, so the tests start from a settled level.
        host.RunSeconds(3f);
        return (host, host.Audio);
    }

    private static List<SceneObject> MusicObjects(TestGame host) => host.Scene.FindAllWithTag(MenuMusic.MusicTag);

    [Fact]
    public void MenuMusic_StartsOnce_AndPlaysOnThroughMenus_WithoutASecondCopy()
    {
        var (host, device) = Start();
        var first = Assert.Single(MusicObjects(host));

        foreach (var next in new[] { "Garage", "Menu", "Garage" })
        {
            host.Runtime.Scenes.Load(next);
            host.RunSeconds(1f);
        }

        Assert.Same(first, Assert.Single(MusicObjects(host)));
        Assert.Equal(1, device.PlaysOf(MenuTune.Clip));
        Assert.True(first.GetComponent<MenuMusic>()!.Source!.IsPlaying);
        Assert.Equal(SoundLevels.Music, first.GetComponent<MenuMusic>()!.Source!.Volume, 0.001f);
    }

    [Fact]
    public void MenuMusic_FadesOut_InARunStoodStill_AndBackIn_OnTheMenu()
    {
        var (host, device) = Start();
        var music = Assert.Single(MusicObjects(host)).GetComponent<MenuMusic>()!;

        host.Runtime.Scenes.Load("Run");
        // Frozen game time proves the fade runs on unscaled time; a fade on scaled time would
        // never leave its starting volume.
        host.Runtime.Time.TimeScale = 0f;
        host.RunSeconds(0.3f);
        float fading = music.Source!.Volume;
        host.RunSeconds(3f);

        // After 0.3 s the volume must lie strictly between silence and full, which rules out both
        // an abrupt cut and a fade that has not begun.
        Assert.InRange(fading, 0.01f, SoundLevels.Music - 0.01f);
        Assert.Equal(0f, music.Source.Volume);
        Assert.Same(music, Assert.Single(MusicObjects(host)).GetComponent<MenuMusic>());

        host.Runtime.Time.TimeScale = 1f;
        host.Runtime.Scenes.Load("Menu");
        host.RunSeconds(3f);

        Assert.Equal(SoundLevels.Music, music.Source.Volume, 0.001f);
        // The count is still 1 after fading out and in, so the return to the menu raises the
        // volume without playing the clip again.
        Assert.Equal(1, device.PlaysOf(MenuTune.Clip));
    }
}
