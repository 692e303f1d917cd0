using DeadlineDrive.Game.Samples.Showcase;


namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>What the demo scene shows a player: pictures are kept under the temporary folder for a person to look at.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneLookTests
{
    [WindowFact]
    public void DemoScene_DrawsAPicture_ThatIsNotBlank()
    {
        using var game = new WindowedGame(DemoScene.Build);
        game.RunFrames(3);

        var picture = game.Screenshot("demo.png");
        File.Copy(Path.Combine(game.Folder, "demo.png"), Path.Combine(Path.GetTempPath(), "deadline-drive-demo.png"), overwrite: true);

        Assert.InRange(picture.BrightnessSpread(), 0.05f, 1f);
    }
}
