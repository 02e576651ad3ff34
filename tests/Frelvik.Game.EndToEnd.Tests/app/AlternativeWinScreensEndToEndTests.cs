using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Screens.BigWins.Alternative;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The star machine names the alternative big, mega and ultra win screens. Against the in-process
/// server, with scripted grids and only the player's taps: each size shows for its win, counts for
/// its time, stays open however long the player waits, and closes only on a press once the count is
/// complete; a press during the count only finishes it. The balance keeps every stake and win.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class AlternativeWinScreensEndToEndTests
{
    private const string Tag = "fv_starscatter";

    // Every line of the 25 pays the same run, so the win is that run's multiplier of the stake:
    // four 4s pay 14 (big), five 1s 17 (mega), five 3s 28 (ultra).
    [Theory]
    [InlineData('4', 4, FrelvikBigWinScreen.TEMPLATE, 2.0)]
    [InlineData('1', 5, FrelvikMegaWinScreen.TEMPLATE, 6.0)]
    [InlineData('3', 5, FrelvikUltraWinScreen.TEMPLATE, 8.0)]
    public void Each_win_size_counts_for_its_time_never_closes_by_itself_and_a_press_finishes_the_count_before_one_closes(char symbol, int run, string template, double countSeconds)
    {
        using var game = new DriverGame();
        string[] grid = [.. Enumerable.Range(0, 5).Select(reel => reel < run ? new string(symbol, 3) : "567")];
        game.Scripted.ScriptNextMachine([grid, grid]);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;

        // The first time the count runs to its end on its own.
        var screen = SpinToScreen(game, template);
        Assert.Equal(ledger.Spins[^1].Win, (long)screen._winAmount);
        var counting = Now(game);
        game.Driver.RunUntil(() => screen.isAnimationComplete, "the count's end");
        Assert.InRange(Now(game) - counting, countSeconds - 0.1, countSeconds + 0.1);
        Assert.Equal(Tools.getNumericFormatString(ledger.Spins[^1].Win), screen.amountTextMeshPro!.Text);
        WaitAndSeeItStay(game, screen, 20);
        game.Driver.Press("CloseButton");
        Assert.True(screen.isFinished);
        game.Driver.RunUntil(() => !screen.IsAlive, "the screen to close");
        game.Driver.Settle();

        // The second time a press half a second into the count finishes it, and only the next press closes.
        screen = SpinToScreen(game, template);
        RunFor(game, 0.5);
        Assert.False(screen.isAnimationComplete);
        game.Driver.Press("CloseButton");
        Assert.True(screen.isAnimationComplete);
        Assert.Equal(Tools.getNumericFormatString(ledger.Spins[^1].Win), screen.amountTextMeshPro!.Text);
        WaitAndSeeItStay(game, screen, 10);
        game.Driver.Press("CloseButton");
        game.Driver.RunUntil(() => !screen.IsAlive, "the screen to close");
        game.Driver.Settle();

        Assert.Equal(2, ledger.Spins.Count);
        Assert.All(ledger.Spins, s => Assert.Equal(ledger.Spins[0].Win, s.Win));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    // Presses spin and waits until the named screen has begun its count.
    private static FrelvikWinScreen SpinToScreen(DriverGame game, string template)
    {
        game.Driver.Press("SpinButton");
        FrelvikWinScreen? open = null;
        game.Driver.RunUntil(() => (open = Open(game)) is { displayedWinProp: > 0 }, "the " + template + " to count");
        Assert.Equal(template + "(Clone)", open!.Object.Name);
        return open;
    }

    private static void WaitAndSeeItStay(DriverGame game, FrelvikWinScreen screen, double seconds)
    {
        RunFor(game, seconds);
        Assert.True(screen.IsAlive, "the win screen closed by itself");
        Assert.False(screen.isFinished);
    }

    private static FrelvikWinScreen? Open(DriverGame game) => game.Driver.Engine.FindAll<FrelvikWinScreen>().FirstOrDefault(s => s.IsAlive && !s.isFinished);

    private static double Now(DriverGame game) => game.Driver.Engine.Time.Time;

    private static void RunFor(DriverGame game, double seconds)
    {
        var until = Now(game) + seconds;
        game.Driver.RunUntil(() => Now(game) >= until, "the time to pass");
    }
}
