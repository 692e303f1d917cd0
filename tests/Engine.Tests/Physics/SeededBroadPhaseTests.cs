using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Tests.Physics;

public sealed class SeededBroadPhaseTests
{
    /// <summary>Jitter2's broad phase keeps its generator where the engine seeds it; an upgrade that moves it must say so here.</summary>
    [Fact]
    public void BroadPhaseGenerator_IsWhereTheEngineSeedsIt() => Assert.True(SeededBroadPhase.Supported);
}
