using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Vehicle.Recovery;

/// <summary>
/// Keeps the player's vehicle in the level. It remembers the last point of the road the vehicle drove on; a vehicle
/// that leaves the playable area (fallen through the land, flung far above it, or past the edge of the map) is put
/// back there. Holding the reset key for <see cref="HoldSeconds"/> puts the vehicle on the road at the point of the
/// route nearest to it, facing along the route (a short press is the HUD's own reset, which this leaves alone).
/// Either way it stands still on its wheels, as at the start.
/// </summary>
public sealed class RoadRecovery : Component
{
    public const float HoldSeconds = 1f;

    /// <summary>Metres under the land at which a vehicle has fallen through it.</summary>
    public const float BelowGround = 5f;

    /// <summary>Metres over the land that no jump reaches: a vehicle up there was thrown.</summary>
    public const float AboveGround = 80f;

    /// <summary>How far from the road's centre line, and how high over it, the vehicle counts as driving on the road.</summary>
    private const float OnRoadHeight = 1.5f;

    /// <summary>Physics steps between two looks at where the vehicle is (the look finds the nearest road point).</summary>
    private const int StepsBetweenLooks = 5;

    /// <summary>The level's road and land; setting it starts the vehicle at the level's start.</summary>
    public LevelGeometrySet? Geometry
    {
        get => geometry;
        set
        {
            geometry = value;
            if (value is not null) Measure(value);
        }
    }

    /// <summary>Metres along the road of the last point the vehicle drove on; the level's start until it drives.</summary>
    public float LastOnRoad { get; private set; }

    /// <summary>How many times the vehicle was put back on the road, either way.</summary>
    public int Recoveries { get; private set; }

    private LevelGeometrySet? geometry;
    private Vector2 mapMin;
    private Vector2 mapMax;
    private Transform? vehicle;
    private int steps;
    private float held;
    private bool holdUsed;

    [HotPath]
    protected override void OnPhysicsStep()
    {
        if (geometry is null || ++steps < StepsBetweenLooks || Vehicle() is not { } car) return;
        steps = 0;
        var at = car.Position;
        var road = geometry.Road;
        var (along, offset) = road.Nearest(at);
        float roadHeight = road.PositionAt(along).Y;
        if (offset <= geometry.Data.RoadWidth * 0.5f && at.Y > roadHeight - 0.5f && at.Y < roadHeight + OnRoadHeight)
        {
            LastOnRoad = along;
            return;
        }
        if (OutOfPlay(at)) Recover(car);
    }

    [HotPath]
    protected override void OnFrame()
    {
        var input = Runtime.Input;
        var controls = HudCameraScript.instance?.controls;
        bool driving = controls is null || controls.ActiveInHierarchy;
        if (!driving || !input.GetKey(Key.R))
        {
            held = 0f;
            holdUsed = false;
            return;
        }
        held += Time.UnscaledDeltaTime;
        if (holdUsed || held < HoldSeconds || geometry is null || Vehicle() is not { } car) return;
        holdUsed = true;
        PutOnRoad(car, geometry.Road.Nearest(car.Position).Distance);
    }

    /// <summary>Whether the point lies below the land, far above it, or beyond the edge of the map.</summary>
    public bool OutOfPlay(Vector3 at)
    {
        if (geometry is null) return false;
        if (at.X < mapMin.X || at.X > mapMax.X || at.Z < mapMin.Y || at.Z > mapMax.Y) return true;
        float ground = geometry.Ground.HeightAt(at.X, at.Z);
        return at.Y < ground - BelowGround || at.Y > ground + AboveGround;
    }

    /// <summary>Stands the vehicle on the road's centre line at <paramref name="along"/>, facing along the route, at rest.</summary>
    public void PutOnRoad(Transform car, float along)
    {
        if (geometry is null) return;
        var road = geometry.Road;
        along = Math.Clamp(along, 0f, road.Length);
        car.SetPositionAndRotation(
            geometry.GroundPoint(along, 0f) + new Vector3(0f, GameplayScene.RestHeight, 0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, road.YawAt(along) * MathF.PI / 180f));
        if (car.SceneObject.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        LastOnRoad = along;
        Recoveries++;
    }

    private void Recover(Transform car)
    {
        var at = car.Position;
        Runtime.Log.Info($"recovery: the vehicle left the playable area at ({at.X:0}, {at.Y:0}, {at.Z:0}); back on the road at {LastOnRoad:0} m");
        PutOnRoad(car, LastOnRoad);
    }

    /// <summary>The map is the land the terrain covers: the road's extent and the terrain's margin round it.</summary>
    private void Measure(LevelGeometrySet set)
    {
        LastOnRoad = set.Data.Start;
        mapMin = new Vector2(float.MaxValue);
        mapMax = new Vector2(float.MinValue);
        var samples = set.Road.Samples;
        for (int i = 0; i < samples.Count; i++)
        {
            var flat = new Vector2(samples[i].X, samples[i].Z);
            mapMin = Vector2.Min(mapMin, flat);
            mapMax = Vector2.Max(mapMax, flat);
        }
        var margin = new Vector2(LevelGeometrySet.TerrainMargin);
        mapMin -= margin;
        mapMax += margin;
    }

    private Transform? Vehicle()
    {
        if (HudCameraScript.instance?.target is { } target && target.SceneObject.ActiveInHierarchy) return target;
        if (vehicle is null || vehicle.SceneObject.IsDestroyed || !vehicle.SceneObject.ActiveInHierarchy) vehicle = Scene.FindWithTag("Player")?.Transform;
        return vehicle;
    }
}
