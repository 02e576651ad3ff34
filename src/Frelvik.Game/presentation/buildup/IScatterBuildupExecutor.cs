using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Buildup;

/// <summary>
/// The frame a machine puts round a reel that keeps spinning for a possible scatter win. The line
/// animator makes one from the machine's "ScatterBuildupExecutor" template, calls <see cref="Init"/>
/// once, and for each build-up reel ends the previous frame before it starts the next.
/// </summary>
public interface IScatterBuildupExecutor
{
    /// <summary>Ends the frame of the previous build-up reel.</summary>
    void StopPreviousBuildups();

    /// <summary>Frames the reel; <paramref name="scatterStage"/> counts the build-up reels so far, <paramref name="duration"/> is how long the reel keeps spinning.</summary>
    void StartScatterBuildup(Reel reel, int scatterStage, float duration);

    /// <summary>Hands over the machine and the line animator's line drawer.</summary>
    void Init(MachineSettings settings, LineDrawer m_LineDrawer);
}
