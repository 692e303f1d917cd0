using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.World.Gates;

/// <summary>
/// Opens its gate while the player's vehicle is inside its trigger volume and closes it when a body leaves. The
/// gate's motion is its animator's: "GateOpen" and "GateClose" are its triggers.
/// </summary>
public sealed class GateScript : Component
{
    public const string PlayerTag = "Player";
    public const string OpenTrigger = "GateOpen";
    public const string CloseTrigger = "GateClose";

    public static GateScript? instance;

    private bool dooropen;

    public Animator? anim;

    public AudioClip? GateSound;

    public bool IsOpen => dooropen;

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame() => anim = GetComponent<Animator>();

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag != PlayerTag) return;
        dooropen = true;
        DoorController(OpenTrigger);
        if (GateSound is not null) GetComponent<AudioSource>()?.PlayOneShot(GateSound);
    }

    protected override void OnTriggerStaying(Collider other)
    {
        if (other.SceneObject.Tag != PlayerTag) return;
        dooropen = true;
        DoorController(OpenTrigger);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!dooropen) return;
        dooropen = false;
        DoorController(CloseTrigger);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    private void DoorController(string direction)
    {
        if (anim is null) return;
        // A request left over from the other direction would otherwise turn the gate round again as soon as this
        // one has been taken: the vehicle's open requests while it drives through must not reopen a gate closed behind it.
        anim.ResetTrigger(direction == OpenTrigger ? CloseTrigger : OpenTrigger);
        anim.SetTrigger(direction);
    }
}
