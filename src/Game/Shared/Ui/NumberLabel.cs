using System.Globalization;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Shared.Ui;

/// <summary>Shows a whole number on a text label, making a new string only when the number changes.</summary>
public sealed class NumberLabel
{
    private int shown = int.MinValue;

    public void Show(Text label, int value)
    {
        if (value == shown && label.Value.Length > 0) return;
        shown = value;
        label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
