namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>set-pref KEY VALUE</c>: writes a preference with the type the value is written in.</summary>
internal sealed record SetPrefCommand(string Key, ScriptValue Value) : ScriptCommand
{
    public override void Run(ScriptContext context) => Value.WriteTo(context.Runtime.Prefs, Key);
}
