namespace DeadlineDrive.Engine.Hosting;

/// <summary>What happens when a component's hook, sequence or delayed call throws.</summary>
public enum FaultPolicy
{
    /// <summary>The exception leaves the frame: tests see the fault where it happened.</summary>
    Throw,

    /// <summary>The fault is logged with its component and the game goes on, as a player's game should.</summary>
    LogAndContinue,
}
