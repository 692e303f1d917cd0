/*
 * Holds three ready-made vehicles and builds their low-poly models in the scene. Build reads an
 * Entry, adds a body, a cabin and four wheels as child objects through Part, and returns the four
 * materials those children use, so that a caller can recolour the parts by group. Matrices are
 * written scale first and translation after, because System.Numerics applies the left factor
 * first. The look takes its sizes from BodySize and CabinLength; only the wheel radius comes from
 * the physics spec.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content.Vehicles;

/// <summary>The vehicles of the gameplay scene, in garage order: their physics and their low-poly looks.</summary>
public static class StarterModels
{
    /// <summary>
    /// BodySize is width, height and length along x, y and z, and it is set apart from the vector
    /// inside Spec: the hatchback is 0.7 high here and 0.8 there, so a change to one does not carry
    /// over to the other.
    /// </summary>
    public sealed record Entry(string Name, VehicleSpec Spec, Color Body, Color Trim, Vector3 BodySize, float CabinLength);

    public static readonly IReadOnlyList<Entry> All =
    [
        new("Hatchback", new VehicleSpec(new VehicleTuning { Mass = 1050f, Power = 95f, TopSpeed = 150f, Grip = 1.15f }, new Vector3(1.7f, 0.8f, 3.8f), 0.33f),
            Color.FromHex(0xE0523C), Color.FromHex(0x2A2A30), new Vector3(1.7f, 0.7f, 3.8f), 1.9f),
        new("Pickup", new VehicleSpec(new VehicleTuning { Mass = 1700f, Power = 150f, TopSpeed = 160f, Grip = 1.1f, MaxSteerAngle = 32f }, new Vector3(1.9f, 0.9f, 4.8f), 0.4f, AllWheelDrive: true),
            Color.FromHex(0x3E7CB1), Color.FromHex(0xD9D9D9), new Vector3(1.9f, 0.85f, 4.8f), 1.6f),
        new("Sports", new VehicleSpec(new VehicleTuning { Mass = 1250f, Power = 220f, TopSpeed = 210f, Grip = 1.3f, HighSpeedSteerAngle = 6f }, new Vector3(1.8f, 0.6f, 4.2f), 0.34f),
            Color.FromHex(0xF2B134), Color.FromHex(0x1E1E22), new Vector3(1.8f, 0.55f, 4.2f), 1.7f),
    ];

    /// <summary>
    /// Builds the look of <paramref name="entry"/> under <paramref name="vehicle"/>, with its four wheels as children.
    /// The body, the cabin, the front and the rear tyres each get a material of their own, which the wreck blackens.
    /// </summary>
    public static VehicleMaterials Build(SceneObject vehicle, Entry entry)
    {
        var s = entry.BodySize;
        var builder = new FlatMeshBuilder();
        // Half the height plus 0.15 lifts the box clear of the origin; for the hatchback the
        // centre lies at 0.7 / 2 + 0.15 = 0.5.
        builder.Box(Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(0f, s.Y * 0.5f + 0.15f, 0f), entry.Body);
        builder.Box(Matrix4x4.CreateScale(s.X + 0.06f, 0.18f, 0.25f) * Matrix4x4.CreateTranslation(0f, 0.3f, s.Z * 0.5f), entry.Trim);
        builder.Box(Matrix4x4.CreateScale(s.X + 0.06f, 0.18f, 0.25f) * Matrix4x4.CreateTranslation(0f, 0.3f, -s.Z * 0.5f), entry.Trim);
        foreach (float x in new[] { -s.X * 0.35f, s.X * 0.35f })
        {
            builder.Box(Matrix4x4.CreateScale(0.35f, 0.14f, 0.05f) * Matrix4x4.CreateTranslation(x, s.Y * 0.7f + 0.15f, s.Z * 0.5f + 0.01f), Color.FromHex(0xFFF1C2));
            builder.Box(Matrix4x4.CreateScale(0.35f, 0.14f, 0.05f) * Matrix4x4.CreateTranslation(x, s.Y * 0.7f + 0.15f, -s.Z * 0.5f - 0.01f), Color.FromHex(0xC81E1E));
        }
        var body = new Material(entry.Name + " body", Color.White);
        Part(vehicle, "Body", builder.Build(entry.Name), body);

        var cabinBuilder = new FlatMeshBuilder();
        // The centre is 0.37 of the body height above the body's top while half the cabin is
        // 0.375, so the cabin sinks in slightly and leaves no gap.
        cabinBuilder.Box(Matrix4x4.CreateScale(s.X * 0.86f, s.Y * 0.75f, entry.CabinLength) * Matrix4x4.CreateTranslation(0f, s.Y + 0.15f + s.Y * 0.37f, -s.Z * 0.08f), Color.FromHex(0x22303C), entry.Body);
        var cabin = new Material(entry.Name + " cabin", Color.White);
        Part(vehicle, "Cabin", cabinBuilder.Build(entry.Name + " cabin"), cabin);

        var wheelMesh = WheelMesh(entry.Spec.WheelRadius);
        var frontTyres = new Material(entry.Name + " front tyres", Color.White);
        var rearTyres = new Material(entry.Name + " rear tyres", Color.White);
        float r = entry.Spec.WheelRadius;
        foreach (var (name, x, z) in new[] { ("WheelFL", -1f, 1f), ("WheelFR", 1f, 1f), ("WheelRL", -1f, -1f), ("WheelRR", 1f, -1f) })
        {
            // The four wheels share one mesh; the sign of z picks the material, so front and rear
            // tyres can change colour separately.
            var wheel = Part(vehicle, name, wheelMesh, z > 0f ? frontTyres : rearTyres);
            wheel.Transform.LocalPosition = new Vector3(x * (s.X * 0.5f - 0.05f), r - 0.05f, z * s.Z * 0.32f);
        }
        return new VehicleMaterials(body, cabin, frontTyres, rearTyres);
    }

    private static SceneObject Part(SceneObject vehicle, string name, Mesh mesh, Material material)
    {
        var part = vehicle.CreateChild(name);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }

    private static Mesh WheelMesh(float radius)
    {
        var builder = new FlatMeshBuilder();
        // A cylinder lying along x: the tyre, with a lighter hub on each side.
        var lying = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        // The half-length shift must come before the rotation: it centres the 0.28 long cylinder
        // along its axis, which the quarter turn then lays along x. The hub is 0.3 long and
        // shifted by 0.15, so it shows 0.01 past the tyre on each side.
        builder.Cylinder(Matrix4x4.CreateScale(radius * 2f, 0.28f, radius * 2f) * Matrix4x4.CreateTranslation(0f, -0.14f, 0f) * lying, 10, Color.FromHex(0x1C1C1E));
        builder.Cylinder(Matrix4x4.CreateScale(radius * 1.1f, 0.3f, radius * 1.1f) * Matrix4x4.CreateTranslation(0f, -0.15f, 0f) * lying, 6, Color.FromHex(0xB8BCC2));
        return builder.Build("wheel");
    }
}
