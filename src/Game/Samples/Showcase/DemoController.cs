using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Samples.Showcase;

/// <summary>
/// The demo scene's panel: its button raises the boxes so that they can drop, a bar fills while they do, the slider
/// sets the master volume, Cancel (Escape) pauses and resumes, and a label shows the driving axes.
/// </summary>
public sealed class DemoController : Component
{
    /// <summary>How high above the ground the boxes go before they drop.</summary>
    public float DropHeight = 6f;

    /// <summary>Seconds of game time the drop bar takes to fill.</summary>
    public float DropSeconds = 2f;

    public List<SceneObject> Boxes = [];
    public Text StatusText = null!;
    public Text InputText = null!;
    public Slider VolumeSlider = null!;
    public Image DropFill = null!;
    public AudioClip? Click;

    private bool filling;
    private float shownSteer = float.NaN;
    private float shownThrottle = float.NaN;

    /// <summary>Bound to the "DropBoxes" button.</summary>
    public void DropBoxes()
    {
        if (Click is not null) GetComponent<AudioSource>()?.PlayOneShot(Click);
        for (int i = 0; i < Boxes.Count; i++)
        {
            var box = Boxes[i];
            var position = box.Transform.Position;
            box.Transform.Position = position with { Y = DropHeight + i * 1.5f };
            if (box.GetComponent<RigidBody>() is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = new Vector3(1.5f, 0.5f * i, -1f);
            }
        }
        StatusText.Value = $"Dropping {Boxes.Count} boxes";
        DropFill.FillAmount = 0f;
        filling = true;
    }

    protected override void OnCreated()
    {
        VolumeSlider.Value = Runtime.MasterVolume;
        VolumeSlider.ValueChanged += SetVolume;
    }

    protected override void OnFrame()
    {
        if (Runtime.Input.GetButtonDown("Cancel")) Time.TimeScale = Time.TimeScale > 0f ? 0f : 1f;
        if (filling)
        {
            DropFill.FillAmount += Time.DeltaTime / DropSeconds;
            if (DropFill.FillAmount >= 1f)
            {
                filling = false;
                StatusText.Value = "Boxes dropped";
            }
        }
        ShowAxes(Runtime.Input.GetAxis("Horizontal"), Runtime.Input.GetAxis("Vertical"));
    }

    private void SetVolume(float volume) => Runtime.MasterVolume = volume;

    /// <summary>The label changes only when the axes do, so that a still frame builds no string.</summary>
    private void ShowAxes(float steer, float throttle)
    {
        if (steer == shownSteer && throttle == shownThrottle) return;
        shownSteer = steer;
        shownThrottle = throttle;
        InputText.Value = string.Create(CultureInfo.InvariantCulture, $"steer {steer:0.0} throttle {throttle:0.0}");
    }
}
