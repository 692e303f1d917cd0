using System.Numerics;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional texture with offset and scale, and how light treats it.</summary>
public sealed class Material(string name, Color color)
{
    public string Name { get; set; } = name;

    public Color Color { get; set; } = color;

    public Texture? Texture { get; set; }

    /// <summary>Scrolls the texture; changed at run time for moving surfaces such as water or a road marker.</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off itself, added to the lit colour (lamps, pickups, effects).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn with its colour as it is: no sun, no shade (sky, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended by its alpha and drawn after the opaque surfaces.</summary>
    public bool Transparent { get; set; }

    public Material Copy() => new(Name, Color)
    {
        Texture = Texture,
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
        Emission = Emission,
        Unlit = Unlit,
        Transparent = Transparent,
    };
}
