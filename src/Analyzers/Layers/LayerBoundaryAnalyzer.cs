using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace DeadlineDrive.Analyzers.Layers;

/// <summary>
/// Reports every using directive and every name in a layer's source that reaches a library the layer must not see
/// (<see cref="LayerTable"/>). A library the layer references is recognised by what each name binds to, its type
/// included. One it does not reference is recognised by its namespace as written: the command-line compiler stops at its
/// own error for such a name and runs no analyzer, but an editor shows this rule's message beside it.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LayerBoundaryAnalyzer : DiagnosticAnalyzer
{
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } = [Rules.LayerBoundary];

    public override void Initialize(AnalysisContext context)
    {
        // Generated files count: a global using that a project file adds is a use all the same.
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.Analyze | GeneratedCodeAnalysisFlags.ReportDiagnostics);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var layer = LayerTable.Named(start.Compilation.AssemblyName);
            if (layer is null) return;
            var referenced = ReferencedBoundaries(start.Compilation, layer);
            start.RegisterSyntaxNodeAction(c => CheckUsing(c, layer), SyntaxKind.UsingDirective);
            start.RegisterSyntaxNodeAction(
                c => CheckChain(c, layer, referenced),
                SyntaxKind.IdentifierName,
                SyntaxKind.GenericName,
                SyntaxKind.QualifiedName,
                SyntaxKind.AliasQualifiedName,
                SyntaxKind.SimpleMemberAccessExpression);
        });
    }

    /// <summary>The boundaries whose library the compilation can see, whose names must therefore be bound to be judged.</summary>
    private static ImmutableArray<Boundary> ReferencedBoundaries(Compilation compilation, Layer layer)
    {
        var referenced = ImmutableArray.CreateBuilder<Boundary>();
        foreach (var boundary in layer.Boundaries)
        {
            if (compilation.GlobalNamespace.GetNamespaceMembers().Any(n => n.Name == boundary.Library)) referenced.Add(boundary);
        }
        return referenced.ToImmutable();
    }

    private static void CheckUsing(SyntaxNodeAnalysisContext context, Layer layer)
    {
        var directive = (UsingDirectiveSyntax)context.Node;
        var target = directive.NamespaceOrType;
        var roots = new HashSet<string>();
        if (NameChain.LeftmostIdentifier(target) is { } written) roots.Add(written);
        NamespaceOf.CollectRoots(context.SemanticModel.GetSymbolInfo(target, context.CancellationToken).Symbol, roots);
        TryReport(context, layer, directive, target.ToString(), roots);
    }

    private static void CheckChain(SyntaxNodeAnalysisContext context, Layer layer, ImmutableArray<Boundary> referenced)
    {
        var node = context.Node;
        if (NameChain.IsInner(node) || IsDeclarationOrUsing(node)) return;
        var prefixes = NameChain.Prefixes(node);
        if (prefixes.Count == 0) return;
        if (layer.BoundaryOf(prefixes[0].Name.Identifier.ValueText) is not null)
        {
            var written = new HashSet<string> { prefixes[0].Name.Identifier.ValueText };
            if (TryReport(context, layer, prefixes[0].Prefix, prefixes[0].Prefix.ToString(), written)) return;
        }
        if (!MustBind(node, referenced)) return;
        var model = context.SemanticModel;
        foreach (var (prefix, name) in prefixes)
        {
            var info = model.GetSymbolInfo(name, context.CancellationToken);
            var symbol = info.Symbol ?? (info.CandidateSymbols.IsEmpty ? null : info.CandidateSymbols[0]);
            if (symbol is null) continue;
            var roots = new HashSet<string>();
            NamespaceOf.CollectRoots(symbol, roots);
            if (TryReport(context, layer, prefix, prefix.ToString(), roots)) return;
        }
    }

    /// <summary>Whether a name here could reach a referenced library that is not allowed here.</summary>
    private static bool MustBind(SyntaxNode node, ImmutableArray<Boundary> referenced)
    {
        if (referenced.IsEmpty) return false;
        var declared = NamespaceOf.Declared(node);
        foreach (var boundary in referenced)
        {
            if (!boundary.IsAllowedIn(declared)) return true;
        }
        return false;
    }

    private static bool IsDeclarationOrUsing(SyntaxNode node)
    {
        if (node.Parent is BaseNamespaceDeclarationSyntax) return true;
        foreach (var ancestor in node.Ancestors())
        {
            if (ancestor is UsingDirectiveSyntax) return true;
        }
        return false;
    }

    private static bool TryReport(SyntaxNodeAnalysisContext context, Layer layer, SyntaxNode node, string text, HashSet<string> roots)
    {
        foreach (var root in roots)
        {
            var boundary = layer.BoundaryOf(root);
            if (boundary is null || boundary.IsAllowedIn(NamespaceOf.Declared(node))) continue;
            var where = boundary.AllowedIn is null ? "" : " outside " + boundary.AllowedIn;
            context.ReportDiagnostic(Diagnostic.Create(Rules.LayerBoundary, node.GetLocation(), layer.Description, boundary.Library, text, where));
            return true;
        }
        return false;
    }
}
