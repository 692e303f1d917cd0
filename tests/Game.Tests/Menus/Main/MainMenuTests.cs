/*
 * Covers the main menu: the rating and quit dialogs, the timed start of the garage, the link and
 * share buttons, and the settings that hold the link addresses. Tests start the scene, run a frame
 * so that it can set itself up, then click by object name and read dialogs, preferences and what
 * the test platform recorded. Most seed the rating as already given, which keeps that dialog
 * closed. Reloading the scene stands for entering the menu again.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Menus.Main;

public sealed class MainMenuTests
{
    /// <summary>
    /// Expected addresses come from the settings in force and not from literals, so the tests still
    /// hold when the environment changes a link.
    /// </summary>
    private static readonly LinkSettings Links = LinkSettings.Current;

    [Fact]
    public void RateUsDialog_ShowsOnEveryEntry_UntilRateNow()
    {
        var game = MenuGame.Start(SceneNames.MainMenu);
        game.RunFrames(1);
        Assert.True(game.IsActive("RateUSDialog"));
        // Two separate keys are involved: one records that the dialog was shown, the other that
        // the player chose to rate. Only the second stops it from returning.
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.RateUsShown));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.RateUs));

        game.Click("RateusLater");
        Assert.False(game.IsActive("RateUSDialog"));
        // "Later" stores no rating, so the new entry must show the dialog again.
        game.Runtime.Scenes.Load(SceneNames.MainMenu);
        game.RunFrames(1);
        Assert.True(game.IsActive("RateUSDialog"));

        game.Click("rateusnow");
        Assert.False(game.IsActive("RateUSDialog"));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.RateUs));
        // Single also proves that nothing opened a link earlier, for example when the dialog was
        // postponed.
        Assert.Equal(new Uri(Links.GamePageLink), Assert.Single(game.Platform.OpenedLinks));
        game.Runtime.Scenes.Load(SceneNames.MainMenu);
        game.RunFrames(1);
        Assert.False(game.IsActive("RateUSDialog"));
    }

    [Fact]
    public void BackKey_HeldDown_ReopensTheQuitDialogEveryFrame_UntilReleased()
    {
        var game = MenuGame.Start(SceneNames.MainMenu, prefs => prefs.SetInt(PrefKeys.RateUs, 1));
        game.RunFrames(1);
        Assert.False(game.IsActive("exitdialoge"));

        // The key stays down across frames, and the menu reacts to the held state and not to the
        // first press, so closing the dialog lasts only until the next frame.
        game.Input.Hold(Key.Escape);
        game.RunFrames(1);
        Assert.True(game.IsActive("exitdialoge"));
        game.Click("ExitDialogNoButton");
        Assert.False(game.IsActive("exitdialoge"));
        game.RunFrames(1);
        Assert.True(game.IsActive("exitdialoge"));

        game.Input.Release(Key.Escape);
        game.RunFrames(1);
        game.Click("ExitDialogNoButton");
        // Several frames pass after the release to show that the dialog stays closed once the key
        // is up.
        game.RunFrames(5);
        Assert.False(game.IsActive("exitdialoge"));
    }

    [Fact]
    public void QuitButton_OpensTheQuitDialog_AndYesQuits()
    {
        var game = MenuGame.Start(SceneNames.MainMenu, prefs => prefs.SetInt(PrefKeys.RateUs, 1));
        game.RunFrames(1);

        game.Click("QuitButton");
        Assert.True(game.IsActive("exitdialoge"));
        game.Click("ExitDialogYesButton");

        // Quitting is only requested on the runtime, so the test can go on and read the flag.
        Assert.True(game.Runtime.QuitRequested);
    }

    [Fact]
    public void Play_FillsTheBarFromEmpty_AndLoadsMainmenuInTheBackgroundThreeSecondsLater()
    {
        var game = MenuGame.Start(SceneNames.MainMenu, prefs => prefs.SetInt(PrefKeys.RateUs, 1));
        // Ten idle frames show that the bar does not start filling before Play is pressed.
        game.RunFrames(10);
        Assert.Equal(0f, game.FillOf("loadingFill"));

        game.Click("Play");
        Assert.True(game.IsActive("Loading"));
        game.RunSeconds(2.9f);
        Assert.Null(game.Runtime.Scenes.PendingBackgroundLoad);
        // The last 0.1 seconds and one frame cross the three-second mark, where the load begins.
        // The bar then stands at 0.75, a quarter per second, with a small tolerance for frame
        // steps.
        game.RunSeconds(0.1f);
        game.RunFrames(1);
        Assert.Equal(0.75f, game.FillOf("loadingFill"), 0.02f);
        Assert.Equal(SceneNames.Menus, game.Runtime.Scenes.PendingBackgroundLoad?.SceneName);
        game.RunFrames(SceneLoader.BackgroundFrames);

        Assert.Equal(SceneNames.Menus, game.Scene.Name);
    }

    [Fact]
    public void MainMenu_SetsTimeScaleAndVolumeGoing_WhateverTheLastScreenLeft()
    {
        var game = MenuGame.Start(SceneNames.Results);
        // Leaves the worst state another screen could hand over, stopped and silent, so the menu
        // has to restore both itself.
        game.Runtime.Time.TimeScale = 0f;
        game.Runtime.MasterVolume = 0f;

        game.Runtime.Scenes.Load(SceneNames.MainMenu);
        game.RunFrames(1);

        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Equal(1f, game.Runtime.MasterVolume);
    }

    [Theory]
    [InlineData("RateUsButton", nameof(LinkSettings.GamePageLink), true)]
    [InlineData("MoreAppsButton", nameof(LinkSettings.DeveloperPageLink), true)]
    [InlineData("inhouse", nameof(LinkSettings.CrossPromoPageLink), false)]
    [InlineData("facebook", nameof(LinkSettings.SocialPageLink), false)]
    [InlineData("RateUs", nameof(LinkSettings.GameStoreAppLink), false)]
    public void LinkButtons_OpenTheirPage_AndOnlyTheMenusOwnPlayTheClick(string button, string setting, bool clicks)
    {
        var game = MenuGame.Start(SceneNames.MainMenu, prefs => prefs.SetInt(PrefKeys.RateUs, 1));
        game.RunFrames(1);

        game.Click(button);

        // Attribute arguments must be constants, so the test data names the property and
        // reflection reads its value here.
        var expected = (string)typeof(LinkSettings).GetProperty(setting)!.GetValue(Links)!;
        Assert.Equal(new Uri(expected), Assert.Single(game.Platform.OpenedLinks));
        // Three of the buttons open their page silently, and the exact count also catches a click
        // played twice.
        Assert.Equal(clicks ? 1 : 0, game.Audio.OneShots.Count);
        if (clicks) Assert.Same(MenuSounds.Click, game.Audio.OneShots[0]);
    }

    [Fact]
    public void Share_CopiesSubjectAndTextToTheClipboard_AndSaysSoForAMoment()
    {
        var game = MenuGame.Start(SceneNames.MainMenu, prefs => prefs.SetInt(PrefKeys.RateUs, 1));
        game.RunFrames(1);

        game.Click("OnAndroidTextSharingClick");
        game.RunFrames(1);

        // Subject and link are joined by a line break into a single clipboard text.
        Assert.Equal("Deadline Drive\n" + Links.GamePageLink, game.Platform.Clipboard);
        Assert.True(game.IsActive("copiedNotice"));
        Assert.Equal(ShareAndRate.CopiedMessage, game.TextOf("copiedNoticeText"));
        // The notice closes by itself within three seconds, without a click.
        game.RunSeconds(3f);
        Assert.False(game.IsActive("copiedNotice"));
    }

    [Fact]
    public void LinkSettings_TakeAddressesFromTheEnvironment_AndKeepTheDefaultsForTheRest()
    {
        // A dictionary replaces the real environment variables, so the process and other tests
        // remain untouched. Names it lacks yield null, and those settings keep their defaults.
        var variables = new Dictionary<string, string> { ["DEADLINE_DRIVE_GAME_PAGE_LINK"] = "https://example.org/rate" };

        var settings = LinkSettings.FromEnvironment(name => variables.GetValueOrDefault(name));

        Assert.Equal("https://example.org/rate", settings.GamePageLink);
        Assert.Equal(new LinkSettings().SocialPageLink, settings.SocialPageLink);
    }
}
