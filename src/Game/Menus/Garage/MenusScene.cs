using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Menus.LevelBoard;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.Garage;

/// <summary>
/// "Mainmenu": the garage and the level board as two panels of one scene over the showroom stage. The garage is
/// open when the scene starts; confirming a vehicle swaps to the board, and the board's back button swaps back.
/// </summary>
public static class MenusScene
{
    public static void Build(Scene scene)
    {
        MenuMusic.Ensure(scene);
        var turntable = MenuStage.Build(scene);

        var garageHolder = scene.Create("vehicleSelectionScript");
        garageHolder.AddComponent<AudioSource>();
        var garage = garageHolder.AddComponent<VehicleSelection>();
        garage.click = MenuSounds.Click;
        garage.SettingsClick = MenuSounds.Tick;
        garage.vehicleSelectionScript = garageHolder;
        GaragePanel.Stock(scene, turntable, garage);

        var boardHolder = scene.Create("levelSelectionScript");
        boardHolder.AddComponent<AudioSource>();
        var board = boardHolder.AddComponent<Levelselection>();
        board.click = MenuSounds.Click;
        board.levelSelectionScript = boardHolder;
        garage.levelSelectionScript = boardHolder;
        boardHolder.SetActive(false);

        var canvas = UiKit.Canvas(scene);
        var garagePanel = GaragePanel.Build(canvas, garage);
        LevelCatalog.ReportProblems(scene.Runtime.Log);
        garage.levelSelectionPanel = LevelSelectionPanel.Build(canvas, board, LevelCatalog.Entries);
        // The board's way back leads to the garage, the main panel of this scene.
        board.mainMenuScript = garageHolder;
        board.mainMenuPanel = garagePanel;

        (garage.unlockDialog, garage.insuficientCash) = GaragePanel.Dialogs(canvas, garage.UnlockYesFun, garage.UnlockNoBtn, garage.CashOKBtnFun);
        garage.rewardsuccess = UiKit.Dialog(canvas, "rewardsuccess", "BONUS!", "$ 50 went into your bank.", out var successCard);
        UiKit.DialogButton(successCard, "Okkk", "GREAT", garage.Okkk);
        garage.rewardfail = UiKit.Dialog(canvas, "rewardfail", "NO BONUS", "The bonus is not available right now.", out var failCard);
        UiKit.DialogButton(failCard, "okk", "OK", garage.okk);
        board.lockDialog = UiKit.Dialog(canvas, "lockDialog", "LEVEL LOCKED", "Win the level before it to open this one.", out var lockCard);
        UiKit.DialogButton(lockCard, "OkButtonClick", "OK", board.OkButtonClick);

        var loading = UiKit.LoadingPanel(canvas, LoadingPanelDesign.Menus("loading", "LoadingFill"), out var bar);
        garage.loading = loading;
        garage.LoadingFill = bar;
        board.loading = loading;
        board.LoadingFill = bar;
    }
}
