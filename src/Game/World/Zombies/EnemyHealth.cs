using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Packages.Weapons;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Hud;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.World.Effects;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// A zombie's health. Shots take it down with a hit sound and a spurt at the hit point; at zero the zombie plays its
/// death and leaves a death effect. The end of the death animation calls <see cref="StartSinking"/>: the body sinks
/// into the ground, the zombie score rises, and the zombie is gone 2 s later.
/// </summary>
public sealed class EnemyHealth : Component, IDamageable
{
    public int startingHealth = 100;
    public int currentHealth;
    public float sinkSpeed = 0.0025f;
    public int scoreValue = 10;
    public AudioClip? deathClip;
    public VehicleController? player;
    private Animator? anim;
    private AudioSource? enemyAudio;
    private BurstEffect? hitParticles;
    private bool isDead;
    private bool isSinking;
    public Template? DeadParticle;

    public bool IsDead => isDead;

    public bool IsSinking => isSinking;

    protected override void OnCreated()
    {
        anim = GetComponent<Animator>();
        enemyAudio = GetComponent<AudioSource>();
        hitParticles = GetComponentInChildren<BurstEffect>(includeInactive: true);
        player = Scene.FindWithTag("Player")?.GetComponent<VehicleController>();
        currentHealth = startingHealth;
    }

    protected override void OnFrame()
    {
        if (isSinking) Transform.Translate(-Vector3.UnitY * (sinkSpeed * Time.DeltaTime));
    }

    public void TakeDamage(int amount, Vector3 hitPoint)
    {
        if (isDead) return;
        enemyAudio?.Play();
        currentHealth -= amount;
        if (hitParticles is not null)
        {
            hitParticles.Transform.Position = hitPoint;
            hitParticles.Play();
        }
        if (currentHealth <= 0) Death();
    }

    /// <summary>Bound to the end of the death animation.</summary>
    public void StartSinking()
    {
        var agent = GetComponent<PathAgent>();
        if (agent is not null) agent.Enabled = false;
        var body = GetComponent<RigidBody>();
        if (body is not null) body.IsKinematic = true;
        isSinking = true;
        ScoreManager.score += scoreValue;
        SceneObject.Destroy(2f);
    }

    private void Death()
    {
        isDead = true;
        RunTally.ZombieKilled();
        // The score itself rises once the body sinks; the popup tells the player at once what the kill is worth.
        ScorePopups.Scored(Transform.Position, scoreValue);
        anim?.SetTrigger("Dead");
        if (DeadParticle is not null) Scene.Instantiate(DeadParticle, Transform.Position, Transform.Rotation);
        if (enemyAudio is not null)
        {
            enemyAudio.Clip = deathClip;
            enemyAudio.Play();
        }
    }
}
