/*
 * Plays one spin per test on a golden-lines machine whose rare rewards are switched on, and checks
 * that the coins the player sees, the spin's recorded win and the player's balance agree. Odds
 * writes the server's answer, with the chances of the call and the rain as parameters, while
 * CarryRareRewards registers the machine definition that lets them happen, so it has to run before
 * OpenMachine. Each test then waits until the served odds have reached the machine before it
 * presses spin. The scripted ledger records the stake, win and credits, and the rain tests add up
 * the landed coins themselves as a second account.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Features.BoardGames.CoinRain;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The lucky call and the coin rain end to end against the in-process server, with only the
/// player's taps, on the golden-lines machine carrying both: the server's odds make the call (or
/// the rain) certain; the call's bundle is preloaded, its phone scene rings, collect-and-share on the
/// golden check tries the Facebook log-in (which fails here) and the collect button collects; the rain's
/// coins land into the shown win. Each reward is credited once, inside its spin.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RareRewardsEndToEndTests
{
    /// <summary>
    /// Used both as the key of the served odds entry and as the machine opened, so the two cannot
    /// drift apart.
    /// </summary>
    private const string Tag = "fv_goldenlines";
    /// <summary>
    /// Written into the served odds and awaited by the tests. It is how a test knows that the
    /// machine plays on its own odds.
    /// </summary>
    private const string OddsId = "GOLDENLINES_RARE";

    // Exact credits: no balance tier's gift or bet band in between.
    private static string NoTiers => NoTierEconomySettings.Path;

    /// <summary>
    /// Neighbouring reels share no symbol, so no run of equal symbols can start on the first reel.
    /// The win is then left to the rewards, which the chest test relies on when it compares the
    /// whole win with the rain.
    /// </summary>
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    [Fact]
    public void Served_odds_of_one_ring_the_call_whose_collect_pays_the_multiplied_bet_once()
    {
        // The rain stays switched on in the machine's definition and is only made very rare here,
        // so the win is compared below with "at least" and not with an exact sum.
        using var server = new InProcessServer(oddsFile: Odds(callOdds: 1, callMultiplier: 40, rainOnce: 1_000_000), settingsFile: NoTiers);
        using var game = new DriverGame(server, balanceTiers: false);
        CarryRareRewards(game);
        game.Scripted.ScriptNextMachine(Plain);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        // The odds come from the server after the machine is opened. A spin pressed earlier could
        // be drawn on odds under which the call is not certain.
        game.Driver.WaitForOdds(machine, OddsId);
        game.Driver.RunUntil(() => !AssetBundleManager.instance.needToDownloadAssetBundle(LuckyCallExperience.DEFAULT_BUNDLE), "the call's bundle to be preloaded");

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => Call(game)?.Phase == "ringing", "the phone to ring");
        // The screen is kept because Call returns only living screens. Once the call has closed,
        // the lookup gives null and its end state could no longer be read.
        var call = Call(game)!;
        game.Driver.Press("AnswerButton");
        // The phase alone is not enough: the button must also be ready to take a tap, or the press
        // that follows would come too early.
        game.Driver.RunUntil(() => call.Phase == "check" && game.Driver.CanPress("CollectAndShareButton"), "the golden check and its buttons");
        game.Driver.Press("CollectAndShareButton");
        game.Driver.RunUntil(() => call.m_CollectButton!.Enabled, "the failed log-in to give the collect back");

        // The game has no Facebook here: the log-in fails as a lost connection, whose alert is answered first.
        game.Driver.Press("Button1");
        game.Driver.Press("CollectButton");
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        // The factor is the callMultiplier given to Odds. A stake of 100, for example, needs a win
        // of at least 4000.
        Assert.True(spin.Win >= spin.Stake * 40, $"the spin won {spin.Win}, less than the call's {spin.Stake * 40}");
        Assert.False(call.IsAlive);
        Assert.False(call.m_didShareGoldenCheck);
        // The stake leaves the balance once and the recorded credits enter it. A credit that
        // reached the player without being recorded in the ledger would break the equality.
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
    }

    [Fact]
    public void A_served_rain_on_every_paid_spin_lands_coins_adding_up_to_the_reward_credited_once()
    {
        using var server = new InProcessServer(oddsFile: Odds(callOdds: 0, callMultiplier: 500, rainOnce: 1), settingsFile: NoTiers);
        using var game = new DriverGame(server, balanceTiers: false);
        CarryRareRewards(game);
        game.Scripted.ScriptNextMachine(Plain);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, OddsId);
        long landed = 0;
        var counted = new HashSet<CoinRainCoin>();

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() =>
        {
            // The condition is polled again and again, so a coin is met many times. HasLanded is
            // tested first, which keeps a falling coin out of the set, and Add returns true only
            // the first time, so each coin's amount is added once.
            foreach (var coin in game.Rig.Host.Engine.FindAll<CoinRainCoin>().Where(c => c.HasLanded && counted.Add(c)))
            {
                landed += coin.winAmount;
            }

            // Idleness alone could end the wait before the first coin has landed, so at least one
            // counted coin is required too.
            return game.Driver.IsIdle() && counted.Count > 0;
        }, "the rain to fall and the machine to stand idle");
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        // The 3 is the totalBetModifier written by Odds, and the integer division rounds down to a
        // multiple of ten: a stake of 25 gives 75, then 7, then 70.
        Assert.Equal(spin.Stake * 3 / 10 * 10, landed);
        Assert.True(spin.Win >= landed);
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
    }

    // The chest's coins are credited in the spin beside its win and its completion adds nothing to
    // the shown win, so the rain's coins, which land into the box one by one, are shown there once.
    [Fact]
    public void A_rain_and_a_chest_in_one_spin_show_the_rains_coins_once_in_the_win_box()
    {
        using var server = new InProcessServer(oddsFile: Odds(callOdds: 0, callMultiplier: 500, rainOnce: 1), settingsFile: NoTiers);
        using var game = new DriverGame(server, balanceTiers: false);
        CarryRareRewards(game, chest: true);
        game.Scripted.ScriptNextMachine(Plain);
        var start = game.Player.getBalance();
        var bundles = AssetBundleManager.instance;
        // The chest's bundle is awaited before the machine is opened, so that the chest does not
        // hang on a download during the spin.
        game.Driver.RunUntil(() => bundles.BundlesToPreload.Count == 0 && !bundles.needToDownloadAssetBundle(MagicalChestSideExperience.BUNDLE_NAME), "the chest's bundle to be preloaded");
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, OddsId);
        var chest = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<MagicalChestSideExperience>().Single();
        long landed = 0;
        var counted = new HashSet<CoinRainCoin>();
        // Every wait of this test goes through here, because coins may land while the chest is
        // still waiting for a tap. The argument is evaluated before the coins are counted, so a
        // condition on counted sees the coins of earlier polls only.
        bool Count(bool done)
        {
            foreach (var coin in game.Rig.Host.Engine.FindAll<CoinRainCoin>().Where(c => c.HasLanded && counted.Add(c)))
            {
                landed += coin.winAmount;
            }

            return done;
        }

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => Count(game.Driver.CanPress("ChestButton")), "the chest to wait for its tap");
        game.Driver.Press("ChestButton");
        game.Driver.RunUntil(() => Count(game.Driver.CanPress("CollectButton")), "the chest's collect");
        game.Driver.Press("CollectButton");
        // The reward scenes must be gone as well, so that the win box is read after both the chest
        // and the rain have finished.
        game.Driver.RunUntil(() => Count(game.Driver.IsIdle() && counted.Count > 0 && game.Driver.Engine.FindAll<RareRewardScene>().Count == 0), "the rain to fall and the machine to stand idle");
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        var chestCoins = chest.m_rewards.Where(r => r.Type == RareRewardSideExperience.eRewardType.COINS).Sum(r => r.Amount);
        Assert.True(landed > 0 && chestCoins > 0, $"rain {landed}, chest {chestCoins}");
        Assert.Equal(spin.Win, landed);
        Assert.Equal(landed, machine.currentWinAmount);
        // The chest's coins are added separately because they are part of neither the spin's win
        // nor the ledger's credits. With a rain of 300 and a chest of 500, the win box shows 300
        // while the balance gains 800 before the stake is taken.
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited + chestCoins, game.Player.getBalance());
    }

    // The machine's definition as the game would ship it with both rewards switched on.
    private static void CarryRareRewards(DriverGame game, bool chest = false)
    {
        var engine = game.Rig.Host.Engine;
        // The registration is bound to this tag and must come before OpenMachine, which builds the
        // machine from it. The built-in settings are loaded, changed and copied onto a new root
        // object.
        engine.Templates.Register(MachineSettings.PREFAB_NAME, () =>
        {
            var root = new SceneObject(MachineSettings.PREFAB_NAME);
            var settings = BuiltInMachines.Load(Tag, engine.Log).Settings;
            settings.data.sideExperiencesConfiguration.hasCoinRain = true;
            settings.data.sideExperiencesConfiguration.luckyCallConfiguration.hasLuckyCallSideExperience = true;
            if (chest)
            {
                var box = settings.data.sideExperiencesConfiguration.magicalChestSideExperienceConfiguration;
                box.HasMagicalChestSideExperience = true;
                box.OddsToGetMagicalChest = 1;
                // Coins are the only type with a weight above zero, so the chest has a coin sum
                // the test can add up.
                box.RewardTypeOdds = [new(eRareRewardType.COINS, 1), new(eRareRewardType.GEMS, 0), new(eRareRewardType.COINS_AND_GEMS, 0)];
            }

            root.Add<MachineSettings>().copyDefinitionFrom(settings);
            return root;
        }, Tag);
    }

    /// <summary>
    /// Null until a living call screen exists, which is why the wait for the ringing phone uses a
    /// null-conditional access.
    /// </summary>
    private static FVLuckyCallScreen? Call(DriverGame game) => game.Rig.Host.Engine.FindAll<FVLuckyCallScreen>().FirstOrDefault(c => c.IsAlive);

    /// <summary>
    /// Builds an odds file with a single machine entry. A callOdds of 1 makes the call certain and
    /// 0 rules it out, while a rainOnce of 1 brings the rain on every spin.
    /// </summary>
    private static string Odds(double callOdds, int callMultiplier, int rainOnce)
    {
        var reel = "[30, 30, 30, 30, 30, 30, 30, 30, 9, 2, 25, 0]";
        // With two dollar signs only double braces insert a value, so single braces stay plain
        // JSON. The call's odds are written with the invariant culture, since a decimal comma
        // would make the JSON invalid.
        return $$"""
            { "machines": { "{{Tag}}": {
              "odds_id": "{{OddsId}}",
              "regular": { "oddsType": "RegularSpinsOdds", "maxSpinsDuration": -1,
                "probabilitiesArray": [{{reel}}, {{reel}}, {{reel}}, {{reel}}, {{reel}}],
                "sackprob": { "prob": 0, "interval": 30, "minwin": 50, "maxwin": 500, "diamond_prob": 0, "diamond_interval": 100, "diamond_minwin": 1, "diamond_maxwin": 5 } },
              "sideExperiences": [
                { "type": "LUCKY_CALL_DATA", "odds": {{callOdds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "multiplier": {{callMultiplier}} },
                { "type": "COIN_RAIN", "onceEveryXSpins": {{rainOnce}}, "totalBetModifier": 3 }
              ] } } }
            """;
    }
}
