using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;
using Xunit.Abstractions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The temple machine end to end against the in-process server through the player driver: three
/// scripted bars of keys on the main machine, the first two paying their tenths with the filling
/// spin, the third splitting the machine into two for 14 free spins at the average bet; then the
/// machine opened again shows the bar as stored.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GoldenTreasureEndToEndTests(ITestOutputHelper output)
{
    private const string Tag = "fv_goldentreasure";

    // Nine keys a spin on the first, third and fifth reels, and no line: six spins fill a bar (the keys past 48 are not kept).
    private static readonly string[] Keys = ["444", "567", "444", "567", "444"];

    [Fact]
    public void Three_key_bars_pay_two_fills_then_two_machines_spin_14_free_spins_and_the_bar_comes_back_as_stored()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Keys, 19)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        Assert.IsType<CompositeMachineView>(machine.machineView);
        var service = Assert.IsType<CompositeSpinService>(machine.spinService);
        var bar = Assert.Single(service.sideExperiences.OfType<WildTunesCompositeSideExperience>());
        var temple = machine.Object.GetInChildren<WildTunesSideExperienceDisplayer>(includeInactive: true)!;
        var spins = new Spins(service);
        var misplaced = new List<string>();
        // Each spin of the two machines runs where the temple laid them out: every reel's window and its symbols stand on the reel's own column.
        spins.OnSpin = played =>
        {
            var columns = temple.reelSystems.Where(r => r.ActiveSelf).SelectMany(r => r.GetAllInChildren<Reel>()).ToList();
            if (played.Machines == 2 && columns.Count != 10)
            {
                misplaced.Add($"spin {spins.Played.Count}: {columns.Count} reels shown");
            }

            misplaced.AddRange(columns
                .Where(reel => MathF.Abs(reel.getViewportBounds().Center.X - reel.Object.Position.X) > 1f || reel.symbolList.Any(s => MathF.Abs(s.Object.Position.X - reel.Object.Position.X) > 1f))
                .Select(reel => $"spin {spins.Played.Count}: a reel at x {reel.Object.Position.X} shows its window at x {reel.getViewportBounds().Center.X}"));
        };
        game.Driver.CountSpinsWith(() => spins.Count);

        for (var spin = 1; spin <= 18; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => spins.Seen() >= spin, "spin " + spin + " to end");
            game.Driver.RunUntil(() => spins.Seen() >= spin && game.Driver.IsIdle(), "spin " + spin + " to settle", tapScreens: true);
        }

        // Fills on spins 6 and 12 paid the tenths of their six stakes; the 18th started the stage and paid none.
        var stake = spins.Played[0].Stake;
        Assert.Equal(stake / 10 * 6, spins.Played[5].Feature);
        Assert.Equal(stake / 10 * 6, spins.Played[11].Feature);
        Assert.Equal(0, spins.Played[17].Feature);
        Assert.All(spins.Played.Take(18).Where((_, i) => i is not (5 or 11)), s => Assert.Equal(0, s.Feature));
        Assert.Equal(WildTunesCompositeSideExperience.eWildTunesBarState.SECOND_STATE, bar.currentBarState);

        game.Driver.RunUntil(() => spins.Seen() >= 32 && game.Driver.IsIdle(), "the 14 free spins of the two machines", tapScreens: true);
        Assert.Empty(misplaced);
        Assert.All(spins.Played.Skip(18), s => Assert.Equal((0L, 2), (s.Stake, s.Machines)));
        Assert.Equal([0], service.activeMachinesIDs);

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => spins.Seen() >= 33 && game.Driver.IsIdle(), "a spin on the main machine again", tapScreens: true);
        Assert.Equal(9, bar.barCollection);
        Assert.Equal(start - spins.Played.Sum(s => s.Stake) + spins.Played.Sum(s => s.Credited), game.Player.getBalance());
        output.WriteLine($"{spins.Count} spins; tapped {string.Join(", ", game.Driver.TappedScreens.Select(t => t.Screen).Distinct())}");

        game.Leave();
        var reopened = game.OpenMachine(Tag);
        var restored = Assert.Single(Assert.IsType<CompositeSpinService>(reopened.spinService).sideExperiences.OfType<WildTunesCompositeSideExperience>());
        Assert.Equal((9, 0, WildTunesCompositeSideExperience.eWildTunesBarState.SECOND_STATE), (restored.barCollection, restored.numberOfFills, restored.currentBarState));
        Assert.Equal(9, PlayerPreferencesWriter.GetInt(WildTunesCompositeSideExperience.COLLECT_AMOUNT, Tag));
        var shownTemple = reopened.Object.GetInChildren<WildTunesSideExperienceDisplayer>(includeInactive: true)!;
        Assert.Equal(9, shownTemple.previousCollectedAmount);
    }

    private sealed record Played(long Stake, long Credited, long Feature, int Machines);

    // The composite results as they end, noted whenever the driver looks.
    private sealed class Spins(CompositeSpinService service)
    {
        private CompositeSpinResult? last;

        public List<Played> Played { get; } = [];

        public Action<Played>? OnSpin { get; set; }

        public int Count => Seen();

        public int Seen()
        {
            if (service.LastSpinResult is { } result && !ReferenceEquals(result, last))
            {
                last = result;
                // The result keeps the service's own map of sub-results, which the next spin refills: read what the result summed.
                Played.Add(new Played(result.isFreeSpin ? 0 : result.bet * result.lines, result.winAmount + (result.hasLevelUp ? result.levelUpAmount : 0), result.sideExperincesWins, result.lines / 20));
                OnSpin?.Invoke(Played[^1]);
            }

            return Played.Count;
        }
    }
}
