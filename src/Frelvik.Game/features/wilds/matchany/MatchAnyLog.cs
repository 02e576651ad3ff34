using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>Errors of the match-any display, through the game's log manager when it is installed so they reach the game's log file.</summary>
public static class MatchAnyLog
{
    public static void Error(Engine engine, string message)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (LogManager.Slot.ValueOrNull is { } manager)
        {
            manager.LogError(message);
        }
        else
        {
            engine.Log.Error(message);
        }
    }
}
