using System.Collections;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.World.SetPieces;

/// <summary>
/// The helicopter set piece on its trigger volume. The normal camera and the driving controls are off from the start;
/// a body entering the volume starts a fixed 24 s chain in game time: the helicopter's view, a fade in, a fade out, a
/// presentation camera with four captions one after another, and at last the normal camera and the controls again.
/// </summary>
public sealed class HelecopterLogic : Component
{
    public static bool isactive;

    public SceneObject? maincam;
    public SceneObject? helecam;
    public SceneObject? fadeinimage;
    public SceneObject? fadeoutimage;
    public SceneObject? camerashow;
    public SceneObject? controols;
    public SceneObject? hele;
    public SceneObject? text1;
    public SceneObject? text2;
    public SceneObject? text3;
    public SceneObject? text4;

    protected override void OnFirstFrame()
    {
        maincam?.SetActive(false);
        controols?.SetActive(false);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        Runtime.Log.Info("Entered");
        StartSequence(wait());
    }

    public IEnumerator wait()
    {
        yield return Wait.Seconds(3f);
        fadeinimage?.SetActive(true);
        helecam?.SetActive(false);
        StartSequence(wait1());
    }

    public IEnumerator wait1()
    {
        yield return Wait.Seconds(3f);
        fadeinimage?.SetActive(false);
        fadeoutimage?.SetActive(true);
        StartSequence(wait2());
    }

    public IEnumerator wait2()
    {
        yield return Wait.Seconds(2f);
        fadeoutimage?.SetActive(false);
        if (hele?.GetComponent<AudioSource>() is { } rotor) rotor.Enabled = false;
        camerashow?.SetActive(true);
        text1?.SetActive(true);
        StartSequence(wait3());
    }

    public IEnumerator wait3()
    {
        yield return Wait.Seconds(5f);
        text1?.SetActive(false);
        text2?.SetActive(true);
        StartSequence(wait4());
    }

    public IEnumerator wait4()
    {
        yield return Wait.Seconds(4f);
        text2?.SetActive(false);
        text3?.SetActive(true);
        StartSequence(wait5());
    }

    public IEnumerator wait5()
    {
        yield return Wait.Seconds(3f);
        text3?.SetActive(false);
        text4?.SetActive(true);
        StartSequence(wait6());
    }

    public IEnumerator wait6()
    {
        yield return Wait.Seconds(4f);
        text4?.SetActive(false);
        camerashow?.SetActive(false);
        maincam?.SetActive(true);
        controols?.SetActive(true);
    }
}
