using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Service;

public sealed partial class SpinService
{
    /// <summary>
    /// Double or nothing: takes <paramref name="bet"/> and wins bet × payout / odds with chance
    /// <paramref name="odds"/>. A bet above the balance is refused and logged, and nothing is taken.
    /// </summary>
    public IGambleResult gamble(float odds, long bet)
    {
        var spinner = player ?? throw new InvalidOperationException("gamble before the player was set");
        var result = SpinRules.Gamble(spinner, sideExperiences, random, log, machineSettings.CONSTANT_GAMBLE_PAYOUT, odds, bet);
        if (result.bet == bet)
        {
            ReportGamble(result);
        }

        return result;
    }
}
