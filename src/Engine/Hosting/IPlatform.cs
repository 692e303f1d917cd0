namespace DeadlineDrive.Engine.Hosting;

/// <summary>What the game asks of the machine it runs on, beyond drawing, sound and input.</summary>
public interface IPlatform
{
    /// <summary>Opens an http or https address with the system's opener; the runtime has checked the address already.</summary>
    void OpenLink(Uri address);

    /// <summary>Puts text on the system clipboard; false when there is no clipboard.</summary>
    bool CopyToClipboard(string text);

    /// <summary>The player asked to quit; the host ends the loop after this frame.</summary>
    void Quit();
}
