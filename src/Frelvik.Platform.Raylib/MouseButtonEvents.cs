using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frelvik.Platform.Input;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Every press and release of the left mouse button, in order, as the window library sees them.
/// Raylib keeps only the button's state once a frame, so a click whose press and release fall
/// between two frames leaves no trace there; the window library built into Raylib calls a button
/// callback for each event. Its callback setter is not exported, so it is looked up in the library
/// file's own symbol table and checked: the callback it replaces must be Raylib's, which ours then
/// calls first. Where that cannot be done (another system, a library without its symbol table)
/// nothing is installed and the window's input keeps the state once a frame.
/// Loop thread only: the callback runs inside Raylib's event polling at the end of a frame.
/// </summary>
internal static unsafe partial class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    // A host that stops polling must not make the queue grow without end.
    private const int MaxQueued = 64;

    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string RaylibCallback = "MouseButtonCallback";
    private const string BaseProbe = "InitWindow";
    private const string CheckProbe = "PollInputEvents";

    private static readonly List<PointerTransition> Queued = [];
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibCallback;

    /// <summary>
    /// Puts the callback in front of Raylib's on the open window; false, with the reason, when
    /// it cannot be done safely. Call once after the window opened.
    /// </summary>
    public static bool TryInstall(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            reason = "button events are read per event on Linux only";
            return false;
        }

        try
        {
            return TryInstallOnLinux(out reason);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            reason = ex.Message;
            return false;
        }
    }

    /// <summary>Moves the presses and releases seen since the last call, oldest first, into <paramref name="into"/>.</summary>
    public static void TakeInto(List<PointerTransition> into)
    {
        into.AddRange(Queued);
        Queued.Clear();
    }

    private static bool TryInstallOnLinux(out string reason)
    {
        reason = string.Empty;
        if (!NativeLibrary.TryLoad(RL.NativeLibName, typeof(RL).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, BaseProbe, out var baseProbe)
            || !NativeLibrary.TryGetExport(library, CheckProbe, out var checkProbe))
        {
            reason = "the Raylib library was not found";
            return false;
        }

        if (DlAddr(baseProbe, out var info) == 0 || info.FileName == IntPtr.Zero || Marshal.PtrToStringUTF8(info.FileName) is not { Length: > 0 } path)
        {
            reason = "the Raylib library's file is unknown";
            return false;
        }

        var symbols = ElfSymbols.Functions(File.ReadAllBytes(path), new HashSet<string>(StringComparer.Ordinal) { SetCallback, RaylibCallback, BaseProbe, CheckProbe });
        if (symbols.Count < 4)
        {
            reason = $"{path} has no symbol table with the window library's button callback";
            return false;
        }

        // Both exported functions must sit where the table says, or the table is not this library's.
        var loadBase = (nuint)baseProbe - (nuint)symbols[BaseProbe];
        if ((nuint)checkProbe != loadBase + (nuint)symbols[CheckProbe])
        {
            reason = $"the symbol table of {path} does not match the loaded library";
            return false;
        }

        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)(loadBase + (nuint)symbols[SetCallback]);
        var expected = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)(loadBase + (nuint)symbols[RaylibCallback]);
        var window = (IntPtr)RL.GetWindowHandle();
        delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> ours = &OnButton;
        raylibCallback = expected;
        var replaced = set(window, ours);
        if ((nint)replaced == (nint)ours)
        {
            // Installed on this window already: Raylib's callback is still the one behind it.
            return true;
        }

        if ((nint)replaced != (nint)expected)
        {
            set(window, replaced);
            raylibCallback = null;
            reason = "the window's button callback is not Raylib's";
            return false;
        }

        Queued.Clear();
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        raylibCallback(window, button, action, mods);
        if (button == LeftButton && action is Press or Release && Queued.Count < MaxQueued)
        {
            Queued.Add(new PointerTransition(action == Press, RL.GetMousePosition()));
        }
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int DlAddr(IntPtr address, out DlInfo info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr FileBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }
}
