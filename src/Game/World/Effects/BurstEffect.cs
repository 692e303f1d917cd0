using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Effects;

/// <summary>
/// A burst of small glowing pieces, the children of its object: each time the object is activated (or
/// <see cref="Play"/> is called) they fly out from the centre, fall and shrink away over <see cref="life"/> seconds.
/// Then the object hides itself, or is removed when <see cref="destroyWhenDone"/> is set.
/// </summary>
public sealed class BurstEffect : Component
{
    private const float GoldenAngle = 2.39996323f;

    public float life = 0.7f;
    public float speed = 4f;
    public float rise = 0.6f;
    public float gravity = 9f;
    public bool destroyWhenDone;

    private Transform[] pieces = [];
    private Vector3[] directions = [];
    private Vector3[] sizes = [];
    private float age;

    public bool IsPlaying => IsActiveAndEnabled && age < life;

    /// <summary>Shows the object and starts the burst again from the centre.</summary>
    public void Play()
    {
        age = 0f;
        if (SceneObject.ActiveSelf) Pose();
        else SceneObject.SetActive(true);
    }

    protected override void OnCreated()
    {
        int count = Transform.ChildCount;
        pieces = new Transform[count];
        directions = new Vector3[count];
        sizes = new Vector3[count];
        for (int p = 0; p < count; p++)
        {
            pieces[p] = Transform.GetChild(p);
            sizes[p] = pieces[p].LocalScale;
            // Spread the pieces evenly over a dome rather than at random, so that every burst reads the same.
            float height = count == 1 ? 1f : 1f - p / (float)(count - 1);
            float across = MathF.Sqrt(1f - height * height);
            float turn = p * GoldenAngle;
            directions[p] = new Vector3(MathF.Cos(turn) * across, rise + height, MathF.Sin(turn) * across);
        }
    }

    protected override void OnActivated()
    {
        age = 0f;
        Pose();
    }

    protected override void OnFrame()
    {
        age += Time.DeltaTime;
        if (age < life)
        {
            Pose();
            return;
        }
        if (destroyWhenDone) SceneObject.Destroy();
        else SceneObject.SetActive(false);
    }

    private void Pose()
    {
        float t = Math.Min(age, life);
        float fade = 1f - t / life;
        var fall = new Vector3(0f, -0.5f * gravity * t * t, 0f);
        for (int p = 0; p < pieces.Length; p++)
        {
            pieces[p].LocalPosition = directions[p] * (speed * t) + fall;
            pieces[p].LocalScale = sizes[p] * fade;
        }
    }
}
