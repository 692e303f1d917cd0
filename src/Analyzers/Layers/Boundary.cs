namespace DeadlineDrive.Analyzers.Layers;

/// <summary>
/// A library's root namespace that a layer must not name, except, when <see cref="AllowedIn"/> is set, inside that
/// namespace of the layer and the namespaces below it.
/// </summary>
internal sealed class Boundary(string library, string? allowedIn = null)
{
    public string Library { get; } = library;

    public string? AllowedIn { get; } = allowedIn;

    public bool IsAllowedIn(string declaringNamespace) =>
        AllowedIn is not null
        && (declaringNamespace == AllowedIn || declaringNamespace.StartsWith(AllowedIn + ".", StringComparison.Ordinal));
}
