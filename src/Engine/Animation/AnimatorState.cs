namespace DeadlineDrive.Engine.Animation;

/// <summary>A state of an animator: the clip it plays and how fast.</summary>
public sealed class AnimatorState(string name, AnimationClip clip)
{
    /// <summary>The one layer an animator has: full state paths start with it.</summary>
    public const string BaseLayer = "Base Layer";

    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    public float Speed { get; init; } = 1f;

    /// <summary>The hash of the state's full path, "Base Layer." and its name, as <see cref="Animator.StringToHash"/> makes it.</summary>
    public int FullPathHash { get; } = Animator.StringToHash(BaseLayer + "." + name);
}
