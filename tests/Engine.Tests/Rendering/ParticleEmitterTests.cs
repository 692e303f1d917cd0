/*
 * Runs a particle emitter in a small test scene and checks its count, motion, look and
 * repeatability after a given time. Start creates the emitter, gives it roomy defaults and then
 * applies the settings of the test, all inside the scene callback. The tests then run frames and
 * read the live particles from the emitter.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Tests.Rendering;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void Emitter_EmitsAtItsRate_WhilePlaying()
    {
        var (host, emitter) = Start(e => e.EmissionRate = 30f);

        host.RunSeconds(1f);

        // 30 a second for one second gives 30; one fewer is allowed because fractions of a
        // particle add up with rounding. The lifetime of 5 s keeps any from dying meanwhile.
        Assert.InRange(emitter.AliveCount, 29, 30);
    }

    [Fact]
    public void Burst_EmitsAtOnce_AndParticlesDieAfterTheirLifetime()
    {
        var (host, emitter) = Start(e =>
        {
            e.EmissionRate = 0f;
            e.Burst = 40;
            e.Lifetime = 0.5f;
            // Without variation each particle lives exactly 0.5 s, so all are gone after 0.6 s.
            e.Variation = 0f;
        });
        // Read before the test runs a frame of its own, so the burst must already have happened
        // during start-up.
        int atStart = emitter.AliveCount;

        host.RunSeconds(0.6f);

        Assert.Equal(40, atStart);
        Assert.Equal(0, emitter.AliveCount);
    }

    [Fact]
    public void Pool_HoldsNoMoreThanItsCapacity()
    {
        var (host, emitter) = Start(e =>
        {
            e.Capacity = 16;
            e.EmissionRate = 1000f;
        });

        host.RunSeconds(0.5f);

        // The rate asks for 500 particles in half a second and none expires, so the pool fills and
        // has to turn the rest away.
        Assert.Equal(16, emitter.AliveCount);
    }

    [Fact]
    public void Particles_LeaveInTheCone_AroundTheObjectsUpAxis()
    {
        var (host, emitter) = Start(e =>
        {
            e.Spread = 10f;
            e.Speed = 5f;
            e.Burst = 50;
        });
        host.RunFrame();

        foreach (var particle in emitter.Particles)
        {
            // The object is not rotated, so its up axis is world Y. The extra 0.01 degrees absorbs
            // rounding in the arc cosine.
            float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(particle.Velocity), Vector3.UnitY)) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, 10.01f);
        }
    }

    [Fact]
    public void Particles_FallUnderGravity_AndAgeTowardTheirEndLook()
    {
        var (host, emitter) = Start(e =>
        {
            e.EmissionRate = 0f;
            e.Burst = 1;
            e.Speed = 0f;
            e.GravityScale = 1f;
            e.Lifetime = 2f;
            e.Variation = 0f;
            e.StartSize = 1f;
            e.EndSize = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.Black;
        });

        host.RunSeconds(1f);
        var particle = emitter.Particles[0];

        // Half of 9.8 times one second squared is 4.9 m; the band leaves room for stepwise
        // integration. One second is also half of the 2 s lifetime, so size and colour are
        // halfway, at 0.5.
        Assert.InRange(particle.Position.Y, -5.5f, -4.5f);
        Assert.Equal(0.5f, particle.Size, 2);
        Assert.Equal(0.5f, particle.Color.R, 2);
    }

    [Fact]
    public void Stop_EndsEmission_AndTimeScaleZeroFreezesTheEffect()
    {
        var (host, emitter) = Start(e => e.EmissionRate = 50f);
        host.RunSeconds(0.2f);
        emitter.Stop();
        var frozenAt = emitter.Particles[0].Position;
        int count = emitter.AliveCount;
        // Set after the snapshot, so neither movement nor ageing may change it from here on.
        host.Runtime.Time.TimeScale = 0f;

        host.RunSeconds(0.5f);

        Assert.False(emitter.IsEmitting);
        Assert.Equal(count, emitter.AliveCount);
        Assert.Equal(frozenAt, emitter.Particles[0].Position);
    }

    [Fact]
    public void Effect_IsTheSame_ForTheSameSeed()
    {
        // Each call builds a new game, so nothing but the seed links the two results.
        Vector3 Run(int seed)
        {
            var (host, emitter) = Start(e => e.Burst = 5, seed);
            host.RunSeconds(0.3f);
            return emitter.Particles[4].Position;
        }

        Assert.Equal(Run(7), Run(7));
    }

    private static (TestGame Host, ParticleEmitter Emitter) Start(Action<ParticleEmitter> setUp, int seed = 1)
    {
        ParticleEmitter emitter = null!;
        var host = TestGame.Start(scene =>
        {
            emitter = scene.Create("Sparks").AddComponent<ParticleEmitter>();
            emitter.Lifetime = 5f;
            emitter.Capacity = 256;
            // Runs last, so a test's own settings win over the defaults above.
            setUp(emitter);
        }, new RuntimeOptions { Seed = seed });
        return (host, emitter);
    }
}
