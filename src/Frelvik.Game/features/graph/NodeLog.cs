using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Graph;

/// <summary>Where the graph-driven feature reports faults: the game's log when installed, else the loop thread's engine log.</summary>
internal static class NodeLog
{
    public static void Error(string text)
    {
        if (LogManager.instance is { } log)
        {
            log.LogError(text);
        }
        else
        {
            Engine.CurrentOrNull?.Log.Error(text);
        }
    }
}
