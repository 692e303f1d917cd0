using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Which of the two menu scenes a run was chosen in, so that the way back from the run (the results screen's menu
/// button, the pause menu) leads to the garage the player used rather than always to the twenty-vehicle one.
/// </summary>
public static class FrontEnd
{
    public static void Remember(PreferencesStore prefs, string menuScene) => prefs.SetString(PrefKeys.FrontEnd, menuScene);

    /// <summary>The remembered menu scene; anything but the compact menu (a fresh store, a value edited by hand) leads to "Mainmenu".</summary>
    public static string MenuScene(PreferencesStore prefs) =>
        prefs.GetString(PrefKeys.FrontEnd) == SceneNames.CompactMenu ? SceneNames.CompactMenu : SceneNames.Menus;
}
