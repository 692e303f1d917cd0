/*
 * Drives the garage screen through its named buttons and checks what lands in the preferences
 * store, which objects are active and what the labels read. OpenGarage loads the menus scene with
 * an optionally seeded store and runs one frame, and BrowseTo then steps from vehicle 1 to the
 * wanted one. Tests press or call handlers next, then advance frames or seconds, because some
 * results appear at once and others only after a frame or a three-second wait. Each test opens its
 * own game, so nothing carries over between them.
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game.Menus.Garage;
using DeadlineDrive.Game.Menus.Main;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Tests.Menus.Garage;

public sealed class VehicleSelectionTests
{
    /// <summary>
    /// The seed reaches the store through the start call, so seeded money and unlocks are in place
    /// before the garage's first frame. That one frame must run before a test reads labels or
    /// locks.
    /// </summary>
    private static TestGame OpenGarage(Action<PreferencesStore>? seed = null)
    {
        var game = MenuGame.Start(SceneNames.Menus, seed);
        game.RunFrames(1);
        return game;
    }

    /// <summary>Browses right to vehicle <paramref name="number"/> with the arrow, a frame after each press.</summary>
    private static void BrowseTo(TestGame game, int number)
    {
        // Starts at 1 because the garage opens on vehicle 1: number 1 presses nothing, number 20
        // presses 19 times. It therefore counts correctly only from a freshly opened garage.
        for (int step = 1; step < number; step++)
        {
            game.Click("rightButton");
            game.RunFrames(1);
        }
    }

    [Fact]
    public void FreshStore_UnlocksVehicleOne_ShowsNoMoney_AndLocksTheRest()
    {
        var game = OpenGarage();

        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.VehicleUnlocked(1)));
        // The key check comes before the value check, since reading 0 alone would not show that a
        // 0 was really stored.
        Assert.True(game.Prefs.HasKey(PrefKeys.Texture));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Texture));
        Assert.Equal(" $ 0", game.TextOf("totalEarningTxt"));
        Assert.False(game.IsActive("lockedImage"));
        Assert.False(game.IsActive("buyBtn"));

        BrowseTo(game, 2);

        Assert.True(game.IsActive("lockedImage"));
        Assert.True(game.IsActive("buyBtn"));
        Assert.True(game.IsActive("vehicleList 2"));
        Assert.False(game.IsActive("vehicleList 1"));
        Assert.True(game.IsActive("Car_Specs 2"));
        // The expected text is formatted with the invariant culture so that the machine's regional
        // settings cannot change the comparison.
        Assert.Equal(VehicleCatalog.Get(2).DisplayPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), game.TextOf("price"));
    }

    [Theory]
    [InlineData(2, 0, "insuficientCash")]
    [InlineData(2, 1, "unlockDialog")]
    [InlineData(11, 0, "insuficientCash")]
    [InlineData(11, 1, "unlockDialog")]
    [InlineData(20, 0, "insuficientCash")]
    [InlineData(20, 1, "unlockDialog")]
    public void LockedVehicle_OffersTheUnlock_OnlyForMoneyAboveItsOwnPrice(int number, int aboveThePrice, string dialog)
    {
        // The comparison is strict. With exactly the price in hand (0 above) the refusal dialog
        // opens, and one unit more opens the unlock dialog. The price is read per vehicle, so the
        // boundary moves with the catalog.
        int cost = VehicleCatalog.Get(number).UnlockPrice;
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.TotalEarning, cost + aboveThePrice));
        BrowseTo(game, number);

        game.Click("NextBtnFun");

        Assert.True(game.IsActive(dialog));
        Assert.False(game.IsActive(dialog == "unlockDialog" ? "insuficientCash" : "unlockDialog"));
        Assert.False(game.IsActive("loading"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(20)]
    public void Unlock_ChargesTheVehiclesPrice_KeepsItUnlocked_AndThenConfirmsIt(int number)
    {
        int cost = VehicleCatalog.Get(number).UnlockPrice;
        // Money is price plus 500, enough to pass the strict comparison, so exactly 500 must
        // remain after the purchase whatever the vehicle costs.
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.TotalEarning, cost + 500));
        BrowseTo(game, number);

        game.Click("NextBtnFun");
        game.Click("UnlockYesFun");

        Assert.Equal(500, game.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.VehicleUnlocked(number)));
        // Buying does not select: the stored vehicle stays 0 until the second press of the next
        // button has run its wait.
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Vehicle));
        Assert.False(game.IsActive("unlockDialog"));
        // The dialog is already closed by the click itself, while the lock picture and money label
        // are read only after another frame.
        game.RunFrames(1);
        Assert.False(game.IsActive("lockedImage"));
        Assert.Equal(" $ 500", game.TextOf("totalEarningTxt"));

        game.Click("NextBtnFun");
        game.RunSeconds(3.1f);
        Assert.Equal(number, game.Prefs.GetInt(PrefKeys.Vehicle));

        // Reloading the scene builds a new garage, so the vehicle can only show as unlocked if the
        // purchase was read back from the store.
        game.Runtime.Scenes.Load(SceneNames.Menus);
        game.RunFrames(1);
        BrowseTo(game, number);
        Assert.False(game.IsActive("lockedImage"));
    }

    [Fact]
    public void Confirming_StoresTheVehicleThreeSecondsAfterThePress_AndOpensTheLevelBoard()
    {
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.VehicleUnlocked(3), 1));
        BrowseTo(game, 3);

        game.Click("NextBtnFun");
        Assert.True(game.IsActive("loading"));
        // The two runs bracket the delay: at 2.9 seconds nothing is stored yet, and at 3.1
        // everything is.
        game.RunSeconds(2.9f);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Vehicle));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Texture));
        game.RunSeconds(0.2f);

        Assert.Equal(3, game.Prefs.GetInt(PrefKeys.Vehicle));
        // The texture value sits one below the vehicle number here: vehicle 3 stores 2.
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.Texture));
        Assert.False(game.IsActive("loading"));
        Assert.False(game.IsActive("vehcicleselectionPanel"));
        Assert.True(game.IsActive("levelSelectionPanel"));
        Assert.True(game.IsActive("levelSelectionScript"));
    }

    [Fact]
    public void BackButton_StoresNothing_AndLoadsTheMainMenuThreeSecondsLater()
    {
        var game = OpenGarage();

        game.Click("BackButtonFun");
        game.RunSeconds(3.1f);
        // The three-second wait only starts a background load, which needs this many further
        // frames to finish.
        game.RunFrames(SceneLoader.BackgroundFrames);

        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Vehicle));
    }

    [Fact]
    public void Arrows_HideAtTheEnds_AndTheHandlersWrapAround()
    {
        var game = OpenGarage();
        var garage = game.Component<VehicleSelection>("vehicleSelectionScript");
        Assert.False(game.IsActive("leftButton"));
        Assert.True(game.IsActive("rightButton"));

        // The left arrow is hidden on the first vehicle, so the handler is called directly. Index
        // 0 wraps to the last index, which shows vehicle 20.
        garage.LeftFun();
        game.RunFrames(1);
        Assert.Equal(VehicleCatalog.Count - 1, garage.activeObjectIdx);
        Assert.True(game.IsActive("vehicleList 20"));
        Assert.True(game.IsActive("leftButton"));
        Assert.False(game.IsActive("rightButton"));

        garage.RightFun();
        game.RunFrames(1);
        Assert.Equal(0, garage.activeObjectIdx);
        Assert.True(game.IsActive("vehicleList 1"));
        Assert.Equal("0", game.TextOf("price"));
    }

    [Fact]
    public void Reward_AddsFiftyEveryTime_AndTheAdvertStubNeverChangesTheMoney()
    {
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.TotalEarning, 20));
        var garage = game.Component<VehicleSelection>("vehicleSelectionScript");

        // Starting from 20, two rewards of 50 give 120, so the total also proves that the advert
        // call added nothing.
        garage.showAd();
        garage.GiveReward();
        garage.GiveReward();
        game.RunFrames(1);

        Assert.Equal(120, game.Prefs.GetInt(PrefKeys.TotalEarning));
        Assert.Equal(" $ 120", game.TextOf("totalEarningTxt"));
        Assert.InRange(garage.i, 1, 2);
    }

    [Fact]
    public void Garage_ListsTwentyVehiclesWithTheirSpecifications_WithOneShown()
    {
        var game = OpenGarage();
        var garage = game.Component<VehicleSelection>("vehicleSelectionScript");

        Assert.Equal(VehicleCatalog.Count, garage.vehicleList.Length);
        Assert.Equal(VehicleCatalog.Count, garage.Car_Specs.Length);
        // Passes only when exactly one preview is active; none or two both fail.
        Assert.Single(garage.vehicleList, preview => preview.ActiveSelf);
        Assert.Single(garage.Car_Specs, specs => specs.SceneObject.ActiveSelf);
        for (int number = 2; number <= VehicleCatalog.Count; number++)
        {
            Assert.Equal(VehicleCatalog.Get(number).UnlockPrice, garage.UnlockPrice(number));
        }
    }

    [Fact]
    public void Garage_AllocatesNothingPerFrame_WhileBrowsingIsIdle_OnALockedVehicle()
    {
        var game = OpenGarage(prefs => prefs.SetInt(PrefKeys.TotalEarning, 1234));
        BrowseTo(game, 2);
        // These frames let first-time work, such as compiling methods and building label text,
        // finish before the measurement.
        game.RunFrames(30);

        // The counter covers the current thread alone, so this check sees only allocations made by
        // frames that run on the test's own thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
