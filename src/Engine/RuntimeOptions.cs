using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Engine;

/// <summary>What a host hands the runtime: its devices, its store and how faults are treated.</summary>
public sealed class RuntimeOptions
{
    public DebugLog? Log { get; init; }

    /// <summary>The player's store; an in-memory one when not given.</summary>
    public PreferencesStore? Prefs { get; init; }

    /// <summary>The player's settings; an in-memory store when not given.</summary>
    public PreferencesStore? Settings { get; init; }

    public IRenderer? Renderer { get; init; }

    public IAudioDevice? Audio { get; init; }

    public IPlatform? Platform { get; init; }

    public IReadOnlyList<IInputDevice> InputDevices { get; init; } = [];

    public InputBindings? Bindings { get; init; }

    public int Seed { get; init; } = 1;

    public FaultPolicy FaultPolicy { get; init; } = FaultPolicy.Throw;

    /// <summary>
    /// The most physics steps a frame takes. A frame whose game time would make more due counts only for these (five
    /// steps are a tenth of a second), so that a stall does not turn into a burst of steps. See <see cref="Timing.GameClock"/>.
    /// </summary>
    public int MaxPhysicsStepsPerFrame { get; init; } = 5;
}
