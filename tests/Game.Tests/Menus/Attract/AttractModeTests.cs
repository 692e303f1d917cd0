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
        game.Seconds(IdleSeconds - 1f);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);

        game.Seconds(1.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
        game.Frames(2);
        var run = game.Component<AttractRun>("AttractRun");
        Assert.IsType<Autopilot>(run.Pilot);
        Assert.False(game.IsActive("ObjectivePanel"));
        Assert.True(game.IsActive("DemoBanner"));
        Assert.Equal("DEMO — press any key", game.TextOf("DemoText"));
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Equal(run.Hud.LevelOverride, run.Hud.levelpref);

        game.Seconds(10f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
        Assert.True(run.Pilot!.Progress > 30f, $"the autopilot got {run.Pilot.Progress} m along the road");
    }

    [Fact]
    public void InputOnTheMenu_StartsTheIdleCountAfresh()
    {
        var game = Menu();
        game.Seconds(20f);
        game.Keys.Hold(Key.Down);
        game.Frames(1);
        game.Keys.Release(Key.Down);
        game.Seconds(20f);
        game.Keys.Hold(PointerButton.Left);
        game.Frames(1);
        game.Keys.ReleaseAll();
        game.Seconds(IdleSeconds - 1f);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);

        game.Seconds(1.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
    }

    [Fact]
    public void AnOpenDialog_HoldsTheAttractModeOff_UntilItIsAnswered()
    {
        var game = MenuGame.Start(SceneNames.MainMenu);
        game.Frames(1);
        Assert.True(game.IsActive("RateUSDialog"));
        game.Seconds(2f * IdleSeconds);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);

        game.Click("RateusLater");
        game.Seconds(IdleSeconds + 0.5f);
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
        game.Seconds(3f);
        // A pause left behind by the run must not follow the player into the menu.
        game.Component<AttractRun>("AttractRun").Hud.pauseFunction();

        switch (input)
        {
            case "escape": game.Keys.Hold(Key.Escape); break;
            case "space": game.Keys.Hold(Key.Space); break;
            case "mouse": game.Keys.Hold(PointerButton.Left); break;
            case "gamepad A": game.Keys.Hold("Submit"); break;
            default: game.Keys.Hold("Cancel"); break;
        }
        game.Frames(1);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        Assert.Equal(1f, game.Runtime.MasterVolume);

        game.Frames(10);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.False(game.IsActive("exitdialoge"), "the key that ended the demo opened the quit dialog");
        game.Keys.ReleaseAll();
        game.Seconds(5f);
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
        var before = Snapshot(game.Prefs);
        var scenes = new List<string>();
        game.Runtime.Scenes.SceneLoaded += scene => scenes.Add(scene.Name);
        game.Seconds(IdleSeconds + 0.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
        game.Seconds(8f);

        var hud = game.Component<AttractRun>("AttractRun").Hud;
        switch (ending)
        {
            case "time up": hud.mytime = 0f; break;
            case "wreck": hud.Loader!.Destroy(); break;
            case "level complete": hud.CheckComplete(); break;
            case "fuel out": hud.Loader!.GetComponent<Force>()!.OutOfFuel(); break;
            default: OutcomeReport.EndAtOnce(game.Runtime, 0, 0, Outcomes.Crash); break;
        }
        for (int frame = 0; frame < 500 && game.Scene.Name == SceneNames.Attract; frame++) game.Frames(1);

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
        game.Frames(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
    }

    /// <summary>The home screen with the rate-us question answered, so that no dialog holds the attract mode off.</summary>
    private static MenuGame Menu(Action<PreferencesStore>? seed = null)
    {
        var game = MenuGame.Start(SceneNames.MainMenu, prefs =>
        {
            prefs.SetInt(PrefKeys.RateUs, 1);
            seed?.Invoke(prefs);
        });
        game.Frames(1);
        return game;
    }

    private static MenuGame Attract()
    {
        var game = Menu();
        game.Seconds(IdleSeconds + 0.5f);
        Assert.Equal(SceneNames.Attract, game.Scene.Name);
        return game;
    }

    private static Dictionary<string, object?> Snapshot(PreferencesStore prefs) => prefs.Keys.ToDictionary(key => key, prefs.GetRaw);

    [Fact]
    public void ThePick_SkipsLevelsThatCannotBePlayed()
    {
        var levels = new List<LevelData?>(ShippedLevelData.All);
        for (int i = 0; i < levels.Count; i++) if (i != 6) levels[i] = null;
        var random = new RandomSource(5);

        for (int pick = 0; pick < 20; pick++) Assert.Equal(7, AttractRun.PickLevel(levels, random));
        Assert.Equal(0, AttractRun.PickLevel([null, null], random));
    }
}
