using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>
/// The figures of a run for the results screen: how far the vehicle drove and for how long, the zombies it killed
/// and the props it smashed. The run's ending hands them on with the outcome (<see cref="OutcomeReport"/>).
/// </summary>
public sealed class RunTally : Component
{
    /// <summary>A move longer than this in one physics step is a reset or a teleport, not driving.</summary>
    public const float LongestStep = 3f;

    public static RunTally? instance;

    public int ZombiesKilled;
    public int PropsSmashed;
    public float MetresDriven;
    public float SecondsDriven;

    private SceneObject? tracked;
    private Vector3 last;

    public static void ZombieKilled()
    {
        if (instance is not null) instance.ZombiesKilled++;
    }

    public static void PropSmashed()
    {
        if (instance is not null) instance.PropsSmashed++;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnPhysicsStep()
    {
        var vehicle = HudCameraScript.instance?.Loader;
        if (vehicle is null || !vehicle.ActiveInHierarchy)
        {
            tracked = null;
            return;
        }
        var position = vehicle.Transform.Position;
        if (vehicle == tracked)
        {
            float step = Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(last.X, last.Z));
            if (step < LongestStep) MetresDriven += step;
            SecondsDriven += GameClock.PhysicsStep;
        }
        tracked = vehicle;
        last = position;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
