using DeadlineDrive.Game.Menus.Main;

namespace DeadlineDrive.Game.Progress;

/// <summary>The names under which scenes are requested. Several gameplay names lead to the same scene.</summary>
public static class SceneNames
{
    public const string MainMenu = "MMScene";
    public const string Menus = "Mainmenu";
    public const string Gameplay = "Gameplay";
    public const string GameplayRestart = "GamePlay";
    public const string GameplayFromSelection = "Game Play";
    public const string GameplaySnow = "Game Play 1";
    public const string GameplayHazardRestart = "Game_Play";
    public const string Results = "Game Over";

    /// <summary>The main menu's attract mode: a level driven by the autopilot while the menu is left idle.</summary>
    public const string Attract = "Attract";

    /// <summary>The compact menu: the home screen, a five-vehicle garage and the level board as panels of one scene.</summary>
    public const string CompactMenu = "CompactMenu";

    /// <summary>The endless drive's own menu.</summary>
    public const string EndlessMenu = "StartMenu";

    /// <summary>The endless drive along the straight street; its high score is kept under this name.</summary>
    public const string EndlessDrive = "EndlessDrive";
}
