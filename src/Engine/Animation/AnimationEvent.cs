namespace DeadlineDrive.Engine.Animation;

/// <summary>A message sent by name to the animated object when playback passes <see cref="Time"/> seconds into the clip.</summary>
public sealed record AnimationEvent(float Time, string Operation, object? Argument = null);
