using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Vehicle.Gun;

/// <summary>
/// The roof gun's aim assist. The gun sits on the roof, up to 4.5 m high on the tallest vehicles, and zombies are
/// under 2 m: a level shot passes over their heads. So the shot goes to the nearest living zombie in a narrow lane
/// ahead of the vehicle (a cone on the ground, never narrower than a lane a little wider than the vehicle's middle),
/// pitched up or down to its body; with none there it goes straight ahead along the muzzle.
/// </summary>
public sealed class GunAim
{
    /// <summary>Degrees either side of straight ahead, measured on the ground, within which a zombie draws the shot.</summary>
    public const float ConeHalfAngle = 8f;

    /// <summary>Metres either side of the line straight ahead that count as ahead however near the zombie is.</summary>
    public const float LaneHalfWidth = 1f;

    private readonly List<SceneObject> candidates = [];

    /// <summary>
    /// The point to shoot at from <paramref name="muzzle"/> for a vehicle heading along <paramref name="forward"/>:
    /// the body of the nearest living zombie within the cone and <paramref name="range"/> metres; false when there is none.
    /// </summary>
    [HotPath]
    public bool TryFindTarget(Scene scene, Vector3 muzzle, Vector3 forward, float range, out Vector3 target)
    {
        target = default;
        var ahead = new Vector2(forward.X, forward.Z);
        if (ahead.LengthSquared() < 1e-6f) return false;
        ahead = Vector2.Normalize(ahead);
        float tan = MathF.Tan(ConeHalfAngle * MathF.PI / 180f);
        float nearest = range * range;
        bool found = false;
        candidates.Clear();
        scene.FindAllWithTag(ZombieTemplates.BodyTag, candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            var zombie = candidates[i];
            if (zombie.GetComponent<EnemyHealth>() is not { IsDead: false }) continue;
            var body = BodyCentre(zombie);
            var offset = body - muzzle;
            var flat = new Vector2(offset.X, offset.Z);
            float along = Vector2.Dot(flat, ahead);
            if (along <= 0f) continue;
            float across = MathF.Abs(ahead.X * flat.Y - ahead.Y * flat.X);
            if (across > MathF.Max(LaneHalfWidth, along * tan)) continue;
            float distance = offset.LengthSquared();
            if (distance >= nearest) continue;
            nearest = distance;
            target = body;
            found = true;
        }
        candidates.Clear();
        return found;
    }

    /// <summary>The middle of the zombie's body capsule, where a shot is surest to hit.</summary>
    private static Vector3 BodyCentre(SceneObject zombie)
    {
        var capsule = zombie.GetComponent<CapsuleCollider>();
        return capsule is null ? zombie.Transform.Position + Vector3.UnitY : zombie.Transform.TransformPoint(capsule.Center);
    }
}
