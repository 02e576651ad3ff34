using Frelvik.Game.Challenges;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Lobbies.Tabs;

/// <summary>The lobby's source of machine lists and tile block sizes per tab.</summary>
public interface ITabProvider
{
    /// <summary>The machine tags of a tab, never null; <paramref name="tabName"/> names a custom tab.</summary>
    List<string> getMachinesListForTab(eTabType tabType, string? tabName);

    /// <summary>The block sizes (1 normal, 2 double) of the same tab's tiles.</summary>
    List<int> getBlockSizesForTab(eTabType tabType, string? tabName);

    List<string>? getCompetitionMachines();

    void setCompetitionMachinesManually(List<string> machinesList);

    void setupTabProvider(RaceManager? raceManager, LobbyPlayerPreferencesData lobbyPlayerPrefrenceData);

    void fetchMachines(IPlayer player, Action? onFetchingComplete, Action? onFetchingFailed);

    void overridePrefsPopularMachines();

    int getNumOfComingSoonMachinesForAllTab();

    void reportTabs();

    bool getShouldLoadMachinesLabels();
}
