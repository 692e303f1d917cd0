using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>Turns its object to face the camera every frame: billboards and signs that always read the right way.</summary>
public sealed class LookAtCamera : Component
{
    public SceneObject? lookAtCamera;

    public bool lookOnlyOnAwake;

    protected override void OnFirstFrame() => lookAtCamera = Scene.FindWithTag(Camera.MainCameraTag);

    protected override void OnFrame() => LookCam();

    public void LookCam()
    {
        // A set piece may switch cameras: the billboard follows whichever one is drawing now.
        if (lookAtCamera is null || !lookAtCamera.ActiveInHierarchy) lookAtCamera = Scene.FindWithTag(Camera.MainCameraTag);
        if (lookAtCamera is null) return;
        var target = lookAtCamera.Transform.Position;
        if ((target - Transform.Position).LengthSquared() < 1e-8f) return;
        Transform.LookAt(target);
    }
}
