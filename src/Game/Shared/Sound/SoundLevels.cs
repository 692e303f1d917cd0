namespace DeadlineDrive.Game.Shared.Sound;

/// <summary>
/// The game's mix in one place: how loud each kind of sound plays, at the source's volume. The clips themselves peak
/// at about the same level; these keep the music under the effects, and the engine under the clicks and chimes,
/// so that a button press or a checkpoint is heard over a car at full revs.
/// </summary>
public static class SoundLevels
{
    public const float Music = 0.3f;

    public const float EngineIdle = 0.16f;

    public const float EngineFull = 0.42f;

    public const float Skid = 0.25f;

    public const float Impact = 0.9f;

    public const float Zombie = 0.7f;

    public const float Ui = 0.8f;
}
