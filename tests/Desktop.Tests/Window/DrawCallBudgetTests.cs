namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>
/// A busy run stays within the renderer's draw-call budget: a horde of one mesh set costs a batch per limb kind,
/// not a draw per limb, and what is out of sight costs nothing.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DrawCallBudgetTests
{
    private const int Budget = 300;

    [WindowFact]
    public void LevelRun_WithFiveHundredZombiesAbout_StaysWithinTheDrawCallBudget_WhileDriving()
    {
        using var game = LevelRun.Start(14);
        LevelRun.AddZombies(game, 14, 350, 20f, 160f);
        LevelRun.AddZombies(game, 14, 150, -80f, -10f);
        LevelRun.HoldThrottle(game);

        int most = 0;
        for (int frame = 0; frame < 150; frame++)
        {
            game.RunFrames(1);
            most = Math.Max(most, game.Game.DrawCalls);
        }

        Assert.InRange(most, 1, Budget);
        Assert.True(game.Game.RenderCounts.InstancedBatches > 0, "the horde is not drawn in instanced batches");
    }
}
