namespace DeadlineDrive.Engine.Navigation;

/// <summary>How the navigation grid samples a level, sized for the agents that walk it.</summary>
public sealed record NavSettings
{
    public float CellSize { get; init; } = 0.5f;

    public float AgentRadius { get; init; } = 0.4f;

    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Ledges up to this high are walked over.</summary>
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>Degrees; steeper ground is not walkable.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>A bigger level gets coarser cells rather than more of them.</summary>
    public int MaxCells { get; init; } = 400_000;
}
