using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Progress.Run;

/// <summary>
/// The shot behind the objective screen at the start of a run: from beside the vehicle on its start, toward the
/// level's landmark (its first bridge, else the tallest thing standing near the road ahead, else the first
/// checkpoint), so that every level opens on a view of its own. When the run starts the chase camera takes over and
/// swings round behind the vehicle. A level with an opening set piece keeps that instead.
/// </summary>
public sealed class OpeningShot : Component
{
    /// <summary>How far along the road ahead of the start a landmark is looked for, in metres.</summary>
    public const float LandmarkReach = 320f;

    /// <summary>How far to either side of the road a landmark may stand.</summary>
    public const float LandmarkSide = 70f;

    /// <summary>How far the view turns away from the landmark, so that it shows beside the objective card.</summary>
    public const float AsideDegrees = 33f;

    public ChaseCamera? Chase;

    public IReadOnlyList<LevelData?> Levels = [];

    private bool holding;
    private bool done;

    protected override void OnAfterFrame()
    {
        var hud = HudCameraScript.instance;
        if (done || hud is null || Chase is null || hud.target is null) return;
        if (hud.OpeningPlays)
        {
            done = true;
            return;
        }
        bool waiting = hud.ObjectivePanel is { ActiveSelf: true } && Time.TimeScale == 0f;
        if (waiting && !holding)
        {
            if (hud.levelpref < 1 || hud.levelpref > Levels.Count || Levels[hud.levelpref - 1] is not { } data)
            {
                done = true;
                return;
            }
            holding = true;
            Chase.Enabled = false;
            var (eye, look) = Pose(data, hud.levelpref, hud.target.Position);
            Transform.Position = eye;
            Transform.LookAt(look);
        }
        else if (!waiting && holding)
        {
            holding = false;
            done = true;
            Chase.Enabled = true;
        }
    }

    /// <summary>Where the shot's camera stands and what it looks at, for a level whose vehicle waits at <paramref name="vehicle"/>.</summary>
    public static (Vector3 Eye, Vector3 Look) Pose(LevelData data, int number, Vector3 vehicle)
    {
        var set = LevelGeometrySet.For(data);
        var road = set.Road;
        var landmark = Landmark(data, set);
        // Odd levels look from the left of the vehicle, even ones from the right, a little behind and above it.
        float side = number % 2 == 0 ? 1f : -1f;
        var flat = new Vector3(landmark.X - vehicle.X, 0f, landmark.Z - vehicle.Z);
        var toward = flat.LengthSquared() > 1f ? Vector3.Normalize(flat) : road.DirectionAt(data.Start);
        var across = new Vector3(toward.Z, 0f, -toward.X);
        var eye = vehicle - toward * 7f + across * side * 3.5f + new Vector3(0f, 3.2f, 0f);
        // The objective card fills the middle of the screen: the view turns aside so that the landmark stands in the
        // free third beside the card, and the vehicle in the other.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * AsideDegrees * MathF.PI / 180f);
        return (eye, eye + Vector3.Transform(landmark - eye, turn));
    }

    /// <summary>The point the opening looks at.</summary>
    public static Vector3 Landmark(LevelData data, LevelGeometrySet set)
    {
        var road = set.Road;
        foreach (var bridge in data.Bridges)
        {
            if (bridge.From < data.Start + LandmarkReach) return road.PositionAt(bridge.From + 20f) + new Vector3(0f, 1f, 0f);
        }
        SceneryPiece? tallest = null;
        foreach (var piece in set.Scenery)
        {
            var (along, offset) = road.Nearest(piece.Position);
            if (along < data.Start + 40f || along > data.Start + LandmarkReach || offset > LandmarkSide) continue;
            if (tallest is not { } best || piece.Size.Y > best.Size.Y) tallest = piece;
        }
        if (tallest is { } mark) return mark.Position + new Vector3(0f, mark.Size.Y * 0.6f, 0f);
        float goal = data.Checkpoints.Count > 0 ? data.Checkpoints[0] : data.EndPoint;
        return road.PositionAt(goal) + new Vector3(0f, 2f, 0f);
    }
}
