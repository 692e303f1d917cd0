using System.Numerics;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// The shape of a level's land: flat at road height along the road and its verges, rising into gentle hills away
/// from it. The terrain mesh and everything placed on the ground use the same heights.
/// </summary>
public sealed class LevelGround
{
    /// <summary>Beyond the verge the land eases from road height into the hills over this many metres.</summary>
    private const float BlendWidth = 40f;

    private readonly RoadPath road;
    private readonly float flatHalfWidth;
    private readonly float hillHeight;
    private readonly float phaseX;
    private readonly float phaseZ;

    public LevelGround(RoadPath road, float roadWidth, float hillHeight, int seed)
    {
        this.road = road;
        flatHalfWidth = roadWidth * 0.5f + 6f;
        this.hillHeight = hillHeight;
        var random = new Random(seed);
        phaseX = (float)random.NextDouble() * 100f;
        phaseZ = (float)random.NextDouble() * 100f;
    }

    public RoadPath Road => road;

    /// <summary>The height of the land at a point.</summary>
    public float HeightAt(float x, float z)
    {
        var (along, offset) = road.Nearest(new Vector3(x, 0f, z));
        float roadHeight = road.PositionAt(along).Y;
        float blend = Math.Clamp((offset - flatHalfWidth) / BlendWidth, 0f, 1f);
        blend = blend * blend * (3f - 2f * blend);
        return roadHeight - 0.15f + blend * Hills(x, z);
    }

    private float Hills(float x, float z) =>
        hillHeight * (0.55f + 0.3f * MathF.Sin((x + phaseX) * 0.021f) * MathF.Cos((z + phaseZ) * 0.017f)
                      + 0.15f * MathF.Sin((x - z + phaseZ) * 0.053f));
}
