namespace Frelvik.Game.SpinEngine;

public sealed partial class SpinService
{
    /// <summary>
    /// Double or nothing: takes <paramref name="bet"/> and wins bet × payout / odds with chance
    /// <paramref name="odds"/>. A bet above the balance is refused and logged, and nothing is taken.
    /// </summary>
    public IGambleResult gamble(float odds, long bet)
    {
        var spinner = player ?? throw new InvalidOperationException("gamble before the player was set");
        var result = new GambleResult { bet = bet };
        if (bet > spinner.getBalance())
        {
            log.Error($"A gamble of {bet} is above the balance of {spinner.getBalance()}; refused");
            result.bet = 0;
            return result;
        }

        spinner.addBalance(-bet);
        var payout = machineSettings.CONSTANT_GAMBLE_PAYOUT;
        if (random.NextFloat() < odds)
        {
            result.winAmount = (long)(bet * (double)(payout / odds));
            spinner.addBalance(result.winAmount);
        }

        foreach (var feature in sideExperiences)
        {
            feature.onGambleEnd(result.winAmount, bet);
        }

        ReportGamble(result);
        return result;
    }
}
