using System.Diagnostics;
using Frelvik.Game.App.Startup;
using Frelvik.Platform.Core;
using Frelvik.Platform.Raylib;

namespace Frelvik.Desktop;

/// <summary>
/// Logs, once, how long after the process started the first stage past the login (the lobby) opened,
/// returns the C heap's free pages then, and once the lobby settled what the start-up left in the
/// managed heap (<see cref="SettledMemory"/>).
/// </summary>
internal static class StartupTiming
{
    public static void ReportLobby(GameBootstrap game, EngineLog log)
    {
        var started = Stopwatch.GetTimestamp() - (long)((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds * Stopwatch.Frequency);
        Action<string>? report = null;
        report = stage =>
        {
            if (stage == ConnectionStage.STAGE_NAME)
            {
                return;
            }

            game.Root.onStageReplace -= report;
            log.Info($"Start-up: the {stage} stage opened {Stopwatch.GetElapsedTime(started).TotalSeconds:F2} s after the program started.");
            // What the start-up freed (the server's and the login's native buffers) goes back to the system.
            NativeHeap.Trim();
            _ = SettledMemory.ReleaseAfter(SettledMemory.SettleTime);
        };
        game.Root.onStageReplace += report;
    }
}
