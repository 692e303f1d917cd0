using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>Shows the death panel once the castaway has fallen, saying what killed it.</summary>
public sealed class DeathScreen : Component
{
    /// <summary>Seconds of game time between the death and the panel, for the fall to play.</summary>
    public float Delay = 1.5f;

    public PlayerController Player = null!;
    public SceneObject Panel = null!;
    public Text Cause = null!;

    private float deadFor;

    [HotPath]
    protected override void OnFrame()
    {
        if (!Player.IsDead)
        {
            deadFor = 0f;
            if (Panel.ActiveSelf) Panel.SetActive(false);
            return;
        }
        if (Panel.ActiveSelf) return;
        deadFor += Time.DeltaTime;
        if (deadFor < Delay) return;
        Cause.Value = Player.Food == 0 ? "You starved on the island." : "Your wounds got the better of you.";
        Panel.SetActive(true);
    }
}
