using System.Numerics;

namespace DeadlineDrive.Engine.Core;

/// <summary>
/// A named builder of an object graph with a default pose. Every instantiation builds a fresh graph, so templates
/// share nothing between their copies.
/// </summary>
public sealed class Template(string name, Func<Scene, SceneObject> build)
{
    public string Name { get; } = name;

    public Vector3 DefaultPosition { get; init; }

    public Quaternion DefaultRotation { get; init; } = Quaternion.Identity;

    internal SceneObject Build(Scene scene) => build(scene);
}
