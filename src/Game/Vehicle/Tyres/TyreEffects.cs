using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Vehicle.Tyres;

/// <summary>Gives a vehicle its tyre smoke (an emitter per wheel, emitting only when told) and its skid marks on the road.</summary>
public static class TyreEffects
{
    /// <summary>Pale smoke billowing off a sliding tyre, drifting up and spreading as it thins.</summary>
    private static readonly ParticlePreset Smoke = new()
    {
        Capacity = 96,
        PlayOnActivate = false,
        EmissionRate = 0f,
        Lifetime = 1.4f,
        Variation = 0.35f,
        Speed = 1.1f,
        Spread = 70f,
        GravityScale = -0.06f,
        StartSize = 0.45f,
        EndSize = 2.1f,
        StartColor = Color.FromHex(0xE6E6E2, 0.5f),
        EndColor = Color.FromHex(0xCFCFCB, 0f),
    };

    /// <summary><paramref name="wheels"/> emitters, one for each wheel the controller will find.</summary>
    public static TyreSlide Fit(SceneObject vehicle, VehicleController controller, int wheels, float tyreWidth)
    {
        var slide = vehicle.AddComponent<TyreSlide>();
        slide.Controller = controller;
        slide.TyreWidth = tyreWidth;
        slide.Marks = SkidMarks.Create(vehicle.Scene, vehicle.Name + "SkidMarks");
        for (int i = 0; i < wheels; i++)
        {
            var smoke = vehicle.CreateChild(vehicle.Name + "TyreSmoke" + (i + 1));
            slide.Smoke.Add(Smoke.ApplyTo(smoke.AddComponent<ParticleEmitter>()));
        }
        return slide;
    }
}
