namespace DeadlineDrive.Engine.Input;

/// <summary>
/// How keys and gamepad buttons make the named axes and buttons. Every backend shares these, so a script's key press
/// means what a player's does; analog devices add their own values on top. The bindings can be changed while the
/// game runs (the player's remapping): the input reads them at every poll, so a change counts from the next frame.
/// </summary>
public sealed class InputBindings
{
    /// <summary>How far a stick may lean before it counts, by default.</summary>
    public const float DefaultDeadZone = 0.15f;

    private readonly List<AxisKeys> axes = [];
    private readonly List<(string Button, Key Key)> buttons = [];
    private readonly List<(string Button, PadButton Pad)> padButtons = [];
    private float deadZone = DefaultDeadZone;

    /// <summary>Counts the changes, so that what shows the bindings (a HUD's hints) redraws only when they change.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<AxisKeys> Axes => axes;

    public IReadOnlyList<(string Button, Key Key)> Buttons => buttons;

    public IReadOnlyList<(string Button, PadButton Pad)> PadButtons => padButtons;

    /// <summary>The share of a stick's travel, from its centre, that counts as no movement; held within 0..0.9.</summary>
    public float StickDeadZone
    {
        get => deadZone;
        set => deadZone = float.IsNaN(value) ? DefaultDeadZone : Math.Clamp(value, 0f, 0.9f);
    }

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
        bindings.BindButton("Pause", Key.P);
        bindings.BindButton("Pause", Key.Escape);
        bindings.BindButton("Reset", Key.R);
        bindings.BindButton("Interact", Key.F);
        bindings.BindButton("Drop", Key.R);
        bindings.BindPad("Fire1", PadButton.RightShoulder);
        bindings.BindPad("Jump", PadButton.South);
        bindings.BindPad("Submit", PadButton.South);
        bindings.BindPad("Cancel", PadButton.East);
        bindings.BindPad("Pause", PadButton.East);
        bindings.BindPad("Reset", PadButton.Back);
        bindings.BindPad("Interact", PadButton.West);
        bindings.BindPad("Drop", PadButton.North);
        return bindings;
    }

    public void BindAxis(string axis, Key positive, Key negative) => axes.Add(new AxisKeys(axis, positive, negative));

    public void BindButton(string button, Key key) => buttons.Add((button, key));

    public void BindPad(string button, PadButton pad) => padButtons.Add((button, pad));

    /// <summary>The key of the first binding of <paramref name="axis"/>, on its positive or negative side; <see cref="Key.None"/> when unbound.</summary>
    public Key AxisKey(string axis, bool positive)
    {
        int at = FirstAxis(axis);
        return at < 0 ? Key.None : positive ? axes[at].Positive : axes[at].Negative;
    }

    /// <summary>Changes one side of the first binding of <paramref name="axis"/> (its other bindings, such as the arrows, stay).</summary>
    public void SetAxisKey(string axis, bool positive, Key key)
    {
        int at = FirstAxis(axis);
        if (at < 0)
        {
            axes.Add(positive ? new AxisKeys(axis, key, Key.None) : new AxisKeys(axis, Key.None, key));
        }
        else
        {
            axes[at] = positive ? axes[at] with { Positive = key } : axes[at] with { Negative = key };
        }
        Version++;
    }

    /// <summary>The key of the first binding of <paramref name="button"/>; <see cref="Key.None"/> when unbound.</summary>
    public Key ButtonKey(string button)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Button == button) return buttons[i].Key;
        }
        return Key.None;
    }

    /// <summary>Changes the first key binding of <paramref name="button"/>, or adds one.</summary>
    public void SetButtonKey(string button, Key key)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Button != button) continue;
            buttons[i] = (button, key);
            Version++;
            return;
        }
        buttons.Add((button, key));
        Version++;
    }

    /// <summary>The gamepad button of the first pad binding of <paramref name="button"/>; <see cref="PadButton.None"/> when unbound.</summary>
    public PadButton PadOf(string button)
    {
        for (int i = 0; i < padButtons.Count; i++)
        {
            if (padButtons[i].Button == button) return padButtons[i].Pad;
        }
        return PadButton.None;
    }

    /// <summary>Changes the first pad binding of <paramref name="button"/>, or adds one.</summary>
    public void SetPad(string button, PadButton pad)
    {
        for (int i = 0; i < padButtons.Count; i++)
        {
            if (padButtons[i].Button != button) continue;
            padButtons[i] = (button, pad);
            Version++;
            return;
        }
        padButtons.Add((button, pad));
        Version++;
    }

    private int FirstAxis(string axis)
    {
        for (int i = 0; i < axes.Count; i++)
        {
            if (axes[i].Axis == axis) return i;
        }
        return -1;
    }

    public readonly record struct AxisKeys(string Axis, Key Positive, Key Negative);
}
