using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// What one frame draws, gathered by one walk over the active hierarchy into lists that are reused frame after frame.
/// Canvases come out in draw order: by sort order, and in hierarchy order where sort orders tie.
/// </summary>
internal sealed class SceneView
{
    private static readonly Comparison<Canvas> BySortOrder = static (a, b) => a.SortOrder.CompareTo(b.SortOrder);

    public List<MeshRenderer> Moving { get; } = [];

    public List<MeshRenderer> Static { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<ParticleEmitter> Emitters { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    /// <summary>Active objects, for the debug overlay.</summary>
    public int ObjectCount { get; private set; }

    /// <summary>Active components whose type is called "RigidBody", for the debug overlay.</summary>
    public int BodyCount { get; private set; }

    [HotPath]
    public void Collect(Scene scene)
    {
        Moving.Clear();
        Static.Clear();
        Lights.Clear();
        Emitters.Clear();
        Canvases.Clear();
        ObjectCount = 0;
        BodyCount = 0;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        StableSort(Canvases);
    }

    [HotPath]
    private void Visit(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy) return;
        ObjectCount++;
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case MeshRenderer renderer when renderer.SharedMesh is not null && renderer.SharedMaterial is not null:
                    (renderer.IsStatic ? Static : Moving).Add(renderer);
                    break;
                case Light light:
                    Lights.Add(light);
                    break;
                case ParticleEmitter emitter:
                    Emitters.Add(emitter);
                    break;
                case Canvas canvas:
                    Canvases.Add(canvas);
                    break;
                default:
                    if (component.GetType().Name == "RigidBody") BodyCount++;
                    break;
            }
        }
        var children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].SceneObject);
    }

    /// <summary>An insertion sort: stable, and free of allocation for the handful of canvases a scene has.</summary>
    private static void StableSort(List<Canvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && BySortOrder(canvases[j], item) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }
}
