using BenchmarkDotNet.Running;
using DeadlineDrive.Bench.Renderer;

namespace DeadlineDrive.Bench;

public static class Program
{
    /// <summary><c>renderer [LEVEL]</c> runs the window benchmark of the renderer; anything else goes to BenchmarkDotNet.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "renderer") return RendererBenchmark.Run(args.AsSpan(1));
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
