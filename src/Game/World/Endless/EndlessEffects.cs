/*
 * Builds the short-lived objects that stand in for something hit or collected on the street. Each
 * template holds a lambda that makes a root object in the given scene; three go through Gibs with
 * their own palette, count and size, and the sparkle is put together by itself. The root carries
 * the emitter, the sound source and the removal timer, so everything goes at once. Gib materials
 * come from a static cache that outlives the scene.
 */
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Shared.Effects;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>
/// What is left when something on the street is touched: bursts of gibs and debris thrown by <see cref="GVNGibExplode"/>,
/// a pickup's sparkle, the vehicle's wreck; each sounds once and removes itself with <see cref="GVNRemoveAfterTime"/>.
/// </summary>
internal static class EndlessEffects
{
    /// <summary>A gib's mass: with the default power of 100 a part leaves the ground at 4 to 6 m/s.</summary>
    public const float GibMass = 1f;

    public static readonly Template ZombieGibs = new("Zombie gibs", scene => Gibs(scene, "Zombie gibs", EndlessSounds.Splat,
        [Color.FromHex(0x7FA05A), Color.FromHex(0x6A2A22), Color.FromHex(0x4C5C7A), Color.FromHex(0x8E1C18)], 9, 0.14f, blood: true));

    /// <summary>
    /// Three colours against three sizes keep in step: off-white pieces are the smallest, red the
    /// middle and grey the largest. The four zombie colours drift across the sizes instead.
    /// </summary>
    public static readonly Template RoadblockDebris = new("Roadblock debris", scene => Gibs(scene, "Roadblock debris", EndlessSounds.Crash,
        [Color.FromHex(0xF2F2EE), Color.FromHex(0xD8342C), Color.FromHex(0x404448)], 7, 0.16f, blood: false));

    public static readonly Template Wreck = new("Wreck", scene => Gibs(scene, "Wreck", EndlessSounds.Crash,
        [Color.FromHex(0x2A2C30), Color.FromHex(0x8A8E96), Color.FromHex(0xD86A20)], 12, 0.2f, blood: false, smoke: true));

    public static readonly Template Sparkle = new("Pickup sparkle", scene =>
    {
        var root = scene.Create("Pickup sparkle");
        var emitter = ParticlePresets.RefuelSparks.ApplyTo(root.AddComponent<ParticleEmitter>());
        // Set after the preset is applied, so that the preset cannot replace this count.
        emitter.Burst = 24;
        Sound(root, EndlessSounds.Pickup);
        root.AddComponent<GVNRemoveAfterTime>().removeAfterTime = 1.2f;
        return root;
    });

    private static SceneObject Gibs(Scene scene, string name, AudioClip sound, Color[] colours, int count, float size, bool blood, bool smoke = false)
    {
        var root = scene.Create(name);
        var explode = root.AddComponent<GVNGibExplode>();
        for (int i = 0; i < count; i++)
        {
            var part = root.CreateChild("Gib");
            // Starts the parts in a 3 by 3 grid 0.15 apart, with heights cycling through four
            // steps. The tenth part (i = 9) shares x and z with the first but sits at 0.42 instead
            // of 0.3, so no two of the wreck's twelve start in the same place.
            part.Transform.LocalPosition = new Vector3((i % 3 - 1) * 0.15f, 0.3f + i % 4 * 0.12f, (i / 3 % 3 - 1) * 0.15f);
            part.Transform.LocalScale = new Vector3(size * (1f + i % 3 * 0.35f));
            EndlessModels.Show(part, EndlessModels.Chunk.Value, Paint(colours[i % colours.Length])).CastShadows = false;
            part.AddComponent<BoxCollider>().Size = Vector3.One;
            var body = part.AddComponent<RigidBody>();
            body.Mass = GibMass;
            // GVNGibExplode gets its bodies from this list, so a part left out of it is not among
            // those it can throw.
            explode.gibs.Add(body);
        }
        if (blood)
        {
            var splash = root.AddComponent<ParticleEmitter>();
            splash.EmissionRate = 0f;
            splash.Burst = 30;
            splash.Speed = 3.5f;
            splash.Spread = 70f;
            splash.GravityScale = 1f;
            splash.Lifetime = 0.7f;
            splash.StartSize = 0.16f;
            splash.EndSize = 0.05f;
            splash.StartColor = Color.FromHex(0x9E1A14);
            splash.EndColor = Color.FromHex(0x5A0A08).WithAlpha(0f);
        }
        if (smoke) ParticlePresets.FireSmoke.ApplyTo(root.AddComponent<ParticleEmitter>());
        Sound(root, sound);
        root.AddComponent<GVNRemoveAfterTime>().removeAfterTime = smoke ? 3f : 1.6f;
        return root;
    }

    private static void Sound(SceneObject root, AudioClip clip)
    {
        var source = root.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnActivate = true;
    }

    private static readonly Dictionary<uint, Material> Paints = [];

    private static Material Paint(Color colour)
    {
        // Packs the channels as 0xRRGGBB, cutting each to a whole step of 255. Alpha is not in the
        // key, so colours that differ only in alpha share the first one's material.
        uint key = (uint)(colour.R * 255f) << 16 | (uint)(colour.G * 255f) << 8 | (uint)(colour.B * 255f);
        if (!Paints.TryGetValue(key, out var material))
        {
            material = new Material("gib", colour);
            Paints[key] = material;
        }
        return material;
    }
}
