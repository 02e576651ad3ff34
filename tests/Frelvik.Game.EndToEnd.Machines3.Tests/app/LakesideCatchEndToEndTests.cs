using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Fishing;
using Frelvik.Game.Bonuses.ItemSelection;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_lakesidecatch end to end against the in-process server with only the player's taps: three
/// golden fish open the fishing game, the player casts at five spots, the win board shows the
/// fish's sum, and the spin pays score × multiplier × bet per line once, reported once. Every coin
/// stays accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LakesideCatchEndToEndTests
{
    private const string Tag = "fv_lakesidecatch";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Three_golden_fish_open_the_fishing_game_whose_five_casts_are_paid_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        AbstractBonus? seen = null;
        FishingBonusAnimator? fishing = null;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                seen ??= machine.Object.GetInChildren<ItemSelectionBonus>(includeInactive: true);
                fishing ??= seen?.Object.Get<FishingBonusAnimator>();
                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the fishing game to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.IsType<ItemSelectionBonus>(seen);
        Assert.NotNull(fishing);
        Assert.Equal(FishingBonusTemplates.STRIP_LENGTH, game.Driver.ItemsPicked);
        Assert.Equal(0, fishing.numberOfFish);
        Assert.Equal(seen.startScore, (long)fishing.currentWin);
        Assert.InRange(seen.startScore, 75, 465);
        Assert.Equal(0, seen.startScore % 15);
        Assert.Single(game.Rig.Reports("BONUS"));
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        Assert.True(spin.Win >= seen.startScore * spin.Bet, $"win {spin.Win} at bet {spin.Bet} for a score of {seen.startScore}");
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
