namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>place NAME at TARGET</c>: moves an object to the world position of another, or of the player with <c>@player</c>.</summary>
internal sealed record PlaceCommand(string Name, string Target, bool TargetIsPlayer) : ScriptCommand
{
    public const string PlayerTarget = "@player";
    public const string PlayerTag = "Player";

    public override void Run(ScriptContext context)
    {
        var moved = context.Find(Name);
        var target = TargetIsPlayer
            ? context.Runtime.ActiveScene.FindWithTag(PlayerTag) ?? throw ScriptException.Malformed(context.Line, $"no active object is tagged \"{PlayerTag}\"")
            : context.Find(Target);
        moved.Transform.Position = target.Transform.Position;
    }
}
