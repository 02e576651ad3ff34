using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.Features.BoardGames;

/// <summary>
/// The golden-lines machine carrying the coin rain and the lucky call, its call bundle counted
/// present: a hundred thousand seeded spins at a stake of 50 rain about one paid spin in 300 and
/// every rain and call is paid inside its spin, so the balance is the start less the stakes plus
/// every credited win, to the coin.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RareRewardsSimulatorTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    [Fact]
    public void A_hundred_thousand_seeded_spins_with_the_rain_and_the_call_keep_the_balance_exact()
    {
        // The simulator's own host may stand on another thread: this thread gets an engine of its own.
        using var host = new HeadlessHost();
        SimHost.Install();
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        values.AssetBundles = [.. values.AssetBundles.Where(b => b.name != LuckyCallExperience.DEFAULT_BUNDLE), new AssetBundleConfiguration { name = LuckyCallExperience.DEFAULT_BUNDLE, version = 0 }];
        GameConfig.Create(new SceneObject("GameConfig"), values);
        services.Install(AssetBundleManager.Slot, new AssetBundleManager());
        var settings = BuiltInMachines.Load("fv_goldenlines", new EngineLog { MinimumLevel = LogLevel.Error }).Settings;
        var features = settings.data.sideExperiencesConfiguration;
        features.hasCoinRain = true;
        features.luckyCallConfiguration.hasLuckyCallSideExperience = true;

        var f = new SimStream(settings, 42, 1_000_000_000_000).Run(100_000, 2);

        Assert.Equal(100_000, f.Spins);
        Assert.Equal(f.StartBalance - f.Staked + f.LineWins + f.ScatterWins + f.BonusWins + f.JackpotWins + f.SackWins + f.FeatureWins + f.LevelUpAmounts, f.EndBalance);
        Assert.Equal(f.PaidSpins * 50, f.Staked);

        // Rains of 150 on about one paid spin in 300 (and a call of 25,000 now and then): all multiples of ten.
        Assert.InRange(f.FeatureWins, 150L * f.PaidSpins / 400, (150L * f.PaidSpins / 230) + (25_000L * 6));
        Assert.Equal(0, f.FeatureWins % 10);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.02);
    }

    public void Dispose() => services.Dispose();
}
