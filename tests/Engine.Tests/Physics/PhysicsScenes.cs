/*
 * Builds the objects that the physics tests share: Box gives a movable body under gravity unless
 * the caller turns it off, and Trigger a sensing volume.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Tests.Physics;

/// <summary>Small bodies and volumes for physics tests.</summary>
internal static class PhysicsScenes
{
    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var box = scene.Create(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
        box.AddComponent<RigidBody>().Mass = mass;
        return box;
    }

    /// <summary>
    /// Gets no RigidBody, so the volume stays where it is placed while bodies move through it.
    /// </summary>
    public static SceneObject Trigger(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var volume = scene.Create(name);
        volume.Transform.Position = position;
        var collider = volume.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = true;
        return volume;
    }
}
