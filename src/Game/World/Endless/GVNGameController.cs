using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.World.Endless.Types;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>
/// The endless drive: after a short run-up the vehicle drives on by itself, the turn button flips its heading, the
/// rails bounce it back at a cost in health, fuel drains with distance, obstacles and now and then a pickup appear
/// ahead, every <see cref="levelUpEveryScore"/> points make it faster, and the run ends on an empty tank or a last
/// hit. It answers the touchables' messages ("ChangeScore", "ChangeHealth", "ChangeFuel") as the object tagged
/// "GameController". Whatever it spawns is taken away once the vehicle has left it behind, so a run of an hour holds
/// no more objects than a run of a minute.
/// </summary>
public sealed partial class GVNGameController : Component
{
    /// <summary>How far behind the vehicle a spawned object is taken away: out of the camera's sight.</summary>
    public const float RemoveBehindDistance = 8f;

    internal Camera? cameraObject;
    internal Transform? cameraHolder;
    public GVNPlayer? playerObject;
    internal float turnDirection;
    public Transform? groundObject;
    public float groundRepeatDistance = 20f;
    public float streetEdge = 2f;
    public float streetEdgeDamage = 1f;
    public Transform? streetEdgeEffect;
    public AudioClip? streetEdgeSound;
    public List<Spawn> spawnObstacles = [];
    internal List<Spawn> spawnObstaclesList = [];
    public List<Template> spawnPickups = [];
    public int spawnPickupRate = 50;
    internal int spawnPickupRateCount;
    internal int spawnPickupIndex;
    public Vector2 spawnGap = new(1f, 2f);
    internal float spawnGapCount;
    internal bool isSpawning = true;
    public float startDelay = 1f;
    public Template? readyGoEffect;
    public string turnButton = "Fire1";

    /// <summary>A second button that turns too: "Jump" is the space bar and the gamepad's A.</summary>
    public string alsoTurnButton = "Jump";

    public float loseHealthDelay = 1f;
    internal float loseHealthDelayCount;
    public int score;
    public int levelUpEveryScore = 500;
    internal int increaseCount;
    public float levelUpSpeedIncrease = 0.1f;
    public Transform? scoreText;
    internal int highScore;
    internal int scoreMultiplier = 1;
    public Transform? gameCanvas;
    public Transform? healthCanvas;
    public Transform? fuelCanvas;
    public Transform? pauseCanvas;
    public Transform? gameOverCanvas;
    internal bool isGameOver;
    public string mainMenuLevelName = "StartMenu";
    public AudioClip? soundGameOver;
    public string soundSourceTag = "GameController";
    internal SceneObject? soundSource;
    public string confirmButton = "Submit";
    public string pauseButton = "Cancel";
    internal bool isPaused;
    internal int index;

    /// <summary>What the run has put on the street and not yet taken away, oldest first.</summary>
    private readonly List<SceneObject> spawned = [];

    public bool IsGameOver => isGameOver;

    public bool IsPaused => isPaused;

    public int HighScore => highScore;

    public float TurnDirection => turnDirection;

    /// <summary>The spawned obstacles and pickups still on the street.</summary>
    public int SpawnedCount => spawned.Count;

    private bool HasPlayer => playerObject is not null && !playerObject.SceneObject.IsDestroyed;

    private string HighScoreKey => Progress.PrefKeys.HighScore(Scene.Name);

    protected override void OnCreated()
    {
        pauseCanvas?.SceneObject.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        if (cameraObject is null)
        {
            cameraObject = Camera.Main(Scene);
            if (cameraObject is not null) cameraHolder = cameraObject.Transform.Root;
        }
        if (playerObject is not null)
        {
            turnDirection = playerObject.turnRange;
            playerObject.healthMax = playerObject.health;
            playerObject.fuelMax = playerObject.fuel;
        }
        Runtime.Input.MultiTouch = false;
        ChangeScore(0);
        ChangeHealth(0f);
        UpdateFuel();
        loseHealthDelayCount = 0f;
        gameOverCanvas?.SceneObject.SetActive(false);
        pauseCanvas?.SceneObject.SetActive(false);
        highScore = Math.Max(0, Runtime.Prefs.GetInt(HighScoreKey));
        BuildObstacleList();
        spawnPickupRateCount = spawnPickupRate;
        soundSource = Scene.FindWithTag(soundSourceTag);
        spawnGapCount = Runtime.Random.Range(spawnGap.X, spawnGap.Y);
        if (readyGoEffect is not null) Scene.Instantiate(readyGoEffect);
    }

    private void BuildObstacleList()
    {
        spawnObstaclesList.Clear();
        for (int entry = 0; entry < spawnObstacles.Count; entry++)
        {
            var spawn = spawnObstacles[entry];
            for (index = 0; index < spawn.spawnChance; index++) spawnObstaclesList.Add(spawn);
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (startDelay > 0f)
        {
            startDelay -= dt;
            if (HasPlayer) playerObject!.Transform.Position += playerObject.Transform.Forward * (playerObject.speed * dt);
            return;
        }
        var input = Runtime.Input;
        if (isGameOver)
        {
            if (input.GetButtonDown(confirmButton)) Restart();
            else if (input.GetButtonDown(pauseButton)) MainMenu();
            return;
        }
        if (HasPlayer) Drive(playerObject!, dt);
        if (loseHealthDelayCount > 0f) loseHealthDelayCount -= dt;
        if (!input.PointerOverUi && (input.GetButtonDown(turnButton) || input.GetButtonDown(alsoTurnButton))) turnDirection = -turnDirection;
        if (isSpawning) SpawnAhead(dt);
        if (input.GetButtonDown(pauseButton))
        {
            if (isPaused) Unpause();
            else Pause(true);
        }
    }

    private void Drive(GVNPlayer player, float dt)
    {
        var transform = player.Transform;
        transform.Position += transform.Forward * (player.speed * dt);
        float heading = transform.EulerAngles.Y;
        if (Angles.DeltaAngle(heading, turnDirection) != 0f)
        {
            transform.EulerAngles = new Vector3(0f, Angles.LerpAngle(heading, turnDirection, dt * player.turnSpeed), 0f);
        }
        float x = transform.Position.X;
        if (x > streetEdge || x < -streetEdge) BounceOffRail();
        if (player.fuel > 0f)
        {
            player.fuel -= 0.2f * player.speed * dt;
            UpdateFuel();
        }
    }

    private void SpawnAhead(float dt)
    {
        if (spawnGapCount > 0f)
        {
            if (HasPlayer) spawnGapCount -= playerObject!.speed * dt;
            return;
        }
        spawnGapCount = Runtime.Random.Range(spawnGap.X, spawnGap.Y);
        if (spawnPickupRateCount >= 1)
        {
            var entry = spawnObstaclesList[Runtime.Random.Range(0, spawnObstaclesList.Count)];
            Place(entry.spawnObject);
            spawnPickupRateCount--;
            spawnGapCount += entry.spawnGap;
        }
        else
        {
            Place(spawnPickups[spawnPickupIndex]);
            spawnPickupIndex++;
            if (spawnPickupIndex >= spawnPickups.Count) spawnPickupIndex = 0;
            spawnPickupRateCount = spawnPickupRate;
        }
    }

    private void Place(Template template)
    {
        float z = HasPlayer ? playerObject!.Transform.Position.Z : 0f;
        var position = new Vector3(Runtime.Random.Range(-streetEdge, streetEdge), 0f, z + groundRepeatDistance);
        spawned.Add(Scene.Instantiate(template, position, template.DefaultRotation));
    }

    protected override void OnAfterFrame()
    {
        if (!HasPlayer) return;
        var player = playerObject!.Transform.Position;
        if (cameraHolder is not null)
        {
            var holder = cameraHolder.Position;
            cameraHolder.Position = new Vector3(holder.X, holder.Y, player.Z);
        }
        if (groundObject is not null && player.Z > groundObject.Position.Z + groundRepeatDistance)
        {
            groundObject.Position += Vector3.UnitZ * groundRepeatDistance;
        }
        RemoveLeftBehind(player.Z - RemoveBehindDistance);
    }

    /// <summary>Spawns are made in street order, so the ones left behind are always at the front of the list.</summary>
    private void RemoveLeftBehind(float behind)
    {
        int gone = 0;
        while (gone < spawned.Count && (spawned[gone].IsDestroyRequested || spawned[gone].Position.Z < behind))
        {
            spawned[gone].Destroy();
            gone++;
        }
        if (gone > 0) spawned.RemoveRange(0, gone);
    }
}
