/*
 * Builds the map's panel once and leaves the running of it to the RouteMap component it adds.
 * Build hands that component the levels, the image and the dots through its fields; RouteMap later
 * draws the texture and moves or hides the dots. The dots hang from the image, not the panel, so
 * what MapFrame.ToMap returns serves unchanged as their anchored position.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Progress.Hud.Minimap;

/// <summary>Builds the route map's panel on the HUD, under the score on the right.</summary>
public static class RouteMapHud
{
    /// <summary>Enough dots for the fuel cans of any shipped level; a level with more shows the first ones.</summary>
    public const int FuelDotCount = 32;

    public static readonly Color VehicleColour = Color.White;
    public static readonly Color GoalColour = Color.FromHex(0xF2B134);
    public static readonly Color FuelColour = Color.FromHex(0xE0523C);

    public static SceneObject Build(SceneObject canvas, IReadOnlyList<LevelData?> levels)
    {
        // The 16 extra units leave a rim of 8 on each side of the centred map: 180 + 16 = 196.
        var size = new Vector2(RouteMap.MapPixels + 16f);
        var panel = GameplayHud.HudPanel(canvas, "RouteMapPanel", UiKit.TopRight, new Vector2(-16f, 166f), size);
        var mapObject = UiKit.Rect(panel, "RouteMapImage", UiKit.Centre, Vector2.Zero, new Vector2(RouteMap.MapPixels));
        var map = mapObject.AddComponent<Image>();
        map.RaycastTarget = false;
        var routeMap = panel.AddComponent<RouteMap>();
        routeMap.Levels = levels;
        routeMap.Map = map;
        for (int i = 0; i < FuelDotCount; i++)
        {
            var dot = Dot(mapObject, "RouteMapFuel", 7f, FuelColour);
            // Hidden until RouteMap.Draw has found the level's cans and turns on one dot for each.
            dot.SceneObject.SetActive(false);
            routeMap.FuelDots.Add(dot);
        }
        routeMap.GoalDot = Dot(mapObject, "RouteMapGoal", 12f, GoalColour);
        routeMap.VehicleDot = Dot(mapObject, "RouteMapVehicle", 10f, VehicleColour);
        return panel;
    }

    private static UiRect Dot(SceneObject map, string name, float size, Color colour)
    {
        var dot = UiKit.Panel(map, name, UiKit.TopLeft, Vector2.Zero, new Vector2(size), colour, size * 0.5f);
        var rect = dot.GetComponent<UiRect>()!;
        // ToMap gives the spot itself, so the dot's middle, not its corner, has to sit there.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }
}
