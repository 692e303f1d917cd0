using System.Runtime.InteropServices;

namespace DeadlineDrive.Engine.Storage;

/// <summary>
/// The facts about a path that .NET does not tell: where its links lead, and whether what stands there is a regular
/// file or a folder, a device, a pipe or a socket (which must never be opened, read to the end or replaced: opening a
/// pipe blocks until someone writes to it, and a device such as /dev/zero never ends).
/// </summary>
public static class FilePaths
{
    private const int CurrentFolder = -100;
    private const uint TypeField = 0x1;
    private const int ModeOffset = 28;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The full path of the file a link leads to, through every link on the way; the full path itself when it is no link.</summary>
    /// <exception cref="IOException">The links go round in a circle.</exception>
    /// <exception cref="UnauthorizedAccessException">A folder on the way may not be looked into.</exception>
    public static string Resolve(string path)
    {
        var full = Path.GetFullPath(path);
        if (new FileInfo(full).LinkTarget is null) return full;
        return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
    }

    /// <summary>What stands at <paramref name="path"/>, following links.</summary>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux() && TryStat(path, out var kind)) return kind;
        if (Directory.Exists(path)) return FileKind.Folder;
        return File.Exists(path) ? FileKind.File : FileKind.Missing;
    }

    /// <summary>How a path that cannot be read or written as a file is named to the player: "a folder", "a device"...</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Device => "a device",
        FileKind.Pipe => "a pipe",
        FileKind.Socket => "a socket",
        _ => "a file",
    };

    private static bool TryStat(string path, out FileKind kind)
    {
        var status = new byte[256];
        kind = FileKind.Missing;
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeField, status) != 0)
            {
                int error = Marshal.GetLastPInvokeError();
                return error is NoSuchEntry or NotAFolder;
            }
        }
        catch (Exception unavailable) when (unavailable is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        kind = (BitConverter.ToUInt16(status, ModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.File,
            0x4000 => FileKind.Folder,
            0x2000 or 0x6000 => FileKind.Device,
            0x1000 => FileKind.Pipe,
            0xC000 => FileKind.Socket,
            _ => FileKind.Device,
        };
        return true;
    }

    // statx rather than stat: its record has the same layout on every Linux architecture.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] status);
}
