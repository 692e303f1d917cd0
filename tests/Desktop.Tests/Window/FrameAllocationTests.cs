using DeadlineDrive.Game.Menus.Main;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>
/// A steady windowed frame (input, game, drawing, sound, showing the frame) allocates nothing. Where the game changes
/// a label it makes the new text, which is the label's own business: such frames are told by the renderer's text
/// encoding count and left out.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FrameAllocationTests
{
    [WindowFact]
    public void MainMenu_SteadyFrames_AllocateNothing()
    {
        using var game = new WindowedGame(MainMenuScene.Build);
        game.RunFrames(120);

        AssertSteadyFramesAllocateNothing(game, 60);
    }

    [WindowFact]
    public void LevelRun_WithAHordeWalkingInView_SteadyFramesAllocateNothing()
    {
        using var game = LevelRun.Start(14);
        LevelRun.StopSpawners(game);
        // Near enough to be in view and in the sun's box from the start, far enough to stay off the vehicle.
        LevelRun.AddZombies(game, 14, 100, 28f, 40f);
        game.RunFrames(120);

        AssertSteadyFramesAllocateNothing(game, 60);
    }

    private static void AssertSteadyFramesAllocateNothing(WindowedGame game, int frames)
    {
        int steady = 0;
        var allocating = new List<string>();
        for (int frame = 0; frame < frames; frame++)
        {
            int encodings = game.Game.TextEncodings;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.RunFrames(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (game.Game.TextEncodings != encodings) continue;
            steady++;
            if (bytes != 0) allocating.Add($"frame {frame}: {bytes} B");
        }

        Assert.True(steady >= frames * 3 / 4, $"only {steady} of {frames} frames left every label as it was");
        Assert.True(allocating.Count == 0, "steady frames allocated: " + string.Join(", ", allocating));
    }
}
