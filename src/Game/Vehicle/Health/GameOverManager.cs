using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Vehicle.Health;

/// <summary>Fires the animator trigger "GameOver" in every frame once the vehicle's health is used up.</summary>
public sealed class GameOverManager : Component
{
    public PlayerHealth? playerHealth;

    private Animator? anim;

    protected override void OnCreated() => anim = GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (playerHealth is not null && playerHealth.currentHealth <= 0) anim?.SetTrigger("GameOver");
    }
}
