using System.Globalization;
using DeadlineDrive.Desktop.Raylib.Rendering;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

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
        using var frame = new OurSceneFrame(HordeRunScene.Start(level, Zombies, RunSeconds));
        var view = frame.View;
        view.Collect(frame.Runtime.ActiveScene);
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

        for (int i = 0; i < WarmupFrames; i++) frame.Draw();
        int shaded = frame.Renderer.Counts.LocalLights;
        var withLights = new double[MeasuredFrames];
        var without = new double[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            Lights(true);
            withLights[i] = OurSceneFrame.Time(frame.Draw);
            Lights(false);
            without[i] = OurSceneFrame.Time(frame.Draw);
        }
        Lights(true);
        double litMedian = ZombieHordeBenchmark.Median(withLights), darkMedian = ZombieHordeBenchmark.Median(without);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}, {Zombies} zombies, {view.Moving.Count} moving renderers, {view.Static.Count} static, {frame.Width}x{frame.Height}, {MeasuredFrames} frames each"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"local lights: {local.Count} in the scene, {shaded} shaded in a frame (at most {LitShaderSource.MaxPointLights})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median frame: with the night lights {litMedian:0.00} ms, without {darkMedian:0.00} ms, ratio {litMedian / darkMedian:0.00}"));
    }
}
