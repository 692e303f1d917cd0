using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Ui;

/// <summary>A horizontal bar with a value between a minimum and a maximum; interactive sliders can be dragged.</summary>
public sealed class Slider : Component
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 0.55f);

    public Color FillColor { get; set; } = Color.FromHex(0xE0523C);

    public Color HandleColor { get; set; } = Color.White;

    public bool ShowHandle { get; set; }

    public event Action<float>? ValueChanged;

    /// <summary>Held within the range (and rounded when whole numbers are asked for).</summary>
    public float Value
    {
        get => value;
        set
        {
            float held = Math.Clamp(float.IsNaN(value) ? MinValue : value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            if (WholeNumbers) held = MathF.Round(held);
            if (held == this.value) return;
            this.value = held;
            ValueChanged?.Invoke(held);
        }
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
}
