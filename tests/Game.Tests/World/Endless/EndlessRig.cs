/*
 * Gives the endless-drive tests a small scene they control completely. Start has TestGame call
 * Build, which creates the objects and wires them to the controller, and the constructor then
 * finds the controller and the player by object name. A test usually calls PassRunUp, changes the
 * player or sends the controller a message, and calls Frames to advance the run. The templates
 * made by Logged write to a list shared with the rig, which Frames moves into Spawns.
 */
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.World.Endless;
using DeadlineDrive.Game.World.Endless.Types;

namespace DeadlineDrive.Game.Tests.World.Endless;

/// <summary>
/// A bare endless drive: the controller on an object tagged "GameController" with an audio source, a vehicle, a
/// camera, both bars, the score label, the pause and game-over screens, one obstacle kind and two pickups. Every
/// spawn is written down by name, in order.
/// </summary>
internal sealed class EndlessRig
{
    /// <summary>1/16 s: every sum of frame times the tests reach is exact in single precision.</summary>
    public const float FrameTime = 0.0625f;

    /// <summary>
    /// Two separate clips, so that the play count of a rail hit can be told from that of the
    /// game-over sound.
    /// </summary>
    public static readonly AudioClip RailClip = new("rail", new float[10], 22050);
    public static readonly AudioClip OverClip = new("over", new float[10], 22050);

    private EndlessRig(TestGame game)
    {
        Game = game;
        Controller = game.Component<GVNGameController>("GameController");
        Player = game.Component<GVNPlayer>("Player");
    }

    public TestGame Game { get; }

    public GVNGameController Controller { get; }

    public GVNPlayer Player { get; }

    public List<string> Spawns { get; } = [];

    public bool GameOverShown => Game.IsActive("gameOverCanvas");

    /// <summary>
    /// The optional configure step changes the controller before the test runs a frame. Without the
    /// game-over screen, its objects still exist in the scene but the controller has no reference
    /// to them.
    /// </summary>
    public static EndlessRig Start(Action<GVNGameController>? configure = null, bool withGameOverScreen = true)
    {
        var spawns = new List<string>();
        var game = TestGame.Start(scene => Build(scene, spawns, configure, withGameOverScreen), frameTime: FrameTime);
        var rig = new EndlessRig(game);
        // The rig does not exist while the scene is being built, so spawns made during the start
        // are copied over here.
        rig.Spawns.AddRange(spawns);
        spawns.Clear();
        // This must be the very list the templates captured; with any other list, later spawns
        // would never reach Spawns.
        rig.spawnLog = spawns;
        return rig;
    }

    private List<string> spawnLog = [];

    /// <summary>Runs the frames of the run-up (1 s of frame time after the first frame), after which the vehicle drives.</summary>
    public void PassRunUp()
    {
        while (Controller.startDelay > 0f) Game.RunFrame();
    }

    /// <summary>
    /// Spawns is brought up to date only here. Frames run directly on Game, as PassRunUp does,
    /// leave their spawns in the log until the next call, so the order is kept but the entries
    /// arrive late.
    /// </summary>
    public void Frames(int count)
    {
        Game.RunFrames(count);
        Spawns.AddRange(spawnLog);
        spawnLog.Clear();
    }

    /// <summary>
    /// The value is passed as a float, so whole-number scores from the tests are converted on the
    /// way.
    /// </summary>
    public void Send(string message, float value) => Game.Object("GameController").SendMessage(message, value);

    private static void Build(Scene scene, List<string> spawns, Action<GVNGameController>? configure, bool withGameOverScreen)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 6f, -6f);

        var player = scene.Create("Player");
        player.Tag = "Player";
        player.AddComponent<GVNPlayer>();

        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var gameCanvas = Element(canvas, "gameCanvas");
        var score = Element(gameCanvas, "scoreText");
        score.AddComponent<Text>();
        var health = Element(gameCanvas, "healthCanvas");
        health.AddComponent<Image>();
        var fuel = Element(gameCanvas, "fuelCanvas");
        fuel.AddComponent<Image>();
        var pause = Element(canvas, "pauseCanvas");
        var over = Element(canvas, "gameOverCanvas");
        var baseBox = Element(over, "Base");
        Element(baseBox, "TextScore").AddComponent<Text>();
        Element(baseBox, "TextHighScore").AddComponent<Text>();

        var edge = scene.Create("streetEdgeEffect");
        // Kept from playing by itself, so particles a test counts come from a rail hit.
        edge.CreateChild("Particle").AddComponent<ParticleEmitter>().PlayOnActivate = false;

        var holder = scene.Create("GameController");
        holder.Tag = "GameController";
        holder.AddComponent<AudioSource>();
        var controller = holder.AddComponent<GVNGameController>();
        controller.playerObject = player.GetComponent<GVNPlayer>();
        controller.gameCanvas = gameCanvas.Transform;
        controller.scoreText = score.Transform;
        controller.healthCanvas = health.Transform;
        controller.fuelCanvas = fuel.Transform;
        controller.pauseCanvas = pause.Transform;
        controller.gameOverCanvas = withGameOverScreen ? over.Transform : null;
        controller.streetEdgeEffect = edge.Transform;
        controller.streetEdgeSound = RailClip;
        controller.soundGameOver = OverClip;
        controller.spawnObstacles.Add(new Spawn { spawnObject = Logged("Obstacle", spawns) });
        controller.spawnPickups.Add(Logged("Pickup A", spawns));
        controller.spawnPickups.Add(Logged("Pickup B", spawns));
        // Runs last, so a test can override any of the wiring above and can rely on the first
        // obstacle already being in the list.
        configure?.Invoke(controller);
    }

    private static SceneObject Element(SceneObject parent, string name)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<UiRect>();
        return element;
    }

    /// <summary>
    /// The name is logged each time the template builds an object, not when the template is made,
    /// so the log follows spawn order.
    /// </summary>
    private static Template Logged(string name, List<string> spawns) => new(name, scene =>
    {
        spawns.Add(name);
        return scene.Create(name);
    });
}
