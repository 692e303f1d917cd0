using System.Numerics;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// The sun's depth map: a square depth texture rendered from the sun with an orthographic box that follows the
/// camera, so shadows stay sharp near the player and end where the box ends.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private readonly uint framebuffer;

    public ShadowMap(int size, float halfExtent)
    {
        Size = size;
        HalfExtent = halfExtent;
        framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) throw new InvalidOperationException("The shadow map's framebuffer is incomplete.");
        Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
    }

    public int Size { get; }

    /// <summary>Half the side of the square of ground the map covers, in metres.</summary>
    public float HalfExtent { get; }

    public Texture2D Depth { get; }

    /// <summary>The side of one texel on the ground, in metres.</summary>
    public float TexelMetres => 2f * HalfExtent / Size;

    /// <summary>How deep the sun's box reaches, in metres.</summary>
    public float DepthRange => HalfExtent * 4f;

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public Matrix4x4 WorldToLight => View * Projection;

    /// <summary>Aims the sun's box at <paramref name="focus"/>, with its rays along <paramref name="sunRays"/>.</summary>
    public void Aim(Vector3 focus, Vector3 sunRays)
    {
        // Snapping the box to whole texels keeps shadow edges from crawling as the camera moves.
        float texel = TexelMetres;
        var rotation = LookRotation(sunRays);
        var inverse = Quaternion.Inverse(rotation);
        var local = Vector3.Transform(focus, inverse);
        local.X = MathF.Floor(local.X / texel) * texel;
        local.Y = MathF.Floor(local.Y / texel) * texel;
        var snapped = Vector3.Transform(local, rotation);
        float depthRange = DepthRange;
        var eye = snapped - sunRays * depthRange * 0.5f;
        View = ViewMath.View(eye, rotation);
        Projection = ViewMath.Orthographic(HalfExtent, HalfExtent, 0.1f, depthRange);
    }

    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
    }

    public void End(int windowWidth, int windowHeight)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(Depth.Id);
    }

    private static Quaternion LookRotation(Vector3 forward)
    {
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        return DeadlineDrive.Engine.Core.Angles.LookRotation(forward, up);
    }
}
