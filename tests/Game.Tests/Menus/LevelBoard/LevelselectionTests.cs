/*
 * Exercises the level board: seeding and lifting locks, choosing levels, the snow and mode
 * shortcuts, the way back to the garage, and the look of the tiles. OpenBoard reaches it through
 * the garage as a player would, and the tests then click tiles or call the Levelselection
 * component directly. Results are read from the preferences, the active objects and the gameplay
 * scene that was requested. The test of an unavailable level builds a board by hand, because it
 * needs a changed list of levels.
 */
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Engine;
using DeadlineDrive.Game.Menus.LevelBoard;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Tests.Menus.LevelBoard;

public sealed class LevelselectionTests
{
    /// <summary>Opens "Mainmenu" and confirms vehicle 1, which brings up the level board.</summary>
    private static TestGame OpenBoard(Action<PreferencesStore>? seed = null)
    {
        var game = MenuGame.Start(SceneNames.Menus, seed);
        game.RunFrames(1);
        game.Click("NextBtnFun");
        // Confirming a vehicle takes three seconds; the assertion after it stops a test early if
        // the board never opened.
        game.RunSeconds(3.1f);
        Assert.True(game.IsActive("levelSelectionPanel"));
        return game;
    }

    [Fact]
    public void FirstActivation_SeedsTheProgress_AndLiftsOnlyTheFirstLock_AndLaterOnesSeedNothing()
    {
        var game = OpenBoard();

        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.UnlockedLevel));
        Assert.Equal("10", game.Prefs.GetString(PrefKeys.LevelSeedMark));
        Assert.False(game.IsActive("Lock 1"));
        Assert.True(game.IsActive("Lock 2"));
        Assert.True(game.IsActive("Lock 15"));

        // The mark is overwritten with a value that seeding would not write. If the second visit
        // seeded again, the text would no longer read "changed".
        game.Prefs.SetString(PrefKeys.LevelSeedMark, "changed");
        // Leaving and confirming again deactivates the board and activates it a second time within
        // the same scene.
        game.Click("BackButton");
        game.RunSeconds(3.1f);
        Assert.True(game.IsActive("vehcicleselectionPanel"));
        game.Click("NextBtnFun");
        game.RunSeconds(3.1f);

        Assert.Equal("changed", game.Prefs.GetString(PrefKeys.LevelSeedMark));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.UnlockedLevel));
    }

    [Fact]
    public void UnlockedLevel_StoresTheLevel_AndLoadsGameplayInTheBackground()
    {
        // An unlocked level of 3 includes level 3 itself, so the highest open tile must load and
        // not be refused.
        var game = OpenBoard(prefs => prefs.SetInt(PrefKeys.UnlockedLevel, 3));

        game.Click("LoadLevel 3");

        Assert.Equal(3, game.Prefs.GetInt(PrefKeys.Level));
        Assert.True(game.IsActive("loading"));
        Assert.False(game.IsActive("lockDialog"));
        // Clicking a tile starts the background load at once, so only frames are needed here and
        // no timed wait.
        game.RunFrames(SceneLoader.BackgroundFrames);
        Assert.Equal(SceneNames.Gameplay, game.GameplayRequestedAs);
    }

    [Fact]
    public void LockedLevel_StoresTheLevel_AndShowsTheLockDialog_WithoutLoading()
    {
        var game = OpenBoard(prefs => prefs.SetInt(PrefKeys.UnlockedLevel, 3));

        // Level 4 is the first one above the unlocked 3, the nearest case on the locked side.
        game.Click("LoadLevel 4");
        game.RunSeconds(3f);

        // The choice is stored before the lock matters, so a refused level still replaces the
        // stored one.
        Assert.Equal(4, game.Prefs.GetInt(PrefKeys.Level));
        Assert.True(game.IsActive("lockDialog"));
        Assert.False(game.IsActive("loading"));
        Assert.Equal(SceneNames.Menus, game.Scene.Name);
        game.Click("OkButtonClick");
        Assert.False(game.IsActive("lockDialog"));
    }

    [Fact]
    public void SelectLevel_AfterALockedChoice_StoresThatNumberAgain_AndShowsTheLockDialog()
    {
        var game = OpenBoard();
        var board = game.Component<Levelselection>("levelSelectionScript");
        game.Click("LoadLevel 5");
        game.Click("OkButtonClick");
        // The stored level is changed behind the board's back. Getting 5 again proves that
        // selectlevel writes the number the board remembers and does not read the preference.
        game.Prefs.SetInt(PrefKeys.Level, 1);

        board.selectlevel();

        Assert.Equal(5, game.Prefs.GetInt(PrefKeys.Level));
        Assert.True(game.IsActive("lockDialog"));
    }

    [Fact]
    public void SelectLevel_RightAfterActivation_PlaysLevelOneThroughGamePlay_TwoSecondsLater()
    {
        var game = OpenBoard();
        var board = game.Component<Levelselection>("levelSelectionScript");

        // No tile has been chosen yet, so the board falls back to level 1, which is open from the
        // start.
        board.selectlevel();
        game.RunSeconds(1.9f);
        Assert.Equal(SceneNames.Menus, game.Scene.Name);
        game.RunSeconds(0.2f);

        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Level));
        // This path requests a different gameplay scene name from the one a tile click uses.
        Assert.Equal(SceneNames.GameplayFromSelection, game.GameplayRequestedAs);
    }

    [Fact]
    public void Snow_OnAnUnlockedLevel_LoadsTheSnowScene_AndLeavesTheStoredLevel()
    {
        // Level 7 is seeded only as a marker: finding it unchanged shows that the snow run writes
        // no level.
        var game = OpenBoard(prefs => prefs.SetInt(PrefKeys.Level, 7));

        game.Click("snow");
        game.RunSeconds(2.1f);

        Assert.Equal(SceneNames.GameplaySnow, game.GameplayRequestedAs);
        Assert.Equal(7, game.Prefs.GetInt(PrefKeys.Level));
    }

    /// <summary>
    /// Mode 1 leads to the snow scene and mode 2 to the selection scene. The values 0 and 3 lie
    /// just outside that range and must leave the request null.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(3, null)]
    [InlineData(1, SceneNames.GameplaySnow)]
    [InlineData(2, SceneNames.GameplayFromSelection)]
    public void ModeSelection_FollowsTheStoredMode_AndOtherwiseDoesNothing(int mode, string? expected)
    {
        var game = OpenBoard(prefs => prefs.SetInt(PrefKeys.SelectedMode, mode));
        // Opening the board has already made button sounds, so silence is checked against this
        // count and not against zero.
        int clicks = game.Audio.OneShots.Count;

        game.Component<Levelselection>("levelSelectionScript").modeselction();
        game.RunSeconds(2.1f);

        Assert.Equal(expected, game.GameplayRequestedAs);
        if (expected is null) Assert.Equal(clicks, game.Audio.OneShots.Count);
    }

    [Fact]
    public void UnlockButton_RaisesTheUnlockedLevelWithoutLimit_AndLiftsTheNextLock()
    {
        var game = OpenBoard();

        game.Click("unlocklevelbutton");
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.UnlockedLevel));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.UnlockLevelAdd));
        Assert.False(game.IsActive("Lock 2"));
        Assert.True(game.IsActive("Lock 3"));

        // From 2, twenty presses give 22, which is past the fifteenth lock and shows that the
        // number is not capped by the board.
        for (int press = 0; press < 20; press++) game.Click("unlocklevelbutton");

        Assert.Equal(22, game.Prefs.GetInt(PrefKeys.UnlockedLevel));
        Assert.False(game.IsActive("Lock 15"));

        // Adding one to the largest int would wrap to a negative number and put level 1 above the
        // unlocked level, so the value must stay where it is.
        game.Prefs.SetInt(PrefKeys.UnlockedLevel, int.MaxValue);
        game.Click("unlocklevelbutton");
        Assert.Equal(int.MaxValue, game.Prefs.GetInt(PrefKeys.UnlockedLevel));
        Assert.False(game.IsActive("Lock 1"));
    }

    [Fact]
    public void BackButton_ShowsTheLoadingPanelForThreeSeconds_ThenSwapsBackToTheGarage()
    {
        var game = OpenBoard();

        game.Click("BackButton");
        // Until the three seconds are over, the loading panel lies over a board that is still
        // active; the swap happens in one go afterwards.
        game.RunSeconds(2.9f);
        Assert.True(game.IsActive("loading"));
        Assert.True(game.IsActive("levelSelectionPanel"));
        game.RunSeconds(0.2f);

        Assert.False(game.IsActive("loading"));
        Assert.False(game.IsActive("levelSelectionPanel"));
        // Panels and their script objects are switched together, so both pairs are checked.
        Assert.False(game.IsActive("levelSelectionScript"));
        Assert.True(game.IsActive("vehcicleselectionPanel"));
        Assert.True(game.IsActive("vehicleSelectionScript"));
    }

    [Fact]
    public void LoadLevel_WithTextThatIsNoNumber_StoresNothing()
    {
        var game = OpenBoard(prefs => prefs.SetInt(PrefKeys.Level, 2));

        // Called directly, because the tiles pass numbers. Text that does not parse must stop
        // before the store, the dialog and the loading panel are touched.
        game.Component<Levelselection>("levelSelectionScript").LoadLevel("three");

        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.Level));
        Assert.False(game.IsActive("lockDialog"));
        Assert.False(game.IsActive("loading"));
    }

    [Fact]
    public void AnUnavailableLevel_KeepsItsPlaceOnTheBoard_GreyedOut_SayingWhy_AndTakesNoClick()
    {
        var entries = new List<LevelEntry>();
        // Entries are indexed from 0 but numbered from 1, hence n - 1. Level 4 is replaced by an
        // entry without data, carrying the short reason that its tile should display.
        for (int n = 1; n <= LevelCatalog.Count; n++) entries.Add(n == 4 ? new LevelEntry(4, "level4.json", null, "level4.json is missing", "FILE MISSING") : LevelCatalog.Entries[n - 1]);
        var build = new BuildList().Add(scene =>
        {
            var board = scene.Create("LevelSelectionScript");
            board.AddComponent<AudioSource>();
            // The panel is activated here by hand, since this scene has no garage to open it.
            LevelSelectionPanel.Build(UiKit.Canvas(scene, "Canvas"), board.AddComponent<Levelselection>(), entries).SetActive(true);
        }, "Board");
        var host = new HeadlessHost(build, new RuntimeOptions { Log = new DebugLog(TextWriter.Null) }).Start();

        var tile = host.Scene.Find("LoadLevel 4")!.GetComponent<Button>()!;
        Assert.False(tile.Interactable);
        Assert.Equal("FILE MISSING", host.Scene.Find("LoadLevel 4 theme")!.GetComponent<Text>()!.Value);
        Assert.Null(host.Scene.Find("LoadLevel 4")!.GetComponent<Image>()!.Texture);
        // Click reports whether the button took the press, so false means the greyed-out tile
        // ignored it.
        Assert.False(host.Scene.GetSystem<UiSystem>().Click(tile));
        Assert.True(host.Scene.Find("LoadLevel 5")!.GetComponent<Button>()!.Interactable);
        Assert.Equal("TOWN", host.Scene.Find("LoadLevel 5 theme")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void EveryTile_ShowsItsLevelsNumberNameThemeAndPicture_AndTheSnowRunIsNotTheMainAction()
    {
        var game = OpenBoard();

        foreach (var entry in LevelCatalog.Entries)
        {
            string tile = "LoadLevel " + entry.Number;
            // The assertion operator relies on all shipped levels having loaded; an entry without
            // data would fail this test.
            var data = entry.Data!;
            Assert.Equal(entry.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), game.TextOf(tile + " number"));
            Assert.Equal(data.Title, game.TextOf(tile + " name"));
            Assert.Equal(LevelSelectionPanel.ThemeName(data.Theme), game.TextOf(tile + " theme"));
            // Reference equality demands that the picture for a level is made once and shared, not
            // painted anew for each request.
            Assert.Same(LevelPicture.For(data), game.Component<Image>(tile).Texture);
        }
        Assert.NotEqual(UiStyle.Accent, game.Component<Image>("snow").Color);
    }

    [Fact]
    public void LevelPicture_IsPaintedInTheThemesColours_WithTheRoadAcrossIt()
    {
        var level = LevelCatalog.Entries[0].Data!;
        var picture = LevelPicture.For(level);
        var palette = DeadlineDrive.Game.World.Scenery.LevelPalette.For(level.Theme);
        int asphalt = 0, ground = 0;
        // Only the map rows are scanned, so anything painted below them does not affect the
        // counts.
        for (int y = 0; y < LevelPicture.MapHeight; y++)
        {
            for (int x = 0; x < LevelPicture.Width; x++)
            {
                // Pixels lie row by row with four bytes each: x 10 in row 2 starts at (2 * width +
                // 10) * 4. The bytes are scaled to the 0 to 1 range of the palette.
                int i = (y * picture.Width + x) * 4;
                var colour = new DeadlineDrive.Engine.Rendering.Color(picture.Pixels[i] / 255f, picture.Pixels[i + 1] / 255f, picture.Pixels[i + 2] / 255f);
                // Asphalt is tested first so that a pixel counts once. Ground also accepts
                // greener-than-blue pixels, which covers shades between or near the two ground
                // colours.
                if (Near(colour, palette.Asphalt)) asphalt++;
                else if (Near(colour, palette.GroundLow) || Near(colour, palette.GroundHigh) || colour.G > colour.B) ground++;
            }
        }
        // The road crosses most of the picture's width at a few pixels wide; the ground fills most of the rest.
        Assert.InRange(asphalt, LevelPicture.Width * 2, LevelPicture.Width * LevelPicture.MapHeight / 4);
        // More than half of the map must be ground, so a picture filled by road or by some other
        // colour fails.
        Assert.True(ground > LevelPicture.Width * LevelPicture.MapHeight / 2);
    }

    /// <summary>
    /// A channel may differ by less than 0.02, about five steps of a 0 to 255 byte, which absorbs
    /// rounding when colours are stored as bytes.
    /// </summary>
    private static bool Near(DeadlineDrive.Engine.Rendering.Color a, DeadlineDrive.Engine.Rendering.Color b) =>
        MathF.Abs(a.R - b.R) < 0.02f && MathF.Abs(a.G - b.G) < 0.02f && MathF.Abs(a.B - b.B) < 0.02f;
}
