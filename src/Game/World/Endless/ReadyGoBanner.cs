using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>The run-up's banner: "READY" while the vehicle rolls in, then "GO!" as the run starts.</summary>
public sealed class ReadyGoBanner : Component
{
    public const string Ready = "READY";
    public const string Go = "GO!";

    public Text? label;

    /// <summary>How long "READY" shows: the controller's run-up.</summary>
    public float readySeconds = 1f;

    private float shown;

    protected override void OnFirstFrame()
    {
        if (label is not null) label.Value = Ready;
    }

    protected override void OnFrame()
    {
        shown += Time.DeltaTime;
        if (label is null || shown < readySeconds || ReferenceEquals(label.Value, Go)) return;
        label.Value = Go;
        label.Color = Shared.Ui.UiStyle.Warning;
    }
}
