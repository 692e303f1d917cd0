namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>What a scenario script runs against: the headless host or a window.</summary>
public interface IScriptDriver
{
    Runtime Runtime { get; }

    /// <summary>The frame time of one frame, in seconds.</summary>
    float FrameTime { get; }

    /// <summary>Runs one frame (drawn, when there is a window).</summary>
    void RunFrame();

    /// <summary>False for headless runs, which have nothing to capture.</summary>
    bool CanScreenshot { get; }

    /// <summary>Writes the last drawn frame as a PNG file at <paramref name="path"/>.</summary>
    void SaveScreenshot(string path);
}
