using Frelvik.Game.Features.InSpinRewards.ReelState.Themes;
using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_wildcolumns end to end against the in-process server with only the player's taps: a scripted
/// wild on the top row of the second reel turns that reel wild before the lines are paid and the
/// column's strike plays once before the line wins; a spin with its wild lower down changes nothing;
/// then a hundred auto-spins keep every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildColumnsEndToEndTests
{
    private const string Tag = "fv_wildcolumns";

    // A wild on top of reel 1: forced wild, the row of tens pays through it. Then the same wild one row down.
    private static readonly string[] TopWild = ["146", "W78", "162", "345", "862"];
    private static readonly string[] LowWild = ["146", "7W8", "262", "345", "862"];

    [Fact]
    public void A_top_row_wild_turns_its_reel_wild_and_strikes_the_column_once_while_a_lower_one_does_not()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(TopWild, LowWild);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;
        var displayer = machine.Object.GetInChildren<WildColumnsDisplayer>(includeInactive: true);
        Assert.NotNull(displayer);
        var reels = machine.Object.GetInChildren<ReelSystem>()!;

        game.Driver.Press("SpinButton");
        var columnsSeen = 0;
        game.Driver.RunUntil(
            () =>
            {
                columnsSeen = Math.Max(columnsSeen, displayer.Columns.Count(c => c.ActiveInHierarchy));
                return ledger.Spins.Count >= 1 && game.Driver.IsIdle();
            },
            "the wild column's spin to end",
            tapScreens: true);

        Assert.Equal(1, displayer.Strikes);
        Assert.Equal([1], displayer.StruckReels);
        Assert.Equal(1, columnsSeen);
        Assert.All(reels.reelsList[1].symbolList, symbol => Assert.Equal("wildcolumns_stormwild", symbol.spriteName));
        Assert.True(ledger.Spins[0].Win > 0, "the forced wild column paid no line");

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count >= 2 && game.Driver.IsIdle(), "the lower wild's spin to end", tapScreens: true);
        Assert.Equal(1, displayer.Strikes);
        Assert.Empty(displayer.Columns);

        game.Driver.Settle();
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        game.Leave();
    }

    [Fact]
    public void A_hundred_auto_spins_strike_wild_columns_and_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var displayer = machine.Object.GetInChildren<WildColumnsDisplayer>(includeInactive: true)!;

        var ledger = game.PlayAccountedAutoSpins(start, 100);

        Assert.True(displayer.Strikes > 0, "no wild column in a hundred auto-spins");
        Assert.True(ledger.Spins.Count(s => s.Win > 0) > 10, "the auto-spins hardly paid");
        Assert.Empty(displayer.Columns);
        game.Leave();
    }
}
