using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = DeadlineDrive.Engine.Rendering.Camera;
using EngineColor = DeadlineDrive.Engine.Rendering.Color;
using EngineMaterial = DeadlineDrive.Engine.Rendering.Material;
using RlMesh = Raylib_cs.Mesh;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// Draws the 3D part of a frame through the main camera: the sky, the sun's shadow map, static batches, moving
/// meshes, transparent meshes back to front, and particles as camera-facing quads.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int ShadowMapSize = 2048;
    private const float ShadowHalfExtent = 40f;
    private const int SkyBands = 12;

    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarthestFirst =
        static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly StaticBatch staticBatch = new();
    private readonly ShadowMap? shadows;
    private readonly ParticlePainter particles = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> transparent = [];
    private readonly Vector4[] pointPositions = new Vector4[LitShaderSource.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Texture2D white;
    private Matrix4x4 view;
    private Matrix4x4 projection;

    public SceneRenderer(TextureCache textures, bool shadowsEnabled)
    {
        this.textures = textures;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (shadowsEnabled) shadows = new ShadowMap(ShadowMapSize, ShadowHalfExtent);
    }

    /// <summary>Mesh draws of the last frame, the sun's pass included.</summary>
    public int DrawCalls { get; private set; }

    public bool ShadowsEnabled => shadows is not null;

    public StaticBatch StaticBatch => staticBatch;

    /// <summary>The first part of a frame, before anything is bound for drawing: the static merge and the sun's depth map.</summary>
    [HotPath]
    public void Prepare(SceneView scene, EngineCamera camera, int width, int height)
    {
        DrawCalls = 0;
        staticBatch.Update(scene.Static);
        var pose = camera.Transform;
        view = ViewMath.View(pose.Position, pose.Rotation);
        projection = ViewMath.Perspective(camera.FieldOfView, width / (float)Math.Max(1, height), camera.NearClip, camera.FarClip);
        var sun = FindSun(scene);
        if (shadows is null || sun is null) return;
        var focus = pose.Position + pose.Forward * (ShadowHalfExtent * 0.6f);
        shadows.Aim(focus, sun.Transform.Forward);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(ViewMath.ToRaylib(shadows.Projection));
        Rlgl.SetMatrixModelView(ViewMath.ToRaylib(shadows.View));
        shadows.Begin();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        ViewMath.CullForEngineWinding();
        foreach (var group in staticBatch.Groups)
        {
            if (!group.CastShadows || group.Material.Transparent) continue;
            foreach (var part in group.Parts) DrawDepth(part, Matrix4x4.Identity);
        }
        foreach (var renderer in scene.Moving)
        {
            if (!renderer.CastShadows || renderer.SharedMaterial!.Transparent) continue;
            var toWorld = renderer.Transform.LocalToWorld;
            var parts = meshes.Get(renderer.SharedMesh!);
            for (int i = 0; i < parts.Count; i++) DrawDepth(parts[i], toWorld);
        }
        shadows.End(GetScreenWidth(), GetScreenHeight());
        ViewMath.RestoreCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>The sky as horizontal bands of the gradient, drawn in window pixels before the 3D scene.</summary>
    public static void DrawSky(RenderSettings settings, EngineCamera camera, int width, int height)
    {
        float pitch = SkyGradient.Pitch(camera.Transform.Forward);
        for (int band = 0; band < SkyBands; band++)
        {
            float top = band / (float)SkyBands;
            float bottom = (band + 1) / (float)SkyBands;
            var upper = SkyGradient.At(SkyGradient.ElevationAtRow(top, pitch, camera.FieldOfView), settings.SkyHorizon, settings.SkyTop);
            var lower = SkyGradient.At(SkyGradient.ElevationAtRow(bottom, pitch, camera.FieldOfView), settings.SkyHorizon, settings.SkyTop);
            int y0 = (int)MathF.Floor(top * height);
            int y1 = (int)MathF.Ceiling(bottom * height);
            DrawRectangleGradientV(0, y0, width, y1 - y0, ColorConvert.ToRaylib(upper), ColorConvert.ToRaylib(lower));
        }
    }

    /// <summary>The 3D scene; call between the target's begin and end, after the sky.</summary>
    [HotPath]
    public void Draw(SceneView scene, RenderSettings settings, EngineCamera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(ViewMath.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(ViewMath.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        ViewMath.CullForEngineWinding();

        shader.SetFrame(Lighting(scene, settings, camera));
        var sun = FindSun(scene);
        if (shadows is not null && sun is not null) shader.SetShadows(shadows.Depth, shadows.WorldToLight, shadows.Size);
        else shader.SetShadows(null, Matrix4x4.Identity, 1);

        foreach (var group in staticBatch.Groups)
        {
            if (group.Material.Transparent) continue;
            Surface(group.Material);
            foreach (var part in group.Parts) DrawLit(part, Matrix4x4.Identity);
        }

        var cameraPosition = camera.Transform.Position;
        transparent.Clear();
        foreach (var renderer in scene.Moving)
        {
            if (renderer.SharedMaterial!.Transparent)
            {
                transparent.Add((Vector3.DistanceSquared(renderer.Transform.Position, cameraPosition), renderer));
                continue;
            }
            DrawRenderer(renderer);
        }

        Rlgl.DisableDepthMask();
        foreach (var group in staticBatch.Groups)
        {
            if (!group.Material.Transparent) continue;
            Surface(group.Material);
            foreach (var part in group.Parts) DrawLit(part, Matrix4x4.Identity);
        }
        transparent.Sort(FarthestFirst);
        foreach (var (_, renderer) in transparent) DrawRenderer(renderer);
        Rlgl.EnableDepthMask();

        DrawCalls += particles.Draw(scene.Emitters, camera.Transform.Rotation);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        ViewMath.RestoreCulling();
        Rlgl.DisableBackfaceCulling();
    }

    public void EndFrame() => meshes.EndFrame();

    public void Dispose()
    {
        meshes.Dispose();
        staticBatch.Dispose();
        shadows?.Dispose();
        particles.Dispose();
        shader.Dispose();
    }

    private static Light? FindSun(SceneView scene)
    {
        foreach (var light in scene.Lights)
        {
            if (light.Kind == LightKind.Directional) return light;
        }
        return null;
    }

    [HotPath]
    private void DrawRenderer(MeshRenderer renderer)
    {
        Surface(renderer.SharedMaterial!);
        var toWorld = renderer.Transform.LocalToWorld;
        var parts = meshes.Get(renderer.SharedMesh!);
        for (int i = 0; i < parts.Count; i++) DrawLit(parts[i], toWorld);
    }

    [HotPath]
    private void Surface(EngineMaterial material)
    {
        var texture = material.Texture is null ? white : textures.Get(material.Texture);
        var emission = material.Emission;
        shader.SetSurface(texture, material.Color.ToVector4(), new Vector3(emission.R, emission.G, emission.B),
            material.Unlit, material.TextureScale, material.TextureOffset);
    }

    private void DrawLit(RlMesh mesh, Matrix4x4 toWorld)
    {
        DrawMesh(mesh, shader.Material, ViewMath.ToRaylib(toWorld));
        DrawCalls++;
    }

    private void DrawDepth(RlMesh mesh, Matrix4x4 toWorld)
    {
        DrawMesh(mesh, shader.DepthMaterial, ViewMath.ToRaylib(toWorld));
        DrawCalls++;
    }

    private FrameLighting Lighting(SceneView scene, RenderSettings settings, EngineCamera camera)
    {
        var lighting = new FrameLighting
        {
            AmbientSky = Rgb(settings.Ambient) * 1.1f,
            AmbientGround = Rgb(settings.Ambient) * 0.6f + Rgb(settings.FogColor) * 0.1f,
            CameraPosition = camera.Transform.Position,
            FogColor = Rgb(settings.FogColor),
            FogRange = new Vector2(settings.FogStart, settings.FogEnd),
            PointPositions = pointPositions,
            PointColors = pointColors,
        };
        bool sunFound = false;
        foreach (var light in scene.Lights)
        {
            if (light.Kind == LightKind.Directional && !sunFound)
            {
                sunFound = true;
                lighting.SunDirection = -Vector3.Normalize(light.Transform.Forward);
                lighting.SunColor = Rgb(light.Color) * light.Intensity;
            }
            else if (light.Kind == LightKind.Point && lighting.PointCount < LitShaderSource.MaxPointLights)
            {
                pointPositions[lighting.PointCount] = new Vector4(light.Transform.Position, Math.Max(0.01f, light.Range));
                pointColors[lighting.PointCount] = Rgb(light.Color) * light.Intensity;
                lighting.PointCount++;
            }
        }
        if (!sunFound) lighting.SunDirection = Vector3.UnitY;
        return lighting;
    }

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);
}
