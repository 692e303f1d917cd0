using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Shared.Ui;

/// <summary>
/// The one look of the game's screens and HUD: dark translucent rounded panels, a warm accent, white text. The HUD
/// keeps its panels, buttons and captions a little tighter than the menus', so that it covers less of the road.
/// </summary>
internal static class UiStyle
{
    public static readonly Color Accent = Color.FromHex(0xE0523C);
    public static readonly Color AccentDark = Color.FromHex(0xA8382A);
    public static readonly Color Panel = Color.FromHex(0x12151A, 0.84f);
    public static readonly Color PanelRaised = Color.FromHex(0x262B33, 0.92f);
    public static readonly Color Button = Color.FromHex(0x323842, 0.95f);
    public static readonly Color Scrim = new(0f, 0f, 0f, 0.62f);
    public static readonly Color Text = Color.White;
    public static readonly Color MutedText = Color.FromHex(0xB4BAC4);
    public static readonly Color Track = Color.FromHex(0x000000, 0.45f);
    public static readonly Color HudTrack = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Good = Color.FromHex(0x3BB273);
    public static readonly Color Warning = Color.FromHex(0xF2B134);
    public static readonly Color Backdrop = Color.FromHex(0x0D0F13);

    public const float PanelRadius = 18f;
    public const float ButtonRadius = 14f;
    public const float HudPanelRadius = 14f;
    public const float HudButtonRadius = 12f;

    public const float TitleSize = 64f;
    public const float HeadingSize = 40f;
    public const float BodySize = 26f;
    public const float ButtonSize = 28f;
    public const float HudButtonSize = 26f;
    public const float SmallSize = 20f;

    public const float ButtonHeight = 64f;
}
