using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>
/// The vehicle's wear as the game counts it: the bar holds one part for each hit the body can still take, nine at the
/// start (eight absorbed, the ninth wrecks), so each counted hit takes one part away. With one hit left the warning
/// comes up and pulses; a wreck empties the bar.
/// </summary>
public sealed class BodyDamageBar : Component
{
    /// <summary>Hits a new vehicle can take, the one that wrecks it included.</summary>
    public const int HitsToWreck = Force.HitsAbsorbed + 1;

    private static readonly Color Sound = Color.FromHex(0x5FCB5A);
    private static readonly Color Worn = UiStyle.Warning;
    private static readonly Color Failing = Color.FromHex(0xE0523C);

    public Image? Bar;
    public SceneObject? Warning;
    public Text? WarningText;

    /// <summary>Hits the vehicle can still take: 0 once it is wrecked.</summary>
    public int HitsLeft { get; private set; } = HitsToWreck;

    protected override void OnFrame()
    {
        var force = Force.instance;
        HitsLeft = force is null ? HitsToWreck : force.damaged ? 0 : Math.Max(HitsToWreck - force.damagecount, 1);
        if (Bar is not null)
        {
            Bar.FillAmount = HitsLeft / (float)HitsToWreck;
            Bar.Color = HitsLeft <= 1 ? Failing : HitsLeft <= 3 ? Worn : Sound;
        }
        bool warn = HitsLeft == 1;
        if (Warning is not null && Warning.ActiveSelf != warn) Warning.SetActive(warn);
        if (warn && WarningText is not null)
        {
            // A slow pulse, in real time so that it keeps beating on a paused screen.
            float pulse = 0.6f + 0.4f * MathF.Abs(MathF.Sin(Time.RealTime * 4f));
            WarningText.Color = Color.White.WithAlpha(pulse);
        }
    }
}
