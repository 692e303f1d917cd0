using BenchmarkDotNet.Running;

namespace DeadlineDrive.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["horde", .. var counts]) ZombieHordeBenchmark.Run(counts);
        else if (args is ["spawners", .. var minutes]) LevelSpawnersBenchmark.Run(minutes);
        else if (args is ["soak", .. var soakMinutes]) SoakRun.Run(soakMinutes);
        else if (args is ["endless", .. var endlessMinutes]) EndlessDriveRun.Run(endlessMinutes);
        else if (args.Length > 0 && args[0] == LoadsBenchmark.Verb) LoadsBenchmark.Run(args[1..]);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
