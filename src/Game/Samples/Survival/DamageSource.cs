using System.Collections;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>
/// A zone that hurts the character: once on entry, or (repeating) at once and then every
/// <see cref="DamageRepeatRate"/> seconds until the character leaves or dies.
/// </summary>
public sealed class DamageSource : Component
{
    private bool _isCausingDamage;
    public float DamageRepeatRate = 0.1f;
    public int DamageAmount = 1;
    public bool Repeating = true;

    public bool IsCausingDamage => _isCausingDamage;

    protected override void OnTriggerEntered(Collider other)
    {
        _isCausingDamage = true;
        if (other.SceneObject.GetComponent<PlayerController>() is not { } player) return;
        if (Repeating) StartSequence(TakeDamage(player, DamageRepeatRate));
        else player.TakeDamage(DamageAmount);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.SceneObject.GetComponent<PlayerController>() is not null) _isCausingDamage = false;
    }

    private IEnumerator TakeDamage(PlayerController player, float repeatRate)
    {
        var wait = Wait.Seconds(repeatRate);
        while (_isCausingDamage)
        {
            player.TakeDamage(DamageAmount);
            if (player.IsDead) _isCausingDamage = false;
            yield return wait;
        }
    }
}
