using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Packages.Vehicles;

/// <summary>
/// The vehicle's balance: how its weight sits on each tyre at rest and how braking, accelerating and cornering shift
/// it, from the wheelbase, the track and the height of the centre of mass; and the lean of the visible body that the
/// same shift would give on the springs. The physics chassis is held flat by the anti-roll and the lifted tyre
/// forces, so the lean is drawn, not simulated: the body model tilts, the chassis box does not.
/// </summary>
internal sealed partial class VehicleDynamics
{
    /// <summary>Per second: how quickly the sensed acceleration follows the body's, so that one jolt does not shift the load.</summary>
    private const float SenseRate = 12f;

    /// <summary>No more than this (in g) shifts the load: a crash is no cornering force.</summary>
    private const float MostShift = 1.5f;

    /// <summary>The lean's own spring: its frequency in radians per second and its damping ratio (a little overshoot).</summary>
    private const float LeanFrequency = 9f;
    private const float LeanDamping = 0.55f;

    private Vector3 lastVelocity;
    private bool sensed;
    private float rollStiffness;
    private float pitchStiffness;
    private float leanPivot;
    private float rollSpeed;
    private float pitchSpeed;
    private Quaternion bodyRest = Quaternion.Identity;
    private Vector3 bodyRestPosition;
    private Transform? leaningBody;

    /// <summary>Metres from the rear axle to the front one.</summary>
    public float WheelBase { get; private set; } = 2.5f;

    /// <summary>Metres per second squared, smoothed: positive forward (under power), negative under braking.</summary>
    public float ForwardAcceleration { get; private set; }

    /// <summary>Metres per second squared, smoothed: positive toward the vehicle's right (a right-hand bend).</summary>
    public float SideAcceleration { get; private set; }

    /// <summary>Degrees the visible body leans: positive rolls its roof to the left (out of a right-hand bend).</summary>
    public float Roll { get; private set; }

    /// <summary>Degrees the visible body pitches: positive dips its nose (under braking).</summary>
    public float Pitch { get; private set; }

    /// <summary>The model that leans; its pose when given is its pose at rest.</summary>
    public Transform? LeaningBody
    {
        get => leaningBody;
        set
        {
            leaningBody = value;
            if (value is null) return;
            bodyRest = value.LocalRotation;
            bodyRestPosition = value.LocalPosition;
        }
    }

    /// <summary>Each wheel's share of the weight at rest, and how much load it gains per unit of acceleration.</summary>
    private void FindLevers()
    {
        if (wheels.Count == 0) return;
        float front = float.MinValue, rear = float.MaxValue;
        for (int i = 0; i < wheels.Count; i++)
        {
            front = Math.Max(front, wheels[i].MountPoint.Z);
            rear = Math.Min(rear, wheels[i].MountPoint.Z);
        }
        float middle = (front + rear) * 0.5f;
        int fronts = 0, rears = 0;
        for (int i = 0; i < wheels.Count; i++) { if (wheels[i].MountPoint.Z > middle) fronts++; else rears++; }
        WheelBase = front - rear > 0.1f ? front - rear : 2.5f;
        // The centre of mass sits at the vehicle's origin: the axle nearer to it carries more.
        float frontShare = fronts == 0 || rears == 0 ? 0.5f : Math.Clamp(-rear / WheelBase, 0.1f, 0.9f);
        float spring = SpringRate;
        leanPivot = 0f;
        rollStiffness = pitchStiffness = 0f;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            bool isFront = fronts > 0 && rears > 0 && wheel.MountPoint.Z > middle;
            float axleShare = fronts == 0 || rears == 0 ? 1f : isFront ? frontShare : 1f - frontShare;
            int onAxle = fronts == 0 || rears == 0 ? wheels.Count : isFront ? fronts : rears;
            wheel.StaticShare = axleShare / onAxle;
            wheel.LengthLever = fronts == 0 || rears == 0 ? 0f : (isFront ? -1f / fronts : 1f / rears) / WheelBase;
            int partner = axlePartner[i];
            float track = partner < 0 ? 0f : Math.Abs(wheel.MountPoint.X - wheels[partner].MountPoint.X);
            // The outer wheel of a bend (the left one in a right-hand bend) takes what its partner gives up.
            wheel.SideLever = track < 0.1f ? 0f : -Math.Sign(wheel.MountPoint.X) * wheel.StaticShare / track;
            rollStiffness += spring * wheel.MountPoint.X * wheel.MountPoint.X + (partner > i ? Tuning.AntiRoll * track * track : 0f);
            pitchStiffness += spring * wheel.MountPoint.Z * wheel.MountPoint.Z;
            leanPivot += (wheel.MountPoint.Y - Tuning.SuspensionTravel * 0.5f) / wheels.Count;
        }
    }

    /// <summary>The body's acceleration over the last step in the vehicle's frame, eased, and limited to what tyres could give.</summary>
    [HotPath]
    private void Sense(Vector3 velocity, Vector3 forward, Vector3 right, float dt)
    {
        if (!sensed)
        {
            sensed = true;
            lastVelocity = velocity;
        }
        var acceleration = (velocity - lastVelocity) / dt;
        lastVelocity = velocity;
        float most = MostShift * Gravity;
        float ease = 1f - MathF.Exp(-SenseRate * dt);
        ForwardAcceleration += (Math.Clamp(Vector3.Dot(acceleration, forward), -most, most) - ForwardAcceleration) * ease;
        SideAcceleration += (Math.Clamp(Vector3.Dot(acceleration, right), -most, most) - SideAcceleration) * ease;
    }

    /// <summary>
    /// The load on each tyre. On all its wheels, the vehicle's weight and downforce spread by the balance at rest, shifted
    /// by its acceleration; a wheel near full extension carries less of it. With a wheel off the ground (a kerb, a jump)
    /// there is no balance to speak of, and each tyre carries what its spring pushes.
    /// </summary>
    [HotPath]
    private void ShareLoad(int grounded, float downforce)
    {
        float weight = Tuning.Mass * Gravity + downforce;
        float shift = Tuning.Mass * Tuning.CentreOfMassHeight;
        for (int i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            if (!wheel.IsGrounded) { wheel.Load = 0f; continue; }
            if (grounded < wheels.Count) { wheel.Load = wheel.SpringLoad; continue; }
            float load = wheel.StaticShare * weight + shift * (wheel.LengthLever * ForwardAcceleration + wheel.SideLever * SideAcceleration);
            float contact = Math.Clamp(wheel.Compression / (0.25f * Tuning.SuspensionTravel), 0f, 1f);
            wheel.Load = Math.Max(0f, load) * contact;
        }
    }

    /// <summary>Eases the body's lean toward what the shifted load would give on the springs, and tilts the body model.</summary>
    [HotPath]
    private void Lean(float dt)
    {
        float moment = Tuning.Mass * Tuning.CentreOfMassHeight;
        float most = Tuning.MaxLean;
        float rollTarget = rollStiffness > 0f ? Math.Clamp(moment * SideAcceleration / rollStiffness * 180f / MathF.PI, -most, most) : 0f;
        float pitchTarget = pitchStiffness > 0f ? Math.Clamp(-moment * ForwardAcceleration / pitchStiffness * 180f / MathF.PI, -most, most) : 0f;
        float w2 = LeanFrequency * LeanFrequency, damp = 2f * LeanDamping * LeanFrequency;
        rollSpeed += (w2 * (rollTarget - Roll) - damp * rollSpeed) * dt;
        pitchSpeed += (w2 * (pitchTarget - Pitch) - damp * pitchSpeed) * dt;
        Roll += rollSpeed * dt;
        Pitch += pitchSpeed * dt;
        if (leaningBody is null) return;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Pitch * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Roll * MathF.PI / 180f);
        // About the hubs' height, where a body rolls on its springs, rather than about the road under it.
        var pivot = new Vector3(0f, leanPivot, 0f);
        leaningBody.LocalRotation = tilt * bodyRest;
        leaningBody.LocalPosition = pivot + Vector3.Transform(bodyRestPosition - pivot, tilt);
    }
}
