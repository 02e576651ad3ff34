/*
 * Runs whole spins through the spin service and checks the player's balances against what the
 * grid's records say was paid. ChanceOne makes chest and train come at every spin, so no test
 * waits for luck, and Paid adds up their coins and gems. The balances are read before a spin and
 * compared after it, with stake, win and side rewards as separate terms. The last test does the
 * same over a store that fails at a chosen write, then opens a second rig on that store to see
 * what was kept.
 */
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.BoardGames.ChestAndTrain;

/// <summary>
/// The chest and the train on a real spin service: every spin of a chance-1 definition pays both
/// straight into the balances, outside the spin's win, once a spin (also over a cascade's steps);
/// the director raises each record once, before the lines; a spin killed at any write moves nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RareRewardSpinTests
{
    /// <summary>
    /// The bet handed to the service; the amount taken from the balance is what StakeOf makes of it
    /// and the number of lines.
    /// </summary>
    private const long Bet = 10;

    /// <summary>
    /// The chest is fixed to coins with gems and the train to gems, so a test can tell the two
    /// records apart by their kinds. A gem is worth only 20 coins so that the bet covers at least
    /// one: a bet below the gem's value would turn the reward into coins.
    /// </summary>
    internal static void ChanceOne(MachineSettings settings)
    {
        var features = settings.data.sideExperiencesConfiguration;
        features.magicalChestSideExperienceConfiguration.HasMagicalChestSideExperience = true;
        features.magicalChestSideExperienceConfiguration.OddsToGetMagicalChest = 1;
        features.magicalChestSideExperienceConfiguration.RewardTypeOdds = [new(eRareRewardType.COINS, 0), new(eRareRewardType.GEMS, 0), new(eRareRewardType.COINS_AND_GEMS, 1)];
        features.moneyTrainSideExperienceConfiguration.HasMoneyTrainSideExperience = true;
        features.moneyTrainSideExperienceConfiguration.OddsToGetMoneyTrain = 1;
        features.moneyTrainSideExperienceConfiguration.RewardTypeOdds = [new(eRareRewardType.COINS, 0), new(eRareRewardType.GEMS, 1)];
        settings.data.premiumCoinConfigurations.PremiumCoinValueInCoins = 20;
    }

    /// <summary>
    /// Sums over the records of both features through their common interface; a grid without such
    /// records gives (0, 0).
    /// </summary>
    private static (long Coins, long Gems) Paid(ResultSet grid)
    {
        long coins = 0;
        long gems = 0;
        foreach (var record in grid.GetSideExperiencesResultData().OfType<IRareRewardResultData>())
        {
            coins += record.Rewards.Where(r => r.Type == RareRewardSideExperience.eRewardType.COINS).Sum(r => r.Amount);
            gems += record.Rewards.Where(r => r.Type == RareRewardSideExperience.eRewardType.GEMS).Sum(r => r.Amount);
        }

        return (coins, gems);
    }

    [Fact]
    public void Every_spin_of_a_chance_one_machine_pays_chest_and_train_into_the_balances_and_not_into_its_win()
    {
        using var rig = new SpinRig(balance: 10_000_000, configure: ChanceOne);
        rig.Start();
        var stake = rig.Service.StakeOf(Bet, rig.Settings.NUMBER_OF_LINES);
        for (var spin = 0; spin < 40; spin++)
        {
            var (coins, gems) = (rig.Player.getBalance(), rig.Player.getPremiumBalance());
            // Has to be asked before the spin, which can change the answer. A follow-up spin takes
            // no stake, so the sum below leaves it out.
            var paidSpin = rig.Service.hasFollowUpSpin() == FOLLOW_UP_SPIN_TYPE.NONE;
            var result = rig.Spin(Bet);

            var records = result.resultSet.GetSideExperiencesResultData().OfType<IRareRewardResultData>().ToList();
            Assert.Equal(2, records.Count);
            Assert.Equal("COINS GEMS | GEMS", string.Join(" | ", records.Select(r => string.Join(" ", r.Rewards.Select(w => w.Type)))));
            var (chestAndTrainCoins, chestAndTrainGems) = Paid(result.resultSet);
            Assert.True(chestAndTrainCoins > 0 && chestAndTrainGems > 0);
            Assert.Equal(coins - (paidSpin ? stake : 0) + result.winAmount + chestAndTrainCoins, rig.Player.getBalance());
            Assert.Equal(gems + chestAndTrainGems, rig.Player.getPremiumBalance());
            // Had the rewards been counted in the spin's side wins as well, this would not be 0.
            Assert.Equal(0, result.sideExperincesWins);
            rig.EndSpin(result);
        }
    }

    [Fact]
    public void A_cascading_machine_pays_chest_and_train_once_a_chain_though_its_service_asks_at_every_step()
    {
        using var rig = new CascadeRig(balance: 10_000_000, configure: ChanceOne);
        rig.Start();
        var longest = 0;
        for (var chain = 0; chain < 30; chain++)
        {
            var (coins, gems) = (rig.Player.getBalance(), rig.Player.getPremiumBalance());
            var stake = rig.Service.hasFollowUpSpin() == FOLLOW_UP_SPIN_TYPE.NONE ? rig.Service.StakeOf(Bet, rig.Settings.NUMBER_OF_LINES) : 0;
            var first = rig.Spin(Bet);
            // Taken from the first step alone: if a later step paid again, the balances below
            // would come out higher than the sum.
            var (chainCoins, chainGems) = Paid(first.resultSet);
            var steps = new List<CascadingSpinResult> { first };
            while (rig.Service.isInCascade)
            {
                steps.Add(rig.Spin(Bet));
            }

            longest = Math.Max(longest, steps.Count);
            Assert.True(chainCoins > 0 && chainGems > 0);
            // The win of the last step stands for the whole chain; adding the wins of the steps
            // before it would count them twice.
            Assert.Equal(coins - stake + steps[^1].winAmount + chainCoins, rig.Player.getBalance());
            Assert.Equal(gems + chainGems, rig.Player.getPremiumBalance());
            // A spin that has not ended after its cascade is given a bonus of 1 before the next
            // chain. This follows the checks, and the next pass reads the balances afresh, so the
            // added amount upsets neither.
            if (rig.Service.LastSpinResult is { } last && !rig.Service.didSpinEnd())
            {
                rig.Service.addBonusToSpinResult(1);
            }
        }

        // Without a chain of two or more steps, the test would say nothing about paying once over
        // several steps.
        Assert.True(longest > 1, "no chain had a second step");
    }

    [Fact]
    public void The_director_raises_a_record_with_rewards_once_before_the_lines_with_the_spins_side_win_total()
    {
        using var rig = new SpinRig(balance: 10_000_000, configure: ChanceOne);
        rig.Start();
        var result = rig.Spin(Bet);
        // Set by hand to a number that differs from the spin's own 0, to show that the win's
        // amount is read from the result and not from the rewards.
        result.sideExperincesWins = 321;
        var chest = new MagicalChestSideExperienceDirector();
        var train = new MoneyTrainSideExperienceDirector();

        var win = Assert.IsType<MagicalChestSideExperienceWin>(chest.getExperienceWinBeforeLineDisplay(result));
        Assert.Equal((321L, SIDE_WIN_TYPE.MAGICAL_CHEST_WIN, SideExperienceWinPosition.BEFORE_LINE_DISPLAY), (win.getWinAmount(), win.getSideWinType(), win.sideExperienceWinPosition));
        // The director remembers that it has raised this record; asking again for the same result
        // gives null. The train's win comes from its own director and is still to be had.
        Assert.Null(chest.getExperienceWinBeforeLineDisplay(result));
        Assert.Null(chest.getExperienceWinAfterLines(result));
        Assert.Equal(SIDE_WIN_TYPE.MONEY_TRAIN_WIN, Assert.IsType<MoneyTrainSideExperienceWin>(train.getExperienceWinBeforeLineDisplay(result)).getSideWinType());

        rig.EndSpin(result);
        // A hit is now one in about 2.1 billion. The spin still stores a chest record, but with no
        // rewards, and the director raises nothing for it.
        rig.Settings.data.sideExperiencesConfiguration.magicalChestSideExperienceConfiguration.OddsToGetMagicalChest = int.MaxValue;
        var empty = rig.Spin(Bet);
        Assert.Empty(empty.resultSet.GetSideExperiencesResultData().OfType<MagicalChestSideExperienceResultData>().Single().Rewards);
        Assert.Null(chest.getExperienceWinBeforeLineDisplay(empty));
    }

    [Fact]
    public void A_spin_killed_at_any_write_keeps_neither_its_stake_nor_its_chest_and_train()
    {
        // Shared by the rigs of all passes, so what one spin has saved is what the next rig starts
        // from.
        var store = new CrashingStore(new MemorySettingsStore());
        var crashes = 0;
        // Fails the first write of a spin, then the second, and so on, until a spin has fewer
        // writes than the number set and gets through. With three writes, passes 1 to 3 crash and
        // pass 4 ends the loop.
        for (var write = 1; ; write++)
        {
            (long, long) before;
            (long, long)? expected = null;
            using (var rig = new SpinRig(balance: 10_000_000, configure: ChanceOne, store: store))
            {
                rig.Start();
                before = (rig.Player.getBalance(), rig.Player.getPremiumBalance());
                // Set after Start and after the balances are read, so that the count begins with
                // the spin's own writes.
                store.CrashAt(write);
                try
                {
                    var result = rig.Spin(Bet);
                    var (coins, gems) = Paid(result.resultSet);
                    // Reached when the spin did not throw, so expected stays null after a crash.
                    expected = (before.Item1 - rig.Service.StakeOf(Bet, rig.Settings.NUMBER_OF_LINES) + result.winAmount + coins, before.Item2 + gems);
                }
                catch (IOException)
                {
                    crashes++;
                    // The balances in memory must be back at their old values too, not only the
                    // stored ones.
                    Assert.Equal(before, (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
                }
                finally
                {
                    // Switched off on both paths before the rig is disposed and the store is read
                    // again, so neither can hit the planned failure.
                    store.CrashAt(0);
                }
            }

            using var reread = new SpinRig(balance: 10_000_000, store: store);
            // After a crash the stored balances must equal those before the spin; after a full
            // spin they must hold stake, win, coins and gems together.
            Assert.Equal(expected ?? before, (reread.Player.getBalance(), reread.Player.getPremiumBalance()));
            if (expected is not null)
            {
                break;
            }
        }

        // Guards against a spin that writes nothing, for which the loop would end on its first
        // pass without testing a crash.
        Assert.True(crashes > 0);
    }
}
