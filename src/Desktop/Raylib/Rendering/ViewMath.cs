using System.Numerics;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// The camera's matrices for OpenGL. The engine's world is left-handed (+X right, +Y up, +Z forward as the player
/// sees it) and OpenGL's eye space is right-handed and looks down −Z, so the view mirrors Z. The mirror changes depth
/// only, so a triangle keeps its winding on the screen: the engine's front faces stay clockwise, which OpenGL calls
/// back faces, and the 3D passes cull the other side (see <see cref="CullForEngineWinding"/>).
/// Matrices here are System.Numerics ones (row vectors, v * M); <see cref="ToRaylib"/> turns them into raylib's layout.
/// </summary>
internal static class ViewMath
{
    // rlgl's names for the two sides: 0 culls OpenGL's front (counter-clockwise) faces, 1 its back (clockwise) ones.
    private const int CullCounterClockwise = 0;
    private const int CullClockwise = 1;

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space for a camera at a pose.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * MirrorZ;
    }

    /// <summary>OpenGL's perspective projection (depth to −1..1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>OpenGL's orthographic projection of a box of half-width and half-height, from near to far in front.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0f, 0f, 0f,
        0f, 1f / halfHeight, 0f, 0f,
        0f, 0f, -2f / (far - near), 0f,
        0f, 0f, -(far + near) / (far - near), 1f);

    /// <summary>Where a world point lands in normalized device coordinates (x right, y up, −1..1), or null behind the camera.</summary>
    public static Vector3? Project(Vector3 world, Matrix4x4 view, Matrix4x4 projection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        if (clip.W <= 1e-6f) return null;
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>Culls the faces turned away from the camera, for the engine's clockwise front faces.</summary>
    public static void CullForEngineWinding() => Raylib_cs.Rlgl.SetCullFace(CullCounterClockwise);

    /// <summary>Back to raylib's own culling for its 2D drawing.</summary>
    public static void RestoreCulling() => Raylib_cs.Rlgl.SetCullFace(CullClockwise);

    /// <summary>raylib stores matrices for column vectors: the transpose of the System.Numerics layout.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);
}
