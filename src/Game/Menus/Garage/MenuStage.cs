using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.Menus.Garage;

/// <summary>
/// The 3D room behind the menus: a workshop showroom with a roller door and a light band on the back wall, a tool
/// wall with its bench and stacked tyres on the side wall, a slowly turning turntable lit by a warm key light and a
/// cool rim light, and the main camera looking at it. Vehicles put on the turntable are scaled to fit it.
/// </summary>
internal static class MenuStage
{
    private const float TurntableRadius = 3.4f;
    private const float TurntableHeight = 0.14f;

    /// <summary>How far apart the stands of <see cref="BuildRow"/> stand, centre to centre.</summary>
    public const float RowSpacing = 7f;

    private const float ShowroomLeftWall = -12f;

    /// <summary>Builds the room and returns the turntable, on which the caller puts its vehicles.</summary>
    public static Transform Build(Scene scene)
    {
        Room(scene, ShowroomLeftWall, [Vector3.Zero], fogStart: 14f);
        var camera = MainCamera(scene);
        camera.Position = new Vector3(5.2f, 2.5f, 6.4f);
        camera.LookAt(new Vector3(0f, 0.8f, 0f));
        return Stand(scene, "Turntable");
    }

    /// <summary>
    /// Builds the room with <paramref name="count"/> turning stands in a row along the x axis, centred on the origin,
    /// the camera taking them in from the front; returns the stands' centres, left to right as the camera sees them. What stands on them is the caller's.
    /// </summary>
    public static Vector3[] BuildRow(Scene scene, int count)
    {
        // Looking at the row from the front (from +z), the first stand is on the left, at the highest x.
        float halfRow = (count - 1) * 0.5f * RowSpacing;
        var centres = new Vector3[count];
        for (int stand = 0; stand < count; stand++) centres[stand] = new Vector3(halfRow - stand * RowSpacing, 0f, 0f);
        // The side wall stands clear of the outermost stand, so that a camera in front of it never looks through the wall.
        Room(scene, MathF.Min(ShowroomLeftWall, -halfRow - TurntableRadius - 4f), centres, fogStart: 26f);
        var camera = MainCamera(scene);
        camera.Position = new Vector3(0f, 6.5f, 27f);
        camera.LookAt(new Vector3(0f, 0.8f, 0f));
        for (int stand = 0; stand < count; stand++) Stand(scene, "Turntable " + (stand + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Position = centres[stand];
        return centres;
    }

    /// <summary>An upright turntable at <paramref name="centre"/> under <paramref name="parent"/>, turning on its own, for a vehicle to stand on.</summary>
    public static Transform VehicleStand(SceneObject parent, string name, Vector3 centre)
    {
        var stand = parent.CreateChild(name);
        stand.Transform.SetPositionAndRotation(centre, Quaternion.Identity);
        stand.AddComponent<Turntable>();
        return stand.Transform;
    }

    private static void Room(Scene scene, float leftWall, Vector3[] plinths, float fogStart)
    {
        var settings = scene.GetSystem<RenderSettings>();
        settings.DrawSky = false;
        settings.Background = Color.FromHex(0x171B22);
        settings.Ambient = new Color(0.32f, 0.32f, 0.38f);
        settings.FogColor = Color.FromHex(0x171B22);
        settings.FogStart = fogStart;
        settings.FogEnd = fogStart + 26f;

        Light(scene, "Key Light", LightKind.Directional, new Vector3(6f, 9f, 5f), Color.FromHex(0xFFE2C4), 1.1f);
        Light(scene, "Rim Light", LightKind.Directional, new Vector3(-6f, 5f, -8f), Color.FromHex(0x9CC4FF), 0.55f);
        var lamp = Light(scene, "Stage Lamp", LightKind.Point, new Vector3(0f, 4.5f, 0f), Color.FromHex(0xFFD9B0), 1.2f);
        lamp.Range = 12f;

        var room = scene.Create("Showroom");
        Renderer(room, RoomMesh(leftWall, plinths), isStatic: true);
    }

    private static Transform MainCamera(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 38f;
        return camera.Transform;
    }

    private static Transform Stand(Scene scene, string name)
    {
        var turntable = scene.Create(name);
        turntable.AddComponent<Turntable>();
        var disc = turntable.CreateChild(name + " disc");
        Renderer(disc, DiscMesh(), isStatic: false);
        return turntable.Transform;
    }

    /// <summary>Puts a vehicle model on the turntable, scaled down when it is too big for it (the bus, the trucks).</summary>
    public static SceneObject AddVehicle(Scene scene, Transform turntable, VehicleEntry entry, string name)
    {
        var model = VehicleModel.Build(scene, entry, name, turntable);
        var size = VehicleModel.Size(entry);
        float scale = MathF.Min(1f, MathF.Min(2f * TurntableRadius * 0.78f / size.Z, 2.7f / size.Y));
        model.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = new Vector3(0f, TurntableHeight, 0f);
        return model;
    }

    private static Light Light(Scene scene, string name, LightKind kind, Vector3 position, Color colour, float intensity)
    {
        var holder = scene.Create(name);
        holder.Transform.Position = position;
        holder.Transform.LookAt(Vector3.Zero);
        var light = holder.AddComponent<Light>();
        light.Kind = kind;
        light.Color = colour;
        light.Intensity = intensity;
        return light;
    }

    private static void Renderer(SceneObject target, Mesh mesh, bool isStatic)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = VehicleModel.Paint;
        renderer.IsStatic = isStatic;
    }

    private static Mesh RoomMesh(float leftWall, Vector3[] plinths)
    {
        var builder = new FlatMeshBuilder();
        builder.Box(Matrix4x4.CreateScale(60f, 0.2f, 60f) * Matrix4x4.CreateTranslation(0f, -0.1f, 0f), Color.FromHex(0x22262E), Color.FromHex(0x2A2F38));
        foreach (var plinth in plinths)
        {
            builder.Cylinder(Matrix4x4.CreateScale(2f * TurntableRadius + 1.2f, 0.04f, 2f * TurntableRadius + 1.2f) * Matrix4x4.CreateTranslation(plinth), 40, Color.FromHex(0x3A2A26));
        }
        builder.Box(Matrix4x4.CreateScale(60f, 14f, 0.4f) * Matrix4x4.CreateTranslation(0f, 7f, -12f), Color.FromHex(0x1C2027));
        builder.Box(Matrix4x4.CreateScale(0.4f, 14f, 40f) * Matrix4x4.CreateTranslation(leftWall, 7f, 0f), Color.FromHex(0x1A1E25));
        RollerDoor(builder, new Vector3(-3.8f, 0f, -11.8f));
        // A warm light band along the top of the back wall, and a kerb of the accent colour where the walls meet the floor.
        builder.Box(Matrix4x4.CreateScale(60f, 0.3f, 0.12f) * Matrix4x4.CreateTranslation(0f, 6.1f, -11.74f), Color.FromHex(0xFFD9A0));
        builder.Box(Matrix4x4.CreateScale(60f, 0.18f, 0.12f) * Matrix4x4.CreateTranslation(0f, 0.09f, -11.74f), Color.FromHex(0xE0523C));
        builder.Box(Matrix4x4.CreateScale(0.12f, 0.18f, 30f) * Matrix4x4.CreateTranslation(leftWall + 0.26f, 0.09f, 0f), Color.FromHex(0xE0523C));
        ToolWall(builder, new Vector3(leftWall + 0.25f, 0f, -4.2f));
        for (int stack = 0; stack < 3; stack++) Tyres(builder, new Vector3(leftWall + 1.4f + stack * 1.05f, 0f, -10.5f + (stack % 2) * 0.4f), 4 - stack);
        return builder.Build("showroom");
    }

    /// <summary>A closed roller door in a frame, its slats picked out by lighter lines.</summary>
    private static void RollerDoor(FlatMeshBuilder builder, Vector3 bottomCentre)
    {
        const float width = 7f, height = 5.2f;
        var frame = Color.FromHex(0x3A404A);
        builder.Box(Matrix4x4.CreateScale(width + 0.6f, height + 0.4f, 0.1f) * Matrix4x4.CreateTranslation(bottomCentre + new Vector3(0f, (height + 0.4f) / 2f, 0f)), frame);
        builder.Box(Matrix4x4.CreateScale(width, height, 0.14f) * Matrix4x4.CreateTranslation(bottomCentre + new Vector3(0f, height / 2f, 0.05f)), Color.FromHex(0x5A6270));
        for (float y = 0.35f; y < height; y += 0.35f)
        {
            builder.Box(Matrix4x4.CreateScale(width, 0.05f, 0.05f) * Matrix4x4.CreateTranslation(bottomCentre + new Vector3(0f, y, 0.14f)), Color.FromHex(0x737C8A));
        }
    }

    /// <summary>A pegboard of tools over a workbench, on the side wall.</summary>
    private static void ToolWall(FlatMeshBuilder builder, Vector3 foot)
    {
        var wood = Color.FromHex(0x6B4A32);
        var steel = Color.FromHex(0x9AA3AE);
        builder.Box(Matrix4x4.CreateScale(0.08f, 2.2f, 5f) * Matrix4x4.CreateTranslation(foot + new Vector3(0.05f, 2.9f, 0f)), Color.FromHex(0x8C7A5C));
        for (int tool = 0; tool < 7; tool++)
        {
            float z = -2.1f + tool * 0.7f, length = 0.5f + (tool % 3) * 0.25f;
            builder.Box(Matrix4x4.CreateScale(0.06f, length, 0.1f) * Matrix4x4.CreateTranslation(foot + new Vector3(0.12f, 3.1f, z)), tool % 2 == 0 ? steel : Color.FromHex(0xC0392B));
        }
        builder.Box(Matrix4x4.CreateScale(1.1f, 0.12f, 5f) * Matrix4x4.CreateTranslation(foot + new Vector3(0.6f, 1f, 0f)), wood, Color.FromHex(0x7D5A3E));
        builder.Box(Matrix4x4.CreateScale(1f, 0.9f, 0.12f) * Matrix4x4.CreateTranslation(foot + new Vector3(0.6f, 0.45f, -2.3f)), Color.FromHex(0x2E333B));
        builder.Box(Matrix4x4.CreateScale(1f, 0.9f, 0.12f) * Matrix4x4.CreateTranslation(foot + new Vector3(0.6f, 0.45f, 2.3f)), Color.FromHex(0x2E333B));
        builder.Box(Matrix4x4.CreateScale(0.6f, 0.45f, 0.9f) * Matrix4x4.CreateTranslation(foot + new Vector3(0.5f, 1.28f, 1.2f)), Color.FromHex(0xC0392B), Color.FromHex(0xD04A3A));
    }

    private static void Tyres(FlatMeshBuilder builder, Vector3 foot, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var at = foot + new Vector3(0f, 0.16f + i * 0.32f, 0f);
            builder.Cylinder(Matrix4x4.CreateScale(0.95f, 0.3f, 0.95f) * Matrix4x4.CreateTranslation(at), 16, Color.FromHex(0x15171B));
            builder.Cylinder(Matrix4x4.CreateScale(0.5f, 0.31f, 0.5f) * Matrix4x4.CreateTranslation(at), 12, Color.FromHex(0x3A3F47));
        }
    }

    private static Mesh DiscMesh()
    {
        var builder = new FlatMeshBuilder();
        builder.Cylinder(Matrix4x4.CreateScale(2f * TurntableRadius, TurntableHeight, 2f * TurntableRadius), 36, Color.FromHex(0x4A4F58));
        builder.Cylinder(Matrix4x4.CreateScale(2f * TurntableRadius + 0.16f, TurntableHeight * 0.6f, 2f * TurntableRadius + 0.16f), 36, Color.FromHex(0xE0523C));
        for (int mark = 0; mark < 12; mark++)
        {
            float angle = MathF.Tau * mark / 12f;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (TurntableRadius - 0.35f);
            builder.Box(Matrix4x4.CreateScale(0.12f, 0.02f, 0.4f) * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(at + new Vector3(0f, TurntableHeight, 0f)), Color.FromHex(0x8A909A));
        }
        return builder.Build("turntable");
    }
}
