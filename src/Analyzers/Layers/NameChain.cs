using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace DeadlineDrive.Analyzers.Layers;

/// <summary>
/// A dotted chain of names, such as <c>Jitter2.Dynamics.RigidBody</c> or <c>body.Shape.Radius</c>, looked at as one
/// reference so that it is reported once, at its first name that crosses a boundary.
/// </summary>
internal static class NameChain
{
    /// <summary>Whether <paramref name="node"/> is a link inside a longer chain, which is looked at from its outermost node.</summary>
    public static bool IsInner(SyntaxNode node) =>
        node.Parent is QualifiedNameSyntax or AliasQualifiedNameSyntax
        || (node.Parent is MemberAccessExpressionSyntax access && (access.Expression == node || access.Name == node));

    /// <summary>
    /// The chain's prefixes from the leftmost name outwards: for <c>a.b.c</c>, the nodes <c>a</c>, <c>a.b</c> and
    /// <c>a.b.c</c>, each with the name that it ends in.
    /// </summary>
    public static List<(SyntaxNode Prefix, SimpleNameSyntax Name)> Prefixes(SyntaxNode outermost)
    {
        var prefixes = new List<(SyntaxNode, SimpleNameSyntax)>();
        var current = outermost;
        while (true)
        {
            switch (current)
            {
                case QualifiedNameSyntax qualified:
                    prefixes.Add((qualified, qualified.Right));
                    current = qualified.Left;
                    continue;
                case MemberAccessExpressionSyntax access:
                    prefixes.Add((access, access.Name));
                    current = access.Expression;
                    continue;
                case AliasQualifiedNameSyntax aliased:
                    prefixes.Add((aliased, aliased.Name));
                    break;
                case SimpleNameSyntax name:
                    prefixes.Add((name, name));
                    break;
            }
            prefixes.Reverse();
            return prefixes;
        }
    }

    /// <summary>The first identifier of a chain as written, whether or not the compiler can resolve it.</summary>
    public static string? LeftmostIdentifier(SyntaxNode outermost)
    {
        var prefixes = Prefixes(outermost);
        return prefixes.Count == 0 ? null : prefixes[0].Name.Identifier.ValueText;
    }
}
