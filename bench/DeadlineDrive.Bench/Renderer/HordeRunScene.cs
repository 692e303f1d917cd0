using System.Numerics;
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.World.Scenery;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Bench.Renderer;

/// <summary>
/// A level's run a few seconds in, with a horde about the vehicle: the gameplay scene as a player gets it, the
/// objective panel dismissed, and zombies spread over the land from 80 m behind the start to 160 m ahead of it and
/// 30 m to either side of the road, so that some are in view, some only cast shadows into it and some are out of both.
/// None starts within 20 m of the vehicle, so the run is still on when the measuring starts.
/// </summary>
internal static class HordeRunScene
{
    private const float FrameTime = 1f / 60f;

    /// <summary>Starts the run of <paramref name="level"/> (from 1) and lets it play for <paramref name="seconds"/>.</summary>
    public static Runtime Start(int level, int zombies, float seconds)
    {
        var data = LevelCatalog.Levels[level - 1] ?? throw new ArgumentException($"level {level} cannot be played: {LevelCatalog.Entries[level - 1].Problem}");
        var runtime = new Runtime(new BuildList().Add(scene =>
        {
            scene.Runtime.Prefs.SetInt(PrefKeys.Level, level);
            scene.Runtime.Prefs.SetInt(PrefKeys.Vehicle, 1);
            GameplayScene.Build(scene);
        }, "Run"));
        runtime.Start();
        for (int i = 0; i < 3; i++) runtime.RunFrame(FrameTime);
        HudCameraScript.instance!.ObjectiveOK();
        var set = LevelGeometrySet.For(data);
        var spread = new Random(level);
        for (int i = 0; i < zombies; i++)
        {
            float along = 20f + spread.NextSingle() * 140f;
            if (i % 3 == 0) along = -along * 0.5f;
            var foot = set.GroundPoint(data.Start + along, spread.NextSingle() * 60f - 30f);
            runtime.ActiveScene.Instantiate(ZombieTemplates.Zombie, foot, Quaternion.Identity);
        }
        for (float t = 0f; t < seconds; t += FrameTime) runtime.RunFrame(FrameTime);
        return runtime;
    }
}
