using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Attract;
using DeadlineDrive.Game.Menus.Garage;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Menus.Main;

/// <summary>
/// "MMScene", the home screen: the player's vehicle turning on the showroom stage behind the title, the play
/// button, the store and social links, sharing, the rate-us and quit dialogs, and the attract mode when left idle.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        MenuMusic.Ensure(scene);
        var turntable = MenuStage.Build(scene);
        int chosen = scene.Runtime.Prefs.GetInt(PrefKeys.Vehicle);
        var shown = VehicleCatalog.Get(chosen is >= 1 and <= VehicleCatalog.Count ? chosen : 1);
        MenuStage.AddVehicle(scene, turntable, shown, "Showcase vehicle");

        var holder = scene.Create("MainMenu");
        holder.AddComponent<AudioSource>();
        var menu = holder.AddComponent<MainMenu>();
        menu.click = MenuSounds.Click;
        var share = scene.Create("ShareAndRate").AddComponent<ShareAndRate>();

        var canvas = MenuKit.Canvas(scene);
        MenuKit.Label(canvas, "Title", MenuKit.Top, new Vector2(0f, 40f), new Vector2(1000f, 90f), "DEADLINE DRIVE", MenuStyle.TitleSize);
        MenuKit.Panel(canvas, "Title underline", MenuKit.Top, new Vector2(0f, 132f), new Vector2(240f, 6f), MenuStyle.Accent, 3f);

        MenuKit.Button(canvas, "Play", MenuKit.Bottom, new Vector2(0f, -60f), new Vector2(340f, 84f), "PLAY", menu.Play, primary: true, fontSize: 40f);

        var links = MenuKit.Panel(canvas, "Links", MenuKit.Left, new Vector2(40f, 40f), new Vector2(280f, 300f)).SceneObject;
        var linkSize = new Vector2(240f, 56f);
        MenuKit.Button(links, "RateUsButton", MenuKit.Top, new Vector2(0f, 20f), linkSize, "RATE US", menu.RateUsButton);
        MenuKit.Button(links, "MoreAppsButton", MenuKit.Top, new Vector2(0f, 90f), linkSize, "MORE GAMES", menu.MoreAppsButton);
        MenuKit.Button(links, "OnAndroidTextSharingClick", MenuKit.Top, new Vector2(0f, 160f), linkSize, "SHARE", share.OnAndroidTextSharingClick);
        MenuKit.Button(links, "QuitButton", MenuKit.Top, new Vector2(0f, 230f), linkSize, "QUIT", menu.QuitButton);

        var social = MenuKit.Panel(canvas, "Social", MenuKit.Right, new Vector2(-40f, 40f), new Vector2(280f, 230f)).SceneObject;
        MenuKit.Label(social, "Social caption", MenuKit.Top, new Vector2(0f, 14f), new Vector2(240f, 30f), "FOLLOW THE CREW", MenuStyle.SmallSize, TextAlignment.Center, MenuStyle.MutedText);
        MenuKit.Button(social, "inhouse", MenuKit.Top, new Vector2(0f, 50f), linkSize, "OUR NEXT GAME", menu.inhouse);
        MenuKit.Button(social, "facebook", MenuKit.Top, new Vector2(0f, 116f), linkSize, "COMMUNITY", menu.facebook);
        MenuKit.Button(social, "RateUs", MenuKit.Top, new Vector2(0f, 182f), new Vector2(240f, 40f), "OPEN IN STORE", share.RateUs, fontSize: MenuStyle.SmallSize);

        var notice = MenuKit.Panel(canvas, "copiedNotice", MenuKit.Bottom, new Vector2(0f, -170f), new Vector2(640f, 52f), MenuStyle.PanelRaised, 26f).SceneObject;
        share.copiedNotice = notice;
        share.copiedNoticeText = MenuKit.Label(notice, "copiedNoticeText", MenuKit.Centre, Vector2.Zero, new Vector2(620f, 52f), "", MenuStyle.SmallSize);
        notice.SetActive(false);

        menu.Loading = MenuKit.LoadingPanel(canvas, "Loading", "loadingFill", out menu.loadingFill);

        menu.RateUSDialog = MenuKit.Dialog(canvas, "RateUSDialog", "ENJOYING THE RIDE?", "A quick rating helps other drivers find Deadline Drive.", out var rateCard);
        MenuKit.DialogButtons(rateCard, "rateusnow", "RATE NOW", menu.rateusnow, "RateusLater", "LATER", menu.RateusLater);

        menu.exitdialoge = MenuKit.Dialog(canvas, "exitdialoge", "LEAVING ALREADY?", "The road will be here when you come back.", out var exitCard);
        MenuKit.DialogButtons(exitCard, "ExitDialogYesButton", "QUIT", menu.ExitDialogYesButton, "ExitDialogNoButton", "STAY", menu.ExitDialogNoButton);

        holder.AddComponent<AttractTimer>().Blockers.AddRange([menu.RateUSDialog, menu.exitdialoge, menu.Loading]);
    }
}
