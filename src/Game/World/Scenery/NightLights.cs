using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// A night level's lights: every street lamp throws a pool of its palette's colour on the road, and the windows
/// and lamp heads glow. The renderer shades with the lamps nearest the camera, so a long street costs no more than
/// a short one.
/// </summary>
public static class NightLights
{
    public const float LampRange = 18f;

    public const float LampIntensity = 2.6f;

    /// <summary>Glowing surfaces ignore the light around them: their colour is the light they give.</summary>
    private static readonly Material Glow = new("night glow", Color.White) { Unlit = true };

    public static void Add(SceneObject root, LevelGeometrySet set)
    {
        var glow = root.CreateChild("NightGlow");
        var renderer = glow.AddComponent<MeshRenderer>();
        renderer.SharedMesh = set.GlowMesh;
        renderer.SharedMaterial = Glow;
        renderer.IsStatic = true;
        renderer.CastShadows = false;

        var lamps = root.CreateChild("StreetLamps");
        foreach (var piece in set.Scenery)
        {
            if (piece.Kind != SceneryKind.Lamp) continue;
            var lamp = lamps.CreateChild("StreetLamp");
            lamp.Transform.Position = piece.Position + new Vector3(0f, piece.Size.Y - 0.4f, 0f);
            var light = lamp.AddComponent<Light>();
            light.Kind = LightKind.Point;
            light.Color = set.Palette.Lamp;
            light.Intensity = LampIntensity;
            light.Range = LampRange;
        }
    }
}
