using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary>
/// <c>place NAME at TARGET</c>: moves an object to the world position of another; <c>@player</c> on either side is the
/// object tagged "Player".
/// </summary>
internal sealed record PlaceCommand(string Name, string Target, bool NameIsPlayer, bool TargetIsPlayer) : ScriptCommand
{
    public const string PlayerTarget = "@player";
    public const string PlayerTag = "Player";

    public override void Run(ScriptContext context)
    {
        var moved = NameIsPlayer ? Player(context) : context.Find(Name);
        var target = TargetIsPlayer ? Player(context) : context.Find(Target);
        moved.Transform.Position = target.Transform.Position;
    }

    private static SceneObject Player(ScriptContext context) =>
        context.Runtime.ActiveScene.FindWithTag(PlayerTag) ?? throw ScriptException.Malformed(context.Line, $"no active object is tagged \"{PlayerTag}\"");
}
