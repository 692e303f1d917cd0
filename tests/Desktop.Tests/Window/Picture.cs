using System.Numerics;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Tests.Window;

/// <summary>A PNG file's pixels, read with raylib's image loader (which needs no window), for checks of what was drawn.</summary>
internal sealed class Picture
{
    private readonly Vector4[] pixels;

    private Picture(int width, int height, Vector4[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Picture Load(string path)
    {
        using var file = Raylib_cs.Utf8StringUtils.ToUtf8Buffer(path);
        var image = LoadImage(file.AsPointer());
        if (image.Width == 0) throw new IOException($"{path} is not a picture");
        var colors = LoadImageColors(image);
        var pixels = new Vector4[image.Width * image.Height];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Vector4(colors[i].R, colors[i].G, colors[i].B, colors[i].A) / 255f;
        UnloadImageColors(colors);
        var picture = new Picture(image.Width, image.Height, pixels);
        UnloadImage(image);
        return picture;
    }

    /// <summary>The pixel at a point given as fractions of the width and height from the top left.</summary>
    public Vector4 At(float x, float y) =>
        pixels[Math.Clamp((int)(y * Height), 0, Height - 1) * Width + Math.Clamp((int)(x * Width), 0, Width - 1)];

    /// <summary>How much the brightness varies over the picture: 0 for a blank one.</summary>
    public float BrightnessSpread()
    {
        double sum = 0, squares = 0;
        foreach (var p in pixels)
        {
            double brightness = (p.X + p.Y + p.Z) / 3.0;
            sum += brightness;
            squares += brightness * brightness;
        }
        double mean = sum / pixels.Length;
        return (float)Math.Sqrt(Math.Max(0.0, squares / pixels.Length - mean * mean));
    }

    /// <summary>The smallest rectangle in pixels (left, top, right, bottom, inclusive) that holds every pixel close to <paramref name="color"/>, or null when there are none.</summary>
    public (int Left, int Top, int Right, int Bottom)? Extent(Vector3 color, float tolerance = 0.12f)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = pixels[y * Width + x];
                if (Vector3.Distance(new Vector3(p.X, p.Y, p.Z), color) > tolerance) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return right < 0 ? null : (left, top, right, bottom);
    }

    /// <summary>The centre of the pixels close to <paramref name="color"/>, as fractions of the size, or null when there are none.</summary>
    public Vector2? Find(Vector3 color, float tolerance = 0.12f)
    {
        var sum = Vector2.Zero;
        int count = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = pixels[y * Width + x];
                if (Vector3.Distance(new Vector3(p.X, p.Y, p.Z), color) > tolerance) continue;
                sum += new Vector2(x / (float)Width, y / (float)Height);
                count++;
            }
        }
        return count == 0 ? null : sum / count;
    }
}
