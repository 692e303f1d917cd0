using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.World.Animated;
using DeadlineDrive.Game.World.Gates;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.World.SetPieces;

/// <summary>What brings a level to life beyond its road and its props: gates, moving scenery, turrets and the helicopter opening.</summary>
public static class LevelSetPieces
{
    public static void Add(Scene scene, SceneObject level, LevelGeometrySet set, int number)
    {
        var data = set.Data;
        var road = set.Road;
        var pieces = level.CreateChild("SetPieces");
        for (int i = 0; i < data.Gates.Count; i++)
        {
            var gate = data.Gates[i];
            GateTemplates.Build(pieces, gate.Kind, set.GroundPoint(gate.At, 0f), road.YawAt(gate.At), data.RoadWidth, "Gate" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        foreach (var decor in data.Decor)
        {
            // Pieces face the road: those on the right turn round to show it their front.
            float yaw = road.YawAt(decor.At) + (decor.Side > 0f ? -90f : 90f);
            DecorTemplates.Build(pieces, decor.Kind, set.GroundPoint(decor.At, decor.Side), yaw, decor.Side);
        }
        foreach (var turret in data.Turrets)
        {
            float yaw = road.YawAt(turret.At) + (turret.Side > 0f ? -90f : 90f);
            TurretTemplates.Build(pieces, set.GroundPoint(turret.At, turret.Side), yaw);
        }
        HelicopterOpening.Build(scene, pieces, set, number);
    }
}
