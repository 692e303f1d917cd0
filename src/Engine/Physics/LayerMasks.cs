namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// One physics world's copy of the collision matrix. Jitter2 caches the pairs its tree filter lets through and asks the
/// filter again to undo them, so the world changes its copy only together with pairing every shape anew.
/// </summary>
internal sealed class LayerMasks
{
    private readonly uint[] meets = new uint[CollisionMatrix.LayerCount];

    public LayerMasks() => Array.Fill(meets, uint.MaxValue);

    /// <summary>The version of the matrix copied; a new matrix is at version 0, where every layer meets every layer.</summary>
    public int Version { get; private set; }

    public bool Meets(Collider a, Collider b) => (meets[a.PairedLayer] & (1u << b.PairedLayer)) != 0;

    public void Adopt(CollisionMatrix matrix)
    {
        matrix.CopyTo(meets);
        Version = matrix.Version;
    }
}
