using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Themes.LineWins;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The themed line wins end to end against the in-process server, with only the player's taps: two
/// scripted spins each pay three of a kind on the top row; fv_frostpeaks circles exactly those cells
/// with its ice trails, fv_jaguarways turns its sun rings on them, and fv_goldenlines bursts gold over
/// its crowns, each burst gone by itself. The marks come from pools made once, the machine ends idle
/// and the balance is the start less the stakes plus what was credited.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ThemedLineWinsEndToEndTests
{
    private const float Near = 12f;

    private static readonly MachineGrids Grids = new('8', '8');

    [Theory]
    [InlineData("fv_frostpeaks", 4, 20)]
    [InlineData("fv_jaguarways", 3, 15)]
    [InlineData("fv_goldenlines", 3, 0)]
    public void A_top_row_win_is_marked_on_its_three_cells_by_the_machines_own_look_and_paid(string tag, int rows, int pooled)
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([Grids.LineWin(5, rows), Grids.LineWin(5, rows)]);
        var start = game.Player.getBalance();
        game.UnlockMachine(tag);
        var machine = game.OpenMachine(tag);
        var engine = game.Driver.Engine;
        var reels = machine.Object.GetAllInChildren<Reel>().OrderBy(r => r.reelNumber).ToList();
        var made = Marks(engine, tag, includeHidden: true).Count;
        var seen = new List<Vector2>();
        var served = new HashSet<(SceneObject Overlay, string Sprite)>();
        engine.PhaseStarting += _ =>
        {
            var marks = Marks(engine, tag, includeHidden: false);
            if (pooled == 0)
            {
                // A burst stands on the overlay of the symbol it was played for.
                served.UnionWith(marks.Select(o => (o, o.Get<GenericSymbolAnimation>()!.underlyingSymbols[0].GetGraphicsNodeSpriteName())));
            }
            else
            {
                seen.AddRange(marks.Select(o => new Vector2(o.Position.X, o.Position.Y)));
            }
        };
        var ledger = game.Scripted.Ledger;

        for (var spin = 1; spin <= 2; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == spin && game.Driver.IsIdle(), "spin " + spin + " to end", tapScreens: true);
        }

        game.Driver.RunFrames(180);

        var cells = Enumerable.Range(0, 3).Select(r => reels[r].symbolList[0].getSymbolPosition()).Select(p => new Vector2(p.X, p.Y)).ToList();
        if (pooled == 0)
        {
            Assert.True(served.Select(s => s.Overlay).Distinct().Count() >= 3, "fewer than three crowns burst");
            Assert.All(served, s => Assert.Equal("goldenlines_crown", s.Sprite));
        }
        else
        {
            // A mark follows its symbol as the reel settles, well within a cell.
            Assert.All(seen, p => Assert.Contains(cells, c => Vector2.Distance(c, p) < Near));
            Assert.All(cells, c => Assert.Contains(seen, p => Vector2.Distance(c, p) < Near));
        }

        Assert.Equal(pooled, made);

        // No show made or lost a pooled mark; the bursts took themselves away.
        Assert.Equal(made, Marks(engine, tag, includeHidden: true).Count);

        Assert.All(ledger.Spins, s => Assert.True(s.Win > 0, "a scripted spin paid nothing"));
        Assert.True(game.Driver.IsIdle());
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    // The objects marking winning cells: the machine's pooled trails or sprite rings, or the bursts of its symbols' effects.
    private static List<SceneObject> Marks(Engine engine, string tag, bool includeHidden) => tag switch
    {
        "fv_frostpeaks" => [.. engine.FindAll<ParticleDistanceTrailLineWinAnimation>(includeInactive: includeHidden).Where(t => includeHidden || t.Object.ActiveInHierarchy).Select(t => t.Object)],
        "fv_jaguarways" => [.. engine.FindAll<SpriteAnimation>(includeInactive: includeHidden).Where(a => a.Object.Name.StartsWith("LineWinSpriteAnimation", StringComparison.Ordinal) && (includeHidden || a.Object.ActiveInHierarchy)).Select(a => a.Object)],
        _ => [.. engine.FindAll<ParticleSystem>(includeInactive: includeHidden).Select(p => p.Object.Parent).OfType<SceneObject>().Where(o => o.Name.EndsWith("_SymbolEventAnimation(Clone)", StringComparison.Ordinal) && !o.IsDestroyRequested).Distinct().Select(o => o.Parent!)],
    };
}
