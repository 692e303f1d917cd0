/*
 * Checks that path finding treats ground closed in by walls as a separate region, and as reachable
 * once one wall opens. The theory takes a PathFinder from the running scene built by PenGround,
 * then puts the same two points to FindPath and AreJoined, so both answers have to agree. With the
 * pen closed, FindPath returns false yet still fills the path, and the test measures where that
 * partial path ends.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Navigation;

public sealed class PathFinderTests
{
    private static readonly Vector3 Outside = new(0f, 0f, -12f);
    private static readonly Vector3 InPen = new(0f, 0f, 8f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGoalInAClosedPen_IsAnotherRegion_AndTheSearchHeadsForItsNearWall_WhileAGapLetsItIn(bool gap)
    {
        var finder = PenGround(gap);
        var path = new List<Vector3>();

        bool found = finder.FindPath(Outside, InPen, path);

        Assert.Equal(gap, found);
        Assert.Equal(gap, finder.AreJoined(Outside, InPen));
        if (gap)
        {
            Assert.Equal(InPen.X, path[^1].X, 0.01f);
            Assert.Equal(InPen.Z, path[^1].Z, 0.01f);
        }
        else
        {
            // It ends on the walker's side of a wall, as close to the goal as ground outside the pen gets.
            var end = path[^1];
            // More than 4 m off on either axis is past a wall's centre line. The near wall's outer
            // face is at z = 3.75, 4.25 m from the goal, which fits the band below.
            Assert.True(MathF.Abs(end.X) > 4f || MathF.Abs(end.Z - InPen.Z) > 4f, $"{end} is inside the pen");
            Assert.InRange(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(InPen.X, InPen.Z)), 4f, 5.5f);
        }
    }

    /// <summary>Flat ground 40 m square with a pen of 2 m walls round (0, 8), 8 m a side; its north wall opens in the middle when asked.</summary>
    private static PathFinder PenGround(bool gap)
    {
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, 40f);
            Wall(scene, new Vector3(0f, 1f, 4f), new Vector3(8.5f, 2f, 0.5f));
            Wall(scene, new Vector3(-4f, 1f, 8f), new Vector3(0.5f, 2f, 8.5f));
            Wall(scene, new Vector3(4f, 1f, 8f), new Vector3(0.5f, 2f, 8.5f));
            if (gap)
            {
                // The halves cover 1.25 m to 4.25 m on either side of the middle, leaving a 2.5 m
                // opening. It faces away from Outside, so a path in has to go round the pen.
                Wall(scene, new Vector3(-2.75f, 1f, 12f), new Vector3(3f, 2f, 0.5f));
                Wall(scene, new Vector3(2.75f, 1f, 12f), new Vector3(3f, 2f, 0.5f));
            }
            else
            {
                Wall(scene, new Vector3(0f, 1f, 12f), new Vector3(8.5f, 2f, 0.5f));
            }
        }, frameTime: GameClock.PhysicsStep);
        host.RunFrame();
        return host.Scene.GetSystem<NavigationSystem>().PathFinder!;
    }

    private static void Wall(Scene scene, Vector3 position, Vector3 size)
    {
        var wall = scene.Create("Wall");
        wall.Transform.Position = position;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
