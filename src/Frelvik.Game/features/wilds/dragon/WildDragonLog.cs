using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>The wild dragon's log lines: through the game's log manager when it is installed, so they reach the game's log file.</summary>
internal static class WildDragonLog
{
    public static void Error(Engine engine, string message) => TemplateSideExperience.Error(engine, message);

    public static void Warning(Engine engine, string message)
    {
        if (LogManager.Slot.ValueOrNull is { } manager)
        {
            manager.LogWarnning(message);
        }
        else
        {
            engine.Log.Warning(message);
        }
    }
}
