using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor lobby's tab lists: all configured machines closed by a more-games tile and two or
/// three coming-soon tiles, the player's recent and favourite machines (full-height tiles first),
/// the server's popular machines and the race's machines. Every list keeps only names of the all
/// list. It sits on the lobby's root object, which asks it for its provider.
/// </summary>
public sealed class YaltorTabLobbyProvider : Component, ITabProvider, ITabProviderHost
{
    public const string MORE_GAMES = "moregames";
    public const string COMING_SOON = "comingsoon";
    public const string TABS_PATH = "getYaltorLobbyTabs.php";
    public const string TAB_REQUEST_FIELD = "lobbyTabRequest";
    public const string POPULAR_TAB_REQUEST = "popularTabRequest";
    public const string POPULAR_TAB_MACHINES = "popularTabMachines";
    public const string UNKNOWN_TAB_WARNING = "Unknown tab type in lobby tabs selected";

    private RaceManager? subscribedRace;

    /// <summary>The configured machines in lobby order, with a "moregames" and a "comingsoon" entry for their block sizes.</summary>
    public List<MachineNameToButton> machinesToButtons { get; set; } = [];

    public List<string> popularMachines { get; private set; } = [];

    /// <summary>The race tab; null until the race's list first came.</summary>
    public List<string>? raceMachinesList { get; private set; }

    public RaceManager? raceManager { get; private set; }

    public LobbyPlayerPreferencesData? m_LobbyPlayerPrefrenceData { get; private set; }

    public int numberOfComingSoonMachines { get; private set; }

    public ITabProvider? TabProvider => this;

    public List<string> getMachinesListForTab(eTabType tabType, string? tabName)
    {
        switch (tabType)
        {
            case eTabType.ALL:
                return getAllMachines();
            case eTabType.RECENT:
                return getRecentMachines();
            case eTabType.FAVORITES:
                return getFavoriteMachines();
            case eTabType.POPULAR:
                return getPopularMachines();
            case eTabType.RACE:
                return getRaceMachines();
            default:
                LogManager.sharedManager.LogWarnning(UNKNOWN_TAB_WARNING);
                return [];
        }
    }

    public List<int> getBlockSizesForTab(eTabType tabType, string? tabName)
    {
        if (tabType is not (eTabType.ALL or eTabType.RECENT or eTabType.FAVORITES or eTabType.POPULAR or eTabType.RACE))
        {
            LogManager.sharedManager.LogWarnning(UNKNOWN_TAB_WARNING);
            return [];
        }

        var sizes = new List<int>();
        foreach (var name in getMachinesListForTab(tabType, tabName))
        {
            if (getMachineDataForMachine(name) is { } entry)
            {
                sizes.Add(entry.blockSize);
            }
        }

        return sizes;
    }

    public List<string>? getCompetitionMachines()
    {
        if (raceManager is not { isRaceEnabled: true } race)
        {
            return null;
        }

        return race.raceMachines is { } machines ? [.. machines] : null;
    }

    public void setCompetitionMachinesManually(List<string>? machinesList) => raceMachinesList = machinesList == null ? null : [.. machinesList];

    public void setupTabProvider(object? raceManager, LobbyPlayerPreferencesData lobbyPlayerPrefrenceData)
    {
        m_LobbyPlayerPrefrenceData = lobbyPlayerPrefrenceData;
        Unsubscribe();
        this.raceManager = raceManager as RaceManager;
        // Without a race manager nothing is followed.
        if (this.raceManager != null)
        {
            subscribedRace = this.raceManager;
            subscribedRace.onRaceInfoPollingSuccess += OnRacePolled;
        }
    }

    /// <summary>
    /// Starts from the player's stored popular list, then asks the server for the popular tab. Only a
    /// changed list of configured machines is taken, stored and reported through
    /// <paramref name="onFetchingComplete"/>; a failed request runs <paramref name="onFetchingFailed"/>.
    /// The strip was first built before the stored list was taken: when taking it changes the tab,
    /// <paramref name="onFetchingComplete"/> runs at once too, or a reply equal to the stored list
    /// (the usual case on every later start) would leave the popular tab empty.
    /// </summary>
    public void fetchMachines(IPlayer player, Action? onFetchingComplete, Action? onFetchingFailed)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (m_LobbyPlayerPrefrenceData?.getPopularMachines() is { Count: > 0 } stored)
        {
            var kept = getValidatedList(stored) ?? [];
            var changed = !kept.SequenceEqual(popularMachines, StringComparer.Ordinal);
            popularMachines = kept;
            if (changed)
            {
                onFetchingComplete?.Invoke();
            }
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField(TAB_REQUEST_FIELD, POPULAR_TAB_REQUEST);
        request.sendRequest(TABS_PATH, response => onPopularReply(response.text, onFetchingComplete), _ => onFetchingFailed?.Invoke());
    }

    /// <summary>Reads a popular-tab reply; true when it changed the popular list (and <paramref name="onChanged"/> ran).</summary>
    public bool onPopularReply(string? replyText, Action? onChanged)
    {
        LogManager.sharedManager.LogDebug("lobbyTabRequest:" + replyText);
        JsonNode? reply;
        try
        {
            reply = string.IsNullOrWhiteSpace(replyText) ? null : JsonNode.Parse(replyText);
        }
        catch (JsonException e)
        {
            LogManager.sharedManager.LogError("YaltorTabLobbyProvider: the popular tab reply is not JSON (" + e.Message + ")");
            return false;
        }

        if (reply is not JsonObject root || root[POPULAR_TAB_MACHINES] is not JsonArray { Count: > 0 } names)
        {
            return false;
        }

        var all = new HashSet<string>(getAllMachines(), StringComparer.Ordinal);
        var fresh = new List<string>();
        foreach (var node in names)
        {
            if (node is JsonValue value && value.TryGetValue<string>(out var name) && all.Contains(name) && !fresh.Contains(name))
            {
                fresh.Add(name);
            }
        }

        if (fresh.SequenceEqual(popularMachines, StringComparer.Ordinal) || !checkListValidity(fresh))
        {
            return false;
        }

        popularMachines = fresh;
        m_LobbyPlayerPrefrenceData?.setPopularMachines(popularMachines);
        onChanged?.Invoke();
        return true;
    }

    public void overridePrefsPopularMachines() => m_LobbyPlayerPrefrenceData?.setPopularMachines(popularMachines);

    public int getNumOfComingSoonMachinesForAllTab() => numberOfComingSoonMachines;

    public void reportTabs() =>
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(Reporter.POPULAR_TAB_LOADED_EVENT_TAG, TabReport());

    /// <summary>The tab report's fields in their order: each tab's names joined by ",".</summary>
    public List<KeyValuePair<string, string?>> TabReport() =>
    [
        new("all_tab", string.Join(",", getAllMachines())),
        new("favorites_tab", string.Join(",", getFavoriteMachines())),
        new("popular_tab", string.Join(",", getPopularMachines())),
        new("race_tab", string.Join(",", getRaceMachines())),
        new("recent_tab", string.Join(",", getRecentMachines())),
    ];

    public bool getShouldLoadMachinesLabels() => false;

    /// <summary>The configured machines, one "moregames", then 2 + (S + 1) mod 2 "comingsoon" (S: the listed machines' block sizes summed).</summary>
    public List<string> getAllMachines()
    {
        numberOfComingSoonMachines = 0;
        var all = new List<string>();
        var sum = 0;
        foreach (var entry in machinesToButtons)
        {
            if (entry.machineName is COMING_SOON or MORE_GAMES)
            {
                continue;
            }

            all.Add(entry.machineName);
            sum += entry.blockSize;
        }

        all.Add(MORE_GAMES);
        var comingSoon = 2 + ((sum + 1) % 2);
        for (var i = 0; i < comingSoon; i++)
        {
            all.Add(COMING_SOON);
            numberOfComingSoonMachines++;
        }

        return all;
    }

    public List<string> getRecentMachines() => FullHeightFirst(m_LobbyPlayerPrefrenceData?.getRecentMachinesPlayed());

    public List<string> getFavoriteMachines() => FullHeightFirst(m_LobbyPlayerPrefrenceData?.getFavoriteMachines());

    public List<string> getPopularMachines() => getValidatedList(popularMachines) ?? [];

    public List<string> getRaceMachines() => getValidatedList(raceMachinesList) ?? [];

    /// <summary>The names found in the all list, in their order; null for null.</summary>
    public List<string>? getValidatedList(IReadOnlyList<string>? names)
    {
        if (names == null)
        {
            return null;
        }

        var all = new HashSet<string>(getAllMachines(), StringComparer.Ordinal);
        return [.. names.Where(all.Contains)];
    }

    public bool checkMachineExists(string? name) => name != null && getAllMachines().Contains(name);

    public bool checkListValidity(IReadOnlyList<string> names) => names.All(checkMachineExists);

    public MachineNameToButton? getMachineDataForMachine(string? name) => machinesToButtons.FirstOrDefault(m => m.machineName == name);

    protected override void OnDestroyed() => Unsubscribe();

    private void OnRacePolled() => raceMachinesList = raceManager?.raceMachines is { } machines ? [.. machines] : raceMachinesList;

    private void Unsubscribe()
    {
        if (subscribedRace != null)
        {
            subscribedRace.onRaceInfoPollingSuccess -= OnRacePolled;
            subscribedRace = null;
        }
    }

    private List<string> FullHeightFirst(List<string>? playerList)
    {
        var validated = getValidatedList(playerList) ?? [];
        var ordered = validated.Where(n => getMachineDataForMachine(n)?.blockSize == 2)
            .Concat(validated.Where(n => getMachineDataForMachine(n)?.blockSize != 2))
            .ToList();
        return getValidatedList(ordered) ?? [];
    }
}
