using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DeadlineDrive.Engine.Physics;

/// <summary>An upright capsule: <see cref="Height"/> from the bottom of the lower cap to the top of the upper one.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { radius = value; Rebuild(); }
    }

    public float Height
    {
        get => height;
        set { height = value; Rebuild(); }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output)
    {
        var scale = ScaleOf(toBody);
        float r = Math.Max(radius * Math.Max(scale.X, scale.Z), 1e-3f);
        float h = Math.Max(height * scale.Y, 2f * r);
        output.Add(Place(CapsuleShapes.Create(r, h), toBody, Center));
    }
}
