/*
 * Checks small menu components one at a time in scenes built by hand: background music, an intro
 * animation, a frame-rate label, a sound toggle, a delayed level loader and a sound player. Each
 * test attaches the component to a bare object, starts a TestGame, advances frames or seconds and
 * reads the result from the scene, the preferences or the recorded audio. Several use a time scale
 * of 0 to prove that a wait runs on real time. MusicObject and ToggleGame build the setups that
 * more than one test needs.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Gorvane;
using DeadlineDrive.Game.Menus.Gorvane.Types;

namespace DeadlineDrive.Game.Tests.Menus.Gorvane;

public sealed class GorvaneMenuTests
{
    /// <summary>
    /// Tag and component go together: the tests count music objects by this tag, while the
    /// component decides which of them stays.
    /// </summary>
    private static SceneObject MusicObject(Scene scene)
    {
        var music = scene.Create("Music");
        music.Tag = "Music";
        music.AddComponent<GVNGlobalMusic>();
        return music;
    }

    [Fact]
    public void SecondMusicObject_RemovesItself_InTheFrameItIsMade_AndTheFirstLivesOn()
    {
        // Both scenes create their own music object, so entering either one while a music object
        // already lives produces a duplicate.
        var build = new BuildList().Add(s => MusicObject(s), "One").Add(s => MusicObject(s), "Two");
        var game = TestGame.Start(build, firstScene: "One");
        game.RunFrames(2);
        var first = game.Scene.FindWithTag("Music")!;

        game.Runtime.Scenes.Load("Two");
        game.RunFrame();

        // Single returns the one element it finds, so this line checks both that one object is
        // left and that it is the first, not its replacement.
        Assert.Same(first, Assert.Single(game.Scene.FindAllWithTag("Music")));
        // Going back rebuilds the scene that made the survivor, which creates yet another
        // duplicate that must also go.
        game.Runtime.Scenes.Load("One");
        game.RunFrames(2);
        Assert.Same(first, Assert.Single(game.Scene.FindAllWithTag("Music")));
    }

    [Fact]
    public void MusicObjects_WithATimeAbove0_AreLeftAlone()
    {
        // The time is set to 1 on each build of the scene, so the object from the first load and
        // the one from the reload are both exempt from removal, and two remain.
        var build = new BuildList().Add(s => MusicObject(s).GetComponent<GVNGlobalMusic>()!.instanceTime = 1f, "One");
        var game = TestGame.Start(build);
        game.RunFrames(2);
        game.Runtime.Scenes.Load("One");
        game.RunFrame();

        Assert.Equal(2, game.Scene.FindAllWithTag("Music").Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Intro_PlaysToItsEnd_OnTheRealClock_WhateverTheTimeScale(float timeScale)
    {
        var clip = new AnimationClip("intro", 0.5f).Add(new TransformCurve("", CurveProperty.Position, (0f, new Vector3(0f, 300f, 0f)), (0.5f, Vector3.Zero)));
        GVNAnimateUI? intro = null;
        var game = TestGame.Start(scene =>
        {
            // A scale of 0 stops game time, so the animation can only advance if it follows the
            // real clock; the case with 1 must give the same result.
            scene.Runtime.Time.TimeScale = timeScale;
            var element = scene.Create("Intro");
            element.AddComponent<ClipPlayer>().Clips.Add(clip);
            intro = element.AddComponent<GVNAnimateUI>();
            intro.introAnimation = clip;
        });

        // A quarter second is half of the half-second clip, so a fall from 300 to 0 should be near
        // 150; the 100 to 200 range leaves room for frame steps. The next 0.4 seconds bring the
        // total to 0.65, past the end.
        game.RunSeconds(0.25f);
        float halfway = game.Object("Intro").Transform.LocalPosition.Y;
        game.RunSeconds(0.4f);

        Assert.InRange(halfway, 100f, 200f);
        Assert.Equal(Vector3.Zero, game.Object("Intro").Transform.LocalPosition);
        Assert.False(intro!.isAnimating);
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 1 / 0.021 is about 47.6 and shows 47. A sixtieth of a
    /// second shows 59, as the computed rate falls just short of 60.
    /// </summary>
    [Theory]
    [InlineData(0.025f, "40 FPS")]
    [InlineData(0.021f, "47 FPS")]
    [InlineData(1f / 60f, "59 FPS")]
    public void FrameRateLabel_TruncatesTheRate(float frameTime, string shown)
    {
        var game = TestGame.Start(scene => scene.Create("FPS").AddComponent<Text>().SceneObject.AddComponent<FPSUpdater>(), frameTime: frameTime);

        game.RunSeconds(0.5f);

        Assert.Equal(shown, game.TextOf("FPS"));
    }

    private static TestGame ToggleGame(Action<Engine.Storage.PreferencesStore>? seed = null, float volume = 1f) => TestGame.Start(scene =>
    {
        // The seed runs before the toggle is created, so the component meets the stored values
        // when it starts.
        seed?.Invoke(scene.Runtime.Prefs);
        var sound = scene.Create("Speaker");
        sound.Tag = "Sound";
        sound.AddComponent<AudioSource>().Volume = volume;
        var button = scene.Create("ToggleSound");
        button.AddComponent<Image>();
        button.AddComponent<GVNToggleSound>();
    });

    [Fact]
    public void SoundToggle_StartsOn_AndEachToggleFlipsMutesAndDims()
    {
        var game = ToggleGame();
        var toggle = game.Component<GVNToggleSound>("ToggleSound");
        var source = game.Component<AudioSource>("Speaker");
        var image = game.Component<Image>("ToggleSound");
        game.RunFrame();
        Assert.Equal(1f, game.Prefs.GetFloat("SoundVolume"));
        Assert.Equal(1f, image.Color.A);

        toggle.ToggleSound();
        Assert.Equal(0f, game.Prefs.GetFloat("SoundVolume"));
        Assert.Equal(0f, source.Volume);
        Assert.Equal(0.5f, image.Color.A);

        // A toggle sets the state to one minus its old value, so 0 returns to 1 here and the image
        // regains full opacity.
        toggle.ToggleSound();
        Assert.Equal(1f, source.Volume);
        Assert.Equal(1f, image.Color.A);
    }

    [Fact]
    public void SoundToggle_WithADamagedKey_ReadsTheDefault()
    {
        // Text is stored under a key that is read as a number, so the stored value cannot be used
        // and the toggle starts at 1.
        var game = ToggleGame(prefs => prefs.SetString("SoundVolume", "loud"), volume: 1f);
        game.RunFrame();

        Assert.Equal(1f, game.Component<GVNToggleSound>("ToggleSound").currentState);
        Assert.Equal(1f, game.Prefs.GetFloat("SoundVolume"));
    }

    [Fact]
    public void SoundToggle_KeepsAStoredInBetweenVolume_AndTogglesItToTheRest()
    {
        var game = ToggleGame(prefs => prefs.SetFloat("SoundVolume", 0.7f));
        var toggle = game.Component<GVNToggleSound>("ToggleSound");
        game.RunFrame();
        Assert.Equal(0.7f, game.Component<AudioSource>("Speaker").Volume, 4);
        // Full opacity belongs to full volume only: 0.7 already shows the dimmed image although
        // the speaker can still be heard.
        Assert.Equal(0.5f, game.Component<Image>("ToggleSound").Color.A);

        toggle.ToggleSound();
        // One minus 0.7 is 0.3, compared to four decimals because floats do not hold either value
        // exactly.
        Assert.Equal(0.3f, toggle.currentState, 4);
    }

    [Fact]
    public void LoadLevel_PressedOnAStoodStillScreen_StillLoadsAfterItsDelay()
    {
        var build = new BuildList()
            .Add(scene =>
            {
                scene.Runtime.Time.TimeScale = 0f;
                var loader = scene.Create("Loader").AddComponent<GVNLoadLevel>();
                loader.levelName = "Next";
            }, "First")
            .Add(static _ => { }, "Next");
        var game = TestGame.Start(build);
        game.RunFrame();

        game.Component<GVNLoadLevel>("Loader").LoadLevel();
        // Together the runs bracket a one-second delay, with the old scene at 0.9 and the new one
        // at 1.1. On scaled time the delay would never end here.
        game.RunSeconds(0.9f);
        Assert.Equal("First", game.Scene.Name);
        game.RunSeconds(0.2f);

        Assert.Equal("Next", game.Scene.Name);
        // The stopped time scale must not follow the player into the next scene.
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }

    [Fact]
    public void PlaySound_WithoutATagOrAClip_PlaysNothing()
    {
        var clip = new AudioClip("welcome", new float[10], 22050);
        var game = TestGame.Start(scene =>
        {
            var speaker = scene.Create("Speaker");
            speaker.Tag = "Sound";
            speaker.AddComponent<AudioSource>();
            scene.Create("Untagged").AddComponent<GVNPlaySound>().soundSourceTag = "";
            scene.Create("No clip").AddComponent<GVNPlaySound>();
            // Only this player has both a clip and its default source tag, which has to match the
            // speaker's for the sound to be heard.
            scene.Create("Welcome").AddComponent<GVNPlaySound>().sound = clip;
        });
        game.RunFrames(2);

        Assert.Equal(1, game.Audio.PlaysOf(clip));
        // The total equals the count for this clip, so the other two players added no playback at
        // all.
        Assert.Equal(1, game.Audio.PlayCount);
    }
}
