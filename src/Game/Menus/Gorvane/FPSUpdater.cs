using System.Collections;
using System.Globalization;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Menus.Gorvane;

/// <summary>A label with the frame rate, refreshed every 0.16 s of game time; it holds its last figure while the game stands still.</summary>
public sealed class FPSUpdater : Component
{
    private static readonly Wait Refresh = Wait.Seconds(0.16f);

    public Text? text;

    public int fps;

    private int shown = -1;

    protected override void OnFirstFrame()
    {
        text = GetComponent<Text>();
        StartSequence(UpdateFPS());
    }

    protected override void OnFrame()
    {
        float frameTime = Time.DeltaTime;
        // A stood-still frame has no rate of its own: keep the last one rather than divide by zero.
        if (frameTime > 0f) fps = (int)(1f / frameTime);
    }

    private IEnumerator UpdateFPS()
    {
        while (true)
        {
            if (text is not null && fps != shown)
            {
                shown = fps;
                text.Value = fps.ToString(CultureInfo.InvariantCulture) + " FPS";
            }
            yield return Refresh;
        }
    }
}
