using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.World.SetPieces;

/// <summary>
/// Fades the texts below its object in or out over a few seconds of game time, starting afresh each time the object
/// is switched on: the set piece only switches its cards on and off, the card carries its own motion.
/// </summary>
public sealed class FadeCard : Component
{
    public float From;
    public float To = 1f;
    public float Seconds = 1f;

    private readonly List<Text> texts = [];
    private readonly List<Color> colours = [];
    private float elapsed;

    protected override void OnCreated()
    {
        GatherTexts(Transform);
    }

    protected override void OnActivated()
    {
        elapsed = 0f;
        Show(From);
    }

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        float t = Seconds <= 0f ? 1f : Math.Clamp(elapsed / Seconds, 0f, 1f);
        Show(From + (To - From) * t * t * (3f - 2f * t));
    }

    private void Show(float alpha)
    {
        for (int i = 0; i < texts.Count; i++)
        {
            var c = colours[i];
            texts[i].Color = new Color(c.R, c.G, c.B, c.A * alpha);
        }
    }

    private void GatherTexts(Transform at)
    {
        if (at.SceneObject.GetComponent<Text>() is { } text)
        {
            texts.Add(text);
            colours.Add(text.Color);
        }
        for (int i = 0; i < at.ChildCount; i++) GatherTexts(at.GetChild(i));
    }
}
