using System.Runtime.Versioning;

namespace DeadlineDrive.Engine.Tests.Storage;

/// <summary>
/// A test that takes file rights away to make a file unreadable or a folder read-only. Where the tests run with rights
/// that pass over those (as root does) it is skipped and says why; the cases that fail for every user run anyway.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class PermissionsFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> Bypassed = new(WritesIntoAReadOnlyFolder);

    public PermissionsFactAttribute()
    {
        if (Bypassed.Value) Skip = "this user writes into read-only folders (root): file rights cannot make the case";
    }

    private static bool WritesIntoAReadOnlyFolder()
    {
        var folder = Directory.CreateTempSubdirectory("rights-probe").FullName;
        try
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(folder, recursive: true);
        }
    }
}
