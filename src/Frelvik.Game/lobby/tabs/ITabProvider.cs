using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.Lobbies.Tabs;

/// <summary>Where the lobby and its GUI ask which machines each tab shows, in which order, and how many grid cells each tile takes.</summary>
public interface ITabProvider
{
    /// <summary>The machine tags of the tab; never null, empty for a kind the provider does not serve.</summary>
    List<string> getMachinesListForTab(eTabType tabType, string? tabName);

    /// <summary>One block size for each tag of the same tab list that the provider knows.</summary>
    List<int> getBlockSizesForTab(eTabType tabType, string? tabName);

    List<string>? getCompetitionMachines();

    void setCompetitionMachinesManually(List<string>? machinesList);

    /// <summary>Keeps the player's lobby lists; the race manager is passed through for providers that use it.</summary>
    void setupTabProvider(object? raceManager, LobbyPlayerPreferencesData lobbyPlayerPrefrenceData);

    /// <summary>Asks the server for the tabs it defines.</summary>
    void fetchMachines(IPlayer player, Action? onFetchingComplete, Action? onFetchingFailed);

    void overridePrefsPopularMachines();

    int getNumOfComingSoonMachinesForAllTab();

    void reportTabs();

    bool getShouldLoadMachinesLabels();
}
