using System.Reflection;
using Jitter2.Collision;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// Jitter2's broad phase widens each moving box by a random share, from a <see cref="Random"/> of its own that is
/// seeded from the clock: the tree, the order of the pairs it finds and so the contacts' order, and with it the last
/// bits of every resting body, differ from one process to the next. A replay must end where its run did, so every
/// world's tree gets a generator with a fixed seed instead. The field is private, hence reflection; the Jitter2
/// version is pinned, and a test fails if the field ever moves.
/// </summary>
internal static class SeededBroadPhase
{
    private const int Seed = 20_27;

    private static readonly FieldInfo? RandomField = typeof(DynamicTree).GetField("random", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>True when the tree's generator could be found (it must be, for replays to hold).</summary>
    public static bool Supported => RandomField?.FieldType == typeof(Random);

    public static void Apply(DynamicTree tree)
    {
        if (!Supported) throw new InvalidOperationException("Jitter2's DynamicTree has no private Random field \"random\" to seed: runs would not replay the same.");
        RandomField!.SetValue(tree, new Random(Seed));
    }
}
