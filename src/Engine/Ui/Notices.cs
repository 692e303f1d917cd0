using DeadlineDrive.Engine.Diagnostics;

namespace DeadlineDrive.Engine.Ui;

/// <summary>
/// What the game has to tell the player whatever scene is showing, such as progress that cannot be saved: each
/// notice is shown on top of the scene for its time to live, in real seconds, so that it counts down while the game
/// is paused too. The renderer draws <see cref="Shown"/>, newest last; a runtime without a renderer writes each notice
/// to the log instead.
/// </summary>
public sealed class Notices
{
    public const float DefaultSeconds = 8f;

    /// <summary>At most this many are shown at once; a new one pushes out the oldest.</summary>
    public const int MaxShown = 3;

    private readonly List<Notice> shown = [];
    private readonly Runtime runtime;
    private readonly DebugLog log;

    internal Notices(Runtime runtime, DebugLog log)
    {
        this.runtime = runtime;
        this.log = log;
    }

    public IReadOnlyList<Notice> Shown => shown;

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/>; a notice already shown with the same text starts its time again.</summary>
    public void Show(string text, float seconds = DefaultSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A notice must be shown for some time.");
        if (runtime.Renderer is null) log.Info($"notice: {text}");
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Text != text) continue;
            shown[i].SecondsLeft = seconds;
            return;
        }
        if (shown.Count == MaxShown) shown.RemoveAt(0);
        shown.Add(new Notice(text, seconds));
    }

    internal void Advance(float realSeconds)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            shown[i].SecondsLeft -= realSeconds;
            if (shown[i].SecondsLeft <= 0f) shown.RemoveAt(i);
        }
    }
}
