/*
 * Formats raylib's printf-style trace messages and writes them to the writer given to Install,
 * which registers Write as the callback that native code runs.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DeadlineDrive.Engine.Diagnostics;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// raylib's own warnings go to standard error with the game's log lines, never to standard output, where a
/// scenario's results are read.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int LineBytes = 512;
    /// <summary>
    /// Static because the callback is handed no state of its own.
    /// </summary>
    private static TextWriter target = TextWriter.Null;

    public static void Install(TextWriter errors)
    {
        // Set before the callback is registered, so the first message already finds its writer.
        target = errors;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        byte* line = stackalloc byte[LineBytes];
        int length = vsnprintf(line, LineBytes, format, arguments);
        if (length < 0) return;
        // vsnprintf returns the length the whole message needs, so a 600-byte one is read as the
        // 511 bytes that fit before the terminating zero.
        var text = Marshal.PtrToStringUTF8((nint)line, Math.Min(length, LineBytes - 1));
        string prefix = level >= (int)TraceLogLevel.Error ? "raylib error: " : "raylib: ";
        target.WriteLine(prefix + LogText.Escape(text));
    }

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
