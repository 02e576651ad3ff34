using System.Diagnostics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// The frame-rate wait, done here after each frame rather than inside the window library's buffer
/// swap, so the times of the step and of the draw and present can be measured without it.
/// </summary>
public sealed partial class WindowHost
{
    private long frameStart;
    private long drawStart;

    /// <summary>Per-frame wall times, when asked for; null (the default) measures nothing.</summary>
    public FrameStats? Stats { get; set; }

    private void OnPhaseStarting(FramePhase phase)
    {
        if (phase == FramePhase.Draw)
        {
            drawStart = Stopwatch.GetTimestamp();
        }
    }

    private void RunTimedFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        drawStart = 0;
        RunFrame();
        var end = Stopwatch.GetTimestamp();
        if (Stats is { } stats && drawStart != 0)
        {
            stats.Add(Stopwatch.GetElapsedTime(frameStart, drawStart).TotalMilliseconds, Stopwatch.GetElapsedTime(drawStart, end).TotalMilliseconds);
        }

        WaitForFrameRate(end);
    }

    private void WaitForFrameRate(long end)
    {
        var fps = Engine.Time.TargetFrameRate;
        if (fps <= 0)
        {
            return;
        }

        var left = (1.0 / fps) - Stopwatch.GetElapsedTime(frameStart, end).TotalSeconds;
        if (left > 0)
        {
            RL.WaitTime(left);
        }
    }
}
