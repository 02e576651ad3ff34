using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Essentials;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.Lobbies.Tabs;

/// <summary>
/// The product's lobby lists: the all list in the server's machine order (a double tile for the
/// duel machine) closed by coming-soon tiles, the player's favourites and recent machines (double
/// tiles first), the popular list and the tabs the game server defines. Until the server's order
/// is taken over, the default list set on the provider stands.
/// </summary>
public sealed partial class FVTabLobbyProvider : ITabProvider
{
    public const string TAB_NAME = "tabName";
    public const string MACHINES = "machines";
    public const string CUSTOM_TABS = "customTabs";
    public const string FILTER_TABS_PATH = "SlotFrelvik/FilterTabs/getCustomTabs.php";
    public const string CUSTOM_TAB_REQUEST = "customTabRequest";
    public const string COMING_SOON_STRING = "comingsoon";
    public const string UNKNOWN_TAB_WARNING = "Unknown tab type in lobby tabs selected";
    public const string EMPTY_ORDER_ERROR = "machinesAndLevels array is empty. continuing with default machines list";

    public Dictionary<string, int> machineTagToBlockSize { get; } = new(StringComparer.Ordinal) { ["fv_pvp"] = 2 };

    /// <summary>The main machine list: the default set on the provider, replaced by the server's order.</summary>
    public List<MachineNameToButton> machinesToButtons { get; set; } = [];

    public List<string> popularMachines { get; set; } = [];

    /// <summary>The server's tabs in reply order; the GUI may hand back the map of an earlier lobby visit.</summary>
    public List<KeyValuePair<string, List<string>>> customMachines { get; set; } = [];

    public LobbyPlayerPreferencesData? m_LobbyPlayerPrefrenceData { get; private set; }

    public int numberOfComingSoonMachines { get; private set; }

    public IServerEssentials? FVAppExtension { get; private set; }

    public bool shouldLoadMachinesLabels { get; private set; } = true;

    /// <summary>The default list made from the build's machines, closed by a coming-soon entry.</summary>
    public static List<MachineNameToButton> DefaultList(IEnumerable<string> machineTags) =>
        [.. machineTags.Select(tag => new MachineNameToButton { machineName = tag }), new MachineNameToButton { machineName = COMING_SOON_STRING }];

    /// <summary>Takes over the server's machine order; an empty order keeps the default list and switches the labels off.</summary>
    public void setMachinesFromServer(IServerEssentials? extension)
    {
        if (extension == null || extension.machinesAndLevels.Count == 0)
        {
            LogManager.sharedManager.LogError(EMPTY_ORDER_ERROR);
            shouldLoadMachinesLabels = false;
            return;
        }

        FVAppExtension = extension;
        var list = new List<MachineNameToButton>();
        foreach (var (tag, _) in extension.machinesAndLevels)
        {
            var entry = new MachineNameToButton { machineName = tag };
            if (machineTagToBlockSize.TryGetValue(tag, out var size))
            {
                entry.blockSize = size;
                if (size == 2)
                {
                    list.Insert(0, entry);
                    continue;
                }
            }

            list.Add(entry);
        }

        list.Add(new MachineNameToButton { machineName = COMING_SOON_STRING });
        machinesToButtons = list;
    }

    /// <summary>The machines in list order followed by (sum of block sizes mod 2) + 2 coming-soon tiles.</summary>
    public List<string> getAllMachines()
    {
        numberOfComingSoonMachines = 0;
        var all = new List<string>();
        var sum = 0;
        foreach (var entry in machinesToButtons)
        {
            if (entry.machineName != COMING_SOON_STRING)
            {
                all.Add(entry.machineName);
                sum += entry.blockSize;
            }
        }

        for (var i = 0; i < (sum % 2) + 2; i++)
        {
            all.Add(COMING_SOON_STRING);
            numberOfComingSoonMachines++;
        }

        return all;
    }

    public List<string> getFavoriteMachines() => DoubleTilesFirst(m_LobbyPlayerPrefrenceData?.getFavoriteMachines());

    public List<string> getRecentMachines() => DoubleTilesFirst(m_LobbyPlayerPrefrenceData?.getRecentMachinesPlayed());

    public List<string> getPopularMachines() => getValidatedList(popularMachines) ?? [];

    /// <summary>The first server tab of that exact name, validated; empty for an unknown name.</summary>
    public List<string> getCustomMachines(string? tabName)
    {
        foreach (var (name, machines) in customMachines)
        {
            if (name == tabName)
            {
                return getValidatedList(machines) ?? [];
            }
        }

        return [];
    }

    public List<string> getMachinesByFilter(eFilterTabType filterTab) =>
        getValidatedList([.. machinesToButtons.Where(m => m.machineName != COMING_SOON_STRING && m.FilterTabs.Contains(filterTab)).Select(m => m.machineName)]) ?? [];

    public MachineNameToButton? getMachineDataForMachine(string? machineInList) =>
        machinesToButtons.FirstOrDefault(m => m.machineName == machineInList);

    /// <summary>The tags of the list that are in the all list, in order, repeats kept; null for null.</summary>
    public List<string>? getValidatedList(IReadOnlyList<string>? unValidatedList)
    {
        if (unValidatedList == null)
        {
            return null;
        }

        var all = new HashSet<string>(getAllMachines(), StringComparer.Ordinal);
        return [.. unValidatedList.Where(all.Contains)];
    }

    public bool checkMachineExists(string? str) => str != null && getAllMachines().Contains(str);

    public bool checkListValidity(IReadOnlyList<string> popularMachinesFromServer) =>
        popularMachinesFromServer.All(checkMachineExists);

    public IReadOnlyList<string> getHotMachines() => FVAppExtension?.hotMachines ?? [];

    public IReadOnlyList<string> getNewMachines() => FVAppExtension?.newMachines ?? [];

    public IReadOnlyList<string> getFeaturedMachines() => FVAppExtension?.featuredMachines ?? [];

    public IReadOnlyList<string> getSneakPeekMachines() => FVAppExtension?.sneakPeekMachines ?? [];

    public IReadOnlyList<string> getSpecialMissionsMachines() => FVAppExtension?.specialMissionsMachines ?? [];

    private List<string> DoubleTilesFirst(List<string>? playerList)
    {
        var validated = getValidatedList(playerList) ?? [];
        var ordered = validated.Where(tag => getMachineDataForMachine(tag)?.blockSize == 2)
            .Concat(validated.Where(tag => getMachineDataForMachine(tag)?.blockSize != 2))
            .ToList();
        return getValidatedList(ordered) ?? [];
    }
}
