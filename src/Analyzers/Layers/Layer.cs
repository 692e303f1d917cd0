using System.Collections.Immutable;

namespace DeadlineDrive.Analyzers.Layers;

/// <summary>One of the game's layers, known by its assembly name, and the libraries it must not name.</summary>
internal sealed class Layer(string assemblyName, string description, params Boundary[] boundaries)
{
    public string AssemblyName { get; } = assemblyName;

    public string Description { get; } = description;

    public ImmutableArray<Boundary> Boundaries { get; } = [.. boundaries];

    public Boundary? BoundaryOf(string rootNamespace)
    {
        foreach (var boundary in Boundaries)
        {
            if (boundary.Library == rootNamespace) return boundary;
        }
        return null;
    }
}
