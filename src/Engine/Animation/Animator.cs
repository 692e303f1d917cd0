using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object's transforms in game time, moving between
/// them when the parameters say so, blending over each transition, and sending the clips' events as messages to its
/// own object.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, Parameter> parameters = new(StringComparer.Ordinal);
    private Dictionary<AnimationClip, ClipBinding> bindings = new(ReferenceEqualityComparer.Instance);
    private AnimatorController? controller;
    private AnimatorState? previous;
    private ClipBinding? currentBinding;
    private ClipBinding? previousBinding;
    private float previousTime;
    private float stateTime;
    private float fadeElapsed;
    private float fadeDuration;
    private int posePhase = -1;
    private int frames;
    private bool posed;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            parameters.Clear();
            bindings.Clear();
            currentBinding = null;
            previousBinding = null;
            previous = null;
            CurrentState = null;
            if (value is null) return;
            foreach (var (name, kind) in value.Parameters) parameters[name] = new Parameter(kind);
            if (value.States.Count > 0) Enter(value.States[0], 0f);
        }
    }

    /// <summary>Multiplies the playback speed of every state; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Metres from the main camera within which the transforms are posed every frame. Farther out they are posed every
    /// second frame up to twice this, every third up to three times, and so on to <see cref="MaxPoseInterval"/>: a
    /// limb moving at a quarter of the rate is not told apart from there. Infinity (the default): every frame.
    /// </summary>
    public float FullRateDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The most frames between two poses of an animator far from the camera.</summary>
    public int MaxPoseInterval { get; set; } = 4;

    /// <summary>
    /// While true the transforms are not posed at all, for an object nobody can see move. States, transitions, clip
    /// time and events go on as ever, so the pose is right on the first frame it is false again.
    /// </summary>
    public bool PoseSuspended { get; set; }

    /// <summary>How many frames apart the transforms are posed now; 0 while posing is suspended.</summary>
    public int PoseInterval { get; private set; } = 1;

    public AnimatorState? CurrentState { get; private set; }

    public string CurrentStateName => CurrentState?.Name ?? "";

    /// <summary>How much of the current state's clip has played: 1 at its end, more when a looping clip went round.</summary>
    public float NormalizedTime => CurrentState is null ? 0f : stateTime / CurrentState.Clip.Length;

    public bool IsInTransition => previous is not null;

    /// <summary>The full-path hash of the current state (see <see cref="AnimatorState.FullPathHash"/>); 0 with no state.</summary>
    public int CurrentStateFullPathHash => CurrentState?.FullPathHash ?? 0;

    /// <summary>A stable hash of a state path or parameter name (FNV-1a over its UTF-16 units), the same in every run.</summary>
    public static int StringToHash(string text)
    {
        uint hash = 2166136261;
        for (int i = 0; i < text.Length; i++)
        {
            hash ^= text[i];
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }

    public void SetTrigger(string name) => Set(name, 1f);

    public void ResetTrigger(string name) => Set(name, 0f);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetInteger(string name, int value) => Set(name, value);

    public bool GetBool(string name) => parameters.TryGetValue(name, out var p) && p.Value != 0f;

    public float GetFloat(string name) => parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    public int GetInteger(string name) => parameters.TryGetValue(name, out var p) ? (int)p.Value : 0;

    /// <summary>Goes to a state at once, without a transition.</summary>
    public void Play(string state)
    {
        var target = controller?.FindState(state) ?? throw new ArgumentException($"The animator has no state \"{state}\".", nameof(state));
        previous = null;
        Enter(target, 0f);
        if (!PoseSuspended) Pose();
    }

    protected override void OnFrame()
    {
        if (controller is null || CurrentState is null) return;
        TakeTransition();
        float delta = Time.DeltaTime * Speed;
        if (delta > 0f) Advance(delta);
        frames++;
        PoseInterval = PoseSuspended ? 0 : IntervalAt();
        if (PoseInterval == 0) { posed = false; return; }
        // The animator's own frames, not the clock's, pick the frames it poses on: a replay, which starts its clock
        // elsewhere, poses on the same ones.
        if (posed && (frames + posePhase) % PoseInterval != 0) return;
        Pose();
        posed = true;
    }

    private int IntervalAt()
    {
        if (float.IsPositiveInfinity(FullRateDistance) || MaxPoseInterval <= 1) return 1;
        var camera = Camera.MainThisFrame(Scene, Time.FrameCount);
        if (camera is null) return 1;
        float distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        if (distance <= FullRateDistance) return 1;
        // Spread over the frames, so that a horde made together does not pose all on one frame and none on the next.
        if (posePhase < 0) posePhase = Scene.NextPosePhase++ & int.MaxValue;
        return (int)Math.Min(MaxPoseInterval, MathF.Ceiling(distance / FullRateDistance));
    }

    private void TakeTransition()
    {
        var transitions = controller!.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            // Transitions from any state are tried before those of the current state.
            bool fromAny = pass == 0;
            for (int i = 0; i < transitions.Count; i++)
            {
                var transition = transitions[i];
                if (fromAny != (transition.From is null)) continue;
                if (!fromAny && transition.From != CurrentState!.Name) continue;
                if (fromAny && transition.To == CurrentState!.Name) continue;
                if (transition.ExitTime is { } exit && NormalizedTime < exit) continue;
                if (!Holds(transition)) continue;
                ConsumeTriggers(transition);
                previous = CurrentState;
                previousBinding = currentBinding;
                previousTime = stateTime;
                fadeDuration = transition.Duration;
                Enter(controller.FindState(transition.To)!, 0f);
                return;
            }
        }
    }

    private void Advance(float delta)
    {
        var state = CurrentState!;
        float before = stateTime;
        stateTime += delta * state.Speed;
        // Only the current state sends events; the one fading out just keeps moving.
        SendEvents(state.Clip, before, stateTime);
        if (previous is not null)
        {
            previousTime += delta * previous.Speed;
            fadeElapsed += delta;
            if (fadeElapsed >= fadeDuration) previous = null;
        }
    }

    private void Pose()
    {
        var state = CurrentState!;
        if (previous is not null)
        {
            previousBinding ??= Binding(previous.Clip);
            previousBinding.Apply(ClipTime(previous.Clip, previousTime), 1f);
            currentBinding ??= Binding(state.Clip);
            currentBinding.Apply(ClipTime(state.Clip, stateTime), fadeDuration <= 0f ? 1f : fadeElapsed / fadeDuration);
        }
        else
        {
            currentBinding ??= Binding(state.Clip);
            currentBinding.Apply(ClipTime(state.Clip, stateTime), 1f);
        }
    }

    private void SendEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        if (!clip.Loop)
        {
            for (int i = 0; i < events.Count; i++)
            {
                // The start is excluded and the end included, so an event on a frame boundary is
                // sent once. An event at time 0 would thus be missed and is let through when
                // playback leaves 0.
                if (events[i].Time > from && events[i].Time <= to || from == 0f && events[i].Time == 0f) Send(events[i]);
            }
            return;
        }
        // A looping clip sends each event once per pass over its time.
        for (float lap = MathF.Floor(from / clip.Length) * clip.Length; lap <= to; lap += clip.Length)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float at = lap + events[i].Time;
                if (at > from && at <= to || from == 0f && at == 0f) Send(events[i]);
            }
        }
    }

    private void Send(AnimationEvent animationEvent) => SceneObject.SendMessage(animationEvent.Operation, animationEvent.Argument);

    /// <summary>
    /// A looping clip wraps round; any other holds its last pose.
    /// </summary>
    private static float ClipTime(AnimationClip clip, float time) => clip.Loop ? time % clip.Length : Math.Min(time, clip.Length);

    private ClipBinding Binding(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var binding))
        {
            // Transforms are searched for once, on the clip's first use, and kept until the
            // controller is assigned again.
            binding = new ClipBinding(clip, Transform);
            bindings[clip] = binding;
        }
        return binding;
    }

    /// <summary>The clip's binding is looked up at its first pose, when the transforms it animates are there.</summary>
    private void Enter(AnimatorState state, float time)
    {
        CurrentState = state;
        currentBinding = null;
        stateTime = time;
        fadeElapsed = 0f;
    }

    /// <summary>
    /// True when there are no conditions; an undeclared parameter tests as 0.
    /// </summary>
    private bool Holds(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            float value = parameters.TryGetValue(condition.Parameter, out var p) ? p.Value : 0f;
            bool holds = condition.Mode switch
            {
                ConditionMode.If => value != 0f,
                ConditionMode.IfNot => value == 0f,
                ConditionMode.Greater => value > condition.Threshold,
                ConditionMode.Less => value < condition.Threshold,
                ConditionMode.Equals => value == condition.Threshold,
                _ => value != condition.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            // Resets just the triggers this transition tested; others stay set for later
            // transitions.
            if (parameters.TryGetValue(conditions[i].Parameter, out var p) && p.Kind == AnimatorParameterKind.Trigger) p.Value = 0f;
        }
    }

    private void Set(string name, float value)
    {
        // Parameters the controller does not declare are ignored, as a missing one reads as unset.
        if (!parameters.TryGetValue(name, out var parameter)) return;
        // Truncation goes toward zero: 2.9 is stored as 2 and -2.9 as -2.
        parameter.Value = parameter.Kind == AnimatorParameterKind.Int ? MathF.Truncate(value) : value;
    }

    /// <summary>A copy starts afresh in the entry state, with parameters and bindings of its own.</summary>
    internal override void ResetAfterClone()
    {
        parameters = new(StringComparer.Ordinal);
        bindings = new(ReferenceEqualityComparer.Instance);
        posePhase = -1;
        frames = 0;
        posed = false;
        Controller = controller;
    }

    private sealed class Parameter(AnimatorParameterKind kind)
    {
        public AnimatorParameterKind Kind { get; } = kind;

        public float Value { get; set; }
    }
}
