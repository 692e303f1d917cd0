using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Shared.Ui;

/// <summary>
/// The loading bar every screen shows on its way out: timed, not tied to the load, so it reads the same on a fast
/// machine and a slow one.
/// </summary>
public static class LoadingBar
{
    /// <summary>Fill per second of game time: full after 4 s.</summary>
    public const float FillRate = 0.25f;

    /// <summary>Grows the bar while <paramref name="filling"/> is set and holds it empty otherwise.</summary>
    public static void Advance(Image bar, bool filling, float frameTime)
    {
        if (filling) bar.FillAmount += frameTime * FillRate;
        else bar.FillAmount = 0f;
    }
}
