using Frelvik.Game.Features.Respins.ConstReels.SelectByItem;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The wild-lion savannah end to end against the in-process server, with only the player's taps:
/// three scatters open the free spins, the first free spin lands three diamonds past the first reel
/// (and one on it, which does not count), they fly into the collect bar, the next free spin draws
/// from the first threshold's strips, and two hundred auto-spins keep every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VivivivoEndToEndTests
{
    private const string Tag = "fv_vivivivo";

    // Six reels of four rows, top row first.
    private static readonly string[] ThreeScatters = ["S123", "4S56", "78S1", "2345", "6781", "2345"];
    private static readonly string[] ThreeDiamonds = ["D123", "4D56", "78D1", "2345", "6D81", "2345"];

    [Fact]
    public void Three_diamonds_put_the_next_free_spin_on_the_first_threshold_strips_and_two_hundred_auto_spins_stay_accounted()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(ThreeScatters, ThreeDiamonds);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var view = (MachineView)machine.machineView!;
        var bar = machine.Object.GetInChildren<SelectConstReelByItemSideExperienceAnimationController>(includeInactive: true);
        Assert.NotNull(bar);
        // The service refills one grid in place, so each shown spin is noted as it starts.
        var grids = new List<string[][]>();
        var collected = new List<int>();
        var slotsAtStart = new List<int>();
        view.onSpinStart += r =>
        {
            var cells = r.resultSet!.actualSymbols;
            grids.Add([.. cells.Select(reel => reel.Select(c => c!.itemIdentifier).ToArray())]);
            collected.Add(cells.SelectMany(reel => reel).Sum(c => c!.sideExperiences.OfType<SelectConstReelByItemSideExperienceSymbolData>().Count(d => d.isCollectible)));
            slotsAtStart.Add(bar.nextAvailableCollectibleIndex);
        };

        var ledger = game.PlayAccountedAutoSpins(start);

        Assert.True(ledger.Spins[0].FreeSpinsAwarded > 0);
        Assert.True(ledger.Spins[1].FreeSpin && ledger.Spins[2].FreeSpin);
        Assert.Equal(3, collected[1]);
        Assert.Equal(3, slotsAtStart[2]);

        var strips = ConstantReelsDefinitions.getConstantReelsDefinitions(Tag + "_scatter1", new EngineLog())!;
        var next = grids[2];
        for (var reel = 0; reel < next.Length; reel++)
        {
            var column = next[reel];
            Assert.True(IsWindowOf(strips[reel], column), $"reel {reel}: {string.Join(' ', column)} is no window of the first threshold's strip");
        }
    }

    private static bool IsWindowOf(string[] strip, string[] column) =>
        Enumerable.Range(0, strip.Length).Any(at => column.Select((item, row) => strip[(at + row) % strip.Length] == item).All(same => same));
}
