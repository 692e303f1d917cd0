using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>What a running command reaches: the game, the scripted input, the output, and the checks every command shares.</summary>
internal sealed class ScriptContext(Script script, IScriptDriver driver, ScriptedInput input, TextWriter output, CancellationToken cancel)
{
    public IScriptDriver Driver { get; } = driver;

    public Runtime Runtime => Driver.Runtime;

    public ScriptedInput Input { get; } = input;

    /// <summary>The line of the command that runs now.</summary>
    public int Line { get; set; }

    public int FramesRun { get; private set; }

    public int ExpectationsHeld { get; private set; }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            cancel.ThrowIfCancellationRequested();
            Driver.RunFrame();
            FramesRun++;
        }
    }

    /// <summary>The object of this name in the active scene, the active one first; an unknown name stops the script.</summary>
    public SceneObject Find(string name)
    {
        var scene = Runtime.ActiveScene;
        return scene.Find(name) ?? scene.Find(name, includeInactive: true)
            ?? throw ScriptException.Malformed(Line, $"no object is called \"{name}\" in the scene \"{scene.Name}\"");
    }

    /// <summary>The component of type <typeparamref name="T"/> on the object <paramref name="name"/>; <paramref name="what"/> names it in the message when there is none.</summary>
    public T Find<T>(string name, string what) where T : class =>
        Find(name).GetComponent<T>() ?? throw ScriptException.Malformed(Line, $"\"{name}\" has no {what}");

    public void Expect(bool held, string expected, string actual)
    {
        if (!held) throw new ScriptException(Line, ScriptExit.ExpectationFailed, $"expected {expected}, actual {actual}");
        ExpectationsHeld++;
    }

    /// <summary>A line of the run's own output, tagged with the script and line.</summary>
    public void Note(string message) => output.WriteLine($"{script.Source}:{Line}: {message}");
}
