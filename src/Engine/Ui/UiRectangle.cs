using System.Numerics;

namespace DeadlineDrive.Engine.Ui;

/// <summary>A rectangle in canvas units: top-left corner and size.</summary>
public readonly record struct UiRectangle(Vector2 Position, Vector2 Size)
{
    public Vector2 Center => Position + Size * 0.5f;

    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X <= Position.X + Size.X && point.Y <= Position.Y + Size.Y;
}
