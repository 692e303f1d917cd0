/*
 * Reflects over the compiled engine to check that the type and method names the analyzer keeps as
 * plain strings still match it. Hooks turns the two lists of hook names into theory rows, each
 * paired with the engine type that must declare or inherit the method.
 */
using System.Reflection;
using DeadlineDrive.Analyzers.HotPaths;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Analyzers.Tests;

/// <summary>The analyzer knows the engine by name; these keep the names in step when the engine renames a hook.</summary>
public class HookNameTests
{
    public static TheoryData<Type, string> Hooks()
    {
        var hooks = new TheoryData<Type, string>();
        foreach (var name in HotPathMethods.ComponentHooks) hooks.Add(typeof(Component), name);
        foreach (var name in HotPathMethods.SceneSystemHooks) hooks.Add(typeof(SceneSystem), name);
        return hooks;
    }

    [Theory]
    [MemberData(nameof(Hooks))]
    public void EveryHookTheAnalyzerWatches_IsAnOverridableMethodOfTheEngine(Type type, string name)
    {
        // NonPublic is needed because the hooks are protected; a renamed hook comes back as null
        // and fails the next assertion.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);

        Assert.NotNull(method);
        // A method that implements an interface can be virtual in metadata yet final, so IsVirtual
        // alone would not prove that a subclass can override it.
        Assert.True(method.IsVirtual && !method.IsFinal, $"{type.Name}.{name} is not overridable");
    }

    [Fact]
    public void TheTypesTheAnalyzerLooksFor_AreTheEngines()
    {
        Assert.Equal(HotPathMethods.ComponentType, typeof(Component).FullName);
        Assert.Equal(HotPathMethods.SceneSystemType, typeof(SceneSystem).FullName);
        Assert.Equal(HotPathMethods.AttributeType, typeof(HotPathAttribute).FullName);
    }
}
