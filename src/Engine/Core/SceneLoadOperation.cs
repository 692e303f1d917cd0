using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Core;

/// <summary>A background scene load: it completes a few frames after the request and then replaces the scene.</summary>
public sealed class SceneLoadOperation : ICompletion
{
    internal SceneLoadOperation(string name, int buildIndex, int frames)
    {
        SceneName = name;
        BuildIndex = buildIndex;
        FramesLeft = frames;
        TotalFrames = frames;
    }

    public string SceneName { get; }

    public int BuildIndex { get; }

    /// <summary>True once the new scene has replaced the old one.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when a load at once took the place of this one.</summary>
    public bool IsCancelled { get; internal set; }

    public float Progress => IsDone ? 1f : 1f - (float)FramesLeft / (TotalFrames + 1);

    internal int FramesLeft { get; set; }

    private int TotalFrames { get; }
}
