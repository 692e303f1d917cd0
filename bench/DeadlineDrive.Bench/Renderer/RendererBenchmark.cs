using System.Globalization;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace DeadlineDrive.Bench.Renderer;

/// <summary>
/// <c>renderer [LEVEL]</c>: a window (Xvfb will do), a level's run a few seconds in with 500 zombies about, then the
/// scene held still and its 3D part drawn over and over, a frame by our renderer (walk the scene, cull, group,
/// shadow pass, main pass) and a frame by plain raylib-cs calls drawing the same list with the same shaders,
/// matrices and passes, in turn. Prints the draw calls of a frame, each side's median frame and their ratio, and how
/// much of our frame is our own work on the CPU. Frames are timed from the start of drawing to the buffer swap.
/// </summary>
internal static class RendererBenchmark
{
    private const int DefaultLevel = 14;
    private const int Zombies = 500;
    private const float RunSeconds = 4f;
    private const int WarmupFrames = 20;
    private const int MeasuredFrames = 150;

    public static int Run(ReadOnlySpan<string> args) => WindowedLevelVerb.Run("renderer", DefaultLevel, args, Measure);

    private static void Measure(int level)
    {
        using var frame = new OurSceneFrame(HordeRunScene.Start(level, Zombies, RunSeconds));
        var (runtime, camera, settings, scene, view) = (frame.Runtime, frame.Camera, frame.Settings, frame.Renderer, frame.View);
        int width = frame.Width, height = frame.Height;

        for (int i = 0; i < WarmupFrames; i++) frame.Draw();
        var counts = scene.Counts;
        using var raw = new RawScenePainter(scene, frame.Textures, scene.View, scene.Projection);
        var emitters = new List<ParticleEmitter>(view.Emitters);
        using var particles = new ParticlePainter();

        int rawCalls = 0;
        void Raw()
        {
            BeginDrawing();
            raw.DrawShadowPass();
            ClearBackground(ColorConvert.ToRaylib(settings.Background));
            SceneRenderer.DrawSky(settings, camera, width, height);
            raw.DrawMainPass();
            rawCalls = raw.DrawCalls + particles.Draw(emitters, camera.Transform.Rotation);
            EndDrawing();
        }

        for (int i = 0; i < WarmupFrames; i++) Raw();
        var ours = new double[MeasuredFrames];
        var plain = new double[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            ours[i] = OurSceneFrame.Time(frame.Draw);
            plain[i] = OurSceneFrame.Time(Raw);
        }
        var planning = new double[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            planning[i] = OurSceneFrame.Time(() =>
            {
                view.Collect(runtime.ActiveScene);
                scene.Plan(view, camera, width, height);
            });
        }
        double oursMedian = ZombieHordeBenchmark.Median(ours), rawMedian = ZombieHordeBenchmark.Median(plain);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {Zombies} zombies, {view.Moving.Count} moving renderers, {view.Static.Count} static, {width}x{height}, {MeasuredFrames} frames each"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"draw calls per frame: ours {counts.DrawCalls} ({counts.InstancedBatches} instanced, {counts.Culled} culled), raw {rawCalls}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median frame: ours {oursMedian:0.00} ms, raw raylib-cs {rawMedian:0.00} ms, ratio {oursMedian / rawMedian:0.00}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"of ours, the work before drawing (walk the scene, cull, group): median {ZombieHordeBenchmark.Median(planning):0.00} ms"));
    }
}
