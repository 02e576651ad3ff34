using System.Diagnostics;
using Frelvik.Game.App.Startup;
using Frelvik.Platform.Core;
using Frelvik.Platform.Raylib;

namespace Frelvik.Desktop;

/// <summary>
/// Logs, once, how long after the process started the first stage past the login and the Facebook
/// login stage (the lobby) opened (for a player who meets the offer, the time includes the answer),
/// and when its first frame was on screen (its starts run, drawn and shown: from then on the player can use it);
/// returns the C heap's free pages then, and once the lobby settled what the start-up left in the
/// managed heap (<see cref="SettledMemory"/>).
/// </summary>
internal static class StartupTiming
{
    public static void ReportLobby(GameBootstrap game, Engine engine, EngineLog log)
    {
        var started = Stopwatch.GetTimestamp() - (long)((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds * Stopwatch.Frequency);
        Action<string>? report = null;
        report = stage =>
        {
            if (stage is ConnectionStage.STAGE_NAME or FacebookLoginStage.STAGE_NAME)
            {
                return;
            }

            game.Root.onStageReplace -= report;
            log.Info($"Start-up: the {stage} stage opened {Stopwatch.GetElapsedTime(started).TotalSeconds:F2} s after the program started.");
            ReportFirstFrame(engine, log, stage, started);

            // What the start-up freed (the server's and the login's native buffers) goes back to the system.
            NativeHeap.Trim();
            _ = SettledMemory.ReleaseAfter(SettledMemory.SettleTime);
        };
        game.Root.onStageReplace += report;
    }

    // The stage starts in the next frame's start phase; the frame that ran it is on screen when the frame after it begins.
    private static void ReportFirstFrame(Engine engine, EngineLog log, string stage, long started)
    {
        var seen = FramePhase.Input;
        Action<FramePhase>? watch = null;
        watch = phase =>
        {
            if (phase == FramePhase.Start && seen == FramePhase.Input)
            {
                seen = FramePhase.Start;
            }
            else if (phase == FramePhase.Draw && seen == FramePhase.Start)
            {
                seen = FramePhase.Draw;
            }
            else if (phase == FramePhase.Input && seen == FramePhase.Draw)
            {
                engine.PhaseStarting -= watch;
                log.Info($"Start-up: the {stage} stage's first frame was on screen {Stopwatch.GetElapsedTime(started).TotalSeconds:F2} s after the program started.");
            }
        };
        engine.PhaseStarting += watch;
    }
}
