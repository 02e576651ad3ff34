using Frelvik.Game.PlayerScreens;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Platform.Storage;
using Xunit.Abstractions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Loyalty end to end on the local server with a test economy file (three tiers, the last a special
/// one, and a reset date): the server's reset order shows the lobby's reset screen once, tapped away,
/// and not on the next start (an order that arrives with the lobby open shows too); on fv_goldenlines a spin's level-up shows the product's banner, its
/// loyalty points raise the tier, the tier-up screen is tapped, and the level's bonus is credited.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LoyaltyEndToEndTests(ITestOutputHelper output)
{
    private const string Tag = "fv_goldenlines";
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "app", "fixtures", "loyalty-economy-settings.json");
    private static readonly string[] LosingGrid = ["123", "456", "781", "234", "567"];

    [Fact]
    public void A_level_up_raises_the_loyalty_tier_its_screen_is_tapped_the_bonus_is_paid_and_the_ordered_reset_shows_once()
    {
        var store = new MemorySettingsStore();
        using var server = new InProcessServer(settingsFile: Fixture);
        using (var game = new DriverGame(server, store))
        {
            var loyalty = LoyaltyManager.Instance!;
            Assert.Equal(["Bronze", "Silver", "Gold"], loyalty.GetAllTiersData().Select(t => t.Name));
            Assert.NotNull(loyalty.GetAllTiersData()[^1].SpecialTierData);
            game.Driver.RunUntil(() => Open<LoyaltyTierResetScreen>(game) != null, "the lobby's tier-reset screen", tapScreens: false);
            Assert.Equal(LoyaltyTierResetScreen.NORMAL_TIER_RESET_SCREEN, Open<LoyaltyTierResetScreen>(game)!.m_background!.Sprite);
            game.Driver.RunUntil(() => Open<LoyaltyTierResetScreen>(game) == null, "the reset screen tapped away", tapScreens: true);
            Assert.Contains(game.Driver.TappedScreens, t => t.Screen == LoyaltyManager.LOYALTY_TIER_RESET_SCREEN_NAME);

            // A reset ordered by definitions that arrive once the lobby is open (a late settings reply) shows as well.
            loyalty.UpdateLoyaltyDataFromJson(new System.Text.Json.Nodes.JsonObject { ["should_reset_loyalty_pts"] = "1", ["loyalty_tiers_definitions"] = new System.Text.Json.Nodes.JsonArray() }, false);
            game.Driver.RunUntil(() => Open<LoyaltyTierResetScreen>(game) != null, "the reset screen of a late order", tapScreens: false);
            game.Driver.RunUntil(() => Open<LoyaltyTierResetScreen>(game) == null, "the late reset screen tapped away", tapScreens: true);
            Assert.Equal(2, game.Driver.TappedScreens.Count(t => t.Screen == LoyaltyManager.LOYALTY_TIER_RESET_SCREEN_NAME));

            var player = game.Player;
            player.addScore((long)Math.Ceiling(LevelComponent.getLevelUpNeededScore(player.getLevel())) - player.getScore() - 1);
            var (level, start, premium) = (player.getLevel(), player.getBalance(), player.getPremiumBalance());
            game.Scripted.ScriptNextMachine(LosingGrid);
            game.OpenMachine(Tag);
            var bannerSeen = false;
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(
                () =>
                {
                    bannerSeen |= game.Driver.Engine.FindAll<FVMinimizedLevelUpScreen>().Exists(b => b.IsAlive && b.Object.ActiveInHierarchy);
                    return game.Scripted.Ledger.Spins.Count == 1 && game.Driver.IsIdle();
                },
                "the level-up spin to end",
                tapScreens: true);
            game.Driver.Settle();

            output.WriteLine(string.Join(", ", game.Driver.TappedScreens.Select(t => t.Screen)));
            var spin = Assert.Single(game.Scripted.Ledger.Spins);
            Assert.True(spin.LevelUpBonus > 0, "the spin did not level up");
            Assert.True(bannerSeen, "the product's banner did not show");
            Assert.Equal(level + 1, player.getLevel());
            Assert.Contains(game.Driver.TappedScreens, t => t.Screen == LoyaltyManager.LOYALTY_TIER_UP_SCREEN_NAME && t.Texts.Contains("Silver"));
            Assert.DoesNotContain(game.Driver.TappedScreens, t => t.Screen == AbstarctLevelUpScreen.TEMPLATE);
            Assert.Equal(("Silver", 4L), (loyalty.GetCurrentTier()!.Name, player.getLoyaltyPointsAmount()));
            Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, player.getBalance());
            Assert.Equal(premium, player.getPremiumBalance());
            game.Leave();
        }

        using var again = new DriverGame(server, store, keepBalance: true);
        again.Driver.RunFrames(90);
        Assert.Null(Open<LoyaltyTierResetScreen>(again));
        Assert.Equal(("Silver", 4L), (LoyaltyManager.Instance!.GetCurrentTier()!.Name, again.Player.getLoyaltyPointsAmount()));
    }

    private static T? Open<T>(DriverGame game)
        where T : Platform.Core.Component =>
        game.Driver.Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);
}
