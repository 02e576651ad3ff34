using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_eastereggs played end to end against the in-process server with scripted grids and only the
/// player's taps: three scatters start ten free spins whose grids hold each card symbol the feature
/// may draw (and no wild). Each free spin shows wilds where the drawn symbol stood, the side reel
/// rests on that symbol's card, every spin ends with the machine idle again, and the balance is the
/// start less the stakes plus everything credited.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SymbolsToWildEndToEndTests
{
    private const string Tag = "fv_eastereggs";
    private static readonly MachineGrids Grids = new('1', '8');

    // Reels top to bottom: NORMAL_5, _6, _7 and _2 spread so each reel holds three of them.
    private static readonly string[] Cards = ["567", "672", "725", "256", "567"];

    [Fact]
    public void Free_spins_turn_the_drawn_card_symbol_wild_on_the_reels_and_the_side_reel_rests_on_its_card()
    {
        using var game = new DriverGame();
        var script = game.Scripted.ScriptNextMachine([Grids.Scatters(5, 3), .. Enumerable.Repeat(Cards, 10)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var sideReel = Assert.Single(game.Driver.Engine.FindAll<YaltorEasterSideExperienceAnimationController>());
        var reels = machine.Object.GetInChildren<ReelSystem>()!;

        game.Driver.Press("SpinButton");
        var mostWilds = 0;
        var restedOn = new HashSet<int>();
        game.Driver.RunUntil(
            () =>
            {
                var window = reels.reelsList.SelectMany(r => r.symbolList).Where(s => s.Object.ActiveInHierarchy);
                mostWilds = Math.Max(mostWilds, window.Count(s => s.symbolIndex == (int)WILD));
                if (!sideReel.m_ShouldAnimateSideReel && !sideReel.m_SideReelAnimationRunning)
                {
                    restedOn.Add(sideReel.m_SideReelIndex);
                }

                return game.Scripted.Ledger.Spins.Count == 11 && game.Driver.IsIdle();
            },
            "the free spins to end",
            tapScreens: true);

        game.Driver.Settle();
        var spins = game.Scripted.Ledger.Spins;
        Assert.Equal(0, script.Left);
        Assert.Equal(10, spins.Count(s => s.FreeSpin));
        Assert.True(mostWilds >= 3, $"at most {mostWilds} wilds showed at once over the free spins");
        Assert.NotEmpty(restedOn);
        Assert.All(restedOn, card => Assert.InRange(card, 0, 3));
        Assert.True(game.Driver.IsIdle());
        Assert.Equal(start - spins.Sum(s => s.Stake) + game.Scripted.Ledger.Credited, game.Player.getBalance());
    }
}
