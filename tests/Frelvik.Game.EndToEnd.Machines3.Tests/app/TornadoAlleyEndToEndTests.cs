/*
 * Scripts opening grids for one machine, plays them through the driver, and checks the ledger's
 * record of each spin against what stood on the reels. The tests queue their grids before opening
 * the machine and read the balance before the first press, so the closing sum covers every stake
 * and credit. Short-lived objects are counted inside the condition passed to RunUntil, because a
 * count taken once the machine is idle could miss them. Spin then plays one more round to show
 * what the tornado spin left behind.
 */
using Frelvik.Game.Features.Respins.Tornado;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The tornado machine end to end against the in-process server, with only the player's taps: one
/// tornado on a paid spin holds the reels for a stake-free follow-up whose grid is the earlier one
/// shuffled around the middle wild; two turn sticky under lightning bolts; two hundred auto-spins
/// keep every coin accounted for and the machine stands idle again afterwards.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TornadoAlleyEndToEndTests
{
    private const string Tag = "fv_tornadoalley";

    // Reel by reel, top row first; the middle (reel 2, row 2) is turned wild on every spin.
    private static readonly string[] OneTornado = ["12345", "34567", "56783", "78234", "82345"];
    /// <summary>
    /// Tornados are the 1s: the top of reel 0 and, unlike OneTornado, also the bottom of reel 4.
    /// </summary>
    private static readonly string[] TwoTornados = ["12345", "34567", "56783", "78234", "82341"];
    private static readonly string[] Plain = ["23456", "34567", "56783", "78234", "82345"];

    /// <summary>
    /// spinsEnded is the ledger's running total, not a number of spins to play: after a trigger and
    /// its follow-up, the next press passes 3. A total already reached would let the wait end
    /// without the new spin being recorded.
    /// </summary>
    private static void Spin(DriverGame game, int spinsEnded)
    {
        var ledger = game.Scripted.Ledger;
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count >= spinsEnded && game.Driver.IsIdle(), "spin " + spinsEnded + " to end", tapScreens: true);
    }

    /// <summary>
    /// Drops the cell at reel 2, row 2 and sorts the rest into one string, so two grids compare
    /// equal when they hold the same 24 symbols in any arrangement.
    /// </summary>
    private static string WithoutMiddle(string grid) =>
        new([.. grid.Split(' ').SelectMany((reel, x) => reel.Where((_, y) => (x, y) != (2, 2))).Order()]);

    [Fact]
    public void One_tornado_holds_the_reels_for_a_stake_free_follow_up_with_the_earlier_symbols_shuffled()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(OneTornado, Plain, Plain);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var view = Assert.IsType<MachineView>(machine.machineView);
        var parts = machine.Object.GetInChildren<ReelSystem>()!.reelsList.SelectMany(r => r.onReelSideExperiences.OfType<ReelTornadoSlotsSideExperience>()).ToList();
        Assert.Equal(5, parts.Count);
        var heldAtStart = new List<bool>();
        // Sampled as each spin starts, since the hold is released again by the end; the trigger
        // should add false and the follow-up true.
        view.onSpinStart += _ => heldAtStart.Add(parts.All(p => !p.shouldAllowReelAnimation));
        var copiesSeen = 0;
        var ledger = game.Scripted.Ledger;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                // Keeps the peak number alive at once; 24 is the 5 by 5 grid less its middle.
                copiesSeen = Math.Max(copiesSeen, game.Driver.Engine.FindAll<TornadoSlotsSwappingSymbolAnimation>().Count(c => c.IsAlive));
                return ledger.Spins.Count >= 2 && game.Driver.IsIdle();
            },
            "the tornado spin and its follow-up to end",
            tapScreens: true);

        var (trigger, followUp) = (ledger.Spins[0], ledger.Spins[1]);
        Assert.Equal((false, true), (trigger.FreeSpin, followUp.FreeSpin));
        Assert.Equal(0, followUp.Stake);
        Assert.Equal('W', followUp.Grid.Split(' ')[2][2]);
        // Equal contents here and unequal grids below together prove a shuffle rather than a fresh
        // draw or a plain repeat.
        Assert.Equal(WithoutMiddle(trigger.Grid), WithoutMiddle(followUp.Grid));
        Assert.NotEqual(trigger.Grid, followUp.Grid);
        Assert.Equal([false, true], heldAtStart.Take(2));
        Assert.Equal(24, copiesSeen);
        Assert.All(parts, p => Assert.True(p.shouldAllowReelAnimation));

        Spin(game, 3);
        Assert.False(ledger.Spins[2].FreeSpin);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    [Fact]
    public void Two_tornados_turn_sticky_under_bolts_to_the_middle_and_start_no_follow_up()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(TwoTornados, Plain);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var reels = machine.Object.GetInChildren<ReelSystem>()!;
        var boltsSeen = 0;
        var ledger = game.Scripted.Ledger;

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () =>
            {
                // Bolts are looked for among the symbols' child objects, by name prefix, and the
                // peak must be exactly one even with two tornados.
                boltsSeen = Math.Max(boltsSeen, reels.reelsList.SelectMany(r => r.symbolList).SelectMany(s => s.Object.Children).Count(o => o.IsAlive && o.Name.StartsWith(TornadoSlotsSideExperienceDisplayer.LIGHTNING_TEMPLATE, StringComparison.Ordinal)));
                return ledger.Spins.Count >= 1 && game.Driver.IsIdle();
            },
            "the two-tornado spin to end",
            tapScreens: true);

        Assert.Equal(1, boltsSeen);
        var sticky = reels.reelsList.SelectMany(r => r.symbolList).Count(s => s.spriteName == "tornadoalley_stickytornado");
        Assert.Equal(2, sticky);
        Spin(game, 2);
        // A paid second entry shows that no follow-up slipped in after the two tornados.
        Assert.False(ledger.Spins[1].FreeSpin);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    [Fact]
    public void Two_hundred_auto_spins_through_whirlwinds_keep_the_balance_the_start_less_the_stakes_plus_every_credit()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine(Plain, OneTornado, Plain, Plain, TwoTornados, Plain);
        var start = game.Player.getBalance();
        game.OpenMachine(Tag);

        var ledger = game.PlayAccountedAutoSpins(start);

        // Index 0 is Plain and 1 the single tornado, so 2 is its follow-up and 3 is paid again.
        Assert.Equal(0, ledger.Spins[2].Stake);
        Assert.True(ledger.Spins[2].FreeSpin);
        Assert.True(ledger.Spins[3].Stake > 0);
    }
}
