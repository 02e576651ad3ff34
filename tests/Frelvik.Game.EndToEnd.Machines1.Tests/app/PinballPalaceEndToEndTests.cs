using System.Globalization;
using Frelvik.Game.Bonuses.MegaBall;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_pinballpalace end to end against the in-process server with only the player's taps: three
/// mega balls open the pin board, the player fires each ball wherever the cannon points, and the
/// spin pays the sum of the chests the balls reached × bet once, reported once. Every coin stays
/// accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PinballPalaceEndToEndTests
{
    private const string Tag = "fv_pinballpalace";
    private static readonly string[] ThreeBonus = ["B12", "3B4", "56B", "123", "456"];

    [Fact]
    public void Three_mega_balls_open_the_pin_board_whose_chests_are_paid_once()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeBonus);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        MegaBallBonus? board = null;
        var chestsPaid = new List<int>();

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                board ??= machine.Object.GetInChildren<MegaBallBonus>(includeInactive: true);
                if (board is not null && board.m_Score != chestsPaid.Sum())
                {
                    chestsPaid.Add(board.m_Score - chestsPaid.Sum());
                }

                return game.Rig.Reports("BONUS").Count > 0;
            },
            "the pin board to be played and reported",
            tapScreens: true);
        game.Driver.Settle();

        Assert.NotNull(board);
        Assert.True(board.HasEnded);
        Assert.True(board.BallsFired >= 3);
        Assert.Equal(board.BallsFired, game.Driver.MegaBallsFired);
        var chestValues = MegaBallTemplates.ChestValues.Select(c => c.Score).ToList();
        Assert.NotEmpty(chestsPaid);
        Assert.All(chestsPaid, paid => Assert.Contains(paid, chestValues));
        Assert.InRange(chestsPaid.Count, 1, board.BallsFired);
        Assert.Equal(chestsPaid.Sum(), board.m_Score);
        var spin = Assert.Single(game.Scripted.Ledger.Spins);
        var bonusWin = board.m_Score * spin.Bet;
        Assert.Equal([bonusWin.ToString(CultureInfo.InvariantCulture)], game.Rig.Analytics.Reported.Where(r => r.EventTag == "BONUS").Select(r => r.Parameters.GetValueOrDefault("win_amount")));
        Assert.Equal([board.m_Score.ToString(CultureInfo.InvariantCulture)], game.Rig.Analytics.Reported.Where(r => r.EventTag == "BONUS").Select(r => r.Parameters.GetValueOrDefault("score")));
        Assert.True(spin.Win >= bonusWin, $"win {spin.Win} at bet {spin.Bet} for chests worth {board.m_Score}");
        Assert.Equal(start - spin.Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.False(machine.isShowingBonus);
        game.Leave();
    }
}
