using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace DeadlineDrive.Analyzers.HotPaths;

/// <summary>
/// Which methods run every frame or every physics step, and so must not allocate in steady state:
/// <list type="bullet">
/// <item>every override of a component's per-frame and per-step hooks (<see cref="ComponentHooks"/>);</item>
/// <item>every override of a scene system's per-frame and per-step methods (<see cref="SceneSystemHooks"/>);</item>
/// <item>every method marked with the engine's <c>[HotPath]</c> attribute.</item>
/// </list>
/// The rules read the body of such a method, its lambdas and local functions included, but not the methods it calls:
/// a helper that runs every frame is marked <c>[HotPath]</c> itself.
/// </summary>
internal sealed class HotPathMethods
{
    public const string ComponentType = "DeadlineDrive.Engine.Core.Component";

    public const string SceneSystemType = "DeadlineDrive.Engine.Core.SceneSystem";

    public const string AttributeType = "DeadlineDrive.Engine.Core.HotPathAttribute";

    /// <summary>Every frame, every physics step, after all per-frame work, and every step while a trigger overlap lasts.</summary>
    public static readonly ImmutableArray<string> ComponentHooks = ["OnFrame", "OnPhysicsStep", "OnAfterFrame", "OnTriggerStaying"];

    /// <summary>After every input poll, and every physics step.</summary>
    public static readonly ImmutableArray<string> SceneSystemHooks = ["AfterInput", "PhysicsStep"];

    private readonly INamedTypeSymbol? component;

    private readonly INamedTypeSymbol? sceneSystem;

    private readonly INamedTypeSymbol? attribute;

    private HotPathMethods(INamedTypeSymbol? component, INamedTypeSymbol? sceneSystem, INamedTypeSymbol? attribute)
    {
        this.component = component;
        this.sceneSystem = sceneSystem;
        this.attribute = attribute;
    }

    /// <summary>The hot paths of a compilation, or null when it neither is nor references the engine.</summary>
    public static HotPathMethods? For(Compilation compilation)
    {
        var component = compilation.GetTypeByMetadataName(ComponentType);
        var sceneSystem = compilation.GetTypeByMetadataName(SceneSystemType);
        var attribute = compilation.GetTypeByMetadataName(AttributeType);
        return component is null && sceneSystem is null && attribute is null ? null : new HotPathMethods(component, sceneSystem, attribute);
    }

    public bool IsHot(IMethodSymbol method)
    {
        if (attribute is not null)
        {
            foreach (var data in method.GetAttributes())
            {
                if (SymbolEqualityComparer.Default.Equals(data.AttributeClass, attribute)) return true;
            }
        }
        if (!method.IsOverride) return false;
        var root = method;
        while (root.OverriddenMethod is { } overridden) root = overridden;
        return IsHook(root, component, ComponentHooks) || IsHook(root, sceneSystem, SceneSystemHooks);
    }

    private static bool IsHook(IMethodSymbol root, INamedTypeSymbol? declaringType, ImmutableArray<string> hooks) =>
        declaringType is not null
        && SymbolEqualityComparer.Default.Equals(root.ContainingType, declaringType)
        && hooks.Contains(root.Name);
}
