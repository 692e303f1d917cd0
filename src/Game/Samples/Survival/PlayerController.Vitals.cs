/*
 * Keeps Health and Food between zero and their starting amounts, passes each change to its bar and
 * triggers the matching animation.
 */
namespace DeadlineDrive.Game.Samples.Survival;

public sealed partial class PlayerController
{
    public void IncreaseHunger()
    {
        Food = Math.Max(Food - 1, 0);
        mFoodBar.SetValue(Food);
        // Reaching zero ends the repeating calls that OnFirstFrame began, so hunger stops ticking.
        if (Health == 0 || Food == 0)
        {
            CancelCalls();
            _animator.SetTrigger("death");
        }
    }

    public void TakeDamage(int amount)
    {
        Health = Math.Max(Health - amount, 0);
        mHealthBar.SetValue(Health);
        if (IsDead) _animator.SetTrigger("death");
    }

    public void Eat(int amount)
    {
        // With 95 left of a starting 100, eating 20 gives 100, not 115.
        Food = Math.Min(Food + amount, startFood);
        mFoodBar.SetValue(Food);
        _animator.SetTrigger("tr_eat");
    }

    public void Rehab(int amount)
    {
        Health = Math.Min(Health + amount, startHealth);
        mHealthBar.SetValue(Health);
        _animator.SetTrigger("tr_heal");
    }
}
