using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.World.Snow;


namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>What the snowy run looks like: pictures are kept under the temporary folder for a person to look at.</summary>
[Collection(WindowCollection.Name)]
public sealed class SnowLookTests
{
    [WindowFact]
    public void SnowyRun_DrawsWhiteLandAndFallingSnow_UnderAPaleSky()
    {
        using var game = new WindowedGame(scene =>
        {
            scene.Runtime.Prefs.SetInt(PrefKeys.Level, 1);
            scene.Runtime.Prefs.SetInt(PrefKeys.Vehicle, 1);
            GameplayScene.Build(scene);
            SnowVariant.Apply(scene);
        });
        game.RunFrames(3);
        HudCameraScript.instance!.ObjectiveOK();
        game.RunFrames(90);

        var picture = game.Screenshot("snow.png");
        File.Copy(Path.Combine(game.Folder, "snow.png"), Path.Combine(Path.GetTempPath(), "deadline-drive-snow.png"), overwrite: true);

        Assert.InRange(picture.BrightnessSpread(), 0.05f, 1f);
        float ground = Brightness(picture, 0.55f, 0.95f);
        Assert.True(ground > 0.55f, $"The snowy land looks dark: {ground:0.00}.");
    }

    /// <summary>The mean brightness of a grid of points across the picture between two heights (fractions from the top).</summary>
    private static float Brightness(Picture picture, float top, float bottom)
    {
        float sum = 0f;
        int count = 0;
        for (float y = top; y <= bottom; y += 0.05f)
        {
            for (float x = 0.05f; x < 1f; x += 0.05f)
            {
                var p = picture.At(x, y);
                sum += (p.X + p.Y + p.Z) / 3f;
                count++;
            }
        }
        return sum / count;
    }
}
