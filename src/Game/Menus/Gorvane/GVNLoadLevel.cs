using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Menus.Gorvane;

/// <summary>
/// A button's way out of a screen: it plays its sound, then after <see cref="loadDelay"/> loads a scene, reloads this
/// one or opens a link. The press sets the time scale to 1 first, so the delay runs out on a paused screen too.
/// </summary>
public sealed class GVNLoadLevel : Component
{
    public float loadDelay = 1f;

    public string urlName = "";

    public string levelName = "";

    public AudioClip? soundLoad;

    public string soundSourceTag = "GameController";

    public SceneObject? soundSource;

    protected override void OnFirstFrame()
    {
        soundSource ??= Scene.FindWithTag(soundSourceTag);
    }

    public void LoadLevel() => Press(nameof(ExecuteLoadLevel));

    public void RestartLevel() => Press(nameof(ExecuteRestartLevel));

    public void LoadURL() => Press(nameof(ExecuteLoadURL));

    private void Press(string operation)
    {
        Time.TimeScale = 1f;
        if (soundSource is not null && soundLoad is not null) soundSource.GetComponent<AudioSource>()?.PlayOneShot(soundLoad);
        CallLater(operation, loadDelay);
    }

    private void ExecuteLoadLevel() => Runtime.Scenes.Load(levelName);

    private void ExecuteRestartLevel() => Runtime.Scenes.Load(Scene.Name);

    private void ExecuteLoadURL() => Runtime.OpenLink(urlName);
}
