/*
 * Checks how a vehicle gets back to the road: by itself when it is out of play, or when the player
 * holds the reset key. Run starts level 1 and pairs the live car with the route geometry of the
 * same level data. Stand then places the car at a chosen distance along the route, and
 * OnTheRoadFacingAlong judges where it ended up. The game must run for a moment after Stand, so
 * that the car settles and its last point on the road is recorded before it is moved or the key
 * goes down.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Recovery;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Tests.Vehicle.Recovery;

public sealed class RoadRecoveryTests
{
    private const float DroveTo = 300f;

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and looks up the move
    /// here. The moves take the car 2000 m sideways, 30 m down or 400 m up from where it stood.
    /// </summary>
    private static readonly Dictionary<string, Func<Vector3, Vector3>> Losses = new()
    {
        ["dropped off the map"] = at => at + new Vector3(2000f, 0f, 0f),
        ["fallen through the land"] = at => at - new Vector3(0f, 30f, 0f),
        ["thrown far above it"] = at => at + new Vector3(0f, 400f, 0f),
    };

    [Theory]
    [InlineData("dropped off the map")]
    [InlineData("fallen through the land")]
    [InlineData("thrown far above it")]
    public void VehicleOutOfPlay_IsBackOnTheRoad_AtTheLastPointItDroveOn(string loss)
    {
        var (game, set, car, recovery) = Run();
        Stand(car, set, DroveTo, side: 0f, yaw: 0f);
        game.RunSeconds(0.5f);
        // Confirms that the recovery point was recorded before the car is lost; otherwise a wrong
        // place afterwards could not be told from a point never stored.
        Assert.Equal(DroveTo, recovery.LastOnRoad, 1f);

        car.Position = Losses[loss](car.Position);
        game.RunSeconds(0.5f);

        Assert.Equal(1, recovery.Recoveries);
        OnTheRoadFacingAlong(car, set, DroveTo);
    }

    [Fact]
    public void HoldingTheResetKeyForASecond_PutsTheVehicleOnTheNearestPointOfTheRoute_FacingAlongIt()
    {
        var (game, set, car, recovery) = Run();
        Stand(car, set, 500f, side: 25f, yaw: 90f);
        game.RunSeconds(0.5f);
        var beside = car.Position;

        game.Input.Hold(Key.R);
        // At 0.8 of the hold time nothing may happen; a further 0.4 brings the total to 1.2 and
        // must give one recovery. The key then stays down for another second to show that one long
        // hold does not recover twice.
        game.RunSeconds(RoadRecovery.HoldSeconds * 0.8f);
        Assert.Equal(0, recovery.Recoveries);
        game.RunSeconds(RoadRecovery.HoldSeconds * 0.4f);
        Assert.Equal(1, recovery.Recoveries);
        game.RunSeconds(1f);
        game.Input.Release(Key.R);
        game.RunFrames(2);

        Assert.Equal(1, recovery.Recoveries);
        // Measured from where the car stood before the key went down, since its position now is
        // already the result under test.
        float nearest = set.Road.Nearest(beside).Distance;
        OnTheRoadFacingAlong(car, set, nearest);
    }

    [Fact]
    public void ShortPressOfTheResetKey_IsTheHudsResetAlone()
    {
        var (game, set, car, recovery) = Run();
        Stand(car, set, 500f, side: 25f, yaw: 90f);
        game.RunSeconds(0.5f);

        game.Input.Press(Key.R);
        game.RunFrames(2);
        game.RunSeconds(RoadRecovery.HoldSeconds * 2f);

        Assert.Equal(0, recovery.Recoveries);
        // The car was set 25 m to the side, so an offset still above 20 m shows it was not brought
        // back to the road.
        Assert.True(set.Road.Nearest(car.Position).Offset > 20f, $"the vehicle went to {car.Position}");
    }

    private static (TestGame Game, LevelGeometrySet Set, Transform Car, RoadRecovery Recovery) Run()
    {
        var game = GameplayHost.Start(level: 1, vehicle: 1);
        var hud = GameplayHost.Hud;
        hud.ObjectiveOK();
        game.RunFrames(3);
        var set = LevelGeometrySet.For(ShippedLevelData.All[0]);
        var recovery = game.Scene.Find("Level1")!.GetComponent<RoadRecovery>()!;
        return (game, set, hud.Loader!.Transform, recovery);
    }

    /// <summary>
    /// Takes the yaw in degrees relative to the road's own direction at that point, so 0 faces
    /// along it and 90 across it. Clearing the velocity keeps speed from before the move from
    /// carrying the car off its new place.
    /// </summary>
    private static void Stand(Transform car, LevelGeometrySet set, float along, float side, float yaw)
    {
        car.SetPositionAndRotation(set.GroundPoint(along, side) + new Vector3(0f, GameplayScene.RestHeight, 0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, (set.Road.YawAt(along) + yaw) * MathF.PI / 180f));
        car.SceneObject.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Allows for settling after the move: 3 m along the route, 1.5 m off the centre line and a
    /// height from 0.5 m below to 1.5 m above the ground. A dot product of 0.98 permits a heading
    /// error of about 11 degrees.
    /// </summary>
    private static void OnTheRoadFacingAlong(Transform car, LevelGeometrySet set, float along)
    {
        var (at, offset) = set.Road.Nearest(car.Position);
        Assert.True(MathF.Abs(at - along) < 3f && offset < 1.5f, $"the vehicle stands at {at:0.#} m, {offset:0.#} m off the centre line, not at {along:0.#} m");
        Assert.InRange(car.Position.Y - set.GroundPoint(at, 0f).Y, -0.5f, 1.5f);
        Assert.True(Vector3.Dot(car.Forward, set.Road.DirectionAt(at)) > 0.98f, "the vehicle does not face along the road");
        Assert.True(car.SceneObject.GetComponent<RigidBody>()!.Velocity.Length() < 2f);
    }
}
