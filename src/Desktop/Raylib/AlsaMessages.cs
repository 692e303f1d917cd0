using System.Runtime.InteropServices;

namespace DeadlineDrive.Desktop.Raylib;

/// <summary>
/// Keeps ALSA's own error lines off the console: on a machine without a sound card it prints a screenful while the
/// audio device is being looked for, and the game already says in one line that it runs silent.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (DllNotFoundException)
        {
            // No ALSA: nothing to silence.
        }
        catch (EntryPointNotFoundException)
        {
            // An ALSA without the hook: its lines stay.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // ALSA's handler is variadic; the arguments past the fixed ones are not read here, which the x86-64 and ARM64 C
    // calling conventions allow.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
