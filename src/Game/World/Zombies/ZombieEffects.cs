using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Menus.Splash;
using DeadlineDrive.Game.World.Effects;
using DeadlineDrive.Game.World.Props;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>The effects zombies leave: the run-over splash with a thrown body, the puff of a zombie shot down, the spurt of a hit.</summary>
public static class ZombieEffects
{
    /// <summary>The tag under which the vehicle's sweep removes the run-over splash 2 s after it appears.</summary>
    public const string BloodTag = "BloodFX";

    private static readonly Color Blood = Color.FromHex(0x8E1512);

    /// <summary>
    /// Cloned at the vehicle when it runs a zombie over: blood flying up ahead of it, and the zombie's body thrown
    /// forward and up, clear of the bonnet.
    /// </summary>
    public static readonly Template EnemyBlood = new("EnemyBlood", scene =>
    {
        var root = scene.Create("EnemyBlood");
        root.Tag = BloodTag;
        var splash = Bursts.Make(root, "Splash", Blood, 18, 0.16f, 5.5f);
        splash.Transform.LocalPosition = new Vector3(0f, 0.8f, 2.6f);
        splash.SetActive(true);
        splash.GetComponent<BurstEffect>()!.life = 1.2f;

        var body = root.CreateChild("EnemyBody");
        body.Tag = BloodTag;
        body.Transform.LocalPosition = new Vector3(0f, 1.4f, 3.4f);
        body.Transform.LocalEulerAngles = new Vector3(-35f, 0f, 0f);
        var parts = ZombieLooks.PartsOf(0);
        Part(body, parts.Torso, new Vector3(0f, -0.3f, 0f), Vector3.Zero);
        Part(body, parts.Head, new Vector3(0f, 0.32f, 0f), Vector3.Zero);
        Part(body, parts.Leg, new Vector3(-0.12f, -0.3f, 0f), new Vector3(20f, 0f, 0f));
        Part(body, parts.Leg, new Vector3(0.12f, -0.3f, 0f), new Vector3(-30f, 0f, 0f));
        Part(body, parts.Arm, new Vector3(-0.26f, 0.25f, 0f), new Vector3(-150f, 0f, -20f));
        Part(body, parts.Arm, new Vector3(0.26f, 0.25f, 0f), new Vector3(-120f, 0f, 30f));
        body.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.6f, 0.3f);
        var rigid = body.AddComponent<RigidBody>();
        rigid.Mass = 50f;
        rigid.AngularVelocity = new Vector3(6f, 1f, 2f);
        var thrown = body.AddComponent<EnemyBody>();
        thrown.EnmBody = rigid;
        thrown.speed = 13f;
        return root;
    });

    /// <summary>Cloned where a zombie is shot down: a grey-green puff that clears itself away.</summary>
    public static readonly Template DeadParticle = new("DeadParticle", scene =>
    {
        var root = scene.Create("DeadParticle");
        var puff = Bursts.Make(root, "Puff", Color.FromHex(0x7E8F6A), 14, 0.26f, 1.8f);
        puff.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        puff.SetActive(true);
        var effect = puff.GetComponent<BurstEffect>()!;
        effect.life = 1.1f;
        effect.gravity = -1f;
        root.Destroy(1.2f);
        return root;
    });

    /// <summary>The spurt a hit shows at the point the shot went in; it waits hidden on the zombie.</summary>
    public static SceneObject HitBlood(SceneObject zombie) => Bursts.Make(zombie, "HitBlood", Blood, 8, 0.08f, 2.5f);

    /// <summary>The claw flash at the striking hand, shown while the hand is in the vehicle.</summary>
    public static SceneObject Claw(SceneObject hand) => Bursts.Make(hand, "HandAttackCol", Color.FromHex(0xFF5A3C), 6, 0.07f, 1.5f);

    private static void Part(SceneObject body, Mesh mesh, Vector3 at, Vector3 turn)
    {
        var part = body.CreateChild("Part");
        part.Transform.LocalPosition = at;
        part.Transform.LocalEulerAngles = turn;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = PropShape.Painted;
    }
}
