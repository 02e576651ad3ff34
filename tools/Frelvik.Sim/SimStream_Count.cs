using System.Runtime.CompilerServices;
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Sim;

public sealed partial class SimStream
{
    /// <summary>What the steps of one spin (one cascade chain, or one plain spin) won, by kind.</summary>
    private sealed class Chain
    {
        public long Lines;
        public long Features;
        public long Jackpot;
        public long Sacks;
        public long SacksBeforeTheEnd;
        public long Bonuses;
        public long LastWin;
        public bool FreeSpinsTriggered;
        public int BarFills;
        public long RareCoins;
        public long RareGems;
        public IRareRewardResultData? ChestCounted;
        public IRareRewardResultData? TrainCounted;

        public void Reset()
        {
            Lines = Features = Jackpot = Sacks = SacksBeforeTheEnd = Bonuses = LastWin = 0;
            FreeSpinsTriggered = false;
            BarFills = 0;
            RareCoins = RareGems = 0;
            ChestCounted = TrainCounted = null;
        }
    }

    // The round of free spins the last paid spin opened, and whether its bar has filled yet.
    private bool inRound;
    private bool roundFilled;

    // One tally, reset at every spin, so the harness allocates nothing per spin either.
    private readonly Chain chain = new();

    private readonly HashSet<SideExperienceDataType> marks = [];

    /// <summary>Tallies one step by kind of win, then hands back its sack and bonus and applies its level-up, as the machine screen does after showing it.</summary>
    private void Step(SpinResultBase result, Chain chain)
    {
        // A grid whose drawn cells nobody read carries no records (and is not made into cells here).
        if (!result.resultSet.actualSymbolsArray.CellsUnread)
        {
            CountMarks(result);
        }

        chain.Lines += result.lineWinAmount;
        chain.Features += result.sideExperincesWins;
        chain.Jackpot += result.jackpotWin;
        chain.LastWin = result.winAmount;
        chain.FreeSpinsTriggered |= result.hasScatter;
        var records = result.resultSet.sideExperiencesResultData;
        if (records.Count > 0)
        {
            // Most steps carry no feature records: neither pass is entered then.
            chain.BarFills += BarFills(records);
            CountRareRewards(records, chain);
        }

        var goesOn = cascade?.isInCascade == true;
        if (result.sackWinType is SackWinType.SMALL or SackWinType.BIG)
        {
            var sack = result.flyingSackWinAmount;
            service.addFlyingSackToSpinResult(true, sack);
            chain.Sacks += sack;

            // A sack caught before a chain's last step is part of the total that step reports.
            chain.SacksBeforeTheEnd += goesOn ? sack : 0;
        }
        else if (result.sackWinType == SackWinType.PREMIUM)
        {
            service.addFlyingSackToSpinResult(true, result.flyingSackPremiumAmount);
            figures.PremiumSackWins += result.flyingSackPremiumAmount;
        }

        if (result.hasBonus)
        {
            figures.BonusTriggers++;
            service.addBonusToSpinResult(result.bonusResult?.bonusScore ?? 0);
            chain.Bonuses += result.bonusResult?.bonusWin ?? 0;
        }

        if (result.hasScatter)
        {
            SettleScatter(result.freeSpins);
        }

        if (result.hasLevelUp)
        {
            player.levelUp();
            player.addBalance(result.levelUpAmount);
            figures.LevelUpAmounts += result.levelUpAmount;
        }
    }

    /// <summary>Counts one spin: its stake, its wins by kind, and whether it hit.</summary>
    private void Count(Chain chain, bool followUp, long stake)
    {
        figures.Spins++;
        figures.Staked += stake;
        if (followUp)
        {
            figures.FreeSpins++;
        }
        else
        {
            figures.PaidSpins++;
        }

        var won = chain.LastWin - chain.SacksBeforeTheEnd;
        figures.LineWins += chain.Lines;
        figures.JackpotWins += chain.Jackpot;
        figures.FeatureWins += chain.Features;
        figures.ScatterWins += won - chain.Lines - chain.Jackpot - chain.Features;
        figures.SackWins += chain.Sacks;
        figures.BonusWins += chain.Bonuses;
        figures.FreeSpinTriggers += chain.FreeSpinsTriggered ? 1 : 0;
        figures.RareRewardCoins += chain.RareCoins;
        figures.RareRewardGems += chain.RareGems;
        figures.RareRewardSpins += chain.RareCoins + chain.RareGems > 0 ? 1 : 0;
        CountRound(chain, followUp);
        var total = won + chain.Sacks + chain.Bonuses;
        figures.Hits += total > 0 ? 1 : 0;
        figures.LargestWin = Math.Max(figures.LargestWin, total);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void CountRound(Chain chain, bool followUp)
    {
        if (!followUp)
        {
            inRound = chain.FreeSpinsTriggered;
            roundFilled = false;
            figures.FreeSpinRounds += inRound ? 1 : 0;
        }

        figures.CollectBarFills += chain.BarFills;
        if (inRound && chain.BarFills > 0 && !roundFilled)
        {
            roundFilled = true;
            figures.RoundsWithBarFill++;
        }
    }

    // The collect bars the step filled in free spins. A plain loop over the list: the harness
    // allocates nothing per spin, so the benchmark measures the spin alone.
    private static int BarFills(List<ISideExperienceResultData> records)
    {
        var fills = 0;
        foreach (var record in records)
        {
            if (record is SpecialPathSideExperienceResultData r && r.IsInFreeSpins && r.AmountSpecialSymbolsToCollect > 0
                && r.SpecialSymbolsCollectedAmount >= r.AmountSpecialSymbolsToCollect)
            {
                fills++;
            }
        }

        return fills;
    }

    // What the chest and the train paid into the balances: each record once a chain (a cascade's
    // later steps carry the first step's record on).
    private static void CountRareRewards(List<ISideExperienceResultData> records, Chain chain)
    {
        foreach (var record in records)
        {
            if (record is not IRareRewardResultData rare || ReferenceEquals(rare, chain.ChestCounted) || ReferenceEquals(rare, chain.TrainCounted))
            {
                continue;
            }

            if (rare is MagicalChestSideExperienceResultData)
            {
                chain.ChestCounted = rare;
            }
            else
            {
                chain.TrainCounted = rare;
            }

            foreach (var reward in rare.Rewards)
            {
                if (reward.Type == RareRewardSideExperience.eRewardType.COINS)
                {
                    chain.RareCoins += reward.Amount;
                }
                else
                {
                    chain.RareGems += reward.Amount;
                }
            }
        }
    }

    // The kinds of feature records on the step's cells, each counted once per step.
    private void CountMarks(SpinResultBase result)
    {
        if (marks.Count > 0)
        {
            marks.Clear();
        }

        // Cell by cell: the grid's arrays are not handed out, so its next refill need not check them.
        var grid = result.resultSet.actualSymbolsArray;
        for (var reel = 0; reel < grid.ReelCount; reel++)
        {
            for (var row = 0; row < grid.ReelLength(reel); row++)
            {
                if (grid.CellAt(reel, row) is { sideExperiences.Count: > 0 } marked)
                {
                    foreach (var record in marked.sideExperiences)
                    {
                        marks.Add(record.type);
                    }
                }
            }
        }

        foreach (var kind in marks)
        {
            var name = kind.ToString();
            figures.MarkedSpins[name] = figures.MarkedSpins.GetValueOrDefault(name) + 1;
        }
    }
}
