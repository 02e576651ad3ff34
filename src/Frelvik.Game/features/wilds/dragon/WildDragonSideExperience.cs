using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>
/// The wild dragon: on a rare spin it fires before the spin is evaluated and each ordinary cell
/// (NORMAL_1 to NORMAL_8) turns wild at its replace chance. On a spin without it, the build-up may
/// show instead: the dragon passes over one wild already on the grid, shown first as a drawn
/// ordinary symbol, and the spin's wins stay as they are. A spin has the one or the other, never
/// both. Each comes is reported as "WILD_DRAGON"; nothing is stored.
/// </summary>
public sealed class WildDragonSideExperience : SideExperienceAbstract
{
    public const string WILD_DRAGON_EVENT = "WILD_DRAGON";
    public const string NUMBER_OF_WILDS = "numberOfWilds";
    public const string PHASE = "phase";

    private readonly IRandomSource random;
    private readonly IAnalytics? analytics;
    private readonly List<string> _possibleSymbolsToReplace =
        ["NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "NORMAL_5", "NORMAL_6", "NORMAL_7", "NORMAL_8"];

    public WildDragonSideExperience(MachineSettings settings, IRandomSource random, EngineLog log, IAnalytics? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        this.settings = settings;
        this.random = random;
        this.analytics = analytics;
        odds = new WildDragonSideExperienceOdds(settings.data?.sideExperiencesConfiguration?.wildDragonValues, log);
        Reset();
    }

    /// <summary>Whether the dragon has fired in the spin being made.</summary>
    public enum State
    {
        Buildup = 0,
        Completed = 1,
    }

    public MachineSettings settings { get; }

    public WildDragonSideExperienceOdds odds { get; }

    public long _spinCount { get; private set; }

    public State _currState { get; private set; }

    /// <summary>The cells the dragon may turn, in draw order.</summary>
    public IReadOnlyList<string> possibleSymbolsToReplace => _possibleSymbolsToReplace;

    public override bool canCompleteExperience() => _currState == State.Completed;

    public override bool canCompleteExperienceInCascade() => false;

    public override void Reset() => _currState = State.Buildup;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => odds;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        _spinCount = spinCount;
        if ((odds.DisableDuringStickyWilds && stickyWilds) || _currState == State.Completed)
        {
            return;
        }

        var replaceOdds = inFreeSpins ? odds.FreeSpinSymbolReplaceOdds : odds.SymbolReplaceOdds;
        var startOdds = inFreeSpins ? odds.FreeSpinExperienceDisplayOdds : odds.ExperienceDisplayOdds;
        if (!(startOdds > random.Range(0f, 1f)))
        {
            return;
        }

        _currState = State.Completed;
        resultSet.AddSideExperienceResultData(new WildDragonSideExperienceResultData(true));
        var wilds = 0;
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions())
        {
            if (cell is null || !_possibleSymbolsToReplace.Contains(cell.itemIdentifier) || random.Range(0f, 1f) > replaceOdds)
            {
                continue;
            }

            var record = new WildDragonSideExperienceSymbolData(cell.itemIdentifier, cell.symbolIdentifier);
            cell.itemIdentifier = nameof(OddsData.SYMBOLS.WILD);
            cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
            cell.AddSideExperienceData(record);
            wilds++;
        }

        Report(wilds, nameof(State.Completed));
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (stickyWilds || _currState != State.Buildup || !(random.Range(0f, 1f) < odds.BuildupDisplayOdds))
        {
            return;
        }

        var wilds = resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions()
            .Where(c => c is not null && string.Equals(c.itemIdentifier, nameof(OddsData.SYMBOLS.WILD), StringComparison.Ordinal))
            .Select(c => c!)
            .ToList();
        if (wilds.Count == 0)
        {
            return;
        }

        var face = _possibleSymbolsToReplace[random.Next(0, _possibleSymbolsToReplace.Count)];
        var cell = wilds[random.Next(0, wilds.Count)];
        cell.AddSideExperienceData(new WildDragonSideExperienceSymbolData(face, (int)Enum.Parse<OddsData.SYMBOLS>(face)));
        resultSet.AddSideExperienceResultData(new WildDragonSideExperienceResultData(false));
        Report(1, nameof(State.Buildup));
    }

    private void Report(int wilds, string phase) =>
        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(
            WILD_DRAGON_EVENT, [new(NUMBER_OF_WILDS, wilds.ToString(CultureInfo.InvariantCulture)), new(PHASE, phase)]);
}
