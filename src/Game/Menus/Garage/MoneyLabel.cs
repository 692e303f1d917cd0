using System.Globalization;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Menus.Garage;

/// <summary>A garage's money label, read every frame but only rewritten when the amount changed, so that an idle garage builds no strings.</summary>
internal sealed class MoneyLabel
{
    private int shownTotal;
    private bool shown;

    public void Show(Text label, int total)
    {
        if (shown && total == shownTotal) return;
        shownTotal = total;
        shown = true;
        label.Value = " $ " + total.ToString(CultureInfo.InvariantCulture);
    }
}
