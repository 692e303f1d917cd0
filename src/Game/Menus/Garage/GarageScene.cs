using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.LevelBoard;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Menus.Garage;

/// <summary>
/// The pieces every menu scene with a garage and a level board builds alike: the two controller objects, the board's
/// panel and lock dialog, and the loading panel both of them show.
/// </summary>
internal static class GarageScene
{
    /// <summary>The garage's controller object, with its sounds and its own object handed to it.</summary>
    public static T AddGarage<T>(Scene scene) where T : VehicleGarage, new()
    {
        var holder = scene.Create("vehicleSelectionScript");
        holder.AddComponent<AudioSource>();
        var garage = holder.AddComponent<T>();
        garage.click = MenuSounds.Click;
        garage.SettingsClick = MenuSounds.Tick;
        garage.vehicleSelectionScript = holder;
        return garage;
    }

    /// <summary>The level board's controller object, inactive until the garage confirms a vehicle.</summary>
    public static Levelselection AddLevelBoard(Scene scene, VehicleGarage garage)
    {
        var holder = scene.Create("levelSelectionScript");
        holder.AddComponent<AudioSource>();
        var board = holder.AddComponent<Levelselection>();
        board.click = MenuSounds.Click;
        board.levelSelectionScript = holder;
        garage.levelSelectionScript = holder;
        holder.SetActive(false);
        return board;
    }

    /// <summary>The board's panel over the catalogue's levels, whose problems go to the log first.</summary>
    public static void AddLevelBoardPanel(SceneObject canvas, Levelselection board, VehicleGarage garage)
    {
        LevelCatalog.ReportProblems(canvas.Scene.Runtime.Log);
        garage.levelSelectionPanel = LevelSelectionPanel.Build(canvas, board, LevelCatalog.Entries);
    }

    public static void AddLockDialog(SceneObject canvas, Levelselection board)
    {
        board.lockDialog = UiKit.Dialog(canvas, "lockDialog", "LEVEL LOCKED", "Win the level before it to open this one.", out var lockCard);
        UiKit.DialogButton(lockCard, "OkButtonClick", "OK", board.OkButtonClick);
    }

    /// <summary>The loading panel shared by the garage and the board; the board fills its bar.</summary>
    public static SceneObject AddLoading(SceneObject canvas, VehicleGarage garage, Levelselection board, out Image bar)
    {
        var loading = UiKit.LoadingPanel(canvas, LoadingPanelDesign.Menus("loading", "LoadingFill"), out bar);
        garage.loading = loading;
        board.loading = loading;
        board.LoadingFill = bar;
        return loading;
    }
}
