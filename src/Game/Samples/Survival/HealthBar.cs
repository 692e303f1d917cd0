/*
 * Turns a whole number into an image's fill fraction and a rounded percentage label. Min and Max
 * must be set before SetValue is called, because they are read only there and changing them later
 * redraws nothing.
 */
using System.Globalization;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>A bar with a percentage label, for the character's health or food. It shows a value only when it changes.</summary>
public sealed class HealthBar : Component
{
    public Image ImgHealthBar = null!;
    public Text TxtHealth = null!;
    public int Min;
    public int Max;
    private int mCurrentValue;
    private float mCurrentPercent;

    public int CurrentValue => mCurrentValue;

    public float CurrentPercent => mCurrentPercent;

    public void SetValue(int health)
    {
        if (health == mCurrentValue) return;
        float percent;
        // An empty range would divide by zero, so it shows 0 %. With Min 0 and Max 80, a value of
        // 20 gives 0.25 and "25 %".
        if (Max == Min)
        {
            mCurrentValue = 0;
            percent = 0f;
        }
        else
        {
            mCurrentValue = health;
            percent = health / (float)(Max - Min);
        }
        mCurrentPercent = percent;
        TxtHealth.Value = string.Format(CultureInfo.InvariantCulture, "{0} %", Math.Round(percent * 100f, MidpointRounding.ToEven));
        ImgHealthBar.FillAmount = percent;
    }
}
