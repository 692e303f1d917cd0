/*
 * Feeds small pieces of source to the analyzers through Snippet.Analyze and compares the reported
 * ids, or the message texts, with what is expected. Component wraps a row's members in a class
 * Probe that derives from the engine's real Component, so an override in a snippet compiles only
 * while the engine still has that hook. Cases is the table behind the one theory; the two facts
 * cover what the table does not, a snippet compiled under the engine's own assembly name and the
 * exact wording of the messages. The snippets are compiled but never run.
 */
namespace DeadlineDrive.Analyzers.Tests;

/// <summary>The per-frame rules: which methods are held to them, and what in those methods allocates.</summary>
public class HotPathTests
{
    /// <summary>
    /// The ids are written out here rather than read from the analyzer, so changing a rule's id
    /// there fails these tests.
    /// </summary>
    private const string Linq = "DD0002";
    private const string Closure = "DD0003";
    private const string Text = "DD0004";

    /// <summary>A component of the game with the given members, beside a few fields for them to use.</summary>
    private static string Component(string members) => $$"""
        using System;
        using System.Collections.Generic;
        using System.Linq;
        using DeadlineDrive.Engine.Core;
        using DeadlineDrive.Engine.Physics;

        namespace DeadlineDrive.Game.Probe;

        public class Probe : Component
        {
            private readonly List<int> items = new();
            private int counter;
            private string label = "";

            {{members}}
        }
        """;

    /// <summary>
    /// Each row gives a name, a whole source and the ids expected in source order; an empty list
    /// means the rules must stay silent. Several rows form near pairs that differ in the one thing
    /// that decides: OnTriggerStaying is held to the rules and OnTriggerEntered is not, and i &gt;
    /// limit captures a local where i &gt; 3 captures nothing. Rows that append to Component("")
    /// place a second type after Probe, in the same file-scoped namespace and under the same
    /// usings, to try other base types or none. Keep the silent partner when changing a row, or a
    /// rule that reports too much goes unnoticed.
    /// </summary>
    public static TheoryData<string, string, string[]> Cases => new()
    {
        // Which methods are hot.
        { "LINQ every frame", Component("protected override void OnFrame() => counter = items.Count();"), [Linq] },
        { "LINQ every physics step", Component("protected override void OnPhysicsStep() => counter = items.Sum();"), [Linq] },
        { "LINQ after all per-frame work", Component("protected override void OnAfterFrame() => counter = items.Max();"), [Linq] },
        { "LINQ while a trigger overlap lasts", Component("protected override void OnTriggerStaying(Collider other) => counter = items.Count();"), [Linq] },
        { "LINQ when a trigger is entered", Component("protected override void OnTriggerEntered(Collider other) => counter = items.Count();"), [] },
        { "LINQ once at creation", Component("protected override void OnCreated() => counter = items.Count();"), [] },
        { "LINQ in a plain method", Component("private int Total() => items.Sum();"), [] },
        { "LINQ in a method marked [HotPath]", Component("[HotPath] private int Total() => items.Sum();"), [Linq] },
        { "LINQ in a local function of a hook", Component("protected override void OnFrame() { counter = Total(); int Total() => items.Sum(); }"), [Linq] },
        { "query syntax", Component("protected override void OnFrame() { foreach (var n in from i in items where i > 0 select i) counter += n; }"), [Linq] },
        {
            "LINQ in the override of an override",
            Component("") + "public class Deeper : Probe { private readonly int[] values = []; protected override void OnFrame() => _ = values.Any(); }",
            [Linq]
        },
        {
            "LINQ in a scene system's physics step",
            Component("") + "public sealed class Sweep : SceneSystem { private readonly int[] values = []; protected override void PhysicsStep(float seconds) => _ = values.Count(); }",
            [Linq]
        },
        {
            "LINQ in a scene system's input stage",
            Component("") + "public sealed class Pick : SceneSystem { private readonly int[] values = []; protected override void AfterInput() => _ = values.First(); }",
            [Linq]
        },
        {
            "a method called OnFrame outside any component",
            Component("") + "public sealed class Lookalike { private readonly int[] values = []; public void OnFrame() => _ = values.Count(); }",
            []
        },

        // Delegates.
        { "lambda capturing a local", Component("protected override void OnFrame() { int limit = 3; counter = items.FindIndex(i => i > limit); }"), [Closure] },
        { "lambda capturing a parameter", Component("protected override void OnTriggerStaying(Collider other) => counter = items.FindIndex(i => other.Enabled);"), [Closure] },
        { "lambda capturing this", Component("protected override void OnFrame() => counter = items.FindIndex(i => i > counter);"), [Closure] },
        { "anonymous method capturing this", Component("protected override void OnFrame() => items.ForEach(delegate (int i) { counter += i; });"), [Closure] },
        { "static lambda", Component("protected override void OnFrame() => counter = items.FindIndex(static i => i > 3);"), [] },
        { "lambda that captures nothing", Component("protected override void OnFrame() => counter = items.FindIndex(i => i > 3);"), [] },
        { "instance method group", Component("protected override void OnFrame() => items.ForEach(Add); private void Add(int i) => counter += i;"), [Closure] },
        { "static method group", Component("protected override void OnFrame() => items.ForEach(Ignore); private static void Ignore(int i) { }"), [] },
        { "local function as a delegate", Component("protected override void OnFrame() { items.ForEach(Add); void Add(int i) => counter += i; }"), [Closure] },
        { "static local function as a delegate", Component("protected override void OnFrame() { items.ForEach(Ignore); static void Ignore(int i) { } }"), [] },
        { "capturing lambda in a plain method", Component("private int Find(int limit) => items.FindIndex(i => i > limit);"), [] },

        // Strings.
        { "interpolation", Component("protected override void OnFrame() => label = $\"{counter} pts\";"), [Text] },
        { "concatenation, reported once", Component("protected override void OnFrame() => label = \"[\" + counter + \"]\";"), [Text] },
        { "appending", Component("protected override void OnFrame() => label += \"!\";"), [Text] },
        { "string.Format", Component("protected override void OnFrame() => label = string.Format(\"{0}\", counter);"), [Text] },
        { "constant text", Component("private const string Unit = \"km/h\"; protected override void OnFrame() => label = \"speed in \" + Unit + $\"{Unit}\";"), [] },
        { "a message for an exception", Component("protected override void OnFrame() { if (counter < 0) throw new InvalidOperationException($\"{counter} below 0\"); }"), [] },
        { "a message in a catch", Component("protected override void OnFrame() { try { counter++; } catch (OverflowException fault) { label = \"lost: \" + fault.Message; } }"), [] },
        {
            "a change-guarded label, suppressed with its reason",
            Component("""
                protected override void OnFrame()
                {
                #pragma warning disable DD0004 // Rebuilt only in a frame in which the count changed.
                    if (counter != items.Count) label = "n=" + items.Count;
                #pragma warning restore DD0004
                }
                """),
            []
        },

        // All at once.
        { "LINQ with a capturing lambda", Component("protected override void OnFrame() => counter = items.Where(i => i > counter).Count();"), [Linq, Linq, Closure] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void HotPathRules_ReportWhatAllocates_OnlyInMethodsThatRunEveryFrame(string what, string source, string[] expected)
    {
        var outcome = Snippet.Analyze(Snippet.Game, source);

        // Checked before the ids, because a snippet that does not bind may yield no diagnostics
        // and would then pass a row that expects none.
        Assert.True(outcome.CompilerErrors.Count == 0, $"{what}: the snippet does not compile: {string.Join(", ", outcome.CompilerErrors)}");
        // Length and order count as well as the ids. For items.Where(i => i > counter).Count() the
        // list must be DD0002, DD0002, DD0003: Where and Count are reported separately, and both
        // reports start ahead of the lambda. For "[" + counter + "]" the two additions must give a
        // single DD0004.
        Assert.Equal(expected, outcome.Ids);
    }

    /// <summary>
    /// Ticker derives from neither Component nor SceneSystem, so its method is hot through the
    /// attribute alone.
    /// </summary>
    [Fact]
    public void HotPathRules_ApplyToTheEngineItself()
    {
        // The source declares HotPathAttribute itself, in the namespace DeadlineDrive.Engine.Core,
        // because the analyzer looks for the attribute by its full name. The lambda d => d > 0
        // captures nothing, so Count should bring DD0002 and no DD0003.
        const string source = """
            using System.Linq;
            using DeadlineDrive.Engine.Core;

            namespace DeadlineDrive.Engine.Core
            {
                public sealed class HotPathAttribute : System.Attribute { }
            }

            namespace DeadlineDrive.Engine.Timing
            {
                public sealed class Ticker
                {
                    private readonly int[] due = [];

                    [HotPath]
                    internal int RunDue() => due.Count(d => d > 0);
                }
            }
            """;

        // The snippet takes the engine's place here, so the compiled engine, which has an
        // attribute of the same full name, is left out of the references.
        var outcome = Snippet.Analyze(Snippet.Engine, source, withEngine: false);

        Assert.Equal(["DD0002"], outcome.Ids);
    }

    [Fact]
    public void Messages_NameTheCallAndTheHook()
    {
        // One statement breaks two rules: Count is LINQ, and its lambda captures the local limit.
        // The call starts at items, before the lambda, so its message comes first.
        var outcome = Snippet.Analyze(Snippet.Game, Component("protected override void OnFrame() { int limit = 3; counter = items.Count(i => i > limit); }"));

        // The texts are compared in full, so a change of wording in the analyzer has to be made
        // here too. The first must name the class that declares the extension method, Enumerable,
        // rather than the variable it is called on; the second must name the captured variable.
        Assert.Equal(
            [
                "'Enumerable.Count' is LINQ, and 'Probe.OnFrame' runs every frame or physics step: loop over the collection instead",
                "This lambda allocates a delegate each time 'Probe.OnFrame' runs: it captures 'limit'; make it static, or keep the delegate in a field",
            ],
            outcome.Messages);
    }
}
