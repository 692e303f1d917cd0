using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Ui;

/// <summary>A coloured or textured rectangle of the UI; with a fill method it is also a bar or a gauge.</summary>
public sealed class Image : Component
{
    private float fillAmount = 1f;

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Scrolls the texture inside the rectangle (a moving stripe, a scrolling background).</summary>
    public Vector2 TextureOffset { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of the image shows, held within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner rounding in canvas units, for panels and buttons.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether the pointer can hit it; a purely decorative image lets clicks through.</summary>
    public bool RaycastTarget { get; set; } = true;
}
