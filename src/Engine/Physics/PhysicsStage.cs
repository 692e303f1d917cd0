namespace DeadlineDrive.Engine.Physics;

/// <summary>The stages of one fixed step, timed for the debug overlay. The first eleven are Jitter2's own.</summary>
public enum PhysicsStage
{
    PreStep,
    NarrowPhase,
    AddArbiter,
    ReorderContacts,
    CheckDeactivation,
    Solve,
    RemoveArbiter,
    UpdateContacts,
    UpdateBodies,
    BroadPhase,
    PostStep,

    /// <summary>Transforms written by the game carried over to the bodies, and the forces gathered since the last step.</summary>
    Sync,

    /// <summary>Body poses written back to the transforms.</summary>
    WriteBack,

    /// <summary>Trigger pairs turned into enters, stays and exits.</summary>
    Triggers,

    /// <summary>The components' trigger and collision hooks.</summary>
    Callbacks,
}
