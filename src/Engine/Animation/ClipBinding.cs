using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Animation;

/// <summary>
/// A clip's curves resolved to the transforms of one animated object, found once. Samples into the poses of those
/// transforms, optionally blended with what they show already.
/// A value a transform shows already is not written again: a held pose moves no pose version, so nothing downstream
/// (bounds, physics) is redone for it.
/// </summary>
internal sealed class ClipBinding
{
    private readonly Transform?[] targets;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        Clip = clip;
        targets = new Transform?[clip.Curves.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            var path = clip.Curves[i].Path;
            targets[i] = path.Length == 0 ? root : root.Find(path);
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>Poses the transforms at <paramref name="time"/> seconds into the clip; <paramref name="weight"/> below 1 blends toward the pose they have.</summary>
    public void Apply(float time, float weight)
    {
        var curves = Clip.Curves;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target is null) continue;
            var curve = curves[i];
            var value = curve.Evaluate(time);
            switch (curve.Property)
            {
                case CurveProperty.Position:
                    target.SetLocalPositionIfChanged(weight >= 1f ? value : Vector3.Lerp(target.LocalPosition, value, weight));
                    break;
                case CurveProperty.Rotation:
                    var rotation = Angles.ToRotation(value);
                    target.SetLocalRotationIfChanged(weight >= 1f ? rotation : Quaternion.Slerp(target.LocalRotation, rotation, weight));
                    break;
                default:
                    target.SetLocalScaleIfChanged(weight >= 1f ? value : Vector3.Lerp(target.LocalScale, value, weight));
                    break;
            }
        }
    }
}
