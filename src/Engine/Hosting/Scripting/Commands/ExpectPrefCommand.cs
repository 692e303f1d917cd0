namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>expect pref KEY VALUE</c>: type and value; a missing key holds the zero of the expected type, as the game reads it.</summary>
internal sealed record ExpectPrefCommand(string Key, ScriptValue Value) : ScriptCommand
{
    public override void Run(ScriptContext context)
    {
        var actual = ScriptValue.ReadFrom(context.Runtime.Prefs, Key);
        context.Expect(Value.Matches(actual), Value.ToString(), actual.ToString());
    }
}
