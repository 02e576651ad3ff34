using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.InSpinRewards.Promised;

/// <summary>
/// The build's promises to a new player: each configured result (a bonus, a scatter, a small
/// sack, a money-train reward, a big or mega win) is pending from the player's first spin until
/// it happens on its own, is forced on its deadline spin (counted over all machines), or its
/// deadline passes. Forcing only asks the spin engine to redraw from the machine's own odds, tells
/// the money train to pay, or, on <see cref="SCRIPTED_GRID_MACHINE"/>, writes a winning grid: it
/// never pays an amount of its own. The count and the pending marks live in the settings store
/// under <see cref="TAG"/> and change inside the spin's own commit, so a spin killed before its
/// commit leaves both as they were before it.
/// </summary>
public sealed partial class RiggedSpinResultsSideExperience : SideExperienceAbstract
{
    /// <summary>The tag of every settings key of the feature.</summary>
    public const string TAG = "RiggedSpinResultsSideExperience";

    /// <summary>The player's spins so far, over all machines; absent before the first counted spin.</summary>
    public const string NUMBER_OF_SPINS_KEY = "NumberOfSpins";

    /// <summary>The one machine whose big and mega wins are brought about by a written grid.</summary>
    public const string SCRIPTED_GRID_MACHINE = "fv_durmastvictory";

    private readonly EngineLog log;
    private readonly IRandomSource random;

    // The configured results in list order, each type once.
    private readonly List<RiggedSpinResults> promises = [];

    // The player has never spun with the feature: the next spin writes the pending marks.
    private bool marksToWrite;

    public RiggedSpinResultsSideExperience(
        MachineSettings machineSettings, SpinResultsCalcualtor resultCalculator, RiggedSpinResultsConfig config, List<ISideExperience> sideExperiences)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(resultCalculator);
        ArgumentNullException.ThrowIfNull(config);
        ArgumentNullException.ThrowIfNull(sideExperiences);
        m_machineSettings = machineSettings;
        m_resultCalculator = resultCalculator;
        m_config = config;
        m_sideExperiences = sideExperiences;
        log = resultCalculator.Log;
        random = resultCalculator.RandomSource;
        m_numberOfLines = machineSettings.NUMBER_OF_LINES;
        m_isFlyingSackEnabledInMachine = machineSettings.ENABLE_FLYING_SACK;
        m_isBonusEnabledInMachine = PaysSymbol(machineSettings, OddsData.SYMBOLS.BONUS);
        m_isScatterEnabledInMachine = PaysSymbol(machineSettings, OddsData.SYMBOLS.SCATTER);
        TakePromises();
        TakeStoredState();
    }

    public MachineSettings m_machineSettings { get; }

    public SpinResultsCalcualtor m_resultCalculator { get; }

    public RiggedSpinResultsConfig m_config { get; }

    /// <summary>The machine's feature list (the feature reaches the money-train feature through it).</summary>
    public List<ISideExperience> m_sideExperiences { get; }

    /// <summary>The machine's pay table has a paying BONUS entry.</summary>
    public bool m_isBonusEnabledInMachine { get; }

    /// <summary>The machine's pay table has a paying SCATTER entry.</summary>
    public bool m_isScatterEnabledInMachine { get; }

    public bool m_isFlyingSackEnabledInMachine { get; }

    /// <summary>The player's spins so far, over all machines.</summary>
    public int m_numberOfSpins { get; private set; }

    /// <summary>The pending results with their deadline spins, in the configured order.</summary>
    public OrderedDictionary<eSpinResultType, int> m_maxSpinNumberOfRiggedType { get; } = [];

    /// <summary>The bet of the last spin; 1 before the first.</summary>
    public long m_currentBet { get; private set; } = 1;

    public int m_numberOfLines { get; }

    /// <summary>True while the latest promised spin (0 with no promise) is not behind the spins stored so far (0 when none are).</summary>
    public static bool ShouldCreateSideExprerience(RiggedSpinResultsConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var latest = config.RiggedSpinResults.Count == 0 ? 0 : config.RiggedSpinResults.Max(r => r?.MaxNumberOfSpins ?? 0);
        return latest >= (PlayerPreferencesWriter.HasStore ? PlayerPreferencesWriter.GetInt(NUMBER_OF_SPINS_KEY, TAG) : 0);
    }

    // A pay row with a value of at least 1 for some count: without one, the machine can never show the result.
    private static bool PaysSymbol(MachineSettings settings, OddsData.SYMBOLS symbol)
    {
        var table = settings.payTableData;
        return Pays(table.data) || (table.useScatterTableData && Pays(table.scatterData));

        bool Pays(SymbolPayData[]? rows) => rows?.Any(row => row is not null && row.symbolIdentifier == symbol && row.pay?.Any(value => value >= 1) == true) == true;
    }

    private void TakePromises()
    {
        foreach (var promise in m_config.RiggedSpinResults ?? [])
        {
            if (promise is null)
            {
                continue;
            }

            if (promises.Exists(p => p.Type == promise.Type))
            {
                log.Error($"{TAG}: the build promises {promise.Type} twice; the first promise (by spin {promises.Find(p => p.Type == promise.Type)!.MaxNumberOfSpins}) is kept");
                continue;
            }

            if (!Enum.IsDefined(promise.Type))
            {
                log.Error($"{TAG}: the build promises an unknown result kind {(int)promise.Type}; it is left out");
                continue;
            }

            promises.Add(promise);
        }
    }

    // The stored count and the pending results: the configured ones whose mark is still stored, or
    // all of them for a player who has never spun with the feature. Their marks are written by
    // that player's first spin, inside its commit, so that opening a machine writes nothing.
    private void TakeStoredState()
    {
        m_numberOfSpins = StoredSpins();
        marksToWrite = !HasKey(NUMBER_OF_SPINS_KEY);
        m_maxSpinNumberOfRiggedType.Clear();
        foreach (var promise in promises)
        {
            if (marksToWrite || HasKey(promise.Type.ToString()))
            {
                m_maxSpinNumberOfRiggedType[promise.Type] = promise.MaxNumberOfSpins;
            }
        }
    }

    private static int StoredSpins() =>
        PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.TryGetInt(NUMBER_OF_SPINS_KEY, out var spins, TAG) ? Math.Max(0, spins) : 0;

    private static bool HasKey(string key) => PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.HasKey(key, TAG);

    private static void SetString(string key, string value)
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetString(key, value, TAG);
        }
    }

    private static void DeleteKey(string key)
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.DeleteKey(key, TAG);
        }
    }
}
