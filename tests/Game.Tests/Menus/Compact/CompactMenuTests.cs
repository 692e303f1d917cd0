/*
 * Drives the compact menu through its home panel, garage and level board by clicking its buttons
 * by name and checking panels, previews and stored preferences. OpenGarage and BrowseTo bring a
 * game to a given vehicle. Panel switches are delayed, so tests check the state just before and
 * just after the delay runs out. The scenes come from MenuGame, where one frame is 0.02 s.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Menus.Compact;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Tests.Menus.Compact;

public sealed class CompactMenuTests
{
    /// <summary>Opens "CompactMenu" and its garage through PLAY, which switches panels a second later.</summary>
    private static TestGame OpenGarage(Action<PreferencesStore>? seed = null)
    {
        var game = MenuGame.Start(SceneNames.CompactMenu, seed);
        game.RunFrames(1);
        game.Click("Play");
        // Slightly over the one-second delay, by a single frame, so that rounding cannot leave the
        // switch undone.
        game.RunSeconds(1.02f);
        Assert.True(game.IsActive("vehcicleselectionPanel"));
        return game;
    }

    /// <summary>
    /// Expects the garage to stand on vehicle 1 and clicks right number - 1 times: for 3 it clicks
    /// twice, for 1 not at all. The frame after each click lets the garage take it in before the
    /// next.
    /// </summary>
    private static void BrowseTo(TestGame game, int number)
    {
        for (int step = 1; step < number; step++)
        {
            game.Click("rightButton");
            game.RunFrames(1);
        }
    }

    private static vehicleselection1 Garage(TestGame game) => game.Component<vehicleselection1>("vehicleSelectionScript");

    [Fact]
    public void Scene_HoldsTheHomePanel_WithTheFiveFirstVehiclesOfTheCatalogue_AtTheirOwnPrices()
    {
        var game = MenuGame.Start(SceneNames.CompactMenu);
        game.RunFrames(1);
        var garage = Garage(game);

        Assert.True(game.IsActive("mainMenuPanel"));
        Assert.False(game.IsActive("vehcicleselectionPanel"));
        Assert.False(game.IsActive("levelSelectionPanel"));
        Assert.Equal(5, garage.vehicleList.Length);
        Assert.Equal(5, garage.Car_Specs.Length);
        for (int number = 1; number <= 5; number++)
        {
            Assert.True(game.IsActive("vehicleList " + number));
            // The first vehicle has to be free whatever the catalogue says; the others carry the
            // catalogue's price.
            Assert.Equal(number == 1 ? 0 : VehicleCatalog.Get(number).UnlockPrice, garage.UnlockPrice(number));
        }
        Assert.Equal("PIP", game.TextOf("Car_Specs 1 name"));
        Assert.Equal("CABBIE", game.TextOf("Car_Specs 5 name"));
    }

    /// <summary>Money equal to the price is not enough; one unit more offers the unlock.</summary>
    [Theory]
    [InlineData(2, 0, "insuficientCash")]
    [InlineData(2, 1, "unlockDialog")]
    [InlineData(5, 0, "insuficientCash")]
    [InlineData(5, 1, "unlockDialog")]
    public void LockedVehicle_OffersTheUnlock_OnlyForMoneyAboveItsOwnPrice(int number, int aboveThePrice, string dialog)
    {
        // For vehicle 2 the store holds its price exactly, then its price plus one, so the two
        // cases sit on either side of the limit.
        int cost = VehicleCatalog.Get(number).UnlockPrice;
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.TotalEarning, cost + aboveThePrice));
        BrowseTo(game, number);
        Assert.True(game.IsActive("lockedImage"));

        game.Click("NextBtnFun");

        Assert.True(game.IsActive(dialog));
        // Exactly one of the two dialogs may be open, and an inactive loading panel shows that the
        // locked vehicle was not confirmed.
        Assert.False(game.IsActive(dialog == "unlockDialog" ? "insuficientCash" : "unlockDialog"));
        Assert.False(game.IsActive("loading"));
    }

    [Fact]
    public void Unlock_ChargesThePrice_AndConfirmingStoresTheChoiceOneSecondLater_WithThePreviewsUpToItHidden()
    {
        int cost = VehicleCatalog.Get(3).UnlockPrice;
        // The 40 on top of the price is what has to remain once the unlock is paid.
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.TotalEarning, cost + 40));
        BrowseTo(game, 3);
        game.Click("buyBtn");
        game.Click("UnlockYesFun");
        game.RunFrames(1);
        Assert.Equal(40, game.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.VehicleUnlocked(3)));
        Assert.False(game.IsActive("lockedImage"));

        game.Click("NextBtnFun");
        Assert.True(game.IsActive("loading"));
        Assert.False(game.IsActive("vehicleList 3"));
        // 0.96 s falls short of the delay and the next 0.06 s carries it to 1.02 s, so the choice
        // must be missing at the first check and stored at the second.
        game.RunSeconds(0.96f);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Vehicle));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Texture));
        game.RunSeconds(0.06f);

        Assert.Equal(3, game.Prefs.GetInt(PrefKeys.Vehicle));
        // The texture value is one less than the vehicle number, so vehicle 3 stores 2.
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.Texture));
        Assert.False(game.IsActive("loading"));
        Assert.False(game.IsActive("vehcicleselectionPanel"));
        Assert.False(game.IsActive("vehicleSelectionScript"));
        Assert.False(game.IsActive("mainMenuScript"));
        Assert.True(game.IsActive("levelSelectionPanel"));
        Assert.True(game.IsActive("levelSelectionScript"));
        // Confirming hides the previews from the first up to the chosen one, not just the one in
        // view.
        for (int number = 1; number <= 3; number++) Assert.False(game.IsActive("vehicleList " + number));
        // The store names this scene as the front end in use, which tells it apart from the other
        // menus.
        Assert.Equal(SceneNames.CompactMenu, game.Prefs.GetString(PrefKeys.FrontEnd));
    }

    [Fact]
    public void Back_SwitchesToTheHomePanelOneSecondLater_StoresNothing_AndTheNextVisitShowsNoPreviewUntilBrowsing()
    {
        // Vehicle 2 is unlocked in advance, so leaving it unstored is due to going back and not to
        // a lock.
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.VehicleUnlocked(2), 1));
        BrowseTo(game, 2);

        game.Click("BackButtonFun");
        game.RunSeconds(0.96f);
        Assert.True(game.IsActive("vehcicleselectionPanel"));
        game.RunSeconds(0.06f);

        Assert.Equal(SceneNames.CompactMenu, game.Scene.Name);
        Assert.True(game.IsActive("mainMenuPanel"));
        Assert.True(game.IsActive("mainMenuScript"));
        Assert.False(game.IsActive("vehcicleselectionPanel"));
        Assert.False(game.IsActive("loading"));
        // Vehicle 2 was in view, yet browsing alone must not write a choice.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Vehicle));

        game.Click("Play");
        game.RunSeconds(1.02f);
        Assert.False(game.IsActive("vehicleList 1"));
        Assert.False(game.IsActive("vehicleList 2"));
        // The garage remembers index 1, vehicle 2, from the last visit although no preview is
        // shown. A left click then moves to index 0 and shows vehicle 1.
        Assert.Equal(1, Garage(game).activeObjectIdx);
        game.Click("leftButton");
        Assert.True(game.IsActive("vehicleList 1"));
    }

    /// <summary>A sixth preview (beyond the five lock keys) is never locked, even on a fresh store, and confirms at once.</summary>
    [Fact]
    public void SelectionBeyondTheFifth_IsNeverLocked()
    {
        var game = OpenGarage();
        var garage = Garage(game);
        var sixth = game.Scene.Create("vehicleList 6");
        // The previews and the spec cards are indexed alike, so both arrays grow by one to make
        // index 5 valid in each.
        garage.vehicleList = [.. garage.vehicleList, sixth];
        garage.Car_Specs = [.. garage.Car_Specs, game.Scene.Create("Car_Specs 6").Transform];

        BrowseTo(game, 5);
        // The fifth is locked on a fresh store, which proves that the lock is cleared on the step
        // to the sixth and was not simply off throughout.
        Assert.True(garage.isLocked);
        game.Click("rightButton");
        game.RunFrames(1);

        Assert.Equal(5, garage.activeObjectIdx);
        Assert.False(garage.isLocked);
        Assert.False(game.IsActive("lockedImage"));
        game.Click("NextBtnFun");
        game.RunSeconds(1.02f);
        Assert.Equal(6, game.Prefs.GetInt(PrefKeys.Vehicle));
    }

    [Fact]
    public void Camera_GlidesToTheSelectedPreview_AndSettlesBehindIt_EvenWhileThePreviewIsHidden()
    {
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.VehicleUnlocked(4), 1));
        var garage = Garage(game);
        // With the offset at zero, the resting place depends only on the preview: its position
        // moved back along its own forward direction by the setback.
        garage.cameraOffset = Vector3.Zero;
        var camera = garage.mainCamera.Transform;
        BrowseTo(game, 4);
        var preview = game.Object("vehicleList 4").Transform;
        preview.SceneObject.SetActive(false);
        var settled = preview.Position - preview.Forward * vehicleselection1.CameraSetback;

        float before = Vector3.Distance(camera.Position, settled);
        // One frame should close the share FrameTime * CameraGlide of the remaining distance. If
        // that share were 0.1, a distance of 10 would shrink to 9; the check allows 0.01 either
        // way.
        game.RunFrames(1);
        float after = Vector3.Distance(camera.Position, settled);
        Assert.InRange(after, before * (1f - MenuGame.FrameTime * vehicleselection1.CameraGlide) - 0.01f, before * (1f - MenuGame.FrameTime * vehicleselection1.CameraGlide) + 0.01f);
        // A dot product close to 1 between unit quaternions means the same orientation, so the
        // camera already faces as the preview does before the long settling wait.
        Assert.True(Quaternion.Dot(camera.Rotation, preview.Rotation) > 0.9999f);

        game.RunSeconds(3f);
        Assert.True(Vector3.Distance(camera.Position, settled) < 0.01f, $"the camera is at {camera.Position}, not {settled}");
        Assert.False(preview.SceneObject.ActiveSelf);
    }

    /// <summary>There is no advert to earn money with on the desktop, so the handler clicks and pays nothing.</summary>
    [Fact]
    public void ShowAd_PlaysTheClick_AndNeverChangesTheMoney()
    {
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.TotalEarning, 70));
        // Opening the garage has already played sounds, so the five presses are counted from this
        // baseline.
        int sounds = game.Audio.Played.Count;

        for (int press = 0; press < 5; press++) Garage(game).showAd();
        game.RunFrames(1);

        Assert.Equal(70, game.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(" $ 70", game.TextOf("totalEarningTxt"));
        Assert.Equal(sounds + 5, game.Audio.Played.Count);
    }

    [Fact]
    public void LevelBoard_BackLeadsToTheHomePanel_AndMainMenuToTheHomeScreen()
    {
        var game = OpenGarage();
        // The first vehicle needs no unlock, so confirming it leads straight to the level board.
        game.Click("NextBtnFun");
        game.RunSeconds(1.02f);

        game.Click("BackButton");
        // The way back from the board gets a longer wait than the 1.02 s of the other panel
        // switches.
        game.RunSeconds(3.02f);
        Assert.True(game.IsActive("mainMenuPanel"));
        Assert.False(game.IsActive("levelSelectionPanel"));

        game.Click("MainMenu");
        game.RunFrames(1);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
    }

    [Fact]
    public void HomeScreen_OpensTheCompactMenu_ByItsButtonOrTheKey_ButNotWhileADialogIsUp()
    {
        var game = MenuGame.Start(SceneNames.MainMenu);
        game.RunFrames(1);
        Assert.True(game.IsActive("RateUSDialog"));
        // The dialog is still open, so the key has to be ignored; the same key works once the
        // dialog is answered.
        game.Input.Press(Key.G);
        game.RunFrames(2);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);

        game.Click("RateusLater");
        game.Input.Press(Key.G);
        game.RunFrames(2);
        Assert.Equal(SceneNames.CompactMenu, game.Scene.Name);

        // A second game tests the button on its own, with the question answered in the store so no
        // dialog is in the way.
        var again = MenuGame.Start(SceneNames.MainMenu, prefs => prefs.SetInt(PrefKeys.RateUs, 1));
        again.RunFrames(1);
        again.Click("CompactMenu");
        again.RunFrames(1);
        Assert.Equal(SceneNames.CompactMenu, again.Scene.Name);
    }

    [Fact]
    public void Garage_AllocatesNothingPerFrame_WhileTheCameraGlides()
    {
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.TotalEarning, 999));
        game.RunFrames(30);
        // The click and the frame that handles it run before the measurement, so only the camera's
        // glide over the next 100 frames is counted.
        game.Click("rightButton");
        game.RunFrames(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
