using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Packages.Weapons;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.Vehicle.Health;

/// <summary>
/// The driven vehicle's health: zombie strikes lower it, a red overlay flashes on each hit, a low-health effect shows
/// at half health, and at zero the vehicle stops and the run ends as a crash. It also takes ammunition pickups, runs
/// over zombie colliders at speed, and knocks gate parts loose.
/// </summary>
public sealed class PlayerHealth : Component
{
    public static PlayerHealth? instance;

    public int startingHealth = 100;
    public int currentHealth;
    public AudioClip? deathClip;
    public Image? DamageImage;
    public float flashSpeed = 5f;
    public Color flashColour = new(1f, 0f, 0f, 0.1f);
    public VehicleController? mycar;
    public Template? EnemyBlood;
    public SceneObject? DestoyObj;
    public SceneObject? DamageEffect;
    public Launcher? WeaponScript;
    public SceneObject? GunHead;

    private AudioSource? playerAudio;
    private bool isDead;
    private bool damaged;

    /// <summary>Speed in km/h above which running over a zombie kills it.</summary>
    public const float RunOverSpeed = 30f;

    public bool IsDead => isDead;

    protected override void OnCreated()
    {
        instance = this;
        playerAudio = GetComponent<AudioSource>();
        mycar = GetComponent<VehicleController>();
        currentHealth = startingHealth;
    }

    protected override void OnFrame()
    {
        if (DamageImage is not null)
        {
            DamageImage.Color = damaged ? flashColour : Color.Lerp(DamageImage.Color, Color.Clear, flashSpeed * Time.DeltaTime);
        }
        var hud = HudCameraScript.instance;
        if (hud?.PlayerPowerSlider is { } bar) bar.Value = currentHealth;
        if (currentHealth <= 50)
        {
            DamageEffect?.SetActive(true);
            if (currentHealth <= 0 && !isDead) Death();
        }
        damaged = false;
        DestoyObj = Scene.FindWithTag("BloodFX");
        DestoyObj?.Destroy(2f);
    }

    public void TakeDamage(int amount)
    {
        damaged = true;
        currentHealth -= amount;
        playerAudio?.Play();
        if (currentHealth <= 0 && !isDead) DamageEffect?.SetActive(false);
    }

    /// <summary>Starts the game over from its first scene.</summary>
    public void RestartLevel() => Runtime.Scenes.Load(0);

    protected override void OnTriggerEntered(Collider other)
    {
        var otherObject = other.SceneObject;
        if (otherObject.Tag == "ActiveGun" && WeaponScript is not null && WeaponScript.RemainingAmmunition <= 0)
        {
            GunHead?.SetActive(true);
            WeaponScript.Reload();
            otherObject.Destroy();
        }
        if (otherObject.Tag == "EnemyCol" && mycar is not null && mycar.CurrentSpeed > RunOverSpeed)
        {
            if (EnemyBlood is not null) Scene.Instantiate(EnemyBlood, Transform.Position, Transform.Rotation);
            otherObject.Destroy();
        }
        if (otherObject.Tag == "GateEnter" && otherObject.GetComponent<RigidBody>() is { } gate)
        {
            gate.IsKinematic = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    private void Death()
    {
        isDead = true;
        mycar?.Destroy();
        if (playerAudio is not null)
        {
            playerAudio.Clip = deathClip;
            playerAudio.Play();
        }
        DamageEffect?.SetActive(false);
        HudCameraScript.instance?.LevelFailed();
    }

}
