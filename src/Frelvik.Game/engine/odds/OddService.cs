using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// The odds of one machine: its regular set, an optional free-spin set, an optional overriding
/// set that lasts a number of spins, and additional sets named by identifier. It starts from the
/// machine's own tables or the built-in defaults, replaces all its sets with the server's when
/// a "getgameconstants.php" reply carries odds, and chooses the set of each spin by a fixed
/// precedence. It never decides when to ask the server (the spin service does) and knows
/// nothing of the remote odds control. Lives as long as its spin service; main thread only.
/// </summary>
public sealed partial class OddService : IOddsService
{
    public const string DEFAULT_ODDS_ID = "DEFAULT";

    private readonly EngineLog log;
    private readonly List<ISideExperienceOdds> sideExperienceOddsList = [];
    private Dictionary<OddsType, OddsTypeData> _oddTypesDictionary = [];

    // Counts every change of the sets by kind (each write of _oddTypesDictionary, or a new one).
    private int setsVersion;
    private Dictionary<string, OddsTypeData> _additioanlOddTypesDictionary = new(StringComparer.Ordinal);
    private string odds_id = DEFAULT_ODDS_ID;

    public OddService(MachineSettings machineSettings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        this.machineSettings = machineSettings;
        machineTag = machineSettings.machineTag ?? string.Empty;
        hasBonus = machineSettings.BONUS_CONFIGURATION.hasBonus;
        hasJackpot = machineSettings.JACKPOT_CONFIGURATION.hasJackpot;
        tableType = machineSettings.MACHINE_TABLE_TYPE;
        machineType = machineSettings.MACHINE_TYPE;
        isTallWilds = machineSettings.IsTallWilds();
        isSticky = machineSettings.ENABLE_STICKY_WILDS;
        heightConfiguration = machineSettings.HEIGHT_CONFIGURATION;
        currentOddsData = null!;
        loadDefaultOdds();
    }

    public MachineSettings machineSettings { get; }

    public string machineTag { get; }

    public bool hasBonus { get; }

    public bool hasJackpot { get; }

    public MachineTableType tableType { get; }

    public MachineType machineType { get; }

    public bool isTallWilds { get; }

    public bool isSticky { get; }

    public HeightConfiguration heightConfiguration { get; }

    /// <summary>The set chosen last; never null.</summary>
    public OddsTypeData currentOddsData { get; private set; }

    /// <summary>The registered odds parsers, in registration order.</summary>
    public IReadOnlyList<ISideExperienceOdds> SideExperienceParsers => sideExperienceOddsList;

    /// <summary>The set of a kind (regular, free spins, overriding), or null.</summary>
    public OddsTypeData? GetSet(OddsType kind) => _oddTypesDictionary.GetValueOrDefault(kind);

    /// <summary>The additional set under an identifier, or null.</summary>
    public OddsTypeData? GetAdditionalSet(string identifier) => _additioanlOddTypesDictionary.GetValueOrDefault(identifier);

    /// <summary>The identifiers of the additional sets.</summary>
    public IReadOnlyCollection<string> AdditionalIdentifiers => _additioanlOddTypesDictionary.Keys;

    /// <summary>The identifier of an additional set, or null when the set is none of them; allocates nothing.</summary>
    public string? AdditionalIdentifierOf(OddsTypeData set)
    {
        foreach (var (identifier, additional) in _additioanlOddTypesDictionary)
        {
            if (ReferenceEquals(additional, set))
            {
                return identifier;
            }
        }

        return null;
    }

    public void loadDefaultOdds()
    {
        var regular = DefaultOddsData.getDefaultOdds(machineSettings, log);
        currentOddsData = regular;
        odds_id = DEFAULT_ODDS_ID;
        _oddTypesDictionary[OddsType.RegularSpinsOdds] = regular;
        if (machineSettings.freeSpinSymbolOddsTable is { useSymbolOddsTable: true })
        {
            _oddTypesDictionary[OddsType.FreeSpinsOdds] = DefaultOddsData.getFreeSpinOdds(machineSettings, log);
        }

        setsVersion++;

        loadAdditionalOdds();
    }

    public FlyingSackData getSackOdds() => currentOddsData.FlyingSackOdds;

    public string getOddsId() => odds_id;

    public void addSideExperienceParser(ISideExperienceOdds? parser)
    {
        if (parser != null)
        {
            sideExperienceOddsList.Add(parser);
        }
    }

    public void IncrementSpin()
    {
        if (currentOddsData.Type == OddsType.OverridingOdds)
        {
            currentOddsData.CurrentSpinCount++;
        }
    }

    private void loadAdditionalOdds()
    {
        foreach (var entry in machineSettings.symbolOddsTables ?? [])
        {
            if (entry != null && DefaultOddsData.getOddsByIdentifier(machineSettings, entry.symbolOddsIdentifier, log) is { } set)
            {
                _additioanlOddTypesDictionary[entry.symbolOddsIdentifier] = set;
            }
        }
    }
}
