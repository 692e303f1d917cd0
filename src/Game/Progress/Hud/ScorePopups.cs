using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Progress.Hud;

/// <summary>
/// Short popups over what the vehicle hit: "+20" over a bottle, "+10" over a zombie, "SMASH" over a prop that scores
/// nothing. Each rises over its point of the world as the main camera sees it and fades within
/// <see cref="Life"/> seconds. A few labels are made once and reused; a new popup takes over the oldest when all are up.
/// </summary>
public sealed class ScorePopups : Component
{
    public const float Life = 0.9f;

    /// <summary>Canvas units a popup rises over its life.</summary>
    public const float Rise = 60f;

    public const string Smash = "SMASH";

    private static readonly Color Gold = Color.FromHex(0xFFD34E);
    private static readonly Vector3 Above = new(0f, 1.2f, 0f);

    public static ScorePopups? instance;

    public List<Text> Labels = [];

    private readonly List<Vector3> points = [];
    private readonly List<float> ages = [];
    private readonly Dictionary<int, string> texts = [];
    private int next;

    /// <summary>The popups shown so far, newest last, for whoever wants to read them back.</summary>
    public int Shown { get; private set; }

    /// <summary>The text of the newest popup.</summary>
    public string LastText { get; private set; } = "";

    /// <summary>Shows the points scored at <paramref name="world"/> in the scene's popups, if it has any.</summary>
    public static void Scored(Vector3 world, int points) => instance?.Show(world, points);

    /// <summary>Shows <paramref name="text"/> at <paramref name="world"/> in the scene's popups, if it has any.</summary>
    public static void Say(Vector3 world, string text) => instance?.Show(world, text);

    protected override void OnCreated()
    {
        instance = this;
        for (int i = 0; i < Labels.Count; i++)
        {
            points.Add(Vector3.Zero);
            ages.Add(Life);
            Labels[i].SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void Show(Vector3 world, int points) => Show(world, TextFor(points));

    public void Show(Vector3 world, string text)
    {
        if (Labels.Count == 0) return;
        int slot = next;
        next = (next + 1) % Labels.Count;
        points[slot] = world + Above;
        ages[slot] = 0f;
        var label = Labels[slot];
        label.Value = text;
        label.SceneObject.SetActive(true);
        Shown++;
        LastText = text;
        Place(slot);
    }

    protected override void OnAfterFrame()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < Labels.Count; i++)
        {
            if (ages[i] >= Life) continue;
            ages[i] += dt;
            if (ages[i] >= Life)
            {
                Labels[i].SceneObject.SetActive(false);
                continue;
            }
            Place(i);
        }
    }

    private void Place(int slot)
    {
        var label = Labels[slot];
        var camera = Camera.Main(Scene);
        var rect = label.GetComponent<UiRect>();
        if (camera is null || rect is null) return;
        var canvas = Scene.GetSystem<UiSystem>().CanvasSize;
        var view = camera.WorldToViewport(points[slot], canvas.X / canvas.Y);
        float t = ages[slot] / Life;
        bool seen = view.Z > 0f && view.X is > -0.1f and < 1.1f && view.Y is > -0.1f and < 1.1f;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        // Centred on the spot: the label's box is far wider than "+20".
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(view.X * canvas.X, view.Y * canvas.Y - Rise * t);
        // Full for the first half of its life, then fading out.
        label.Color = Gold.WithAlpha(seen ? Math.Clamp(2f - 2f * t, 0f, 1f) : 0f);
    }

    /// <summary>"+20" for 20: made once for each score seen, so that a popup costs no new text after the first of its kind.</summary>
    private string TextFor(int points)
    {
        if (!texts.TryGetValue(points, out var text))
        {
            text = "+" + points.ToString(CultureInfo.InvariantCulture);
            texts.Add(points, text);
        }
        return text;
    }
}
