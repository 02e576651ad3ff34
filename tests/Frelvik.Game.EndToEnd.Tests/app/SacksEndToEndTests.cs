using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The sacks and the mystery box against the in-process server, played by the driver on one
/// machine per look with scripted grids: a roaming sack caught, path sacks caught and missed, the
/// product's premium sack, and a box opened and closed with two taps. The balances always equal the
/// start less the stakes plus every credited amount, and a missed sack credits nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SacksEndToEndTests
{
    private static readonly string[] Plain3 = ["123", "456", "781", "234", "567"];
    private static readonly string[] Plain4 = ["1234", "5678", "8123", "2345", "6781"];

    [Theory]
    [InlineData("fv_frostpeaks", SackWinType.BIG, FlyingSackScreens.BIG_TEMPLATE)]
    [InlineData("fv_jaguarways", SackWinType.SMALL, FlyingSackScreens.SMALL_TEMPLATE)]
    [InlineData("fv_treasuresofpersia", SackWinType.SMALL, FlyingSackScreens.SMALL_TEMPLATE)]
    [InlineData("fv_goldenlines", SackWinType.SMALL, FlyingSackScreens.SMALL_TEMPLATE)]
    public void A_sack_the_driver_catches_credits_its_coins_once(string tag, SackWinType kind, string template)
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(tag is "fv_frostpeaks" or "fv_treasuresofpersia" ? Plain4 : Plain3).Sack = (3, kind);
        var start = game.Player.getBalance();
        game.UnlockMachine(tag);
        game.OpenMachine(tag);

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.True(spin.Sack > 0, "no sack was offered");
        Assert.True(spin.Win >= spin.Sack, $"the spin paid {spin.Win}, less than the caught sack's {spin.Sack}");
        Assert.Equal(start - spin.Stake + spin.Win + spin.LevelUpBonus, game.Player.getBalance());
        Assert.Contains(game.Driver.TappedScreens, s => s.Screen == template);
    }

    [Fact]
    public void A_path_sack_left_to_fly_off_credits_nothing()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(Plain3).Sack = (3, SackWinType.SMALL);
        var start = game.Player.getBalance();
        game.UnlockMachine("fv_jaguarways");
        game.OpenMachine("fv_jaguarways");
        game.Driver.LetSacksFly = true;

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.True(spin.Sack > 0, "no sack was offered");
        Assert.Equal(0, spin.Win);
        Assert.Equal(start - spin.Stake + spin.LevelUpBonus, game.Player.getBalance());
        Assert.DoesNotContain(game.Driver.TappedScreens, s => s.Screen == FlyingSackScreens.SMALL_TEMPLATE);
    }

    [Fact]
    public void The_product_s_premium_sack_pays_its_premium_coins_to_the_premium_balance()
    {
        using var game = new DriverGame();
        // A premium sack worth less than five premium coins would be paid as a diamond sack: this one is worth far more.
        game.Scripted.ScriptNextMachine(Plain3).Sack = (2_000, SackWinType.PREMIUM);
        var start = game.Player.getBalance();
        var premium = game.Player.getPremiumBalance();
        var machine = game.OpenMachine("fv_goldenlines");

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        // 2,000 total bets in coins, paid in premium coins of the machine's premium-coin value.
        var paid = 2_000 * spin.Bet * spin.Lines / machine.machineSettings!.data.premiumCoinConfigurations.PremiumCoinValueInCoins;
        Assert.True(paid >= 5, "the sack is worth " + paid + " premium coins");
        Assert.Equal(premium + paid, game.Player.getPremiumBalance());
        Assert.Equal(start - spin.Stake + spin.Win + spin.LevelUpBonus, game.Player.getBalance());
        Assert.Contains(game.Driver.TappedScreens, s => s.Screen == FlyingSackScreens.PREMIUM_TEMPLATE);
    }

    [Fact]
    public void A_mystery_box_opens_on_the_first_tap_and_closes_on_the_second_its_prize_paid_with_the_spin()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(["M12", "3M4", "56M", "123", "456"]);
        var start = game.Player.getBalance();
        game.OpenMachine("fv_luckybox");

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.True(spin.Win >= 30_000, "the box paid " + spin.Win);
        Assert.Equal(start - spin.Stake + spin.Win + spin.LevelUpBonus, game.Player.getBalance());
        var taps = game.Driver.TappedScreens.Where(s => s.Screen == MysteryBoxWinScreen.TEMPLATE).ToList();
        Assert.Equal(2, taps.Count);
        Assert.Contains("TAP TO OPEN", taps[0].Texts);
    }
}
