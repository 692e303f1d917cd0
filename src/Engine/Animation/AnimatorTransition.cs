namespace DeadlineDrive.Engine.Animation;

/// <summary>
/// A change of state, taken in the first frame in which all its conditions hold (and, with an exit time, the source
/// state has played that fraction of its clip). A transition without a source is taken from any state.
/// </summary>
public sealed class AnimatorTransition(string? from, string to, params AnimatorCondition[] conditions)
{
    public string? From { get; } = from;

    public string To { get; } = to;

    public IReadOnlyList<AnimatorCondition> Conditions { get; } = conditions;

    /// <summary>Fraction of the source clip (1 = its end) before the transition may be taken; null for none.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Seconds over which the new state blends in.</summary>
    public float Duration { get; init; } = 0.15f;
}
