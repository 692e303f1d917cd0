using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Desktop.Raylib;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineCamera = DeadlineDrive.Engine.Rendering.Camera;

namespace DeadlineDrive.Bench.Renderer;

/// <summary>
/// <c>night-lights [LEVEL]</c>: the method of <c>renderer</c> (a window, the level's run a few seconds in with 500
/// zombies about, then the scene held still and drawn over and over, timed from the start of drawing to the buffer
/// swap), with our renderer drawing a frame with the level's lamps and beams lit and a frame with every local light
/// turned down, in turn. Prints the lights in the scene and those shaded, both median frames and their ratio.
/// </summary>
internal static class NightLightsBenchmark
{
    private const int DefaultLevel = 15;
    private const int Zombies = 500;
    private const float RunSeconds = 4f;
    private const int WarmupFrames = 20;
    private const int MeasuredFrames = 150;

    public static int Run(ReadOnlySpan<string> args) => WindowedLevelVerb.Run("night-lights", DefaultLevel, args, Measure);

    private static void Measure(int level)
    {
        var runtime = HordeRunScene.Start(level, Zombies, RunSeconds);
        var camera = EngineCamera.Main(runtime.ActiveScene) ?? throw new InvalidOperationException("the run has no main camera");
        var settings = runtime.ActiveScene.GetSystem<RenderSettings>();
        using var textures = new TextureCache();
        using var scene = new SceneRenderer(textures, shadowsEnabled: true);
        var view = new SceneView();
        int width = GetScreenWidth(), height = GetScreenHeight();

        void Frame()
        {
            BeginDrawing();
            view.Collect(runtime.ActiveScene);
            scene.Prepare(view, camera, width, height);
            ClearBackground(ColorConvert.ToRaylib(settings.Background));
            SceneRenderer.DrawSky(settings, camera, width, height);
            scene.Draw(view, settings, camera);
            scene.EndFrame();
            EndDrawing();
        }

        view.Collect(runtime.ActiveScene);
        var local = new List<Light>();
        foreach (var light in view.Lights)
        {
            if (light.Kind != LightKind.Directional) local.Add(light);
        }
        var lit = new float[local.Count];
        for (int i = 0; i < local.Count; i++) lit[i] = local[i].Intensity;
        void Lights(bool on)
        {
            for (int i = 0; i < local.Count; i++) local[i].Intensity = on ? lit[i] : 0f;
        }

        for (int i = 0; i < WarmupFrames; i++) Frame();
        int shaded = scene.Counts.LocalLights;
        var withLights = new double[MeasuredFrames];
        var without = new double[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            Lights(true);
            withLights[i] = Time(Frame);
            Lights(false);
            without[i] = Time(Frame);
        }
        Lights(true);
        double litMedian = Median(withLights), darkMedian = Median(without);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {Zombies} zombies, {view.Moving.Count} moving renderers, {view.Static.Count} static, {width}x{height}, {MeasuredFrames} frames each"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"local lights: {local.Count} in the scene, {shaded} shaded in a frame (at most {LitShaderSource.MaxPointLights})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median frame: with the night lights {litMedian:0.00} ms, without {darkMedian:0.00} ms, ratio {litMedian / darkMedian:0.00}"));
    }

    private static double Time(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
