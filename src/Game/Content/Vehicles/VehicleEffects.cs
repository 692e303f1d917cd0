/*
 * Builds the effect objects that hang under a vehicle. Each public method makes an inactive root
 * through Hidden, fills it with pieces through Piece, and returns the root for the caller to
 * switch on. Motion comes from Flicker and Drift components, whose phases and starting ages are
 * computed from the loop index, so an effect looks the same each time it is built. Meshes and base
 * materials are static and shared by all vehicles, and tinted pieces get a colour of their own.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World;

namespace DeadlineDrive.Game.Content.Vehicles;

/// <summary>
/// The effects a vehicle carries, hidden until shown: fire on the bonnet of a wreck, sparks rising at a refuel, a glow
/// on the ground under the vehicle, and confetti at the finish. Each is a handful of small glowing solids that
/// flicker or drift and loop while shown.
/// </summary>
public static class VehicleEffects
{
    /// <summary>
    /// These three materials are shared by every effect built here, so changing one at run time
    /// would change all the pieces that still use it.
    /// </summary>
    private static readonly Material Glowing = new("effect", Color.White) { Unlit = true };
    private static readonly Material Smoke = new("smoke", Color.White) { Transparent = true };
    private static readonly Material Halo = new("halo", Color.White.WithAlpha(0.75f)) { Unlit = true, Transparent = true };

    private static readonly Color[] FlameColours = [Color.FromHex(0xFF7A1A), Color.FromHex(0xFFC93C), Color.FromHex(0xE8431C), Color.FromHex(0xFFA02E)];
    private static readonly Color[] ConfettiColours = [Color.FromHex(0xF2B134), Color.FromHex(0xE0523C), Color.FromHex(0x3E7CB1), Color.FromHex(0x5FCB5A), Color.FromHex(0xF4F4F4)];

    /// <summary>
    /// Flame, Spark and Scrap are white so that a tint decides their colour. Puff and RingSegment
    /// carry their colour in their vertices instead, and are placed with a null tint.
    /// </summary>
    private static readonly Mesh Flame = Solid("flame", b => b.Cone(Matrix4x4.Identity, 6, Color.White));
    private static readonly Mesh Puff = Solid("puff", b => b.Ball(Matrix4x4.Identity, Color.FromHex(0x3A3634, 0.55f)));
    private static readonly Mesh Spark = Solid("spark", b => b.Ball(Matrix4x4.Identity, Color.White));
    private static readonly Mesh Scrap = Solid("scrap", b => b.Box(Matrix4x4.Identity, Color.White));
    private static readonly Mesh RingSegment = Solid("ring", b => b.Box(Matrix4x4.Identity, Color.FromHex(0x9BFF7A)));

    /// <summary>Flames and smoke over the front of a body of <paramref name="size"/>, with a warm light.</summary>
    public static SceneObject Fire(SceneObject vehicle, string name, Vector3 size)
    {
        // The root sits just above the body and forward of its middle: a body 1.4 high and 4.5
        // long puts it at y 1.6 and z 0.99.
        var fire = Hidden(vehicle, name, new Vector3(0f, size.Y + 0.2f, size.Z * 0.22f));
        for (int i = 0; i < 7; i++)
        {
            // Steps of 2.4 radians, about 137.5 degrees, keep successive flames from lining up.
            // The first stands in the middle and the others move outwards, from a reach of 0.33 to
            // 0.73, while their height falls from 1.38 to 0.78.
            float angle = i * 2.4f;
            float reach = i == 0 ? 0f : 0.25f + 0.08f * i;
            var at = new Vector3(MathF.Sin(angle) * reach * size.X * 0.5f, 0f, MathF.Cos(angle) * reach);
            float height = 1.5f - 0.12f * i;
            var flame = Piece(fire, "Flame", Flame, Glowing, at, new Vector3(0.55f, height, 0.55f), FlameColours[i % FlameColours.Length]);
            var flicker = flame.AddComponent<Flicker>();
            // Rate and phase differ from flame to flame, so that they do not pulse in step.
            flicker.Rate = 8f + i * 1.7f;
            flicker.Amount = 0.22f;
            flicker.Phase = i * 1.9f;
        }
        for (int i = 0; i < 4; i++)
        {
            var puff = Piece(fire, "Smoke", Puff, Smoke, new Vector3(0f, 1.2f, 0f), new Vector3(0.9f), null);
            var drift = puff.AddComponent<Drift>();
            // Sideways speeds come out as -0.3, -0.1, 0.1 and 0.3, which fans the four puffs out
            // evenly about the middle.
            drift.Velocity = new Vector3(0.2f * (i - 1.5f), 1.8f, -0.7f);
            drift.Lifetime = 2f;
            // Starting ages of 0, 0.5, 1 and 1.5 spread the puffs over the lifetime of 2. Changing
            // the count or the lifetime means changing this step too, or the smoke comes in
            // bursts.
            drift.Age = i * 0.5f;
            drift.Shrinks = false;
        }
        var light = fire.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = Color.FromHex(0xFF8A3C);
        light.Intensity = 2.2f;
        light.Range = 9f;
        return fire;
    }

    /// <summary>Green sparks rising all round a body of <paramref name="size"/>.</summary>
    public static SceneObject RefuelSparks(SceneObject vehicle, string name, Vector3 size)
    {
        var sparks = Hidden(vehicle, name, Vector3.Zero);
        const int count = 12;
        for (int i = 0; i < count; i++)
        {
            float angle = MathF.Tau * i / count;
            // An ellipse that follows the body's footprint and stays outside it: a body 2 wide and
            // 4 long gives half-axes of 1.4 and 2.3.
            var at = new Vector3(MathF.Sin(angle) * (size.X * 0.5f + 0.4f), 0.2f, MathF.Cos(angle) * (size.Z * 0.5f + 0.3f));
            var spark = Piece(sparks, "Spark", Spark, Glowing, at, new Vector3(0.18f, 0.32f, 0.18f), i % 2 == 0 ? Color.FromHex(0x7CFF6B) : Color.FromHex(0xD8FF5A));
            var drift = spark.AddComponent<Drift>();
            drift.Velocity = new Vector3(0f, 2.4f, 0f);
            drift.Lifetime = 1.1f;
            // The remainder keeps the age below the lifetime: spark 3 gets 1.11 % 1.1 = 0.01.
            // Neighbouring sparks therefore start at scattered heights.
            drift.Age = (i * 0.37f) % 1.1f;
            drift.SpinDegreesPerSecond = 240f;
        }
        return sparks;
    }

    /// <summary>A glowing ring on the ground round the vehicle, breathing slowly.</summary>
    public static SceneObject GroundGlow(SceneObject vehicle, string name, Vector3 size)
    {
        var glow = Hidden(vehicle, name, new Vector3(0f, 0.06f, 0f));
        // A circle sized by the longer side, so a body 2 by 4.5 gets a radius of 2.79, past its
        // half length of 2.25.
        float radius = Math.Max(size.X, size.Z) * 0.62f;
        const int segments = 18;
        for (int i = 0; i < segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            var segment = Piece(glow, "GlowSegment", RingSegment, Halo, new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius), new Vector3(radius * 0.36f, 0.04f, 0.22f), null);
            // The angle is in radians and the Euler angles are in degrees. Each segment is turned
            // 20 degrees further than the one before.
            segment.Transform.LocalEulerAngles = new Vector3(0f, angle * 180f / MathF.PI + 90f, 0f);
        }
        // One Flicker on the root, unlike the one per flame in Fire, makes the ring breathe as a
        // whole.
        var breathe = glow.AddComponent<Flicker>();
        breathe.Rate = 3f;
        breathe.Amount = 0.08f;
        return glow;
    }

    /// <summary>Confetti falling over the vehicle.</summary>
    public static SceneObject Confetti(SceneObject vehicle, string name)
    {
        var confetti = Hidden(vehicle, name, new Vector3(0f, 5.5f, 0f));
        const int count = 28;
        for (int i = 0; i < count; i++)
        {
            float angle = i * 2.39996f;
            // The square root spreads the scraps over the area instead of crowding them at the
            // centre; reach runs from about 0.95 to 3.18.
            float reach = 0.6f + 2.6f * MathF.Sqrt((i + 0.5f) / count);
            var at = new Vector3(MathF.Sin(angle) * reach, (i % 5) * 0.35f, MathF.Cos(angle) * reach);
            var scrap = Piece(confetti, "Confetti", Scrap, Glowing, at, new Vector3(0.28f, 0.03f, 0.16f), ConfettiColours[i % ConfettiColours.Length]);
            scrap.Transform.LocalEulerAngles = new Vector3(25f * (i % 3), 37f * i, 0f);
            var drift = scrap.AddComponent<Drift>();
            drift.Velocity = new Vector3(0.3f * MathF.Cos(angle), -1.7f, 0.3f * MathF.Sin(angle));
            drift.Lifetime = 3f;
            drift.Age = (i * 0.41f) % 3f;
            drift.SpinDegreesPerSecond = 180f + 15f * (i % 7);
            drift.Shrinks = false;
        }
        return confetti;
    }

    /// <summary>
    /// Creates the effect's root as a child of the vehicle, so that it moves along with it, and
    /// leaves it inactive.
    /// </summary>
    private static SceneObject Hidden(SceneObject vehicle, string name, Vector3 at)
    {
        var effect = vehicle.CreateChild(name);
        effect.Transform.LocalPosition = at;
        effect.SetActive(false);
        return effect;
    }

    /// <summary>One piece of an effect; a tint gives it a material of its own colour over the shared white mesh.</summary>
    private static SceneObject Piece(SceneObject effect, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale, Color? tint)
    {
        var piece = effect.CreateChild(name);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalScale = scale;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        // The colour is set through Material, not SharedMaterial, because writing to the shared
        // one would recolour the other pieces that use it.
        if (tint is { } colour) renderer.Material!.Color = colour;
        return piece;
    }

    private static Mesh Solid(string name, Action<FlatMeshBuilder> shape)
    {
        var builder = new FlatMeshBuilder();
        shape(builder);
        return builder.Build(name);
    }
}
