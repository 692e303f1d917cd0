namespace DeadlineDrive.Engine.Input;

/// <summary>
/// How keys make the named axes and buttons. Every backend shares these, so a script's key press means what a
/// player's does; analog devices add their own values on top.
/// </summary>
public sealed class InputBindings
{
    private readonly List<AxisKeys> axes = [];
    private readonly List<(string Button, Key Key)> buttons = [];

    public IReadOnlyList<AxisKeys> Axes => axes;

    public IReadOnlyList<(string Button, Key Key)> Buttons => buttons;

    public static InputBindings Default()
    {
        var bindings = new InputBindings();
        bindings.BindAxis("Horizontal", Key.D, Key.A);
        bindings.BindAxis("Horizontal", Key.Right, Key.Left);
        bindings.BindAxis("Vertical", Key.W, Key.S);
        bindings.BindAxis("Vertical", Key.Up, Key.Down);
        bindings.BindButton("Fire1", Key.LeftControl);
        bindings.BindButton("Jump", Key.Space);
        bindings.BindButton("Submit", Key.Enter);
        bindings.BindButton("Cancel", Key.Escape);
        bindings.BindButton("Interact", Key.F);
        bindings.BindButton("Drop", Key.R);
        return bindings;
    }

    public void BindAxis(string axis, Key positive, Key negative) => axes.Add(new AxisKeys(axis, positive, negative));

    public void BindButton(string button, Key key) => buttons.Add((button, key));

    public readonly record struct AxisKeys(string Axis, Key Positive, Key Negative);
}
