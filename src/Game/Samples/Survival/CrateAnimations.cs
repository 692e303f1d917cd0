/*
 * Defines the crate's two-state controller, shared through a static field. Crate toggles the
 * "open" bool; the opening clip moves the "Lid" and "Front" children and calls
 * CrateContents.Reveal on the way.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>The crate's animator: on the bool "open" the lid flies back and the front falls forward, and what it holds comes out (<c>Reveal</c>); off, both close again.</summary>
public static class CrateAnimations
{
    public const string Closed = "Closed";
    public const string Open = "Open";

    /// <summary>
    /// Opening starts without a blend because its clip begins at the closed pose. Closing has no
    /// clip of its own: the 0.3 s blend back to the still pose is the movement.
    /// </summary>
    public static readonly AnimatorController Controller = new AnimatorController()
        .AddState(new AnimatorState(Closed, Pose("closed", 0f, 0f)))
        .AddState(new AnimatorState(Open, OpenClip()))
        .AddParameter("open", AnimatorParameterKind.Bool)
        .AddTransition(new AnimatorTransition(Closed, Open, new AnimatorCondition("open", ConditionMode.If)) { Duration = 0f })
        .AddTransition(new AnimatorTransition(Open, Closed, new AnimatorCondition("open", ConditionMode.IfNot)) { Duration = 0.3f });

    /// <summary>
    /// Both parts swing past their resting angle and settle, the lid from -120 to -105 degrees.
    /// Reveal fires at 0.2 s on each opening, but CrateContents ignores repeats.
    /// </summary>
    private static AnimationClip OpenClip() => new AnimationClip("open", 0.5f)
        .Add(new TransformCurve("Lid", CurveProperty.Rotation, (0f, Vector3.Zero), (0.25f, new Vector3(-120f, 0f, 0f)), (0.5f, new Vector3(-105f, 0f, 0f))) { Smooth = true })
        .Add(new TransformCurve("Front", CurveProperty.Rotation, (0f, Vector3.Zero), (0.4f, new Vector3(92f, 0f, 0f)), (0.5f, new Vector3(86f, 0f, 0f))) { Smooth = true })
        .AddEvent(0.2f, nameof(CrateContents.Reveal));

    private static AnimationClip Pose(string name, float lid, float front) => new AnimationClip(name, 0.1f, loop: true)
        .Add(new TransformCurve("Lid", CurveProperty.Rotation, (0f, new Vector3(lid, 0f, 0f))))
        .Add(new TransformCurve("Front", CurveProperty.Rotation, (0f, new Vector3(front, 0f, 0f))));
}
