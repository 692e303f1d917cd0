using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace DeadlineDrive.Analyzers.HotPaths;

/// <summary>What a lambda or anonymous method takes from around it, which makes the compiler allocate a closure.</summary>
internal static class Captures
{
    /// <summary>The name of the first local, parameter or local function from outside that the function uses ("this" for the instance), or null.</summary>
    public static string? FirstOf(IAnonymousFunctionOperation function)
    {
        var self = function.Symbol;
        foreach (var operation in function.Body.Descendants())
        {
            switch (operation)
            {
                case IInstanceReferenceOperation { ReferenceKind: InstanceReferenceKind.ContainingTypeInstance }:
                    return "this";
                case ILocalReferenceOperation local when IsOutside(local.Local, self):
                    return local.Local.Name;
                case IParameterReferenceOperation parameter when IsOutside(parameter.Parameter, self):
                    return parameter.Parameter.Name;
                case IInvocationOperation { TargetMethod: { MethodKind: MethodKind.LocalFunction, IsStatic: false } called } when IsOutside(called, self):
                    return called.Name;
                case IMethodReferenceOperation { Method: { MethodKind: MethodKind.LocalFunction, IsStatic: false } referenced } when IsOutside(referenced, self):
                    return referenced.Name;
            }
        }
        return null;
    }

    /// <summary>Whether a variable or local function belongs to a method around the function rather than to the function itself or to one inside it.</summary>
    private static bool IsOutside(ISymbol symbol, IMethodSymbol function)
    {
        for (var owner = symbol.ContainingSymbol; owner is IMethodSymbol method; owner = method.ContainingSymbol)
        {
            if (SymbolEqualityComparer.Default.Equals(method, function)) return false;
            if (method.MethodKind is not (MethodKind.AnonymousFunction or MethodKind.LocalFunction)) return true;
        }
        return true;
    }
}
