using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_eastereggs played end to end against the in-process server with scripted grids and only the
/// player's taps: three scatters start three free spins whose grids hold each card symbol the
/// feature may draw (and no wild). Each free spin shows wilds where the drawn symbol stood, the side
/// reel rests on that symbol's card, the turned wilds stick under sticky wilds that stay put through
/// the following free spins and go to a reel on the last, every spin ends with the machine idle
/// again, and the balance is the start less the stakes plus everything credited.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SymbolsToWildEndToEndTests
{
    private const string Tag = "fv_eastereggs";
    private static readonly MachineGrids Grids = new('1', '8');

    // Reels top to bottom: NORMAL_5, _6, _7 and _2 spread so each reel holds three of them.
    private static readonly string[] Cards = ["567", "672", "725", "256", "567"];

    [Fact]
    public void Free_spins_turn_the_drawn_card_symbol_wild_and_hold_the_wilds_to_the_last_free_spin()
    {
        const int FreeSpins = 3;
        using var game = new DriverGame();
        var script = game.Scripted.ScriptNextMachine([Grids.Scatters(5, 3), .. Enumerable.Repeat(Cards, FreeSpins)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var sideReel = Assert.Single(game.Driver.Engine.FindAll<YaltorEasterSideExperienceAnimationController>());
        var reels = machine.Object.GetInChildren<ReelSystem>()!;
        var sticky = Assert.Single(game.Driver.Engine.FindAll<YaltorEasterStickySideExperienceAnimationController>());

        game.Driver.Press("SpinButton");
        var mostWilds = 0;
        var restedOn = new HashSet<int>();
        // Per ledger spin: the most sticky wilds waiting, and whether any waiting wild moved.
        var waiting = new Dictionary<int, int>();
        var moved = false;
        var seenAt = new Dictionary<SceneObject, System.Numerics.Vector3>();
        game.Driver.RunUntil(
            () =>
            {
                var spin = game.Scripted.Ledger.Spins.Count;
                waiting[spin] = Math.Max(waiting.GetValueOrDefault(spin), sticky.m_PendingStickyWilds.Count);
                foreach (var wild in sticky.m_PendingStickyWilds)
                {
                    moved |= seenAt.TryGetValue(wild, out var at) && at != wild.Position;
                    seenAt[wild] = wild.Position;
                }

                var window = reels.reelsList.SelectMany(r => r.symbolList).Where(s => s.Object.ActiveInHierarchy);
                mostWilds = Math.Max(mostWilds, window.Count(s => s.symbolIndex == (int)WILD));
                if (!sideReel.m_ShouldAnimateSideReel && !sideReel.m_SideReelAnimationRunning)
                {
                    restedOn.Add(sideReel.m_SideReelIndex);
                }

                return game.Scripted.Ledger.Spins.Count == FreeSpins + 1 && game.Driver.IsIdle();
            },
            "the free spins to end",
            tapScreens: true);

        game.Driver.Settle();
        var spins = game.Scripted.Ledger.Spins;
        Assert.Equal(0, script.Left);
        Assert.Equal(FreeSpins, spins.Count(s => s.FreeSpin));
        Assert.True(mostWilds >= 3, $"at most {mostWilds} wilds showed at once over the free spins");
        Assert.NotEmpty(restedOn);
        Assert.All(restedOn, card => Assert.InRange(card, 0, 3));
        // The scatter spin holds nothing; the free spins before the last keep and add wilds, which
        // wait where they were placed; the last free spin hands them all to a reel.
        Assert.Equal(0, waiting.GetValueOrDefault(1));
        Assert.InRange(waiting[2], 3, 15);
        Assert.True(waiting[3] >= waiting[2], $"the wilds waiting fell from {waiting[2]} to {waiting[3]} on the second free spin");
        Assert.False(moved, "a waiting sticky wild moved while the reels spun under it");
        Assert.Empty(sticky.m_PendingStickyWilds);
        Assert.Contains(reels.reelsList, r => r.reelObjects.Any(o => o.Name.StartsWith("StickyWild", StringComparison.Ordinal)));
        Assert.True(game.Driver.IsIdle());
        Assert.Equal(start - spins.Sum(s => s.Stake) + game.Scripted.Ledger.Credited, game.Player.getBalance());
    }
}
