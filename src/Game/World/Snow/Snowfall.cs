using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Snow;

/// <summary>
/// Snow falling around the main camera: flakes are let go at random points of a box above and around the camera,
/// shifted ahead by its motion so that a fast car drives into falling snow rather than out of it, and drift down
/// through the world. The first frame fills the box at once, so a run that starts with the game stood still
/// already shows the snow in the air.
/// </summary>
public sealed class Snowfall : Component
{
    public ParticleEmitter? Emitter;

    /// <summary>Half the width and depth of the box the flakes start in, metres.</summary>
    public float Reach = 22f;

    /// <summary>The box's floor and ceiling above the camera, metres.</summary>
    public float Below = 4f;
    public float Above = 14f;

    /// <summary>Flakes let go per second.</summary>
    public float Rate = 320f;

    /// <summary>Seconds of the camera's motion to lead the box by.</summary>
    public float Lead = 0.8f;

    private Camera? camera;
    private Vector3 lastCamera;
    private Vector3 cameraVelocity;
    private float debt;
    private uint randomState;
    private bool filled;

    protected override void OnCreated() => randomState = (uint)Runtime.Random.Range(1, int.MaxValue);

    protected override void OnFrame()
    {
        if (Emitter is null || !FindCamera()) return;
        var at = camera!.Transform.Position;
        float dt = Time.DeltaTime;
        if (!filled)
        {
            lastCamera = at;
            filled = true;
            Release(at, Emitter.Capacity);
            return;
        }
        if (dt <= 0f) return;
        cameraVelocity = Vector3.Lerp(cameraVelocity, (at - lastCamera) / dt, 1f - MathF.Exp(-4f * dt));
        lastCamera = at;
        debt += Rate * dt;
        int due = (int)debt;
        debt -= due;
        Release(at + cameraVelocity * Lead, due);
    }

    private void Release(Vector3 centre, int count)
    {
        var emitter = Emitter!;
        var spot = emitter.Transform;
        for (int i = 0; i < count; i++)
        {
            spot.Position = centre + new Vector3(Spread(Reach), -Below + Unit() * (Above + Below), Spread(Reach));
            emitter.Emit(1);
        }
    }

    private bool FindCamera()
    {
        if (camera is not null && camera.IsActiveAndEnabled && SceneObject.Exists(camera.SceneObject)) return true;
        camera = Camera.Main(Scene);
        return camera is not null;
    }

    private float Spread(float half) => (Unit() * 2f - 1f) * half;

    private float Unit()
    {
        randomState ^= randomState << 13;
        randomState ^= randomState >> 17;
        randomState ^= randomState << 5;
        return (randomState & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
