using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Game;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Bench;

/// <summary>
/// <c>soak [MINUTES]</c> (60 by default): the attract mode drives level after level headless for that many minutes of
/// game time, and each minute prints the managed heap, the process's working set and the collections so far, then what
/// is still alive after a full collection that the run forces for it (so the heap's own pace of collecting, which lets
/// garbage pile up for a while, does not read as a leak), with
/// the zombies walking at the minute's end and the minute's median frame split into its stages. Once the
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
        var frames = new double[framesPerMinute];
        var stages = new StageTimes(framesPerMinute);
        Console.WriteLine("minute  heap MB  working set MB  gen0  gen1  gen2  live MB  levels  wall s | zombies  median ms | jitter  sync  triggers  callbacks  step hooks  frame hooks");
        for (int minute = 1; minute <= minutes; minute++)
        {
            for (int frame = 0; frame < framesPerMinute; frame++)
            {
                long start = Stopwatch.GetTimestamp();
                host.RunFrame();
                frames[frame] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
                if (host.Scene.FindSystem<PhysicsWorld>() is { } physics) stages.Record(frame, host.Runtime.Stats, physics);
                // A run that ended has gone to the results or the menu: the next idle spell shows another level.
                if (host.Scene.Name != SceneNames.Attract)
                {
                    host.Runtime.Scenes.Load(SceneNames.Attract);
                    levels++;
                }
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{minute,6}  {GC.GetTotalMemory(false) / 1048576.0,7:0.0}  {Environment.WorkingSet / 1048576.0,14:0.0}  {GC.CollectionCount(0),4}  {GC.CollectionCount(1),4}  {GC.CollectionCount(2),4}  {GC.GetTotalMemory(forceFullCollection: true) / 1048576.0,7:0.0}  {levels,6}  {wall.Elapsed.TotalSeconds,6:0} | {host.Scene.FindAllWithTag(ZombieTemplates.BodyTag).Count,7}  {ZombieHordeBenchmark.Median(frames),9:0.00} | {stages.Summary()}"));
        }
    }
}
