using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>What a crate holds: hidden until the crate first bursts open, then out in the world to be picked up.</summary>
public sealed class CrateContents : Component
{
    public List<SceneObject> Items = [];

    public bool Revealed { get; private set; }

    /// <summary>Called by the crate's opening animation.</summary>
    public void Reveal()
    {
        if (Revealed) return;
        Revealed = true;
        for (int i = 0; i < Items.Count; i++)
        {
            if (SceneObject.Exists(Items[i])) Items[i].SetActive(true);
        }
    }
}
