using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.World.Animated;

namespace DeadlineDrive.Game.Progress.Results;

/// <summary>
/// The night drive behind the results card: a starry sky with a moon over far hills, a city skyline and the road
/// along the bottom of the screen, each strip's texture drifting sideways at its own pace so the nearer layers pass
/// faster.
/// </summary>
public static class ResultsBackdrop
{
    public const string HillsName = "Backdrop hills";
    public const string SkylineName = "Backdrop skyline";
    public const string RoadName = "Backdrop road";
    public const string SkyName = "Backdrop sky";
    public const string MoonName = "Backdrop moon";

    private static readonly Color SkyTop = Color.FromHex(0x070A14);
    private static readonly Color SkyHorizon = Color.FromHex(0x1E2844);
    private static readonly Color Star = Color.FromHex(0xC8D2F0);
    private static readonly Color Moon = Color.FromHex(0xE9E4CF);
    private static readonly Color Hill = Color.FromHex(0x171D29);
    private static readonly Color Building = Color.FromHex(0x1F2633);
    private static readonly Color LitWindow = Color.FromHex(0x8C6E33);
    private static readonly Color Asphalt = Color.FromHex(0x22262D);
    private static readonly Color Rail = Color.FromHex(0x4A525E);
    private static readonly Color LaneMark = Color.FromHex(0x9C8540);

    private static Texture? sky;
    private static Texture? hills;
    private static Texture? skyline;
    private static Texture? road;

    public static Texture Sky => sky ??= PaintSky();

    public static Texture Hills => hills ??= PaintHills();

    public static Texture Skyline => skyline ??= PaintSkyline();

    public static Texture Road => road ??= PaintRoad();

    /// <summary>Adds the strips to the canvas; call it before the panels so that they draw underneath.</summary>
    public static void Build(SceneObject canvas)
    {
        var sky = UiKit.Stretch(canvas, SkyName).AddComponent<Image>();
        sky.Texture = Sky;
        sky.RaycastTarget = false;
        var moon = UiKit.Panel(canvas, MoonName, UiKit.TopRight, new Vector2(-150f, 56f), new Vector2(64f, 64f), Moon, 32f);
        moon.GetComponent<Image>()!.RaycastTarget = false;
        Layer(canvas, HillsName, Hills, height: 330f, bottom: 40f, speed: 0.004f, start: 0.3f);
        Layer(canvas, SkylineName, Skyline, height: 260f, bottom: 60f, speed: 0.009f, start: 0.6f);
        Layer(canvas, RoadName, Road, height: 64f, bottom: 0f, speed: 0.05f, start: 0f);
    }

    private static void Layer(SceneObject canvas, string name, Texture texture, float height, float bottom, float speed, float start)
    {
        var strip = canvas.CreateChild(name);
        var rect = strip.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -bottom);
        rect.Size = new Vector2(0f, height);
        var image = strip.AddComponent<Image>();
        image.Texture = texture;
        image.RaycastTarget = false;
        var parallax = strip.AddComponent<Parallax>();
        parallax.speed = speed;
        parallax.start = start;
    }

    /// <summary>The sky from near black overhead to a deep blue at the horizon, with a scatter of small stars.</summary>
    private static Texture PaintSky()
    {
        const int width = 256, height = 144;
        var texture = new Texture("results sky", width, height) { Repeat = false, Smooth = true };
        var random = new Random(4111);
        for (int y = 0; y < height; y++)
        {
            var colour = Color.Lerp(SkyTop, SkyHorizon, (float)y / height);
            for (int x = 0; x < width; x++) texture.SetPixel(x, y, colour);
        }
        for (int star = 0; star < 70; star++)
        {
            int x = random.Next(width), y = random.Next(height * 2 / 3);
            texture.SetPixel(x, y, Color.Lerp(SkyTop, Star, 0.35f + 0.65f * (float)random.NextDouble()));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Rolling low-poly hills: straight slopes between peaks that repeat with the texture's width.</summary>
    private static Texture PaintHills()
    {
        const int width = 1024, height = 264;
        float[] peaks = [0.45f, 0.7f, 0.52f, 0.85f, 0.6f, 0.4f, 0.66f, 0.92f, 0.58f, 0.48f, 0.74f, 0.55f];
        var texture = Blank("results hills", width, height);
        for (int x = 0; x < width; x++)
        {
            float along = x * peaks.Length / (float)width;
            int i = (int)along;
            float ridge = float.Lerp(peaks[i], peaks[(i + 1) % peaks.Length], along - i);
            Column(texture, x, (int)(height * (1f - ridge)), Hill);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Blocks of towers with a few lit windows. The first tower starts left of the seam and the row closes on it, so
    /// no tower edge falls where the texture repeats.
    /// </summary>
    private static Texture PaintSkyline()
    {
        const int width = 1024, height = 208, seamOverlap = 37;
        var texture = Blank("results skyline", width, height);
        var random = new Random(1207);
        int left = -seamOverlap;
        while (left < width - seamOverlap)
        {
            int towerWidth = Math.Min(random.Next(30, 76), width - seamOverlap - left);
            int top = random.Next(20, 150);
            for (int x = left; x < left + towerWidth; x++) Column(texture, Wrap(x, width), top, Building);
            Windows(texture, random, left, towerWidth, top);
            left += towerWidth + random.Next(0, 3) * 4;
        }
        texture.Apply();
        return texture;
    }

    private static void Windows(Texture texture, Random random, int left, int towerWidth, int top)
    {
        for (int y = top + 8; y < texture.Height - 10; y += 12)
        {
            for (int x = left + 5; x + 5 < left + towerWidth - 4; x += 10)
            {
                if (random.NextDouble() > 0.22) continue;
                for (int dy = 0; dy < 6; dy++)
                {
                    for (int dx = 0; dx < 5; dx++) texture.SetPixel(Wrap(x + dx, texture.Width), y + dy, LitWindow);
                }
            }
        }
    }

    /// <summary>A guard rail with posts, the asphalt and a dashed lane line, all repeating evenly across the width.</summary>
    private static Texture PaintRoad()
    {
        const int width = 1024, height = 51;
        var texture = Blank("results road", width, height);
        for (int x = 0; x < width; x++)
        {
            bool post = x % 64 < 4;
            for (int y = 0; y < height; y++)
            {
                var colour = y switch
                {
                    < 4 => Rail,
                    < 12 => post ? Rail : Color.Clear,
                    _ => Asphalt,
                };
                if (y is >= 30 and < 34 && x % 128 < 64) colour = LaneMark;
                texture.SetPixel(x, y, colour);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Sampled without smoothing: a smoothed strip would bleed its bottom row into its top edge, where it repeats.</summary>
    private static Texture Blank(string name, int width, int height) => new(name, width, height) { Repeat = true, Smooth = false };

    private static void Column(Texture texture, int x, int top, Color colour)
    {
        for (int y = Math.Max(top, 0); y < texture.Height; y++) texture.SetPixel(x, y, colour);
    }

    private static int Wrap(int x, int width) => ((x % width) + width) % width;
}
