namespace DeadlineDrive.Analyzers.Layers;

/// <summary>
/// The layers and what each must not see: Raylib-cs lives only in the desktop host, Jitter2 only behind the engine's
/// physics layer. Other assemblies (tests, benchmarks) are not checked.
/// </summary>
internal static class LayerTable
{
    public const string Raylib = "Raylib_cs";

    public const string Jitter = "Jitter2";

    private static readonly Layer[] All =
    [
        new("DeadlineDrive.Game", "The game", new Boundary(Raylib), new Boundary(Jitter)),
        new("DeadlineDrive.Engine", "The engine", new Boundary(Raylib), new Boundary(Jitter, allowedIn: "DeadlineDrive.Engine.Physics")),
        new("deadline-drive", "The desktop host", new Boundary(Jitter)),
    ];

    public static Layer? Named(string? assemblyName)
    {
        foreach (var layer in All)
        {
            if (layer.AssemblyName == assemblyName) return layer;
        }
        return null;
    }
}
