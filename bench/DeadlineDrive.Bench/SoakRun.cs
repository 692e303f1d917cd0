using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Bench;

/// <summary>
/// <c>soak [MINUTES]</c> (60 by default): the attract mode drives level after level headless for that many minutes of
/// game time, and each minute prints the managed heap, the process's working set and the collections so far. Once the
/// first level is loaded the memory must stay flat.
/// </summary>
internal static class SoakRun
{
    private const float FrameTime = 1f / 60f;

    public static void Run(string[] args)
    {
        int minutes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 60;
        var options = new RuntimeOptions { Prefs = new PreferencesStore(), Log = new DebugLog(TextWriter.Null), FaultPolicy = FaultPolicy.LogAndContinue };
        var host = new HeadlessHost(GameBuild.CreateBuildList(), options, FrameTime).Start(SceneNames.Attract);
        int framesPerMinute = host.FramesFor(60f);
        var wall = Stopwatch.StartNew();
        int levels = 1;
        Console.WriteLine("minute  heap MB  working set MB  gen0  gen1  gen2  levels  wall s");
        for (int minute = 1; minute <= minutes; minute++)
        {
            for (int frame = 0; frame < framesPerMinute; frame++)
            {
                host.RunFrame();
                // A run that ended has gone to the results or the menu: the next idle spell shows another level.
                if (host.Scene.Name != SceneNames.Attract)
                {
                    host.Runtime.Scenes.Load(SceneNames.Attract);
                    levels++;
                }
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{minute,6}  {GC.GetTotalMemory(false) / 1048576.0,7:0.0}  {Environment.WorkingSet / 1048576.0,14:0.0}  {GC.CollectionCount(0),4}  {GC.CollectionCount(1),4}  {GC.CollectionCount(2),4}  {levels,6}  {wall.Elapsed.TotalSeconds,6:0}"));
        }
    }
}
