namespace DeadlineDrive.Engine.Ui;

/// <summary>How a label keeps its text inside its rectangle.</summary>
public enum TextFit
{
    /// <summary>Breaks lines between words where a line is too wide, and shrinks the size when the lines are still too tall or a word too wide.</summary>
    Wrap,

    /// <summary>Keeps the lines it is given and shrinks the size until the widest of them fits.</summary>
    Shrink,
}
