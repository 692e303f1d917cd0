/*
 * Loads through the runtime's scenes and turns an unknown name into a script error carrying the
 * command's line; other exceptions pass through unchanged.
 */
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

/// <summary><c>load SCENE</c>: replaces the scene at once, between frames.</summary>
internal sealed record LoadCommand(string Scene) : ScriptCommand
{
    public override void Run(ScriptContext context)
    {
        try
        {
            context.Runtime.Scenes.Load(Scene);
        }
        catch (SceneNotFoundException unknown)
        {
            throw ScriptException.Malformed(context.Line, unknown.Message);
        }
    }
}
