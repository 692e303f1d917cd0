using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// The six planes of what a view-projection matrix (System.Numerics' row vectors, OpenGL's clip space) shows: a
/// camera's pyramid, or the sun's box for the shadow map. A box is out when it lies wholly behind one plane.
/// </summary>
internal readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        // A point is in clip space when -w <= x, y, z <= w; each column of the matrix gives one of x, y, z and w.
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    /// <summary>True when some of <paramref name="bounds"/> may be inside; false only when it is surely outside.</summary>
    public bool Intersects(in Bounds bounds)
    {
        var centre = bounds.Center;
        var extents = bounds.Extents;
        return InFront(left, centre, extents) && InFront(right, centre, extents) && InFront(bottom, centre, extents)
            && InFront(top, centre, extents) && InFront(near, centre, extents) && InFront(far, centre, extents);
    }

    /// <summary>The box's corner farthest along the plane's normal is on its inner side.</summary>
    private static bool InFront(Vector4 plane, Vector3 centre, Vector3 extents)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(normal, centre) + Vector3.Dot(Vector3.Abs(normal), extents) + plane.W >= 0f;
    }
}
