/*
 * Checks that RoadPath turns a distance and a sideways offset into a point, and that Nearest turns
 * a point back into both. The shipped roads are tested with random points against EverySegment, a
 * plain search through all segments that serves as the reference. One more test checks how
 * LevelGround follows the road and rises away from it.
 */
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
        // For a road along +Z, right is +X, so an offset of 3 at distance 50 gives (3, 0, 50).
        Assert.Equal(new Vector3(3f, 0f, 50f), road.PointAt(50f, 3f));
        Assert.Equal(0f, road.YawAt(10f), 0.01f);
    }

    [Fact]
    public void CurvedRoad_PassesThroughItsControlPoints_AndNearestFindsTheDistanceBack()
    {
        var road = new RoadPath([Vector3.Zero, new Vector3(0f, 0f, 100f), new Vector3(100f, 0f, 200f), new Vector3(200f, 0f, 200f)]);

        // The distance is asked for rather than taken as 100, because a curve between control
        // points may be longer than the straight line.
        var (along, offset) = road.Nearest(new Vector3(0f, 0f, 100f));
        Assert.True(offset < 0.05f);
        var point = road.PointAt(along + 40f, -5f);
        var back = road.Nearest(point);

        Assert.Equal(along + 40f, back.Distance, 0.5f);
        // The point was placed at -5, to the left; Nearest gives the offset without a sign.
        Assert.Equal(5f, back.Offset, 0.1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(15)]
    public void Nearest_FindsTheSamePointAsALookAtEverySegment_NearTheRoadAndFarFromIt(int level)
    {
        var road = new RoadPath(ShippedLevelData.All[level - 1].RoadPoints);
        // Seeding with the level gives the same points on each run, so a failure can be repeated.
        var random = new Random(level);
        var samples = road.Samples;
        for (int i = 0; i < 2000; i++)
        {
            var near = samples[random.Next(samples.Count)];
            // Even rounds stay within 15 of a road sample on each axis, odd rounds go out to 200.
            float spread = i % 2 == 0 ? 30f : 400f;
            var point = near + new Vector3((random.NextSingle() - 0.5f) * spread, 0f, (random.NextSingle() - 0.5f) * spread);

            var (distance, offset) = road.Nearest(point);
            var (expectedDistance, expectedOffset) = EverySegment(road, point);

            Assert.Equal(expectedOffset, offset, 1e-3f);
            Assert.Equal(expectedDistance, distance, 1e-2f);
        }
    }

    [Fact]
    public void Ground_IsFlatAtRoadHeightBesideTheRoad_AndRisesFarFromIt()
    {
        var road = new RoadPath([new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 400f)]);
        var ground = new LevelGround(road, 10f, hillHeight: 12f, seed: 3);

        // Close by, the ground lies 0.15 under the road's height of 2.
        Assert.Equal(1.85f, ground.HeightAt(4f, 200f), 0.01f);
        Assert.True(ground.HeightAt(150f, 200f) > 5f);
    }

    /// <summary>
    /// Finds the nearest point in the ground plane, ignoring height. The road needs at least two
    /// samples, or no segment is looked at.
    /// </summary>
    private static (float Distance, float Offset) EverySegment(RoadPath road, Vector3 point)
    {
        var samples = road.Samples;
        var p = new Vector2(point.X, point.Z);
        float best = float.MaxValue, along = 0f, travelled = 0f;
        for (int i = 0; i < samples.Count - 1; i++)
        {
            var a = new Vector2(samples[i].X, samples[i].Z);
            var ab = new Vector2(samples[i + 1].X, samples[i + 1].Z) - a;
            // Length is measured in three dimensions, so the distance along the road counts slopes
            // although the search is flat.
            float length = Vector3.Distance(samples[i], samples[i + 1]);
            // Projects the point on the segment and clamps to its ends; a segment of almost no
            // length uses its start, to avoid dividing by zero. From (0, 0) to (0, 10), the point
            // (3, 4) gives t = 0.4 and an offset of 3.
            float t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            float d = Vector2.DistanceSquared(p, a + ab * t);
            if (d < best)
            {
                best = d;
                along = travelled + length * t;
            }
            travelled += length;
        }
        return (along, MathF.Sqrt(best));
    }
}
