using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Progress.Replays;

/// <summary>A level tile's best time ("BEST 1:23.4"), shown whenever the board comes up, for an unlocked level that has one.</summary>
public sealed class BestTimeTag : Component
{
    public int Level;
    public Text Label = null!;

    /// <summary>Adds the tag at the top right of <paramref name="tile"/>, beside its number.</summary>
    public static BestTimeTag Attach(SceneObject tile, int level)
    {
        string name = "BestTime " + level.ToString(CultureInfo.InvariantCulture);
        var label = UiKit.Label(tile, name, UiKit.TopRight, new Vector2(-10f, 10f), new Vector2(120f, 24f), "", UiStyle.SmallSize * 0.75f, TextAlignment.Right, UiStyle.Good);
        label.Fit = TextFit.Shrink;
        var tag = label.SceneObject.AddComponent<BestTimeTag>();
        tag.Level = level;
        tag.Label = label;
        return tag;
    }

    protected override void OnActivated()
    {
        var prefs = Runtime.Prefs;
        float best = PersonalBests.Get(prefs, Level, snow: false);
        bool unlocked = Level <= Math.Max(1, prefs.GetInt(PrefKeys.UnlockedLevel));
        Label.Value = unlocked && best > 0f ? "BEST " + PersonalBests.Format(best) : "";
    }
}
