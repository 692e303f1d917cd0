using System.Numerics;

namespace DeadlineDrive.Engine.Diagnostics;

/// <summary>The one source of random numbers; seeding it makes a run replay the same.</summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A number between <paramref name="min"/> and <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A number in 0..1, both ends included.</summary>
    public float Value => (float)(random.NextInt64(0, (1L << 24) + 1) / (double)(1 << 24));

    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var candidate = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (candidate.LengthSquared() <= 1f) return candidate;
            }
        }
    }

    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var candidate = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (candidate.LengthSquared() <= 1f) return candidate;
            }
        }
    }
}
