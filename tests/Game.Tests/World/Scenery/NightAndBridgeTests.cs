/*
 * Checks the look of night levels and the shape of bridge levels. Palettes, ground heights and
 * meshes are read straight from LevelGeometrySet, while lamps, beams, the moon and parapets are
 * read from a gameplay scene started by GameplayHost. Levels are numbered from one for the host
 * but from zero in ShippedLevelData.All, so level 9 is All[8].
 */
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Vehicle.Lights;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Tests.World.Scenery;

public sealed class NightAndBridgeTests
{
    /// <summary>
    /// Walks the whole scene and keeps only components on objects active in the hierarchy, at most
    /// one per object.
    /// </summary>
    private static List<T> All<T>(Scene scene) where T : Component
    {
        var objects = new List<SceneObject>();
        scene.GetAllObjects(objects);
        var found = new List<T>();
        foreach (var item in objects)
        {
            if (item.ActiveInHierarchy && item.GetComponent<T>() is { } component) found.Add(component);
        }
        return found;
    }

    /// <summary>
    /// Goes through the static Hud, so call it only after GameplayHost.Start; the HUD's target
    /// leads to the vehicle being driven.
    /// </summary>
    private static Headlights ChosenHeadlights() => GameplayHost.Hud.target!.SceneObject.GetComponent<Headlights>()!;

    [Fact]
    public void TheTwoNightLevels_DifferInMoonColourAndHaze()
    {
        // Indices 8 and 14 are levels 9 and 15, the two that the lamp test below starts.
        var moonlit = LevelGeometrySet.For(ShippedLevelData.All[8]).Palette;
        var smog = LevelGeometrySet.For(ShippedLevelData.All[14]).Palette;

        Assert.True(moonlit.Night && smog.Night);
        Assert.True(moonlit.MoonSize > 0f && smog.MoonSize > 0f);
        Assert.NotEqual(moonlit.Moon, smog.Moon);
        Assert.NotEqual(moonlit.Lamp, smog.Lamp);
        Assert.NotEqual(moonlit.SkyHorizon, smog.SkyHorizon);
        // If the clear night's fog ended at 100, the smog's would have to end before 80.
        Assert.True(smog.FogEnd < moonlit.FogEnd * 0.8f, "the smog closes in nearer than the clear night");
        Assert.True(smog.MoonElevation < moonlit.MoonElevation);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(15)]
    public void NightLevel_LightsItsLampsAndTheVehicleBeam(int level)
    {
        var game = GameplayHost.Start(level, 1);
        game.RunFrames(3);

        // The name and the point kind together keep other lights, such as the vehicle's beam, out
        // of the count.
        var lamps = All<Light>(game.Scene).FindAll(light => light.Kind == LightKind.Point && light.SceneObject.Name == "StreetLamp");
        Assert.True(lamps.Count > 20, $"only {lamps.Count} street lamps lit");
        Assert.True(game.Scene.GetSystem<NightTime>().LightsOn);
        Assert.Equal(Headlights.BeamIntensity, ChosenHeadlights().Beam!.Intensity);
        var settings = game.Scene.GetSystem<RenderSettings>();
        Assert.True(settings.MoonSize > 0f && settings.MoonDirection.Y > 0f, "the moon stands above the horizon");
    }

    [Fact]
    public void DuskLevel_KeepsTheBeamOff_AndHasNoMoon()
    {
        var game = GameplayHost.Start(1, 1);
        game.RunFrames(3);

        // The beam light exists at dusk as well, so its intensity is what tells on from off.
        Assert.Equal(0f, ChosenHeadlights().Beam!.Intensity);
        Assert.Equal(0f, game.Scene.GetSystem<RenderSettings>().MoonSize);
        Assert.DoesNotContain(All<Light>(game.Scene), light => light.SceneObject.Name == "StreetLamp");
    }

    [Theory]
    [InlineData(6)]
    [InlineData(14)]
    public void BridgeLevel_CrossesWaterOnARaisedDeck(int level)
    {
        var data = ShippedLevelData.All[level - 1];
        var set = LevelGeometrySet.For(data);
        Assert.NotEmpty(data.Bridges);
        foreach (var span in data.Bridges)
        {
            // From and To are distances along the road: a span from 100 to 140 is probed at 120.
            float middle = (span.From + span.To) * 0.5f;
            float road = set.Road.PositionAt(middle).Y;
            var under = set.Road.PointAt(middle, 0f);
            // The river crosses the road, so 20 to the side of the middle there must still be
            // water.
            var beside = set.Road.PointAt(middle, 20f);
            Assert.True(set.Ground.HeightAt(under.X, under.Z) < road - LevelGround.RiverDepth * 0.9f, "the bed lies deep under the deck");
            Assert.True(set.Ground.HeightAt(beside.X, beside.Z) < road - BridgeDecks.WaterDrop, "the land beside the deck is under water");
            // The same 20 to the side, but 30 before the span, must lie no more than 1 below the
            // road.
            var before = set.Road.PointAt(span.From - 30f, 20f);
            Assert.True(set.Ground.HeightAt(before.X, before.Z) > set.Road.PositionAt(span.From - 30f).Y - 1f, "the banks stand dry");
            // Scenery may stand beside the span only if it is at least RiverHalfWidth from the
            // road.
            Assert.DoesNotContain(set.Scenery, piece => span.Holds(set.Road.Nearest(piece.Position).Distance) && set.Road.Nearest(piece.Position).Offset < LevelGround.RiverHalfWidth);
        }
        // A deck alone would be too flat to pass; the bridge mesh must be taller than the river is
        // deep.
        Assert.True(set.RiverMesh.Bounds.Size.X > 0f && set.BridgeMesh.Bounds.Size.Y > LevelGround.RiverDepth);

        var game = GameplayHost.Start(level, 1);
        var parapets = All<BoxCollider>(game.Scene).FindAll(box => box.SceneObject.Name == "Parapet");
        // At least two per bridge, so a level with two bridges needs four or more.
        Assert.True(parapets.Count >= 2 * data.Bridges.Count);
    }
}
