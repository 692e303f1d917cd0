/*
 * Checks that layers and the collision matrix decide which objects touch and which triggers sense
 * them. Contact probes count enters and exits, and tests compare those counts after running one
 * physics step per frame. The matrix belongs to the runtime, so a test can set it while building
 * the scene or change it later through the host. The remaining tests cover cloning a layer and
 * refusing layers out of range.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Physics;

public sealed class CollisionLayerTests
{
    private const int Crates = 3;
    private const int Floor = 5;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layers_ContactAndSenseEachOther_OnlyWhenTheMatrixLetsThemMeet(bool meet)
    {
        ContactProbe crate = null!, volume = null!, ground = null!;
        var host = TestGame.Start(scene =>
        {
            // Slab and trigger share the Floor layer, so this one pair decides both the contact
            // and the sensing.
            scene.Runtime.CollisionMatrix.Set(Crates, Floor, meet);
            var slab = FlatGround.Slab(scene);
            slab.Layer = Floor;
            ground = slab.AddComponent<ContactProbe>();
            var trigger = PhysicsScenes.Trigger(scene, "Volume", new Vector3(0f, 1f, 0f), new Vector3(4f));
            trigger.Layer = Floor;
            volume = trigger.AddComponent<ContactProbe>();
            var box = PhysicsScenes.Box(scene, "Crate", new Vector3(0f, 2f, 0f), new Vector3(1f));
            box.Layer = Crates;
            crate = box.AddComponent<ContactProbe>();
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrames(60);

        int expected = meet ? 1 : 0;
        Assert.Equal(expected, ground.CollisionEnters);
        Assert.Equal(expected, crate.CollisionEnters);
        Assert.Equal(expected, volume.TriggerEnters);
        Assert.Equal(expected, crate.TriggerEnters);
        // After 1.2 s the crate either rests at about y = 0.5 or has fallen through the slab to
        // about −5.
        Assert.Equal(meet, crate.Transform.Position.Y > 0f);
    }

    [Fact]
    public void ChangingALayerOrTheMatrix_WhileInsideATrigger_ExitsAndEntersAgain_AtTheNextStep()
    {
        ContactProbe mover = null!, volume = null!;
        var host = TestGame.Start(scene =>
        {
            scene.Runtime.CollisionMatrix.Set(Crates, Floor, false);
            var box = PhysicsScenes.Box(scene, "Mover", Vector3.Zero, new Vector3(0.5f));
            // Kinematic, so the mover stays at the trigger's centre and the counts change only
            // through layers and matrix.
            box.GetComponent<RigidBody>()!.IsKinematic = true;
            mover = box.AddComponent<ContactProbe>();
            var trigger = PhysicsScenes.Trigger(scene, "Volume", Vector3.Zero, new Vector3(2f));
            trigger.Layer = Floor;
            volume = trigger.AddComponent<ContactProbe>();
        }, frameTime: GameClock.PhysicsStep);
        var matrix = host.Runtime.CollisionMatrix;
        host.RunFrames(2);
        // The pairs are (enters, exits). The mover is still on layer 0, which meets Floor, so the
        // barred pair does not apply yet.
        Assert.Equal((1, 0), (volume.TriggerEnters, volume.TriggerExits));

        mover.SceneObject.Layer = Crates;
        host.RunFrames(2);
        Assert.Equal((1, 1), (volume.TriggerEnters, volume.TriggerExits));

        matrix.Set(Crates, Floor, true);
        host.RunFrames(2);
        Assert.Equal((2, 1), (volume.TriggerEnters, volume.TriggerExits));

        // The layers are given in the opposite order to the call above, which shows that a pair is
        // the same either way round.
        matrix.Set(Floor, Crates, false);
        host.RunFrames(2);
        Assert.Equal((2, 2), (volume.TriggerEnters, volume.TriggerExits));
        Assert.Equal((2, 2), (mover.TriggerEnters, mover.TriggerExits));
    }

    [Fact]
    public void ClonedObject_KeepsItsLayer()
    {
        var host = TestGame.Start(_ => { }, frameTime: GameClock.PhysicsStep);
        var original = PhysicsScenes.Box(host.Scene, "Crate", Vector3.Zero, Vector3.One);
        original.Layer = Crates;
        Assert.Equal(Crates, host.Scene.Clone(original, Vector3.One, Quaternion.Identity).Layer);
    }

    /// <summary>
    /// The nearest values beyond either end of the range. The last assertion shows that a refused
    /// value leaves the layer as it was.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layer_OutsideZeroTo31_IsRefusedWithItsRange(int layer)
    {
        var host = TestGame.Start(_ => { });
        var thing = host.Scene.Create("Thing");
        var refused = Assert.Throws<ArgumentOutOfRangeException>(() => thing.Layer = layer);
        Assert.Contains("0 to 31", refused.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.CollisionMatrix.Set(layer, 0, false));
        Assert.Equal(0, thing.Layer);
    }
}
