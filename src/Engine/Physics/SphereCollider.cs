using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DeadlineDrive.Engine.Physics;

/// <summary>A sphere; an unevenly scaled object gives it the largest of its scales.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; Rebuild(); }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output)
    {
        var scale = ScaleOf(toBody);
        float scaled = Math.Max(radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)), 1e-3f);
        output.Add(Place(new SphereShape(scaled), toBody, Center));
    }
}
