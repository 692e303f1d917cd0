/*
 * Fits a vehicle for water: Fit adds a TyreParticle, then places a spray emitter low at each named
 * wheel and hands it to that component, which switches the emitters on and off.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>Puts a hidden water splash at each of a vehicle's four tyres and a <see cref="TyreParticle"/> that shows them in water.</summary>
public static class TyreSplash
{
    private static readonly ParticlePreset Spray = new()
    {
        EmissionRate = 60f,
        Lifetime = 0.7f,
        Speed = 3.4f,
        Spread = 55f,
        GravityScale = 1f,
        StartSize = 0.3f,
        EndSize = 0.12f,
        StartColor = Color.FromHex(0xD8F0FF, 0.9f),
        EndColor = Color.FromHex(0x8EC9F0, 0f),
    };

    private static readonly string[] Wheels = [VehicleModel.FrontLeft, VehicleModel.FrontRight, VehicleModel.RearLeft, VehicleModel.RearRight];

    public static TyreParticle Fit(SceneObject vehicle)
    {
        var splash = vehicle.AddComponent<TyreParticle>();
        // TyreParticle switches entries 0 to 3 of its list, so fewer than SplashCount effects
        // would make it fail on the first splash.
        for (int i = 0; i < Wheels.Length; i++)
        {
            // The wheels must already be on the vehicle: a missing one is null here and throws
            // when its position is read.
            var wheel = vehicle.Transform.Find(Wheels[i])!;
            var effect = vehicle.CreateChild(vehicle.Name + "TyreWater" + (i + 1));
            effect.Transform.LocalPosition = new Vector3(wheel.LocalPosition.X, 0.1f, wheel.LocalPosition.Z);
            Spray.ApplyTo(effect.AddComponent<ParticleEmitter>());
            effect.SetActive(false);
            splash.TyreWater.Add(effect);
        }
        return splash;
    }
}
