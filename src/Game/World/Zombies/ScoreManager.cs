using System.Globalization;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// The zombie score and the label that shows it. The score is static so that any zombie can add to it; each new
/// label starts it again at 0. The text is made anew only when the score has changed.
/// </summary>
public sealed class ScoreManager : Component
{
    public static int score;
    private Text? text;
    private int shown = int.MinValue;

    protected override void OnCreated()
    {
        text = GetComponent<Text>();
        score = 0;
    }

    protected override void OnFrame()
    {
        if (text is null || score == shown) return;
        shown = score;
#pragma warning disable DD0004 // Made anew only in a frame in which the score has changed.
        text.Value = "Score: " + score.ToString(CultureInfo.InvariantCulture);
#pragma warning restore DD0004
    }
}
