using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// The zombie's reach: while the vehicle is inside its trigger volume the zombie plays its attack, and once it has
/// lived <see cref="timeBetweenAttacks"/> seconds it raises its striking hand (<see cref="HandAttackcol"/>).
/// It sits on the zombie's reach volume, so that the hand's own volume does not count as reach; the animator is
/// the zombie's.
/// </summary>
public sealed class EnemyAttack : Component
{
    private const string Attacking = "ATK1";
    private const string Walking = "walk";

    public float timeBetweenAttacks = 0.5f;
    public int attackDamage = 10;
    public Animator? anim;
    public SceneObject? player;
    private bool playerInRange;
    private float timer;
    private string? state;
    public AudioClip? AttackSound;
    public SceneObject? HandAttackcol;
    public static EnemyAttack? instance;

    protected override void OnCreated()
    {
        instance = this;
        player = Scene.FindWithTag("Player");
        anim = SceneObject.GetComponentInParent<Animator>();
    }

    protected override void OnTriggerEntered(Collider other) => InRange(other);

    protected override void OnTriggerStaying(Collider other) => InRange(other);

    protected override void OnTriggerExited(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        playerInRange = false;
        anim?.SetBool("walk", true);
        anim?.SetBool("atk", false);
        state = Walking;
    }

    protected override void OnFrame()
    {
        timer += Time.DeltaTime;
        if (timer >= timeBetweenAttacks && state == Attacking && playerInRange) HandAttackcol?.SetActive(true);
    }

    private void InRange(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        playerInRange = true;
        anim?.SetBool("atk", true);
        state = Attacking;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
