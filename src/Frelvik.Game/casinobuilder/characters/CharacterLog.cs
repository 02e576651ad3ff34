using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>The characters' and walkers' log lines, through the game's log when it is installed.</summary>
internal static class CharacterLog
{
    public static void Info(string message) => LogManager.instance?.Log(message);

    public static void Warning(string message) => LogManager.instance?.LogWarnning(message);

    public static void Error(string message) => LogManager.instance?.LogError(message);
}
