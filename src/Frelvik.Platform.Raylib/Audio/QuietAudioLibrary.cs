using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Frelvik.Platform.Raylib.Audio;

/// <summary>
/// Opens the sound device without the sound libraries' own chatter on the console: with no
/// device, the system's sound library prints a dozen errors to stderr and Raylib a warning to
/// stdout, line by line, while the program itself says once that it runs without sound. Loop
/// thread only, like the rest of Raylib.
/// </summary>
internal static unsafe partial class QuietAudioLibrary
{
    /// <summary>Runs <paramref name="open"/> with those messages off, and turns them back on after.</summary>
    public static void Run(Action open)
    {
        var alsaQuiet = SetAlsaHandler(&IgnoreAlsaError);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            open();
        }
        finally
        {
            Raylib_cs.Raylib.SetTraceLogLevel(WindowHost.RaylibLogLevel);
            if (alsaQuiet)
            {
                SetAlsaHandler(null);
            }
        }
    }

    /// <summary>Sets the ALSA library's error handler (null: its own, which prints); false when there is no ALSA library.</summary>
    private static bool SetAlsaHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            _ = SndLibErrorSetHandler(handler);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The handler is variadic in C; the arguments after the format are not read here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SndLibErrorSetHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
