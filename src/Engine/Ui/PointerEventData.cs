using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Ui;

/// <summary>What a pointer event is about. Positions are in canvas units (origin top left, y down).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down for the current press.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object being dragged (the one with the drag handlers); null when nothing is.</summary>
    public SceneObject? Dragged { get; internal set; }

    /// <summary>The topmost element under the pointer; null over the 3D world.</summary>
    public SceneObject? Hovered { get; internal set; }
}
