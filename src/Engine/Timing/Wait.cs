namespace DeadlineDrive.Engine.Timing;

/// <summary>
/// What a timed sequence yields. Waits hold no progress of their own, so a sequence may keep one in a field and
/// yield it again and again without allocating. Yielding null waits for the next frame; yielding another iterator
/// runs it to its end first; yielding a <see cref="ICompletion"/> waits until it is done.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    public static readonly Wait NextFrame = new NextFrameWait();

    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static readonly Wait NextPhysicsStep = new NextPhysicsStepWait();

    /// <summary>Seconds of game time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new GameSecondsWait(seconds);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Checked once per frame, in the sequence stage.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);
}

internal sealed class NextFrameWait : Wait;

internal sealed class EndOfFrameWait : Wait;

internal sealed class NextPhysicsStepWait : Wait;

internal sealed class GameSecondsWait(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

internal sealed class RealSecondsWait(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

internal sealed class UntilWait(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
