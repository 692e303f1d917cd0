using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Health;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// The striking hand: each time the vehicle enters its trigger volume it takes one strike of
/// <see cref="attackDamage"/> with the attack sound, and <see cref="HandAttackCol"/> shows until it leaves.
/// Staying inside does no further damage.
/// </summary>
public sealed class HandAttack : Component
{
    public float timeBetweenAttacks = 0.5f;
    public int attackDamage = 10;
    public SceneObject? player;
    private PlayerHealth? playerHealth;
    private bool playerInRange;
    public AudioClip? AttackSound;
    private AudioSource? enemyattack;
    public SceneObject? HandAttackCol;

    public bool PlayerInRange => playerInRange;

    protected override void OnCreated()
    {
        player = HudCameraScript.instance?.Loader;
        playerHealth = player?.GetComponent<PlayerHealth>();
        enemyattack = GetComponent<AudioSource>();
        if (enemyattack is not null) enemyattack.Clip = AttackSound;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        HandAttackCol?.SetActive(true);
        playerInRange = true;
        Strike();
        enemyattack?.Play();
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        HandAttackCol?.SetActive(false);
        playerInRange = false;
        enemyattack?.Stop();
    }

    private void Strike()
    {
        if (playerHealth is null || playerHealth.currentHealth <= 0) return;
        playerHealth.TakeDamage(attackDamage);
        enemyattack?.Play();
    }
}
