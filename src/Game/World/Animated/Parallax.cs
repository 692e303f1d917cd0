using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>Scrolls the texture of the UI image on its object sideways on the game clock: a backdrop that drifts by.</summary>
public sealed class Parallax : Component
{
    /// <summary>Texture offset per second.</summary>
    public float speed = 0.5f;

    /// <summary>The offset at time 0.</summary>
    public float start;

    private Vector2 offset;
    private Image? image;

    protected override void OnFirstFrame() => image = GetComponent<Image>();

    protected override void OnFrame()
    {
        offset.X = start + Time.Time * speed;
        if (image is not null) image.TextureOffset = offset;
    }
}
