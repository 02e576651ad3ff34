namespace Frelvik.Desktop;

/// <summary>
/// Installs the testers' tools when the program runs with <c>--debug-tools</c>. Only a Debug build
/// references the tools' assembly; a Release build compiles none of this and refuses the option.
/// </summary>
internal static class DebugToolsGate
{
    public static void Install(DesktopOptions options)
    {
#if DEBUG
        if (options.DebugTools)
        {
            Frelvik.Game.Debug.DebugTools.InstallAll();
        }
#else
        _ = options;
#endif
    }
}
