using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Props;

/// <summary>
/// A roadside prop in a level: its model inside a trigger volume tagged with its kind, which the vehicle drives
/// through. The volume sits on a kinematic body rather than standing as scenery, so that taking it away does not make
/// the zombies' navigation look at the level again.
/// </summary>
public static class PropTemplates
{
    public static SceneObject Build(SceneObject parent, string kind, Vector3 foot, float yaw)
    {
        var model = PropModels.For(kind);
        var prop = parent.CreateChild(kind);
        prop.Tag = kind;
        prop.Transform.Position = foot;
        prop.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.SharedMesh = model.Mesh;
        renderer.SharedMaterial = PropShape.Painted;
        var volume = prop.AddComponent<BoxCollider>();
        volume.Size = model.Size;
        volume.Center = new Vector3(0f, model.Size.Y * 0.5f, 0f);
        volume.IsTrigger = true;
        prop.AddComponent<RigidBody>().IsKinematic = true;
        return prop;
    }
}
