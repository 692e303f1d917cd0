/*
 * Registers its checks in three nested steps, so that code outside hot paths costs almost nothing.
 * Once per compilation it resolves the engine's types into a HotPathMethods, for each block of
 * code it asks that object whether the owning method is hot, and only then does it hook the four
 * operation checks. Each check drops what sits on a failure path, then sends its finding through
 * Report with the method's quoted name. The callbacks share only the resolved symbols and that
 * name, neither of which changes after creation.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace DeadlineDrive.Analyzers.HotPaths;

/// <summary>
/// Keeps the methods that run every frame or physics step (<see cref="HotPathMethods"/>) free of the allocations that
/// hide in plain code: LINQ, delegates that capture or bind an instance, and strings built from parts.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class HotPathAnalyzer : DiagnosticAnalyzer
{
    private static readonly ImmutableArray<string> StringBuilders = ["Concat", "Format", "Join"];

    /// <summary>
    /// A rule that a check reports must be listed here, since Roslyn rejects a diagnostic whose
    /// descriptor the analyzer does not declare.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } =
        [Rules.LinqOnHotPath, Rules.ClosureOnHotPath, Rules.StringBuildingOnHotPath];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may now run in parallel, so the checks must keep no mutable state in the
        // analyzer.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var hotPaths = HotPathMethods.For(start.Compilation);
            // Without the engine's types no method can be hot, so nothing further is registered
            // for this compilation.
            if (hotPaths is null) return;
            start.RegisterOperationBlockStartAction(block =>
            {
                // Field initialisers are owned by a field, not a method, and drop out here.
                if (block.OwningSymbol is not IMethodSymbol method || !hotPaths.IsHot(method)) return;
                var where = $"'{method.ContainingType.Name}.{method.Name}'";
                block.RegisterOperationAction(c => CheckInvocation(c, where), OperationKind.Invocation);
                block.RegisterOperationAction(c => CheckDelegate(c, where), OperationKind.DelegateCreation);
                block.RegisterOperationAction(c => CheckInterpolation(c, where), OperationKind.InterpolatedString);
                block.RegisterOperationAction(c => CheckConcatenation(c, where), OperationKind.Binary, OperationKind.CompoundAssignment);
            });
        });
    }

    private static void CheckInvocation(OperationAnalysisContext context, string where)
    {
        var invocation = (IInvocationOperation)context.Operation;
        var target = invocation.TargetMethod;
        if (FailurePath.Contains(invocation)) return;
        // The namespace must match exactly: a call to Enumerable.Where is reported, one into
        // System.Linq.Expressions is not.
        if (target.ContainingNamespace?.ToDisplayString() == "System.Linq")
        {
            Report(context, Rules.LinqOnHotPath, $"{target.ContainingType.Name}.{target.Name}", where);
        }
        else if (target.ContainingType?.SpecialType == SpecialType.System_String && StringBuilders.Contains(target.Name))
        {
            Report(context, Rules.StringBuildingOnHotPath, $"string.{target.Name}", where);
        }
    }

    private static void CheckDelegate(OperationAnalysisContext context, string where)
    {
        var creation = (IDelegateCreationOperation)context.Operation;
        if (FailurePath.Contains(creation)) return;
        switch (creation.Target)
        {
            // A lambda that captures nothing matches no case, because the compiler caches its
            // delegate after the first use.
            case IAnonymousFunctionOperation function when !function.Symbol.IsStatic && Captures.FirstOf(function) is { } captured:
                Report(context, Rules.ClosureOnHotPath, "This lambda", where, $"it captures '{captured}'; make it static, or keep the delegate in a field");
                break;
            // A delegate on an instance method stores its target, so each evaluation allocates a
            // new one.
            case IMethodReferenceOperation reference when !reference.Method.IsStatic:
                Report(context, Rules.ClosureOnHotPath, $"The method group '{reference.Method.Name}'", where, "it is bound to an instance; keep the delegate in a field");
                break;
        }
    }

    private static void CheckInterpolation(OperationAnalysisContext context, string where)
    {
        var interpolation = (IInterpolatedStringOperation)context.Operation;
        // A handler (such as an assertion's) formats only when it needs the text, and into its own buffer.
        if (interpolation.ConstantValue.HasValue || interpolation.Parent is IInterpolatedStringHandlerCreationOperation) return;
        if (FailurePath.Contains(interpolation)) return;
        Report(context, Rules.StringBuildingOnHotPath, "This interpolated string", where);
    }

    private static void CheckConcatenation(OperationAnalysisContext context, string where)
    {
        var operation = context.Operation;
        // Only the outermost operation of a chain reports: a + b + c parses as (a + b) + c, and
        // the inner a + b is skipped because its parent is a concatenation too. A constant such as
        // "a" + "b" is folded at compile time.
        if (!IsConcatenation(operation) || operation.ConstantValue.HasValue || IsConcatenation(operation.Parent)) return;
        if (FailurePath.Contains(operation)) return;
        Report(context, Rules.StringBuildingOnHotPath, "This concatenation", where);
    }

    private static bool IsConcatenation(IOperation? operation) => operation switch
    {
        IBinaryOperation binary => binary.OperatorKind == BinaryOperatorKind.Add && binary.Type?.SpecialType == SpecialType.System_String,
        ICompoundAssignmentOperation compound => compound.OperatorKind == BinaryOperatorKind.Add && compound.Type?.SpecialType == SpecialType.System_String,
        _ => false,
    };

    /// <summary>
    /// The arguments fill the rule's message placeholders by position, so their order at each call
    /// matters.
    /// </summary>
    private static void Report(OperationAnalysisContext context, DiagnosticDescriptor rule, params object[] arguments) =>
        context.ReportDiagnostic(Diagnostic.Create(rule, context.Operation.Syntax.GetLocation(), arguments));
}
