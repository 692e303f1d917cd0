using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// Groans now and then, at random intervals, but only within earshot of the vehicle: a horde far off costs no
/// voices on the sound card.
/// </summary>
public sealed class ZombieGroan : Component
{
    public List<AudioClip> groans = [];
    public float minInterval = 3f;
    public float maxInterval = 9f;
    public float earshot = 45f;

    private AudioSource? voice;
    private Transform? listener;
    private float wait;

    protected override void OnCreated()
    {
        voice = GetComponent<AudioSource>();
        listener = Scene.FindWithTag("Player")?.Transform;
        wait = Runtime.Random.Range(0f, maxInterval);
    }

    protected override void OnFrame()
    {
        wait -= Time.DeltaTime;
        if (wait > 0f) return;
        wait = Runtime.Random.Range(minInterval, maxInterval);
        if (voice is null || groans.Count == 0 || listener is null) return;
        if (System.Numerics.Vector3.DistanceSquared(listener.Position, Transform.Position) > earshot * earshot) return;
        voice.PlayOneShot(groans[Runtime.Random.Range(0, groans.Count)]);
    }
}
