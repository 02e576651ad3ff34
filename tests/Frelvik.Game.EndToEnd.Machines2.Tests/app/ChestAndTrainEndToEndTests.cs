using Frelvik.Game.Content;
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The magical chest and the money train end to end against the in-process server: the bundles
/// are preloaded, a plain and a cascading machine whose definition carries both at chance 1 open
/// the chest and then the train on their first spin, the player taps through both, and the coins
/// and gems go up once each, by exactly what the spin's records paid besides the spin's own win.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ChestAndTrainEndToEndTests
{
    // The plain machine plays without balance tiers, whose tier-up gift would land on its first
    // spin; the cascade machine's tile stands in the lobby only with them.
    [Theory]
    [InlineData("fv_goldenlines", false)]
    [InlineData("fv_gemcascade", true)]
    public void A_chance_one_definition_opens_chest_and_train_and_pays_each_once(string tag, bool balanceTiers)
    {
        using var game = new DriverGame(balanceTiers: balanceTiers);
        var definition = game.Driver.Engine.Templates.Get(MachineSettings.PREFAB_NAME, tag)!.Get<MachineSettings>()!;
        var features = definition.data.sideExperiencesConfiguration;
        features.magicalChestSideExperienceConfiguration.HasMagicalChestSideExperience = true;
        features.magicalChestSideExperienceConfiguration.OddsToGetMagicalChest = 1;
        features.magicalChestSideExperienceConfiguration.RewardTypeOdds = [new(eRareRewardType.COINS, 0), new(eRareRewardType.GEMS, 0), new(eRareRewardType.COINS_AND_GEMS, 1)];
        features.moneyTrainSideExperienceConfiguration.HasMoneyTrainSideExperience = true;
        features.moneyTrainSideExperienceConfiguration.OddsToGetMoneyTrain = 1;
        definition.data.premiumCoinConfigurations.PremiumCoinValueInCoins = 2;

        var bundles = AssetBundleManager.instance;
        game.Driver.RunUntil(() => bundles.BundlesToPreload.Count == 0
            && !bundles.needToDownloadAssetBundle(MagicalChestSideExperience.BUNDLE_NAME) && !bundles.needToDownloadAssetBundle(MoneyTrainSideExperience.BUNDLE_NAME), "the chest and train bundles to be preloaded");

        var machine = game.OpenMachine(tag);
        var service = (AbstractSpinService)machine.spinService!;
        var chest = service.sideExperiences.OfType<MagicalChestSideExperience>().Single();
        var train = service.sideExperiences.OfType<MoneyTrainSideExperience>().Single();
        var ledger = game.Scripted.Ledger;
        var (coins, gems) = (game.Player.getBalance(), game.Player.getPremiumBalance());

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("ChestButton"), "the chest to wait for its tap");
        var paid = Paid(chest.m_rewards) + Paid(train.m_rewards);
        var (chestCoins, chestGems) = (Amount(chest.m_rewards, RareRewardSideExperience.eRewardType.COINS), Amount(chest.m_rewards, RareRewardSideExperience.eRewardType.GEMS));
        var trainCoins = Amount(train.m_rewards, RareRewardSideExperience.eRewardType.COINS);
        Assert.True(chestCoins > 0 && chestGems > 0 && trainCoins > 0, paid);

        game.Driver.Press("ChestButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("CollectButton"), "the chest's collect");
        game.Driver.Press("CollectButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("StopButton"), "the train's lever");
        game.Driver.Press("StopButton");
        game.Driver.RunUntil(() => game.Driver.CanPress("CollectButton"), "the train's collect");
        game.Driver.Press("CollectButton");
        game.Driver.RunUntil(() => ledger.Spins.Count >= 1 && game.Driver.IsIdle() && game.Driver.Engine.FindAll<RareRewardScene>().Count == 0, "the spin to end", tapScreens: true);

        var spins = ledger.Spins;
        Assert.Equal(coins - spins.Sum(s => s.Stake) + ledger.Credited + chestCoins + trainCoins, game.Player.getBalance());
        Assert.Equal(gems + chestGems, game.Player.getPremiumBalance());
    }

    private static long Amount(List<RareRewardSideExperience.Reward> rewards, RareRewardSideExperience.eRewardType kind) => rewards.Where(r => r.Type == kind).Sum(r => r.Amount);

    private static string Paid(List<RareRewardSideExperience.Reward> rewards) => string.Join(" ", rewards);
}
