/*
 * Changes score, health and fuel, shows them on the canvases and ends the run. The three Change
 * methods are reached by the touchables' messages, and the first frame also calls the score and
 * health ones with 0 to fill in the display. Driving calls BounceOffRail and UpdateFuel. An empty
 * tank or a fatal hit leads through StartGameOver to the GameOver sequence, whose isGameOver flag
 * makes the frame update stop driving and wait for restart or menu input.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Engine.Audio;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>The controller's operations: the touchables' messages, the rail bounce, pause and the end of the run.</summary>
public sealed partial class GVNGameController
{
    public void ChangeScore(int changeValue)
    {
        score += changeValue;
        if (scoreText is not null)
        {
            if (scoreText.SceneObject.GetComponent<Text>() is { } label) label.Value = score.ToString(CultureInfo.InvariantCulture);
            scoreText.SceneObject.GetComponent<ClipPlayer>()?.Play();
        }
        // Points toward the next level are counted apart from the score, and the surplus is
        // carried over: 450 plus 100 reaches 550, levels up and leaves 50. One call gives at most
        // one level.
        increaseCount += changeValue;
        if (increaseCount >= levelUpEveryScore)
        {
            increaseCount -= levelUpEveryScore;
            LevelUp();
        }
    }

    public void ChangeHealth(float changeValue)
    {
        if (playerObject is null) return;
        // The cap needs healthMax to be set already. It starts at 0, so the controller copies the
        // starting health into it before its first call here; otherwise the cap would cut health
        // to 0.
        playerObject.health = Math.Min(playerObject.health + changeValue, playerObject.healthMax);
        if (changeValue < 0f && loseHealthDelayCount <= 0f)
        {
            if (playerObject.health <= 0f)
            {
                playerObject.Die();
                // The second of delay leaves the wreck in view before the game-over screen covers
                // it.
                StartGameOver(1f);
            }
            loseHealthDelayCount = loseHealthDelay;
        }
        if (healthCanvas is not null)
        {
            if (healthCanvas.SceneObject.GetComponent<Image>() is { } bar) bar.FillAmount = Ratio(playerObject.health, playerObject.healthMax);
            healthCanvas.SceneObject.GetComponent<ClipPlayer>()?.Play();
        }
    }

    public void ChangeFuel(float changeValue)
    {
        if (playerObject is null) return;
        playerObject.fuel = Math.Min(playerObject.fuel + changeValue, playerObject.fuelMax);
        // Only the clip is played here; the bar's fill is redrawn by UpdateFuel as the vehicle
        // drives on.
        fuelCanvas?.SceneObject.GetComponent<ClipPlayer>()?.Play();
    }

    /// <summary>
    /// Called when the vehicle's X has passed streetEdge on either side. It charges the damage,
    /// aims the heading back toward the street and puts the vehicle just inside the rail.
    /// </summary>
    public void BounceOffRail()
    {
        if (!HasPlayer) return;
        var player = playerObject!;
        ChangeHealth(-streetEdgeDamage);
        // The rail's damage may have been the last hit, and a vehicle already being taken away
        // needs no bounce, sparks or sound.
        if (player.SceneObject.IsDestroyRequested) return;
        var position = player.Transform.Position;
        if (position.X > streetEdge)
        {
            turnDirection = -player.turnRange;
            // Landing 0.2 inside the rail keeps the next edge test from firing at once: with an
            // edge of 2 the vehicle is put at 1.8.
            player.Transform.Position = new Vector3(streetEdge - 0.2f, 0f, position.Z);
            ShowEdgeEffect(1f);
        }
        else if (position.X < -streetEdge)
        {
            turnDirection = player.turnRange;
            player.Transform.Position = new Vector3(0.2f - streetEdge, 0f, position.Z);
            ShowEdgeEffect(-1f);
        }
        if (soundSource is not null && streetEdgeSound is not null) soundSource.GetComponent<AudioSource>()?.PlayOneShot(streetEdgeSound);
        player.Transform.EulerAngles = new Vector3(0f, 1f, 0f);
    }

    private void ShowEdgeEffect(float side)
    {
        if (streetEdgeEffect is null) return;
        var scale = streetEdgeEffect.LocalScale;
        // The sign of the X scale mirrors the effect, 1 for the right rail and -1 for the left, so
        // any other X scale set on it is lost.
        streetEdgeEffect.LocalScale = new Vector3(side, scale.Y, scale.Z);
        streetEdgeEffect.Find("Particle")?.SceneObject.GetComponent<ParticleEmitter>()?.Emit(10);
    }

    /// <summary>
    /// With showMenu false the game freezes but the canvases stay as they are. Unpause restores
    /// both canvases in either case.
    /// </summary>
    public void Pause(bool showMenu)
    {
        isPaused = true;
        Time.TimeScale = 0f;
        if (!showMenu) return;
        pauseCanvas?.SceneObject.SetActive(true);
        gameCanvas?.SceneObject.SetActive(false);
    }

    public void Unpause()
    {
        isPaused = false;
        Time.TimeScale = 1f;
        pauseCanvas?.SceneObject.SetActive(false);
        gameCanvas?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Runs after each drain while driving, so the step that takes fuel to 0 or below is the one
    /// that ends the run.
    /// </summary>
    private void UpdateFuel()
    {
        if (!HasPlayer) return;
        var player = playerObject!;
        if (fuelCanvas?.SceneObject.GetComponent<Image>() is { } bar) bar.FillAmount = Ratio(player.fuel, player.fuelMax);
        if (player.fuel <= 0f) StartGameOver(0f);
    }

    private void LevelUp()
    {
        // Fuel drain and spawn gaps are both measured with speed, so a faster vehicle uses them up
        // sooner but still burns 0.2 fuel per unit driven.
        if (playerObject is not null) playerObject.speed += levelUpSpeedIncrease;
    }

    private void SetScoreMultiplier(int setValue) => scoreMultiplier = setValue;

    private void Restart() => Runtime.Scenes.Load(Scene.Name);

    private void MainMenu() => Runtime.Scenes.Load(mainMenuLevelName);

    /// <summary>The run ends once: a last hit and an empty tank in the same moment show one game-over screen.</summary>
    private void StartGameOver(float delay)
    {
        if (!isGameOver) StartSequence(GameOver(delay));
    }

    private IEnumerator GameOver(float delay)
    {
        // Set before the wait, so that during the delay after a last hit the frame update has
        // stopped driving and a second ending is turned away.
        isGameOver = true;
        // No delay means no wait at all: an empty tank shows the screen in the frame it ran dry.
        if (delay > 0f) yield return Engine.Timing.Wait.Seconds(delay);
        pauseCanvas?.SceneObject.SetActive(false);
        gameCanvas?.SceneObject.SetActive(false);
        // Without a game-over canvas the sequence stops here, before the high score is stored or
        // the sound played.
        if (gameOverCanvas is null) yield break;
        gameOverCanvas.SceneObject.SetActive(true);
        SetText("Base/TextScore", "SCORE " + score.ToString(CultureInfo.InvariantCulture));
        // A tie writes nothing. The stored value is read as at least 0, so a first run that scores
        // 0 is not saved either.
        if (score > highScore)
        {
            highScore = score;
            Runtime.Prefs.SetInt(HighScoreKey, score);
        }
        SetText("Base/TextHighScore", "HIGH SCORE " + highScore.ToString(CultureInfo.InvariantCulture));
        if (soundSource?.GetComponent<AudioSource>() is { } source && soundGameOver is not null)
        {
            source.Pitch = 1f;
            source.PlayOneShot(soundGameOver);
        }
    }

    /// <summary>
    /// The path is relative to the game-over canvas; if the canvas, the child or its Text is
    /// missing, nothing is written.
    /// </summary>
    private void SetText(string path, string value)
    {
        if (gameOverCanvas?.Find(path)?.SceneObject.GetComponent<Text>() is { } label) label.Value = value;
    }

    /// <summary>A bar's fill; a maximum of 0 (a vehicle set up with none) shows an empty bar rather than NaN.</summary>
    private static float Ratio(float value, float max) => max > 0f ? value / max : 0f;
}
