namespace DeadlineDrive.Engine.Animation;

/// <summary>The part of a transform's local pose that a curve drives.</summary>
public enum CurveProperty
{
    Position,

    /// <summary>Euler angles in degrees, interpolated per axis so that a curve can turn more than half a circle.</summary>
    Rotation,

    Scale,
}
