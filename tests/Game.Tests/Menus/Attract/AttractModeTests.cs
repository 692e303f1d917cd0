/*
 * Checks the demo that the idle home screen starts: when it begins, what delays it, how it ends
 * and what it leaves untouched. Most tests start from Menu, which answers the rate-us question in
 * advance, or from Attract, which also waits out the idle time. Time passes only through the
 * game's own frames of 0.02 s, so 30 idle seconds are about 1500 frames and no test waits on a
 * real clock.
 */
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Menus.Attract;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Vehicle.Driving;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Tests.Menus.Attract;

public sealed class AttractModeTests
{
    private const float IdleSeconds = 30f;

    [Fact]
    public void IdleMenu_StartsTheAttractMode_AfterThirtySeconds_AndTheAutopilotDrives()
    {
        var game = Menu();
        game.RunSeconds(IdleSeconds - 1f);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);

        // The two waits add up to 30.5 s, half a second past the limit, while the first one
        // stopped a second short of it.
        game.RunSeconds(1.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
        game.RunFrames(2);
        var run = game.Component<AttractRun>("AttractRun");
        Assert.IsType<Autopilot>(run.Pilot);
        Assert.False(game.IsActive("ObjectivePanel"));
        Assert.True(game.IsActive("DemoBanner"));
        Assert.Equal("DEMO — press any key", game.TextOf("DemoText"));
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        // The level in play has to equal the override the demo gave the controller, rather than
        // whatever level the store names.
        Assert.Equal(run.Hud.LevelOverride, run.Hud.levelpref);

        game.RunSeconds(10f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
        Assert.True(run.Pilot!.Progress > 30f, $"the autopilot got {run.Pilot.Progress} m along the road");
    }

    [Fact]
    public void InputOnTheMenu_StartsTheIdleCountAfresh()
    {
        var game = Menu();
        // The stretches are 20, 20 and 29 s, each below the limit. Had the key not reset the
        // count, it would pass 30 s in the second stretch; had the pointer not, the third would
        // reach 49 s.
        game.RunSeconds(20f);
        game.Input.Hold(Key.Down);
        game.RunFrames(1);
        game.Input.Release(Key.Down);
        game.RunSeconds(20f);
        game.Input.Hold(PointerButton.Left);
        game.RunFrames(1);
        game.Input.ReleaseAll();
        game.RunSeconds(IdleSeconds - 1f);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);

        game.RunSeconds(1.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
    }

    [Fact]
    public void AnOpenDialog_HoldsTheAttractModeOff_UntilItIsAnswered()
    {
        // Starts without the Menu helper, because that one stores the rate-us answer and the
        // dialog would then not open.
        var game = MenuGame.Start(SceneNames.MainMenu);
        game.RunFrames(1);
        Assert.True(game.IsActive("RateUSDialog"));
        game.RunSeconds(2f * IdleSeconds);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);

        game.Click("RateusLater");
        // The count may not carry over a debt from the dialog: one ordinary idle period after the
        // answer is enough.
        game.RunSeconds(IdleSeconds + 0.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("space")]
    [InlineData("mouse")]
    [InlineData("gamepad A")]
    [InlineData("gamepad B")]
    public void AnyKeyMouseOrGamepadButton_InTheAttractMode_ReturnsToTheMenuAtOnce(string input)
    {
        var game = Attract();
        game.RunSeconds(3f);
        // A pause left behind by the run must not follow the player into the menu.
        game.Component<AttractRun>("AttractRun").Hud.pauseFunction();

        switch (input)
        {
            case "escape": game.Input.Hold(Key.Escape); break;
            case "space": game.Input.Hold(Key.Space); break;
            case "mouse": game.Input.Hold(PointerButton.Left); break;
            case "gamepad A": game.Input.Hold("Submit"); break;
            default: game.Input.Hold("Cancel"); break;
        }
        // One frame has to be enough, and the input is still held when the menu comes up.
        game.RunFrames(1);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        Assert.Equal(1f, game.Runtime.MasterVolume);

        // The input stays down for ten more frames, so a menu that reacted to the held Escape
        // would show its quit dialog here.
        game.RunFrames(10);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.False(game.IsActive("exitdialoge"), "the key that ended the demo opened the quit dialog");
        game.Input.ReleaseAll();
        game.RunSeconds(5f);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
    }

    [Theory]
    [InlineData("time up")]
    [InlineData("wreck")]
    [InlineData("level complete")]
    [InlineData("fuel out")]
    [InlineData("crash volume")]
    public void AnAttractRun_LeavesTheStoreAsItWas_HoweverItEnds(string ending)
    {
        // The seeded values differ from one another and from an empty store, so a run that banks
        // money, unlocks a level or stores an outcome changes the snapshot.
        var game = Menu(prefs =>
        {
            prefs.SetInt(PrefKeys.Level, 3);
            prefs.SetInt(PrefKeys.Vehicle, 5);
            prefs.SetInt(PrefKeys.UnlockedLevel, 4);
            prefs.SetInt(PrefKeys.TotalEarning, 1234);
            prefs.SetInt(PrefKeys.Earning, 150);
            prefs.SetInt(PrefKeys.Time, 42);
            prefs.SetString(PrefKeys.GameOver, Outcomes.TimeUp);
        });
        // Taken after the menu's first frame, so anything the menu stores on opening belongs to
        // the baseline.
        var before = Snapshot(game.Prefs);
        var scenes = new List<string>();
        // Subscribed after the menu has loaded, so the list holds just what follows: the demo and
        // then the menu. A visit to the results scene would add a third name.
        game.Runtime.Scenes.SceneLoaded += scene => scenes.Add(scene.Name);
        game.RunSeconds(IdleSeconds + 0.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
        game.RunSeconds(8f);

        var hud = game.Component<AttractRun>("AttractRun").Hud;
        // Each case triggers its ending through the state or call that the run itself reacts to;
        // the default case is the crash volume.
        switch (ending)
        {
            case "time up": hud.mytime = 0f; break;
            case "wreck": hud.Loader!.Destroy(); break;
            case "level complete": hud.CheckComplete(); break;
            case "fuel out": hud.Loader!.GetComponent<Force>()!.OutOfFuel(); break;
            default: OutcomeReport.EndAtOnce(game.Runtime, 0, 0, Outcomes.Crash); break;
        }
        // Stops as soon as the scene changes. The cap of 500 frames, 10 s at 0.02 s each, turns a
        // demo that never ends into a failed assertion instead of a hang.
        for (int frame = 0; frame < 500 && game.Scene.Name == SceneNames.Attract; frame++) game.RunFrames(1);

        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        Assert.Equal([SceneNames.Attract, SceneNames.MainMenu], scenes);
        Assert.Equal(before, Snapshot(game.Prefs));
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Equal(1f, game.Runtime.MasterVolume);
    }

    [Fact]
    public void IdleMenu_AllocatesNothingPerFrame_WhileItCountsTowardsTheDemo()
    {
        var game = Menu();
        // Lets first-use allocations happen before measuring. With the 200 measured frames the
        // menu has idled for under 5 s, so no scene change falls inside the measurement.
        game.RunFrames(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
    }

    /// <summary>The home screen with the rate-us question answered, so that no dialog holds the attract mode off.</summary>
    private static TestGame Menu(Action<PreferencesStore>? seed = null)
    {
        var game = MenuGame.Start(SceneNames.MainMenu, prefs =>
        {
            prefs.SetInt(PrefKeys.RateUs, 1);
            seed?.Invoke(prefs);
        });
        // This first frame lets the scene start up; it also counts towards the idle time.
        game.RunFrames(1);
        return game;
    }

    private static TestGame Attract()
    {
        var game = Menu();
        game.RunSeconds(IdleSeconds + 0.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
        return game;
    }

    /// <summary>
    /// Keeps raw values by key, so an added, removed or changed entry makes two snapshots unequal.
    /// </summary>
    private static Dictionary<string, object?> Snapshot(PreferencesStore prefs) => prefs.Keys.ToDictionary(key => key, prefs.GetRaw);

    [Fact]
    public void ThePick_SkipsLevelsThatCannotBePlayed()
    {
        var levels = new List<LevelData?>(ShippedLevelData.All);
        // Only index 6 stays playable, and levels are numbered from 1, so each pick has to give 7.
        // The list is a copy, which leaves the shipped one whole for other tests.
        for (int i = 0; i < levels.Count; i++) if (i != 6) levels[i] = null;
        var random = new RandomSource(5);

        for (int pick = 0; pick < 20; pick++) Assert.Equal(7, AttractRun.PickLevel(levels, random));
        // With no playable level the pick is 0, which is no level's number.
        Assert.Equal(0, AttractRun.PickLevel([null, null], random));
    }
}
