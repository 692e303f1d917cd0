using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Replays;

/// <summary>
/// One recorded run: what it started from (the game's version, the seed, the scene and the game's own parameters,
/// the clocks), the input of every frame, and what the game noted along the way (its result, marks such as checkpoint
/// times, and the poses a ghost is drawn from). The scene's fingerprint at its last frame lets a playback tell that it
/// ended where the run did.
/// </summary>
public sealed class Replay
{
    public required string GameVersion { get; init; }

    public required int Seed { get; init; }

    public required string Scene { get; init; }

    /// <summary>What the game needs to build the scene as it was (for the game: level, vehicle, variant).</summary>
    public required int[] Parameters { get; init; }

    public required ClockState Clock { get; init; }

    public required string[] Axes { get; init; }

    public required string[] Buttons { get; init; }

    /// <summary>The input, frame by frame, as <see cref="InputTape"/> writes it.</summary>
    public required byte[] Tape { get; init; }

    public required int TapeLength { get; init; }

    public required int FrameCount { get; init; }

    public ulong Fingerprint { get; set; }

    public string Result { get; set; } = "";

    /// <summary>The run's own time for its result (the game's: seconds of driving), 0 when it has none.</summary>
    public float ResultTime { get; set; }

    public List<float> Marks { get; init; } = [];

    public PoseTrack Poses { get; init; } = new();
}
