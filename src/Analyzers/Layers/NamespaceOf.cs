using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace DeadlineDrive.Analyzers.Layers;

/// <summary>Where a symbol comes from and where a piece of source stands, as namespace names.</summary>
internal static class NamespaceOf
{
    /// <summary>
    /// The root namespaces of the libraries a symbol belongs to: its own namespace's root, the type that declares it,
    /// and the type of the value it stands for (with that type's type arguments).
    /// </summary>
    public static void CollectRoots(ISymbol? symbol, HashSet<string> roots)
    {
        switch (symbol)
        {
            case null:
                return;
            case INamespaceSymbol space:
                AddRoot(space, roots);
                return;
            case ITypeSymbol type:
                CollectTypeRoots(type, roots, depth: 0);
                return;
            case ILocalSymbol local:
                CollectTypeRoots(local.Type, roots, depth: 0);
                return;
            case IParameterSymbol parameter:
                CollectTypeRoots(parameter.Type, roots, depth: 0);
                return;
            case IPropertySymbol property:
                CollectTypeRoots(property.Type, roots, depth: 0);
                break;
            case IFieldSymbol field:
                CollectTypeRoots(field.Type, roots, depth: 0);
                break;
            case IEventSymbol handler:
                CollectTypeRoots(handler.Type, roots, depth: 0);
                break;
            case IMethodSymbol method:
                CollectTypeRoots(method.ReturnType, roots, depth: 0);
                break;
        }
        if (symbol.ContainingType is { } owner) CollectTypeRoots(owner, roots, depth: 0);
    }

    public static void CollectTypeRoots(ITypeSymbol? type, HashSet<string> roots, int depth)
    {
        if (type is null || depth > 4) return;
        switch (type)
        {
            case IArrayTypeSymbol array:
                CollectTypeRoots(array.ElementType, roots, depth + 1);
                return;
            case IPointerTypeSymbol pointer:
                CollectTypeRoots(pointer.PointedAtType, roots, depth + 1);
                return;
            case INamedTypeSymbol named:
                AddRoot(named.ContainingNamespace, roots);
                foreach (var argument in named.TypeArguments) CollectTypeRoots(argument, roots, depth + 1);
                return;
        }
    }

    /// <summary>The namespace that the file or namespace block around <paramref name="node"/> declares ("" for none).</summary>
    public static string Declared(SyntaxNode node)
    {
        var names = new List<string>();
        foreach (var ancestor in node.Ancestors())
        {
            if (ancestor is BaseNamespaceDeclarationSyntax declaration) names.Insert(0, declaration.Name.ToString());
        }
        if (names.Count == 0 && node.SyntaxTree.GetRoot() is CompilationUnitSyntax unit)
        {
            foreach (var member in unit.Members)
            {
                if (member is FileScopedNamespaceDeclarationSyntax fileScoped) return fileScoped.Name.ToString();
            }
        }
        return string.Join(".", names);
    }

    private static void AddRoot(INamespaceSymbol? space, HashSet<string> roots)
    {
        if (space is null || space.IsGlobalNamespace) return;
        while (!space.ContainingNamespace.IsGlobalNamespace) space = space.ContainingNamespace;
        roots.Add(space.Name);
    }
}
