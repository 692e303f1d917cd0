using System.Collections;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Menus.Main;

/// <summary>
/// Share and rate buttons. A desktop has no share sheet, so sharing puts the subject and the text on the clipboard
/// and says so on screen for a moment; rating opens the game's page in the store.
/// </summary>
public sealed class ShareAndRate : Component
{
    public const string CopiedMessage = "Copied to the clipboard - paste it anywhere to share";
    public const string NoClipboardMessage = "There is no clipboard to copy to";

    private static readonly Wait NoticeTime = Wait.RealSeconds(2.5f);

    public string subject = "Deadline Drive";
    public string body = LinkSettings.Current.GamePageLink;
    public LinkSettings links = LinkSettings.Current;

    /// <summary>The short-lived notice that tells what the share did, and the line of text on it.</summary>
    public SceneObject copiedNotice = null!;
    public Text copiedNoticeText = null!;

    private Sequence? notice;

    public void OnAndroidTextSharingClick() => StartSequence(ShareAndroidText());

    public void RateUs() => Runtime.OpenLink(links.GameStoreAppLink);

    private IEnumerator ShareAndroidText()
    {
        yield return Wait.EndOfFrame;
        bool copied = Runtime.Platform.CopyToClipboard(subject + "\n" + body);
        copiedNoticeText.Value = copied ? CopiedMessage : NoClipboardMessage;
        if (notice is not null) StopSequence(notice);
        notice = StartSequence(ShowNotice());
    }

    private IEnumerator ShowNotice()
    {
        copiedNotice.SetActive(true);
        yield return NoticeTime;
        copiedNotice.SetActive(false);
    }
}
