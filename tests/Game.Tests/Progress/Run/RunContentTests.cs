/*
 * Plays the real gameplay scene from stored preferences and checks the content built for a vehicle
 * and a level. Play writes the level and vehicle numbers, starts the game and gets past the
 * objective; Drive then moves the vehicle onto an object and lets some frames pass. The tests look
 * objects up by name in the resulting scene, or go through the static HUD and Force instances, so
 * these are read only after Play has returned.
 */
using DeadlineDrive.Engine;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Storage;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Progress.Checkpoints;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Vehicle.Fuel;

namespace DeadlineDrive.Game.Tests.Progress.Run;

/// <summary>The run's content in the real gameplay scene: what each vehicle and level carries, and a level played through.</summary>
public sealed class RunContentTests
{
    /// <summary>
    /// The order matters: the preferences are filled before the start because the options carry
    /// them into the game, one frame runs before the HUD instance is used, and two more follow
    /// ObjectiveOK so that its effects have settled when the caller looks.
    /// </summary>
    private static TestGame Play(int level, int vehicle)
    {
        var prefs = new PreferencesStore();
        prefs.SetInt(PrefKeys.Level, level);
        prefs.SetInt(PrefKeys.Vehicle, vehicle);
        var host = TestGame.Start(GameBuild.CreateBuildList(), new RuntimeOptions { Prefs = prefs }, firstScene: SceneNames.Gameplay);
        host.RunFrame();
        HudCameraScript.instance!.ObjectiveOK();
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// Teleports the vehicle instead of steering it. The five frames give the goal at the new
    /// position time to notice it before the caller asserts.
    /// </summary>
    private static void Drive(TestGame host, SceneObject to)
    {
        HudCameraScript.instance!.Loader!.Transform.Position = to.Transform.Position;
        host.RunFrames(5);
    }

    [Theory]
    [InlineData(1, "Pip", typeof(PlayerTriger), typeof(LookAt))]
    [InlineData(7, "Workhorse", typeof(PlayerTriggerController), typeof(arrow))]
    [InlineData(20, "Goliath", typeof(PlayerTriger), typeof(LookAt))]
    public void ChosenVehicle_CarriesFuelWreckAndOneChain_PaintingItsOwnMaterials(int vehicle, string name, Type chain, Type pointer)
    {
        var scene = Play(1, vehicle).Scene;
        var car = scene.Find(name)!;
        var force = Force.instance!;

        Assert.Same(car, force.SceneObject);
        Assert.Same(scene.Find("fuelimage")!.GetComponent<Image>(), force.fuelimage);
        Assert.Equal(1f, force.fuelimage!.FillAmount);
        // Exactly one of the two trigger scripts may sit on a vehicle; with both, a checkpoint
        // would be handled by two scripts. The next line then checks that it is the expected one.
        Assert.Single(car.Components, c => c is PlayerTriger or PlayerTriggerController);
        Assert.Contains(car.Components, c => c.GetType() == chain);
        Assert.Contains(scene.Find(name + "Pointer")!.Components, c => c.GetType() == pointer);
        Material Of(string part) => car.Transform.Find(part)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Same(Of("Body"), force.CarBody);
        Assert.Same(Of("Body"), force.CarBody1);
        Assert.Same(Of("WheelFL"), force.Tyres1);
        Assert.Same(Of("WheelFR"), force.Tyres1);
        Assert.Same(Of("WheelRL"), force.Tyres2);
        Assert.Same(Of("WheelRR"), force.Tyres2);
        // Four fields but three materials: CarBody and CarBody1 share one, while the front and
        // rear tyres have their own. Were the tyres to share a material too, the count would be 2.
        Assert.Equal(3, new[] { force.CarBody, force.CarBody1, force.Tyres1, force.Tyres2 }.Distinct().Count());
        foreach (var effect in new[] { force.FireParticle, force.FuelParticle, force.FuelParticle1, force.CompleteParticle }) Assert.False(effect!.ActiveSelf);
    }

    [Fact]
    public void NamesThatScriptsUse_AreUniqueInTheScene()
    {
        var scene = Play(2, 1).Scene;
        var objects = new List<SceneObject>();
        scene.GetAllObjects(objects);
        string[] addressed =
        [
            "fuelimage", "FinishArrow", "RevealFinish", "FinishFlags", "FuelCheck", "complete",
            "L1CheckPoint1", "L2CheckPoint1", "L2CheckPoint4", "L2EndPoint", "L3EndPoint",
            "PipFireParticle", "WorkhorseFuelParticle1", "GoliathCompleteParticle", "PipPointer",
        ];
        // Single fails on a missing name as well as on a repeated one, so the list guards against
        // renames and against duplicates.
        foreach (var name in addressed) Assert.Single(objects, o => o.Name == name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Level_IsCompletedThroughEveryCheckpoint_AndRaisesItsFlagsNearTheEnd(int level)
    {
        var host = Play(level, 1);
        var info = HudCameraScript.instance!.levels[level - 1];
        // The flags are hidden until the vehicle reaches RevealFinish, so the search has to
        // include inactive objects. The reference is kept and checked again after that drive.
        var flags = host.Scene.Find("FinishFlags", includeInactive: true)!;
        Assert.Equal(GoalTags.Circle, info.LevelNo.Tag);
        // The checkpoints are visited in list order, and the end point is asserted active only
        // after the last of them.
        foreach (var checkpoint in info.checkPoints)
        {
            Assert.NotNull(checkpoint.Find(checkpoint.SceneObject.Name + "Marker")!.SceneObject.GetComponent<Chkpoint>());
            Drive(host, checkpoint.SceneObject);
        }
        Assert.True(info.EndPoint.SceneObject.ActiveSelf);

        Drive(host, host.Scene.Find("RevealFinish")!);
        Assert.True(flags.ActiveSelf);
        Drive(host, info.EndPoint.SceneObject);
        Assert.Equal(Outcomes.LevelComplete, host.Runtime.Prefs.GetString(PrefKeys.GameOver));
        Assert.Equal(Outcomes.CompletionEarning, host.Runtime.Prefs.GetInt(PrefKeys.Earning));
    }
}
