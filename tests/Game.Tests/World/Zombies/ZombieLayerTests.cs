/*
 * Checks which objects enter the trigger volumes on a zombie's reach and hand once the game's
 * layers are applied. A SenseProbe on each volume records the names of what enters. Ten frames
 * with two close zombies on the ground must leave the lists empty; then a car is put in front of
 * the first zombie and its reach must report it.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Shared;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Tests.World.Zombies;

public sealed class ZombieLayerTests
{
    [Fact]
    public void ZombieReachAndHand_SenseTheVehicle_ButNeitherAnotherZombieNorTheGround()
    {
        var probes = new List<SenseProbe>();
        SceneObject first = null!;
        var host = TestGame.Start(scene =>
        {
            GameLayers.Apply(scene.Runtime.CollisionMatrix);
            FlatGround.Slab(scene).Layer = GameLayers.Ground;
            first = scene.Instantiate(ZombieTemplates.Of(0), Vector3.Zero, Quaternion.Identity);
            // Close behind the first one's back, so that the first one's reach takes in all of it.
            var second = scene.Instantiate(ZombieTemplates.Of(1), new Vector3(0.3f, 0f, 0.8f), Quaternion.Identity);
            foreach (var zombie in new[] { first, second })
            {
                // Filled as reach then hand for each zombie, so index 0 is the first zombie's
                // reach.
                probes.Add(zombie.Transform.Find("AttackRange")!.SceneObject.AddComponent<SenseProbe>());
                var hand = zombie.Transform.Find("Rig/Hips/ArmR/Hand")!.SceneObject;
                // Switched on here so that the hand's volume takes part without an attack.
                hand.SetActive(true);
                probes.Add(hand.AddComponent<SenseProbe>());
            }
        });
        host.RunFrames(10);
        Assert.All(probes, probe => Assert.Empty(probe.Sensed));

        var car = host.Scene.Create("Car");
        car.Tag = "Player";
        car.Layer = GameLayers.Player;
        car.Transform.Position = first.Transform.Position + new Vector3(0f, 1f, 1f);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4f);
        car.AddComponent<RigidBody>().IsKinematic = true;
        host.RunFrames(2);
        // Entries add up from the start, so this also shows that the car entered just once and
        // nothing came before it.
        Assert.Equal(["Car"], probes[0].Sensed);
    }

    /// <summary>Names what entered the volume of its object.</summary>
    private sealed class SenseProbe : Component
    {
        public readonly List<string> Sensed = [];

        protected override void OnTriggerEntered(Collider other) => Sensed.Add(other.SceneObject.Name);
    }
}
