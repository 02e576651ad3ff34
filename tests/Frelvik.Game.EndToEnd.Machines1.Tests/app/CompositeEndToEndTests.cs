using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.TestScenes;
using Xunit.Abstractions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The composite machine end to end against the in-process server through the player driver: its
/// three sub-machines spinning side by side (a test-only feature activates them) with one big-win
/// screen for their combined win, and a hundred auto-spins on the machine as built; every coin of
/// the stakes and credits accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CompositeEndToEndTests(ITestOutputHelper output)
{
    private const string Tag = "fv_triplecomposite";

    private static readonly string[] BigWinScreens = [WinBigScreen.TEMPLATE, FVWinBigScreen.TEMPLATE, FVWinMegaScreen.TEMPLATE, FVWinUltraScreen.TEMPLATE];

    [Fact]
    public void Three_active_sub_machines_win_together_and_their_big_win_shows_one_screen()
    {
        using var game = new DriverGame();
        var fixture = new SubMachinesFixture(0, 1, 2);
        game.Scripted.UseCompositeFeatureNext(fixture);
        // The first sub-machine's grid is all alike: its lines alone make the combined win a big win.
        game.Scripted.ScriptNextMachine(["111", "111", "111", "111", "111"]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var view = Assert.IsType<CompositeMachineView>(machine.machineView);
        Assert.Equal([0, 1, 2], view.activeMachinesIDs);

        game.Driver.Press("SpinButton");
        game.Driver.Settle();

        var (result, _) = Assert.Single(fixture.Results);
        Assert.Equal([0, 1, 2], result.serviceToResultDict.Keys.Order());
        Assert.NotEqual(BIG_WIN_TYPE.NONE, result.bigWinType);
        Assert.All(view.machineViews, sub => Assert.Same(result.getResultForID(sub.machineViewID), sub.spinDirector!.spinResult));
        // One big win reached the machine screen, and its screen waited for the player's taps.
        Assert.Single(game.Rig.Reports("BIG_WIN"));
        Assert.Contains(game.Driver.TappedScreens, t => BigWinScreens.Contains(t.Screen));
        output.WriteLine(string.Join(", ", game.Driver.TappedScreens.Select(t => t.Screen).Distinct()));
        Assert.Equal(start - fixture.Staked + fixture.Credited, game.Player.getBalance());

        game.Leave();
        LobbyTiles.Lobby(game.Rig);
        Assert.Equal(start - fixture.Staked + fixture.Credited, game.Player.getBalance());
    }

    [Fact]
    public void A_hundred_auto_spins_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        // Records the composite results; like the machine's own feature it keeps sub-machine 0 alone active.
        var fixture = new SubMachinesFixture(0);
        game.Scripted.UseCompositeFeatureNext(fixture);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.CountSpinsWith(() => fixture.Results.Count);

        game.Driver.PlayAutoSpins(100);

        Assert.True(fixture.Results.Count >= 100, fixture.Results.Count + " spins");
        Assert.All(fixture.Results, r => Assert.Equal([0], r.Result.serviceToResultDict.Keys));
        Assert.Equal(start - fixture.Staked + fixture.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
        output.WriteLine($"{fixture.Results.Count} spins ({fixture.Results.Count(r => r.Result.isFreeSpin)} free, {fixture.Results.Count(r => r.Result.bigWinType != BIG_WIN_TYPE.NONE)} big wins); auto-spin started {game.Driver.AutoSpinStarts} times; tapped {string.Join(", ", game.Driver.Tapped.Distinct())}");
        Assert.IsType<CompositeSpinService>(machine.spinService);
    }
}
