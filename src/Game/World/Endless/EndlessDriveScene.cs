using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Endless.Types;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>
/// "EndlessDrive": the straight street with its rails and repeating ground, the vehicle, zombies and roadblocks that
/// burst apart, fuel and first-aid pickups, the ready-go banner, the HUD, the pause and game-over screens, and the
/// controller on the object tagged "GameController", whose audio source plays the run's sounds.
/// </summary>
public static class EndlessDriveScene
{
    public const string ControllerName = "GameController";

    public const float TankSize = 30f;

    public const int PickupRate = 20;

    public static void Build(Scene scene)
    {
        scene.Runtime.Time.TimeScale = 1f;
        EndlessStreet.Sky(scene);
        var cameraHolder = EndlessStreet.Camera(scene);
        var ground = EndlessStreet.Ground(scene);
        var player = EndlessStreet.Vehicle(scene).AddComponent<GVNPlayer>();
        player.deathEffect = EndlessEffects.Wreck;
        // A small tank: 15 s at the starting speed, so the cans that come every twenty obstacles are what keeps a run going.
        player.fuel = TankSize;

        var holder = scene.Create(ControllerName);
        holder.Tag = ControllerName;
        var voice = holder.AddComponent<AudioSource>();
        voice.Volume = 1f;
        var controller = holder.AddComponent<GVNGameController>();
        controller.playerObject = player;
        controller.groundObject = ground.Transform;
        controller.streetEdgeEffect = RailSparks(cameraHolder);
        controller.streetEdgeSound = EndlessSounds.Rail;
        controller.soundGameOver = EndlessSounds.GameOver;
        controller.readyGoEffect = EndlessHud.ReadyGo;
        controller.spawnObstacles.Add(new Spawn { spawnObject = EndlessTemplates.Zombie, spawnChance = 3, spawnGap = 2 });
        controller.spawnObstacles.Add(new Spawn { spawnObject = EndlessTemplates.Roadblock, spawnChance = 1, spawnGap = 5 });
        controller.spawnPickupRate = PickupRate;
        controller.spawnPickups.AddRange([EndlessTemplates.Fuel, EndlessTemplates.Fuel, EndlessTemplates.Health]);
        EndlessHud.Build(scene, controller);
    }

    /// <summary>The street, its sky and a parked vehicle under the camera: the backdrop of the endless drive's menu.</summary>
    public static void Backdrop(Scene scene)
    {
        EndlessStreet.Sky(scene);
        var holder = EndlessStreet.Camera(scene);
        holder.Transform.Position = new System.Numerics.Vector3(0f, -2.5f, 3f);
        EndlessStreet.Ground(scene);
        var parked = EndlessStreet.Vehicle(scene);
        parked.Transform.Position = new System.Numerics.Vector3(0f, 0f, 9f);
        parked.Transform.EulerAngles = new System.Numerics.Vector3(0f, 200f, 0f);
    }

    /// <summary>The rail's sparks ride with the camera holder along the street, at the right rail; a scale of −1 mirrors them to the left.</summary>
    private static Transform RailSparks(SceneObject cameraHolder)
    {
        var effect = cameraHolder.CreateChild("streetEdgeEffect");
        var particle = effect.CreateChild("Particle");
        particle.Transform.LocalPosition = new System.Numerics.Vector3(EndlessModels.RailX - 0.1f, 0.45f, 0f);
        var sparks = particle.AddComponent<ParticleEmitter>();
        sparks.PlayOnActivate = false;
        sparks.EmissionRate = 0f;
        sparks.Speed = 4f;
        sparks.Spread = 60f;
        sparks.GravityScale = 1f;
        sparks.Lifetime = 0.5f;
        sparks.StartSize = 0.12f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = Color.FromHex(0xFFE08A);
        sparks.EndColor = Color.FromHex(0xFF7020).WithAlpha(0f);
        sparks.Additive = true;
        return effect.Transform;
    }
}
