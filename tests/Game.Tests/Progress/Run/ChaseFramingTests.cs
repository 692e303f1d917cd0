/*
 * Starts a level with a given vehicle, lets the chase camera settle and measures the picture by
 * projecting points of the vehicle and the road into the view. Run does the setup and returns the
 * host, the camera rig, its lens and the vehicle's model size. Each call starts another game, and
 * GameplayHost.Hud is read as the HUD of the latest one, so values of an earlier run are taken
 * before the next begins.
 */
using System.Numerics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Packages.Vehicles;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Hud;
using DeadlineDrive.Game.Vehicle.Catalog;
using DeadlineDrive.Game.Vehicle.Models;

namespace DeadlineDrive.Game.Tests.Progress.Run;

/// <summary>The run's camera is framed to the chosen vehicle, and the HUD's keys and button switch and turn it.</summary>
public sealed class ChaseFramingTests
{
    /// <summary>
    /// The projection needs a width-to-height ratio; all points are measured with the same one.
    /// </summary>
    private const float Aspect = 16f / 9f;

    private static (TestGame Host, ChaseCamera Chase, Camera Lens, Vector3 Size) Run(int vehicle)
    {
        var host = GameplayHost.Start(1, vehicle);
        // The game stands still behind the objective screen, so it is dismissed before the second
        // in which the camera takes its place.
        GameplayHost.Hud.ObjectiveOK();
        host.RunSeconds(1f);
        var lens = Camera.Main(host.Scene)!;
        return (host, GameplayHost.Hud.Chase!, lens, VehicleModel.Size(VehicleCatalog.Get(vehicle)));
    }

    /// <summary>
    /// Seen from its own camera, each vehicle fills a like share of the view's height, and the road 12 m ahead of its
    /// front shows above its roof: the bus no longer hides the road.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    [InlineData(16)]
    [InlineData(19)]
    public void EachVehicle_FillsALikeShareOfTheView_AndTheRoadAheadShowsOverItsRoof(int vehicle)
    {
        var (_, _, lens, size) = Run(vehicle);
        var car = GameplayHost.Hud.target!;
        // A point given from the vehicle's position, up and along its own axes, so a slope or
        // heading at the start does not distort the measures.
        Vector3 At(float up, float along) => car.Position + car.Up * up + car.Forward * along;
        // Y grows downwards in the view: the bottom of the rear has the larger value, and a point
        // seen above another has the smaller one.
        float rearBottom = lens.WorldToViewport(At(0f, -size.Z * 0.5f), Aspect).Y;
        float rearTop = lens.WorldToViewport(At(size.Y, -size.Z * 0.5f), Aspect).Y;
        float roofFront = lens.WorldToViewport(At(size.Y, size.Z * 0.5f), Aspect).Y;
        var road = lens.WorldToViewport(At(0f, size.Z * 0.5f + 12f), Aspect);

        Assert.InRange(rearBottom - rearTop, 0.18f, 0.42f);
        // Z above 0 means in front of the camera, Y above 0 means below the top edge; without the
        // first, a point behind the lens could pass.
        Assert.True(road.Z > 0f && road.Y > 0f, $"the road ahead is off the top of the view ({road})");
        Assert.True(road.Y < roofFront, $"the road 12 m ahead is hidden behind the roof: road at {road.Y:0.00}, roof front at {roofFront:0.00}");
    }

    [Fact]
    public void TheBus_IsFollowedFromFurtherBackAndHigher_WithAWiderView_ThanTheHatchback()
    {
        var (_, hatch, hatchLens, _) = Run(1);
        // Copied into plain numbers before the bus run starts, so they remain the hatchback's.
        float hatchFov = hatchLens.FieldOfView;
        float hatchDistance = hatch.Distance, hatchHeight = hatch.Height;
        var (_, bus, busLens, _) = Run(16);

        Assert.True(bus.Distance > hatchDistance * 1.8f, $"distance {bus.Distance} against {hatchDistance}");
        Assert.True(bus.Height > hatchHeight * 2f, $"height {bus.Height} against {hatchHeight}");
        Assert.True(busLens.FieldOfView > hatchFov + 3f, $"field of view {busLens.FieldOfView} against {hatchFov}");
    }

    [Fact]
    public void CameraButtonAndKey_SwitchTheView_LookBackHeld_TurnsTheCameraRound()
    {
        var (host, chase, _, _) = Run(1);

        host.Click("switchCameraFunction");
        // One switch leads to Far and the next back to Near, once by the button and once by the
        // key, so both work on the same setting.
        Assert.Equal(ChaseView.Far, chase.View);
        host.Tap(HudHotkeys.CameraKey);
        Assert.Equal(ChaseView.Near, chase.View);

        host.Input.Hold(HudHotkeys.LookBackKey);
        host.RunFrames(2);
        var car = GameplayHost.Hud.target!;
        // The dot product of two directions is -1 when they are opposite; below -0.8 the camera is
        // within about 37 degrees of looking straight back.
        Assert.True(Vector3.Dot(chase.Transform.Forward, car.Forward) < -0.8f, "the camera looks back while the key is held");
        host.Input.Release(HudHotkeys.LookBackKey);
        host.RunFrames(2);
        Assert.True(Vector3.Dot(chase.Transform.Forward, car.Forward) > 0.8f, "and ahead again once it is let go");
    }
}
