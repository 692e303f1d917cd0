using BenchmarkDotNet.Running;

namespace DeadlineDrive.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["horde", ..]) HordeComparison.Run(args);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
