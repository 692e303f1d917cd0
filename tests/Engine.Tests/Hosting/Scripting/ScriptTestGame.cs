using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Hosting.Scripting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Tests.Hosting.Scripting;

/// <summary>
/// A small game for scripts: the "Menu" scene (also called "Main") has a button "Play" that counts its clicks in the
/// text "Clicks", a disabled button "Locked", a hidden button "Hidden", an image "Bar", a slider "Power", a player
/// and a crate; the "Level" scene is empty. A component writes the frames in which Space went down and up.
/// </summary>
internal sealed class ScriptTestGame
{
    public ScriptTestGame(float frameTime = 0.1f)
    {
        var build = new BuildList().Add(BuildMenu, "Menu", "Main").Add(static _ => { }, "Level");
        Host = TestGame.Start(build, new RuntimeOptions { InputDevices = [Input] }, frameTime).Host;
        Driver = new HeadlessScriptDriver(Host);
    }

    public ScriptedInput Input { get; } = new();

    public HeadlessHost Host { get; }

    public IScriptDriver Driver { get; set; }

    public KeyWatcher Watcher { get; private set; } = null!;

    /// <summary>Runs the script and hands back its exit code and output.</summary>
    public (int Exit, string Output) Run(string script, CancellationToken cancel = default)
    {
        var output = new StringWriter();
        int exit = ScriptRunner.Run(Script.Parse(script, "test.scenario"), Driver, output, cancel);
        return (exit, output.ToString());
    }

    private void BuildMenu(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var clicks = canvas.CreateChild("Clicks").AddComponent<Text>();
        clicks.Value = "0";
        int count = 0;
        Button("Play", canvas).Bind(() => clicks.Value = (++count).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Button("Locked", canvas).Interactable = false;
        Button("Hidden", canvas).SceneObject.SetActive(false);
        canvas.CreateChild("Bar").AddComponent<Image>().FillAmount = 0.25f;
        canvas.CreateChild("Power").AddComponent<Slider>().Value = 0.5f;
        scene.Create("Player").Tag = "Player";
        scene.Find("Player")!.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        scene.Create("Crate");
        Watcher = scene.Create("Watcher").AddComponent<KeyWatcher>();
    }

    private static Button Button(string name, SceneObject canvas)
    {
        var element = canvas.CreateChild(name);
        element.AddComponent<UiRect>();
        return element.AddComponent<Button>();
    }

    internal sealed class KeyWatcher : Component
    {
        public List<string> Journal = [];

        protected override void OnFrame()
        {
            if (Runtime.Input.GetKeyDown(Key.Space)) Journal.Add($"down {Time.FrameCount}");
            if (Runtime.Input.GetKeyUp(Key.Space)) Journal.Add($"up {Time.FrameCount}");
        }
    }
}
