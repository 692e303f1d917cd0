using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>The zombie score on the HUD: a label at the top right, under the ammunition, that <see cref="ScoreManager"/> keeps up to date.</summary>
public static class ZombieHud
{
    public const string LabelName = "ZombieScore";

    public static Text Build(SceneObject canvas)
    {
        var panel = GameplayHud.HudPanel(canvas, "ZombieScorePanel", UiKit.TopRight, new Vector2(-16f, 110f), new Vector2(240f, 46f));
        var label = UiKit.Label(panel, LabelName, UiKit.Centre, Vector2.Zero, new Vector2(220f, 40f), "Score: 0", 24f);
        label.SceneObject.AddComponent<ScoreManager>();
        return label;
    }
}
