using System.Numerics;
using BenchmarkDotNet.Attributes;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Bench;

/// <summary>
/// The frame loop with ten thousand objects that each have an every-frame component: the cost of one frame in
/// steady state, and what it allocates (the goal is nothing).
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private HeadlessHost host = null!;

    [Params(10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        int count = Objects;
        host = new HeadlessHost(new BuildList().Add(scene =>
        {
            for (int i = 0; i < count; i++)
            {
                var spinner = scene.Create("spinner").AddComponent<Spinner>();
                spinner.Transform.Position = new Vector3(i % 100, 0f, i / 100);
            }
        }, "Bench")).Start();
        host.RunFrames(120);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    private sealed class Spinner : Component
    {
        private float angle;

        protected override void OnFrame()
        {
            angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * 0.0174533f);
        }
    }
}
