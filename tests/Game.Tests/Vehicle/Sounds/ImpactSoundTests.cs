/*
 * Throws a box at a wall and checks what its ImpactSound plays: nothing for slow blows, then
 * louder with speed, with the bump clip at 3 m/s and the crash clip at 24 m/s. ThrowAtWall builds
 * a new scene for every throw and returns the audio device with the sound component, so plays
 * counted in one throw never mix with another's.
 */
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Vehicle.Sounds;

namespace DeadlineDrive.Game.Tests.Vehicle.Sounds;

public sealed class ImpactSoundTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void Impact_IsSilent_BelowTheThreshold(float speed)
    {
        var (device, _) = ThrowAtWall(speed);

        Assert.Equal(-1f, device.LastVolumeOf(ImpactSounds.Bump));
        Assert.Equal(-1f, device.LastVolumeOf(ImpactSounds.Crash));
    }

    [Fact]
    public void ImpactVolume_GrowsWithTheSpeedOfTheBlow_AndAHardOneCrunches()
    {
        float[] speeds = [3f, 6f, 12f, 24f];
        var heard = new float[speeds.Length];
        for (int i = 0; i < speeds.Length; i++) heard[i] = ThrowAtWall(speeds[i]).Impact.LastVolume;

        // Each blow must be strictly louder than the one before, so a volume that reached its
        // ceiling before 24 m/s would fail here.
        for (int i = 1; i < heard.Length; i++) Assert.True(heard[i] > heard[i - 1], $"At {speeds[i]} m/s the blow sounded {heard[i]:0.00}, at {speeds[i - 1]} m/s {heard[i - 1]:0.00}.");
        Assert.InRange(heard[^1], 0f, 1f);
        Assert.Equal(1, ThrowAtWall(3f).Device.PlaysOf(ImpactSounds.Bump));
        Assert.Equal(1, ThrowAtWall(24f).Device.PlaysOf(ImpactSounds.Crash));
    }

    /// <summary>A box on a rigid body sent sideways into a wall at <paramref name="speed"/> m/s, without gravity.</summary>
    private static (RecordingAudioDevice Device, ImpactSound Impact) ThrowAtWall(float speed)
    {
        // Assigned inside the scene builder, which must have run by the time the method returns
        // it.
        ImpactSound? impact = null;
        var host = TestGame.Start(scene =>
        {
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 0f, 3f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);

            var box = scene.Create("Box");
            box.AddComponent<BoxCollider>().Size = Vector3.One;
            var body = box.AddComponent<RigidBody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(0f, 0f, speed);
            impact = box.AddComponent<ImpactSound>();
            impact.Source = box.CreateChild("ImpactAudio").AddComponent<AudioSource>();
            impact.Bump = ImpactSounds.Bump;
            impact.Crash = ImpactSounds.Crash;
        });
        // The gap between box and wall is 2 m, and the run lasts about twice the travel time plus
        // half a second. At 0.5 m/s the box arrives after 4 s of 8.5, so silence there means a
        // soft blow and not a miss. The lower bound on speed avoids dividing by zero and caps the
        // run at 8.5 s.
        host.RunSeconds(4f / Math.Max(speed, 0.5f) + 0.5f);
        return (host.Audio, impact!);
    }
}
