using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.Menus.Gorvane;

/// <summary>
/// Plays a screen's intro on the real clock, posing it by sampling the clip at each step, so that it runs at normal
/// speed while the game stands still (time scale 0) and always ends on its last pose.
/// </summary>
public sealed class GVNAnimateUI : Component
{
    public float currentTime;
    public float previousTime;
    public float deltaTime;
    public AnimationClip? introAnimation;
    public ClipPlayer? animationObject;
    public float animationTime;
    public bool isAnimating;
    public bool playOnEnabled = true;

    protected override void OnCreated()
    {
        currentTime = previousTime = Time.RealTime;
        animationObject = GetComponent<ClipPlayer>();
    }

    protected override void OnActivated()
    {
        if (playOnEnabled) PlayAnimation();
    }

    public void PlayAnimation()
    {
        if (introAnimation is null) return;
        animationTime = 0f;
        currentTime = previousTime = Time.RealTime;
        isAnimating = true;
        animationObject?.Play();
    }

    protected override void OnFrame()
    {
        if (introAnimation is null || !isAnimating) return;
        float now = Time.RealTime;
        deltaTime = now - previousTime;
        currentTime = previousTime = now;
        if (animationObject is null) return;
        animationObject.Sample(introAnimation.Name, animationTime);
        animationTime += deltaTime;
        float length = animationObject.DefaultClip?.Length ?? 0f;
        if (animationTime < length) return;
        animationObject.Sample(introAnimation.Name, length);
        isAnimating = false;
    }
}
