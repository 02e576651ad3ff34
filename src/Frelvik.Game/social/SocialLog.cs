using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

/// <summary>The social widgets' error lines: through the game's log manager, or the engine's log when none is installed.</summary>
internal static class SocialLog
{
    public static void Error(string text)
    {
        if (LogManager.Slot.ValueOrNull is { } log)
        {
            log.LogError(text);
        }
        else
        {
            Engine.CurrentOrNull?.Log.Error(text);
        }
    }

    public static void Info(string text)
    {
        if (LogManager.Slot.ValueOrNull is { } log)
        {
            log.Log(text);
        }
        else
        {
            Engine.CurrentOrNull?.Log.Info(text);
        }
    }
}
