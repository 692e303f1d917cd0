using DeadlineDrive.Game.Vehicle.Sounds;

namespace DeadlineDrive.Game.Tests.Vehicle.Sounds;

/// <summary>The driving rig with the vehicle's sounds fitted, and the sounds the tests listen to.</summary>
internal static class SoundRig
{
    public static DrivingRig Start(float mass = 1200f) => DrivingRig.Start(car =>
    {
        car.Tuning.Mass = mass;
        VehicleSounds.Attach(car.SceneObject, car);
    });

    extension(DrivingRig rig)
    {
        public EngineSound Engine => rig.Controller.GetComponentInChildren<EngineSound>()!;

        public SkidSound Skid => rig.Controller.GetComponentInChildren<SkidSound>()!;

        public float EnginePitch => rig.Engine.Source!.Pitch;
    }
}
