using System.Numerics;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.Tests.World.Scenery;

public sealed class RoadPathTests
{
    [Fact]
    public void StraightRoad_HasItsLength_AndRightIsToTheRightOfTheDirection()
    {
        var road = new RoadPath([Vector3.Zero, new Vector3(0f, 0f, 100f)]);

        Assert.Equal(100f, road.Length, 0.01f);
        Assert.Equal(new Vector3(0f, 0f, 50f), road.PositionAt(50f));
        Assert.Equal(Vector3.UnitX, road.RightAt(50f));
        Assert.Equal(new Vector3(3f, 0f, 50f), road.PointAt(50f, 3f));
        Assert.Equal(0f, road.YawAt(10f), 0.01f);
    }

    [Fact]
    public void CurvedRoad_PassesThroughItsControlPoints_AndNearestFindsTheDistanceBack()
    {
        var road = new RoadPath([Vector3.Zero, new Vector3(0f, 0f, 100f), new Vector3(100f, 0f, 200f), new Vector3(200f, 0f, 200f)]);

        var (along, offset) = road.Nearest(new Vector3(0f, 0f, 100f));
        Assert.True(offset < 0.05f);
        var point = road.PointAt(along + 40f, -5f);
        var back = road.Nearest(point);

        Assert.Equal(along + 40f, back.Distance, 0.5f);
        Assert.Equal(5f, back.Offset, 0.1f);
    }

    [Fact]
    public void Ground_IsFlatAtRoadHeightBesideTheRoad_AndRisesFarFromIt()
    {
        var road = new RoadPath([new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 400f)]);
        var ground = new LevelGround(road, 10f, hillHeight: 12f, seed: 3);

        Assert.Equal(1.85f, ground.HeightAt(4f, 200f), 0.01f);
        Assert.True(ground.HeightAt(150f, 200f) > 5f);
    }
}
