/*
 * Checks at which reward lists the feature is refused. The rig builds a machine from each row's
 * list and two switches, with an empty draw script, and the test compares whether a feature came
 * back with the row's last value. A refused list has to leave one error that names the machine,
 * and an accepted list none.
 */
using Frelvik.Game.SpinEngine.Features.Configuration;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardType;

namespace Frelvik.Game.Tests.Features.Respins;

/// <summary>Reward lists that cannot serve their machine: the feature is left out and the machine named.</summary>
public sealed class RewardOnTriggerLoadTests
{
    /// <summary>
    /// After the reason come the rewards (type, value, weight), sticky line wins on, multipliers
    /// barred after a respins reward, and whether the feature is created. Rows differ in one such
    /// point, as respins of 2 are refused only with sticky line wins on.
    /// </summary>
    public static TheoryData<string, RewardItem[], bool, bool, bool> Lists => new()
    {
        { "an empty list", [], false, false, false },
        { "only respins of 2 with sticky line wins", [new(RESPINS, 2, 1)], true, false, false },
        { "respins of 2 and 3 with sticky line wins", [new(RESPINS, 2, 1), new(RESPINS, 3, 4)], true, false, false },
        { "a multiplier barred after respins", [new(RESPINS, 2, 1), new(WIN_MULTIPLIER, 3, 1)], true, true, false },
        { "no weights: the first item, respins of 2", [new(RESPINS, 2, 0), new(BET_MULTIPLIER, 3, 0)], true, false, false },
        { "respins of 2 without sticky line wins", [new(RESPINS, 2, 1)], false, false, true },
        { "a respins reward of 1 ends the run", [new(RESPINS, 2, 1), new(RESPINS, 1, 1)], true, false, true },
        { "a multiplier allowed after respins", [new(RESPINS, 2, 1), new(WIN_MULTIPLIER, 3, 1)], true, false, true },
        { "line bets beside a barred multiplier", [new(RESPINS, 2, 1), new(WIN_MULTIPLIER, 3, 1), new(BET_MULTIPLIER, 5, 1)], true, true, true },
        { "an unweighted respins item is never drawn", [new(BET_MULTIPLIER, 3, 1), new(RESPINS, 2, 0)], true, true, true },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_that_is_empty_or_would_restart_sticky_runs_for_ever_leaves_the_feature_out(string why, RewardItem[] rewards, bool stickyLines, bool noMultiplierAfterRespins, bool created)
    {
        var rig = new RewardOnTriggerRig(rewards, [], stickyLines, noMultiplierAfterRespins);

        // The "is" test binds tighter than "==", so this compares two booleans.
        Assert.True(created == rig.Feature is not null, why);
        if (created)
        {
            Assert.Empty(rig.Errors);
        }
        else
        {
            var error = Assert.Single(rig.Errors);
            Assert.Contains("fv_rewardrig", error, StringComparison.Ordinal);
            Assert.Contains("not created", error, StringComparison.Ordinal);
        }
    }
}
