using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Menus.Gorvane;

/// <summary>
/// Keeps one music object across scene loads: the first one lives on, and one that a later scene brings along finds
/// the first under <see cref="musicTag"/> and removes itself in the frame it is made, so two never play at once.
/// </summary>
public sealed class GVNGlobalMusic : Component
{
    public string musicTag = "Music";

    /// <summary>A music object with a time above 0 is left alone by the newcomers' check.</summary>
    public float instanceTime;

    private readonly List<SceneObject> found = [];

    protected override void OnCreated()
    {
        found.Clear();
        Scene.FindAllWithTag(musicTag, found);
        if (found.Count < 2) return;
        for (int i = 0; i < found.Count; i++)
        {
            if (found[i].GetComponent<GVNGlobalMusic>() is { instanceTime: <= 0f }) SceneObject.Destroy();
        }
        found.Clear();
    }

    protected override void OnFirstFrame() => SceneObject.KeepAcrossLoads();
}
