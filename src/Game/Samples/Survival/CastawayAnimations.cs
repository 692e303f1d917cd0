/*
 * Builds one shared animator controller from clips written as keyframes in code. The static field
 * Controller calls Build, which makes a state for each clip and then the parameters and
 * transitions; CastawayBuilder gives the result to the player's Animator. Gameplay steers it only
 * through the parameter names, and the pick-up clip calls back into PlayerController through an
 * animation event. Each clip keys the hip position and the rotation of the same six body parts, so
 * a state sets the whole pose and does not depend on what played before it. A new clip should do
 * the same.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>
/// The castaway's animator: idle and run on the bool "run", a jump while "is_in_air", and from the ground the one-shot
/// moves of its triggers (the axe swing "attack_1" in the state "Attack_1", the pick-up, whose reach calls
/// <c>InteractWithItem</c>, the drop, eating and healing), and from anywhere the fall of "death".
/// </summary>
public static class CastawayAnimations
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Jump = "Jump";
    /// <summary>
    /// The state is named "Attack_1" while its trigger is "attack_1"; they differ in case and are
    /// not interchangeable.
    /// </summary>
    public const string Attack = "Attack_1";
    public const string Pickup = "Pickup";
    public const string Drop = "Drop";
    public const string Eat = "Eat";
    public const string Heal = "Heal";
    public const string Death = "Death";

    /// <summary>Seconds into the pick-up at which the hand reaches the item.</summary>
    public const float PickupReach = 0.3f;

    /// <summary>
    /// These paths start at the object that carries the Animator and must match the child names
    /// CastawayBuilder creates. Renaming a part there without changing its path here leaves the
    /// curves without their target.
    /// </summary>
    private const string Hips = "Rig/Hips";
    private const string Head = "Rig/Hips/Head";
    private const string ArmL = "Rig/Hips/ArmL";
    private const string ArmR = "Rig/Hips/ArmR";
    private const string LegL = "Rig/Hips/LegL";
    private const string LegR = "Rig/Hips/LegR";

    /// <summary>
    /// One row for each one-shot move. Build gives each row a trigger, an entry from Idle, an entry
    /// from Run and a way back to Idle, so a new move needs a row here and a state of the same name
    /// in Build.
    /// </summary>
    private static readonly (string State, string Trigger)[] Moves =
        [(Attack, "attack_1"), (Pickup, "tr_pickup"), (Drop, "tr_drop"), (Eat, "tr_eat"), (Heal, "tr_heal")];

    /// <summary>
    /// Must stay below Moves. Static fields are initialised in textual order, and Build loops over
    /// Moves, which would still be null if this field came first.
    /// </summary>
    public static readonly AnimatorController Controller = Build();

    private static AnimatorController Build()
    {
        // A null source state means the transition can start from any state, so death interrupts
        // jumps and moves too. No transition leads out of Death. Jump ends only in Idle, so a
        // castaway who lands with "run" still on passes through Idle before running again.
        var controller = new AnimatorController()
            .AddState(new AnimatorState(Idle, IdleClip()))
            .AddState(new AnimatorState(Run, RunClip()))
            .AddState(new AnimatorState(Jump, JumpClip()))
            .AddState(new AnimatorState(Attack, AttackClip()))
            .AddState(new AnimatorState(Pickup, PickupClip()))
            .AddState(new AnimatorState(Drop, DropClip()))
            .AddState(new AnimatorState(Eat, EatClip()))
            .AddState(new AnimatorState(Heal, HealClip()))
            .AddState(new AnimatorState(Death, DeathClip()))
            .AddParameter("run", AnimatorParameterKind.Bool)
            .AddParameter("is_in_air", AnimatorParameterKind.Bool)
            .AddParameter("death", AnimatorParameterKind.Trigger)
            .AddTransition(new AnimatorTransition(null, Death, new AnimatorCondition("death", ConditionMode.If)) { Duration = 0.1f })
            .AddTransition(new AnimatorTransition(Idle, Run, new AnimatorCondition("run", ConditionMode.If)) { Duration = 0.12f })
            .AddTransition(new AnimatorTransition(Run, Idle, new AnimatorCondition("run", ConditionMode.IfNot)) { Duration = 0.15f })
            .AddTransition(new AnimatorTransition(Jump, Idle, new AnimatorCondition("is_in_air", ConditionMode.IfNot)) { Duration = 0.12f });
        // A jump starts only from Idle or Run. If "is_in_air" turns on during a move such as
        // eating, the jump waits until that move has returned to Idle.
        foreach (var from in new[] { Idle, Run })
        {
            controller.AddTransition(new AnimatorTransition(from, Jump, new AnimatorCondition("is_in_air", ConditionMode.If)) { Duration = 0.08f });
        }
        foreach (var (state, trigger) in Moves)
        {
            controller.AddParameter(trigger, AnimatorParameterKind.Trigger);
            controller.AddTransition(new AnimatorTransition(Idle, state, new AnimatorCondition(trigger, ConditionMode.If)) { Duration = 0.08f });
            controller.AddTransition(new AnimatorTransition(Run, state, new AnimatorCondition(trigger, ConditionMode.If)) { Duration = 0.08f });
            // No condition is given: an exit time of 1 lets the clip play to its end once, then
            // blends to Idle over 0.15 s. With "run" still on, the castaway goes on from Idle to
            // Run.
            controller.AddTransition(new AnimatorTransition(state, Idle) { ExitTime = 1f, Duration = 0.15f });
        }
        return controller;
    }

    /// <summary>
    /// The first and last keys of each moving curve are equal, so the loop closes without a jump.
    /// The single zero keys for legs and hips look idle but are needed: they bring those parts back
    /// to rest after a run or a move.
    /// </summary>
    private static AnimationClip IdleClip() => new AnimationClip("idle", 2f, loop: true)
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f)), (1f, V(0f, 0.93f, 0f)), (2f, V(0f, 0.95f, 0f))) { Smooth = true })
        .Add(Turn(Head, (0f, V(0f, 0f, 0f)), (1f, V(4f, 6f, 0f)), (2f, V(0f, 0f, 0f))))
        .Add(Turn(ArmL, (0f, V(0f, 0f, -6f)), (1f, V(3f, 0f, -8f)), (2f, V(0f, 0f, -6f))))
        .Add(Turn(ArmR, (0f, V(0f, 0f, 6f)), (1f, V(3f, 0f, 8f)), (2f, V(0f, 0f, 6f))))
        .Add(Turn(LegL, (0f, V(0f, 0f, 0f))))
        .Add(Turn(LegR, (0f, V(0f, 0f, 0f))))
        .Add(Turn(Hips, (0f, V(0f, 0f, 0f))));

    /// <summary>
    /// One cycle is two steps. The hips peak twice, at 0.175 s and 0.525 s, while each limb swings
    /// forward and back once. Arm and leg of the same side move in opposition: at time 0 the left
    /// arm is at 40 degrees and the left leg at -40. The head's fixed -6 offsets most of the body's
    /// forward lean of 8.
    /// </summary>
    private static AnimationClip RunClip() => new AnimationClip("run", 0.7f, loop: true)
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f)), (0.175f, V(0f, 1.01f, 0f)), (0.35f, V(0f, 0.95f, 0f)), (0.525f, V(0f, 1.01f, 0f)), (0.7f, V(0f, 0.95f, 0f))) { Smooth = true })
        .Add(Turn(Hips, (0f, V(8f, 6f, 0f)), (0.35f, V(8f, -6f, 0f)), (0.7f, V(8f, 6f, 0f))))
        .Add(Turn(Head, (0f, V(-6f, 0f, 0f))))
        .Add(Turn(ArmL, (0f, V(40f, 0f, -6f)), (0.35f, V(-45f, 0f, -6f)), (0.7f, V(40f, 0f, -6f))))
        .Add(Turn(ArmR, (0f, V(-45f, 0f, 6f)), (0.35f, V(40f, 0f, 6f)), (0.7f, V(-45f, 0f, 6f))))
        .Add(Turn(LegL, (0f, V(-40f, 0f, 0f)), (0.35f, V(35f, 0f, 0f)), (0.7f, V(-40f, 0f, 0f))))
        .Add(Turn(LegR, (0f, V(35f, 0f, 0f)), (0.35f, V(-40f, 0f, 0f)), (0.7f, V(35f, 0f, 0f))));

    /// <summary>
    /// The limbs reach the airborne pose at 0.2 s and have no later keys, so the pose holds for the
    /// rest of the clip. It does not loop, and the state lasts as long as "is_in_air" does,
    /// whatever the clip's length.
    /// </summary>
    private static AnimationClip JumpClip() => new AnimationClip("jump", 0.5f)
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f))))
        .Add(Turn(Hips, (0f, V(0f, 0f, 0f)), (0.2f, V(-6f, 0f, 0f))))
        .Add(Turn(Head, (0f, V(0f, 0f, 0f))))
        .Add(Turn(ArmL, (0f, V(0f, 0f, -6f)), (0.2f, V(-150f, 0f, -25f))))
        .Add(Turn(ArmR, (0f, V(0f, 0f, 6f)), (0.2f, V(-150f, 0f, 25f))))
        .Add(Turn(LegL, (0f, V(0f, 0f, 0f)), (0.2f, V(-50f, 0f, 0f))))
        .Add(Turn(LegR, (0f, V(0f, 0f, 0f)), (0.2f, V(20f, 0f, 0f))));

    /// <summary>The axe raised over the right shoulder and brought down in front.</summary>
    private static AnimationClip AttackClip() => new AnimationClip("attack", 0.6f)
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f)), (0.3f, V(0f, 0.9f, 0.05f)), (0.6f, V(0f, 0.95f, 0f))) { Smooth = true })
        .Add(Turn(Hips, (0f, V(0f, 0f, 0f)), (0.2f, V(-8f, 25f, 0f)), (0.35f, V(18f, -15f, 0f)), (0.6f, V(0f, 0f, 0f))))
        .Add(Turn(Head, (0f, V(0f, 0f, 0f))))
        .Add(Turn(ArmR, (0f, V(0f, 0f, 6f)), (0.2f, V(-170f, 0f, 10f)), (0.35f, V(-40f, 0f, 0f)), (0.6f, V(0f, 0f, 6f))))
        .Add(Turn(ArmL, (0f, V(0f, 0f, -6f)), (0.2f, V(-60f, 0f, -10f)), (0.6f, V(0f, 0f, -6f))))
        .Add(Turn(LegL, (0f, V(0f, 0f, 0f)), (0.3f, V(-20f, 0f, 0f)), (0.6f, V(0f, 0f, 0f))))
        .Add(Turn(LegR, (0f, V(0f, 0f, 0f)), (0.3f, V(12f, 0f, 0f)), (0.6f, V(0f, 0f, 0f))));

    /// <summary>A bend to the ground; the hand meets the item at <see cref="PickupReach"/>.</summary>
    private static AnimationClip PickupClip() => Bend("pickup", 0.7f).AddEvent(PickupReach, nameof(PlayerController.InteractWithItem));

    /// <summary>
    /// The same bend as the pick-up but shorter, with its lowest point at 0.5 * 0.45 = 0.225 s. It
    /// carries no event, so the clip itself does not tell gameplay when the item leaves the hand.
    /// </summary>
    private static AnimationClip DropClip() => Bend("drop", 0.5f);

    /// <summary>
    /// Shared by pick-up and drop. The lowest point comes at 45% of the length, so the whole bend
    /// scales with it. For the pick-up that is 0.7 * 0.45 = 0.315 s, just after PickupReach at 0.3
    /// s; PickupReach is a fixed time, so changing the pick-up's length means adjusting it as well.
    /// </summary>
    private static AnimationClip Bend(string name, float length) => new AnimationClip(name, length)
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f)), (length * 0.45f, V(0f, 0.62f, 0f)), (length, V(0f, 0.95f, 0f))) { Smooth = true })
        .Add(Turn(Hips, (0f, V(0f, 0f, 0f)), (length * 0.45f, V(50f, 0f, 0f)), (length, V(0f, 0f, 0f))))
        .Add(Turn(Head, (0f, V(0f, 0f, 0f)), (length * 0.45f, V(10f, 0f, 0f)), (length, V(0f, 0f, 0f))))
        .Add(Turn(ArmR, (0f, V(0f, 0f, 6f)), (length * 0.45f, V(-60f, 0f, 4f)), (length, V(0f, 0f, 6f))))
        .Add(Turn(ArmL, (0f, V(0f, 0f, -6f)), (length * 0.45f, V(-30f, 0f, -4f)), (length, V(0f, 0f, -6f))))
        .Add(Turn(LegL, (0f, V(0f, 0f, 0f)), (length * 0.45f, V(-70f, 0f, 0f)), (length, V(0f, 0f, 0f))))
        .Add(Turn(LegR, (0f, V(0f, 0f, 0f)), (length * 0.45f, V(-20f, 0f, 0f)), (length, V(0f, 0f, 0f))));

    /// <summary>The right hand to the mouth, three bites.</summary>
    private static AnimationClip EatClip() => new AnimationClip("eat", 1.2f)
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f))))
        .Add(Turn(Hips, (0f, V(0f, 0f, 0f))))
        .Add(Turn(Head, (0f, V(0f, 0f, 0f)), (0.3f, V(12f, 0f, 0f)), (0.5f, V(4f, 0f, 0f)), (0.7f, V(12f, 0f, 0f)), (0.9f, V(4f, 0f, 0f)), (1.2f, V(0f, 0f, 0f))))
        .Add(Turn(ArmR, (0f, V(0f, 0f, 6f)), (0.25f, V(-135f, 0f, -35f)), (0.95f, V(-135f, 0f, -35f)), (1.2f, V(0f, 0f, 6f))))
        .Add(Turn(ArmL, (0f, V(0f, 0f, -6f))))
        .Add(Turn(LegL, (0f, V(0f, 0f, 0f))))
        .Add(Turn(LegR, (0f, V(0f, 0f, 0f))));

    /// <summary>Both hands pressed to the chest, the body straightening.</summary>
    private static AnimationClip HealClip() => new AnimationClip("heal", 1f)
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f)), (0.4f, V(0f, 0.9f, 0f)), (1f, V(0f, 0.95f, 0f))) { Smooth = true })
        .Add(Turn(Hips, (0f, V(0f, 0f, 0f)), (0.4f, V(14f, 0f, 0f)), (1f, V(-4f, 0f, 0f))))
        .Add(Turn(Head, (0f, V(0f, 0f, 0f)), (0.4f, V(20f, 0f, 0f)), (1f, V(-10f, 0f, 0f))))
        .Add(Turn(ArmR, (0f, V(0f, 0f, 6f)), (0.3f, V(-70f, 0f, -40f)), (0.8f, V(-70f, 0f, -40f)), (1f, V(0f, 0f, 6f))))
        .Add(Turn(ArmL, (0f, V(0f, 0f, -6f)), (0.3f, V(-70f, 0f, 40f)), (0.8f, V(-70f, 0f, 40f)), (1f, V(0f, 0f, -6f))))
        .Add(Turn(LegL, (0f, V(0f, 0f, 0f))))
        .Add(Turn(LegR, (0f, V(0f, 0f, 0f))));

    /// <summary>A stagger and a fall on the back, arms flung out.</summary>
    private static AnimationClip DeathClip() => new AnimationClip("death", 1.2f)
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f)), (0.7f, V(0f, 0.3f, -0.6f)), (1.2f, V(0f, 0.22f, -0.7f))) { Smooth = true })
        .Add(Turn(Hips, (0f, V(0f, 0f, 0f)), (0.25f, V(12f, 0f, 4f)), (0.7f, V(-84f, 0f, 6f)), (1.2f, V(-88f, 0f, 6f))))
        .Add(Turn(Head, (0f, V(0f, 0f, 0f)), (0.7f, V(-20f, 0f, 0f)), (1.2f, V(10f, 25f, 0f))))
        .Add(Turn(ArmL, (0f, V(0f, 0f, -6f)), (0.6f, V(-160f, 0f, -50f)), (1.2f, V(-150f, 0f, -80f))))
        .Add(Turn(ArmR, (0f, V(0f, 0f, 6f)), (0.6f, V(-150f, 0f, 45f)), (1.2f, V(-140f, 0f, 80f))))
        .Add(Turn(LegL, (0f, V(0f, 0f, 0f)), (0.7f, V(-80f, 0f, -6f)), (1.2f, V(-84f, 0f, -8f))))
        .Add(Turn(LegR, (0f, V(0f, 0f, 0f)), (0.7f, V(-76f, 0f, 8f)), (1.2f, V(-80f, 0f, 10f))));

    /// <summary>
    /// Each key is a time in seconds and Euler angles in degrees. A single key gives a constant
    /// rotation, which the clips use to hold a part still.
    /// </summary>
    private static TransformCurve Turn(string path, params (float, Vector3)[] keys) => new(path, CurveProperty.Rotation, keys) { Smooth = true };

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
