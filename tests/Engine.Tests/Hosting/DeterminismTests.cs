/*
 * Checks that a run of the game can be repeated from its seed and its input. Run starts twenty
 * Wanderer objects and a new Steering device, plays 600 frames and reduces the final scene to one
 * hash, so comparing two runs means comparing two numbers.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Tests.Hosting;

public sealed class DeterminismTests
{
    /// <summary>Wanders at random, spawns and destroys companions, and follows the player's steering.</summary>
    private sealed class Wanderer : Component
    {
        protected override void OnFrame()
        {
            var r = Runtime.Random;
            Transform.Position += new Vector3(r.Range(-1f, 1f) + Runtime.Input.GetAxis("Horizontal"), 0f, r.Range(-1f, 1f)) * Time.DeltaTime;
            Transform.Rotate(Vector3.UnitY, r.Range(0f, 10f));
            if (r.Range(0, 30) == 0) Scene.Create("companion").Destroy(r.Range(0f, 2f));
        }
    }

    private sealed class Steering : IInputDevice
    {
        private int frame;

        /// <summary>
        /// D is down for polls 0 to 14 of every 40 and up for 15 to 39, so the input changes during
        /// a run yet depends only on how many polls came before.
        /// </summary>
        public void Poll(InputState state) => state.SetKey(Key.D, frame++ % 40 < 15);
    }

    private static ulong Run(int seed)
    {
        var host = TestGame.Start(scene =>
        {
            for (int i = 0; i < 20; i++) scene.Create($"wanderer {i}").AddComponent<Wanderer>();
        }, new RuntimeOptions { Seed = seed, InputDevices = [new Steering()] });
        host.RunFrames(600);
        return SceneHash.Compute(host.Scene);
    }

    [Fact]
    public void SameSeedAndInput_GiveTheSameState()
    {
        Assert.Equal(Run(7), Run(7));
        // Without this check, a hash that ignored the random movement would pass the line above.
        Assert.NotEqual(Run(7), Run(8));
    }
}
