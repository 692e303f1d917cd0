using System.Numerics;
using DeadlineDrive.Engine.Animation;

namespace DeadlineDrive.Game.World.Gates;

/// <summary>
/// The gate's animator: shut at first, "GateOpen" plays the opening clip and "GateClose" the closing one. Each clip
/// moves the gate's moving part (its child "Leaf") from one end of its travel to the other and holds there.
/// </summary>
public static class GateAnimations
{
    public const string LeafPath = "Leaf";

    /// <summary>Seconds the leaf takes from shut to open, or back.</summary>
    public const float TravelSeconds = 1.1f;

    /// <summary>How far the barrier arm swings up, in degrees.</summary>
    public const float BarrierLift = 84f;

    public static AnimatorController For(GateKind kind, float roadWidth) => kind == GateKind.Barrier ? Barrier : Sliding(roadWidth);

    private static readonly AnimatorController Barrier = Controller(CurveProperty.Rotation, Vector3.Zero, new Vector3(0f, 0f, BarrierLift));

    private static AnimatorController Sliding(float roadWidth) => Controller(CurveProperty.Position, Vector3.Zero, new Vector3(roadWidth + 1.5f, 0f, 0f));

    private static AnimatorController Controller(CurveProperty property, Vector3 shut, Vector3 open)
    {
        var hold = new AnimationClip("Shut", 1f).Add(new TransformCurve(LeafPath, property, (0f, shut)));
        var opening = new AnimationClip(GateScript.OpenTrigger, TravelSeconds)
            .Add(new TransformCurve(LeafPath, property, (0f, shut), (TravelSeconds, open)) { Smooth = true });
        var closing = new AnimationClip(GateScript.CloseTrigger, TravelSeconds)
            .Add(new TransformCurve(LeafPath, property, (0f, open), (TravelSeconds, shut)) { Smooth = true });
        return new AnimatorController()
            .AddState(new AnimatorState("Shut", hold))
            .AddState(new AnimatorState("Open", opening))
            .AddState(new AnimatorState("Closed", closing))
            .AddParameter(GateScript.OpenTrigger, AnimatorParameterKind.Trigger)
            .AddParameter(GateScript.CloseTrigger, AnimatorParameterKind.Trigger)
            .AddTransition(new AnimatorTransition("Shut", "Open", new AnimatorCondition(GateScript.OpenTrigger, ConditionMode.If)))
            .AddTransition(new AnimatorTransition("Open", "Closed", new AnimatorCondition(GateScript.CloseTrigger, ConditionMode.If)) { Duration = 0.3f })
            .AddTransition(new AnimatorTransition("Closed", "Open", new AnimatorCondition(GateScript.OpenTrigger, ConditionMode.If)) { Duration = 0.3f });
    }
}
