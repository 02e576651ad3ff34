namespace Frelvik.Sim;

/// <summary>The totals of one or more simulated streams; amounts in coins.</summary>
public sealed class SimFigures
{
    public long Spins { get; set; }

    public long PaidSpins { get; set; }

    public long FreeSpins { get; set; }

    public long Hits { get; set; }

    public long FreeSpinTriggers { get; set; }

    public long BonusTriggers { get; set; }

    /// <summary>Paid spins that opened a round of free spins.</summary>
    public long FreeSpinRounds { get; set; }

    /// <summary>Free spins whose collect bar (wild chess) reached its amount.</summary>
    public long CollectBarFills { get; set; }

    /// <summary>Rounds of free spins in which a collect bar filled at least once.</summary>
    public long RoundsWithBarFill { get; set; }

    public long Staked { get; set; }

    public long LineWins { get; set; }

    public long ScatterWins { get; set; }

    public long BonusWins { get; set; }

    public long JackpotWins { get; set; }

    public long SackWins { get; set; }

    public long FeatureWins { get; set; }

    public long LevelUpAmounts { get; set; }

    /// <summary>Coins the magical chest and the money train paid straight into the balance (outside the spins' wins).</summary>
    public long RareRewardCoins { get; set; }

    /// <summary>Premium coins (gems) the chest and the train paid.</summary>
    public long RareRewardGems { get; set; }

    /// <summary>Spins on which the chest or the train paid.</summary>
    public long RareRewardSpins { get; set; }

    /// <summary>Premium coins caught from premium flying sacks.</summary>
    public long PremiumSackWins { get; set; }

    public long StartPremium { get; set; }

    public long EndPremium { get; set; }

    public long LargestWin { get; set; }

    public int LevelReached { get; set; }

    public long StartBalance { get; set; }

    public long EndBalance { get; set; }

    public List<int> OddsPolledAt { get; } = [];

    /// <summary>On a machine with additional odds tables, per spin of the first stream the additional table it played ("" for none); empty on the others.</summary>
    public List<string> OddsTablesPlayed { get; } = [];

    /// <summary>By feature data type, the spins whose grid carries a cell record of that type (the features that marked cells).</summary>
    public Dictionary<string, long> MarkedSpins { get; } = [];

    public long Won => LineWins + ScatterWins + BonusWins + JackpotWins + SackWins + FeatureWins;

    /// <summary>Whether the end balance is the start less the stakes plus every amount credited.</summary>
    public bool BalanceConserved => EndBalance == StartBalance - Staked + Won + LevelUpAmounts + RareRewardCoins && EndPremium == StartPremium + PremiumSackWins + RareRewardGems;

    public void Add(SimFigures other)
    {
        Spins += other.Spins;
        PaidSpins += other.PaidSpins;
        FreeSpins += other.FreeSpins;
        Hits += other.Hits;
        FreeSpinTriggers += other.FreeSpinTriggers;
        BonusTriggers += other.BonusTriggers;
        FreeSpinRounds += other.FreeSpinRounds;
        CollectBarFills += other.CollectBarFills;
        RoundsWithBarFill += other.RoundsWithBarFill;
        Staked += other.Staked;
        LineWins += other.LineWins;
        ScatterWins += other.ScatterWins;
        BonusWins += other.BonusWins;
        JackpotWins += other.JackpotWins;
        SackWins += other.SackWins;
        FeatureWins += other.FeatureWins;
        LevelUpAmounts += other.LevelUpAmounts;
        RareRewardCoins += other.RareRewardCoins;
        RareRewardGems += other.RareRewardGems;
        RareRewardSpins += other.RareRewardSpins;
        PremiumSackWins += other.PremiumSackWins;
        StartPremium += other.StartPremium;
        EndPremium += other.EndPremium;
        LargestWin = Math.Max(LargestWin, other.LargestWin);
        LevelReached = Math.Max(LevelReached, other.LevelReached);
        StartBalance += other.StartBalance;
        EndBalance += other.EndBalance;
        foreach (var (kind, spins) in other.MarkedSpins)
        {
            MarkedSpins[kind] = MarkedSpins.GetValueOrDefault(kind) + spins;
        }
    }
}
