using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Lobbies.Unlock;

/// <summary>
/// The unlock bookkeeping: which machines the level just reached unlocks, whether a stage is still
/// unannounced, every machine in unlock order, the stored unlock mark and the recent list the
/// unlock screens put a machine at the front of.
/// </summary>
public sealed partial class StageUnlock
{
    /// <summary>
    /// The stages of the build's requirements, in their order, that the player's level has just
    /// unlocked: a machine bundle whose <c>requiredLevel</c> (above 1) equals the level, whose
    /// <c>requiredBalance</c> the balance reaches, and that is not marked opened. A stage without a
    /// bundle configuration is skipped (logged, unless it is a trail's machine stage).
    /// </summary>
    public static List<string> getNewMachinesUnlockedForPlayer(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var result = new List<string>();
        if (GameConfig.data is not { } config)
        {
            return result;
        }

        foreach (var requirements in config.STAGES_REQUIREMENTS)
        {
            var bundle = config.ASSET_BUNDLE_CONFIGURATIONS.Find(b => b.name == requirements.stageName);
            if (bundle == null)
            {
                // A trail's machine stage plays its machine's bundle: it is never announced on its own.
                if (Challenges.Trail.TrailStages.MachineOf(requirements.stageName, tag => config.ASSET_BUNDLE_CONFIGURATIONS.Exists(b => b.name == tag)) is null)
                {
                    LogManager.sharedManager.LogError("StageUnlock: no bundle configuration for the stage " + requirements.stageName + "; skipped");
                }

                continue;
            }

            if (player.getBalance() < requirements.requiredBalance)
            {
                continue;
            }

            if (player.getLevel() == requirements.requiredLevel
                && requirements.requiredLevel > 1
                && bundle.assetBundleType == AssetBundleType.Machine
                && isStageLocked(requirements, player))
            {
                result.Add(requirements.stageName);
            }
        }

        return result;
    }

    /// <summary>True while the stage is neither stored unlocked nor opened in this run; levels and balances are not consulted.</summary>
    public static bool isStageLocked(StageRequirements requirements, IPlayer? player)
    {
        ArgumentNullException.ThrowIfNull(requirements);
        _ = player;
        return !StageLockRules.isStoredUnlocked(requirements.stageName) && !LobbyPersistentData.instance.IsStageOpen(requirements.stageName);
    }

    /// <summary>Every machine's stage name, in the order of their unlock levels (equal levels keep the build's order).</summary>
    public static List<string> getAllMachinesList()
    {
        if (GameConfig.data is not { } config)
        {
            return [];
        }

        return [.. config.STAGES_REQUIREMENTS
            .OrderBy(r => r.requiredLevel)
            .Where(r => config.ASSET_BUNDLE_CONFIGURATIONS.Find(b => b.name == r.stageName)?.assetBundleType == AssetBundleType.Machine)
            .Select(r => r.stageName)];
    }

    /// <summary>Stores "UnlockedStage" + the stage name as "yes".</summary>
    public static void setStageUnlockedToPlayerPreferences(string stageName) => StageLockRules.setStageUnlockedToPlayerPreferences(stageName);

    /// <summary>An announced machine: opened in this run, and stored unlocked for good when it needs a balance.</summary>
    public static void markAnnounced(string stageName)
    {
        var opened = LobbyPersistentData.instance;
        if (!opened.IsStageOpen(stageName))
        {
            opened.SetStageUnlocked(stageName);
        }

        if (GameConfig.data?.STAGES_REQUIREMENTS.Find(r => r.stageName == stageName) is { requiredBalance: > 0 })
        {
            setStageUnlockedToPlayerPreferences(stageName);
        }
    }

    /// <summary>Puts the machine first in the recent list the lobby shows (the same list, of at most 12).</summary>
    public static void addMachineToRecent(IPlayer? player, string stageName)
    {
        var list = (player as Player)?.lobbyPlayerPrefrenceData ?? new LobbyPlayerPreferencesData();
        list.addMachineToRecent(stageName);
    }
}
