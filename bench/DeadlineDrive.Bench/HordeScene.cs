using System.Numerics;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Rig;
using DeadlineDrive.Game.Shared;
using DeadlineDrive.Game.World.Scenery;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Bench;

/// <summary>
/// Level 1 with its world, props and pickups, and the player's vehicle standing in the road near the start, where
/// the horde closes round it (standing, it runs nobody over, and the horde stays whole), seen from where the chase
/// camera would stand. Zombies come from the level's own spawners, or are placed round the vehicle with the spawners
/// taken away.
/// </summary>
internal static class HordeScene
{
    public const string Name = "Horde";

    public static LevelData Level => LevelCatalog.Levels[0]!;

    public static Vector3 Start
    {
        get
        {
            var data = Level;
            return LevelGeometrySet.For(data).GroundPoint(data.Start + 30f, 0f);
        }
    }

    /// <summary>A build list with the one scene: <paramref name="placed"/> zombies around the vehicle, or the level's spawners when 0.</summary>
    public static BuildList Build(int placed) => new BuildList().Add(scene => Build(scene, placed), Name);

    private static void Build(Scene scene, int placed)
    {
        GameLayers.Apply(scene.Runtime.CollisionMatrix);
        var data = Level;
        var level = scene.Instantiate(LevelTemplate.For(data, 1));
        var start = Start;
        if (placed > 0)
        {
            var all = new List<SceneObject>();
            scene.GetAllObjects(all);
            foreach (var o in all) o.GetComponent<EnemyManager>()?.Destroy();
        }

        var entry = VehicleCatalog.All[0];
        var car = PlayerVehicleFactory.Build(scene, level.Transform, entry.Name, GameplayVehicles.Spec(entry), new Parked(), v => GameplayVehicles.Model(v, entry));
        car.Transform.Position = start + new Vector3(0f, 0.6f, 0f);
        car.SetActive(true);
        // Where the chase camera stands behind a vehicle at rest: the animators pose by their distance from it.
        var view = scene.Create("Main Camera");
        view.Tag = Camera.MainCameraTag;
        view.AddComponent<Camera>().FarClip = 900f;
        view.Transform.Position = car.Transform.Position + new Vector3(0f, 2.5f, -7f);
        view.Transform.LookAt(car.Transform.Position + Vector3.UnitY);
        for (int i = 0; i < placed; i++) scene.Instantiate(ZombieTemplates.Zombie, ZombieStart(start, i), Quaternion.Identity);
    }

    /// <summary>A spiral of zombies from 8 m out, a little over a metre apart (500 reach 33 m).</summary>
    private static Vector3 ZombieStart(Vector3 centre, int index)
    {
        float turn = index * 2.39996323f;
        float distance = 8f + MathF.Sqrt(index) * 1.1f;
        return centre + new Vector3(MathF.Cos(turn) * distance, 0f, MathF.Sin(turn) * distance);
    }

    /// <summary>Holds the handbrake for ever.</summary>
    private sealed class Parked : IDrivingInput
    {
        public DrivingCommand Read(Runtime runtime) => new(0f, 0f, true);
    }
}
