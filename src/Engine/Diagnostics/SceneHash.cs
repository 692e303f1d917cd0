using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Diagnostics;

/// <summary>
/// A fingerprint of a scene's state: every object's name, tag, activity and exact pose, in creation order. Two runs
/// with the same seed and the same input must end with the same fingerprint. Objects tagged <see cref="UntracedTag"/>
/// are left out: they only show something (a ghost of an earlier run) and may differ between runs that are the same.
/// So are objects kept across loads (the menus' music): they came from the scenes before, which a replay of one scene
/// does not have.
/// </summary>
public static class SceneHash
{
    public const string UntracedTag = "Untraced";

    public static ulong Compute(Scene scene)
    {
        var objects = new List<SceneObject>();
        scene.GetAllObjects(objects);
        ulong hash = 14695981039346656037UL;
        foreach (var sceneObject in objects)
        {
            if (IsUntraced(sceneObject)) continue;
            hash = Mix(hash, sceneObject.Name);
            hash = Mix(hash, sceneObject.Tag);
            hash = Mix(hash, sceneObject.ActiveSelf ? 1u : 0u);
            var t = sceneObject.Transform;
            hash = Mix(hash, t.LocalPosition);
            hash = Mix(hash, t.LocalRotation.X, t.LocalRotation.Y, t.LocalRotation.Z, t.LocalRotation.W);
            hash = Mix(hash, t.LocalScale);
        }
        return hash;
    }

    private static bool IsUntraced(SceneObject sceneObject)
    {
        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Tag == UntracedTag || t.SceneObject.SurvivesLoads) return true;
        }
        return false;
    }

    private static ulong Mix(ulong hash, string text)
    {
        foreach (char c in text) hash = Mix(hash, c);
        return Mix(hash, 0xFFFFu);
    }

    private static ulong Mix(ulong hash, Vector3 v) => Mix(hash, v.X, v.Y, v.Z, 0f);

    private static ulong Mix(ulong hash, float a, float b, float c, float d)
    {
        hash = Mix(hash, BitConverter.SingleToUInt32Bits(a));
        hash = Mix(hash, BitConverter.SingleToUInt32Bits(b));
        hash = Mix(hash, BitConverter.SingleToUInt32Bits(c));
        return Mix(hash, BitConverter.SingleToUInt32Bits(d));
    }

    private static ulong Mix(ulong hash, uint value)
    {
        for (int i = 0; i < 4; i++)
        {
            hash ^= (value >> (i * 8)) & 0xFF;
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
