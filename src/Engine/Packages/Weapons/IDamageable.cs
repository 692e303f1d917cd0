using System.Numerics;

namespace DeadlineDrive.Engine.Packages.Weapons;

/// <summary>Anything a shot can hurt: a component on the object hit, or on one of its parents.</summary>
public interface IDamageable
{
    void TakeDamage(int amount, Vector3 hitPoint);
}
