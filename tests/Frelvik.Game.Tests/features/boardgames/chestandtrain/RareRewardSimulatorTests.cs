using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.Features.BoardGames.ChestAndTrain;

/// <summary>
/// A hundred thousand seeded spins of a plain and of a cascading machine carrying the chest and the
/// train, their bundles counted present: the coins are the start less the stakes plus the credited
/// wins plus what chest and train paid, to the coin, and the gems are the start plus the premium
/// sacks caught plus their gems.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RareRewardSimulatorTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public void Dispose() => services.Dispose();

    private static void WithChestAndTrain(MachineSettings settings)
    {
        var features = settings.data.sideExperiencesConfiguration;
        features.magicalChestSideExperienceConfiguration.HasMagicalChestSideExperience = true;
        features.magicalChestSideExperienceConfiguration.OddsToGetMagicalChest = 200;
        features.magicalChestSideExperienceConfiguration.RewardTypeOdds = [new(eRareRewardType.COINS, 2), new(eRareRewardType.GEMS, 1), new(eRareRewardType.COINS_AND_GEMS, 1)];
        features.moneyTrainSideExperienceConfiguration.HasMoneyTrainSideExperience = true;
        features.moneyTrainSideExperienceConfiguration.OddsToGetMoneyTrain = 300;
        features.moneyTrainSideExperienceConfiguration.RewardTypeOdds = [new(eRareRewardType.COINS, 1), new(eRareRewardType.GEMS, 1), new(eRareRewardType.COINS_AND_GEMS, 1)];
        settings.data.premiumCoinConfigurations.PremiumCoinValueInCoins = 4;
    }

    [Theory]
    [InlineData("fv_goldenlines")]
    [InlineData("fv_gemcascade")]
    public void Every_coin_and_gem_of_the_chest_and_the_train_is_accounted_for(string machine)
    {
        var (f, _) = SimRun.Play(machine, 100_000, 42, 1, 2, configure: WithChestAndTrain);

        Assert.Equal(100_000, f.Spins);
        Assert.Equal(f.StartBalance - f.Staked + f.Won + f.LevelUpAmounts + f.RareRewardCoins, f.EndBalance);
        Assert.Equal(f.StartPremium + f.PremiumSackWins + f.RareRewardGems, f.EndPremium);
        Assert.True(f.BalanceConserved);

        // About one spin in 200 opens a chest and one in 300 a train.
        Assert.InRange(f.RareRewardSpins, 600, 1_100);
        Assert.True(f.RareRewardCoins > 0 && f.RareRewardGems > 0);
    }
}
