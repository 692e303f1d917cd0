namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Which collision layers meet. A collider is on its scene object's layer (<see cref="Core.SceneObject.Layer"/>, 0 to
/// 31, named by the game); two colliders whose layers do not meet make no contact and no trigger calls, and cost nothing
/// per physics step, since Jitter2's broad phase never pairs them. Every layer meets every layer until told otherwise.
/// The matrix is the runtime's (<see cref="Runtime.CollisionMatrix"/>) and outlives scenes; a change reaches each
/// physics world at its next step.
/// </summary>
public sealed class CollisionMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] meets = new uint[LayerCount];

    public CollisionMatrix() => Array.Fill(meets, uint.MaxValue);

    /// <summary>Counts the changes, so that a physics world knows when to pair its shapes again.</summary>
    public int Version { get; private set; }

    public bool Meets(int a, int b) => (meets[Check(a)] & (1u << Check(b))) != 0;

    /// <summary>Sets whether layers <paramref name="a"/> and <paramref name="b"/> meet, both ways round.</summary>
    public void Set(int a, int b, bool meet)
    {
        if (Meets(a, b) == meet) return;
        if (meet)
        {
            meets[a] |= 1u << b;
            meets[b] |= 1u << a;
        }
        else
        {
            meets[a] &= ~(1u << b);
            meets[b] &= ~(1u << a);
        }
        Version++;
    }

    /// <summary>Every layer meets every layer again.</summary>
    public void Reset()
    {
        for (int i = 0; i < LayerCount; i++)
        {
            if (meets[i] == uint.MaxValue) continue;
            meets[i] = uint.MaxValue;
            Version++;
        }
    }

    /// <summary>Throws for a number that is not a layer.</summary>
    public static int Check(int layer) =>
        (uint)layer < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A collision layer is a number from 0 to 31.");

    internal void CopyTo(uint[] target) => meets.CopyTo(target, 0);
}
