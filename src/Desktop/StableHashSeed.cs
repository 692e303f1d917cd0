using System.Reflection;
using System.Reflection.Emit;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Gives <see cref="HashCode"/> one seed in every process. .NET draws its seed anew for each process, and Jitter2's
/// set of potential pairs places pairs by <see cref="HashCode.Combine{T1, T2}(T1, T2)"/>: the order in which new
/// contacts are found, and so solved, then differs from one process to the next, and a replay played in another
/// process than the one that recorded it drifts off its run at the first two contacts that begin together. The
/// field is the runtime's own and private, so it is written through a reference taken in IL; this happens first
/// thing in Main, before any table keyed by a combined hash is filled.
/// </summary>
internal static class StableHashSeed
{
    private const uint Seed = 0x2027_0103u;

    private static readonly FieldInfo? SeedField = typeof(HashCode).GetField("s_seed", BindingFlags.Static | BindingFlags.NonPublic);

    /// <summary>Whether this runtime keeps the seed where <see cref="Apply"/> writes it.</summary>
    public static bool Supported => SeedField?.FieldType == typeof(uint);

    /// <summary>Sets the seed; false when this runtime keeps it elsewhere (hashes then stay per process).</summary>
    public static bool Apply()
    {
        if (!Supported) return false;
        var field = SeedField!;
        var method = new DynamicMethod("SetHashSeed", null, [typeof(uint)], typeof(HashCode), skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldsflda, field);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Stind_I4);
        il.Emit(OpCodes.Ret);
        method.CreateDelegate<Action<uint>>()(Seed);
        return true;
    }
}
