using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Progress.Hud.Minimap;

/// <summary>
/// The HUD's map of the run, north up: the level's whole route drawn once into a texture when the level is set up,
/// and over it the dots that move: the vehicle, the next goal and the fuel cans still lying on the road.
/// </summary>
public sealed class RouteMap : Component
{
    public const int MapPixels = 180;

    /// <summary>Pixels kept free round the route inside the map.</summary>
    public const float Border = 12f;

    public IReadOnlyList<LevelData?> Levels = [];

    public Image? Map;

    public UiRect? VehicleDot;

    public UiRect? GoalDot;

    /// <summary>Dots ready for the fuel cans; those the level does not need stay hidden.</summary>
    public List<UiRect> FuelDots = [];

    private readonly List<Transform> cans = [];
    private MapFrame frame;
    private bool drawn;

    /// <summary>The world's ground plane fitted into the map's square.</summary>
    public readonly record struct MapFrame(Vector2 Min, Vector2 Max, float Scale, Vector2 Offset)
    {
        public static MapFrame Fit(RoadPath road, float pixels, float border)
        {
            var (min, max) = LevelGeometry.Extent(road, 0f);
            var span = Vector2.Max(max - min, new Vector2(1f));
            float scale = (pixels - 2f * border) / MathF.Max(span.X, span.Y);
            var offset = new Vector2(pixels - span.X * scale, pixels - span.Y * scale) * 0.5f;
            return new MapFrame(min, max, scale, offset);
        }

        /// <summary>Map pixels from the top left, north (+z) up.</summary>
        public Vector2 ToMap(Vector3 world) => new(Offset.X + (world.X - Min.X) * Scale, Offset.Y + (Max.Y - world.Z) * Scale);
    }

    protected override void OnAfterFrame()
    {
        var hud = HudCameraScript.instance;
        if (hud is null || hud.levelpref < 1 || hud.levelpref > Levels.Count || Levels[hud.levelpref - 1] is not { } data) return;
        if (!drawn) Draw(hud, data);
        if (!drawn) return;
        if (hud.target is { } vehicle && VehicleDot is not null) VehicleDot.AnchoredPosition = frame.ToMap(vehicle.Position);
        if (GoalDot is not null)
        {
            var goal = NextGoal(hud.levels[hud.levelpref - 1]);
            bool shown = goal is not null;
            if (GoalDot.SceneObject.ActiveSelf != shown) GoalDot.SceneObject.SetActive(shown);
            if (goal is not null) GoalDot.AnchoredPosition = frame.ToMap(goal.Position);
        }
        for (int i = 0; i < cans.Count && i < FuelDots.Count; i++)
        {
            bool lying = cans[i].SceneObject.ActiveInHierarchy;
            if (FuelDots[i].SceneObject.ActiveSelf != lying) FuelDots[i].SceneObject.SetActive(lying);
        }
    }

    /// <summary>The first checkpoint still ahead, else the end point once it shows.</summary>
    private static Transform? NextGoal(LevelInfo level)
    {
        var checkpoints = level.checkPoints;
        for (int i = 0; i < checkpoints.Count; i++)
        {
            if (checkpoints[i].SceneObject.ActiveInHierarchy) return checkpoints[i];
        }
        return level.EndPoint is { } end && end.SceneObject.ActiveInHierarchy ? end : null;
    }

    /// <summary>Draws the route once the level's objects are in the scene, and finds its fuel cans.</summary>
    private void Draw(HudCameraScript hud, LevelData data)
    {
        if (hud.LevelParent is not { } parent || parent.Children.Count == 0 || Map is null) return;
        drawn = true;
        var road = LevelGeometrySet.For(data).Road;
        frame = MapFrame.Fit(road, MapPixels, Border);
        Map.Texture = RouteTexture.Draw(road, frame, MapPixels);
        FindCans(parent);
        for (int i = 0; i < FuelDots.Count; i++)
        {
            bool used = i < cans.Count;
            FuelDots[i].SceneObject.SetActive(used);
            if (used) FuelDots[i].AnchoredPosition = frame.ToMap(cans[i].Position);
        }
    }

    private void FindCans(Transform root)
    {
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Tag == LevelTags.FuelPickup) cans.Add(children[i]);
            else FindCans(children[i]);
        }
    }
}
