using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Vehicle.Tyres;

/// <summary>
/// What a sliding tyre leaves behind: smoke rising off it, the thicker the faster it slides, and a black mark on the
/// road along its path. A tyre that grips, or is off the road, leaves nothing, and its mark breaks off there.
/// </summary>
public sealed class TyreSlide : Component
{
    /// <summary>Metres per second of slide from which a tyre smokes and marks the road.</summary>
    public const float SlideStart = 2.5f;

    /// <summary>Smoke puffs per second per metre per second of slide beyond the start, and the most per second.</summary>
    public float SmokePerSlide = 6f;
    public float MostSmoke = 40f;

    /// <summary>Metres a tyre rolls between two pieces of its mark.</summary>
    public float MarkSpacing = 0.45f;

    public float TyreWidth = 0.22f;

    public VehicleController? Controller;
    public SkidMarks? Marks;

    /// <summary>One emitter per wheel, in the controller's order of wheels.</summary>
    public List<ParticleEmitter> Smoke = [];

    private Vector3[] lastMark = [];
    private bool[] marking = [];
    private float[] smokeDebt = [];

    protected override void OnActivated()
    {
        int count = Controller?.Wheels.Count ?? 0;
        if (lastMark.Length != count)
        {
            lastMark = new Vector3[count];
            marking = new bool[count];
            smokeDebt = new float[count];
        }
        Array.Clear(marking);
        Marks?.SceneObject.SetActive(true);
    }

    /// <summary>The marks go with the vehicle: the gameplay scene holds every vehicle of the garage, and shows one.</summary>
    protected override void OnDeactivated() => Marks?.SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        if (Controller is null) return;
        var wheels = Controller.Wheels;
        float dt = Time.DeltaTime;
        var up = Transform.Up;
        for (int i = 0; i < wheels.Count && i < lastMark.Length; i++)
        {
            var wheel = wheels[i];
            float beyond = wheel.IsGrounded ? wheel.SlideSpeed - SlideStart : -1f;
            if (beyond <= 0f)
            {
                marking[i] = false;
                smokeDebt[i] = 0f;
                continue;
            }
            Puff(i, wheel.ContactPoint, Math.Min(MostSmoke, SmokePerSlide * beyond) * dt);
            Mark(i, wheel.ContactPoint, up);
        }
    }

    [HotPath]
    private void Puff(int wheel, Vector3 at, float due)
    {
        if (wheel >= Smoke.Count) return;
        var emitter = Smoke[wheel];
        smokeDebt[wheel] += due;
        int puffs = (int)smokeDebt[wheel];
        if (puffs == 0) return;
        smokeDebt[wheel] -= puffs;
        emitter.Transform.Position = at;
        emitter.Emit(puffs);
    }

    [HotPath]
    private void Mark(int wheel, Vector3 at, Vector3 up)
    {
        if (Marks is null) return;
        if (!marking[wheel])
        {
            marking[wheel] = true;
            lastMark[wheel] = at;
            return;
        }
        if (Vector3.DistanceSquared(at, lastMark[wheel]) < MarkSpacing * MarkSpacing) return;
        Marks.Lay(lastMark[wheel], at, up, TyreWidth);
        lastMark[wheel] = at;
    }
}
