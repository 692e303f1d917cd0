using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Vehicle.Rig;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// Keeps in the physics world only as much of a zombie as the vehicle can meet from where it is. Beyond
/// <see cref="SolidRange"/> the zombie is a ghost: its body, capsule, reach and hand are switched off, so that a horde
/// far off costs no contacts and no trigger tests. A ghost still walks: its path agent leads it round buildings along
/// the navigation grid's path and on the grid's ground, as it leads a solid one, and it is drawn and animated.
/// Within <see cref="SolidRange"/> it is solid again where it stands (shots hit it, the vehicle runs it over). Its
/// reach volume and its striking hand, which sense only the vehicle, are on only where the vehicle's chassis could
/// touch them before the next frame (<see cref="ReachRange"/>): in a horde round the vehicle, its front rows. A volume switched
/// on round a vehicle already inside it reports the entry at the next step, so no strike is missed; the range grows
/// with the vehicle's speed, so that a fast one is sensed no later than that.
/// </summary>
public sealed class ZombieProximity : Component
{
    /// <summary>
    /// Metres from the vehicle within which a zombie is solid. Physics reaches out from the vehicle no farther than its
    /// gun (<see cref="PlayerVehicleFactory.GunRange"/>): any zombie a shot could hit must be there for the ray. The
    /// camera sees farther, but drawing needs no body. The 20 m beyond the gun cover a vehicle at top speed for more
    /// than a second.
    /// </summary>
    public const float SolidRange = PlayerVehicleFactory.GunRange + 20f;

    /// <summary>
    /// A solid zombie turns ghost only this much beyond <see cref="SolidRange"/>, so that one walking along the edge
    /// does not switch back and forth (each switch takes its body out of the world or puts it back).
    /// </summary>
    public const float GhostMargin = 15f;

    /// <summary>
    /// Metres added to <see cref="ReachRange"/> beyond the vehicle's travel in a frame: a vehicle rocking on its
    /// springs or nudged by the crowd does not switch the reach of the front row off and on.
    /// </summary>
    public const float ReachSlack = 0.5f;

    /// <summary>How far from its centre a vehicle without a chassis box is taken to reach.</summary>
    private const float UnknownVehicleReach = 3f;

    private Transform? player;
    private RigidBody? playerBody;
    private RigidBody? body;
    private Collider? capsule;
    private Collider? reach;
    private SceneObject? hand;
    private Animator? animator;
    private bool solid = true;
    private bool reaching = true;
    private float reachCorner = float.PositiveInfinity;
    private Vector2 chassisCentre;
    private Vector2 chassisHalf;
    private float chassisReach;

    /// <summary>False while the zombie walks as a ghost, out of the physics world.</summary>
    public bool IsSolid => solid;

    /// <summary>
    /// Metres across the ground between the zombie and the vehicle's chassis box (its centre, for a vehicle without
    /// one) within which its reach is on: the reach volume's farthest corner, the vehicle's travel in this frame and
    /// <see cref="ReachSlack"/>.
    /// </summary>
    public float ReachRange => reachCorner + (playerBody is null ? 0f : playerBody.Velocity.Length() * Time.DeltaTime) + ReachSlack;

    protected override void OnCreated()
    {
        player = Scene.FindWithTag("Player")?.Transform;
        playerBody = player?.SceneObject.GetComponent<RigidBody>();
        body = GetComponent<RigidBody>();
        capsule = GetComponent<CapsuleCollider>();
        reach = Transform.Find("AttackRange")?.SceneObject.GetComponent<Collider>();
        hand = Transform.Find("Rig/Hips/ArmR/Hand")?.SceneObject;
        animator = GetComponent<Animator>();
        if (player is not null && reach is BoxCollider box)
        {
            reachCorner = FarthestCorner(box, box.Transform.LossyScale);
            if (player.SceneObject.GetComponent<BoxCollider>() is { } chassis)
            {
                var scale = player.LossyScale;
                chassisCentre = new Vector2(chassis.Center.X * scale.X, chassis.Center.Z * scale.Z);
                chassisHalf = new Vector2(chassis.Size.X * scale.X, chassis.Size.Z * scale.Z) * 0.5f;
                chassisReach = chassisCentre.Length() + chassisHalf.Length();
            }
            else
            {
                reachCorner += UnknownVehicleReach;
            }
        }
        Follow();
    }

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (player is null || player.SceneObject.IsDestroyed) return;
        float squared = Vector3.DistanceSquared(player.Position, Transform.Position);
        float keepSolid = solid ? SolidRange + GhostMargin : SolidRange;
        SetSolid(squared < keepSolid * keepSolid);
        // Switched off a little farther out than on, for the same reason as the ghosts' margin.
        float reachAt = reaching ? ReachRange + ReachSlack : ReachRange;
        // Most zombies are far off: the distance to the vehicle's centre rules them out before its box is looked at.
        float outer = reachAt + chassisReach;
        SetReaching(solid && squared < outer * outer && GapToChassis() < reachAt);
    }

    /// <summary>Metres across the ground from the zombie to the nearest side of the vehicle's chassis box.</summary>
    private float GapToChassis()
    {
        var local = player!.InverseTransformDirection(Transform.Position - player.Position);
        float x = Math.Max(0f, Math.Abs(local.X - chassisCentre.X) - chassisHalf.X);
        float z = Math.Max(0f, Math.Abs(local.Z - chassisCentre.Y) - chassisHalf.Y);
        return MathF.Sqrt(x * x + z * z);
    }

    private void SetSolid(bool value)
    {
        if (solid == value) return;
        solid = value;
        if (animator is not null) animator.PoseSuspended = !value;
        if (!value)
        {
            // Colliders leave before the body: a collider whose body goes first would stand on as static scenery.
            SetReaching(false);
            if (capsule is not null) capsule.Enabled = false;
            if (body is not null) body.Enabled = false;
            return;
        }
        if (body is not null) body.Enabled = true;
        if (capsule is not null) capsule.Enabled = true;
    }

    private void SetReaching(bool value)
    {
        if (reaching == value) return;
        reaching = value;
        if (reach is not null) reach.Enabled = value;
        // A hand raised in an earlier attack is lowered too: out there it can strike nothing, and its volume would
        // still be tested every step.
        if (!value) hand?.SetActive(false);
    }

    /// <summary>Metres across the ground from the object's origin to the farthest upright edge of the box.</summary>
    private static float FarthestCorner(BoxCollider box, Vector3 scale)
    {
        var half = box.Size * scale * 0.5f;
        var centre = box.Center * scale;
        return new Vector2(Math.Abs(centre.X) + half.X, Math.Abs(centre.Z) + half.Z).Length();
    }
}
