using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>
/// The vehicle of the endless drive: its health, fuel, speed and turning. The game controller moves it and keeps the
/// counts; <see cref="Die"/> leaves a wreck behind and takes the vehicle away.
/// </summary>
public sealed class GVNPlayer : Component
{
    public float health = 100f;

    /// <summary>The health the run started with; set by the game controller before the first frame.</summary>
    public float healthMax;

    public float fuel = 100f;

    /// <summary>The fuel the run started with; set by the game controller before the first frame.</summary>
    public float fuelMax;

    /// <summary>Units per second.</summary>
    public float speed = 10f;

    /// <summary>How fast the heading blends toward the one asked for.</summary>
    public float turnSpeed = 100f;

    /// <summary>The heading, in degrees either side of straight ahead, that the turn button asks for.</summary>
    public float turnRange = 30f;

    public Template? deathEffect;

    public void Die()
    {
        if (deathEffect is not null) Scene.Instantiate(deathEffect, Transform.Position, Transform.Rotation);
        SceneObject.Destroy();
    }
}
