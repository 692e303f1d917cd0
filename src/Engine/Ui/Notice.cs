namespace DeadlineDrive.Engine.Ui;

/// <summary>One line shown to the player on top of every scene for a few seconds.</summary>
public sealed class Notice
{
    /// <summary>The last part of its time in which a notice fades out, in seconds.</summary>
    public const float FadeSeconds = 0.75f;

    internal Notice(string text, float seconds)
    {
        Text = text;
        SecondsLeft = seconds;
    }

    public string Text { get; }

    public float SecondsLeft { get; internal set; }

    /// <summary>1 while shown in full, falling to 0 over the last <see cref="FadeSeconds"/>.</summary>
    public float Opacity => Math.Clamp(SecondsLeft / FadeSeconds, 0f, 1f);
}
