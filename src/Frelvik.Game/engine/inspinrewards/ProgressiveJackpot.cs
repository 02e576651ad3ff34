using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.InSpinRewards;

/// <summary>
/// The progressive jackpot of one spin: the bronze, silver and gold pots of the machine, stored
/// on the player per machine. <see cref="onSpin"/> pays the spin's share of its stake into the
/// pots; the amount query reads them, and <see cref="resetWonPots"/> takes the paid pots back to
/// their starting values in the spin that pays them. Built per spin with that spin's bet per line.
/// </summary>
public sealed class ProgressiveJackpot : IJackpot
{
    private readonly ProgressiveJackpotConfiguration? m_progressiveJackpotConfiguration;
    private readonly IPlayer m_Player;
    private readonly long m_bet;
    private readonly MachineSettings m_MachineSettings;
    private readonly bool m_MultiPotProgressiveJackpot;
    private eJackpotType m_JackpotType = eJackpotType.REGULAR;

    public ProgressiveJackpot(ProgressiveJackpotConfiguration? jackpotConfiguration, IPlayer player, long bet, MachineSettings machineSettings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(log);
        m_progressiveJackpotConfiguration = jackpotConfiguration;
        m_Player = player;
        m_bet = bet;
        m_MachineSettings = machineSettings;
        m_MultiPotProgressiveJackpot = jackpotConfiguration?.multiPotProgressiveJackpot ?? false;
    }

    /// <summary>The pot chosen by the last amount query; REGULAR before one, or when nothing qualified.</summary>
    public eJackpotType JackpotType => m_JackpotType;

    public bool shouldDisplayJackpotWinScreen => true;

    private string Tag => m_MachineSettings.machineTag ?? string.Empty;

    /// <summary><paramref name="numberOfMatches"/> is the pay index (symbols − 1).</summary>
    public long getWinAmountByNumOfMatches(int numberOfMatches) => getJackpotByBet(numberOfMatches + 1);

    /// <summary>
    /// The highest pot the bet and the symbol count reach (with multi-pot, plus the lower pots),
    /// times the bet multiplier when the machine has one, kept at the 64-bit end rather than
    /// wrapping. Reads the pots, never changes them.
    /// Without pots in force, the player's plain jackpot.
    /// </summary>
    public long getJackpotByBet(int numOfMatches)
    {
        var config = m_progressiveJackpotConfiguration;
        if (config is null || !config.hasProgressiveJackpot)
        {
            return m_Player.Jackpot;
        }

        m_JackpotType = eJackpotType.REGULAR;
        long amount = 0;
        foreach (var pot in config.progressiveJackpots)
        {
            if (m_bet < pot.minimumBet || numOfMatches < pot.numOfMatches)
            {
                continue;
            }

            switch (pot.jackpotType)
            {
                case eJackpotType.GOLD when m_JackpotType <= eJackpotType.SILVER:
                    amount = m_MultiPotProgressiveJackpot ? QuickHitJackpot.AddSaturating(m_Player.getGoldJackpot(Tag), QuickHitJackpot.AddSaturating(m_Player.getSilverJackpot(Tag), m_Player.getBronzeJackpot(Tag))) : m_Player.getGoldJackpot(Tag);
                    m_JackpotType = eJackpotType.GOLD;
                    break;
                case eJackpotType.SILVER when m_JackpotType <= eJackpotType.BRONZE:
                    amount = m_MultiPotProgressiveJackpot ? QuickHitJackpot.AddSaturating(m_Player.getSilverJackpot(Tag), m_Player.getBronzeJackpot(Tag)) : m_Player.getSilverJackpot(Tag);
                    m_JackpotType = eJackpotType.SILVER;
                    break;
                case eJackpotType.BRONZE when m_JackpotType == eJackpotType.REGULAR:
                    amount = m_Player.getBronzeJackpot(Tag);
                    m_JackpotType = eJackpotType.BRONZE;
                    break;
            }
        }

        return config.hasBetMultiplier ? QuickHitJackpot.MultiplySaturating(amount, GetJackpotMultiplierByBet(m_bet, config)) : amount;
    }

    /// <summary>
    /// Takes the pots the last amount query chose back to their starting values: the won kind,
    /// and with multi-pot every kind at or below it (the ones its amount included). The spin runs
    /// it in the commit that credits the win, so a pot is paid once and never stays full after
    /// it was paid, whenever the game stops. Nothing changes when no pot was chosen.
    /// </summary>
    public void resetWonPots()
    {
        var config = m_progressiveJackpotConfiguration;
        var won = m_JackpotType;
        if (config is null || !config.hasProgressiveJackpot || won is not (eJackpotType.BRONZE or eJackpotType.SILVER or eJackpotType.GOLD))
        {
            return;
        }

        foreach (var pot in config.progressiveJackpots)
        {
            var paid = m_MultiPotProgressiveJackpot ? pot.jackpotType <= won : pot.jackpotType == won;
            if (!paid)
            {
                continue;
            }

            switch (pot.jackpotType)
            {
                case eJackpotType.GOLD:
                    m_Player.setGoldProgressiveJackpot(Tag, pot.initialJackpot);
                    break;
                case eJackpotType.SILVER:
                    m_Player.setSilverProgressiveJackpot(Tag, pot.initialJackpot);
                    break;
                case eJackpotType.BRONZE:
                    m_Player.setBronzeProgressiveJackpot(Tag, pot.initialJackpot);
                    break;
            }
        }
    }

    /// <summary>
    /// The spin's contribution: percentage × (bet × lines), truncated, split over the pots by
    /// their shares, each share floored on its own (single precision throughout).
    /// </summary>
    public void onSpin()
    {
        var config = m_progressiveJackpotConfiguration;
        if (config is null || !(config.betPercentToAllocateToJackpots > 0))
        {
            return;
        }

        var pool = (float)Math.Truncate(config.betPercentToAllocateToJackpots * (float)(m_bet * m_MachineSettings.NUMBER_OF_LINES));
        float shares = config.progressiveJackpots.Sum(p => p.betAllocationShare);
        if (shares == 0)
        {
            return;
        }

        foreach (var pot in config.progressiveJackpots)
        {
            var share = (long)MathF.Floor(pot.betAllocationShare / shares * pool);
            switch (pot.jackpotType)
            {
                case eJackpotType.GOLD:
                    m_Player.setGoldProgressiveJackpot(Tag, m_Player.getGoldJackpot(Tag) + share);
                    break;
                case eJackpotType.SILVER:
                    m_Player.setSilverProgressiveJackpot(Tag, m_Player.getSilverJackpot(Tag) + share);
                    break;
                case eJackpotType.BRONZE:
                    m_Player.setBronzeProgressiveJackpot(Tag, m_Player.getBronzeJackpot(Tag) + share);
                    break;
            }
        }
    }

    /// <summary>
    /// bet ÷ the first (gold) pot's minimum bet in integer division when the bet is above it,
    /// else 1. Without a first pot, or with one whose minimum bet is not above 0, it is 1 (the
    /// machine's check at load logs such a definition).
    /// </summary>
    public static long GetJackpotMultiplierByBet(long bet, ProgressiveJackpotConfiguration config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (config.progressiveJackpots.Count == 0)
        {
            return 1;
        }

        long minimum = config.progressiveJackpots[0].minimumBet;
        if (minimum <= 0)
        {
            return 1;
        }

        return minimum < bet ? bet / minimum : 1;
    }
}
