using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Progress.Replays;

/// <summary>
/// The results screen's line for a win: the run's time against the level's best ("1:23.4  New best!" or
/// "1:26.6  +3.2 s"), keeping a better time as the new best, and after a new best the button to race its ghost at
/// once. A replay being watched is weighed against the best but changes nothing.
/// </summary>
public sealed class BestTimeLine : Component
{
    public Text Line = null!;
    public SceneObject RaceGhostButton = null!;

    public bool NewBest { get; private set; }

    /// <summary>Adds the line inside <paramref name="card"/>, <paramref name="place"/> below its top, and the button under the card, both hidden until a win shows them.</summary>
    public static BestTimeLine Build(SceneObject card, Vector2 place)
    {
        var line = UiKit.Label(card, "BestTimeLine", UiKit.Top, place, new Vector2(680f, 34f), "", UiStyle.BodySize);
        var component = line.SceneObject.AddComponent<BestTimeLine>();
        component.Line = line;
        component.RaceGhostButton = UiKit.Button(card, "RaceGhost", UiKit.Bottom, new Vector2(0f, 64f), new Vector2(340f, UiStyle.ButtonHeight), "RACE THE NEW GHOST", component.RaceGhost, primary: true).SceneObject;
        component.RaceGhostButton.SetActive(false);
        return component;
    }

    public void RaceGhost()
    {
        Time.TimeScale = 1f;
        Runtime.MasterVolume = 1f;
        Runtime.Scenes.Load(Runtime.Prefs.GetInt(PrefKeys.RunSnow) == 1 ? SceneNames.GameplaySnow : SceneNames.Gameplay);
    }

    protected override void OnFirstFrame()
    {
        var prefs = Runtime.Prefs;
        float seconds = prefs.GetFloat(PrefKeys.RunTime, 0f);
        if (prefs.GetString(PrefKeys.GameOver) != Outcomes.LevelComplete || seconds <= 0f)
        {
            Line.Value = "";
            return;
        }
        int level = prefs.GetInt(PrefKeys.Level);
        bool snow = prefs.GetInt(PrefKeys.RunSnow) == 1;
        float best = PersonalBests.Get(prefs, level, snow);
        NewBest = !Runtime.Replays.Watching && PersonalBests.Offer(prefs, level, snow, seconds);
        string time = PersonalBests.Format(seconds);
        if (NewBest || best <= 0f)
        {
            Line.Value = time + "  New best!";
            Line.Color = UiStyle.Good;
        }
        else
        {
            Line.Value = time + "  " + PersonalBests.Gap(seconds - best);
            Line.Color = seconds <= best ? UiStyle.Good : UiStyle.MutedText;
        }
        RaceGhostButton.SetActive(NewBest);
    }
}
