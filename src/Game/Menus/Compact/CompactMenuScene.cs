using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Garage;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Menus.Settings;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Menus.Compact;

/// <summary>
/// "CompactMenu": the home panel, a five-vehicle garage and the level board as panels of one scene, over a showroom
/// with the five vehicles on a row of stands. The five are vehicles 1 to 5 of the catalogue, since the two garages
/// share the lock keys and "Vehicle": whatever is bought or chosen here is the same vehicle in the other garage and
/// on the road.
/// </summary>
public static class CompactMenuScene
{
    public const int Vehicles = vehicleselection1.LockableVehicles;

    /// <summary>Where the camera looks at a preview from: in front of it, above it and a little down at it.</summary>
    public static readonly Vector3 ViewDirection = new(0f, -0.22f, -1f);

    public static readonly Vector3 CameraOffset = new(0f, 2.3f, 9.6f);

    public static void Build(Scene scene)
    {
        MenuMusic.Ensure(scene);
        var stands = MenuStage.BuildRow(scene, Vehicles);

        var menuHolder = scene.Create("mainMenuScript");
        menuHolder.AddComponent<AudioSource>();
        var menu = menuHolder.AddComponent<CompactMainMenu>();
        menu.click = MenuSounds.Click;

        var garage = GarageScene.AddGarage<vehicleselection1>(scene);
        garage.cameraOffset = CameraOffset;
        garage.mainMenuScript = menuHolder;
        var vehicles = Stock(scene, stands, garage);
        garage.vehicleSelectionScript.SetActive(false);
        menu.vehicleSelectionScript = garage.vehicleSelectionScript;

        var board = GarageScene.AddLevelBoard(scene, garage);
        board.mainMenuScript = menuHolder;

        var canvas = UiKit.Canvas(scene);
        var mainPanel = MainPanel(canvas, menu);
        menu.mainMenuPanel = mainPanel;
        garage.mainMenuPanel = mainPanel;
        board.mainMenuPanel = mainPanel;

        var garagePanel = GaragePanel.Controls(canvas, vehicles, garage);
        garagePanel.SetActive(false);
        menu.vehcicleselectionPanel = garagePanel;

        GarageScene.AddLevelBoardPanel(canvas, board, garage);
        GaragePanel.Dialogs(canvas, garage);
        GarageScene.AddLockDialog(canvas, board);

        menu.loading = GarageScene.AddLoading(canvas, garage, board, out _);
    }

    /// <summary>
    /// One preview per stand, all shown until the garage picks one: each is placed where its vehicle stands and turned
    /// to the camera's view of it, with the vehicle upright on a turntable inside it.
    /// </summary>
    private static VehicleEntry[] Stock(Scene scene, Vector3[] stands, vehicleselection1 garage)
    {
        var vehicles = new VehicleEntry[Vehicles];
        garage.vehicleList = new SceneObject[Vehicles];
        for (int v = 0; v < Vehicles; v++)
        {
            vehicles[v] = VehicleCatalog.Get(v + 1);
            string name = "vehicleList " + (v + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var preview = scene.Create(name);
            preview.Transform.Position = stands[v];
            preview.Transform.LookAt(stands[v] + ViewDirection);
            var stand = MenuStage.VehicleStand(preview, name + " stand", stands[v]);
            MenuStage.AddVehicle(scene, stand, vehicles[v], name + " model");
            garage.vehicleList[v] = preview;
        }
        garage.Vehicle2Price = vehicles[1].UnlockPrice;
        garage.Vehicle3Price = vehicles[2].UnlockPrice;
        garage.Vehicle4Price = vehicles[3].UnlockPrice;
        garage.Vehicle5Price = vehicles[4].UnlockPrice;
        return vehicles;
    }

    private static SceneObject MainPanel(SceneObject canvas, CompactMainMenu menu)
    {
        var panel = UiKit.Stretch(canvas, "mainMenuPanel");
        UiKit.Label(panel, "Title", UiKit.Top, new Vector2(0f, 40f), new Vector2(1000f, 90f), "DEADLINE DRIVE", UiStyle.TitleSize);
        UiKit.Panel(panel, "Title underline", UiKit.Top, new Vector2(0f, 132f), new Vector2(240f, 6f), UiStyle.Accent, 3f);
        UiKit.Label(panel, "Subtitle", UiKit.Top, new Vector2(0f, 150f), new Vector2(600f, 40f), "FIVE CARS, ONE SHOWROOM", UiStyle.BodySize, TextAlignment.Center, UiStyle.MutedText);
        UiKit.Button(panel, "Play", UiKit.Bottom, new Vector2(0f, -60f), new Vector2(340f, 84f), "PLAY", menu.Play, primary: true, fontSize: 40f);
        // Narrow enough to stay clear of PLAY in a 4:3 window too.
        UiKit.Button(panel, "MainMenu", UiKit.BottomLeft, new Vector2(30f, -60f), new Vector2(240f, 84f), "MAIN MENU", menu.MainMenu, fontSize: UiStyle.ButtonSize);
        UiKit.Button(panel, "OpenSettings", UiKit.TopRight, new Vector2(-40f, 40f), new Vector2(220f, 60f), "SETTINGS", menu.OpenSettings, fontSize: UiStyle.ButtonSize);
        menu.settings = SettingsScreenBuilder.AddTo(canvas);
        return panel;
    }
}
