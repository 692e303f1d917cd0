using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Menus.Settings;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>The HUD's reminder of the driving keys and its reset button's key, as the player has bound them; rewritten only when a binding changes.</summary>
public sealed class ControlHints : Component
{
    public Text? Hints;
    public Text? ResetCaption;

    private int shownVersion = -1;

    // The hints sit on the driving controls, which stay hidden until the objective is read: they are written at once.
    protected override void OnActivated() => OnFrame();

    [HotPath]
    protected override void OnFrame()
    {
        var bindings = Runtime.Input.Bindings;
        if (bindings.Version == shownVersion) return;
        shownVersion = bindings.Version;
        Show();
    }

    private void Show()
    {
        var bindings = Runtime.Input.Bindings;
        string Key(string id) => ControlSettings.KeyCaption(ControlAction.All.First(action => action.Id == id).KeyIn(bindings), brief: true);
        if (Hints is not null)
        {
            Hints.Value = $"{Key("Accelerate")}/{Key("Brake")}  drive · brake    {Key("SteerLeft")}/{Key("SteerRight")}  steer    {Key("Handbrake")}  handbrake    {Key("Fire")}  fire    C  look back    V  camera";
        }
        if (ResetCaption is not null) ResetCaption.Value = $"Reset car ({Key("Reset")})";
    }
}
