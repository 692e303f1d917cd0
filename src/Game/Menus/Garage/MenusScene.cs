using DeadlineDrive.Engine.Core;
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

        var garage = GarageScene.AddGarage<VehicleSelection>(scene);
        GaragePanel.Stock(scene, turntable, garage);
        var board = GarageScene.AddLevelBoard(scene, garage);

        var canvas = UiKit.Canvas(scene);
        var garagePanel = GaragePanel.Build(canvas, garage);
        GarageScene.AddLevelBoardPanel(canvas, board, garage);
        // The board's way back leads to the garage, the main panel of this scene.
        board.mainMenuScript = garage.vehicleSelectionScript;
        board.mainMenuPanel = garagePanel;

        GaragePanel.Dialogs(canvas, garage);
        garage.rewardsuccess = UiKit.Dialog(canvas, "rewardsuccess", "BONUS!", "$ 50 went into your bank.", out var successCard);
        UiKit.DialogButton(successCard, "Okkk", "GREAT", garage.Okkk);
        garage.rewardfail = UiKit.Dialog(canvas, "rewardfail", "NO BONUS", "The bonus is not available right now.", out var failCard);
        UiKit.DialogButton(failCard, "okk", "OK", garage.okk);
        GarageScene.AddLockDialog(canvas, board);

        GarageScene.AddLoading(canvas, garage, board, out garage.LoadingFill);
    }
}
