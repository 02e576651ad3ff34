using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Essentials;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Network;

/// <summary>
/// The product's server essentials: at app start it asks the game server for the lobby's machine
/// order (with unlock levels and labels) and the player's video-ads segment, and in the player's
/// first session ever also for a starting balance and the tutorial switch. The login stage goes on
/// once every piece has arrived. A request that fails is sent again after a growing pause (capped);
/// after <see cref="MAX_FAILURES"/> failures, or when a reply lacks what it must hold, the piece
/// counts as arrived with its default (the lobby's own machine list, the balance as it is, the
/// tutorial on, ads segment -1), so login never waits for ever. Installs itself as the lobby's
/// <see cref="ServerEssentials"/>. Loop thread only.
/// </summary>
public sealed partial class FVServerEsentialsAppExtension : ServerEsentialsAppExtension, IServerEssentials
{
    public const string PVP_MACHINE = "fv_pvp";

    /// <summary>The lobby's more-games tile, kept in the machine order when the server names it.</summary>
    public const string MORE_GAMES_ENTRY = "moregames";
    public const int MAX_FAILURES = 5;

    /// <summary>Pause before the n-th resend (1-based) is the first pause times 2^(n-1), at most the cap.</summary>
    public const double FIRST_RETRY_SECONDS = 1;
    public const double MAX_RETRY_SECONDS = 8;

    private readonly List<KeyValuePair<string, int>> machinesAndLevelsList = [];
    private readonly List<string> hotMachinesList = [];
    private readonly List<string> featuredMachinesList = [];
    private readonly List<string> newMachinesList = [];
    private readonly List<string> sneakPeekMachinesList = [];
    private readonly List<string> specialMissionsMachinesList = [];
    private Dictionary<eFVEssentialsRequirements, bool> essentialsReadyDict = [];
    private readonly Dictionary<eFVEssentialsRequirements, int> failures = [];

    public string machinesOrderRequestURL { get; set; } = "GetMachineOrder.php";

    public string getInitialBalanceURL { get; set; } = "GetInitialBalance.php";

    public string getShouldSeeTutorialURL { get; set; } = "GetShouldSeeTutorial.php";

    public string getVideoAdsDefinitionsURL { get; set; } = "GetVideoAdsDefinitions.php";

    public IReadOnlyList<KeyValuePair<string, int>> machinesAndLevels => machinesAndLevelsList;

    public IReadOnlyList<string> hotMachines => hotMachinesList;

    public IReadOnlyList<string> featuredMachines => featuredMachinesList;

    public IReadOnlyList<string> newMachines => newMachinesList;

    public IReadOnlyList<string> sneakPeekMachines => sneakPeekMachinesList;

    public IReadOnlyList<string> specialMissionsMachines => specialMissionsMachinesList;

    public bool areAllMachinesAvailableForUser { get; private set; } = true;

    public bool shouldDisableTutorialForPlayer { get; private set; }

    /// <summary>Requirements that have arrived, for inspection.</summary>
    public bool HasArrived(eFVEssentialsRequirements requirement) => essentialsReadyDict.GetValueOrDefault(requirement);

    /// <summary>Asks for the machine order and the ads segment, and in a first session for the balance and the tutorial switch.</summary>
    public override void pullAllEsentialsFromServer()
    {
        ServerEssentials.Slot.Install(this);
        essentialsReadyDict = Enum.GetValues<eFVEssentialsRequirements>().ToDictionary(r => r, _ => false);
        failures.Clear();
        Send(eFVEssentialsRequirements.MACHINE_DEFINITIONS);
        Send(eFVEssentialsRequirements.VIDEO_ADS_DEFINITIONS);
        if (m_Player?.isFirstSessionEver == true)
        {
            Send(eFVEssentialsRequirements.INITIAL_BALANCE);
            Send(eFVEssentialsRequirements.DISABLE_TUTORIAL);
            return;
        }

        essentialsReadyDict[eFVEssentialsRequirements.INITIAL_BALANCE] = true;
        essentialsReadyDict[eFVEssentialsRequirements.DISABLE_TUTORIAL] = true;
        evaluateEssentialsFinished();
    }

    /// <summary>The machine tags of the build: its content bundles of the machine kind, in configuration order.</summary>
    public static List<string> getAllMachines() =>
        [.. (GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS ?? []).Where(b => b.assetBundleType == AssetBundleType.Machine).Select(b => b.name)];

    public static bool checkMachineExists(string machineTag) => getAllMachines().Contains(machineTag);

    /// <summary>Writes the order's unlock levels into the build's stage requirements of those machines.</summary>
    public void setUnlockLevels()
    {
        foreach (var requirements in GameConfig.data?.STAGES_REQUIREMENTS ?? [])
        {
            var index = machinesAndLevelsList.FindIndex(p => p.Key == requirements.stageName);
            if (index >= 0)
            {
                requirements.requiredLevel = machinesAndLevelsList[index].Value;
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(ServerEssentials.Slot.ValueOrNull, this))
        {
            ServerEssentials.Slot.Reset();
        }
    }

    private void evaluateEssentialsFinished() => finishedGettingDataFromServer = essentialsReadyDict.Count > 0 && essentialsReadyDict.Values.All(ready => ready);

    private void Send(eFVEssentialsRequirements requirement)
    {
        if (m_Player == null)
        {
            LogManager.sharedManager.LogError("server essentials: no player to ask for " + requirement + "; using its default");
            Arrived(requirement);
            return;
        }

        var (path, read) = requirement switch
        {
            eFVEssentialsRequirements.MACHINE_DEFINITIONS => (machinesOrderRequestURL, (Action<string?>)onMachinesFetched),
            eFVEssentialsRequirements.VIDEO_ADS_DEFINITIONS => (getVideoAdsDefinitionsURL, onVideoAdsDefinitionsFetched),
            eFVEssentialsRequirements.INITIAL_BALANCE => (getInitialBalanceURL, onInitialBalanceFetched),
            _ => (getShouldSeeTutorialURL, (Action<string?>)onShouldSeeTutorialFetched),
        };
        Reporter.getStandardServerRequest(m_Player).sendRequest(path, response => read(response.text), _ => Failed(requirement));
    }

    private void Failed(eFVEssentialsRequirements requirement)
    {
        if (!IsAlive || HasArrived(requirement))
        {
            return;
        }

        var count = failures[requirement] = failures.GetValueOrDefault(requirement) + 1;
        if (count >= MAX_FAILURES)
        {
            LogManager.sharedManager.LogError($"server essentials: {requirement} failed {count} times; going on with its default");
            Arrived(requirement);
            return;
        }

        StartRoutine(Resend(requirement, RetryDelay(count)));
    }

    /// <summary>The pause before resending after the <paramref name="failureCount"/>-th failure.</summary>
    public static double RetryDelay(int failureCount) =>
        Math.Min(MAX_RETRY_SECONDS, FIRST_RETRY_SECONDS * Math.Pow(2, Math.Max(0, failureCount - 1)));

    private IEnumerator Resend(eFVEssentialsRequirements requirement, double seconds)
    {
        yield return Wait.SecondsUnscaled(seconds);
        if (!HasArrived(requirement))
        {
            Send(requirement);
        }
    }

    private void Arrived(eFVEssentialsRequirements requirement)
    {
        essentialsReadyDict[requirement] = true;
        evaluateEssentialsFinished();
    }
}
