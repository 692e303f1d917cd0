using System.Collections;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared;

namespace DeadlineDrive.Game.Vehicle.Fuel;

/// <summary>
/// The driven vehicle's fuel, boost and wreck. The fuel is the gauge's fill amount itself: the gauge holds it within
/// 0..1, so a refuel of +1 always means a full tank and the drain comes to rest at exactly 0, where the tank is dry.
/// Pickups refill and give a short forward push; the ninth knock against untagged scenery wrecks the vehicle; the
/// tank running dry, the wreck and the vehicle's own finish line each end the run.
/// </summary>
public sealed class Force : Component
{
    /// <summary>Knocks the vehicle takes without harm; the next one wrecks it.</summary>
    public const int HitsAbsorbed = 8;

    /// <summary>How long a full tank lasts once the fuel starts to drain.</summary>
    public const float TankSeconds = 40f;

    /// <summary>Tanks per second.</summary>
    public const float DrainPerSecond = 1f / TankSeconds;

    private static readonly Wait BoostTime = Wait.Seconds(0.55f);
    private static readonly Wait RefuelEffectTime = Wait.Seconds(2.5f);
    private static readonly Wait CrashDelay = Wait.Seconds(2f);
    private static readonly Wait RollOut = Wait.Seconds(1.5f);
    private static readonly Wait FinishDelay = Wait.Seconds(2.3f);

    public static Force? instance;

    public bool forceenter;
    public float ForcePulse;
    public RigidBody? rb;
    public bool CheckSpeed;
    public Image? fuelimage;
    public SceneObject? FireParticle;
    public Material? CarBody;
    public Material? CarBody1;
    public Material? Tyres1;
    public Material? Tyres2;
    public SceneObject? FuelParticle;
    public SceneObject? FuelParticle1;
    public SceneObject? CompleteParticle;
    public AudioClip? BlastCar;
    public float mytime;
    public int damagecount;
    public bool damaged;

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame()
    {
        rb = GetComponent<RigidBody>();
        Paint(Color.White);
    }

    protected override void OnFrame()
    {
        if (fuelimage is not null && fuelimage.FillAmount == 0f) OutOfFuel();
        if (CheckSpeed && fuelimage is not null) fuelimage.FillAmount += Time.DeltaTime * -DrainPerSecond;
        if (forceenter) rb?.AddForce(Transform.Forward * ForcePulse, ForceMode.Acceleration);
        if (damaged) ShowWreck();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var volume = ContactOwner.Of(other);
        string tag = volume.Tag;
        if (tag == VehicleTags.FuelPickup) TakeFuel(volume);
        if (tag == VehicleTags.Freeze && rb is not null) rb.IsKinematic = true;
        if (tag == VehicleTags.FuelCheck) CheckSpeed = true;
        if (tag == VehicleTags.Finish) CrossFinishLine();
    }

    /// <summary>Whether a collision start is a hit that counts toward the wreck: any with untagged scenery, however slow.</summary>
    public static bool CountsAsHit(Collision collision) => collision.Tag == SceneObject.DefaultTag;

    protected override void OnCollisionEntered(Collision collision)
    {
        if (!CountsAsHit(collision)) return;
        if (damagecount >= HitsAbsorbed)
        {
            damaged = true;
            StartSequence(Failed());
            PlayBlastAudio();
        }
        else
        {
            damagecount++;
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void PlayBlastAudio()
    {
        if (BlastCar is not null) GetComponent<AudioSource>()?.PlayOneShot(BlastCar);
    }

    public void LevelFailed() => StartSequence(Failed());

    public void OutOfFuel() => OutcomeReport.End(Runtime, 0, 0, Outcomes.FuelOut);

    /// <summary>The crash ending, 2 s after it starts.</summary>
    public IEnumerator Failed()
    {
        yield return CrashDelay;
        OutcomeReport.End(Runtime, 0, 0, Outcomes.Crash);
    }

    public IEnumerator ForceRoutine()
    {
        yield return BoostTime;
        forceenter = false;
    }

    public IEnumerator FuelParticleOff()
    {
        yield return RefuelEffectTime;
        FuelParticle?.SetActive(false);
        FuelParticle1?.SetActive(false);
    }

    /// <summary>The finish-line ending: the vehicle rolls on for a moment, stops, and the results follow.</summary>
    public IEnumerator levelcomplete()
    {
        yield return RollOut;
        if (rb is not null) rb.IsKinematic = true;
        yield return FinishDelay;
        OutcomeReport.End(Runtime, Outcomes.FinishLineEarning, (int)mytime, Outcomes.LevelComplete);
    }

    private void TakeFuel(SceneObject pickup)
    {
        Runtime.Log.Info("enter");
        if (fuelimage is not null) fuelimage.FillAmount += 1f;
        forceenter = true;
        pickup.Destroy();
        FuelParticle?.SetActive(true);
        FuelParticle1?.SetActive(true);
        StartSequence(ForceRoutine());
        StartSequence(FuelParticleOff());
    }

    private void CrossFinishLine()
    {
        Camera.Main(Scene)?.SceneObject.GetComponentInParent<ChaseCamera>()?.RemoveTarget();
        SceneObject.Tag = SceneObject.DefaultTag;
        CheckSpeed = false;
        FireParticle?.SetActive(false);
        CompleteParticle?.SetActive(true);
        FuelParticle1?.SetActive(true);
        HudCameraScript.instance?.controls?.SetActive(false);
        StartSequence(levelcomplete());
    }

    /// <summary>Repeated every frame while wrecked, so that nothing can switch the effects or the controls back on.</summary>
    private void ShowWreck()
    {
        Paint(Color.Black);
        FireParticle?.SetActive(true);
        FuelParticle?.SetActive(false);
        FuelParticle1?.SetActive(false);
        CompleteParticle?.SetActive(false);
        HudCameraScript.instance?.controls?.SetActive(false);
    }

    private void Paint(Color colour)
    {
        if (CarBody is not null) CarBody.Color = colour;
        if (CarBody1 is not null) CarBody1.Color = colour;
        if (Tyres1 is not null) Tyres1.Color = colour;
        if (Tyres2 is not null) Tyres2.Color = colour;
    }
}
