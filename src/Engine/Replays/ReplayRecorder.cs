using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Replays;

/// <summary>
/// Records the input of one run into a tape made ready before the run starts, so that a frame costs a record of a
/// few bytes and no allocation; the tape doubles on the rare frame that fills it. Poses and marks are the game's to add.
/// </summary>
public sealed class ReplayRecorder
{
    private const int StartBytes = 64 * 1024;

    private readonly string[] axes;
    private readonly string[] buttons;
    private readonly InputTape.State last;
    private byte[] tape = new byte[StartBytes];

    internal ReplayRecorder(string gameVersion, int seed, string scene, int[] parameters, ClockState clock, InputBindings bindings)
    {
        axes = Distinct(bindings.Axes.Select(axis => axis.Axis), InputTape.MaxAxes);
        buttons = Distinct(bindings.Buttons.Select(button => button.Button), InputTape.MaxButtons);
        last = new InputTape.State(axes.Length);
        GameVersion = gameVersion;
        Seed = seed;
        Scene = scene;
        Parameters = parameters;
        Clock = clock;
    }

    public string GameVersion { get; }

    public int Seed { get; }

    public string Scene { get; }

    public int[] Parameters { get; }

    public ClockState Clock { get; }

    public int FrameCount { get; private set; }

    public int TapeLength { get; private set; }

    public PoseTrack Poses { get; } = new();

    public List<float> Marks { get; } = new(64);

    public string Result { get; set; } = "";

    public float ResultTime { get; set; }

    [HotPath]
    internal void Capture(float frameTime, InputState input)
    {
        if (tape.Length - TapeLength < InputTape.MaxFrameBytes) Array.Resize(ref tape, tape.Length * 2);
        TapeLength += InputTape.Write(tape.AsSpan(TapeLength), frameTime, input, axes, buttons, last);
        FrameCount++;
    }

    /// <summary>The run as recorded so far, ending with the scene's fingerprint at its last frame.</summary>
    internal Replay Finish(ulong fingerprint) => new()
    {
        GameVersion = GameVersion,
        Seed = Seed,
        Scene = Scene,
        Parameters = Parameters,
        Clock = Clock,
        Axes = axes,
        Buttons = buttons,
        Tape = tape,
        TapeLength = TapeLength,
        FrameCount = FrameCount,
        Fingerprint = fingerprint,
        Result = Result,
        ResultTime = ResultTime,
        Marks = Marks,
        Poses = Poses,
    };

    private static string[] Distinct(IEnumerable<string> names, int most)
    {
        var list = new List<string>();
        foreach (var name in names) if (!list.Contains(name)) list.Add(name);
        if (list.Count > most) throw new InvalidOperationException($"a replay records at most {most} named inputs of a kind, the bindings have {list.Count}");
        return [.. list];
    }
}
