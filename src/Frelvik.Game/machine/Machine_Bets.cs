using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    private bool IsPremiumMachine => machineSettings?.CURRENCY_TYPE == CurrencyType.PREMIUM_COINS;

    private bool HasTierCap => balanceTierComponent != null && machineSettings?.CURRENCY_TYPE == CurrencyType.COINS && !isHighRoller;

    /// <summary>The bet per line at <see cref="currentBetIndex"/>: 1 below the ladder, its last entry past it (coins), 1 past it (premium).</summary>
    public long getBet()
    {
        if (IsPremiumMachine)
        {
            var premium = PossiblePremiumBets();
            return currentBetIndex >= 0 && currentBetIndex < premium.Count ? premium[currentBetIndex] : 1;
        }

        if (currentBetIndex < 0)
        {
            return 1;
        }

        var bets = getPossibleBetsForMachine();
        if (bets.Count == 0)
        {
            return 1;
        }

        return currentBetIndex < bets.Count ? bets[currentBetIndex] : bets[^1];
    }

    /// <summary>The active lines: the player's choice with line control, else every line of the machine.</summary>
    public int getLines() => f_isLineControlEnabled ? m_nActiveLines : machineSettings?.NUMBER_OF_LINES ?? 0;

    /// <summary>The bet on all of the machine's lines with the feature tax, as the HUD shows it.</summary>
    public long getTotalBetWithFeatureTax() => spinService?.getTotalBetWithFeatureTax(getBet()) ?? 0;

    /// <summary>The stake of a spin on the active lines: trunc(line bet × tax + line bet), computed in double precision.</summary>
    public static long StakeOf(long bet, int lines, double featureTax)
    {
        var lineBet = bet * lines;
        return (long)((lineBet * featureTax) + lineBet);
    }

    /// <summary>The coin ladder at the player's level (the whole ladder with a balance-tier component, which caps the index instead).</summary>
    public List<long> getPossibleBetsForMachine()
    {
        if (machineSettings == null)
        {
            return [];
        }

        var level = balanceTierComponent != null ? 999999999 : player?.getLevel() ?? 1;
        return machineSettings.GetPossibleBets(level, minimumBetForMachine);
    }

    /// <summary>The highest index the player may bet at.</summary>
    public int getMaximalBetIndex()
    {
        if (IsPremiumMachine)
        {
            return PossiblePremiumBets().Count - 1;
        }

        return HasTierCap ? balanceTierComponent!.getTierMaxBetIndex() : getPossibleBetsForMachine().Count - 1;
    }

    /// <summary>The lowest index a coin machine's bet buttons reach.</summary>
    public int getMinimalBetIndex()
    {
        var low = LevelComponent.getMinimumIndexbyAmount(minimumBetForMachine);
        var tiered = balanceTierComponent != null && machineSettings?.CURRENCY_TYPE == CurrencyType.COINS;
        return tiered ? Math.Max(low, balanceTierComponent!.getTierMinBetIndex()) : low;
    }

    /// <summary>
    /// The stored bet index of a coin machine brought inside what the player may bet: up to the lowest
    /// allowed index, and down to the level's (or tier's) top index, or to the lowest when that is not below the top.
    /// </summary>
    public int ClampSetUpBetIndex(int index)
    {
        var low = getMinimalBetIndex();
        if (index < low)
        {
            index = low;
        }

        var top = HasTierCap ? balanceTierComponent!.getTierMaxBetIndex() : LevelComponent.getMaxBetIndexForLevel(player?.getLevel() ?? 1);
        if (low < top)
        {
            return Math.Min(index, top);
        }

        return Math.Min(index, low);
    }

    private List<int> PossiblePremiumBets() => machineSettings?.GetPossiblePremiumBets(player?.getPremiumBalance() ?? 0) ?? [];
}
