/*
 * Scripts symbol grids for the next machine opened, plays it by taps and checks the scene and the
 * spin ledger. The first test samples the scene on each poll of its wait, because the flights and
 * the wilds are over once it can assert. The second hands the spins to the auto-spin helper and
 * then looks in the returned ledger for a free round.
 */
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Themes.SpecialPaths;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The boomerang machine end to end against the in-process server, with only the player's taps:
/// scripted boomerangs fly their paths of wilds and go, and a scatter opening leads two hundred
/// auto-spins through a free round whose boomerangs fly to the bar, every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OutbackBoomerangEndToEndTests
{
    private const string Tag = "fv_outbackboomerang";

    /// <summary>
    /// One string per reel: S stands once on each of reels 1 to 3, and in the grid below 9 stands
    /// on reels 1 and 3.
    /// </summary>
    private static readonly string[] ThreeScatters = ["S12", "3S4", "56S", "123", "456"];
    private static readonly string[] TwoBoomerangs = ["912", "345", "679", "123", "456"];

    [Fact]
    public void Scripted_boomerangs_fly_their_paths_turn_cells_wild_and_are_gone_when_the_spin_ends()
    {
        using var game = new DriverGame();
        var lines = new List<LogEntry>();
        // Subscribed before the machine opens, so errors logged while it loads count too.
        game.Rig.Boot.Log.EngineLog.LineLogged += lines.Add;
        game.Scripted.ScriptNextMachine(TwoBoomerangs);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;
        var flying = 0;
        var wilds = 0;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                // Keeps the highest number in flight at any poll; a plain assignment would end at
                // zero.
                flying = Math.Max(flying, game.Driver.Engine.FindAll<BumerangSymbolAnimationScript>().Count(b => b.IsAlive && b.Flight is not null));
                // Counts the cells flagged as changed over all controllers, again as a peak.
                wilds = Math.Max(wilds, game.Driver.Engine.FindAll<WildChessAnimationController>().Sum(c => c.m_IsSymbolChangedArray.Sum(r => r.Count(t => t))));
                return ledger.Spins.Count == 1 && game.Driver.IsIdle();
            },
            "the boomerangs' spin to end",
            tapScreens: true);

        game.Driver.Settle();
        Assert.InRange(flying, 1, 2);
        Assert.True(wilds > 0);
        Assert.DoesNotContain(game.Driver.Engine.FindAll<BumerangSymbolAnimationScript>(), b => b.IsAlive && b.Object.ActiveInHierarchy);
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error && l.Text.Contains(Tag, StringComparison.Ordinal));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    [Fact]
    public void Two_hundred_auto_spins_through_free_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeScatters, TwoBoomerangs, TwoBoomerangs);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.PlayAccountedAutoSpins(start);
        // Without this the test could pass on balanced books with no free round played.
        Assert.Contains(ledger.Spins, s => s.FreeSpin);
    }
}
