using System.Runtime.InteropServices;

namespace DeadlineDrive.Engine.Storage;

/// <summary>
/// What a path names, asked of the system without opening it: opening a FIFO blocks until someone writes to it, and
/// a device such as /dev/zero never ends, so a file the game reads or writes must be known to be a plain file first.
/// Links are followed.
/// </summary>
public static partial class FileKind
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;

    /// <summary>
    /// Null when <paramref name="path"/> is a regular file or names nothing yet; otherwise what it is instead
    /// ("a folder", "a FIFO", "a device", "a socket").
    /// </summary>
    public static string? NotAPlainFile(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (!OperatingSystem.IsLinux()) return null;
        var status = new byte[256];
        if (statx(AtCurrentDirectory, path, 0, StatxType, status) != 0) return null;
        int type = BitConverter.ToUInt16(status, ModeOffset) & TypeMask;
        return type switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a FIFO",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => "not a plain file",
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int directory, string path, int flags, uint mask, [Out] byte[] status);
}
