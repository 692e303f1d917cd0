namespace DeadlineDrive.Engine.Hosting;

/// <summary>
/// How the player wants the picture: the window's mode and size, vsync, a frame-rate cap, shadows and the size of
/// the UI. The game sets them; the window and the renderer follow them from the next frame, noticing a change by
/// <see cref="Version"/>. Headless runs keep them and show nothing.
/// </summary>
public sealed class VideoSettings
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;
    public const float MinUiScale = 0.8f;
    public const float MaxUiScale = 1.2f;

    private bool fullscreen;
    private int width = 1280;
    private int height = 720;
    private bool vsync = true;
    private int frameRateCap;
    private bool shadows = true;
    private float uiScale = 1f;

    /// <summary>Counts the changes, so that a backend applies only what changed since it last looked.</summary>
    public int Version { get; private set; }

    /// <summary>Borderless fullscreen on the window's monitor, or a window.</summary>
    public bool Fullscreen
    {
        get => fullscreen;
        set => Change(ref fullscreen, value);
    }

    /// <summary>The window's client size in pixels, when windowed.</summary>
    public int Width
    {
        get => width;
        set => Change(ref width, Math.Max(MinWidth, value));
    }

    public int Height
    {
        get => height;
        set => Change(ref height, Math.Max(MinHeight, value));
    }

    public bool VSync
    {
        get => vsync;
        set => Change(ref vsync, value);
    }

    /// <summary>The most frames a second the game draws; 0 for no cap.</summary>
    public int FrameRateCap
    {
        get => frameRateCap;
        set => Change(ref frameRateCap, Math.Max(0, value));
    }

    public bool Shadows
    {
        get => shadows;
        set => Change(ref shadows, value);
    }

    /// <summary>The UI's size against its designed size, <see cref="MinUiScale"/>..<see cref="MaxUiScale"/>.</summary>
    public float UiScale
    {
        get => uiScale;
        set => Change(ref uiScale, float.IsNaN(value) ? 1f : Math.Clamp(value, MinUiScale, MaxUiScale));
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Version++;
    }
}
