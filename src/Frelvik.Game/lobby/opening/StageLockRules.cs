using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Lobbies.Opening;

/// <summary>
/// Whether a machine tile is locked for the player, the first rule that applies deciding: a machine
/// of the running race, an unlocked featured machine, one unlocked for good, one already opened in
/// this run, then the balance and the level (a player exactly at the requirement is unlocked). A
/// machine unlocked while it has a balance requirement stays unlocked for good, so a later drop of
/// the balance does not lock it again.
/// </summary>
public sealed class StageLockRules
{
    public const string STAGE_UNLOCKED_STRING = "UnlockedStage";
    public const string UNLOCKED_VALUE = "yes";

    /// <summary>The machines of the running race, while a race is on and connected; null without one.</summary>
    public Func<IReadOnlyCollection<string>?>? raceMachines { get; set; }

    /// <summary>The featured machines the server unlocked (claimed ones included); read only when the build takes them from the server.</summary>
    public Func<IReadOnlyCollection<string>?>? featuredUnlockedMachines { get; set; }

    /// <summary>True when "UnlockedStage" + the name is stored as "yes".</summary>
    public static bool isStoredUnlocked(string stageName) =>
        PlayerPreferencesWriter.HasStore
        && PlayerPreferencesWriter.HasKey(STAGE_UNLOCKED_STRING + stageName)
        && PlayerPreferencesWriter.GetString(STAGE_UNLOCKED_STRING + stageName) == UNLOCKED_VALUE;

    /// <summary>Stores the stage as unlocked for good.</summary>
    public static void setStageUnlockedToPlayerPreferences(string stageName) =>
        PlayerPreferencesWriter.SetString(STAGE_UNLOCKED_STRING + stageName, UNLOCKED_VALUE);

    public bool isStageLocked(StageRequirements requirements, IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(requirements);
        ArgumentNullException.ThrowIfNull(player);
        var stage = requirements.stageName;
        if (raceMachines?.Invoke()?.Contains(stage, StringComparer.Ordinal) == true)
        {
            return false;
        }

        if (GameConfig.data?.HAS_FEATURED_MACHINE_FROM_SERVER == true && featuredUnlockedMachines?.Invoke()?.Contains(stage, StringComparer.Ordinal) == true)
        {
            return false;
        }

        if (isStoredUnlocked(stage))
        {
            return false;
        }

        var opened = LobbyPersistentData.instance;
        if (!opened.IsStageOpen(stage))
        {
            if (player.getBalance() < requirements.requiredBalance || player.getLevel() < requirements.requiredLevel)
            {
                return true;
            }

            opened.SetStageUnlocked(stage);
        }

        if (requirements.requiredBalance > 0)
        {
            setStageUnlockedToPlayerPreferences(stage);
        }

        return false;
    }
}
