using System.Numerics;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Ui;

/// <summary>Scripted pointer gestures in world units.</summary>
internal static class Gestures
{
    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/>
    /// frames, holds still for <paramref name="holdFrames"/> frames, releases and runs the release frame.
    /// </summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps, int holdFrames = 0)
    {
        host.Input.Press(host.Engine.WorldToScreen(from));
        for (var i = 1; i <= steps; i++)
        {
            host.Input.MoveTo(host.Engine.WorldToScreen(Vector2.Lerp(from, to, i / (float)steps)));
        }

        for (var i = 0; i < holdFrames; i++)
        {
            host.Input.MoveTo(host.Engine.WorldToScreen(to));
        }

        host.Input.Release();
        host.RunFrames(steps + holdFrames + 2);
    }
}
