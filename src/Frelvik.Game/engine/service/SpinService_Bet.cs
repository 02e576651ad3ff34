using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    /// <summary>The stake of <paramref name="bet"/> in the machine's currency, with the feature tax on coin machines.</summary>
    public long StakeOf(long bet, int lines) => SpinRules.StakeOf(m_currencyType, machineSettings.FEATURE_TAX_PERCENTAGE, bet, lines);

    private bool CanAfford(long bet, int lines) => StakeOf(bet, lines) <= SpinRules.BalanceOf(player!, m_currencyType);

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
        foreach (var feature in sideExperiences)
        {
            if (!feature.DoesResultSetMeetTheConditions(ref resultSet))
            {
                return false;
            }
        }

        return true;
    }
}
