using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Menus.Garage;

/// <summary>Turns its object slowly about the vertical axis: the stage the garage shows its vehicles on.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 18f;

    protected override void OnFrame() => Transform.Rotate(new System.Numerics.Vector3(0f, 1f, 0f), degreesPerSecond * Time.DeltaTime);
}
