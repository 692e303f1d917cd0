using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>
/// The straight street of the endless drive, its light and sky, the camera over it and the vehicle on it. The street
/// is a run of tiles under one ground object that the controller moves on by one tile as the vehicle passes, so
/// the street never ends and never grows.
/// </summary>
internal static class EndlessStreet
{
    public const float TileLength = 20f;

    /// <summary>Tiles behind the ground object's origin and ahead of it: enough to reach the fog either way.</summary>
    private const int TilesBehind = 1;
    private const int TilesAhead = 4;

    /// <summary>The vehicle is made at this size, to suit a street four units wide.</summary>
    public const float VehicleScale = 0.5f;

    public static readonly Vector3 CameraOffset = new(0f, 7.5f, -7.5f);

    public static void Sky(Scene scene)
    {
        var settings = scene.GetSystem<RenderSettings>();
        settings.SkyTop = Color.FromHex(0x2E4C7E);
        settings.SkyHorizon = Color.FromHex(0xF0A46C);
        settings.FogColor = Color.FromHex(0xD8A07A);
        settings.FogStart = 30f;
        settings.FogEnd = 85f;
        settings.Ambient = new Color(0.42f, 0.4f, 0.44f);

        var sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex(0xFFE4C8);
        light.Intensity = 1.1f;
    }

    /// <summary>The camera rig: a holder that follows the vehicle along the street, with the camera looking down the street from behind.</summary>
    public static SceneObject Camera(Scene scene)
    {
        var holder = scene.Create("Camera Holder");
        var camera = holder.CreateChild("Main Camera");
        camera.Tag = Engine.Rendering.Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.Transform.LocalPosition = CameraOffset;
        camera.Transform.LookAt(new Vector3(0f, 0f, 6f));
        return holder;
    }

    public static SceneObject Ground(Scene scene)
    {
        var ground = scene.Create("Ground");
        for (int tile = -TilesBehind; tile < TilesAhead; tile++)
        {
            var piece = ground.CreateChild("Street tile");
            piece.Transform.LocalPosition = new Vector3(0f, 0f, tile * TileLength);
            EndlessModels.Show(piece, EndlessModels.StreetTile.Value);
        }
        // The gibs land on this; the vehicle never touches it, it glides at road level.
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(30f, 1f, TileLength * (TilesBehind + TilesAhead));
        floor.Center = new Vector3(0f, -0.5f, TileLength * (TilesAhead - TilesBehind) * 0.5f - TileLength * 0.5f);
        return ground;
    }

    /// <summary>The player's vehicle: the chosen one of the garage (the first while none is chosen), on a kinematic body that the touchables sense.</summary>
    public static SceneObject Vehicle(Scene scene)
    {
        var player = scene.Create("Player");
        player.Tag = "Player";
        int chosen = scene.Runtime.Prefs.GetInt(Progress.PrefKeys.Vehicle);
        var entry = VehicleCatalog.Get(chosen is >= 1 and <= VehicleCatalog.Count ? chosen : 1);
        var model = VehicleModel.Build(scene, entry, "Model", player.Transform);
        model.Transform.LocalScale = new Vector3(VehicleScale);
        var size = VehicleModel.Size(entry) * VehicleScale;
        var body = player.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = player.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        return player;
    }
}
