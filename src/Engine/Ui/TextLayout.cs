namespace DeadlineDrive.Engine.Ui;

/// <summary>
/// A label's text as it is drawn in its rectangle: the lines joined by line breaks, the font size they are drawn at,
/// and the size of the block they make, in canvas units.
/// </summary>
public readonly record struct TextLayout(string Lines, int LineCount, float FontSize, float Width, float Height)
{
    /// <summary>True when the block lies within a rectangle of this size.</summary>
    public bool FitsIn(float width, float height) => Width <= width + Tolerance && Height <= height + Tolerance;

    // Half a canvas unit: the rounding of a pixel at the smallest window.
    private const float Tolerance = 0.5f;
}
