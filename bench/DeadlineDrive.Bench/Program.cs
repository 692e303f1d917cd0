/*
 * Chooses what to run from the first argument, matched exactly and with case, and hands the verb
 * the arguments after it. With no match, or no arguments, BenchmarkSwitcher gets the whole array.
 */
using BenchmarkDotNet.Running;
using DeadlineDrive.Bench.Renderer;

namespace DeadlineDrive.Bench;

public static class Program
{
    /// <summary><c>renderer [LEVEL]</c>, <c>night-lights [LEVEL]</c>, <c>horde</c>, <c>spawners</c>, <c>soak</c>, <c>endless</c> and <c>loads</c> are verbs of their own; anything else goes to BenchmarkDotNet.</summary>
    public static int Main(string[] args)
    {
        // These two verbs return their own exit code, so they leave before the chain below.
        if (args is ["renderer", ..]) return RendererBenchmark.Run(args.AsSpan(1));
        if (args is ["night-lights", ..]) return NightLightsBenchmark.Run(args.AsSpan(1));
        if (args is ["horde", .. var counts]) ZombieHordeBenchmark.Run(counts);
        else if (args is ["spawners", .. var minutes]) LevelSpawnersBenchmark.Run(minutes);
        else if (args is ["soak", .. var soakMinutes]) SoakRun.Run(soakMinutes);
        else if (args is ["endless", .. var endlessMinutes]) EndlessDriveRun.Run(endlessMinutes);
        else if (args.Length > 0 && args[0] == LoadsBenchmark.Verb) LoadsBenchmark.Run(args[1..]);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        // The other verbs give no result: finishing without an exception counts as success.
        return 0;
    }
}
