/*
 * Checks the envelope's level in each phase, and its total length.
 */
using DeadlineDrive.Engine.Audio.Synthesis;

namespace DeadlineDrive.Engine.Tests.Audio.Synthesis;

public sealed class AdsrTests
{
    private static readonly Adsr Envelope = new(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.4f);

    /// <summary>
    /// At 1.2 the release is half done: 0.5 × (1 - 0.2 / 0.4) = 0.25. The last case lets go
    /// mid-attack at 0.5, so release starts there, not from the sustain level.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 1f, 0f)]
    [InlineData(0.05f, 1f, 0.5f)]
    [InlineData(0.1f, 1f, 1f)]
    [InlineData(0.2f, 1f, 0.75f)]
    [InlineData(0.6f, 1f, 0.5f)]
    [InlineData(1.2f, 1f, 0.25f)]
    [InlineData(1.5f, 1f, 0f)]
    [InlineData(0.25f, 0.05f, 0.25f)]
    public void LevelAt_RisesFallsHoldsAndReleases(float t, float held, float level)
    {
        Assert.Equal(level, Envelope.LevelAt(t, held), 4);
    }

    [Fact]
    public void Length_IsTheHoldAndTheRelease()
    {
        Assert.Equal(1.4f, Envelope.Length(1f), 5);
    }
}
