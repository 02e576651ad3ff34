using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>
/// The raccoon hood: four modes a raccoon plays on the reels. Before each calculation the modes are
/// walked in order (hammer, sword, arrows, wild arrows); the first that is drawn and finds the spin
/// suited changes the grid for the calculation only. After it, every changed cell gets its drawn
/// symbol back, so the wins are those of the changed grid while the records tell the display what
/// each cell turns into. The hammer instead starts a run of follow-up spins on the "HammerOdds" table.
/// </summary>
public sealed partial class RaccoonHoodSideExperience : SideExperienceAbstract
{
    public const string RACCOON_EVENT = "RACCOON";
    public const string TYPE_PARAMETER = "type";
    public const string WIN_AMOUNT_PARAMETER = "win_amount";
    public const string HAMMER_ODDS = "HammerOdds";

    /// <summary>A hammer run ends at the latest on this follow-up spin, so a table that never wins cannot hold the player in it.</summary>
    public const int MAX_HAMMER_FOLLOW_UP_SPINS = 30;

    private readonly SpinResultsCalcualtor? calculator;
    private readonly IRandomSource random;
    private readonly EngineLog? log;
    private readonly IAnalytics? analytics;

    /// <summary>The raccoon's four modes.</summary>
    public enum RaccoonExperienceType
    {
        LuckySword = 0,
        LuckyArrows = 1,
        WildLuckyArrows = 2,
        LuckyHammer = 3,
    }

    /// <summary>The side of the grid an arrow comes from.</summary>
    public enum RaccoonArrowsShot
    {
        Left = 0,
        Right = 1,
    }

    public RaccoonHoodSideExperience(RaccoonHoodConfiguration configuration, SpinResultsCalcualtor? calculator, int numberOfLines, WinThresholdConfiguration? thresholds, IRandomSource random, EngineLog? log = null, IAnalytics? analytics = null)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(random);
        m_Config = configuration;
        this.calculator = calculator;
        this.random = random;
        this.log = log;
        this.analytics = analytics;
        m_NumberOfLines = numberOfLines;
        m_WinThresholdConfiguration = thresholds ?? new WinThresholdConfiguration();
        if (configuration.luckyHammerConfiguration.hasLuckyHammerExperience)
        {
            raccconHoodExperienceList.Add(new LuckyHammerExperience(this, configuration.luckyHammerConfiguration));
        }

        if (configuration.luckySwordConfiguration.hasLuckySwordExperience)
        {
            raccconHoodExperienceList.Add(new LuckySwordExperience(this, configuration.luckySwordConfiguration));
        }

        if (configuration.luckyArrowsConfiguration.hasLuckyArrowsExperience)
        {
            raccconHoodExperienceList.Add(new LuckyArrowsExperience(this, configuration.luckyArrowsConfiguration, wild: false));
        }

        if (configuration.luckyWildArrowsConfiguration.hasLuckyWildArrowsExperience)
        {
            raccconHoodExperienceList.Add(new LuckyArrowsExperience(this, configuration.luckyWildArrowsConfiguration.luckyArrowsConfiguration ?? new(), wild: true));
        }
    }

    public RaccoonHoodConfiguration m_Config { get; }

    public RaccoonhoodSideExperienceOdds m_Odds { get; } = new();

    public int m_NumberOfLines { get; }

    public WinThresholdConfiguration m_WinThresholdConfiguration { get; }

    /// <summary>The modes in walk order, each only when its switch is on.</summary>
    public List<IRaccconHoodExperience> raccconHoodExperienceList { get; } = [];

    public override ISideExperienceOdds? getSideExperinceOddsParser() => m_Odds;

    public override bool canCompleteExperience() => raccconHoodExperienceList.Any(m => m.hasExperience);

    public override bool canCompleteExperienceInCascade() => false;

    public override bool hasFollowUpSpin() => raccconHoodExperienceList.Any(m => m.hasFollowUpSpin());

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        foreach (var mode in raccconHoodExperienceList)
        {
            if (mode.hasExperience || mode.ShouldPlayExperience())
            {
                mode.ModifyResultSetBeforeCalculation(resultSet);
                if (mode.hasExperience)
                {
                    return;
                }
            }
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        foreach (var mode in raccconHoodExperienceList.Where(m => m.hasExperience).ToList())
        {
            mode.ModifyResultSetAfterCalculation(resultSet, winAmount);
        }
    }

    private bool Chance(int percent) => random.Next(0, 100) < percent;

    /// <summary>A weighted draw over <paramref name="targets"/>; none when the list holds no positive weight.</summary>
    private WeightedSymbolOdds? Draw(List<WeightedSymbolOdds>? targets)
    {
        var entries = (targets ?? []).Where(t => t is not null && t.weight > 0).ToList();
        long total = entries.Sum(t => (long)t.weight);
        if (total < 1)
        {
            return null;
        }

        var r = random.Next(0, (int)Math.Min(total, int.MaxValue));
        long running = 0;
        foreach (var entry in entries)
        {
            running += entry.weight;
            if (r < running)
            {
                return entry;
            }
        }

        return entries[^1];
    }

    // The machine's calculation of the grid as drawn at bet 1; the spin would lose when it pays nothing and shows no bonus or scatter.
    private bool WouldLose(ResultSet resultSet)
    {
        if (calculator is null)
        {
            return false;
        }

        var trial = FakeSpinResultsCalcualtor.calculate(calculator, resultSet, m_WinThresholdConfiguration, resultSet.SackWin, 1, m_NumberOfLines, 0);
        return trial.winAmount <= 0 && !trial.hasBonus && !trial.hasScatter;
    }

    private void Report(RaccoonExperienceType type, long winAmount) =>
        (analytics ?? GameAnalytics.Reporter)?.reportEventWithStandardParameters(RACCOON_EVENT,
        [
            new(TYPE_PARAMETER, type.ToString()),
            new(WIN_AMOUNT_PARAMETER, winAmount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ]);

    private static IEnumerable<(ResultSymbolData Cell, RaccoonHoodSideExperienceSymbolData Record)> Records(ResultSet resultSet) =>
        resultSet.actualSymbolsArray.getResultSymbolsList()
            .Where(cell => cell is not null)
            .SelectMany(cell => cell!.sideExperiences.OfType<RaccoonHoodSideExperienceSymbolData>().Select(r => (cell!, r)));
}
