/*
 * Checks that BoundedFile.ReadAllText returns the text of a regular file, directly or through a
 * link, and throws an IOException naming the reason for a pipe, a device, a folder or a file over
 * the byte limit. The files the tests make live in a temporary folder that Dispose deletes; xUnit
 * builds a new instance, and so a new folder, for each case.
 */
using System.Diagnostics;
using DeadlineDrive.Engine.Storage;

namespace DeadlineDrive.Engine.Tests.Storage;

public sealed class BoundedFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bounded-file-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ReadAllText_ReadsAPlainFile_AndFollowsALink()
    {
        var file = Path.Combine(folder, "script.scenario");
        File.WriteAllText(file, "wait 1\n");
        var link = Path.Combine(folder, "link.scenario");
        File.CreateSymbolicLink(link, file);

        Assert.Equal("wait 1\n", BoundedFile.ReadAllText(file, 100));
        Assert.Equal("wait 1\n", BoundedFile.ReadAllText(link, 100));
        Assert.Equal(FileKind.Missing, FilePaths.KindOf(Path.Combine(folder, "not yet written.json")));
    }

    [Fact]
    public void ReadAllText_RefusesWhatIsNotAPlainFile_WithoutOpeningIt()
    {
        var fifo = Path.Combine(folder, "pipe");
        using (var mkfifo = Process.Start("mkfifo", [fifo])) mkfifo.WaitForExit();

        // A FIFO without a writer would block the open for ever: the refusal must come first.
        Assert.Equal("it is a pipe, not a file", Assert.Throws<IOException>(() => BoundedFile.ReadAllText(fifo, 100)).Message);
        // /dev/zero never ends, so a check that only counted bytes would complain about the size;
        // the message must name the device instead.
        Assert.Equal("it is a device, not a file", Assert.Throws<IOException>(() => BoundedFile.ReadAllText("/dev/zero", 100)).Message);
        Assert.Equal("it is a folder, not a file", Assert.Throws<IOException>(() => BoundedFile.ReadAllText(folder, 100)).Message);
    }

    /// <summary>
    /// The limit itself is allowed: 1024 bytes pass at 1024, 1025 do not. The message gives the
    /// limit, not the size, so 3 MiB against 1 MiB reads "larger than 1 MiB".
    /// </summary>
    [Theory]
    [InlineData(1024, 1024, null)]
    [InlineData(1025, 1024, "it is larger than 1 KiB")]
    [InlineData(3 << 20, 1 << 20, "it is larger than 1 MiB")]
    public void ReadAllText_RefusesAFileOverTheLimit(int size, int limit, string? refusal)
    {
        var file = Path.Combine(folder, "big");
        File.WriteAllBytes(file, Enumerable.Repeat((byte)'x', size).ToArray());

        if (refusal is null) Assert.Equal(size, BoundedFile.ReadAllText(file, limit).Length);
        else Assert.Equal(refusal, Assert.Throws<IOException>(() => BoundedFile.ReadAllText(file, limit)).Message);
    }
}
