using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Vehicle.Lights;

/// <summary>
/// The vehicle's headlight beam: a cone of light thrown down the road ahead, lit while the scene is at night. The
/// lamps themselves glow day and night (their glass is an unlit material on the model).
/// </summary>
public sealed class Headlights : Component
{
    public const float BeamRange = 40f;

    public const float BeamIntensity = 7f;

    public const float BeamAngle = 56f;

    /// <summary>How far the beam dips below level, in degrees: onto the road a few lengths ahead.</summary>
    public const float BeamDip = 14f;

    public Light? Beam;

    private bool lit;

    /// <summary>Gives a vehicle of <paramref name="size"/> its beam, off until the night turns it on.</summary>
    public static Headlights Fit(SceneObject vehicle, Vector3 size)
    {
        var beam = vehicle.CreateChild(vehicle.Name + "Headlights");
        // From above the bonnet rather than the lamps themselves: a beam at lamp height grazes the road and lights little of it.
        beam.Transform.LocalPosition = new Vector3(0f, size.Y + 0.6f, size.Z * 0.3f);
        beam.Transform.LocalEulerAngles = new Vector3(BeamDip, 0f, 0f);
        var light = beam.AddComponent<Light>();
        light.Kind = LightKind.Spot;
        light.Color = Color.FromHex(0xFFF1D6);
        light.Range = BeamRange;
        light.SpotAngle = BeamAngle;
        light.Intensity = 0f;
        var headlights = vehicle.AddComponent<Headlights>();
        headlights.Beam = light;
        return headlights;
    }

    protected override void OnFrame()
    {
        bool night = Scene.GetSystem<NightTime>().LightsOn;
        if (night == lit || Beam is null) return;
        lit = night;
        Beam.Intensity = night ? BeamIntensity : 0f;
    }
}
