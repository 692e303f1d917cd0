using System.Numerics;

namespace DeadlineDrive.Game.World.Scenery;

public enum SceneryKind
{
    House,
    Hall,
    Chimney,
    Container,
    Tree,
    Pine,
    Lamp,
    Rock,
}

/// <summary>One thing standing beside the road: what it is, where its foot is, which way it faces and how big it is.</summary>
public readonly record struct SceneryPiece(SceneryKind Kind, Vector3 Position, float Yaw, Vector3 Size, int Variant);
