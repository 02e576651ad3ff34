using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    private readonly BetFigures betFigures = new();
    private int scoreLineFactor = 1;
    private float scorePremiumFactor = 1;

    /// <summary>
    /// What a spin works out from its bet, its lines and the machine's settings: the stake the
    /// balance must cover, the whole bet and the bet per line in coins, the stake with the feature
    /// tax, and the XP. A coin machine plays one bet spin after spin, so they are kept and worked
    /// out again only when the bet, the lines, the machine's currency or its tax changed (the
    /// score factors drop them when set). A premium machine's are worked out at every spin: its
    /// conversion reads the settings' premium table.
    /// </summary>
    private sealed class BetFigures
    {
        public bool Kept;
        public long Bet;
        public int Lines;
        public long TaxBits;
        public long Stake;
        public long TotalBet;
        public long BetInCoins;
        public long TotalBetWithFeatureTax;
        public long Score;
    }

    private BetFigures FiguresOf(long bet, int lines)
    {
        var figures = betFigures;
        var tax = machineSettings.FEATURE_TAX_PERCENTAGE;
        return figures.Kept && figures.Bet == bet && figures.Lines == lines && figures.TaxBits == BitConverter.DoubleToInt64Bits(tax)
            && machineSettings.CURRENCY_TYPE == CurrencyType.COINS
            ? figures
            : Figure(figures, bet, lines, tax);
    }

    private BetFigures Figure(BetFigures figures, long bet, int lines, double tax)
    {
        var (totalBet, betInCoins) = SpinRules.Bets(machineSettings, bet, lines);
        figures.Bet = bet;
        figures.Lines = lines;
        figures.TaxBits = BitConverter.DoubleToInt64Bits(tax);
        figures.Stake = SpinRules.StakeOf(m_currencyType, tax, bet, lines);
        figures.TotalBet = totalBet;
        figures.BetInCoins = betInCoins;
        figures.TotalBetWithFeatureTax = totalBet + (long)(tax * totalBet);
        figures.Score = SpinRules.ScoreOf(betInCoins, lines, scorePremiumFactor, scoreLineFactor);
        figures.Kept = machineSettings.CURRENCY_TYPE == CurrencyType.COINS;
        return figures;
    }

    /// <summary>The stake of <paramref name="bet"/> in the machine's currency, with the feature tax on coin machines.</summary>
    public long StakeOf(long bet, int lines) => SpinRules.StakeOf(m_currencyType, machineSettings.FEATURE_TAX_PERCENTAGE, bet, lines);

    /// <summary>The one feature bet change of this spin; two or more, or one the balance cannot stake, leave the bet.</summary>
    private long ChangedBet(long bet, int lines, FOLLOW_UP_SPIN_TYPE f, bool takesStake) =>
        SpinRules.ChangedBet(sideExperiences, log, bet, f, takesStake, player!, m_currencyType, machineSettings.FEATURE_TAX_PERCENTAGE, lines);

    /// <summary>One grid, or with a forced win the first winning grid of at most <see cref="MaxRedraws"/> draws.</summary>
    private ResultSet Draw(List<OddsData> odds)
    {
        var grid = DrawOwnGrid(odds);
        if (!shouldForceSpinWin)
        {
            return grid;
        }

        if (drawsFixedGrid)
        {
            shouldForceSpinWin = false;
            return grid;
        }

        for (var draws = 1; draws < MaxRedraws && !doesResultSetHasWin(grid); draws++)
        {
            grid = DrawOwnGrid(odds);
        }

        shouldForceSpinWin = false;
        return grid;
    }

    /// <summary>Redraws until every feature accepts the grid; the last of <see cref="MaxRedraws"/> new grids is used untested.</summary>
    public void generateNewResultSetUntilItMeetsWithAllTheConditions(ref ResultSet resultSet, int columns, int rows, List<OddsData> odds)
    {
        for (var draws = 0; draws < MaxRedraws && !doResultSetsMeetTheConditions(ref resultSet); draws++)
        {
            resultSet = getResultSet(columns, rows, odds);
        }
    }

    public bool doResultSetsMeetTheConditions(ref ResultSet resultSet)
    {
        var features = sideExperiences;
        for (var i = 0; i < features.Count; i++)
        {
            if (!features[i].DoesResultSetMeetTheConditions(ref resultSet))
            {
                return false;
            }
        }

        return true;
    }
}
