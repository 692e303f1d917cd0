using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Ui;

/// <summary>
/// A text label of the UI, drawn with the game's font inside its rectangle. The label knows its box: it wraps or
/// shrinks its text to fit (<see cref="Fit"/>), down to <see cref="SmallestFontSize"/>, below which it would rather
/// overflow than become unreadable.
/// </summary>
public sealed class Text : Component
{
    private const float DefaultSmallestScale = 0.66f;

    private float? smallestFontSize;
    private TextLayout layout;
    private string? laidOutValue;
    private float laidOutSize = -1f;
    private float laidOutSmallest;
    private TextFit laidOutFit;
    private Vector2 laidOutBox;

    public string Value { get; set; } = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>A soft dark outline that keeps the text readable over the 3D scene.</summary>
    public bool Shadow { get; set; } = true;

    public TextFit Fit { get; set; } = TextFit.Wrap;

    /// <summary>The smallest size a long text may shrink to; a third under <see cref="FontSize"/> unless set.</summary>
    public float SmallestFontSize
    {
        get => smallestFontSize ?? FontSize * DefaultSmallestScale;
        set => smallestFontSize = value;
    }

    /// <summary>The text laid out in a box of this size in canvas units; worked out again only when the text, its size or the box change.</summary>
    [HotPath]
    public TextLayout LayoutIn(Vector2 box)
    {
        float smallest = SmallestFontSize;
        if (!ReferenceEquals(laidOutValue, Value) || laidOutSize != FontSize || laidOutSmallest != smallest || laidOutFit != Fit || laidOutBox != box)
        {
#pragma warning disable DD0004 // Laid out again only when the text or its box change, not every frame.
            layout = TextLayouter.Layout(Value, FontSize, Fit, smallest, box);
#pragma warning restore DD0004
            laidOutValue = Value;
            laidOutSize = FontSize;
            laidOutSmallest = smallest;
            laidOutFit = Fit;
            laidOutBox = box;
        }
        return layout;
    }
}
