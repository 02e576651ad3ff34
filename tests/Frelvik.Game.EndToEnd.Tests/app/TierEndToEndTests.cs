using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The balance tier end to end on the local server with a twelve-tier economy (the start balance of
/// 50,000,000 tops tier 9; tier 10 raises the lowest bet): the first opening shows the tutorial and
/// the popup, an auto-spin win into tier 10 clamps the bet, stops auto-spin and pays the gift, gems
/// are claimed from the popup, a stage change during a claim leaves the lobby usable, and after a
/// restart no tutorial shows and the gems' fraction is still there.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TierEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const long TierTenGift = 250_000;
    private static readonly string Settings = Path.Combine(AppContext.BaseDirectory, "app", "fixtures", "tier-economy-settings.json");
    private static readonly MachineGrids Grids = new('1', '8');

    // The shipped server's tiers against the shipped ladder, whose bets are per line: a new player
    // at the start balance, and a player at the tests' start balance, stake a small part of what
    // they hold on a 25-line machine, at the lowest and at the highest bet of their tier.
    [Theory]
    [InlineData(true, 0.01, 0.05)]
    [InlineData(false, 0.01, 0.10)]
    public void The_shipped_tiers_stake_a_small_part_of_the_balance(bool newPlayer, double lowestShare, double highestShare)
    {
        using var game = new DriverGame(keepBalance: newPlayer);
        var machine = game.OpenMachine(Tag);
        var balance = game.Player.getBalance();
        var bets = machine.getPossibleBetsForMachine();
        var lines = machine.getLines();

        Assert.Equal(25, lines);
        Assert.True(game.Player.currentTier >= 0, "the tiers are off");
        var (lowest, highest) = machine.TierBetBand();
        Assert.InRange(machine.getBet(), lowest, highest);
        Assert.InRange(lowest * lines, 1, balance * lowestShare);
        Assert.InRange(highest * lines, lowest * lines, balance * highestShare);
        Assert.Contains(highest, bets);
    }

    [Fact]
    public void The_tier_tutorial_gift_clamp_and_claims_play_by_taps_and_every_coin_and_gem_is_accounted_for()
    {
        using var server = new InProcessServer(settingsFile: Settings);
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        long balance;
        float accumulated;
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store, seenTierTutorial: false))
        {
            var start = (Coins: game.Player.getBalance(), Premium: game.Player.getPremiumBalance());
            game.Scripted.ScriptNextMachine([Grids.AllAlike(5, 3)]);
            var machine = game.OpenMachine(Tag);

            // The tutorial's five pages, then the popup it opens, each closed by a tap; the tutorial
            // waits for the tier data, which may come after the machine first stands idle.
            game.Driver.RunUntil(
                () => game.Driver.TappedScreens.Count(t => t.Screen == BalanceTierSystemTutorialScreen.TEMPLATE) >= 5
                    && game.Driver.TappedScreens.Any(t => t.Screen == BalanceTierSystemPopup.TEMPLATE) && game.Driver.IsIdle(),
                "the tier tutorial's pages and popup",
                tapScreens: true);
            Assert.Equal(5, game.Driver.TappedScreens.Count(t => t.Screen == BalanceTierSystemTutorialScreen.TEMPLATE));
            Assert.Contains(game.Driver.TappedScreens, t => t.Screen == BalanceTierSystemPopup.TEMPLATE && t.Texts.Contains("12"));
            Assert.True(game.Player.hasSeenTierSystemTutorial());
            Assert.Equal((9, 0), (game.Player.currentTier, machine.currentBetIndex));

            game.Driver.PlayAutoSpins(3);

            Assert.Equal((10, 1), (game.Player.currentTier, machine.currentBetIndex));
            Assert.True(game.Driver.AutoSpinStarts >= 2, "auto-spin was not started again after the tier stopped it");
            Assert.Contains(game.Driver.TappedScreens, t => t.Screen == BalanceTierUpScreen.TEMPLATE);
            var bar = machine.machineGUI!.balanceTierComponentUI!;
            Assert.Equal(BalanceTierColors.colorsList[9], bar.tooltipBG!.Tint);

            game.Driver.Press(TierTemplates.TIER_BAR);
            game.Driver.RunUntil(() => machine.tierPopup is { IsAlive: true } p && p.claimButton!.IsActiveAndEnabled && game.Driver.CanPress("ClaimButton"), "the tier popup");
            game.Driver.Press("ClaimButton");
            game.Driver.RunUntil(() => machine.tierPopup is not { IsAlive: true }, "the claim to fly and close");
            game.Driver.Settle();
            Assert.Equal(start.Premium + 12, game.Player.getPremiumBalance());
            Assert.InRange(game.Player.getTierPremiumCurrencyAccumulated(), 0.7f, 0.71f);

            var ledger = game.Scripted.Ledger;
            balance = start.Coins - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + TierTenGift;
            Assert.Equal(balance, game.Player.getBalance());

            // The gift is paid once, outside the spins, and its report names what was paid: the
            // accounted auto-spins count it from there.
            Assert.Equal(TierTenGift, game.TierUpGifts());
            accumulated = game.Player.getTierPremiumCurrencyAccumulated();

            // A claim under way when the stage changes: nothing is paid and the lobby takes taps.
            game.Player.setTierPremiumCurrencyAccumulated(accumulated + 3f);
            game.Driver.Press(TierTemplates.TIER_BAR);
            game.Driver.RunUntil(() => machine.tierPopup is { IsAlive: true } && game.Driver.CanPress("ClaimButton"), "the tier popup again");
            game.Driver.Press("ClaimButton");
            game.Driver.RunFrames(10);
            MachinePorts.App.Value.ReplaceStage(MachinePorts.App.Value.LoginLobbyName);
            game.Driver.RunUntil(() => game.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby, "the lobby");
            Assert.Equal(start.Premium + 12, game.Player.getPremiumBalance());
            game.Player.setTierPremiumCurrencyAccumulated(accumulated);
            game.OpenMachine(Tag);
            game.Leave();
            game.Close();
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true, seenTierTutorial: false);
        again.OpenMachine(Tag);

        Assert.DoesNotContain(again.Driver.TappedScreens, t => t.Screen == BalanceTierSystemTutorialScreen.TEMPLATE);
        Assert.Equal(balance, again.Player.getBalance());
        Assert.Equal(accumulated, again.Player.getTierPremiumCurrencyAccumulated(), 4);
    }
}
