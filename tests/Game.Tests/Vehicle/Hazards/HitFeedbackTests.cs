/*
 * Sends a heavy box into the front of the player's car in a running level and checks that sparks,
 * thump, felt-hit count and damage count agree on whether the knock counted. The cases vary the
 * box's tag and speed: with the default tag a hit counts at 1.5 as well as at 15 m/s, with the
 * ground tag not even at 15. Frames run until the sparks first play, and the checks then read the
 * state of that same frame.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Vehicle.Fuel;
using DeadlineDrive.Game.Vehicle.Hazards;
using DeadlineDrive.Game.World.Effects;

namespace DeadlineDrive.Game.Tests.Vehicle.Hazards;

/// <summary>Each counted hit throws sparks where the body struck and thumps, however soft; a touch that does not count does neither.</summary>
public sealed class HitFeedbackTests
{
    [Theory]
    [InlineData(SceneObject.DefaultTag, 1.5f, true)]
    [InlineData(SceneObject.DefaultTag, 15f, true)]
    [InlineData("Ground", 15f, false)]
    public void Knock_ThrowsSparksAndThumps_OnlyWhenItCounts(string tag, float speed, bool felt)
    {
        var host = GameplayHost.Start(1, 1);
        GameplayHost.Hud.ObjectiveOK();
        host.RunSeconds(0.5f);
        var car = Force.instance!.SceneObject;
        var sparks = host.Object(car.Name + "HitSpark").GetComponent<BurstEffect>()!;

        // The ram's near face starts about 3.5 m ahead of the car's origin. Without gravity it
        // keeps its height, and at 1.5 m/s it can cover 4.5 m in the 3 s allowed, so even the slow
        // case reaches the body.
        var ram = host.Scene.Create("Ram");
        ram.Tag = tag;
        ram.Transform.Position = car.Transform.Position + car.Transform.Forward * 4f + new Vector3(0f, 0.6f, 0f);
        ram.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 1f);
        var body = ram.AddComponent<RigidBody>();
        body.Mass = 3000f;
        body.UseGravity = false;
        body.Velocity = -car.Transform.Forward * speed;

        bool sparked = false;
        for (int frame = 0; frame < host.FramesFor(3f) && !sparked; frame++)
        {
            host.RunFrame();
            sparked = sparks.IsPlaying;
        }

        Assert.Equal(felt, sparked);
        Assert.Equal(felt ? 1 : 0, car.GetComponent<HitFeedback>()!.Felt);
        Assert.Equal(felt ? 1 : 0, host.Audio.PlaysOf("thump"));
        if (felt)
        {
            // The sparks fly from the front of the body, where the ram met it.
            var fromCar = sparks.Transform.Position - car.Transform.Position;
            Assert.True(Vector3.Dot(fromCar, car.Transform.Forward) > 1f, $"sparks at {fromCar} from the car");
            Assert.Equal(1, Force.instance.damagecount);
        }
    }
}
