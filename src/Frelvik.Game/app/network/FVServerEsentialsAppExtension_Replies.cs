using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.CardGames;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Json;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Platform.Json;

namespace Frelvik.Game.App.Network;

public sealed partial class FVServerEsentialsAppExtension
{
    private static JsonObject Read(string? replyText) => JsonTree.ParseObject(replyText, out _) ?? [];

    /// <summary>
    /// Takes over the machine order: the default machine stage and the first bundle to download
    /// during loading, the machines of the build with their unlock levels (the duel machine first,
    /// at level 0, when the build has it; a repeated tag keeps its first level), the label lists,
    /// and the unlock levels into the build's stage requirements. Arrives whatever the reply held.
    /// </summary>
    private void onMachinesFetched(string? replyText)
    {
        var reply = Read(replyText);
        var allUnlocked = true;
        if (reply.ReadArray("lobbyMachines") is { Count: > 0 } machines && reply.ReadArray("unlockLevels") is { } levels)
        {
            var config = GameConfig.data;
            var buildMachines = getAllMachines();
            if (machines[0].IsString() && machines[0].ReadString() is var first && buildMachines.Contains(first) && config != null)
            {
                var initial = config.DownloadbaleAssetsOnInitializeServiceConfiguration.DownloadableCollection;
                if (!initial.Contains(first))
                {
                    initial.Add(first);
                }
            }

            if (buildMachines.Contains(PVP_MACHINE) && !machinesAndLevelsList.Any(p => p.Key == PVP_MACHINE))
            {
                machinesAndLevelsList.Add(new(PVP_MACHINE, 0));
            }

            for (var i = 0; i < machines.Count; i++)
            {
                var tag = machines[i].IsString() ? machines[i].ReadString() : null;
                // The more-games tile and the card games are no machines of the build, yet stand in the order where the server puts them.
                if (tag == null || machinesAndLevelsList.Any(p => p.Key == tag) || !(buildMachines.Contains(tag) || tag == MORE_GAMES_ENTRY || CardGameStages.IsCardGame(tag)))
                {
                    continue;
                }

                if (i >= levels.Count || !levels[i].IsString()
                    || !int.TryParse(levels[i].ReadString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level))
                {
                    // Without its level the machine could open too early: leave it out of the order.
                    LogManager.sharedManager.LogWarnning("machine order: no readable unlock level for " + tag + "; left out");
                    continue;
                }

                machinesAndLevelsList.Add(new(tag, level));
                if (level is not (0 or 1))
                {
                    allUnlocked = false;
                }
            }

            // The default machine is the first machine of the order that the player can really open.
            if (config != null && machinesAndLevelsList.FirstOrDefault(p => p.Key is not (PVP_MACHINE or MORE_GAMES_ENTRY) && !CardGameStages.IsCardGame(p.Key)).Key is { } defaultMachine)
            {
                config.DefaultMachineStage = defaultMachine;
            }
        }

        AddLabels(reply, "hotMachines", hotMachinesList);
        AddLabels(reply, "featuredMachines", featuredMachinesList);
        AddLabels(reply, "newMachines", newMachinesList);
        AddLabels(reply, "sneakpeekMachines", sneakPeekMachinesList);
        AddLabels(reply, "specialMissionsMachines", specialMissionsMachinesList);
        areAllMachinesAvailableForUser = allUnlocked;
        setUnlockLevels();
        Arrived(eFVEssentialsRequirements.MACHINE_DEFINITIONS);
    }

    private static void AddLabels(JsonObject reply, string field, List<string> list)
    {
        if (reply.ReadArray(field) is not { Count: > 0 } tags)
        {
            return;
        }

        var buildMachines = getAllMachines();
        foreach (var tag in tags.Where(t => t.IsString()).Select(t => t.ReadString()))
        {
            if (!list.Contains(tag) && buildMachines.Contains(tag))
            {
                list.Add(tag);
            }
        }
    }

    /// <summary>When the server says so, a new player's coin balance becomes "initialBalance" (whole coins within the player's bounds; anything else leaves the balance as it is).</summary>
    private void onInitialBalanceFetched(string? replyText)
    {
        var reply = Read(replyText);
        if (!reply.HasField("shouldOverideBalance") || !reply.HasField("initialBalance"))
        {
            LogManager.sharedManager.LogWarnning("initial balance reply lacks \"shouldOverideBalance\" or \"initialBalance\"; the balance stays as it is");
        }
        else if (reply.hasFieldOfType("shouldOverideBalance", JSONType.Bool) && reply.ReadBool("shouldOverideBalance"))
        {
            if (InitialBalance(reply["initialBalance"]) is { } balance)
            {
                m_Player?.setBalance(balance);
            }
            else
            {
                LogManager.sharedManager.LogError("initial balance reply: \"initialBalance\" is no number of coins from 0 to " + PlayerValueRules.MaxAmount.ToString(CultureInfo.InvariantCulture) + "; the balance stays as it is");
            }
        }

        Arrived(eFVEssentialsRequirements.INITIAL_BALANCE);
    }

    /// <summary>
    /// A whole number of coins (a fraction is cut toward zero) from 0 to <see cref="PlayerValueRules.MaxAmount"/>;
    /// none for anything else: no number, a negative one or one past the largest amount.
    /// </summary>
    public static long? InitialBalance(JsonNode? value)
    {
        if (!value.IsNumber())
        {
            return null;
        }

        if (value.TryReadLong(out var whole))
        {
            return PlayerValueRules.IsAmount(whole) ? whole : null;
        }

        if (decimal.TryParse(value!.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var exact) && exact >= 0)
        {
            var truncated = decimal.Truncate(exact);
            return truncated <= PlayerValueRules.MaxAmount ? (long)truncated : null;
        }

        return null;
    }

    private void onShouldSeeTutorialFetched(string? replyText)
    {
        var reply = Read(replyText);
        if (reply.HasField("shouldDisableTutorial"))
        {
            shouldDisableTutorialForPlayer = reply.hasFieldOfType("shouldDisableTutorial", JSONType.Bool) && reply.ReadBool("shouldDisableTutorial");
        }
        else
        {
            LogManager.sharedManager.LogWarnning("tutorial reply lacks \"shouldDisableTutorial\"; the tutorial stays on");
        }

        Arrived(eFVEssentialsRequirements.DISABLE_TUTORIAL);
    }

    private void onVideoAdsDefinitionsFetched(string? replyText)
    {
        var reply = Read(replyText);
        if (reply.HasField("playerAdsSegment"))
        {
            GlobalAdsDefinitions.VideoAdsSegment = reply.TryGetPropertyValue("playerAdsSegment", out var node) && node.TryReadDouble(out var segment)
                ? (int)Math.Clamp(Math.Truncate(segment), int.MinValue, int.MaxValue)
                : 0;
        }
        else
        {
            LogManager.sharedManager.LogWarnning("video ads reply lacks \"playerAdsSegment\"; the segment stays " + GlobalAdsDefinitions.VideoAdsSegment);
        }

        Arrived(eFVEssentialsRequirements.VIDEO_ADS_DEFINITIONS);
    }
}
