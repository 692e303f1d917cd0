/*
 * Holds a table of named screens, each a scene with an optional seed for the preferences, an
 * optional action and a settling time, and runs each one at two window sizes. A case seeds the
 * store, starts a test game on the scene, lets it settle, acts, runs two more frames and expects
 * UiFit to list no problems. Seeds therefore shape what the scene finds when it loads, while
 * actions work on the running game. The helpers at the end return or are such seeds and actions,
 * and table entries are composed from them.
 */
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Menus.Compact;
using DeadlineDrive.Game.Menus.Settings;
using DeadlineDrive.Game.Menus.Splash;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Hud;
using DeadlineDrive.Game.Samples.Showcase;
using DeadlineDrive.Game.Samples.Survival;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Tests.Shared.Ui;

/// <summary>
/// Every screen of the game in every state a player can bring it to, in a 16:9 and a 4:3 window: no text may leave
/// its box, its panel or the screen, nothing may show through an open dialog, and no two buttons the pointer can
/// reach may overlap.
/// </summary>
public sealed class ScreenFitTests
{
    /// <summary>A screen to look at: the scene, what the store holds when it loads, and what the player does before looking.</summary>
    public sealed record Screen(string Scene, Action<PreferencesStore>? Seed = null, Action<TestGame>? Act = null, float Settle = 0.5f);

    private static readonly Dictionary<string, Screen> Screens = BuildScreens();

    /// <summary>
    /// Only the name travels with a case; the record, which holds delegates, is looked up again in
    /// the test. A new entry in the table becomes two cases without further work.
    /// </summary>
    public static TheoryData<string, int, int> ScreenNames()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in Screens.Keys)
        {
            data.Add(screen, 1280, 720);
            data.Add(screen, 1024, 768);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void Screen_KeepsItsTextInsideAndItsButtonsApart(string screen, int windowWidth, int windowHeight)
    {
        var (scene, seed, act, settle) = Screens[screen];
        var prefs = new PreferencesStore();
        // Must come before Start, which loads the scene with this store.
        seed?.Invoke(prefs);
        var game = TestGame.Start(GameBuild.CreateBuildList(), new RuntimeOptions { Prefs = prefs }, frameTime: 0.02f, firstScene: scene);
        // Set before the settling frames, so that they already run at the size under test.
        game.Input.ScreenSize = new System.Numerics.Vector2(windowWidth, windowHeight);
        game.RunSeconds(settle);
        act?.Invoke(game);
        // Gives what the action changed two frames to reach the layout before it is measured.
        game.RunFrames(2);

        // An action or a long settle may have moved the game to another scene; without this check
        // the fit of the wrong screen would be reported under this name.
        Assert.Equal(scene, game.Scene.Name);
        var problems = UiFit.Problems(game.Scene);
        Assert.True(problems.Count == 0, screen + ":\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// The initializer holds the single screens, and the loops after it add those that vary by
    /// vehicle, settings page, outcome or level. Names must be unique: an index assignment replaces
    /// an earlier entry of the same name instead of throwing.
    /// </summary>
    private static Dictionary<string, Screen> BuildScreens()
    {
        var screens = new Dictionary<string, Screen>
        {
            ["splash"] = new(SplashScene.Name, Settle: 1f),
            ["main menu"] = new(SceneNames.MainMenu),
            ["main menu, rate us"] = new(SceneNames.MainMenu, Act: Show("RateUSDialog")),
            ["main menu, quit"] = new(SceneNames.MainMenu, Act: Show("exitdialoge")),
            ["main menu, share notice"] = new(SceneNames.MainMenu, Act: game => game.Click("OnAndroidTextSharingClick")),
            ["main menu, loading"] = new(SceneNames.MainMenu, Act: Show("Loading")),
            ["garage, unlock"] = new(SceneNames.Menus, Rich, Act: Browse(2, "unlockDialog")),
            ["garage, not enough money"] = new(SceneNames.Menus, Act: Browse(2, "insuficientCash")),
            ["garage, bonus"] = new(SceneNames.Menus, Act: Show("rewardsuccess")),
            ["garage, no bonus"] = new(SceneNames.Menus, Act: Show("rewardfail")),
            ["garage, loading"] = new(SceneNames.Menus, Act: Show("loading")),
            ["level board"] = new(SceneNames.Menus, seed => seed.SetInt(PrefKeys.UnlockedLevel, 4), ToBoard),
            ["level board, locked"] = new(SceneNames.Menus, Act: game => { ToBoard(game); game.Click("LoadLevel 5"); }),
            ["level board, all open"] = new(SceneNames.Menus, seed => seed.SetInt(PrefKeys.UnlockedLevel, 15), ToBoard),
            ["results, rate us"] = new(SceneNames.Results, Outcome(3, Outcomes.LevelComplete)),
            ["results, level 10 won"] = new(SceneNames.Results, Outcome(10, Outcomes.LevelComplete)),
            ["snow run"] = new(SceneNames.GameplaySnow, Run(1), Drive),
            ["attract"] = new(SceneNames.Attract),
            ["endless menu"] = new(SceneNames.EndlessMenu, Settle: 3f),
            ["endless drive"] = new(SceneNames.EndlessDrive, Settle: 2f),
            ["endless drive, paused"] = new(SceneNames.EndlessDrive, Act: Show("pauseCanvas")),
            ["endless drive, game over"] = new(SceneNames.EndlessDrive, Act: Show("gameOverCanvas")),
            ["survival"] = new(SurvivalScene.Name),
            ["survival, item in reach"] = new(SurvivalScene.Name, Act: game =>
            {
                // Show only switches the panel on, so the prompt has to be written here to have
                // any text to measure.
                game.Component<Engine.Ui.Text>("MessageText").Value = "Press F to pickup the item";
                Show("MessagePanel")(game);
            }),
            ["survival, bag full"] = new(SurvivalScene.Name, Act: game =>
            {
                for (int slot = 1; slot <= 9; slot++) Show("SlotIcon" + slot)(game);
            }),
            ["survival, weapon wheel"] = new(SurvivalScene.Name, Act: Show("WeaponWheel")),
            ["survival, dead"] = new(SurvivalScene.Name, Act: Show("DeathPanel")),
            ["showcase"] = new(DemoScene.Name),
            ["compact menu"] = new(SceneNames.CompactMenu),
            ["compact menu, loading"] = new(SceneNames.CompactMenu, Act: Show("loading")),
            ["compact garage, unlock"] = new(SceneNames.CompactMenu, Rich, CompactBrowse(2, "unlockDialog")),
            ["compact garage, not enough money"] = new(SceneNames.CompactMenu, Act: CompactBrowse(2, "insuficientCash")),
            ["compact level board"] = new(SceneNames.CompactMenu, seed => seed.SetInt(PrefKeys.UnlockedLevel, 4), CompactBoard),
            ["compact level board, locked"] = new(SceneNames.CompactMenu, Act: game => { CompactBoard(game); game.Click("LoadLevel 5"); }),
        };
        // The helpers take the number as an argument, so each returned action keeps its own copy.
        // A lambda that captured the loop variable directly would see its final value by the time
        // the test runs.
        for (int vehicle = 1; vehicle <= VehicleCatalog.Count; vehicle++)
        {
            screens[$"garage, vehicle {vehicle}"] = new(SceneNames.Menus, Act: Browse(vehicle));
            // For vehicle 1 this differs from the entry above only by the money, since Owned
            // writes no unlock key for it.
            screens[$"garage, vehicle {vehicle} owned"] = new(SceneNames.Menus, Owned(vehicle), Browse(vehicle));
        }
        foreach (var page in (string[])[SettingPages.Video, SettingPages.Audio, SettingPages.Controls, SettingPages.Game])
        {
            // The two frames let the settings open before a page button is clicked. Capturing page
            // is fine here, because foreach gives each pass a variable of its own.
            screens[$"main menu, settings {page}"] = new(SceneNames.MainMenu, Act: game => { game.Click("OpenSettings"); game.RunFrames(2); game.Click("ShowPage " + page); });
        }
        screens["compact menu, settings"] = new(SceneNames.CompactMenu, Act: game => game.Click("OpenSettings"));
        screens["run, paused, settings"] = new(SceneNames.Gameplay, Run(1), game => { Drive(game); game.Click("pauseFunction"); game.RunFrames(2); game.Click("settingsFunction"); });
        for (int vehicle = 1; vehicle <= CompactMenuScene.Vehicles; vehicle++)
        {
            screens[$"compact garage, vehicle {vehicle}"] = new(SceneNames.CompactMenu, Act: CompactBrowse(vehicle));
            screens[$"compact garage, vehicle {vehicle} owned"] = new(SceneNames.CompactMenu, Owned(vehicle), CompactBrowse(vehicle));
        }
        foreach (var outcome in (string[])[Outcomes.LevelComplete, Outcomes.TimeUp, Outcomes.FuelOut, Outcomes.Crash])
        {
            screens[$"results, {outcome}"] = new(SceneNames.Results, Outcome(1, outcome));
        }
        for (int level = 1; level <= 15; level++)
        {
            // No action, so the level is seen as it opens; the next entry uses Drive to get past
            // the objective.
            screens[$"level {level}, objective"] = new(SceneNames.Gameplay, Run(level));
            screens[$"level {level}, driving"] = new(SceneNames.Gameplay, Run(level), Drive);
        }
        foreach (int level in (int[])[4, 11])
        {
            foreach (var caption in (string[])["fadeinimage", "text1", "text2", "text3", "text4"])
            {
                // Settles for 0.1 s instead of the default 0.5 s, so the caption is switched on
                // when the level has hardly begun.
                screens[$"level {level}, opening {caption}"] = new(SceneNames.Gameplay, Run(level), Show(caption), Settle: 0.1f);
            }
        }
        screens["run, paused"] = new(SceneNames.Gameplay, Run(1), game => { Drive(game); game.Click("pauseFunction"); });
        screens["run, complete"] = new(SceneNames.Gameplay, Run(1), game => { Drive(game); Show("CompleteText")(game); });
        screens["run, wrecked"] = new(SceneNames.Gameplay, Run(1), game => { Drive(game); Show("WreckPanel")(game); });
        screens["run, last hit warning"] = new(SceneNames.Gameplay, Run(1), game => { Drive(game); Show("BodyWarning")(game); });
        screens["run, score popups"] = new(SceneNames.Gameplay, Run(1), game => { Drive(game); Popups(game); });
        screens["run, looking back"] = new(SceneNames.Gameplay, Run(1), game =>
        {
            Drive(game);
            // Looking back puts the goal behind the camera: the marker goes to the edge with its arrow.
            game.Input.Hold(HudHotkeys.LookBackKey);
            // About 50 frames at 0.02 s. The key is not released, so the view is still turned back
            // when the screen is measured.
            game.RunSeconds(1f);
        });
        screens["run, loading"] = new(SceneNames.Gameplay, Run(1), game => { Drive(game); Show("Loading")(game); });
        return screens;
    }

    /// <summary>
    /// Enough money for the buy button to lead to the unlock dialog; entries without this seed
    /// start from an empty store and get the one about too little cash.
    /// </summary>
    private static void Rich(PreferencesStore prefs) => prefs.SetInt(PrefKeys.TotalEarning, 1_000_000);

    /// <summary>
    /// Money as well as the unlock key, so the garage is seen by a player who could afford more.
    /// Vehicle 1 needs no key.
    /// </summary>
    private static Action<PreferencesStore> Owned(int vehicle) => prefs =>
    {
        Rich(prefs);
        if (vehicle > 1) prefs.SetInt(PrefKeys.VehicleUnlocked(vehicle), 1);
    };

    /// <summary>
    /// Chooses what the gameplay scene loads: the given level, counted from 1, and always the first
    /// vehicle.
    /// </summary>
    private static Action<PreferencesStore> Run(int level) => prefs =>
    {
        prefs.SetInt(PrefKeys.Level, level);
        prefs.SetInt(PrefKeys.Vehicle, 1);
    };

    /// <summary>
    /// Writes the keys a finished run would leave, so the results scene can be opened without
    /// driving. The five-digit earning and three-digit time give the number boxes some width to
    /// hold.
    /// </summary>
    private static Action<PreferencesStore> Outcome(int level, string outcome) => prefs =>
    {
        prefs.SetInt(PrefKeys.Level, level);
        prefs.SetInt(PrefKeys.UnlockedLevel, level);
        prefs.SetInt(PrefKeys.Earning, 12345);
        prefs.SetInt(PrefKeys.Time, 187);
        prefs.SetString(PrefKeys.GameOver, outcome);
    };

    /// <summary>
    /// Dismisses the objective if its button is there, then lets the run go on for four seconds.
    /// Scenes and levels without the button skip the click, so the helper serves them too.
    /// </summary>
    private static void Drive(TestGame game)
    {
        if (game.Scene.Find("ObjectiveOK") is not null) game.Click("ObjectiveOK");
        game.RunSeconds(4f);
    }

    private static void ToBoard(TestGame game)
    {
        game.Click("NextBtnFun");
        // The board does not replace the garage at once; looking sooner could catch the change
        // half done.
        game.RunSeconds(3.5f);
    }

    /// <summary>
    /// Steps from the first vehicle with the arrow button, vehicle - 1 times: none for vehicle 1,
    /// two for vehicle 3. It relies on the garage opening at vehicle 1.
    /// </summary>
    private static Action<TestGame> Browse(int vehicle, string? then = null) => game =>
    {
        for (int i = 1; i < vehicle; i++)
        {
            game.Click("rightButton");
            game.RunFrames(2);
        }
        // The two purchase dialogs are reached through the real buy button, so the seeded money
        // and not the name decides which one opens. Any other name is an object that is simply
        // switched on.
        if (then == "unlockDialog" || then == "insuficientCash") game.Click("buyBtn");
        else if (then is not null) Show(then)(game);
    };

    /// <summary>A zombie's worth, a bottle's and a smashed prop's popups, over the road a little ahead of the camera.</summary>
    private static void Popups(TestGame game)
    {
        var camera = game.Scene.FindWithTag(Camera.MainCameraTag)!.Transform;
        var ahead = camera.Position + camera.Forward * 14f;
        ScorePopups.Scored(ahead, 10);
        ScorePopups.Scored(ahead + camera.Right * 3f, 20);
        ScorePopups.Say(ahead - camera.Right * 3f, ScorePopups.Smash);
        // Five frames are 0.1 s at this frame time: the popups have been placed but have had
        // little time to move or fade.
        game.RunFrames(5);
    }

    /// <summary>The compact menu's garage, reached through PLAY, which switches panels a second later.</summary>
    private static Action<TestGame> CompactBrowse(int vehicle, string? then = null) => game =>
    {
        game.Click("Play");
        game.RunSeconds(1.5f);
        // The compact garage answers to the same button names, so the steps of the full one serve
        // here.
        Browse(vehicle, then)(game);
        // The camera glides to the chosen vehicle before the player looks.
        game.RunSeconds(1.5f);
    };

    /// <summary>
    /// The board lies behind the garage, so the way there goes through PLAY first and then the same
    /// next button.
    /// </summary>
    private static void CompactBoard(TestGame game)
    {
        CompactBrowse(1)(game);
        ToBoard(game);
    }

    /// <summary>
    /// Switches an object on directly, without the play that would lead to it. The search includes
    /// inactive objects, since a closed dialog is one, and a name that is not found throws, so a
    /// renamed object fails its case instead of passing unseen. The frame afterwards lets the
    /// object come up before more is done.
    /// </summary>
    private static Action<TestGame> Show(string name) => game =>
    {
        game.Scene.Find(name, includeInactive: true)!.SetActive(true);
        game.RunFrame();
    };
}
