using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Ui;

/// <summary>
/// The root of a screen-space UI. Its elements are laid out on a canvas of the reference height (720 units); the
/// width follows the window's aspect ratio, so a 16:9 window shows 1280 × 720 units. Canvases draw in sort order,
/// and within one canvas in hierarchy order (later children on top). An active canvas makes its scene's
/// <see cref="UiSystem"/>, which brings the elements to life.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public int SortOrder { get; set; }

    /// <summary>
    /// The canvas size for a window of the given size in pixels. A UI scale above 1 makes the canvas smaller by as
    /// much, so that its elements fill more of the window; corners and centre stay where they are.
    /// </summary>
    public static Vector2 SizeFor(float windowWidth, float windowHeight, float uiScale = 1f)
    {
        float height = ReferenceHeight / (uiScale > 0f ? uiScale : 1f);
        return windowHeight <= 0f ? new Vector2(ReferenceWidth, ReferenceHeight) : new Vector2(height * windowWidth / windowHeight, height);
    }

    protected override void OnActivated() => Scene.GetSystem<UiSystem>().Add(this);

    protected override void OnDeactivated() => Scene.FindSystem<UiSystem>()?.Remove(this);

    internal override void OnSceneChanged(Scene previous)
    {
        if (IsActiveAndEnabled) Scene.GetSystem<UiSystem>().Add(this);
    }
}
