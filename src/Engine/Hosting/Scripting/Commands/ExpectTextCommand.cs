using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>expect text NAME "TEXT"</c>: the exact text of the object's UI text.</summary>
internal sealed record ExpectTextCommand(string Name, string Value) : ScriptCommand
{
    public override void Run(ScriptContext context)
    {
        var actual = context.Find<Text>(Name, "text").Value;
        context.Expect(actual == Value, $"\"{Value}\"", $"\"{actual}\"");
    }
}
