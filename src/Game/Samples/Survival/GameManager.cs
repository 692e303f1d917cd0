using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>
/// Points at the survival character for the items that feed and heal it. The first one made lives for the rest of
/// the game; a later one (the scene reloaded) hands its character to the first and removes itself, so that food eaten
/// after a restart feeds the character on screen rather than the one of the scene before.
/// </summary>
public sealed class GameManager : Component
{
    // One game loop runs per thread; headless tests run several games side by side, each on its own thread.
    [ThreadStatic]
    private static GameManager? instance;

    public PlayerController? Player;

    public static GameManager? Instance => instance;

    protected override void OnCreated()
    {
        if (instance is null || !SceneObject.Exists(instance.SceneObject) || instance.Runtime != Runtime)
        {
            instance = this;
        }
        else if (instance != this)
        {
            if (Player is not null) instance.Player = Player;
            SceneObject.Destroy();
        }
        SceneObject.KeepAcrossLoads();
    }
}
