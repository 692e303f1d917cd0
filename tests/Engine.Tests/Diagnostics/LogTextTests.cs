/*
 * Checks that text from outside cannot break up or disguise log output: LogText.Escape turns
 * special characters into visible escapes, and DebugLog writes a message as one line.
 */
using DeadlineDrive.Engine.Diagnostics;

namespace DeadlineDrive.Engine.Tests.Diagnostics;

public sealed class LogTextTests
{
    /// <summary>
    /// A doubled backslash in the expected text is one printed backslash. Newline, return and tab
    /// get short escapes, others a four-digit hex form. U+2028 and U+202E are not control
    /// characters by category, yet are escaped as well, while the emoji's surrogate pair stays
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/rate?app=1", "https://example.com/rate?app=1")]
    [InlineData("line one\nwarning: forged", "line one\\nwarning: forged")]
    [InlineData("a\r\tb", "a\\r\\tb")]
    [InlineData("\u001b[2Jclear", "\\u001b[2Jclear")]
    [InlineData("bell\u0007 del\u007f c1\u009b", "bell\\u0007 del\\u007f c1\\u009b")]
    [InlineData("sep\u2028rtl\u202eevil", "sep\\u2028rtl\\u202eevil")]
    [InlineData("Zombie café 🧟", "Zombie café 🧟")]
    public void Escape_WritesControlCharactersAsEscapes_AndLeavesPrintableTextAlone(string text, string printed)
    {
        Assert.Equal(printed, LogText.Escape(text));
    }

    [Fact]
    public void DebugLog_PrintsOneLinePerMessage_WhateverTheMessageCarries()
    {
        var console = new StringWriter();
        var log = new DebugLog(console);

        log.Info("open link: http://x/\nerror: the store is gone");

        Assert.Equal("open link: http://x/\\nerror: the store is gone" + Environment.NewLine, console.ToString());
        // The word error inside an Info message is only text and must not count as an error.
        Assert.Equal(0, log.ErrorCount);
    }
}
