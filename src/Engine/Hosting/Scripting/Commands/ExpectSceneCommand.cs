namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>expect scene NAME</c>: any name of the active scene's build entry matches ("Gameplay" and "GamePlay" are one scene).</summary>
internal sealed record ExpectSceneCommand(string Scene) : ScriptCommand
{
    public override void Run(ScriptContext context)
    {
        var buildList = context.Runtime.Scenes.BuildList;
        if (!buildList.Contains(Scene)) throw ScriptException.Malformed(context.Line, $"no scene is called \"{Scene}\"");
        var active = context.Runtime.ActiveScene;
        context.Expect(buildList.IndexOf(Scene) == active.BuildIndex, $"scene \"{Scene}\"", $"\"{active.Name}\"");
    }
}
