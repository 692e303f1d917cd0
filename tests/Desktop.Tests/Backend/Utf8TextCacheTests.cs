/*
 * Checks a cache that keeps text as UTF-8 bytes per owner object, so that a label drawn every
 * frame is encoded only when it changes. The tests watch the Encodings and Count counters and read
 * the bytes back through the entry that Get returns.
 */
using System.Text;
using DeadlineDrive.Desktop.Raylib.Ui;

namespace DeadlineDrive.Desktop.Tests.Backend;

public sealed class Utf8TextCacheTests
{
    [Fact]
    public void Get_EncodesASteadyText_Once()
    {
        var cache = new Utf8TextCache();
        var owner = new object();

        for (int frame = 0; frame < 100; frame++) cache.Get(owner, "Ready");

        Assert.Equal(1, cache.Encodings);
    }

    [Fact]
    public void Get_EncodesAgain_WhenTheTextChanges_EvenIntoAShorterOne()
    {
        var cache = new Utf8TextCache();
        var owner = new object();
        cache.Get(owner, "Dropping 5 boxes");

        // The new text is shorter than the old one, so bytes left over from "Dropping 5 boxes"
        // would show up here if the line kept its former length.
        var entry = cache.Get(owner, "Go");

        Assert.Equal(2, cache.Encodings);
        Assert.Equal("Go", Encoding.UTF8.GetString(entry.Line(0)));
    }

    [Fact]
    public void Get_SplitsLines_IntoNullTerminatedUtf8()
    {
        var entry = new Utf8TextCache().Get(new object(), "Zeit 1:02\n€ 5 — Überholt");

        Assert.Equal(2, entry.LineCount);
        Assert.Equal("Zeit 1:02", Encoding.UTF8.GetString(entry.Line(0)));
        Assert.Equal("€ 5 — Überholt", Encoding.UTF8.GetString(entry.Line(1)));
        // The position is counted in bytes: this line has 14 characters but takes 19 bytes,
        // because €, — and Ü need 3, 3 and 2. The byte right after them must be the terminator.
        Assert.Equal(0, entry.Bytes[entry.LineStart(1) + entry.Line(1).Length]);
    }

    [Fact]
    public void Clear_ForgetsTheOwners_OfTheSceneBefore()
    {
        var cache = new Utf8TextCache();
        cache.Get(new object(), "a");
        cache.Get(new object(), "b");

        cache.Clear();

        Assert.Equal(0, cache.Count);
    }
}
