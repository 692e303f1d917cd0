namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>expect active NAME true|false</c>: whether the object is active in the hierarchy, that is shown and running.</summary>
internal sealed record ExpectActiveCommand(string Name, bool Active) : ScriptCommand
{
    public override void Run(ScriptContext context)
    {
        bool actual = context.Find(Name).ActiveInHierarchy;
        context.Expect(actual == Active, Describe(Active), Describe(actual));
    }

    private static string Describe(bool active) => active ? "active" : "inactive";
}
