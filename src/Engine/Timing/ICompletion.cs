namespace DeadlineDrive.Engine.Timing;

/// <summary>Something that finishes later, such as a background scene load; a sequence can yield it to wait for it.</summary>
public interface ICompletion
{
    bool IsDone { get; }
}
