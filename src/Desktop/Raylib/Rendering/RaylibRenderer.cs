using DeadlineDrive.Desktop.Raylib.Ui;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = DeadlineDrive.Engine.Rendering.Camera;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// The game's renderer on raylib: the 3D scene through the main camera, then the UI, the notices to the player, then
/// the debug overlay. In the draw stage it opens the window's frame and draws; the host presents it after the frame
/// (so the wait for the display's refresh is not counted as drawing). A screenshot draws the same frame again into a
/// texture.
/// </summary>
internal sealed class RaylibRenderer : Engine.Hosting.IRenderer, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly SceneView view = new();
    private readonly SceneRenderer scene;
    private readonly GameFont font;
    private readonly UiPainter ui;
    private readonly NoticePainter notices;
    private Scene? lastScene;
    private bool frameOpen;

    public RaylibRenderer(bool shadows)
    {
        scene = new SceneRenderer(textures, shadows);
        font = GameFont.Load();
        ui = new UiPainter(font, textures);
        notices = new NoticePainter(font);
        Overlay = new DebugOverlay(font);
    }

    public DebugOverlay Overlay { get; }

    public GameFont Font => font;

    public int DrawCalls => scene.Counts.DrawCalls;

    public RenderCounts Counts => scene.Counts;

    /// <summary>How many times a UI text was encoded for drawing: it moves only when a label changes.</summary>
    public int TextEncodings => ui.Texts.Encodings;

    public SceneView View => view;

    public bool ShadowsEnabled => scene.ShadowsEnabled;

    [HotPath]
    public void Render(Runtime runtime)
    {
        BeginDrawing();
        frameOpen = true;
        int width = GetScreenWidth(), height = GetScreenHeight();
        var camera = Prepare(runtime, width, height);
        DrawFrame(runtime, camera, width, height);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Shows the drawn frame and reads the window's events; called by the host once per frame.</summary>
    [HotPath]
    public void Present()
    {
        if (!frameOpen) BeginDrawing();
        EndDrawing();
        frameOpen = false;
    }

    /// <summary>Draws the current state of the game into <paramref name="target"/>, which has the window's size.</summary>
    public void RenderInto(Runtime runtime, RenderTexture2D target)
    {
        int width = target.Texture.Width, height = target.Texture.Height;
        // The sun's pass binds its own framebuffer, so it runs before the target is bound.
        var camera = Prepare(runtime, width, height);
        BeginTextureMode(target);
        DrawFrame(runtime, camera, width, height);
        EndTextureMode();
    }

    public void Dispose()
    {
        scene.Dispose();
        textures.Dispose();
        font.Dispose();
    }

    /// <summary>Gathers the frame and renders the sun's depth map; returns the camera to draw through, if any.</summary>
    private EngineCamera? Prepare(Runtime runtime, int width, int height)
    {
        var active = runtime.ActiveScene;
        scene.ShadowsWanted = runtime.Video.Shadows;
        ui.Scale = runtime.Video.UiScale;
        notices.Scale = runtime.Video.UiScale;
        if (!ReferenceEquals(active, lastScene))
        {
            ui.SceneChanged();
            lastScene = active;
        }
        // The pointer is hit-tested on the canvas that is drawn.
        if (active.FindSystem<UiSystem>() is { } uiSystem) uiSystem.CanvasSize = Canvas.SizeFor(width, height, runtime.Video.UiScale);
        view.Collect(active);
        var camera = EngineCamera.Main(active);
        if (camera is not { IsActiveAndEnabled: true }) camera = null;

        if (camera is not null) scene.Prepare(view, camera, width, height);
        else scene.Skip();
        return camera;
    }

    [HotPath]
    private void DrawFrame(Runtime runtime, EngineCamera? camera, int width, int height)
    {
        var settings = runtime.ActiveScene.GetSystem<RenderSettings>();
        ClearBackground(ColorConvert.ToRaylib(settings.Background));
        if (camera is not null)
        {
            if (settings.DrawSky) SceneRenderer.DrawSky(settings, camera, width, height);
            scene.Draw(view, settings, camera);
        }
        ui.Draw(view.Canvases, width, height);
        notices.Draw(runtime.Notices.Shown, width, height);
        Overlay.SceneCounts = scene.Counts;
        Overlay.Draw(runtime.Stats, runtime.Time, GetFPS(), scene.Counts.DrawCalls, view.ObjectCount, view.BodyCount, scene.ShadowsEnabled);
        scene.EndFrame();
    }
}
