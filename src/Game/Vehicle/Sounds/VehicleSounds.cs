using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;

namespace DeadlineDrive.Game.Vehicle.Sounds;

/// <summary>
/// Gives a vehicle its engine, tyre and impact sounds. Each plays on a source of its own, on a child of the vehicle,
/// so that the engine's pitch does not bend the squeal or the crash, and the vehicle's own audio source stays free
/// for what others play on it.
/// </summary>
public static class VehicleSounds
{
    public static void Attach(SceneObject vehicle, VehicleController controller)
    {
        float mass = controller.Tuning.Mass;

        var engineObject = vehicle.CreateChild("EngineAudio");
        var engineSource = engineObject.AddComponent<AudioSource>();
        engineSource.Clip = EngineSounds.For(mass);
        engineSource.Loop = true;
        var engine = engineObject.AddComponent<EngineSound>();
        engine.Controller = controller;
        engine.Source = engineSource;
        engine.PitchBase = EngineSounds.PitchBaseFor(mass);

        var skidObject = vehicle.CreateChild("SkidAudio");
        var skidSource = skidObject.AddComponent<AudioSource>();
        skidSource.Clip = TyreSounds.Skid;
        skidSource.Loop = true;
        var skid = skidObject.AddComponent<SkidSound>();
        skid.Controller = controller;
        skid.Source = skidSource;

        var impactSource = vehicle.CreateChild("ImpactAudio").AddComponent<AudioSource>();
        var impact = vehicle.AddComponent<ImpactSound>();
        impact.Source = impactSource;
        impact.Bump = ImpactSounds.Bump;
        impact.Crash = ImpactSounds.Crash;
    }
}
