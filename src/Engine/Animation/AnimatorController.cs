/*
 * Holds the definition of a state machine, built up through chained calls and read by animators,
 * which keep the changing values themselves. States and parameters must be added before the
 * transitions that name them. An animator copies the parameter list when the controller is
 * assigned to it, so parameters added later do not reach it.
 */
namespace DeadlineDrive.Engine.Animation;

/// <summary>The states, parameters and transitions that animators share; the first state added is the entry state.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];
    private readonly List<(string Name, AnimatorParameterKind Kind)> parameters = [];

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public IReadOnlyList<(string Name, AnimatorParameterKind Kind)> Parameters => parameters;

    public AnimatorController AddState(AnimatorState state)
    {
        states.Add(state);
        return this;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterKind kind)
    {
        parameters.Add((name, kind));
        return this;
    }

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        // Checking names here lets animators look up a transition's target without handling a
        // missing state.
        if (FindState(transition.To) is null) throw new ArgumentException($"No state \"{transition.To}\" to go to.", nameof(transition));
        if (transition.From is not null && FindState(transition.From) is null) throw new ArgumentException($"No state \"{transition.From}\" to come from.", nameof(transition));
        foreach (var condition in transition.Conditions)
        {
            if (!parameters.Exists(p => p.Name == condition.Parameter)) throw new ArgumentException($"No parameter \"{condition.Parameter}\" to test.", nameof(transition));
        }
        // Order matters: among transitions that are ready together, the earlier one wins within
        // its group.
        transitions.Add(transition);
        return this;
    }

    /// <summary>
    /// Names match exactly, including case; of two states with the same name, the first added is
    /// found.
    /// </summary>
    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);
}
