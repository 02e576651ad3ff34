using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>
/// The genie: a rare rescue of a losing spin. On a spin that would pay nothing and shows no wild,
/// at a small chance and only once its cool-down has passed since the machine visit began or the
/// genie last came, it turns four or five random ordinary cells into wilds before the spin is
/// evaluated, so the spin can still win. Wild, scatter, bonus, mystery-box and jackpot cells are
/// never turned; picking one costs no wild. With too few ordinary cells it stops with the wilds
/// placed so far. Nothing is stored: the cool-down starts again with every visit.
/// </summary>
public sealed class GenieSideExperience : SideExperienceAbstract
{
    public const string GENIE_EVENT = "GENIE_EVENT";
    public const string NUMBER_OF_WILDS = "numberOfWilds";

    private readonly SpinResultsCalcualtor m_resultCalculator;
    private readonly IRandomSource random;
    private readonly IAnalytics? analytics;
    private readonly WinThresholdConfiguration trialThresholds = new();
    private SpinResult? trialResult;

    public GenieSideExperience(SpinResultsCalcualtor resultCalculator, int numOfLines, IRandomSource random, EngineLog log, IAnalytics? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(resultCalculator);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        m_resultCalculator = resultCalculator;
        m_numOfLines = numOfLines;
        this.random = random;
        this.analytics = analytics;
        odds = new GenieSideExperienceOdds(log);
    }

    public GenieSideExperienceOdds odds { get; }

    public int m_numOfLines { get; }

    /// <summary>Spins since the genie last turned cells (or since the visit began).</summary>
    public int m_coolDownCounter { get; private set; }

    public bool canComplete { get; private set; }

    /// <summary>The cells the genie never turns.</summary>
    public IReadOnlyList<OddsData.SYMBOLS> specialSymbols { get; } =
        [OddsData.SYMBOLS.WILD, OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.MYSTERY_BOX, OddsData.SYMBOLS.JACKPOT];

    public override bool canCompleteExperience() => canComplete;

    public override bool canCompleteExperienceInCascade() => canComplete;

    public override void Reset() => canComplete = false;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => odds;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        m_coolDownCounter++;
        if (!shouldCalculateSideExperience(resultSet, stickyWilds))
        {
            return;
        }

        var wilds = random.Next(odds.minNumOfWildsToChange, odds.maxNumOfWildsToChange);
        var candidates = new List<ResultSymbolData>();
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions())
        {
            if (cell is not null)
            {
                cell.AddSideExperienceData(new GenieSideExperienceSymbolData());
                candidates.Add(cell);
            }
        }

        resultSet.AddSideExperienceResultData(new GenieSideExperienceResultData());
        var placed = 0;
        while (placed < wilds && candidates.Count > 0)
        {
            var index = random.Next(0, candidates.Count);
            var cell = candidates[index];
            candidates.RemoveAt(index);
            if (specialSymbols.Contains(cell.symbolEnum))
            {
                continue;
            }

            var former = (cell.itemIdentifier, cell.symbolIdentifier);
            cell.itemIdentifier = nameof(OddsData.SYMBOLS.WILD);
            cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
            cell.sideExperiences.OfType<GenieSideExperienceSymbolData>().First().initSymbolData(former.itemIdentifier, former.symbolIdentifier);
            placed++;
        }

        m_coolDownCounter = 0;
        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(
            GENIE_EVENT, [new(NUMBER_OF_WILDS, wilds.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
        canComplete = true;
    }

    // The eligibility tests in order; the chance is drawn on every spin, before any other test.
    private bool shouldCalculateSideExperience(ResultSet resultSet, bool stickyWilds)
    {
        if (random.Range(0f, 1f) > odds.ExperienceDisplayOdds || stickyWilds || m_coolDownCounter < odds.spinsCoolDown)
        {
            return false;
        }

        var trial = FakeSpinResultsCalcualtor.calculateInto(
            trialResult ??= new SpinResult(resultSet), m_resultCalculator, resultSet, trialThresholds, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, m_numOfLines, FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        if (trial.hasBonus || trial.hasJackpot || trial.hasScatter || trial.winAmount >= 1 || trial.sideExperincesWins >= 1)
        {
            return false;
        }

        return !resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions()
            .Any(cell => cell is not null && string.Equals(cell.itemIdentifier, nameof(OddsData.SYMBOLS.WILD), StringComparison.Ordinal));
    }
}
