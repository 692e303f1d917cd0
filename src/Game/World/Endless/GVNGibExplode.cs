using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>A burst of body parts: when it appears, every part is thrown up and outward and set spinning.</summary>
public sealed class GVNGibExplode : Component
{
    public List<RigidBody> gibs = [];

    public float explodePower = 100f;

    private int index;

    protected override void OnFirstFrame()
    {
        var random = Runtime.Random;
        float p = explodePower;
        for (index = 0; index < gibs.Count; index++)
        {
            var gib = gibs[index];
            gib.AddForce(new Vector3(random.Range(-p, p), random.Range(2f * p, 3f * p), random.Range(-p, p)));
            gib.AddTorque(new Vector3(random.Range(-p, p), random.Range(-p, p), random.Range(-p, p)));
        }
    }
}
