/*
 * Answers the lobby's questions per tab, machine tags and block sizes, and fetches the server's
 * custom tabs. Lists are worked out anew on each call from the main machine list, the player's
 * preferences and the custom tabs kept so far. The preferences come in through setupTabProvider,
 * and until then the favourites are empty.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Lobbies.Tabs;

public sealed partial class FVTabLobbyProvider
{
    public List<string> getMachinesListForTab(eTabType tabType, string? tabName)
    {
        switch (tabType)
        {
            case eTabType.ALL:
                return getAllMachines();
            case eTabType.FAVORITES:
                return getFavoriteMachines();
            case eTabType.CUSTOM:
                return getCustomMachines(tabName);
            default:
                LogManager.sharedManager.LogWarnning(UNKNOWN_TAB_WARNING);
                return [];
        }
    }

    public List<int> getBlockSizesForTab(eTabType tabType, string? tabName)
    {
        if (tabType is not (eTabType.ALL or eTabType.FAVORITES or eTabType.CUSTOM))
        {
            LogManager.sharedManager.LogWarnning(UNKNOWN_TAB_WARNING);
            return [];
        }

        var sizes = new List<int>();
        // Coming-soon tags find the main list's own coming-soon entry. A tag without an entry adds
        // no size, so sizes match tags by index only while each tag has one.
        foreach (var tag in getMachinesListForTab(tabType, tabName))
        {
            if (getMachineDataForMachine(tag) is { } entry)
            {
                sizes.Add(entry.blockSize);
            }
        }

        return sizes;
    }

    public List<string>? getCompetitionMachines() => null;

    public void setCompetitionMachinesManually(List<string>? machinesList)
    {
    }

    public void setupTabProvider(object? raceManager, LobbyPlayerPreferencesData lobbyPlayerPrefrenceData) =>
        m_LobbyPlayerPrefrenceData = lobbyPlayerPrefrenceData;

    /// <summary>
    /// Hands over the popular list as it stands, without the filtering getPopularMachines does;
    /// does nothing before setupTabProvider has supplied the data.
    /// </summary>
    public void overridePrefsPopularMachines() => m_LobbyPlayerPrefrenceData?.setPopularMachines(popularMachines);

    /// <summary>
    /// The count from the latest getAllMachines run, 0 before the first; block sizes summing to 5
    /// give 5 % 2 + 2 = 3.
    /// </summary>
    public int getNumOfComingSoonMachinesForAllTab() => numberOfComingSoonMachines;

    public void reportTabs()
    {
    }

    public bool getShouldLoadMachinesLabels() => shouldLoadMachinesLabels;

    /// <summary>Asks the game server for its tabs; each reply adds the tabs that name at least one machine of the all list.</summary>
    public void fetchMachines(IPlayer player, Action? onFetchingComplete, Action? onFetchingFailed)
    {
        ArgumentNullException.ThrowIfNull(player);
        var request = Reporter.getStandardServerRequest(player);
        request.addField("lobbyTabRequest", CUSTOM_TAB_REQUEST);
        request.sendRequest(
            FILTER_TABS_PATH,
            response =>
            {
                LogManager.sharedManager.LogDebug("lobbyTabRequest:" + response.text);
                // True means the reply was well formed, even if no tab was added. Machines are
                // checked against the all list at this moment, so the server's order should be
                // taken over first; a tab name already held keeps its earlier machines on a
                // repeated fetch.
                if (readCustomTabs(response.text))
                {
                    onFetchingComplete?.Invoke();
                }
                else
                {
                    onFetchingFailed?.Invoke();
                }
            },
            _ => onFetchingFailed?.Invoke());
    }
}
