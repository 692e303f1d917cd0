/*
 * Keeps the particle preset in step with the emitter by comparing their properties through
 * reflection, matched by name. One test compares the sets of names, the other the values, both for
 * an untouched emitter and for one that a preset was applied to.
 */
using System.Reflection;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Tests.Rendering;

public sealed class ParticlePresetTests
{
    /// <summary>
    /// Each value has to differ from the preset's default; a new setting needs an entry here too,
    /// or the last assertion fails.
    /// </summary>
    private static readonly ParticlePreset Unusual = new()
    {
        Capacity = 40,
        EmissionRate = 3f,
        Burst = 7,
        Duration = 2f,
        Lifetime = 0.4f,
        Variation = 0.1f,
        Speed = 9f,
        Spread = 180f,
        GravityScale = -0.5f,
        StartSize = 2f,
        EndSize = 3f,
        StartColor = Color.Black,
        EndColor = Color.FromHex(0x336699, 0.5f),
        Additive = true,
        PlayOnActivate = false,
    };

    [Fact]
    public void Preset_CoversEverySettingOfTheEmitter()
    {
        // DeclaredOnly leaves out what the emitter inherits, and properties without a public
        // setter are no settings. Both lists are sorted, so declaration order does not matter.
        var settings = typeof(ParticleEmitter).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.SetMethod?.IsPublic == true).Select(p => p.Name).Order();

        Assert.Equal(settings, typeof(ParticlePreset).GetProperties().Where(p => p.SetMethod is not null && p.Name != "EqualityContract").Select(p => p.Name).Order());
    }

    [Fact]
    public void DefaultPreset_IsTheEmittersDefaults_AndApplyToSetsEverySetting()
    {
        ParticleEmitter fresh = null!, applied = null!;
        TestGame.Start(scene =>
        {
            fresh = scene.Create("Fresh").AddComponent<ParticleEmitter>();
            applied = Unusual.ApplyTo(scene.Create("Applied").AddComponent<ParticleEmitter>());
        });

        foreach (var setting in typeof(ParticlePreset).GetProperties().Where(p => p.Name != "EqualityContract"))
        {
            var onEmitter = typeof(ParticleEmitter).GetProperty(setting.Name)!;
            Assert.Equal(setting.GetValue(new ParticlePreset()), onEmitter.GetValue(fresh));
            Assert.Equal(setting.GetValue(Unusual), onEmitter.GetValue(applied));
            // Guards the check above: with equal values, a setting that ApplyTo forgot would go
            // unnoticed.
            Assert.NotEqual(setting.GetValue(new ParticlePreset()), setting.GetValue(Unusual));
        }
    }
}
