using System.Diagnostics;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineCamera = DeadlineDrive.Engine.Rendering.Camera;

namespace DeadlineDrive.Bench.Renderer;

/// <summary>
/// A run's scene drawn by our renderer as the desktop game draws a frame (walk the scene, cull, group, shadow pass,
/// sky, main pass, the buffer swap), for the windowed verbs to time against something else.
/// </summary>
internal sealed class OurSceneFrame : IDisposable
{
    private readonly TextureCache textures = new();

    public OurSceneFrame(Runtime runtime)
    {
        Runtime = runtime;
        Camera = EngineCamera.Main(runtime.ActiveScene) ?? throw new InvalidOperationException("the run has no main camera");
        Settings = runtime.ActiveScene.GetSystem<RenderSettings>();
        Renderer = new SceneRenderer(textures, shadowsEnabled: true);
        Width = GetScreenWidth();
        Height = GetScreenHeight();
    }

    public Runtime Runtime { get; }

    public EngineCamera Camera { get; }

    public RenderSettings Settings { get; }

    public TextureCache Textures => textures;

    public SceneRenderer Renderer { get; }

    public SceneView View { get; } = new();

    public int Width { get; }

    public int Height { get; }

    public void Draw()
    {
        BeginDrawing();
        View.Collect(Runtime.ActiveScene);
        Renderer.Prepare(View, Camera, Width, Height);
        ClearBackground(ColorConvert.ToRaylib(Settings.Background));
        SceneRenderer.DrawSky(Settings, Camera, Width, Height);
        Renderer.Draw(View, Settings, Camera);
        Renderer.EndFrame();
        EndDrawing();
    }

    /// <summary>Milliseconds <paramref name="frame"/> takes.</summary>
    public static double Time(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        Renderer.Dispose();
        textures.Dispose();
    }
}
