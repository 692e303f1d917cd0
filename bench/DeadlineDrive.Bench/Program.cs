using BenchmarkDotNet.Running;

namespace DeadlineDrive.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak")
        {
            SoakRun.Run(args[1..]);
            return;
        }
        if (args.Length > 0 && args[0] == "endless")
        {
            EndlessDriveRun.Run(args[1..]);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
