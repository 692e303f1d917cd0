using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Shared.Ui;

/// <summary>
/// A loading panel as one screen has it: the names of its parts, as components and scripts address them, its words
/// and its look. <see cref="Menus"/> is the panel of every menu screen.
/// </summary>
public sealed record LoadingPanelDesign
{
    public required string Name { get; init; }
    public required string CaptionName { get; init; }
    public required string TrackName { get; init; }
    public required string BarName { get; init; }
    public required Color Backdrop { get; init; }
    public required string Caption { get; init; }
    public required float CaptionWidth { get; init; }
    public required float BarWidth { get; init; }
    public required Color Track { get; init; }

    /// <summary>How far the bar sits in from its track's edge.</summary>
    public float BarInset { get; init; }

    /// <summary>The name of the line under the bar; null for a panel without one.</summary>
    public string? HintName { get; init; }
    public string Hint { get; init; } = "";

    /// <summary>The menus' panel, its parts named after it.</summary>
    public static LoadingPanelDesign Menus(string name, string barName) => new()
    {
        Name = name,
        CaptionName = name + " caption",
        TrackName = name + " track",
        BarName = barName,
        HintName = name + " hint",
        Backdrop = Color.FromHex(0x0B0D10, 0.94f),
        Caption = "LOADING",
        CaptionWidth = 600f,
        BarWidth = 640f,
        Track = UiStyle.Track,
        Hint = "Fuel up, buckle up - the clock starts soon.",
    };
}
