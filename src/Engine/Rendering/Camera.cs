using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>A perspective view from its object's pose along its forward axis. The renderer draws through the active camera tagged "MainCamera".</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>
    /// Where a world point appears: x and y in 0..1 of the view from its top left, and its depth in front of the
    /// camera (negative behind it). <paramref name="aspect"/> is the view's width over its height.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 world, float aspect)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float depth = local.Z;
        float halfHeight = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f) * MathF.Max(MathF.Abs(depth), 1e-4f);
        float x = local.X / (halfHeight * aspect);
        float y = local.Y / halfHeight;
        return new Vector3(0.5f + 0.5f * x, 0.5f - 0.5f * y, depth);
    }

    /// <summary>
    /// The world direction, of length 1, of the ray from the camera through a point of the view (x and y in 0..1 from
    /// its top left): the reverse of <see cref="WorldToViewport"/>.
    /// </summary>
    public Vector3 ViewportToDirection(Vector2 viewport, float aspect)
    {
        float halfHeight = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var local = new Vector3((viewport.X * 2f - 1f) * halfHeight * aspect, (1f - viewport.Y * 2f) * halfHeight, 1f);
        return Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
    }

    /// <summary>The main camera of a scene: the first active one tagged "MainCamera".</summary>
    public static Camera? Main(Scene scene) => scene.FindWithTag(MainCameraTag)?.GetComponent<Camera>();

    /// <summary>
    /// <see cref="Main"/> looked up once a frame for the scene, for the many components that ask each frame where
    /// the view is (a horde's animators): a camera switched within the frame is seen from the next one.
    /// </summary>
    internal static Camera? MainThisFrame(Scene scene, long frame)
    {
        if (scene.MainCameraFrame != frame)
        {
            scene.MainCamera = Main(scene);
            scene.MainCameraFrame = frame;
        }
        return scene.MainCamera;
    }
}
