using System.Globalization;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Shared.Effects;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.World.Snow;

/// <summary>
/// Turns a built gameplay scene into its winter twin: the same levels under snow (white land and roofs, a packed
/// road, a cold sky and haze), snow falling around the camera, and tyres that grip less. Call it at the end of the
/// scene's builder, once the vehicles and the level templates are in place.
/// </summary>
public static class SnowVariant
{
    /// <summary>The share of its grip a tyre keeps on snow.</summary>
    public const float GripFactor = 0.7f;

    /// <summary>The name of the road's renderer in a level, which gets packed snow rather than a white cover.</summary>
    public const string RoadName = "Road";

    public static void Apply(Scene scene)
    {
        CoverLevels(scene.Runtime.Resources);
        LowerGrip(scene);
        AddSnowfall(scene);
    }

    /// <summary>Replaces each level template "Level1", "Level2", … by one that builds the same level and covers it in snow.</summary>
    private static void CoverLevels(ResourceStore resources)
    {
        for (int n = 1; ; n++)
        {
            string name = "Level" + n.ToString(CultureInfo.InvariantCulture);
            var original = resources.Load(name);
            if (original is null) return;
            resources.Add(new Template(name, scene => Cover(scene.Instantiate(original)))
            {
                DefaultPosition = original.DefaultPosition,
                DefaultRotation = original.DefaultRotation,
            });
        }
    }

    /// <summary>Snow on a built level: its sky and haze, and its land, road and scenery recoloured.</summary>
    public static SceneObject Cover(SceneObject level)
    {
        var atmosphere = level.GetComponent<LevelAtmosphere>();
        if (atmosphere is not null) atmosphere.Palette = SnowPalette.For(atmosphere.Palette);
        var renderers = new List<MeshRenderer>();
        level.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (!renderer.IsStatic || renderer.SharedMesh is not { } mesh) continue;
            renderer.SharedMesh = renderer.Name == RoadName ? SnowCover.OnRoad(mesh) : SnowCover.OnSurfaces(mesh);
        }
        return level;
    }

    private static void LowerGrip(Scene scene)
    {
        var objects = new List<SceneObject>();
        scene.GetAllObjects(objects);
        var lowered = new HashSet<VehicleTuning>(ReferenceEqualityComparer.Instance);
        foreach (var sceneObject in objects)
        {
            var controller = sceneObject.GetComponent<VehicleController>();
            if (controller is not null && lowered.Add(controller.Tuning)) controller.Tuning.Grip *= GripFactor;
        }
    }

    private static void AddSnowfall(Scene scene)
    {
        var holder = scene.Create("Snowfall");
        // The emitter's up axis points down, so the flakes it lets go fall, in a narrow cone that lets them drift.
        holder.Transform.EulerAngles = new System.Numerics.Vector3(180f, 0f, 0f);
        var emitter = ParticlePresets.Snowflakes.ApplyTo(holder.AddComponent<ParticleEmitter>());
        holder.AddComponent<Snowfall>().Emitter = emitter;
    }
}
