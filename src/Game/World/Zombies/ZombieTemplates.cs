using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Shared;
using DeadlineDrive.Game.World.Props;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// A zombie, of a look picked at random each time it is cloned. Its make-up:
/// <list type="bullet">
/// <item>the root, tagged "EnemyCol" (the vehicle runs it over by that tag), on a kinematic body that its path agent
/// moves, with a solid capsule that shots hit; its animator, its hit and death voice, and the walking, health and
/// marker components, and <see cref="ZombieProximity"/>, which takes the body, the reach and the hand out of the
/// physics world while the vehicle is far;</item>
/// <item>"Rig": the limbs, scaled to the look's height, animated by the animator;</item>
/// <item>"AttackRange": the reach volume in front of it, with <see cref="EnemyAttack"/>;</item>
/// <item>"Rig/Hips/ArmR/Hand": the striking hand at the end of the right arm, switched on by the attack, on a
/// kinematic body of its own so that the swinging arm moves it without rebuilding the zombie's shape, and so that its
/// entries are not taken for the reach's; with <see cref="HandAttack"/> and the claw flash;</item>
/// <item>"Voice": the groans; "HitBlood": the spurt a shot shows.</item>
/// </list>
/// </summary>
public static class ZombieTemplates
{
    public const string BodyTag = "EnemyCol";

    /// <summary>How far from the vehicle's centre a zombie stops to strike.</summary>
    public const float StrikeDistance = 2.2f;

    /// <summary>
    /// Metres between two zombies' centres that the horde keeps: their capsules (0.3 m) a hand's width apart, so
    /// that a crowd round the vehicle stands in loose rows rather than in one packed ring.
    /// </summary>
    public const float SeparationRadius = 0.9f;

    public static readonly Template Zombie = new("Zombie", scene => Build(scene, scene.Runtime.Random.Range(0, ZombieLooks.All.Count)));

    /// <summary>A zombie of one look, for tests and previews.</summary>
    public static Template Of(int look) => new("Zombie", scene => Build(scene, look));

    private static SceneObject Build(Scene scene, int lookIndex)
    {
        var look = ZombieLooks.All[lookIndex];
        var parts = ZombieLooks.PartsOf(lookIndex);
        var zombie = scene.Create("Zombie");
        zombie.Tag = BodyTag;
        zombie.Layer = GameLayers.Zombie;
        ZombieEffects.HitBlood(zombie);

        var rig = zombie.CreateChild("Rig");
        rig.Transform.LocalScale = new Vector3(look.Height);
        var hips = Limb(rig, "Hips", parts.Torso, new Vector3(0f, ZombieParts.HipHeight, 0f));
        Limb(hips, "Head", parts.Head, new Vector3(0f, 0.64f, 0.02f));
        Limb(hips, "ArmL", parts.Arm, new Vector3(-0.29f, ZombieParts.ShoulderHeight, 0f));
        var armR = Limb(hips, "ArmR", parts.Arm, new Vector3(0.29f, ZombieParts.ShoulderHeight, 0f));
        Limb(hips, "LegL", parts.Leg, new Vector3(-0.11f, 0f, 0f));
        Limb(hips, "LegR", parts.Leg, new Vector3(0.11f, 0f, 0f));

        var body = zombie.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = zombie.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.7f * look.Height;
        capsule.Center = new Vector3(0f, 0.1f + capsule.Height * 0.5f, 0f);

        var agent = zombie.AddComponent<PathAgent>();
        agent.Speed = look.WalkSpeed;
        agent.StoppingDistance = StrikeDistance;
        agent.AngularSpeed = 240f;
        var animator = zombie.AddComponent<Animator>();
        animator.Controller = ZombieAnimations.Controller;
        animator.FullRateDistance = ZombieAnimations.FullRateDistance;
        var voice = zombie.AddComponent<AudioSource>();
        voice.Clip = ZombieSounds.Hit;
        var health = zombie.AddComponent<EnemyHealth>();
        health.deathClip = ZombieSounds.Death;
        health.DeadParticle = ZombieEffects.DeadParticle;
        // Sunk out of sight in the 2 s before it is removed.
        health.sinkSpeed = 0.6f;
        agent.SeparationRadius = SeparationRadius;
        zombie.AddComponent<EnemyMovement>();
        zombie.AddComponent<ZombiePrefebsManage>();

        var hand = armR.CreateChild("Hand");
        hand.Transform.LocalPosition = new Vector3(0f, -ZombieParts.ArmLength, 0f);
        hand.SetActive(false);
        hand.Layer = GameLayers.ZombieSense;
        var handBody = hand.AddComponent<RigidBody>();
        handBody.IsKinematic = true;
        handBody.UseGravity = false;
        var strike = hand.AddComponent<BoxCollider>();
        strike.Size = new Vector3(0.45f, 0.9f, 0.45f);
        strike.Center = new Vector3(0f, -0.25f, 0f);
        strike.IsTrigger = true;
        hand.AddComponent<AudioSource>();
        var handAttack = hand.AddComponent<HandAttack>();
        handAttack.AttackSound = ZombieSounds.Claw;
        handAttack.HandAttackCol = ZombieEffects.Claw(hand);

        var range = zombie.CreateChild("AttackRange");
        range.Layer = GameLayers.ZombieSense;
        var reach = range.AddComponent<BoxCollider>();
        reach.Size = new Vector3(1.8f, 1.2f, 2.2f);
        reach.Center = new Vector3(0f, 1.15f, 0.9f);
        reach.IsTrigger = true;
        var attack = range.AddComponent<EnemyAttack>();
        attack.AttackSound = ZombieSounds.Claw;
        attack.HandAttackcol = hand;

        var groan = zombie.CreateChild("Voice");
        groan.AddComponent<AudioSource>().Volume = 0.7f;
        groan.AddComponent<ZombieGroan>().groans = [.. ZombieSounds.Groans];
        // Last, so that it finds the body, the reach and the hand already built.
        zombie.AddComponent<ZombieProximity>();
        return zombie;
    }

    private static SceneObject Limb(SceneObject parent, string name, Mesh mesh, Vector3 joint)
    {
        var limb = parent.CreateChild(name);
        limb.Transform.LocalPosition = joint;
        var renderer = limb.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = PropShape.Painted;
        return limb;
    }
}
