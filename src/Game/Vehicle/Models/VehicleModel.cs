using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Vehicle.Models;

/// <summary>
/// The low-poly model of a catalogue vehicle: a root at road level under the body's centre, facing +z, with the
/// body as the child "Body" and the four wheels as the children "WheelFL", "WheelFR", "WheelRL" and "WheelRR",
/// each placed on its hub at rest with the axle along x, so that the vehicle package can spin and steer them, and
/// the head and tail lamps' glass as the child "Lamps", drawn lit.
/// Meshes are built once per vehicle and shared by every copy.
/// </summary>
public static class VehicleModel
{
    public const string BodyName = "Body";
    public const string FrontLeft = "WheelFL";
    public const string FrontRight = "WheelFR";
    public const string RearLeft = "WheelRL";
    public const string RearRight = "WheelRR";
    public const string LampsName = "Lamps";

    private static readonly (Mesh Body, Mesh Lamps)?[] Bodies = new (Mesh, Mesh)?[VehicleCatalog.Count];
    private static readonly Mesh?[] Wheels = new Mesh?[VehicleCatalog.Count];

    /// <summary>One material for every vehicle: the colours live in the meshes.</summary>
    public static Material Paint { get; } = new("vehicle paint", Color.White);

    /// <summary>Head and tail lamps are lit: they show their own colour whatever light falls on them.</summary>
    public static Material LampGlass { get; } = new("vehicle lamps", Color.White) { Unlit = true };

    public static SceneObject Build(Scene scene, VehicleEntry entry, string name, Transform? parent = null)
    {
        var root = scene.Create(name, parent);
        BuildInto(root, entry);
        return root;
    }

    /// <summary>Builds the body and the four wheels as children of an object that already stands in the scene.</summary>
    public static void BuildInto(SceneObject root, VehicleEntry entry)
    {
        var body = root.CreateChild(BodyName);
        AddRenderer(body, BodyMesh(entry));
        var lamps = root.CreateChild(LampsName);
        AddRenderer(lamps, LampMesh(entry)).SharedMaterial = LampGlass;
        lamps.GetComponent<MeshRenderer>()!.CastShadows = false;

        var look = entry.Look;
        float halfL = look.Length / 2f;
        float front = halfL - look.FrontOverhang, rear = -halfL + look.RearOverhang;
        float x = look.Style == BodyStyle.Monster ? look.Width / 2f + 0.1f : look.Width / 2f - look.WheelWidth / 2f + 0.03f;
        var wheel = WheelMesh(entry);
        Wheel(root, FrontLeft, new Vector3(-x, look.WheelRadius, front), wheel);
        Wheel(root, FrontRight, new Vector3(x, look.WheelRadius, front), wheel);
        Wheel(root, RearLeft, new Vector3(-x, look.WheelRadius, rear), wheel);
        Wheel(root, RearRight, new Vector3(x, look.WheelRadius, rear), wheel);
    }

    /// <summary>The size of the model's box, for framing it in a view.</summary>
    public static Vector3 Size(VehicleEntry entry)
    {
        var bounds = BodyMesh(entry).Bounds;
        var look = entry.Look;
        float width = Math.Max(bounds.Size.X, look.Style == BodyStyle.Monster ? look.Width + 0.2f + look.WheelWidth * 2f : look.Width);
        return new Vector3(width, Math.Max(bounds.Max.Y, look.WheelRadius * 2f), bounds.Size.Z);
    }

    internal static Mesh BodyMesh(VehicleEntry entry) => (Bodies[entry.Number - 1] ??= VehicleBodyMesh.Build(entry)).Body;

    internal static Mesh LampMesh(VehicleEntry entry) => (Bodies[entry.Number - 1] ??= VehicleBodyMesh.Build(entry)).Lamps;

    private static Mesh WheelMesh(VehicleEntry entry) => Wheels[entry.Number - 1] ??= VehicleWheelMesh.Build(entry.Look);

    private static void Wheel(SceneObject root, string name, Vector3 hub, Mesh mesh)
    {
        var wheel = root.CreateChild(name);
        wheel.Transform.LocalPosition = hub;
        AddRenderer(wheel, mesh);
    }

    private static MeshRenderer AddRenderer(SceneObject target, Mesh mesh)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = Paint;
        return renderer;
    }
}
