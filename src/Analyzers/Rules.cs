using Microsoft.CodeAnalysis;

namespace DeadlineDrive.Analyzers;

/// <summary>The house rules the build enforces. Each is an error: a layer or a hot path that breaks one does not build.</summary>
internal static class Rules
{
    private const string Layers = "DeadlineDrive.Layers";

    private const string Performance = "DeadlineDrive.Performance";

    /// <summary>
    /// The last placeholder follows the closing bracket directly, so its argument must be empty or
    /// bring its own leading space or punctuation.
    /// </summary>
    public static readonly DiagnosticDescriptor LayerBoundary = new(
        "DD0001",
        "A layer reaches a library that it must not see",
        "{0} must not use {1} ('{2}'){3}",
        Layers,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "The game reaches the window, renderer, audio and input only through the engine's interfaces, and "
            + "physics only through the engine's physics layer: it never names Raylib_cs or Jitter2. The engine never "
            + "names Raylib_cs, and names Jitter2 only in DeadlineDrive.Engine.Physics. The desktop host never names Jitter2.");

    /// <summary>
    /// The second argument is the subject of "runs every frame", so it must read as a noun phrase
    /// naming the method.
    /// </summary>
    public static readonly DiagnosticDescriptor LinqOnHotPath = new(
        "DD0002",
        "LINQ on a per-frame path",
        "'{0}' is LINQ, and {1} runs every frame or physics step: loop over the collection instead",
        Performance,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "LINQ allocates enumerators and delegates; a method that runs every frame must not call into System.Linq.");

    /// <summary>
    /// Takes three arguments: what allocates, which opens the sentence, then the method that runs,
    /// then the reason after the colon.
    /// </summary>
    public static readonly DiagnosticDescriptor ClosureOnHotPath = new(
        "DD0003",
        "A delegate allocated on a per-frame path",
        "{0} allocates a delegate each time {1} runs: {2}",
        Performance,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A lambda that captures a local, a parameter or 'this', and a method group of an instance method, "
            + "make a new delegate each time they are evaluated. Make the lambda static, or keep the delegate in a field.");

    /// <summary>
    /// Takes two arguments, the expression that builds the string and the method it stands in.
    /// </summary>
    public static readonly DiagnosticDescriptor StringBuildingOnHotPath = new(
        "DD0004",
        "A string built on a per-frame path",
        "{0} builds a new string each time {1} runs: rebuild the text only when what it shows changes",
        Performance,
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "Interpolation, concatenation and string.Concat, Format and Join allocate a string. Throwing and "
            + "catching are not the steady state, so strings built for an exception or inside a catch are allowed.");
}
