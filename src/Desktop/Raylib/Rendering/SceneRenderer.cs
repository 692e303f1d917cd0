using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = DeadlineDrive.Engine.Rendering.Camera;
using EngineColor = DeadlineDrive.Engine.Rendering.Color;
using EngineMaterial = DeadlineDrive.Engine.Rendering.Material;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// Draws the 3D part of a frame through the main camera: the sky, the sun's shadow map, static batches, moving
/// meshes, transparent meshes back to front, and particles as camera-facing quads. Only what the camera's frustum
/// holds goes into the main pass, and only what the sun's box holds into the shadow map; moving renderers of one mesh
/// and material are drawn as one instanced batch.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int ShadowMapSize = 2048;
    private const float ShadowHalfExtent = 40f;
    private const int SkyBands = 12;
    private const int MoonHaloRings = 8;

    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly TextureCache textures;
    private readonly StaticBatch staticBatch = new();
    private readonly ShadowMap? shadows;
    private readonly ParticlePainter particles = new();
    private readonly PassPlanner planner = new();
    private readonly InstanceBuffer mainInstances = new();
    private readonly InstanceBuffer shadowInstances = new();
    private readonly Vector4[] pointPositions = new Vector4[LitShaderSource.MaxPointLights];
    private readonly Vector3[] pointColors = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Vector4[] pointCones = new Vector4[LitShaderSource.MaxPointLights];
    private readonly LightPicker lightPicker = new(LitShaderSource.MaxPointLights);
    private readonly uint white = Rlgl.GetTextureIdDefault();
    private Matrix4x4 view;
    private Matrix4x4 projection;
    private bool sunShadows;
    private int drawCalls;
    private int instancedBatches;

    public SceneRenderer(TextureCache textures, bool shadowsEnabled)
    {
        this.textures = textures;
        if (shadowsEnabled) shadows = new ShadowMap(ShadowMapSize, ShadowHalfExtent);
    }

    /// <summary>What the last frame drew and left out.</summary>
    public RenderCounts Counts => new(drawCalls, instancedBatches, planner.Culled, lightPicker.Count);

    /// <summary>Whether the sun casts shadows this frame: the depth map was made, and the player has not switched them off.</summary>
    public bool ShadowsEnabled => shadows is not null && ShadowsWanted;

    /// <summary>The player's choice; switching it off skips the sun's pass from the next frame and keeps the map for later.</summary>
    public bool ShadowsWanted { get; set; } = true;

    public StaticBatch StaticBatch => staticBatch;

    public LitShader Shader => shader;

    /// <summary>The sun's depth map, when shadows are on.</summary>
    public ShadowMap? Shadows => shadows;

    /// <summary>The last frame's main pass, as drawn.</summary>
    public RenderPass MainPass => planner.Main;

    /// <summary>The last frame's pass into the sun's depth map (empty without a sun or shadows).</summary>
    public RenderPass ShadowPass => planner.Shadow;

    /// <summary>The camera's matrices of the last frame.</summary>
    public Matrix4x4 View => view;

    public Matrix4x4 Projection => projection;

    /// <summary>The first part of a frame, before anything is bound for drawing: what each pass draws, and the sun's depth map.</summary>
    [HotPath]
    public void Prepare(SceneView scene, EngineCamera camera, int width, int height)
    {
        Plan(scene, camera, width, height);
        if (sunShadows) DrawShadowPass();
    }

    /// <summary>
    /// The work of a frame that needs no drawing: the static merge, the camera's and the sun's matrices, and both
    /// passes filled with what their frustums hold.
    /// </summary>
    public void Plan(SceneView scene, EngineCamera camera, int width, int height)
    {
        drawCalls = 0;
        instancedBatches = 0;
        staticBatch.Update(scene.Static);
        var pose = camera.Transform;
        view = ViewMath.View(pose.Position, pose.Rotation);
        projection = ViewMath.Perspective(camera.FieldOfView, width / (float)Math.Max(1, height), camera.NearClip, camera.FarClip);
        var sun = FindSun(scene);
        sunShadows = ShadowsEnabled && sun is not null;
        if (sunShadows) shadows!.Aim(pose.Position + pose.Forward * (ShadowHalfExtent * 0.6f), sun!.Transform.Forward);
        Frustum? sunBox = sunShadows ? new Frustum(shadows!.WorldToLight) : null;
        planner.Plan(scene, staticBatch, meshes, new Frustum(view * projection), sunBox, pose.Position);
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
        if (settings.MoonSize > 0f) DrawMoon(settings, camera, width, height);
    }

    /// <summary>The moon as a disc with a soft halo where its direction lands on the screen; nothing when it is behind.</summary>
    private static void DrawMoon(RenderSettings settings, EngineCamera camera, int width, int height)
    {
        var pose = camera.Transform;
        var toMoon = Vector3.Normalize(settings.MoonDirection);
        var view = ViewMath.View(Vector3.Zero, pose.Rotation);
        var projection = ViewMath.Perspective(camera.FieldOfView, width / (float)Math.Max(1, height), 0.1f, 10f);
        if (ViewMath.Project(toMoon, view, projection) is not { } ndc || ndc.Z > 1f) return;
        var centre = new Vector2((ndc.X * 0.5f + 0.5f) * width, (0.5f - ndc.Y * 0.5f) * height);
        float pixelsPerRadian = height * 0.5f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float radius = MathF.Tan(settings.MoonSize * MathF.PI / 360f) * pixelsPerRadian;
        var colour = ColorConvert.ToRaylib(settings.MoonColor);
        for (int ring = MoonHaloRings; ring >= 1; ring--)
        {
            var halo = colour;
            halo.A = (byte)(7 * (MoonHaloRings + 1 - ring));
            DrawCircleV(centre, radius * (1f + ring * 0.35f), halo);
        }
        DrawCircleV(centre, radius, colour);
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
        if (sunShadows) shader.SetShadows(shadows!.Depth, shadows.WorldToLight, shadows.Size, shadows.TexelMetres, shadows.DepthRange);
        else shader.SetShadows(null, Matrix4x4.Identity, 1, 0f, 1f);
        DrawMainPass();
        drawCalls += particles.Draw(scene.Emitters, camera.Transform.Rotation);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        ViewMath.RestoreCulling();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>A frame without a camera draws no scene: it plans nothing and counts nothing.</summary>
    public void Skip()
    {
        drawCalls = 0;
        instancedBatches = 0;
        planner.Clear();
    }

    /// <summary>
    /// Meant to run once per frame, because the cache measures how long a mesh has gone unused by
    /// counting these calls.
    /// </summary>
    public void EndFrame() => meshes.EndFrame();

    public void Dispose()
    {
        meshes.Dispose();
        staticBatch.Dispose();
        shadows?.Dispose();
        particles.Dispose();
        mainInstances.Dispose();
        shadowInstances.Dispose();
        shader.Dispose();
    }

    private void DrawShadowPass()
    {
        shadows!.Begin();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        ViewMath.CullForEngineWinding();
        shadowInstances.Upload(planner.Shadow.Instances);
        shader.BeginDepth(shadows.WorldToLight);
        foreach (var draw in planner.Shadow.Draws) Draw(shadowInstances, draw);
        LitShader.End();
        shadows.End(GetScreenWidth(), GetScreenHeight());
        ViewMath.RestoreCulling();
    }

    private void DrawMainPass()
    {
        mainInstances.Upload(planner.Main.Instances);
        shader.BeginLit(view * projection);
        EngineMaterial? current = null;
        bool blending = false;
        foreach (var draw in planner.Main.Draws)
        {
            var material = draw.Material!;
            if (!ReferenceEquals(material, current))
            {
                current = material;
                // Transparent surfaces come last; they blend over what is drawn and leave the depth as it is.
                if (material.Transparent && !blending)
                {
                    blending = true;
                    Rlgl.DisableDepthMask();
                }
                Surface(material);
            }
            Draw(mainInstances, draw);
        }
        LitShader.End();
        if (blending) Rlgl.EnableDepthMask();
    }

    private void Draw(InstanceBuffer instances, in PassDraw draw)
    {
        instances.Draw(draw.Mesh, draw.FirstInstance, draw.InstanceCount);
        drawCalls++;
        if (draw.InstanceCount > 1) instancedBatches++;
    }

    /// <summary>
    /// Returns the first directional light in list order, or null. Lighting picks by the same rule,
    /// so the light that casts the shadows is also the one that shades.
    /// </summary>
    private static Light? FindSun(SceneView scene)
    {
        foreach (var light in scene.Lights)
        {
            if (light.Kind == LightKind.Directional) return light;
        }
        return null;
    }

    private void Surface(EngineMaterial material)
    {
        uint texture = material.Texture is null ? white : textures.Get(material.Texture).Id;
        var emission = material.Emission;
        shader.SetSurface(texture, material.Color.ToVector4(), new Vector3(emission.R, emission.G, emission.B),
            material.Unlit, material.TextureScale, material.TextureOffset);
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
            PointCones = pointCones,
        };
        bool sunFound = false;
        foreach (var light in scene.Lights)
        {
            if (light.Kind != LightKind.Directional) continue;
            sunFound = true;
            lighting.SunDirection = -Vector3.Normalize(light.Transform.Forward);
            lighting.SunColor = Rgb(light.Color) * light.Intensity;
            break;
        }
        lightPicker.Pick(scene.Lights, new Frustum(view * projection), camera.Transform.Position);
        for (int i = 0; i < lightPicker.Count; i++)
        {
            var light = lightPicker.Light(i);
            var pose = light.Transform;
            pointPositions[i] = new Vector4(pose.Position, Math.Max(0.01f, light.Range));
            pointColors[i] = Rgb(light.Color) * light.Intensity;
            pointCones[i] = light.Kind == LightKind.Spot
                ? new Vector4(Vector3.Normalize(pose.Forward), MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f))
                : new Vector4(Vector3.Zero, FrameLighting.NoCone);
        }
        lighting.PointCount = lightPicker.Count;
        if (!sunFound) lighting.SunDirection = Vector3.UnitY;
        return lighting;
    }

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);
}
