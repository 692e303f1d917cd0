/*
 * Runs the icon-writing command in the test process against a temporary folder. One test reads
 * back the start of each written PNG and compares its dimensions with the size in its path; the
 * other puts a file where the folder should go and expects a refusal.
 */
using System.Buffers.Binary;
using DeadlineDrive.Game.Shared.Branding;

namespace DeadlineDrive.Desktop.Tests;

/// <summary><c>--write-icons DIR</c>: the package's icons, written without a window.</summary>
public sealed class IconFileTests : IDisposable
{
    /// <summary>
    /// Only named here, not created, so the first test also proves that the command makes the
    /// folder itself. xUnit builds a new instance for each test, so no two tests share it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "deadline-drive-icons-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static (int Exit, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = CommandLine.Run(args, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    [Fact]
    public void WriteIcons_WritesAPngOfEverySize_InAnIconThemesLayout_AndListsThem()
    {
        var (exit, output, errors) = Run("--write-icons", folder);

        Assert.True(exit == 0, errors);
        foreach (int size in GameIcon.Sizes)
        {
            var path = Path.Combine(folder, $"{size}x{size}", "apps", "deadline-drive.png");
            Assert.Contains(path, output, StringComparison.Ordinal);
            // A PNG opens with an 8-byte signature, then the header chunk's length and type in 8
            // bytes, then width at 16 and height at 20, both big-endian. These 24 bytes are enough
            // to check the size without decoding the picture.
            var header = File.ReadAllBytes(path).AsSpan(0, 24);
            Assert.True(header[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }), path);
            Assert.Equal(size, BinaryPrimitives.ReadInt32BigEndian(header[16..20]));
            Assert.Equal(size, BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
        }
    }

    [Fact]
    public void WriteIcons_IntoAFolderThatIsAFile_SaysWhy_AndExitsWith1()
    {
        Directory.CreateDirectory(folder);
        var blocker = Path.Combine(folder, "icons");
        File.WriteAllText(blocker, "not a folder");

        var (exit, output, errors) = Run("--write-icons", blocker);

        Assert.Equal(1, exit);
        Assert.Contains($"deadline-drive: the icons cannot be written to {blocker}: ", errors, StringComparison.Ordinal);
        Assert.Empty(output);
    }
}
