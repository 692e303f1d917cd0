namespace DeadlineDrive.Engine.Audio.Synthesis;

/// <summary>White noise in -1..1 from a seed: the same seed gives the same hiss.</summary>
public struct Noise(int seed)
{
    private uint state = (uint)seed * 2654435761u | 1u;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
