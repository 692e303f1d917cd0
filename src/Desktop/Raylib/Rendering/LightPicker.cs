using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// Chooses the local lights a frame shades with: only those whose reach the camera's frustum holds, and of those
/// the nearest to the camera, up to the shader's limit. A street at night has dozens of lamps; the ones on screen
/// and close by are the ones a player sees lighting the road.
/// </summary>
internal sealed class LightPicker
{
    private readonly Light?[] chosen;
    private readonly float[] distances;

    public LightPicker(int capacity)
    {
        chosen = new Light?[capacity];
        distances = new float[capacity];
    }

    public int Count { get; private set; }

    /// <summary>The chosen lights, nearest first.</summary>
    public Light Light(int index) => chosen[index]!;

    /// <summary>Lights that were in view but left out for nearer ones, in the last pick.</summary>
    public int LeftOut { get; private set; }

    [HotPath]
    public void Pick(List<Light> lights, in Frustum view, Vector3 camera)
    {
        Count = 0;
        LeftOut = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind == LightKind.Directional || light.Intensity <= 0f) continue;
            var position = light.Transform.Position;
            float reach = Math.Max(0.01f, light.Range);
            if (!view.Intersects(new Bounds(position - new Vector3(reach), position + new Vector3(reach)))) continue;
            Insert(light, Vector3.DistanceSquared(position, camera));
        }
    }

    /// <summary>Keeps the list sorted by distance, dropping the farthest when it is full.</summary>
    private void Insert(Light light, float distance)
    {
        if (Count == chosen.Length)
        {
            LeftOut++;
            if (distance >= distances[Count - 1]) return;
            Count--;
        }
        int at = Count;
        while (at > 0 && distances[at - 1] > distance)
        {
            chosen[at] = chosen[at - 1];
            distances[at] = distances[at - 1];
            at--;
        }
        chosen[at] = light;
        distances[at] = distance;
        Count++;
    }
}
