using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Menus.Compact;

/// <summary>
/// The home screen's way into the compact menu: its small button or the G key. The key does nothing while one of the
/// <see cref="Blockers"/> (the home screen's dialogs and loading panel) is up, so that it never cuts across a question
/// or a scene load already on its way.
/// </summary>
public sealed class CompactMenuEntry : Component
{
    public const Key OpenKey = Key.G;

    public AudioClip click = null!;
    public SceneObject[] Blockers = [];

    private AudioSource audioSource = null!;

    public void Open()
    {
        audioSource.PlayOneShot(click);
        Runtime.Scenes.Load(SceneNames.CompactMenu);
    }

    protected override void OnCreated() => audioSource = GetComponent<AudioSource>()!;

    protected override void OnFrame()
    {
        if (!Runtime.Input.GetKeyDown(OpenKey)) return;
        for (int i = 0; i < Blockers.Length; i++)
        {
            if (Blockers[i].ActiveInHierarchy) return;
        }
        Open();
    }
}
