using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>
/// The speedometer: the speed of the vehicle the run set up, in whole units of <see cref="Unit"/> (km/h unless
/// something, such as a setting, chooses miles per hour), with the unit's caption beside it.
/// </summary>
public sealed class SpeedReadout : Component
{
    public Text? Label;
    public Text? UnitLabel;
    public SpeedUnit Unit = SpeedUnit.KilometresPerHour;

    private readonly NumberLabel number = new();
    private SceneObject? watched;
    private VehicleController? controller;
    private SpeedUnit? captioned;

    /// <summary>The number the readout shows.</summary>
    public int Shown { get; private set; }

    protected override void OnFrame()
    {
        var vehicle = HudCameraScript.instance?.Loader;
        if (vehicle != watched)
        {
            watched = vehicle;
            controller = vehicle?.GetComponent<VehicleController>();
        }
        if (UnitLabel is not null && captioned != Unit)
        {
            captioned = Unit;
            UnitLabel.Value = SpeedUnits.Caption(Unit);
        }
        float kmh = controller is not null && SceneObject.Exists(watched) ? controller.CurrentSpeed : 0f;
        Shown = (int)MathF.Round(SpeedUnits.FromKmh(kmh, Unit));
        if (Label is not null) number.Show(Label, Shown);
    }
}
