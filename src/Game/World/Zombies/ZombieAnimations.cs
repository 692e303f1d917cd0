/*
 * Builds one animator controller for zombies from three clips keyed in code. EnemyAttack drives it
 * through the bools "atk" and "walk", EnemyHealth through the trigger "Dead"; names are matched as
 * strings, so a rename has to reach both sides. In return the death clip's closing event calls
 * StartSinking, where EnemyHealth sinks, scores and removes the zombie.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// The zombies' animator: a shambling walk, a two-handed clubbing attack while "atk" is set, back to the walk when
/// "walk" is set and "atk" is not, and a fall backwards on the "Dead" trigger whose last moment calls
/// <c>StartSinking</c>.
/// </summary>
public static class ZombieAnimations
{
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Death = "Death";
    /// <summary>
    /// Seconds. The clip's length, the hips' last keys and the StartSinking event share it and so
    /// move together; it has to stay above 0.85, the hips' key before the last.
    /// </summary>
    public const float DeathLength = 1.4f;

    /// <summary>
    /// Metres from the camera within which a zombie's limbs move every frame; beyond, less often (see
    /// <see cref="Animator.FullRateDistance"/>), where a zombie stands a few dozen pixels tall and the horde's poses
    /// would cost more than all the rest of it.
    /// </summary>
    public const float FullRateDistance = 30f;

    /// <summary>
    /// Head, arms and legs hang from the hips, so their turns add to the hips' lean.
    /// </summary>
    private const string Hips = "Rig/Hips";
    private const string Head = "Rig/Hips/Head";
    private const string ArmL = "Rig/Hips/ArmL";
    private const string ArmR = "Rig/Hips/ArmR";
    private const string LegL = "Rig/Hips/LegL";
    private const string LegR = "Rig/Hips/LegR";

    /// <summary>
    /// EnemyAttack sets "walk" when the vehicle leaves and does not clear it, so in a later attack
    /// both bools are true; the "atk" test on the way back keeps Attack from dropping to Walk at
    /// once.
    /// </summary>
    public static readonly AnimatorController Controller = new AnimatorController()
        .AddState(new AnimatorState(Walk, WalkClip()))
        .AddState(new AnimatorState(Attack, AttackClip()))
        .AddState(new AnimatorState(Death, DeathClip()))
        .AddParameter("atk", AnimatorParameterKind.Bool)
        .AddParameter("walk", AnimatorParameterKind.Bool)
        .AddParameter("Dead", AnimatorParameterKind.Trigger)
        .AddTransition(new AnimatorTransition(null, Death, new AnimatorCondition("Dead", ConditionMode.If)) { Duration = 0.1f })
        .AddTransition(new AnimatorTransition(Walk, Attack, new AnimatorCondition("atk", ConditionMode.If)) { Duration = 0.2f })
        .AddTransition(new AnimatorTransition(Attack, Walk, new AnimatorCondition("walk", ConditionMode.If), new AnimatorCondition("atk", ConditionMode.IfNot)) { Duration = 0.25f });

    /// <summary>
    /// The legs run half a cycle (0.55 s) apart, and the hips dip from 0.95 to 0.91 twice a cycle,
    /// midway between the legs' extremes. Each curve ends on its first key, so the loop closes
    /// without a jump.
    /// </summary>
    private static AnimationClip WalkClip() => new AnimationClip("walk", 1.1f, loop: true)
        .Add(Turn(Hips, (0f, V(10f, 0f, 4f)), (0.55f, V(10f, 0f, -4f)), (1.1f, V(10f, 0f, 4f))))
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f)), (0.275f, V(0f, 0.91f, 0f)), (0.55f, V(0f, 0.95f, 0f)), (0.825f, V(0f, 0.91f, 0f)), (1.1f, V(0f, 0.95f, 0f))) { Smooth = true })
        .Add(Turn(Head, (0f, V(-5f, 0f, 12f)), (0.55f, V(5f, 0f, 8f)), (1.1f, V(-5f, 0f, 12f))))
        .Add(Turn(ArmL, (0f, V(-82f, 0f, -6f)), (0.55f, V(-70f, 0f, -2f)), (1.1f, V(-82f, 0f, -6f))))
        .Add(Turn(ArmR, (0f, V(-68f, 0f, 4f)), (0.55f, V(-84f, 0f, 8f)), (1.1f, V(-68f, 0f, 4f))))
        .Add(Turn(LegL, (0f, V(14f, 0f, 0f)), (0.55f, V(-32f, 0f, 0f)), (1.1f, V(14f, 0f, 0f))))
        .Add(Turn(LegR, (0f, V(-32f, 0f, 0f)), (0.55f, V(14f, 0f, 0f)), (1.1f, V(-32f, 0f, 0f))));

    /// <summary>
    /// The arms come down in about 0.3 s, the right 0.04 s after the left. The legs counter the
    /// hips' lean: the left's pitch sums to 4 + 4 = 8 degrees at the start and 26 - 18 = 8 at the
    /// blow, so the legs stay put while the body swings.
    /// </summary>
    private static AnimationClip AttackClip() => new AnimationClip("attack", 0.8f, loop: true)
        .Add(Turn(Hips, (0f, V(4f, 0f, 0f)), (0.3f, V(26f, 0f, 0f)), (0.8f, V(4f, 0f, 0f))))
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f)), (0.3f, V(0f, 0.9f, 0.08f)), (0.8f, V(0f, 0.95f, 0f))) { Smooth = true })
        .Add(Turn(Head, (0f, V(-15f, 0f, 0f)), (0.3f, V(10f, 0f, 0f)), (0.8f, V(-15f, 0f, 0f))))
        .Add(Turn(ArmL, (0f, V(-155f, 0f, -10f)), (0.3f, V(-35f, 0f, -4f)), (0.8f, V(-155f, 0f, -10f))))
        .Add(Turn(ArmR, (0f, V(-150f, 0f, 10f)), (0.34f, V(-30f, 0f, 4f)), (0.8f, V(-150f, 0f, 10f))))
        .Add(Turn(LegL, (0f, V(4f, 0f, 0f)), (0.3f, V(-18f, 0f, 0f)), (0.8f, V(4f, 0f, 0f))))
        .Add(Turn(LegR, (0f, V(-16f, 0f, 0f)), (0.3f, V(-38f, 0f, 0f)), (0.8f, V(-16f, 0f, 0f))));

    /// <summary>
    /// The hips land at 0.7 s, rebound from 0.22 to 0.28 and settle at 0.2.
    /// </summary>
    private static AnimationClip DeathClip() => new AnimationClip("death", DeathLength)
        .Add(Turn(Hips, (0f, V(10f, 0f, 0f)), (0.25f, V(-20f, 0f, 6f)), (0.7f, V(-86f, 0f, 10f)), (0.85f, V(-80f, 0f, 10f)), (DeathLength, V(-86f, 0f, 10f))))
        .Add(new TransformCurve(Hips, CurveProperty.Position, (0f, V(0f, 0.95f, 0f)), (0.7f, V(0f, 0.22f, -0.55f)), (0.85f, V(0f, 0.28f, -0.6f)), (DeathLength, V(0f, 0.2f, -0.62f))))
        .Add(Turn(Head, (0f, V(0f, 0f, 0f)), (0.5f, V(-30f, 0f, 0f)), (0.8f, V(20f, 30f, 0f))))
        .Add(Turn(ArmL, (0f, V(-80f, 0f, -5f)), (0.4f, V(-170f, 0f, -40f)), (0.8f, V(-120f, 0f, -70f))))
        .Add(Turn(ArmR, (0f, V(-75f, 0f, 5f)), (0.4f, V(-160f, 0f, 35f)), (0.8f, V(-110f, 0f, 75f))))
        .Add(Turn(LegL, (0f, V(0f, 0f, 0f)), (0.5f, V(15f, 0f, -8f)), (0.8f, V(10f, 0f, -10f))))
        .Add(Turn(LegR, (0f, V(0f, 0f, 0f)), (0.5f, V(-10f, 0f, 8f)), (0.8f, V(5f, 0f, 12f))))
        .AddEvent(DeathLength, "StartSinking");

    private static TransformCurve Turn(string path, params (float, Vector3)[] keys) => new(path, CurveProperty.Rotation, keys) { Smooth = true };

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
