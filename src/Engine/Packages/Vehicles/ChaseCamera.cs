using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>
/// Follows a target from behind and above, easing toward the place behind it, after all per-frame work (so after the
/// vehicle has moved). It leads into a turn by the target's rate of turn, so that the view looks down the bend and
/// not past its outside; its field of view widens with the target's speed; a probe from the target back to the camera
/// keeps it out of walls and terrain. Once the target is removed, the camera stays where it is.
/// </summary>
public sealed partial class ChaseCamera : Component
{
    /// <summary>Degrees the view can lead the target's heading into a turn.</summary>
    public const float MaxLeadDegrees = 20f;

    private float targetYaw;
    private float yawRate;
    private bool tracking;
    private bool shownBack;
    private ChaseView shownView;
    private float speedFraction;
    private float riddenHeight;
    private float reach;
    private Transform? bodyOf;
    private RigidBody? body;
    private Camera? lens;

    public Transform? Target { get; set; }

    /// <summary>Metres behind the target.</summary>
    public float Distance { get; set; } = 7f;

    /// <summary>Metres above the target.</summary>
    public float Height { get; set; } = 2.5f;

    /// <summary>The player's own distance against the framed one: distance and height both grow by it, so the angle stays.</summary>
    public float DistanceScale { get; set; } = 1f;

    /// <summary>Degrees the player adds to (or takes from) the framed field of view.</summary>
    public float FieldOfViewOffset { get; set; }

    /// <summary>How quickly, per second, the camera moves back out once scenery no longer pulls it in; it rides the target's height twice as quickly.</summary>
    public float PositionDamping { get; set; } = 4f;

    /// <summary>How quickly it swings round behind a turning target, per second.</summary>
    public float RotationDamping { get; set; } = 3f;

    /// <summary>Metres above the target's origin that the camera looks at.</summary>
    public float LookHeight { get; set; } = 1f;

    /// <summary>Metres ahead of the target that the camera looks at, so that more of the road ahead is in view.</summary>
    public float LookAhead { get; set; }

    /// <summary>
    /// Seconds of the target's turning that the camera's swing runs ahead by. The swing's easing lags by
    /// 1 / <see cref="RotationDamping"/> seconds of it, so a lead above that looks into the bend.
    /// </summary>
    public float TurnLead { get; set; } = 0.8f;

    /// <summary>Vertical field of view, in degrees, with the target at rest.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Degrees the field of view widens by at <see cref="FullSpeed"/> and above.</summary>
    public float SpeedWidening { get; set; } = 14f;

    /// <summary>Metres per second at which the field of view is widest.</summary>
    public float FullSpeed { get; set; } = 42f;

    /// <summary>The near view behind the target, or the far one; <see cref="SwitchView"/> goes from one to the other.</summary>
    public ChaseView View { get; set; }

    /// <summary>While true, the camera looks back from in front of the target.</summary>
    public bool LookBack { get; set; }

    /// <summary>The field of view last given to the camera.</summary>
    public float CurrentFieldOfView { get; private set; } = 60f;

    /// <summary>Stops following: from now on the camera stays where it is.</summary>
    public void RemoveTarget() => Target = null;

    /// <summary>The next view: the near chase, then the far one, then the near one again.</summary>
    public void SwitchView() => View = View == ChaseView.Near ? ChaseView.Far : ChaseView.Near;

    /// <summary>
    /// Frames a target of <paramref name="size"/> (width, height above its origin, length, in metres): the camera
    /// stands back by its length and high enough to see the road a little ahead of its front over its roof, so a bus
    /// fills the view about as much as a hatchback does and hides no more of the road; a longer target gets a
    /// slightly wider view.
    /// </summary>
    public void FrameFor(Vector3 size)
    {
        float length = MathF.Max(size.Z, 1f);
        float height = MathF.Max(size.Y, 0.5f);
        Distance = 2.4f + 0.95f * length;
        Height = height * (1f + (Distance + length * 0.5f) / RoadSeenAhead(length));
        LookHeight = height * 0.6f;
        LookAhead = length * 0.5f;
        FieldOfView = Math.Clamp(56f + 0.8f * length, 56f, 66f);
    }

    /// <summary>Puts the camera at once where it wants to be behind the target.</summary>
    public void SnapToTarget()
    {
        if (Target is null || !SceneObject.Exists(Target.SceneObject)) return;
        targetYaw = Yaw(Target.Forward);
        yawRate = 0f;
        tracking = true;
        shownBack = LookBack;
        shownView = View;
        riddenHeight = Target.Position.Y;
        Place(Wanted(targetYaw + (LookBack ? MathF.PI : 0f)), 1f);
        ApplyFieldOfView(0f);
    }

    protected override void OnAfterFrame()
    {
        if (Target is null) return;
        if (!SceneObject.Exists(Target.SceneObject))
        {
            Target = null;
            return;
        }
        float dt = Time.DeltaTime;
        if (!tracking || LookBack != shownBack || View != shownView)
        {
            // A new view or a look back cuts to its place: a swing of half a turn would only blur the picture.
            SnapToTarget();
            return;
        }
        if (dt <= 0f) return;

        float yaw = Yaw(Target.Forward);
        float rate = WrapAngle(yaw - targetYaw) / dt;
        targetYaw = yaw;
        yawRate += (rate - yawRate) * Ease(6f, dt);
        float maxLead = MaxLeadDegrees * MathF.PI / 180f;
        float wantedYaw = yaw + Math.Clamp(yawRate * TurnLead, -maxLead, maxLead) + (LookBack ? MathF.PI : 0f);

        // The easing works on the camera's place relative to the target, so that it trails by the swing alone and not
        // by a distance that grows with speed, which in a bend would put it out past the outside of the turn.
        var offset = Transform.Position - Target.Position;
        float currentYaw = MathF.Atan2(-offset.X, -offset.Z);
        float swung = currentYaw + WrapAngle(wantedYaw - currentYaw) * Ease(RotationDamping, dt);
        // The camera rides the target's height smoothly, so that a kerb or a bump does not jolt the picture.
        riddenHeight += (Target.Position.Y - riddenHeight) * Ease(PositionDamping * 2f, dt);
        Place(Wanted(swung), Ease(PositionDamping, dt));
        ApplyFieldOfView(dt);
    }

    /// <summary>Metres of road beyond the target's front that the framing keeps in view over its roof.</summary>
    private static float RoadSeenAhead(float length) => 7f + length * 0.3f;

    /// <summary>Where the camera wants to be for a swing to <paramref name="yaw"/>, at the height it rides.</summary>
    private Vector3 Wanted(float yaw)
    {
        float scale = (View == ChaseView.Far ? FarScale : 1f) * DistanceScale;
        var target = Target!.Position with { Y = riddenHeight };
        return target - new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * (Distance * scale) + Vector3.UnitY * (Height * scale);
    }

    /// <summary>
    /// Moves the camera toward <paramref name="wanted"/> on the line from the target, as far out as the scenery lets it
    /// (pulled in at once, easing back out by <paramref name="ease"/>), and turns it to look just ahead of the target.
    /// </summary>
    private void Place(Vector3 wanted, float ease)
    {
        var pivot = Target!.Position with { Y = riddenHeight + LookHeight };
        var toCamera = wanted - pivot;
        float full = toCamera.Length();
        var direction = full > 1e-4f ? toCamera / full : -Vector3.UnitZ;
        float clear = ClearReach(pivot, direction, full);
        reach = MathF.Min(clear, reach + (full - reach) * ease);
        Transform.Position = AboveGround(pivot + direction * reach);
        pivot.Y = Target.Position.Y + LookHeight;
        var ahead = Target.Forward with { Y = 0f };
        if (ahead.LengthSquared() > 1e-6f) ahead = Vector3.Normalize(ahead) * (LookBack ? -LookAhead : LookAhead);
        Transform.LookAt(pivot + ahead);
    }

    private void ApplyFieldOfView(float dt)
    {
        var target = Target!;
        if (bodyOf != target || body is null)
        {
            bodyOf = target;
            body = target.SceneObject.GetComponent<RigidBody>();
        }
        lens ??= GetComponent<Camera>() ?? GetComponentInChildren<Camera>(includeInactive: true);
        float speed = body is null ? 0f : body.Velocity.Length();
        float wanted = Math.Clamp(speed / MathF.Max(FullSpeed, 0.1f), 0f, 1f);
        speedFraction = dt <= 0f ? wanted : speedFraction + (wanted - speedFraction) * Ease(2f, dt);
        // Smooth at both ends: the view does not breathe at a crawl, and it stops widening short of the top speed.
        float eased = speedFraction * speedFraction * (3f - 2f * speedFraction);
        CurrentFieldOfView = FieldOfView + FieldOfViewOffset + SpeedWidening * eased;
        if (lens is not null) lens.FieldOfView = CurrentFieldOfView;
    }

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z);

    private static float Ease(float rate, float dt) => 1f - MathF.Exp(-rate * dt);

    private static float WrapAngle(float radians)
    {
        while (radians > MathF.PI) radians -= 2f * MathF.PI;
        while (radians < -MathF.PI) radians += 2f * MathF.PI;
        return radians;
    }
}
