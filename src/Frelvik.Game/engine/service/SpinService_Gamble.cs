using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    /// <summary>The odds kind a gamble reports.</summary>
    private const string GambleOddsType = "defult";

    /// <summary>The odds id a gamble reports.</summary>
    private const string GambleOddsId = "N/A";

    /// <summary>
    /// Double or nothing: takes <paramref name="bet"/> and wins bet × payout / odds with chance
    /// <paramref name="odds"/>. A bet above the balance is refused and logged, and nothing is taken.
    /// </summary>
    public IGambleResult gamble(float odds, long bet) => GambleAndReport(random, log, odds, bet, GambleOddsId, GambleOddsType);
}
