namespace DeadlineDrive.Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> treats its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next physics step: the change of velocity depends on the mass.</summary>
    Force,

    /// <summary>Metres per second squared, applied over the next physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton seconds, applied at once: the change of velocity depends on the mass.</summary>
    Impulse,

    /// <summary>Metres per second, applied at once, whatever the mass.</summary>
    VelocityChange,
}
