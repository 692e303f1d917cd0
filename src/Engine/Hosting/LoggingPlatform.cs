using DeadlineDrive.Engine.Diagnostics;

namespace DeadlineDrive.Engine.Hosting;

/// <summary>The headless platform: links, clipboard and quitting are only written to the log.</summary>
public sealed class LoggingPlatform(DebugLog log) : IPlatform
{
    public List<Uri> OpenedLinks { get; } = [];

    public string? Clipboard { get; private set; }

    public void OpenLink(Uri address)
    {
        OpenedLinks.Add(address);
        log.Info($"open link: {address.AbsoluteUri}");
    }

    public bool CopyToClipboard(string text)
    {
        Clipboard = text;
        log.Info($"copied to the clipboard: {text}");
        return true;
    }

    public void Quit() => log.Info("quit requested");
}
