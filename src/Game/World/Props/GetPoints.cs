using System.Collections;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Progress.Hud;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Progress.Run;

namespace DeadlineDrive.Game.World.Props;

/// <summary>
/// The vehicle's smash score: footballs and bottles score on solid contact, point pickups and roadside props on
/// entering the vehicle's trigger volume. Each hit shows feedback and effect objects for a second; a struck prop is
/// swapped for its debris. Every frame one object tagged "destroy" is asked to go 2 s later, which keeps debris and
/// point clones from piling up.
/// </summary>
public sealed class GetPoints : Component
{
    public const string DestroyTag = "destroy";

    public int score;
    public static GetPoints? instance;
    public SceneObject? foot;
    public SceneObject? tri;
    public Transform? prefab;
    public List<SceneObject> particles = [];
    public List<Template> itemprops = [];
    public List<SceneObject> itemparticles = [];
    public int i;
    public int temp;
    public int x;
    public SceneObject? DestroyObj;

    private static readonly Wait OneSecond = Wait.Seconds(1f);

    protected override void OnCreated() => instance = this;

    protected override void OnFrame()
    {
        DestroyObj = Scene.FindWithTag(DestroyTag);
        DestroyObj?.Destroy(2f);
    }

    protected override void OnCollisionEntered(Collision collision)
    {
        var struck = collision.SceneObject;
        if (struck.Tag == LevelTags.Football)
        {
            foot?.SetActive(true);
            Roll();
            Place(particles[x], struck, 0.3f);
            struck.Tag = LevelTags.Struck;
            score += 10;
            RunTally.PropSmashed();
            ScorePopups.Scored(struck.Transform.Position, 10);
            StartOff();
        }
        if (struck.Tag == LevelTags.Bottle)
        {
            tri?.SetActive(true);
            Roll();
            Place(particles[x], struck, 0.3f);
            struck.Tag = LevelTags.Struck;
            score += 20;
            RunTally.PropSmashed();
            ScorePopups.Scored(struck.Transform.Position, 20);
            StartOff();
        }
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var entered = other.SceneObject;
        // The chassis and the wider sensor of the vehicle both meet a volume in the same step: it counts once.
        if (!entered.ActiveInHierarchy || entered.IsDestroyRequested) return;
        if (entered.Tag == LevelTags.PointPickup)
        {
            tri?.SetActive(true);
            if (prefab is not null)
            {
                prefab.Position = entered.Transform.Position;
                Scene.Clone(prefab.SceneObject, prefab.Position, prefab.Rotation);
            }
            entered.SetActive(false);
            score += 20;
            ScorePopups.Scored(entered.Transform.Position, 20);
            Roll();
            Place(particles[x], entered, 0.3f);
            StartOff();
        }
        int k = PropKinds.IndexOf(entered.Tag);
        if (k >= 0)
        {
            var position = entered.Transform.Position;
            var rotation = entered.Transform.Rotation;
            entered.Destroy();
            RunTally.PropSmashed();
            Scene.Instantiate(itemprops[k], position, rotation);
            Place(itemparticles[i], position, 0.2f);
            // A prop scores nothing; the popup says it was smashed all the same.
            ScorePopups.Say(position, ScorePopups.Smash);
            StartOff();
        }
    }

    private void Roll()
    {
        i = Runtime.Random.Range(0, 5);
        temp = i;
    }

    private static void Place(SceneObject effect, SceneObject struck, float height) => Place(effect, struck.Transform.Position, height);

    private static void Place(SceneObject effect, System.Numerics.Vector3 at, float height)
    {
        effect.Transform.LocalPosition = at with { Y = at.Y + height };
        effect.SetActive(true);
    }

    private void StartOff() => StartSequence(off());

    private IEnumerator off()
    {
        yield return OneSecond;
        foot?.SetActive(false);
        tri?.SetActive(false);
        itemparticles[i].SetActive(false);
        particles[x].SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
