/*
 * Carries a message alone, with no inner exception or extra data.
 */
namespace DeadlineDrive.Engine.Core;

public sealed class SceneNotFoundException(string message) : Exception(message);
