using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Buildup;

/// <summary>
/// The fire build-up: four fire balls chase each other once round the reel's window, 5 units in
/// front of it, in the time the reel keeps spinning. Ending it stops the balls where they are.
/// </summary>
public sealed class FireScatterBuildupExecutor : Component, IScatterBuildupExecutor
{
    /// <summary>How far in front of the reel the balls run.</summary>
    public const float IN_FRONT = 5f;

    private LineDrawer? lineDrawer;

    public void Init(MachineSettings settings, LineDrawer m_LineDrawer) => lineDrawer = m_LineDrawer;

    public void StartScatterBuildup(Reel reel, int scatterStage, float duration)
    {
        ArgumentNullException.ThrowIfNull(reel);
        if (lineDrawer is null)
        {
            return;
        }

        var (c, size) = reel.getViewportBounds();
        var e = size / 2f;
        var z = c.Z - IN_FRONT;
        lineDrawer.startSquareAnimation(
            new Vector3(c.X - e.X, c.Y - e.Y, z),
            new Vector3(c.X - e.X, c.Y + e.Y, z),
            new Vector3(c.X + e.X, c.Y + e.Y, z),
            new Vector3(c.X + e.X, c.Y - e.Y, z),
            duration,
            1,
            false,
            FireLineDrawEvent.FIRE_LINE_DRAW_SCATTER_BUILDUP);
    }

    public void StopPreviousBuildups() => lineDrawer?.stopSquareAnimation();
}
