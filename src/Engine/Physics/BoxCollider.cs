using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DeadlineDrive.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, in the object's frame).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; Rebuild(); }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output)
    {
        var scaled = Vector3.Max(size * ScaleOf(toBody), new Vector3(1e-3f));
        output.Add(Place(new BoxShape(scaled.X, scaled.Y, scaled.Z), toBody, Center));
    }
}
