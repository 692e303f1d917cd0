using System.Collections.Immutable;
using DeadlineDrive.Analyzers.HotPaths;
using DeadlineDrive.Analyzers.Layers;
using DeadlineDrive.Engine.Core;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace DeadlineDrive.Analyzers.Tests;

/// <summary>
/// Compiles a piece of source as one of the game's assemblies, against the runtime, the real engine and small stand-ins
/// for Raylib-cs and Jitter2, and runs the house analyzers over it.
/// </summary>
internal static class Snippet
{
    public const string Game = "DeadlineDrive.Game";

    public const string Engine = "DeadlineDrive.Engine";

    public const string Desktop = "deadline-drive";

    /// <summary>
    /// Both analyzers run on each snippet, so a layer diagnostic would also turn up in the ids of a
    /// hot path test.
    /// </summary>
    private static readonly ImmutableArray<DiagnosticAnalyzer> Analyzers = [new LayerBoundaryAnalyzer(), new HotPathAnalyzer()];

    private static readonly MetadataReference[] Platform = PlatformReferences();

    private static readonly MetadataReference EngineAssembly = MetadataReference.CreateFromFile(typeof(Component).Assembly.Location);

    /// <summary>Raylib-cs as far as the snippets use it.</summary>
    public static readonly MetadataReference RaylibStandIn = Library("Raylib-cs", """
        namespace Raylib_cs
        {
            public static class Raylib { public static void DrawFPS(int x, int y) { } }
            public struct Color { public byte R; }
        }
        """);

    /// <summary>Jitter2 as far as the snippets use it.</summary>
    public static readonly MetadataReference JitterStandIn = Library("Jitter2", """
        namespace Jitter2 { public sealed class World { public void Step(float dt) { } } }
        namespace Jitter2.LinearMath { public struct JVector { public float X; } }
        """);

    /// <summary>The analyzers' diagnostics, as "ID@line" sorted by place, and the compiler's own errors.</summary>
    public static Outcome Analyze(string assemblyName, string source, bool withEngine = true, params MetadataReference[] libraries)
    {
        var references = Platform.Concat(libraries);
        if (withEngine) references = references.Append(EngineAssembly);
        return Analyze(assemblyName, [CSharpSyntaxTree.ParseText(source, Options)], references);
    }

    public static Outcome Analyze(string assemblyName, SyntaxTree[] trees, IEnumerable<MetadataReference> references)
    {
        // A library needs no Main, so a snippet can consist of types alone.
        var compilation = CSharpCompilation.Create(assemblyName, trees, references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.Id).ToList();
        var found = compilation.WithAnalyzers(Analyzers).GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
        // Sorted because analyzers may report in any order; the id settles ties between
        // diagnostics that start at the same character.
        var diagnostics = found.OrderBy(d => d.Location.SourceSpan.Start).ThenBy(d => d.Id, StringComparer.Ordinal).ToList();
        // The invariant culture keeps message texts the same on machines with other languages.
        return new Outcome(diagnostics.Select(d => d.Id).ToList(), diagnostics.Select(d => d.GetMessage(System.Globalization.CultureInfo.InvariantCulture)).ToList(), errors);
    }

    public static CSharpParseOptions Options { get; } = new(LanguageVersion.Latest);

    public static IEnumerable<MetadataReference> References(params MetadataReference[] libraries) => Platform.Concat(libraries).Append(EngineAssembly);

    private static MetadataReference Library(string assemblyName, string source) =>
        CSharpCompilation.Create(assemblyName, [CSharpSyntaxTree.ParseText(source, Options)], Platform, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary))
            .ToMetadataReference();

    private static MetadataReference[] PlatformReferences()
    {
        // The .NET host lists the assemblies it can load in this one string, joined by the
        // system's path separator.
        var paths = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // The list can also hold the application's own assemblies; filtering by file name keeps
        // the engine out, so that withEngine decides whether a snippet sees it.
        return paths
            .Where(p => Path.GetFileName(p) is var name && (name.StartsWith("System.", StringComparison.Ordinal) || name is "netstandard.dll" or "mscorlib.dll"))
            .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))
            .ToArray();
    }
}

/// <summary>What the analyzers reported, in source order, and the errors the compiler found on its own.</summary>
internal sealed record Outcome(IReadOnlyList<string> Ids, IReadOnlyList<string> Messages, IReadOnlyList<string> CompilerErrors);
