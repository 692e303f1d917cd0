using DeadlineDrive.Engine.Diagnostics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>
/// Runs a scenario against a game, line by line, and returns its exit code (<see cref="ScriptExit"/>). The game
/// must take its input from a <see cref="ScriptedInput"/> among its devices. The run's messages go to
/// <paramref name="output"/> as <c>source:line: command: message</c>; the game's own log goes where it always goes.
/// </summary>
public static class ScriptRunner
{
    public static int Run(Script script, IScriptDriver driver, TextWriter output, CancellationToken cancel = default)
    {
        var input = FindScriptedInput(driver.Runtime);
        var context = new ScriptContext(script, driver, input, output, cancel);
        foreach (var command in script.Commands)
        {
            context.Line = command.Line;
            try
            {
                cancel.ThrowIfCancellationRequested();
                command.Run(context);
            }
            catch (ScriptException failure)
            {
                output.WriteLine(LogText.Escape($"{script.Source}:{failure.Line}: {command.Text}: {failure.Message}"));
                return failure.ExitCode;
            }
            catch (OperationCanceledException) when (cancel.IsCancellationRequested)
            {
                output.WriteLine(LogText.Escape($"{script.Source}:{command.Line}: interrupted"));
                return ScriptExit.Interrupted;
            }
        }
        output.WriteLine($"{LogText.Escape(script.Source)}: passed: {context.ExpectationsHeld} expectations held over {context.FramesRun} frames");
        return ScriptExit.Passed;
    }

    private static ScriptedInput FindScriptedInput(Runtime runtime)
    {
        IReadOnlyList<IInputDevice> devices = runtime.InputDevices;
        for (int i = 0; i < devices.Count; i++)
        {
            if (devices[i] is ScriptedInput scripted) return scripted;
        }
        throw new InvalidOperationException("A script needs a ScriptedInput among the runtime's input devices (RuntimeOptions.InputDevices).");
    }
}
