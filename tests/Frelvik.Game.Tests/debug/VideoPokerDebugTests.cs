/*
 * Plays one video poker round at a rigged table to see when the debug button forces a royal flush.
 * The tools go into a service scope before the table is built, the button is pressed before the
 * deal, and the draw then decides the result and the balance.
 */
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.Debug.CardGames;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Tests.CardGames.VideoPoker;

namespace Frelvik.Game.Tests.Debug;

/// <summary>Video poker's royal-flush button, which only the debug tools put on the table.</summary>
[Collection(GameStatics.Name)]
public sealed class VideoPokerDebugTests
{
    // Dealt: a low pair, which holds nothing; drawn: nothing that pays, also beside the held nine.
    private const string Dealt = "KS QH 7C 7D 9S";
    /// <summary>
    /// With the nine of spades held, 3-4-5-6-9 makes no straight, and the suits are mixed.
    /// </summary>
    private const string Drawn = "3C 4D 5H 6D 8C";

    [Theory]
    [InlineData(true, 1, false, ePokerResult.POKER_RESULT_ROYALFLUSH)]
    [InlineData(true, 1, true, ePokerResult.POKER_RESULT_NONE)]
    [InlineData(true, 2, false, ePokerResult.POKER_RESULT_NONE)]
    [InlineData(false, 0, false, ePokerResult.POKER_RESULT_NONE)]
    public void The_button_makes_a_draw_with_nothing_held_the_hearts_royal_flush(bool installed, int presses, bool holdOne, ePokerResult result)
    {
        using var scope = GameServices.Scope();
        if (installed)
        {
            scope.Install(VideoPokerService.DebugTools, new VideoPokerDebugTools());
        }

        using var rig = new VideoPokerTableRig();
        Assert.Equal(installed, rig.Table.m_DebugRoyalFlushButton is not null);
        // The button is a toggle, so a second press takes the first one back.
        for (var i = 0; i < presses; i++)
        {
            rig.Tap(rig.Table.m_DebugRoyalFlushButton!.Object);
        }

        rig.Deal(Dealt + " " + Drawn);
        if (holdOne)
        {
            rig.Tap(rig.Table.m_cards[4].Object);
            // The dealt pair is not held by itself; only the tapped nine is.
            Assert.Equal([false, false, false, false, true], rig.Table.m_cards.Select(c => c.m_isHold));
        }

        var bet = rig.Table.Round!.Bet;
        rig.Main();

        Assert.Equal(result, rig.Table.Round.Result);
        // The bet is taken once and the royal flush pays 250 times it: a bet of 4 ends 996 up.
        Assert.Equal(VideoPokerTableRig.Start - bet + (result == ePokerResult.POKER_RESULT_ROYALFLUSH ? 250 * bet : 0), rig.Player.getBalance());
        if (result == ePokerResult.POKER_RESULT_ROYALFLUSH)
        {
            Assert.Equal(VideoPokerRound.DebugRoyalFlushHand, rig.Table.Round.Cards);
        }
    }
}
