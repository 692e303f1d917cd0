using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.SetPieces;

/// <summary>Spins a small rotor of the helicopter about its own z axis, by so many degrees every frame.</summary>
public sealed class HeleSmallFan : Component
{
    public float speed = 5f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, 0f, speed), Space.Self);
}
