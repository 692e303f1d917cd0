namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>One word of a script line; <see cref="Quoted"/> when it was written in double quotes (always a string).</summary>
internal readonly record struct ScriptToken(string Text, bool Quoted);
