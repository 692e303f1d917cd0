using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Effects;

namespace DeadlineDrive.Game.World.Props;

/// <summary>
/// The objects that a smash shows for a moment: a sound for a football (<c>foot</c>) and for a bottle or point
/// (<c>tri</c>), a spark burst at the struck object, five dust bursts with a crash for props, and the sparkle left
/// behind where a point was taken. One set per scene, shared by every vehicle; the set stands at the world's origin,
/// so that placing an effect by its local position puts it at a world position.
/// </summary>
public static class SmashFeedback
{
    public const string RootName = "SmashFeedback";

    private static readonly Color[] DustColours =
    [
        Color.FromHex(0xD9C9A3), Color.FromHex(0xF2B134), Color.FromHex(0xB8B8B8), Color.FromHex(0xE8742A), Color.FromHex(0x9A6A3E),
    ];

    /// <summary>Fills the designer-set fields of <paramref name="points"/> with the scene's set, made on first use.</summary>
    public static void Apply(Scene scene, GetPoints points)
    {
        var root = scene.Find(RootName, includeInactive: true) ?? Build(scene);
        var t = root.Transform;
        points.foot = t.Find("foot")!.SceneObject;
        points.tri = t.Find("tri")!.SceneObject;
        points.prefab = t.Find("Templates/PointSparkle");
        points.particles = [t.Find("HitSpark")!.SceneObject];
        points.x = 0;
        points.itemparticles = [];
        for (int i = 0; i < DustColours.Length; i++) points.itemparticles.Add(t.Find("PropDust" + i)!.SceneObject);
        points.itemprops = [.. PropDebris.Templates];
    }

    private static SceneObject Build(Scene scene)
    {
        var root = scene.Create(RootName);
        Sound(root, "foot", SmashSounds.Kick);
        Sound(root, "tri", SmashSounds.Score);
        Bursts.Make(root, "HitSpark", Color.FromHex(0xFFE27A), 10, 0.1f, 3.5f);
        for (int i = 0; i < DustColours.Length; i++)
        {
            var dust = Bursts.Make(root, "PropDust" + i, DustColours[i], 12, 0.22f, 5f);
            var source = dust.AddComponent<AudioSource>();
            source.Clip = SmashSounds.Crash;
            source.PlayOnActivate = true;
        }
        var templates = root.CreateChild("Templates");
        templates.SetActive(false);
        var sparkle = Bursts.Make(templates, "PointSparkle", Color.FromHex(0xFFD34E), 8, 0.16f, 1.2f);
        sparkle.SetActive(true);
        sparkle.Tag = GetPoints.DestroyTag;
        var effect = sparkle.GetComponent<BurstEffect>()!;
        effect.life = 1.2f;
        effect.rise = 2.5f;
        effect.gravity = 0f;
        effect.destroyWhenDone = true;
        return root;
    }

    private static void Sound(SceneObject root, string name, AudioClip clip)
    {
        var holder = root.CreateChild(name);
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnActivate = true;
    }
}
