using Frelvik.Game.Features.BoardGames.Detective;
using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_detective end to end against the in-process server with only the player's taps: a scripted
/// spin of three suspects starts a detective game, the player picks a suspect on its screen, the
/// game's rounds play as stake-free follow-up spins, and the game-over screen is closed as a player
/// closes it: a game of four rounds is won on its third and pays the game's wins once, a game of two
/// rounds is lost on its second and pays nothing of its own. Every coin stays accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DetectiveEndToEndTests
{
    private const string Tag = "fv_detective";

    // Three suspects (NORMAL_8) on reels 1, 3 and 5, never on one line of three.
    private static readonly string[] Suspects = ["812", "345", "678", "123", "481"];

    [Theory]
    [InlineData(60, 4, "Card2", "maid", true)]
    [InlineData(10, 3, "Card1", "butler", false)]
    public void A_detective_game_is_picked_played_and_closed_and_pays_only_when_won(int roundDraw, int spins, string card, string pick, bool won)
    {
        using var game = new DriverGame();
        var script = game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Suspects, spins)]);
        script.Draws.Answer(0, 100, 0, roundDraw);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Driver.CanPress(card), "the choose-suspect screen");
        // The player looks the suspects over once the screen has opened, then taps one.
        game.Driver.RunFrames(60);
        game.Driver.Press(card);
        game.Driver.RunUntil(() => Open(game) is not null && game.Driver.CanPress("CaseButton"), "the game-over screen");
        game.Driver.RunFrames(60);
        var screen = Open(game)!;
        var shownWon = screen.m_WinBackground!.ActiveSelf;
        var shownAmount = screen.m_WinAmountText!.Text;
        var shownPick = screen.suspects.Single(s => s.suspectSprite!.ActiveSelf).suspectIdentifier;
        game.Driver.Press("CaseButton");
        game.Driver.RunUntil(() => ledger.Spins.Count >= spins && game.Driver.IsIdle(), "the game's last spin to end", tapScreens: true);
        game.Driver.Settle();

        var played = ledger.Spins;
        Assert.Equal(spins, played.Count);
        Assert.True(played[0].Stake > 0);
        Assert.All(played.Skip(1), s => Assert.Equal((true, 0L), (s.FreeSpin, s.Stake)));
        Assert.Equal((won, pick), (shownWon, shownPick));
        var before = played.Take(spins - 1).Sum(s => s.Win - s.Sack);
        var payout = before > 0 ? before : 25 * played[0].Bet;
        Assert.Equal(won ? Tools.getNumericFormatString(payout) : string.Empty, shownAmount);
        if (won)
        {
            Assert.True(played[^1].Win >= payout, "the won game's payout was not in its winning spin");
        }

        Assert.DoesNotContain(machine.Object.GetAllInChildren<CluedoSuspectsBar>(includeInactive: true), b => b.Object.ActiveInHierarchy);
        Assert.Equal(start - played.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        game.Leave();
    }

    private static CluedoGameOverScreen? Open(DriverGame game) =>
        game.Driver.Engine.FindAll<CluedoGameOverScreen>().FirstOrDefault(s => s.IsAlive && !s.isPressed);
}
