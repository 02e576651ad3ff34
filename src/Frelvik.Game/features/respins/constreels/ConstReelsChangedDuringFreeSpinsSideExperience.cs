using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>
/// Free spins on strips of their own. When free spins are handed over while the feature counts
/// none, the entry of <c>featureReels</c> with that count switches the constant-reel generator to
/// its strips and its pool; every free spin of the series but the last then disguises the wilds of
/// each column from the second on that shows two or more of them as one normal symbol drawn from
/// the pool, after the wins were evaluated with the wilds in place. The spin that finds the count
/// below 2 disguises nothing and puts the machine's own strips back. It pays nothing by itself.
/// </summary>
/// <remarks>
/// Made only for a machine drawn by <see cref="SymbolsGeneratorConstReel"/> (<see cref="ForMachine"/>).
/// Pool names that are no symbol name are left out when the feature is made; an empty table never
/// switches, and a series no entry chose keeps its wilds wild. Each of these is logged once.
/// </remarks>
public sealed class ConstReelsChangedDuringFreeSpinsSideExperience : SideExperienceAbstract
{
    private const string WILD = "WILD";

    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly string machineTag;
    private bool loggedUnmatched;
    private bool loggedNoPool;

    public ConstReelsChangedDuringFreeSpinsSideExperience(SymbolsGeneratorConstReel symbolsGenerator, FeatureReels[]? featureReels, IRandomSource random, EngineLog log, string? machineTag)
    {
        ArgumentNullException.ThrowIfNull(symbolsGenerator);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        m_symbolsGenerator = symbolsGenerator;
        this.random = random;
        this.log = log;
        this.machineTag = machineTag ?? string.Empty;
        m_featureReels = [.. (featureReels ?? []).Where(e => e is not null).Select(Checked)];
        if (m_featureReels.Length == 0)
        {
            log.Error($"Machine '{this.machineTag}': the free-spins reel sets feature has no feature reels; its free spins stay on the machine's own strips");
        }
    }

    public SymbolsGeneratorConstReel m_symbolsGenerator { get; }

    /// <summary>The machine's entries, each pool holding only symbol names.</summary>
    public FeatureReels[] m_featureReels { get; }

    /// <summary>Free spins still counted in the current series; 0 outside one.</summary>
    public int m_freeSpins { get; private set; }

    /// <summary>The pool of the entry chosen last; null until an entry was chosen.</summary>
    public IReadOnlyList<string>? symbolsPool { get; private set; }

    /// <summary>The feature for the spin service in <paramref name="context"/>; null, logged, when the machine is not drawn from constant reels.</summary>
    public static ConstReelsChangedDuringFreeSpinsSideExperience? ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var tag = context.Settings.machineTag;
        if (context.Generator is not SymbolsGeneratorConstReel generator)
        {
            context.Log.Error($"Machine '{tag}': the free-spins reel sets feature needs constant reels; it is left out");
            return null;
        }

        return new ConstReelsChangedDuringFreeSpinsSideExperience(generator, context.Settings.data.sideExperiencesConfiguration.featureReels, context.Random, context.Log, tag);
    }

    public override void OnAddedFreeSpins(int freeSpins)
    {
        if (freeSpins > 0 && m_freeSpins == 0 && m_featureReels.Length > 0)
        {
            m_symbolsGenerator.SetConstantReelsDefinitionsByTag(getReelsTagByFreeSpins(freeSpins));
        }

        m_freeSpins += freeSpins;
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        if (m_freeSpins < 2)
        {
            m_symbolsGenerator.resetReelToOriginalReel();
            m_freeSpins = 0;
            return;
        }

        changeWildsToNormals(resultSet);
        m_freeSpins--;
    }

    public override void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols) => changeWildsToNormals(resultSet);

    /// <summary>
    /// The strips of the first entry for <paramref name="freeSpins"/>, whose pool becomes the
    /// series' pool; with no such entry the first entry's strips and the pool stays (logged once).
    /// </summary>
    public string getReelsTagByFreeSpins(int freeSpins)
    {
        foreach (var entry in m_featureReels)
        {
            if (entry.freeSpins == freeSpins)
            {
                symbolsPool = entry.symbolsToWild;
                return entry.fetuareReelsTag;
            }
        }

        if (!loggedUnmatched)
        {
            loggedUnmatched = true;
            log.Error($"Machine '{machineTag}': Couldn't fine feature reel tag for {freeSpins} free spins; the first feature reels are used");
        }

        return m_featureReels[0].fetuareReelsTag;
    }

    /// <summary>
    /// In every visible column from the second on with two or more wilds, all its wilds take one
    /// name drawn from the pool and a record each; wins and lines stay as evaluated. Without a
    /// pool the wilds stay wild (logged once).
    /// </summary>
    public void changeWildsToNormals(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var columns = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        for (var column = 1; column < columns.Length; column++)
        {
            var cells = columns[column];
            if (getNumOfWildsInColumn(cells) < 2)
            {
                continue;
            }

            if (symbolsPool is not { Count: > 0 } pool)
            {
                if (!loggedNoPool)
                {
                    loggedNoPool = true;
                    log.Error($"Machine '{machineTag}': no feature reels pool was chosen for this series; its wilds stay wild");
                }

                return;
            }

            var name = pool[random.Next(0, pool.Count)];
            var symbol = (int)Enum.Parse<OddsData.SYMBOLS>(name, ignoreCase: false);
            foreach (var cell in cells)
            {
                if (cell is null || !string.Equals(cell.itemIdentifier, WILD, StringComparison.Ordinal))
                {
                    continue;
                }

                cell.itemIdentifier = name;
                cell.symbolIdentifier = symbol;
                cell.AddSideExperienceData(new ConstReelsChangedDuringFreeSpinsSymbolData(cell));
            }
        }
    }

    /// <summary>The cells of <paramref name="cells"/> named "WILD".</summary>
    public static int getNumOfWildsInColumn(IEnumerable<ResultSymbolData?> cells) =>
        cells?.Count(c => c is not null && string.Equals(c.itemIdentifier, WILD, StringComparison.Ordinal)) ?? 0;

    // The entry with a pool of symbol names only; each other name is logged and left out.
    private FeatureReels Checked(FeatureReels entry)
    {
        var pool = new List<string>();
        foreach (var name in entry.symbolsToWild ?? [])
        {
            if (Enum.TryParse<OddsData.SYMBOLS>(name, ignoreCase: false, out var kind) && Enum.IsDefined(kind) && !int.TryParse(name, out _))
            {
                pool.Add(name);
            }
            else
            {
                log.Error($"Machine '{machineTag}': feature reels '{entry.fetuareReelsTag}' name '{name}' in their pool, which is no symbol; it is left out");
            }
        }

        return new FeatureReels { fetuareReelsTag = entry.fetuareReelsTag, freeSpins = entry.freeSpins, symbolsToWild = pool };
    }
}
