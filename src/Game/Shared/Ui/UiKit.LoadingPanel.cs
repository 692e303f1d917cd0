using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Shared.Ui;

public static partial class UiKit
{
    /// <summary>
    /// The loading panel, inactive: a dark screen with a caption, an empty bar that <see cref="LoadingBar"/> fills from
    /// the left, and the design's hint under it if it has one.
    /// </summary>
    public static SceneObject LoadingPanel(SceneObject parent, LoadingPanelDesign design, out Image bar)
    {
        var panel = Overlay(parent, design.Name, design.Backdrop);
        Label(panel, design.CaptionName, Centre, new Vector2(0f, -40f), new Vector2(design.CaptionWidth, 60f), design.Caption, UiStyle.HeadingSize);
        bar = Bar(panel, design.TrackName, design.BarName, Centre, new Vector2(0f, 30f), new Vector2(design.BarWidth, 22f), UiStyle.Accent, design.Track, design.BarInset);
        bar.FillAmount = 0f;
        if (design.HintName is { } hintName)
        {
            Label(panel, hintName, Centre, new Vector2(0f, 80f), new Vector2(700f, 36f), design.Hint, UiStyle.SmallSize, TextAlignment.Center, UiStyle.MutedText);
        }
        panel.SetActive(false);
        return panel;
    }
}
