using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Navigation;

public sealed class NavigationSystemTests
{
    [Fact]
    public void StaticTriggers_ComingAndGoing_DoNotCountAsAChangeOfTheScenery_ButSolidsDo()
    {
        SceneObject pickup = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 20f);
            pickup = scene.Create("Pickup");
            var volume = pickup.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrame();
        var physics = host.Scene.GetSystem<PhysicsWorld>();
        int version = physics.StaticVersion;

        pickup.SetActive(false);
        pickup.SetActive(true);
        Assert.Equal(version, physics.StaticVersion);

        var wall = host.Scene.Create("Wall");
        wall.AddComponent<BoxCollider>();
        Assert.NotEqual(version, physics.StaticVersion);
    }

    [Fact]
    public void Searches_BeyondTheFramesAllowance_WaitForTheNextFrame()
    {
        var agents = new PathAgent[3];
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 40f);
            var wall = scene.Create("Wall");
            wall.Transform.Position = new Vector3(0f, 1f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 0.5f);
            for (int i = 0; i < agents.Length; i++)
            {
                var zombie = scene.Create("Zombie");
                zombie.Transform.Position = new Vector3(i - 1f, 0f, -6f);
                agents[i] = zombie.AddComponent<PathAgent>();
            }
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrame();
        host.Scene.GetSystem<NavigationSystem>().SearchesPerFrame = 1;
        var destination = new Vector3(0f, 0f, 6f);

        for (int i = 0; i < agents.Length; i++) agents[i].SetDestination(destination);
        Assert.Equal(1, Planned(agents));

        host.RunFrame();
        for (int i = 0; i < agents.Length; i++) agents[i].SetDestination(destination);
        Assert.Equal(2, Planned(agents));
    }

    private static int Planned(PathAgent[] agents)
    {
        int planned = 0;
        for (int i = 0; i < agents.Length; i++)
        {
            if (agents[i].RemainingDistance > 0f) planned++;
        }
        return planned;
    }
}
