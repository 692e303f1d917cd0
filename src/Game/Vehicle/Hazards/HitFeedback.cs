using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Fuel;
using DeadlineDrive.Game.Vehicle.Sounds;
using DeadlineDrive.Game.World.Effects;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>
/// Every hit the body takes toward the wreck is felt: sparks fly from where it struck and the body thumps, however
/// softly it touched, so that the player can tell each counted hit from a touch that does not count. The camera's
/// shake for it is <see cref="ImpactShake"/>'s.
/// </summary>
public sealed class HitFeedback : Component
{
    private static readonly Color SparkColour = Color.FromHex(0xFFB347);

    /// <summary>The spark burst: the child of an object at the world's origin, so its local position is a world position.</summary>
    public BurstEffect? Sparks;
    public AudioSource? Source;
    public AudioClip? Thump;

    /// <summary>Hits felt so far.</summary>
    public int Felt { get; private set; }

    /// <summary>Gives <paramref name="vehicle"/> its sparks, in a holder of their own at the scene's root, and the thump.</summary>
    public static HitFeedback Fit(SceneObject vehicle)
    {
        var holder = vehicle.Scene.Create(vehicle.Name + "HitSparks");
        var sparks = Bursts.Make(holder, vehicle.Name + "HitSpark", SparkColour, 22, 0.13f, 6f).GetComponent<BurstEffect>()!;
        sparks.life = 0.45f;
        sparks.rise = 0.3f;
        var feedback = vehicle.AddComponent<HitFeedback>();
        feedback.Sparks = sparks;
        feedback.Source = vehicle.GetComponent<AudioSource>();
        feedback.Thump = ImpactSounds.Thump;
        return feedback;
    }

    protected override void OnCollisionEntered(Collision collision)
    {
        if (!Force.CountsAsHit(collision)) return;
        Felt++;
        if (Sparks is not null)
        {
            Sparks.Transform.LocalPosition = collision.ContactCount > 0 ? Middle(collision) : Transform.Position;
            Sparks.Play();
        }
        if (Source is not null && Thump is not null) Source.PlayOneShot(Thump);
    }

    private static Vector3 Middle(Collision collision)
    {
        var sum = Vector3.Zero;
        var contacts = collision.Contacts;
        for (int i = 0; i < contacts.Length; i++) sum += contacts[i].Point;
        return sum / contacts.Length;
    }
}
