/*
 * Draws each live particle as a textured quad spanned by the camera's right and up axes, so it
 * faces the view. The dot texture is generated once in memory and uploaded when the painter is
 * constructed, which needs an open graphics context, and lives until Dispose. Draw relies on the
 * projection and view its caller has already set, and puts depth writes and culling back on before
 * returning.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>Draws particles as soft round quads facing the camera, in one batch per emitter, without writing depth.</summary>
internal sealed class ParticlePainter : IDisposable
{
    private const int DotSize = 64;

    private readonly Texture2D dot = MakeDot();

    /// <summary>Draws every live particle; returns the number of batches drawn.</summary>
    public int Draw(List<ParticleEmitter> emitters, Quaternion cameraRotation)
    {
        // Counts only emitters that had particles; the caller adds it to its draw calls.
        int batches = 0;
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        // Geometry already queued must go out before culling and depth writes are switched off, or
        // it would be drawn with the particles' state. The flush after the loop does the same for
        // the particles.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var emitter in emitters)
        {
            var live = emitter.Particles;
            if (live.Length == 0) continue;
            BeginBlendMode(emitter.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(dot.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < live.Length; i++) Quad(live[i], right, up);
            Rlgl.End();
            Rlgl.SetTexture(0);
            EndBlendMode();
            batches++;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return batches;
    }

    public void Dispose() => UnloadTexture(dot);

    private static void Quad(in Particle particle, Vector3 right, Vector3 up)
    {
        // Size is the full edge length: a size of 2 puts the corners 1 unit from the centre along
        // each axis.
        float half = particle.Size * 0.5f;
        var r = right * half;
        var u = up * half;
        var p = particle.Position;
        var c = particle.Color;
        Rlgl.Color4f(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0f, 0f);
        Corner(p - r + u);
        Rlgl.TexCoord2f(0f, 1f);
        Corner(p - r - u);
        Rlgl.TexCoord2f(1f, 1f);
        Corner(p + r - u);
        Rlgl.TexCoord2f(1f, 0f);
        Corner(p + r + u);
    }

    private static void Corner(Vector3 at) => Rlgl.Vertex3f(at.X, at.Y, at.Z);

    private static unsafe Texture2D MakeDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        for (int y = 0; y < DotSize; y++)
        {
            for (int x = 0; x < DotSize; x++)
            {
                // Samples pixel centres in -1..1: x = 0 gives about -0.984 and x = 63 gives
                // +0.984.
                float dx = (x + 0.5f) / DotSize * 2f - 1f;
                float dy = (y + 0.5f) / DotSize * 2f - 1f;
                float fade = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int i = (y * DotSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // Smoothstep on the alpha alone: a fade of 0.5 gives 127, and the texture's
                // corners, more than 1 from the centre, are fully clear.
                pixels[i + 3] = (byte)(255f * fade * fade * (3f - 2f * fade));
            }
        }
        // The array stays pinned until the upload is done, because the image only points at it.
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = DotSize, Height = DotSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
