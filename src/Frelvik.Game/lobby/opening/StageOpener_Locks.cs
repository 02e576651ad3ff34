using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Lobbies.Opening;

public sealed partial class StageOpener
{
    /// <summary>True unless the stage was unlocked for good ("UnlockedStage" + its name stored as "yes").</summary>
    public static bool isStageLocked(StageRequirements requirements, IPlayer? player) =>
        !StageLockRules.isStoredUnlocked(requirements?.stageName ?? string.Empty);
}
