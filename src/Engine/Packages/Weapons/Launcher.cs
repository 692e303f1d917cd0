using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Packages.Weapons;

/// <summary>
/// A gun: each shot is a ray cast from the muzzle along its forward axis, with a muzzle flash and a tracer. A hit on
/// something that takes damage passes it one shot's damage and the hit point. It holds one magazine; when that is
/// empty it stays empty until <see cref="Reload"/>.
/// </summary>
public sealed class Launcher : Component
{
    private static readonly Material FlashMaterial = ShotEffects.Glow("muzzle flash", new Color(1f, 0.8f, 0.3f));
    private static readonly Material TracerMaterial = ShotEffects.Glow("tracer", new Color(1f, 0.95f, 0.6f));
    private float nextShotTime;

    /// <summary>Where shots leave from and which way they go; the launcher's own object when not set.</summary>
    public Transform? Muzzle { get; set; }

    public int MagazineSize { get; set; } = 30;

    /// <summary>Shots left; 0 or less when the gun is empty.</summary>
    public int RemainingAmmunition { get; set; } = 30;

    /// <summary>Shots per second at most.</summary>
    public float FireRate { get; set; } = 8f;

    public int Damage { get; set; } = 10;

    /// <summary>Metres a shot reaches.</summary>
    public float Range { get; set; } = 150f;

    /// <summary>Newton seconds given to a rigid body that is hit.</summary>
    public float HitImpulse { get; set; } = 5f;

    /// <summary>The input button that fires while held; empty for a gun that only fires when told.</summary>
    public string FireButton { get; set; } = "";

    public float FlashDuration { get; set; } = 0.05f;

    public float TracerDuration { get; set; } = 0.08f;

    /// <summary>Metres across the muzzle flash.</summary>
    public float FlashSize { get; set; } = 0.25f;

    /// <summary>Metres across the tracer: a camera far behind the gun needs a thicker one to see it at all.</summary>
    public float TracerWidth { get; set; } = 0.04f;

    /// <summary>The last shot's hit, if it hit anything.</summary>
    public RaycastHit? LastHit { get; private set; }

    /// <summary>Whether a shot would leave now: there is ammunition and the fire rate allows one.</summary>
    public bool IsReady => RemainingAmmunition > 0 && Time.Time >= nextShotTime;

    /// <summary>Fills the magazine again.</summary>
    public void Reload() => RemainingAmmunition = MagazineSize;

    /// <summary>Fires one shot along the muzzle if there is ammunition and the fire rate allows; returns whether it fired.</summary>
    public bool Fire() => Fire((Muzzle ?? Transform).Forward);

    /// <summary>
    /// Fires one shot from the muzzle along <paramref name="aim"/> (an aimed shot: toward a target the muzzle does not
    /// point at); a zero or non-finite direction fires along the muzzle. Returns whether it fired.
    /// </summary>
    public bool Fire(Vector3 aim)
    {
        if (!IsReady) return false;
        RemainingAmmunition--;
        nextShotTime = Time.Time + 1f / Math.Max(FireRate, 0.01f);
        var muzzle = Muzzle ?? Transform;
        var origin = muzzle.Position;
        float length2 = aim.LengthSquared();
        var direction = length2 > 1e-12f && float.IsFinite(length2) ? aim / MathF.Sqrt(length2) : muzzle.Forward;
        var rotation = Angles.LookRotation(direction, muzzle.Up);
        var shooter = SceneObject.GetComponentInParent<RigidBody>()?.SceneObject ?? SceneObject;
        var physics = Scene.GetSystem<PhysicsWorld>();
        bool hit = physics.Raycast(origin, direction, Range, out var found, new QueryFilter { Ignore = shooter });
        var end = hit ? found.Point : origin + direction * Range;
        LastHit = hit ? found : null;

        ShotEffects.Spawn(Scene, "MuzzleFlash", origin, rotation, new Vector3(FlashSize), FlashMaterial, FlashDuration);
        float length = Vector3.Distance(origin, end);
        ShotEffects.Spawn(Scene, "Tracer", (origin + end) * 0.5f, rotation, new Vector3(TracerWidth, TracerWidth, length), TracerMaterial, TracerDuration);

        if (!hit) return true;
        found.RigidBody?.AddForceAtPosition(direction * HitImpulse, found.Point, ForceMode.Impulse);
        found.SceneObject.GetComponentInParent<IDamageable>()?.TakeDamage(Damage, found.Point);
        return true;
    }

    protected override void OnFrame()
    {
        if (FireButton.Length > 0 && Runtime.Input.GetButton(FireButton)) Fire();
    }
}
