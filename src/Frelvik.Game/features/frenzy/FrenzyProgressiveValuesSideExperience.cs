using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The fortune-frenzy wheel's four progressive prizes (MINI, MINOR, MAJOR, GRAND): one growing
/// amount per prize and bet per line, raised on every spin at that bet by a fixed rate of the
/// stake and stored for the whole app (every fortune-frenzy machine shares them). When the spin's
/// wheel lands on a prize, the prize's amount at the bet joins the bonus score and the entry
/// starts afresh from bet × base amount on the next spin at that bet. The growth is stored with
/// the spin; the won entry's removal is stored with the bonus payout, so a game killed in between
/// finds the prize unpaid and full.
/// </summary>
public sealed partial class FrenzyProgressiveValuesSideExperience : SideExperienceAbstract
{
    public const string PRGRESSIVE_MINI_JACKPOT = nameof(PRGRESSIVE_MINI_JACKPOT);
    public const string PRGRESSIVE_MINOR_JACKPOT = nameof(PRGRESSIVE_MINOR_JACKPOT);
    public const string PRGRESSIVE_MAJOR_JACKPOT = nameof(PRGRESSIVE_MAJOR_JACKPOT);
    public const string PRGRESSIVE_GRAND_JACKPOT = nameof(PRGRESSIVE_GRAND_JACKPOT);

    private readonly EngineLog log;

    // A prize was taken out of the maps this spin; the store learns it with the bonus payout.
    private bool removalPending;

    public FrenzyProgressiveValuesSideExperience(int numberOfLines, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        m_NumberOfLines = numberOfLines;
        MiniIncrecmentRate = 0.0048f;
        MinorIncrecmentRate = 0.0025f;
        MajorIncrecmentRate = 0.0017f;
        GrandIncrecmentRate = 0.001f;
        MiniBaseAmount = 400;
        MinorBaseAmount = 4_000;
        MajorBaseAmount = 40_000;
        GrandBaseAmount = 400_000;
        loadProgressiveAmount(PRGRESSIVE_MINI_JACKPOT, MiniJackpotBetIncrecmentAmountDict);
        loadProgressiveAmount(PRGRESSIVE_MINOR_JACKPOT, MinorJackpotBetIncrecmentAmountDict);
        loadProgressiveAmount(PRGRESSIVE_MAJOR_JACKPOT, MajorJackpotBetIncrecmentAmountDict);
        loadProgressiveAmount(PRGRESSIVE_GRAND_JACKPOT, GrandJackpotBetIncrecmentAmountDict);
    }

    public float MiniIncrecmentRate { get; }

    public float MinorIncrecmentRate { get; }

    public float MajorIncrecmentRate { get; }

    public float GrandIncrecmentRate { get; }

    public long MiniBaseAmount { get; }

    public long MinorBaseAmount { get; }

    public long MajorBaseAmount { get; }

    public long GrandBaseAmount { get; }

    /// <summary>The mini prize by bet per line.</summary>
    public Dictionary<long, double> MiniJackpotBetIncrecmentAmountDict { get; } = [];

    public Dictionary<long, double> MinorJackpotBetIncrecmentAmountDict { get; } = [];

    public Dictionary<long, double> MajorJackpotBetIncrecmentAmountDict { get; } = [];

    public Dictionary<long, double> GrandJackpotBetIncrecmentAmountDict { get; } = [];

    public int m_NumberOfLines { get; }

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    /// <summary>The four live maps and their base amounts, for the counters' first display.</summary>
    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        resultSet.AddSideExperienceResultData(new FrenzyProgressiveValuesResultData(
            MiniJackpotBetIncrecmentAmountDict,
            MinorJackpotBetIncrecmentAmountDict,
            MajorJackpotBetIncrecmentAmountDict,
            GrandJackpotBetIncrecmentAmountDict,
            SideExperienceWinPosition.AT_SPIN_START)
        {
            MiniJackpotBaseAmount = MiniBaseAmount,
            MinorJackpotBaseAmount = MinorBaseAmount,
            MajorJackpotBaseAmount = MajorBaseAmount,
            GrandJackpotBaseAmount = GrandBaseAmount,
        });
    }

    /// <summary>Grows the prizes at the spin's bet, hands the values on to the counters and pays a prize the wheel landed on.</summary>
    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var betPerLine = m_NumberOfLines > 0 ? totalBet / m_NumberOfLines : 0;
        increaseProgressiveValues(totalBetWithFeatureTax, betPerLine);
        resultSet.AddSideExperienceResultData(new FrenzyProgressiveValuesResultData(
            new(MiniJackpotBetIncrecmentAmountDict),
            new(MinorJackpotBetIncrecmentAmountDict),
            new(MajorJackpotBetIncrecmentAmountDict),
            new(GrandJackpotBetIncrecmentAmountDict),
            SideExperienceWinPosition.AT_SPIN_START));
        resultSet.AddSideExperienceResultData(new FrenzyProgressiveValuesResultData(
            MiniJackpotBetIncrecmentAmountDict,
            MinorJackpotBetIncrecmentAmountDict,
            MajorJackpotBetIncrecmentAmountDict,
            GrandJackpotBetIncrecmentAmountDict,
            SideExperienceWinPosition.AFTER_BONUS_DISPLAY));
        PayWheelPrize(resultSet.BonusResult, betPerLine);
    }

    /// <summary>The bonus payout's commit: a prize taken out this spin is stored as taken.</summary>
    public override void OnAddBonusToSpinResult(ISpinResult spinresult)
    {
        if (!removalPending)
        {
            return;
        }

        removalPending = false;
        SaveAll();
    }

    /// <summary>Raises each prize at <paramref name="BetPerLine"/> by its rate of <paramref name="bet"/>; a bet never played starts at bet × base amount. All four are stored.</summary>
    public void increaseProgressiveValues(long bet, long BetPerLine)
    {
        Grow(MiniJackpotBetIncrecmentAmountDict, MiniIncrecmentRate, MiniBaseAmount, bet, BetPerLine);
        Grow(MinorJackpotBetIncrecmentAmountDict, MinorIncrecmentRate, MinorBaseAmount, bet, BetPerLine);
        Grow(MajorJackpotBetIncrecmentAmountDict, MajorIncrecmentRate, MajorBaseAmount, bet, BetPerLine);
        Grow(GrandJackpotBetIncrecmentAmountDict, GrandIncrecmentRate, GrandBaseAmount, bet, BetPerLine);

        // The growth alone goes into the spin's commit: a prize taken by this spin's wheel is
        // still in the store until its bonus is paid.
        removalPending = false;
        SaveAll();
    }

    private static void Grow(Dictionary<long, double> amounts, float rate, long baseAmount, long bet, long betPerLine)
    {
        var increment = rate * (float)bet;
        if (amounts.TryGetValue(betPerLine, out var amount))
        {
            amounts[betPerLine] = amount + increment;
        }
        else
        {
            amounts[betPerLine] = increment + (double)SaturatingProduct(betPerLine, baseAmount);
        }
    }

    private static long SaturatingProduct(long a, long b)
    {
        var product = (Int128)a * b;
        return product > long.MaxValue ? long.MaxValue : product < long.MinValue ? long.MinValue : (long)product;
    }

    // The first prize the wheel's chain landed on is paid at the bet: its amount joins the score
    // in bet units and becomes that wheel record's reward; the entry is taken out of the map.
    private void PayWheelPrize(BonusResult? bonus, long betPerLine)
    {
        if (bonus?.bonusResultData is not RedovadIradodBonusResultData wheel)
        {
            return;
        }

        var won = wheel.WheelResultsList.FirstOrDefault(r => IsPrize(r.BigWheelPrize?.Type));
        if (won is null)
        {
            return;
        }

        var type = won.BigWheelPrize.Type;
        var amounts = MapOf(type);
        amounts.Remove(betPerLine, out var amount);
        var prize = double.IsFinite(amount) && amount < long.MaxValue ? (long)amount : 0;
        if (prize < 1 || betPerLine < 1)
        {
            return;
        }

        bonus.bonusScore += prize / betPerLine;
        won.Reward = prize;
        removalPending = true;
    }

    private static bool IsPrize(eRedovadIradodRewardType? type) =>
        type is eRedovadIradodRewardType.MINOR or eRedovadIradodRewardType.MINI or eRedovadIradodRewardType.MAJOR or eRedovadIradodRewardType.GRAND;

    private Dictionary<long, double> MapOf(eRedovadIradodRewardType type) => type switch
    {
        eRedovadIradodRewardType.MINI => MiniJackpotBetIncrecmentAmountDict,
        eRedovadIradodRewardType.MINOR => MinorJackpotBetIncrecmentAmountDict,
        eRedovadIradodRewardType.MAJOR => MajorJackpotBetIncrecmentAmountDict,
        _ => GrandJackpotBetIncrecmentAmountDict,
    };
}
