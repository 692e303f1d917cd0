/*
 * Maps each engine texture object to one GPU texture, created the first time Get is asked for it.
 * Later calls compare the stored version with the texture's own and rewrite the pixels only when
 * they differ. Entries stay until Dispose unloads them all, so a returned handle must not be
 * unloaded by its user.
 */
using DeadlineDrive.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>The GPU copies of the engine's textures, uploaded once and updated in place when their version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry(Upload(texture), texture.Version);
            entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            // The new pixels go into the existing GPU texture, so the size must still be that of
            // the first upload. Only the base level is written, hence the mipmaps are generated
            // again for smooth textures.
            UpdateTexture(entry.Gpu, texture.Pixels);
            if (texture.Smooth) GenTextureMipmaps(ref entry.Gpu);
            entry.Version = texture.Version;
        }
        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) UnloadTexture(entry.Gpu);
        entries.Clear();
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        // The image borrows the managed pixel array, which must stay pinned while raylib reads it.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(image);
        }
        if (texture.Smooth)
        {
            GenTextureMipmaps(ref gpu);
            SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else
        {
            SetTextureFilter(gpu, TextureFilter.Point);
        }
        SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    private sealed class Entry(Texture2D gpu, int version)
    {
        /// <summary>
        /// A field, not a property, because GenTextureMipmaps takes it by reference.
        /// </summary>
        public Texture2D Gpu = gpu;

        public int Version { get; set; } = version;
    }
}
