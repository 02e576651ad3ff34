/*
 * Checks the musketeers machine as loaded content, as real spins with a fixed grid, and through
 * the load check of a hand-made machine. The spin tests put a GridScript in front of the service's
 * side experiences before Start, so that the machine's own features work on a known grid, and then
 * read the records and free spins from the finished spin. The load test passes faulty wheel
 * settings to MachineValidator.Check and tells faults that only log from those that also switch
 * the feature off.
 */
using Frelvik.Game.Features.Respins.SymbolsReward;
using Frelvik.Game.Features.Respins.RewardFromSymbol;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration;

namespace Frelvik.Game.Tests.Features.Respins.RewardFromSymbol;

/// <summary>
/// The musketeers machine as content and as spins of its own service: the musketeers' free spins
/// add to a real scatter's, seals pay the drawn wheel reward, and the load check switches off a
/// reward from symbol that has nothing to draw.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MusketeersContentTests
{
    private const string Tag = "fv_musketeers";

    [Fact]
    public void The_musketeers_machine_loads_clean_with_both_features_and_a_wheel_of_at_most_twelve_rewards()
    {
        using var log = new LogCapture();

        var features = BuiltInMachines.Load(Tag, log.Log).Settings.data.sideExperiencesConfiguration;

        Assert.Equal([], log.Errors);
        Assert.True(features.hasSymbolsRewardFreeSpinsExperience);
        Assert.Equal(["NORMAL_6", "NORMAL_7", "NORMAL_8"], features.symbolsRewardFreeSpinsConfiguration.targetSymbols);
        var collect = features.rewardFromSymbolSideExperienceConfiguration;
        Assert.True(collect.hasRewardFromSymbolSideExperience);
        // Twelve is the most rewards the load check allows on a wheel.
        Assert.InRange(collect.rewards.Length, 2, 12);
        Assert.Contains(collect.rewards, r => r.type == RewardType.FREE_SPINS);
        // A weight of 0 could not be drawn and a value of 0 would pay nothing, so the shipped
        // wheel must have neither.
        Assert.All(collect.rewards, r => Assert.True(r.weight > 0 && r.Value > 0));
    }

    /// <summary>
    /// Each group is one reel, and the digits 6, 7 and 8 are the musketeers NORMAL_6 to NORMAL_8,
    /// which count together. The first grid has 2 + 2 + 2 + 3 + 3 = 12 of them; the last has 1 + 1
    /// + 3 + 3 + 3 = 11 and just misses.
    /// </summary>
    public static TheoryData<string, int, int> Spins => new()
    {
        // grid (reels, top row first), the musketeers' free spins, their records
        // three scatters and twelve musketeers: the scatters' free spins and the musketeers' six
        { "S67 7S8 86S 678 786", 6, 1 },
        // twelve musketeers without a scatter: six free spins on a scatter spin
        { "612 718 886 678 786", 6, 1 },
        // eleven musketeers: nothing of theirs
        { "612 712 886 678 786", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Spins))]
    public void Twelve_musketeers_on_the_grid_add_six_free_spins_to_whatever_the_scatters_win(string grid, int musketeerSpins, int records)
    {
        var withScatters = grid.Contains('S', StringComparison.Ordinal);
        var scatterSpins = 0;
        if (withScatters)
        {
            // What the scatters win alone is measured on a second machine with the musketeers'
            // feature off, so the expected sum follows the machine's settings and not a number
            // written here.
            using var plain = Rig(s => s.data.sideExperiencesConfiguration.hasSymbolsRewardFreeSpinsExperience = false);
            // Inserted at index 0, the script comes ahead of the machine's own features in the
            // list, so they find the fixed grid.
            plain.Service.sideExperiences.Insert(0, new GridScript([grid.Split(' ')]));
            plain.Start();
            scatterSpins = plain.EndSpin(plain.Spin(10)).freeSpins;
            Assert.True(scatterSpins > 0);
        }

        using var rig = Rig();
        rig.Service.sideExperiences.Insert(0, new GridScript([grid.Split(' ')]));
        rig.Start();
        var result = rig.EndSpin(rig.Spin(10));

        Assert.Equal(scatterSpins + musketeerSpins, result.freeSpins);
        // Twelve musketeers make a scatter spin even on a grid without a scatter, so a record of
        // theirs is enough for the flag.
        Assert.Equal(withScatters || records > 0, result.hasScatter);
        Assert.Equal(records, result.resultSet.GetSideExperiencesResultData().OfType<SymbolsRewardFreeSpinsData>().Count());
    }

    [Fact]
    public void Three_seals_pay_the_drawn_reward_with_the_spin_and_mark_every_seal()
    {
        using var rig = Rig();
        // The 9 is the seal. It stands once each on the first, third and fifth reels, which makes
        // three.
        rig.Service.sideExperiences.Insert(0, new GridScript([["923", "451", "791", "234", "519"]]));
        rig.Start();
        var before = rig.Player.getBalance();

        var result = rig.EndSpin(rig.Spin(10));

        var reward = Assert.Single(result.resultSet.GetSideExperiencesResultData().OfType<RewardFromSymbolSideExperienceResultData>());
        Assert.Equal(10, reward.m_Bet);
        // The wheel's draw is left to chance, so the expected payment is worked out from the
        // reward drawn: a bet multiplier pays its value times the bet of 10, so a value of 5 gives
        // 50 coins, while a free-spins reward pays no coins and shows in freeSpins below.
        var coins = reward.m_Reward.type == RewardType.BET_MULTIPLIER ? 10L * reward.m_Reward.Value : 0L;
        Assert.Equal(coins, reward.m_WinAmount);
        Assert.Equal(coins, result.winAmount - result.flyingSackWinAmount);
        Assert.Equal(reward.m_Reward.type == RewardType.FREE_SPINS ? reward.m_Reward.Value : 0, result.freeSpins);
        // Counts the cells that carry a seal's record, so each of the three must have been marked.
        Assert.Equal(3, result.resultSet.actualSymbolsArray.getResultSymbolsList().Count(c => c?.sideExperiences.OfType<RewardFromSymbolSideExperienceSymbolData>().Any() == true));
        // A spin at a bet of 10 takes 500 from the balance in all, yet the multiplier applies to
        // the 10.
        Assert.Equal(before - 500 + result.winAmount, rig.Player.getBalance());
    }

    /// <summary>
    /// The last value says whether the feature stays on. It is switched off only when no reward can
    /// be drawn, because the list is empty or all weights are 0; the other faults are logged and
    /// leave it on.
    /// </summary>
    [Theory]
    [InlineData("no rewards", "the reward-from-symbol feature lists no reward that can be drawn; the feature is not created", false)]
    [InlineData("zero weights", "the reward-from-symbol feature lists no reward that can be drawn; the feature is not created", false)]
    [InlineData("negative", "the reward-from-symbol feature lists a BET_MULTIPLIER reward of -4 at weight 2; values and weights are 0 or more", true)]
    [InlineData("thirteen", "the reward-from-symbol feature lists 13 rewards; its wheel shows at most 12", true)]
    [InlineData("unknown seal", "the reward-from-symbol feature collects 'SEAL', which the heightConfiguration does not define", true)]
    public void A_reward_from_symbol_with_nothing_to_draw_is_logged_and_switched_off_and_other_faults_are_logged(string fault, string error, bool stays)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = "fv_seals";
            s.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_9", 1, 1, 1, OddsData.SYMBOLS.NORMAL_9));
            var feature = s.data.sideExperiencesConfiguration.rewardFromSymbolSideExperienceConfiguration;
            feature.hasRewardFromSymbolSideExperience = true;
            feature.minimumSymbolAppearance = 3;
            feature.symbolToCollectItemIdentifier = fault == "unknown seal" ? "SEAL" : "NORMAL_9";
            // Each fault is kept to one. The negative list still has a sound reward of 5 to draw,
            // and the unknown seal falls to the last arm with a sound wheel, so only its
            // identifier is wrong.
            feature.rewards = fault switch
            {
                "no rewards" => [],
                "zero weights" => [Reward(5, 0), Reward(8, 0)],
                "negative" => [Reward(5, 1), Reward(-4, 2)],
                "thirteen" => [.. Enumerable.Range(1, 13).Select(v => Reward(v, 1))],
                _ => [Reward(5, 1)],
            };
        });
        var log = new LogRecorder();

        MachineValidator.Check(settings, new StoredFormReader("fv_seals", log.Log));

        // The whole log is compared, so a second error for the same fault would fail the test too.
        Assert.Equal([$"Machine 'fv_seals': {error}"], log.Errors);
        Assert.Equal(stays, settings.data.sideExperiencesConfiguration.rewardFromSymbolSideExperienceConfiguration.hasRewardFromSymbolSideExperience);
    }

    private static RewardProperty Reward(int value, int weight) => new() { type = RewardType.BET_MULTIPLIER, Value = value, weight = weight };

    /// <summary>
    /// Builds a spin rig of the musketeers machine with the flying sack off. The caller's change
    /// runs afterwards and so has the last word on any setting.
    /// </summary>
    private static SpinRig Rig(Action<MachineSettings>? configure = null) => new(Tag, configure: s =>
    {
        s.data.enableFlyingSack = false;
        configure?.Invoke(s);
    });
}
