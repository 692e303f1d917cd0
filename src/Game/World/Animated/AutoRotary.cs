using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>Spins its object at a steady rate about its own axes: a fan, the sails of a windmill.</summary>
public sealed class AutoRotary : Component
{
    /// <summary>Degrees per second about the local x, y and z axes.</summary>
    public Vector3 vector;

    protected override void OnFrame() => Transform.Rotate(vector * Time.DeltaTime, Space.Self);
}
