using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A special gift from the operators reaches a player sitting on fv_goldenlines against the
/// in-process server: its screen opens over the machine, the claim credits it once, the coins fly to
/// the balance and the screen closes; the spins after it are accounted as usual.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineGiftsEndToEndTests
{
    private const string Tag = "fv_goldenlines";

    [Fact]
    public void A_special_gift_on_the_machine_is_credited_once_and_the_balance_is_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.OpenMachine(Tag);
        var start = game.Player.getBalance();
        var startPremium = game.Player.getPremiumBalance();
        var startLevel = game.Player.getLevel();

        game.Rig.Root.openSpecialGiftScreen(new SpecialGift("A gift from the team") { Coins = 25_000, PremiumCoins = 15, Levels = 1 });
        game.Driver.RunUntil(() => Screen(game) != null, "the special gift's screen over the machine");
        game.Driver.RunFrames(30);
        game.Driver.Press("ClaimButton");
        Assert.Equal((start + 25_000, startPremium + 15, startLevel + 1), (game.Player.getBalance(), game.Player.getPremiumBalance(), game.Player.getLevel()));
        game.Driver.RunUntil(() => Screen(game) == null, "the gift screen's close after its coins flew");
        game.Driver.RunFrames(60);
        Assert.Equal(start + 25_000, game.Player.getBalance());

        game.PlayAccountedAutoSpins(start + 25_000, count: 20);
        Assert.Equal(startPremium + 15, game.Player.getPremiumBalance());
        Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == "ADMIN_GIFT");
    }

    private static FVSpecialGiftScreen? Screen(DriverGame game) => game.Driver.Engine.FindAll<FVSpecialGiftScreen>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);
}
