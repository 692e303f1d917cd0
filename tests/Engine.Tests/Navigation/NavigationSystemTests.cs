/*
 * Checks how the navigation system builds its grid over several frames, replaces it when the
 * static scenery changes, and rations path searches per frame. GroundWithNavigation returns before
 * any frame has run, with a small slice size, so the tests can look at a build before, during and
 * after its work. Reading PathFinder before a first grid exists completes that grid on the spot,
 * so tests that watch the first build use HasGrid and IsBuilding instead. During a later rebuild
 * the same property keeps returning the old finder.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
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
        // The version is compared straight after each change, with no frame in between, so physics
        // has to update it at once. A trigger blocks nobody, and counting it would mean a needless
        // rebuild for every pickup.
        int version = physics.StaticVersion;

        pickup.SetActive(false);
        pickup.SetActive(true);
        Assert.Equal(version, physics.StaticVersion);

        var wall = host.Scene.Create("Wall");
        wall.AddComponent<BoxCollider>();
        Assert.NotEqual(version, physics.StaticVersion);
    }

    [Fact]
    public void Searches_BeyondTheFramesAllowance_WaitForTheNextFrame_AndOneThatOverranIt_TakesItsCellsFromTheFramesAfter()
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
        var navigation = host.Scene.GetSystem<NavigationSystem>();
        var destination = new Vector3(0f, 0f, 6f);
        // What one search round the wall costs, measured on the grid the agents will use.
        navigation.PathFinder!.FindPath(agents[0].Transform.Position, destination, []);
        int searchCells = navigation.PathFinder.LastSearchCells;
        // The lower bound keeps the allowance set below at 1 or more.
        Assert.InRange(searchCells, 2, 20_000);
        // One cell short of a full search. If a search costs 500 cells the allowance is 499: the
        // first search may start and overruns by 1, the others must wait, and the next frame has
        // 498 left, enough to start one more.
        navigation.SearchCellsPerFrame = searchCells - 1;

        for (int i = 0; i < agents.Length; i++) agents[i].SetDestination(destination);
        Assert.Equal(1, Planned(agents));

        // The first search overran the allowance by a cell, so the next frame has one cell less than a search needs: one more goes.
        host.RunFrame();
        for (int i = 0; i < agents.Length; i++) agents[i].SetDestination(destination);
        Assert.Equal(2, Planned(agents));
    }

    [Fact]
    public void Grid_IsSampledASliceAFrame_OnceTheSceneryIsThere_WithoutAnAgentAsking()
    {
        var (host, navigation) = GroundWithNavigation();

        int frames = 0;
        while (!navigation.HasGrid && frames < 100)
        {
            // No build is under way before the first frame; from then on it must be reported until
            // the grid is there.
            Assert.Equal(frames > 0, navigation.IsBuilding);
            host.RunFrame();
            frames++;
        }

        // Safe to read only after the loop, since asking for the finder earlier would finish the
        // grid and spoil the count.
        var grid = navigation.PathFinder!.Grid;
        // Division rounded up: 6400 cells at 1000 a frame give (6400 + 999) / 1000 = 7 frames, the
        // last one partly filled.
        Assert.Equal((grid.CellCount + SliceCells - 1) / SliceCells, frames);
        Assert.False(navigation.IsBuilding);
        Assert.True(grid.TryGetCell(Vector3.Zero, out int cell) && grid.IsWalkable(cell));
    }

    [Fact]
    public void AfterTheSceneryChanges_AgentsKeepTheOldGrid_UntilTheNewOneIsSampled()
    {
        var (host, navigation) = GroundWithNavigation();
        host.RunSeconds(0.5f);
        // Kept to compare by reference, which tells a swapped finder from one that was merely
        // updated.
        var old = navigation.PathFinder;
        var wall = host.Scene.Create("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 0.5f);

        // A rebuild need not begin in the frame after the change, so this waits for it to start,
        // and the second loop waits for it to end. Both are capped so that a failure ends the test
        // instead of hanging it.
        for (int frame = 0; frame < 100 && !navigation.IsBuilding; frame++) host.RunFrame();
        Assert.True(navigation.IsBuilding);
        Assert.Same(old, navigation.PathFinder);
        for (int frame = 0; frame < 100 && navigation.IsBuilding; frame++) host.RunFrame();

        // The new grid has the wall: its cells stand on the wall's top, 2 m up, out of a step's reach.
        var grid = navigation.PathFinder!.Grid;
        Assert.NotSame(old, navigation.PathFinder);
        Assert.True(grid.TryGetCell(Vector3.Zero, out int cell));
        Assert.Equal(2f, grid.HeightAt(cell), 0.01f);
    }

    /// <summary>
    /// The finders alternate: the first has flat ground, the second the wall, then the first
    /// returns without it and the second with it. Since the grids are reused, a cell that was not
    /// sampled again would show the height from two builds before.
    /// </summary>
    [Fact]
    public void Rebuilds_TakeTurnsOnTwoGridsAndFinders_AndEachSamplesTheSceneryAfresh()
    {
        var (host, navigation) = GroundWithNavigation();
        host.RunSeconds(0.5f);
        var first = navigation.PathFinder!;
        var firstGrid = first.Grid;
        var wall = host.Scene.Create("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 0.5f);
        Rebuild(host, navigation);
        var second = navigation.PathFinder!;
        Assert.NotSame(first, second);
        AssertGround(navigation, 2f, false);

        wall.Destroy();
        Rebuild(host, navigation);
        // The first finder and its grid again, the wall's cells of two rebuilds ago gone from them.
        Assert.Same(first, navigation.PathFinder);
        Assert.Same(firstGrid, navigation.PathFinder!.Grid);
        AssertGround(navigation, 0f, true);

        wall = host.Scene.Create("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 0.5f);
        Rebuild(host, navigation);
        Assert.Same(second, navigation.PathFinder);
        AssertGround(navigation, 2f, false);
    }

    private static void Rebuild(TestGame host, NavigationSystem navigation)
    {
        for (int frame = 0; frame < 200 && !navigation.IsBuilding; frame++) host.RunFrame();
        // Without this check a rebuild that never began would slip through, because the second
        // loop would end at once.
        Assert.True(navigation.IsBuilding);
        for (int frame = 0; frame < 100 && navigation.IsBuilding; frame++) host.RunFrame();
        Assert.False(navigation.IsBuilding);
    }

    /// <summary>The ground at the wall's place, and whether a straight walk crosses it there.</summary>
    private static void AssertGround(NavigationSystem navigation, float height, bool straightAcross)
    {
        var finder = navigation.PathFinder!;
        Assert.True(finder.Grid.TryGetCell(Vector3.Zero, out int cell));
        Assert.Equal(height, finder.Grid.HeightAt(cell), 0.01f);
        var path = new List<Vector3>();
        Assert.True(finder.FindPath(new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f), path));
        // A straight walk yields the destination as its only point, while the detour round the
        // wall needs at least one corner more.
        Assert.Equal(straightAcross, path.Count == 1);
    }

    [Fact]
    public void APathAskedForBeforeTheFirstGridIsDone_FinishesTheGridThere()
    {
        var (host, navigation) = GroundWithNavigation();
        // Two frames sample 2000 of the 6400 cells, so the build is caught halfway and reading the
        // finder has to do the rest.
        host.RunFrames(2);
        Assert.True(navigation.IsBuilding);

        Assert.NotNull(navigation.PathFinder);
        Assert.False(navigation.IsBuilding);
    }

    /// <summary>
    /// Small enough to spread the 6400 cells over 7 frames, so that tests can observe a build in
    /// progress.
    /// </summary>
    private const int SliceCells = 1000;

    /// <summary>Ground 40 m square, 80 by 80 cells, whose scene asks for navigation as it is built, as a level does.</summary>
    private static (TestGame Host, NavigationSystem Navigation) GroundWithNavigation()
    {
        NavigationSystem navigation = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 40f);
            navigation = scene.GetSystem<NavigationSystem>();
            navigation.CellsPerFrame = SliceCells;
        }, frameTime: GameClock.PhysicsStep);
        return (host, navigation);
    }

    /// <summary>
    /// Counts the agents that have a path. One whose search is still waiting has no remaining
    /// distance above zero yet.
    /// </summary>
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
