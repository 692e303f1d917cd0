using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Shared.Effects;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Vehicle.Rig;

/// <summary>
/// The effects a vehicle carries, hidden until shown: fire and smoke on the bonnet of a wreck, sparks rising at a
/// refuel, a glow on the ground under the vehicle, and confetti at the finish. Flames and glow are small glowing
/// solids that flicker; smoke, sparks and confetti are particles, which start afresh each time they are shown.
/// </summary>
public static class VehicleEffects
{
    private static readonly Material Glowing = new("effect", Color.White) { Unlit = true };
    private static readonly Material Halo = new("halo", Color.White.WithAlpha(0.75f)) { Unlit = true, Transparent = true };

    private static readonly Color[] FlameColours = [Color.FromHex(0xFF7A1A), Color.FromHex(0xFFC93C), Color.FromHex(0xE8431C), Color.FromHex(0xFFA02E)];
    private static readonly Color[] ConfettiColours = [Color.FromHex(0xF2B134), Color.FromHex(0xE0523C), Color.FromHex(0x3E7CB1), Color.FromHex(0x5FCB5A), Color.FromHex(0xF4F4F4)];

    private static readonly Mesh Flame = Solid("flame", b => b.Cone(Matrix4x4.Identity, 6, Color.White));
    private static readonly Mesh RingSegment = Solid("ring", b => b.Box(Matrix4x4.Identity, Color.FromHex(0x9BFF7A)));

    /// <summary>Flames and smoke over the front of a body of <paramref name="size"/>, with a warm light.</summary>
    public static SceneObject Fire(SceneObject vehicle, string name, Vector3 size)
    {
        var fire = Hidden(vehicle, name, new Vector3(0f, size.Y + 0.2f, size.Z * 0.22f));
        for (int i = 0; i < 7; i++)
        {
            float angle = i * 2.4f;
            float reach = i == 0 ? 0f : 0.25f + 0.08f * i;
            var at = new Vector3(MathF.Sin(angle) * reach * size.X * 0.5f, 0f, MathF.Cos(angle) * reach);
            float height = 1.5f - 0.12f * i;
            var flame = Piece(fire, "Flame", Flame, Glowing, at, new Vector3(0.55f, height, 0.55f), FlameColours[i % FlameColours.Length]);
            var flicker = flame.AddComponent<Flicker>();
            flicker.Rate = 8f + i * 1.7f;
            flicker.Amount = 0.22f;
            flicker.Phase = i * 1.9f;
        }
        var smoke = fire.CreateChild("Smoke");
        smoke.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        ParticlePresets.FireSmoke.ApplyTo(smoke.AddComponent<ParticleEmitter>());
        var light = fire.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = Color.FromHex(0xFF8A3C);
        light.Intensity = 2.2f;
        light.Range = 9f;
        return fire;
    }

    /// <summary>Green sparks rising round the vehicle.</summary>
    public static SceneObject RefuelSparks(SceneObject vehicle, string name, Vector3 size)
    {
        var sparks = Hidden(vehicle, name, new Vector3(0f, 0.2f, 0f));
        var look = ParticlePresets.RefuelSparks;
        (look with { Spread = look.Spread + size.Z * 2f }).ApplyTo(sparks.AddComponent<ParticleEmitter>());
        return sparks;
    }

    /// <summary>A glowing ring on the ground round the vehicle, breathing slowly.</summary>
    public static SceneObject GroundGlow(SceneObject vehicle, string name, Vector3 size)
    {
        var glow = Hidden(vehicle, name, new Vector3(0f, 0.06f, 0f));
        float radius = Math.Max(size.X, size.Z) * 0.62f;
        const int segments = 18;
        for (int i = 0; i < segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            var segment = Piece(glow, "GlowSegment", RingSegment, Halo, new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius), new Vector3(radius * 0.36f, 0.04f, 0.22f), null);
            segment.Transform.LocalEulerAngles = new Vector3(0f, angle * 180f / MathF.PI + 90f, 0f);
        }
        var breathe = glow.AddComponent<Flicker>();
        breathe.Rate = 3f;
        breathe.Amount = 0.08f;
        return glow;
    }

    /// <summary>Confetti bursting up over the vehicle and raining down, in the game's colours.</summary>
    public static SceneObject Confetti(SceneObject vehicle, string name)
    {
        var confetti = Hidden(vehicle, name, new Vector3(0f, 2f, 0f));
        foreach (var colour in ConfettiColours) ParticlePresets.ConfettiIn(colour).ApplyTo(confetti.CreateChild("Confetti").AddComponent<ParticleEmitter>());
        return confetti;
    }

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
