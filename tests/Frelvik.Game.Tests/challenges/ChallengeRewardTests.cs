using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Tests.Players;
using Calculation = Frelvik.Game.Challenges.ChallengeConstructorData.eChallengeRewardCalculationType;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>The milestone prices of both economies: "frelvikparty" is a 2020-economy build, "otherapp" is not.</summary>
[Collection(GameStatics.Name)]
public sealed class ChallengeRewardTests
{
    [Theory]
    // Without the 2020 economy the bet rule pays 1 % in whole hundreds, the widened 0.01 keeping
    // each product just under the next hundred; at least 100.
    [InlineData("otherapp", Calculation.BET_PERCENTAGE, 1_000_000, 9_900)]
    [InlineData("otherapp", Calculation.BET_PERCENTAGE, 10_000_000, 99_900)]
    [InlineData("otherapp", Calculation.BET_PERCENTAGE, 25_000_000, 249_900)]
    [InlineData("otherapp", Calculation.BET_PERCENTAGE, 0, 100)]
    [InlineData("otherapp", Calculation.BET_PERCENTAGE, 5_000, 100)]
    [InlineData("otherapp", Calculation.BET_PERCENTAGE, 10_000, 100)]
    [InlineData("frelvikparty", Calculation.BET_PERCENTAGE, 1_000_000, 10_000)]
    [InlineData("frelvikparty", Calculation.BET_PERCENTAGE, 5_000_000, 30_000)]
    public void The_bet_rule_prices_from_the_bets(string appId, Calculation rule, long bets, long reward)
    {
        using var store = new PlayerStore(appId);
        Assert.Equal(reward, ChallengeManager.CalculateReward(0, 0, store.NewPlayer(), 1f, rule, bets));
    }

    [Theory]
    [InlineData(1, 0, 1f, 0, 1_500)]
    [InlineData(1, 0, 1f, 1, 2_300)]
    [InlineData(1, 0, 1f, 2, 3_900)]
    [InlineData(1, 0, 1f, 3, 0)]
    [InlineData(1, 0, 0.3f, 0, 450)]
    [InlineData(100, 5, 1f, 0, 55_400)]
    [InlineData(100, 5, 1f, 1, 83_100)]
    [InlineData(100, 5, 1f, 2, 138_600)]
    // A factor that is no finite number of at least 0 pays nothing: a reward never takes coins.
    [InlineData(1, 0, -1f, 0, 0)]
    [InlineData(1, 0, float.NaN, 0, 0)]
    [InlineData(1, 0, float.PositiveInfinity, 0, 0)]
    public void The_equation_prices_from_the_level_the_stage_and_the_factor(int level, int stage, float factor, int milestone, long reward)
    {
        using var store = new PlayerStore("otherapp");
        var player = store.NewPlayer();
        player.setLevel(level);

        Assert.Equal(reward, ChallengeManager.CalculateReward(stage, milestone, player, factor, Calculation.EQUATION, 123_456_789));
    }

    [Theory]
    [InlineData(0, 20_000)]
    [InlineData(100_000_000, 200_000)]
    public void The_2020_equation_pays_a_share_of_the_global_bet_sum_at_least_20000(long globalSum, long reward)
    {
        // The global sum grows only through bet-percentage spins: one stake of that size.
        using var rig = new ChallengeRig(Challenge(Calculation.BET_PERCENTAGE, 1_000_000_000));
        rig.Manager.ModifyResultSetBeforeCalculation(rig.Grid(), 0, false, false, globalSum / rig.Settings.NUMBER_OF_LINES, 0);

        Assert.Equal(globalSum, ChallengeManager.GlobalTotalBetsSum);
        Assert.Equal(reward, ChallengeManager.CalculateReward(3, 2, rig.Player, 0.3f, Calculation.EQUATION, 0));
    }

    private static ChallengeConstructorData Challenge(Calculation rule, int target) =>
        new("challenge_3", eChallengeType.ACCUMULATED_BET_CHALLENGE, "t", "i", "fv_goldenlines", target) { calculationType = rule, lobbyTag = "fv_trail" };
}
