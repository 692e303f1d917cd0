/*
 * Puts the home screen together in one pass: music and stage first, then the components that act
 * on presses, then the canvas with its buttons, and last the panels that lie over them. Buttons
 * are bound to methods of MainMenu, ShareAndRate and the two loader components, which read their
 * fields only when pressed, so Build can hand over the methods first and fill in the panels
 * afterwards. By the first frame those fields must be set, because MainMenu then uses the rate
 * dialog, the loading bar and, on Escape, the quit dialog.
 */
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Attract;
using DeadlineDrive.Game.Menus.Compact;
using DeadlineDrive.Game.Menus.Garage;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Menus.Settings;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Samples.Survival;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Menus.Main;

/// <summary>
/// "MMScene", the home screen: the player's vehicle turning on the showroom stage behind the title, the play
/// button, the store and social links, sharing, the settings screen, the rate-us and quit dialogs, and the attract
/// mode when left idle.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        // Finds the music object that came along from an earlier menu or makes it, and marks this
        // scene load as wanting music; without the call the tune would fade out here.
        MenuMusic.Ensure(scene);
        var turntable = MenuStage.Build(scene);
        int chosen = scene.Runtime.Prefs.GetInt(PrefKeys.Vehicle);
        // The stored vehicle number counts from 1; anything outside 1 to Count, such as 0, shows
        // vehicle 1 instead.
        var shown = VehicleCatalog.Get(chosen is >= 1 and <= VehicleCatalog.Count ? chosen : 1);
        MenuStage.AddVehicle(scene, turntable, shown, "Showcase vehicle");

        var holder = scene.Create("MainMenu");
        // MainMenu looks for its audio source on its own object in OnCreated, so the source goes
        // on first.
        holder.AddComponent<AudioSource>();
        var menu = holder.AddComponent<MainMenu>();
        menu.click = MenuSounds.Click;
        var share = scene.Create("ShareAndRate").AddComponent<ShareAndRate>();

        var canvas = UiKit.Canvas(scene);
        UiKit.Label(canvas, "Title", UiKit.Top, new Vector2(0f, 40f), new Vector2(1000f, 90f), "DEADLINE DRIVE", UiStyle.TitleSize);
        UiKit.Panel(canvas, "Title underline", UiKit.Top, new Vector2(0f, 132f), new Vector2(240f, 6f), UiStyle.Accent, 3f);

        UiKit.Button(canvas, "Play", UiKit.Bottom, new Vector2(0f, -60f), new Vector2(340f, 84f), "PLAY", menu.Play, primary: true, fontSize: 40f);

        // Offsets run down from the panel's top in steps of 70 with buttons 56 high, leaving gaps
        // of 14; the last ends at 230 + 56 = 286 of 300. A further button needs a taller panel.
        var links = UiKit.Panel(canvas, "Links", UiKit.Left, new Vector2(40f, 40f), new Vector2(280f, 300f));
        var linkSize = new Vector2(240f, 56f);
        UiKit.Button(links, "RateUsButton", UiKit.Top, new Vector2(0f, 20f), linkSize, "RATE US", menu.RateUsButton);
        UiKit.Button(links, "MoreAppsButton", UiKit.Top, new Vector2(0f, 90f), linkSize, "MORE GAMES", menu.MoreAppsButton);
        UiKit.Button(links, "OnAndroidTextSharingClick", UiKit.Top, new Vector2(0f, 160f), linkSize, "SHARE", share.OnAndroidTextSharingClick);
        UiKit.Button(links, "QuitButton", UiKit.Top, new Vector2(0f, 230f), linkSize, "QUIT", menu.QuitButton);

        var social = UiKit.Panel(canvas, "Social", UiKit.Right, new Vector2(-40f, 40f), new Vector2(280f, 230f));
        UiKit.Label(social, "Social caption", UiKit.Top, new Vector2(0f, 14f), new Vector2(240f, 30f), "FOLLOW THE CREW", UiStyle.SmallSize, TextAlignment.Center, UiStyle.MutedText);
        UiKit.Button(social, "inhouse", UiKit.Top, new Vector2(0f, 50f), linkSize, "OUR NEXT GAME", menu.inhouse);
        UiKit.Button(social, "facebook", UiKit.Top, new Vector2(0f, 116f), linkSize, "COMMUNITY", menu.facebook);
        // Opens the store app link through ShareAndRate, while RATE US opens the game page link
        // through MainMenu. At 40 high it ends at 222 of the panel's 230.
        UiKit.Button(social, "RateUs", UiKit.Top, new Vector2(0f, 182f), new Vector2(240f, 40f), "OPEN IN STORE", share.RateUs, fontSize: UiStyle.SmallSize);

        // The other two modes flank PLAY, under the dialogs and the loading panel that must cover them.
        UiKit.Button(canvas, "SurvivalSample", UiKit.BottomLeft, new Vector2(40f, -60f), new Vector2(280f, 84f), "SURVIVAL SAMPLE", () => scene.Runtime.Scenes.Load(SurvivalScene.Name), fontSize: UiStyle.ButtonSize);
        // This mode loads through a component of its own, which is given the menu object's audio
        // source and the shared click sound.
        var endless = scene.Create("Endless loader").AddComponent<Gorvane.GVNLoadLevel>();
        endless.levelName = SceneNames.EndlessMenu;
        endless.loadDelay = 0.4f;
        endless.soundSource = holder;
        endless.soundLoad = MenuSounds.Click;
        UiKit.Button(canvas, "LoadLevel " + SceneNames.EndlessMenu, UiKit.BottomRight, new Vector2(-40f, -60f), new Vector2(280f, 84f), "ENDLESS DRIVE", endless.LoadLevel, fontSize: UiStyle.ButtonSize);

        // A quick way into the compact menu under PLAY, and its key, whichever garage the settings give PLAY.
        var compactHolder = scene.Create("CompactMenuEntry");
        compactHolder.AddComponent<AudioSource>();
        var compact = compactHolder.AddComponent<CompactMenuEntry>();
        compact.click = MenuSounds.Click;
        // Fits in the strip below PLAY: it reaches from 14 to 50 above the bottom edge, and PLAY
        // starts at 60.
        UiKit.Button(canvas, "CompactMenu", UiKit.Bottom, new Vector2(0f, -14f), new Vector2(260f, 36f), "COMPACT MENU  (G)", compact.Open, fontSize: UiStyle.SmallSize);

        UiKit.Button(canvas, "OpenSettings", UiKit.TopRight, new Vector2(-40f, 40f), new Vector2(220f, 60f), "SETTINGS", menu.OpenSettings, fontSize: UiStyle.ButtonSize);

        // Sits above PLAY, whose top is at 60 + 84 = 144, while the notice starts at 170.
        var notice = UiKit.Panel(canvas, "copiedNotice", UiKit.Bottom, new Vector2(0f, -170f), new Vector2(640f, 52f), UiStyle.PanelRaised, 26f);
        share.copiedNotice = notice;
        share.copiedNoticeText = UiKit.Label(notice, "copiedNoticeText", UiKit.Centre, Vector2.Zero, new Vector2(620f, 52f), "", UiStyle.SmallSize);
        // Hidden until a share; ShareAndRate writes the text first, then shows the notice for its
        // short time.
        notice.SetActive(false);

        // The bar's image goes straight into the field that MainMenu advances on every frame, so
        // the panel and its bar stay a pair.
        menu.Loading = UiKit.LoadingPanel(canvas, LoadingPanelDesign.Menus("Loading", "loadingFill"), out menu.loadingFill);

        // MainMenu brings this up on its first frame while the stored rating mark is 0. RATE NOW
        // sets the mark, LATER only closes the dialog, so it returns on the next visit.
        menu.RateUSDialog = UiKit.Dialog(canvas, "RateUSDialog", "ENJOYING THE RIDE?", "A quick rating helps other drivers find Deadline Drive.", out var rateCard);
        UiKit.DialogButtons(rateCard, "rateusnow", "RATE NOW", menu.rateusnow, "RateusLater", "LATER", menu.RateusLater);

        menu.exitdialoge = UiKit.Dialog(canvas, "exitdialoge", "LEAVING ALREADY?", "The road will be here when you come back.", out var exitCard);
        UiKit.DialogButtons(exitCard, "ExitDialogYesButton", "QUIT", menu.ExitDialogYesButton, "ExitDialogNoButton", "STAY", menu.ExitDialogNoButton);

        // MainMenu also asks this screen whether it has the keys, so that an Escape meant for the
        // settings does not open the quit dialog.
        menu.settings = SettingsScreenBuilder.AddTo(canvas);
        // Both blocker lists take the objects these fields hold at this moment, so they must come
        // after all four are built. A new dialog or full-screen panel belongs in both lists.
        holder.AddComponent<AttractTimer>().Blockers.AddRange([menu.RateUSDialog, menu.exitdialoge, menu.Loading, menu.settings.SceneObject]);
        compact.Blockers = [menu.RateUSDialog, menu.exitdialoge, menu.Loading, menu.settings.SceneObject];
    }
}
