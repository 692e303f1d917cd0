namespace DeadlineDrive.Game.World.Gates;

public enum GateKind
{
    /// <summary>A striped arm across the road that swings up from a post at its left.</summary>
    Barrier,

    /// <summary>A lattice panel across the road that slides away to the right.</summary>
    Sliding,
}
