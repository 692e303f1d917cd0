using System.Numerics;
using DeadlineDrive.Game.Progress.Levels;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>
/// The shape of a level's land: flat at road height along the road and its verges, rising into gentle hills away
/// from it, and sunk into a river bed under a bridge, deepest under the deck and shelving up to the banks at the
/// bridge's ends and away to the sides. The terrain mesh and everything placed on the ground use the same heights.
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
    private readonly IReadOnlyList<BridgeSpan> bridges;

    /// <summary>How far below the road a river bed lies under a bridge.</summary>
    public const float RiverDepth = 8f;

    /// <summary>Metres over which the bed shelves up to the bank at each end of a bridge.</summary>
    public const float BankLength = 18f;

    /// <summary>The river bed reaches this far to each side of the road at full depth, then shelves up over as much again.</summary>
    public const float RiverHalfWidth = 55f;

    public LevelGround(RoadPath road, float roadWidth, float hillHeight, int seed, IReadOnlyList<BridgeSpan>? bridges = null)
    {
        this.road = road;
        this.bridges = bridges ?? [];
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
        float land = roadHeight - 0.15f + blend * Hills(x, z);
        float river = RiverAt(along, offset);
        return river > 0f ? Lerp(land, roadHeight - RiverDepth, river) : land;
    }

    /// <summary>How far into a river bed a point is: 1 under a bridge's middle, 0 on dry land.</summary>
    public float RiverAt(float along, float offset)
    {
        for (int i = 0; i < bridges.Count; i++)
        {
            var span = bridges[i];
            if (!span.Holds(along)) continue;
            float lengthwise = Smooth(Math.Min(along - span.From, span.To - along) / BankLength);
            float across = Smooth(1f - (offset - RiverHalfWidth) / RiverHalfWidth);
            return lengthwise * across;
        }
        return 0f;
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private float Hills(float x, float z) =>
        hillHeight * (0.55f + 0.3f * MathF.Sin((x + phaseX) * 0.021f) * MathF.Cos((z + phaseZ) * 0.017f)
                      + 0.15f * MathF.Sin((x - z + phaseZ) * 0.053f));
}
