using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class SimulatorRunTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    // The list loads every machine, which needs the headless player's content installed first.
    [Fact]
    public void The_machine_list_names_every_built_in_machine_with_its_type()
    {
        var output = new StringWriter();

        SimReport.PrintMachines(output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(BuiltInMachines.Tags, lines.Select(line => line.Split(' ')[0]));
        Assert.Contains("fv_goldenlines " + BuiltInMachines.Load("fv_goldenlines", new Frelvik.Platform.Core.EngineLog()).Settings.MACHINE_TYPE, lines);
    }

    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_5x3_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_goldenlines", 100_000, 42, 1, 1);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0 && f.SackWins > 0 && f.LevelUpAmounts > 0);
        Assert.True(f.LevelReached > 1);
        var counted = (int)Math.Min(f.Spins, int.MaxValue);
        Assert.Equal(Enumerable.Range(0, (counted / 8) + 1).Select(k => k * 8), f.OddsPolledAt);
    }

    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_constant_reel_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_treasuresofpersia", 100_000, 42, 1, 1);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.LevelUpAmounts > 0);
        Assert.True(f.PaidSpins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
    }

    [Fact]
    public void A_hundred_thousand_seeded_chains_on_the_cascade_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_gemcascade", 100_000, 42, 1, 1);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0 && f.FreeSpins > 0 && f.LevelUpAmounts > 0);
        Assert.Equal(f.PaidSpins * 20, f.Staked);
        Assert.InRange(f.Hits, 1, f.Spins - 1);
        var counted = (int)Math.Min(f.Spins, int.MaxValue);
        Assert.Equal(Enumerable.Range(0, (counted / 8) + 1).Select(k => k * 8), f.OddsPolledAt);
    }

    // The Easter machine turns a drawn card symbol wild on its free spins and holds every wild to
    // the run's end; the wilds pay through the line calculation, so every coin still comes from
    // stakes and credited wins, and the held wilds keep the return inside the machines' band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_symbols_to_wild_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_eastereggs", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0 && f.LevelUpAmounts > 0);
        Assert.Equal(0, f.FeatureWins);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.05);
    }

    // The desert lamp's mystery symbol turns into one drawn symbol before the calculation, its genie
    // places wilds before it and its swaps only cover cells: every coin is still a line, scatter,
    // bonus or sack win, and the return stays inside the machines' band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_genie_and_mystery_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_desertlamp", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0);
        Assert.Equal(0, f.FeatureWins);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.05);
    }

    // The frog machine's base spins turn drawn cells wild before the lines, and its free spins pay
    // their wins times the product of every wild's multiplier: the wilds pay through the lines and
    // the multipliers as the feature's credited reward, so every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_jumping_wilds_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_froghop", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.True(f.FeatureWins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.05);
    }

    // The knights' machine turns each knight's move into wilds before the lines, fills its free-spins
    // bar with the knights of a free round and pays its multiplier wilds' lines again as the feature's
    // credited reward: every coin is still a stake or a win, inside the machines' band. Knights are
    // common enough in free spins that a fair share of rounds fill the bar, yet a full bar's free
    // spins do not feed a run of ever more bars.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_wild_chess_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_knightsquest", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.True(f.MarkedSpins.GetValueOrDefault("WILD_CHESS_EXPERIENCE") > 0);
        Assert.True(f.FeatureWins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
        Assert.True(f.FreeSpinRounds > 100, f.FreeSpinRounds + " rounds");
        Assert.InRange((double)f.RoundsWithBarFill / f.FreeSpinRounds, 0.35, 0.75);
        Assert.InRange((double)f.CollectBarFills / f.FreeSpinRounds, 0.5, 1.5);
        Assert.InRange((double)f.FreeSpins / f.FreeSpinRounds, 8, 20);
        Assert.True(f.RoundsWithBarFill <= f.CollectBarFills && f.FreeSpinRounds <= f.FreeSpinTriggers);
    }

    // The mirror palace makes every grid symmetric before its lines, stands a tall wild on the middle
    // reel by chance and on every free spin, and pays a tenth of each win on top as the feature's
    // credited reward: every coin is still a stake or a win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_mirror_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_mirrorpalace", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.InRange(f.FeatureWins, f.LineWins * 8 / 100, (f.Won - f.FeatureWins) / 10);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The moonlit ballroom expands a wild on its fifth reel into a tall dancer, who then walks one reel
    // to the left on each stake-free follow-up spin; its free spins stamp extra wilds on the reels.
    // The wilds pay through the lines, so every coin is still a stake or a win, the follow-ups and
    // free spins cost nothing, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_dancing_wild_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_moonlitdance", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        var dancers = f.MarkedSpins.GetValueOrDefault("EXPANDED_WILD_EXPERIENCE");
        Assert.True(dancers > 1_000, dancers + " dancer spins");
        Assert.True(f.FreeSpins > dancers * 3, $"{f.FreeSpins} follow-ups for {dancers} dancers");
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The bingo hall draws a second strike after line wins: one spin in five that drew replays its
    // grid stake-free with three to five cells turned into the struck symbol, paid by the lines. The
    // replays cost nothing, every coin is still a stake or a win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_second_strike_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_bingostrike", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        var draws = f.MarkedSpins.GetValueOrDefault("SECOND_STRIKE_DATA");
        Assert.True(draws > 5_000, draws + " spins drew for a strike");
        Assert.True(f.FreeSpins > draws / 10, $"{f.FreeSpins} follow-ups for {draws} draws");
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The raccoon hood upgrades symbols of would-lose grids with its sword and arrows, and its hammer
    // runs stake-free follow-up spins on their own odds table until one wins; in free spins a wild
    // locks its reel to the run's end. Everything pays through the lines, so every coin is still a
    // stake or a win, only the spins the player bet on cost, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_raccoon_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_raccoonhood", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpinTriggers > 0 && f.MarkedSpins.GetValueOrDefault("TALL_SYMBOL_LOCK") > 0);
        var raccoon = f.MarkedSpins.GetValueOrDefault("RACCOONHOOD_DATA");
        Assert.True(raccoon > 3_000, raccoon + " raccoon spins");
        Assert.Equal(0, f.FeatureWins);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.True(f.FreeSpins > f.FreeSpinRounds * 5, $"{f.FreeSpins} unstaked spins for {f.FreeSpinRounds} free rounds: the hammer's follow-ups are among them");
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The tornado machine turns its middle wild on every spin; one tornado on a paid spin gives a
    // stake-free follow-up that reshuffles the grid, two or more make the middle a wild scatter; its
    // free spins hold their wilds and sticky tornadoes: every coin is still a stake or a win, and the
    // return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_tornado_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_tornadoalley", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.True(f.MarkedSpins.GetValueOrDefault("STICKY_SYMBOLS_EXPERIENCE") > 500);
        Assert.Equal(f.PaidSpins * 50, f.Staked);
        Assert.InRange(f.Spins - f.PaidSpins, f.PaidSpins / 20, f.PaidSpins / 4);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The postcard machine finds a piece on about one spin in ten; every tenth piece pays a share of
    // the postcard's bets as feature coins inside its spin, so every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_puzzle_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_postcardtrail", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("PUZZLE_EXPERIENCE"), 8_000, 12_000);
        Assert.True(f.LineWins > 0 && f.FeatureWins > 0, "no postcard paid");
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The medusa machine turns a medusa's neighbours to stone wilds on any spin; each paid spin steps
    // a trail of rewards whose multipliers, sacks and chest are feature coins inside their spin, and
    // whose free-spins tiles add free spins: every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_medusa_trail_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_medusatrail", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("MEDUSA_DATA"), 10_000, 40_000);
        Assert.True(f.LineWins > 0 && f.FeatureWins > 0 && f.FreeSpinTriggers > 0, "the trail paid nothing");
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.FeatureWins / f.Staked, 0.15, 0.6);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The tea-party machine's side bar collects one picture symbol at a time; each full bar pays its
    // reward as feature coins inside the spin that fills it, so every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_side_bar_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_wonderbar", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FeatureWins > 0);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The heist machine's truck bar collects only on spins that show a golden key and a vault
    // together, every such cell adding its share; a full bar multiplies its reward by a drawn 2, 3 or 5
    // and pays it as feature coins of the spin that fills it, so every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_truck_bar_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_getawaytruck", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FeatureWins > 0);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The hot-road machine's scatters turn its gauge: each collected scatter adds the extra free
    // spins its drawn reward names, and the tenth raises its spins to the super bonus's twenty; the
    // extra spins are played like the scatter's own, so every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_hot_road_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_hotroad", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.True(f.FreeSpins > f.FreeSpinTriggers * 5, "the cars' extra free spins were played");
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The race machine sets timed challenges in turn (three spins, a symbol collection, two five-of-a-
    // kind wins, then the full screen, which its stacked tens bring about once in some four hundred
    // spins): each paid challenge pays a tenth of its stakes, in tens, plus its time bonus as a feature
    // win of its completing spin. So the prizes come to a little over a tenth of all stakes only while
    // no challenge holds the turn for good; every coin is still a stake, a line, scatter, bonus or
    // feature win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_timed_challenge_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_racetheclock", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.InRange((double)f.FeatureWins / f.Staked, 0.10, 0.14);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The pirate machine collects a treasure on most line wins of its chest: a full set of five pays
    // a tenth of the stakes spent since the last one. Those payments are the only feature coins, every
    // coin is still a stake or a credited win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_items_bar_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_treasurechest", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.MarkedSpins.GetValueOrDefault("COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE") > 50_000);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.FeatureWins / f.Staked, 0.09, 0.11);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The bunny-hop machine's dice sends the bunny round a board of prizes: every cell's coins and
    // every lap bonus are feature coins inside the rolling spin, so every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_bunny_hop_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_bunnyhop", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("BUNNY_HOP_DATA"), 8_000, 30_000);
        Assert.True(f.LineWins > 0 && f.FeatureWins > 0, "the bunny never paid");
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The wolf machine's moons fill a bar every such machine shares; the hundredth moon pays the
    // bar's whole coins plus one times a drawn multiplier as feature coins inside its spin, and first
    // scatters play as wolf wilds through their free spins: every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_moon_bar_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_nightofthewolf", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.MarkedSpins.GetValueOrDefault("NIGHT_OF_THE_WOLF") > 50_000);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.True(f.FeatureWins > 0 && f.FreeSpinTriggers > 0);
        Assert.InRange((double)f.FeatureWins / f.Staked, 0.02, 0.08);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The prize-wheel machine multiplies a base spin's win by its strip, and its wheel's free spins
    // end with the feature's sum times the jokers caught: both are feature coins of their spin, and
    // the machine has no scatter of its own, so every free spin comes from the wheel.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_prize_wheel_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_nimbrelwheel", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.MarkedSpins.GetValueOrDefault("NIMBREL_WHEEL_DATA") > 10_000);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.True(f.FeatureWins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.ScatterWins);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The detective machine starts a game on three suspects; its rounds are follow-up spins that take
    // no stake, drawn from the game's own table, and a won game pays its spins' wins again as feature
    // coins inside the spin that wins it: every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_detective_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_detective", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("CLUEDO"), 3_000, 15_000);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange(f.Spins - f.PaidSpins, f.PaidSpins / 20, f.PaidSpins / 4);
        Assert.True(f.LineWins > 0 && f.FeatureWins > 0, "no detective game paid");
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The chili kitchen cascades six reels of five rows by ways; a losing grid with a chili in its
    // bottom row clears that reel (a large block in free spins) and the chain goes on. The dragons
    // pay nothing of their own: every coin is a stake or a way win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_chains_on_the_chili_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_chilidragons", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.FeatureWins);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The storm machine charges a bar per bet from its bolts and spends the charges turning ordinary
    // cells wild before each grid and cascade step is paid. The charges pay nothing of their own:
    // every coin is a stake or a line win, many steps strike wilds, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_chains_on_the_storm_charge_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_voltranestorm", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.FeatureWins);
        Assert.Equal(f.PaidSpins * 20, f.Staked);
        Assert.True(f.MarkedSpins.GetValueOrDefault("VOLTRANE_DATA") > 50_000, f.MarkedSpins.GetValueOrDefault("VOLTRANE_DATA") + " steps with charges or wilds");
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The golden-reels machine plays a whole golden game inside every spin with three or more bonus
    // symbols and adds its total to the spin's win; its bonus symbols start no bonus game. So every
    // coin is a stake, a line, scatter or sack win or a golden total, a few in a hundred spins play
    // a game, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_golden_reels_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("zuvodedizereriv", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FeatureWins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.BonusWins);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.Equal(0, f.BonusTriggers);
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("GOLDEN_REELS_DATA"), 1_500L, 4_000L);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The star machine holds the shooting stars of a free-spin win as wilds through the spins it won:
    // the held wilds pay through the lines, so every coin is a stake or a line, scatter, bonus or
    // sack win, many free spins play with held cells and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_star_scatter_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_starscatter", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.FeatureWins);
        var held = f.MarkedSpins.GetValueOrDefault("SCATTER_TO_STICKY_WILD");
        Assert.True(held > f.FreeSpins / 2, $"{held} spins with held or newly held stars of {f.FreeSpins} free spins");
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The lucky-numbers hall draws each scatter's free spins from its number table and, in free
    // spins, every clover draws extra spins that count on a retrigger. Both only change free-spin
    // counts: every coin is still a stake or a line win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_lucky_numbers_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_luckynumbers", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.FeatureWins);
        Assert.True(f.FreeSpins > f.FreeSpinTriggers * 3, $"{f.FreeSpins} free spins from {f.FreeSpinTriggers} triggers");
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The three-dragon machine's scatter opens the dragons screen: the stream picks a dragon by its
    // seeded source, its free spins run on that dragon's strips with their wild stacks disguised after
    // the calculation, and retriggers add the machine's five. Every coin is still a line or scatter win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_three_dragon_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_rizazevadivuvi", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpinTriggers > 0 && f.LevelUpAmounts > 0);
        // Its phoenix bar pays each collected symbol's share of the stake, rounded up to a whole coin
        // (at this smallest bet 4 % instead of 1 %), times the multiplier its pick game reveals (×1 to ×3,
        // so even at this bet the machine keeps a return under the stake).
        Assert.InRange((double)f.FeatureWins / f.Staked, 0.02, 0.06);
        Assert.InRange((double)f.Won / f.Staked, 0.94, 1.03);
        Assert.True(f.FreeSpins > f.FreeSpinTriggers * 8, $"{f.FreeSpins} free spins in {f.FreeSpinTriggers} triggers");
    }

    // The thunder-cat caves draw a feature symbol for each series from the seeded source, switch to
    // its strips and grow it over the reels it paid on in stake-free follow-ups: every coin is still a
    // stake or a line win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_thunder_cat_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_varizoruzi", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.FeatureWins);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The wild-lion savannah counts the diamonds of its free spins: each threshold switches the next
    // free spins to richer strips and turns a symbol wild. The bar pays nothing of its own, so every
    // coin is a stake of 50 lines or a line win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_diamond_collecting_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_vivivivo", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.FeatureWins);
        Assert.True(f.MarkedSpins.GetValueOrDefault("SELECT_CONST_REEL") > 10_000);
        Assert.Equal(f.PaidSpins * 50, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The musketeers' court: nine musketeers anywhere on the stored grid turn a spin into free spins
    // and three royal seals spin the pay wheel for line bets or free spins. Both pay only through the
    // spin's own credit, so every coin is a stake or a win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_musketeers_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_musketeers", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0 && f.FeatureWins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The jade dragon holds every wild of its free spins to the run's end under its jade wilds; the
    // held wilds pay through the line calculation, so every coin is a stake of 50 lines or a credited
    // win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_jade_dragon_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_jadedragon", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.FeatureWins);
        Assert.True(f.MarkedSpins.GetValueOrDefault("STICKY_SYMBOLS_EXPERIENCE") > 5_000);
        Assert.Equal(f.PaidSpins * 50, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The looking-glass machine's collect bar fills over the paid spins and brings ten mirrored
    // free spins at their average bet, drawn from its own odds table; respins hold Alice's and the
    // cat's symbols. Free spins and respins cost nothing, so every coin is a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_mirrored_spins_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_lindqualmagic", 100_000, 11, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.True(f.FeatureWins > 0, "no feature paid");
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The alien machine's middle wild starts three respins whose winning lines stick and pay only
    // on the last, which then draws a reward: line bets or a win multiplier paid with the spin, or
    // two more respins of the run. The respins cost nothing, the rewards are credited with their
    // spin, so every coin is still a stake or a win, and the return stays in the machine's band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_sticky_line_respin_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_alienrespins", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 1_000);
        Assert.True(f.MarkedSpins.GetValueOrDefault("STICKY_SYMBOLS_EXPERIENCE") > 1_000);
        var series = f.MarkedSpins.GetValueOrDefault("REWARD_ON_TRIGGER");
        Assert.True(series > 1_000, series + " spins marked by the reward");
        Assert.True(f.FeatureWins > 0, "no reward paid");
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.92, 0.96);
    }

    // The royal suits machine marks cells with card suits; a spin that lands all four draws a wheel
    // prize: coins credited with the spin, free spins played stake-free, or the roulette bonus. Every
    // coin is still a stake or a win, and the return stays in the machine's band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_suits_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_royalsuits", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.MarkedSpins.GetValueOrDefault("SUITS_EXPERIENCE") > 50_000);
        Assert.True(f.FeatureWins > 0, "no suits coins paid");
        Assert.True(f.BonusTriggers > 0 && f.FreeSpins > 0);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The fairy glade covers half its 5 x 6 ways grid: fairies in wins lift leaves for stake-free
    // follow-up spins at more ways, and the fifth (or a scatter win) gives free spins at 7,776 ways.
    // The follow-ups and free spins cost nothing, every coin is still a stake or a win, and the
    // return stays in the machine's band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_collect_and_reveal_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_fairyglade", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.MarkedSpins.GetValueOrDefault("SYMBOLCOLLECTANDREVEAL_DATA") > 5_000);
        Assert.True(f.FreeSpins > 10_000 && f.FreeSpinTriggers > 100);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The temple's bar pays its first two fills and the tile bonus inside the filling spin, and its
    // stages spin two or four machines as free spins at the average bet: every coin is still a stake
    // or a win, and only the main machine's paid spins are staked.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_wild_tunes_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_goldentreasure", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FeatureWins > 0 && f.FreeSpins > 0);
        Assert.Equal(f.PaidSpins * 20, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    [Theory]
    [InlineData("fv_gemcascade", 2)]
    [InlineData("fv_jaguarways", 1)]
    [InlineData("fv_cherryclassic", 2)]
    [InlineData("fv_triplecomposite", 1)]
    [InlineData("fv_treasuresofpersia", 2)]
    public void The_same_seed_and_thread_count_give_the_same_figures(string tag, int threads)
    {
        var (one, _) = SimRun.Play(tag, 4_000, 5, 2, threads);
        var (two, _) = SimRun.Play(tag, 4_000, 5, 2, threads);
        Assert.Equal((one.Staked, one.Won, one.Hits, one.LargestWin, one.EndBalance), (two.Staked, two.Won, two.Hits, two.LargestWin, two.EndBalance));
        Assert.True(one.BalanceConserved);
    }

    public static TheoryData<string> BuiltInTags => [.. BuiltInMachines.Tags];

    // A guard against content that pays absurd amounts, wide on purpose: the machines are tuned to
    // return about 94%, and a seeded run of this length lands within a few points of that.
    [Theory]
    [MemberData(nameof(BuiltInTags))]
    public void A_seeded_run_of_every_built_in_machine_returns_between_85_and_105_percent(string tag)
    {
        var (f, _) = SimRun.Play(tag, 200_000, 3, 1, 4);

        Assert.Equal(200_000, f.Spins);
        Assert.True(f.BalanceConserved);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.05);
    }

    // Each pot machine at a bet reaching every pot it has, so the pots' share is in the figure:
    // the 9-symbol quick-hit pot's minimum bet; the cascade machine's gold bet, where it plays its
    // gold odds table, the one richest in JACKPOT cells; the three pots of bet 1; the frenzy prizes,
    // which grow with any bet and are paid by the wheel. Each stream keeps its own progressive
    // pots, so they pay as on a device.
    [Theory]
    [InlineData("fv_jadepagoda", 500, 200_000, true)]
    [InlineData("fv_gemcascade", 10, 200_000, true)]
    [InlineData("fv_goldpots", 1, 400_000, true)]
    [InlineData("fv_fortunefrenzy", 10, 200_000, false)]
    [InlineData("fv_frenzycabinet", 10, 100_000, false)]
    public void A_pot_machine_returns_between_85_and_105_percent_at_a_bet_reaching_every_pot(string tag, long bet, long spins, bool paysJackpots)
    {
        var (f, _) = SimRun.Play(tag, spins, 3, bet, 4);

        Assert.True(f.BalanceConserved);
        Assert.Equal(paysJackpots, f.JackpotWins > 0);
        Assert.True(f.BonusWins > 0);
        AssertEveryCoinAccountedFor(f, spins);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.05);
    }

    // Respins are follow-ups without a stake: every stake is a paid spin's, every coin a credited win.
    [Fact]
    public void The_respin_machine_plays_its_respins_without_a_stake_and_accounts_for_every_coin()
    {
        var (f, _) = SimRun.Play("fv_emberrespins", 100_000, 7, 1, 4);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.FreeSpins > 0);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.05);
    }

    // A respin run holds WILDs where they land until it ends; its respins are still stake-free follow-ups.
    [Fact]
    public void The_respin_machine_with_held_wilds_plays_its_respins_without_a_stake_and_accounts_for_every_coin()
    {
        var (f, _) = SimRun.Play("fv_lockedtreasure", 100_000, 7, 1, 4);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.FreeSpins > 0);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.True(f.Won >= f.Staked * 85 / 100 && f.Won <= f.Staked * 105 / 100, $"RTP {(double)f.Won / f.Staked:P2}");
    }

    // The dragon and racer machines' runs hold the characters they sprinkle until the run ends; the respins stay stake-free follow-ups.
    [Theory]
    [InlineData("fv_doubledragon")]
    [InlineData("fv_streetracer")]
    public void A_character_respin_machine_plays_its_respins_without_a_stake_and_accounts_for_every_coin(string tag)
    {
        var (f, _) = SimRun.Play(tag, 100_000, 11, 1, 4);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.FreeSpins > 0);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.True(f.Won >= f.Staked * 85 / 100 && f.Won <= f.Staked * 105 / 100, $"RTP {(double)f.Won / f.Staked:P2}");
    }

    // The streak machine: its streak reaches the target, where the compasses of the feature table
    // fire their paths; the streak itself pays nothing, its wilds pay through the lines.
    [Fact]
    public void The_streak_machine_reaches_its_target_and_fires_its_compasses_within_its_band()
    {
        var (f, _) = SimRun.Play("fv_streakfever", 100_000, 42, 1, 4);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.Equal(0, f.FeatureWins);
        Assert.Equal(100_000, f.MarkedSpins["CONSECUTIVE_WINS"]);
        Assert.InRange(f.MarkedSpins["WILD_PATH_EXPERIENCE"], 100, 5_000);
        Assert.True(f.FreeSpins > 0 && f.LineWins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.05);
    }

    // The match-any cascade machine pays every cell of a run of three or more, row or reel, and
    // collapses them; its chains and features still account for every coin.
    [Fact]
    public void The_match_any_cascade_machine_returns_within_its_band_and_accounts_for_every_coin()
    {
        var (f, _) = SimRun.Play("fv_orchardmatch", 100_000, 7, 1, 4);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0 && f.FreeSpins > 0);
        Assert.Equal(f.PaidSpins * 20, f.Staked);
        Assert.True(f.Won >= f.Staked * 85 / 100 && f.Won <= f.Staked * 105 / 100, $"RTP {(double)f.Won / f.Staked:P2}");
    }

    // One reel a spin turns into an all-ways wild column; a wild on reels 2 to 4 fills its reel.
    // Both pay only through the lines, so every coin is a line, scatter or sack win.
    [Theory]
    [InlineData("fv_pillarwilds")]
    [InlineData("fv_compassquest")]
    public void The_wild_reel_machines_play_their_free_spins_and_account_for_every_coin(string tag)
    {
        var (f, _) = SimRun.Play(tag, 100_000, 7, 1, 4);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.FreeSpins > 0);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.Equal(0, f.FeatureWins);
        Assert.True(f.Won >= f.Staked * 85 / 100 && f.Won <= f.Staked * 105 / 100, $"RTP {(double)f.Won / f.Staked:P2}");
    }

    // The compass machine's compasses fire paths of wilds on their own (without a streak), and the
    // paths pay through the lines inside the band.
    [Fact]
    public void The_compass_machine_fires_its_wild_paths()
    {
        var (f, _) = SimRun.Play("fv_compassquest", 100_000, 11, 1, 4);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("WILD_PATH_EXPERIENCE"), 50, 5_000);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.05);
    }

    // The 6 x 6 match-any machines force losing grids and turn cells wild before each spin is paid,
    // and the dragon machine's wild dragon burns cells wild on top of them on its rare spins; every
    // coin is still accounted for and the return stays within the band.
    [Theory]
    [InlineData("fv_dragonmatch", true)]
    [InlineData("fv_volcanomatch", false)]
    public void The_match_any_wild_machines_return_within_their_band_and_account_for_every_coin(string machine, bool hasDragon)
    {
        var (f, _) = SimRun.Play(machine, 100_000, 7, 1, 4);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0);
        var dragonSpins = f.MarkedSpins.GetValueOrDefault("WILD_DRAGON_EXPERIENCE");
        Assert.True(hasDragon ? dragonSpins is >= 20 and <= 1_000 : dragonSpins == 0, dragonSpins + " dragon spins");
        Assert.Equal(f.PaidSpins * 20, f.Staked);
        Assert.True(f.Won >= f.Staked * 85 / 100 && f.Won <= f.Staked * 105 / 100, $"RTP {(double)f.Won / f.Staked:P2}");
    }

    // The scatter machines choose a symbol on each free-spins trigger, which then stacks through the
    // free spins (and on the pirates' machine the odds now and then swap to one of its two weighted
    // tables): every coin is still a stake or a win, and the return stays within the band.
    [Theory]
    [InlineData("fv_wolfwinter")]
    [InlineData("fv_piratesgold")]
    public void The_scatter_symbol_machines_stack_their_chosen_symbol_and_account_for_every_coin(string machine)
    {
        var (f, _) = SimRun.Play(machine, 100_000, 42, 1, 2);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.True(f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        // every free spin carries the choice on its reels, and a trigger outside the free spins its choice record
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("SYMBOL_ODDS_SCATTER_CHANGE"), f.FreeSpins, f.FreeSpins + f.FreeSpinTriggers);
        Assert.True(f.Won >= f.Staked * 85 / 100 && f.Won <= f.Staked * 105 / 100, $"RTP {(double)f.Won / f.Staked:P2}");
    }

    // The storm temple turns a middle reel wild when a wild lands on its top row: the detection's
    // trigger forces the column before the lines are paid. The forced columns pay through the lines
    // only, so every coin is a stake or a win, and the return stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_wild_columns_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_wildcolumns", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("ENFORCE_REEL_STATE"), 3_000, 30_000);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.Equal(0, f.FeatureWins);
        Assert.True(f.LineWins > 0 && f.FreeSpinTriggers > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The silver bars machine pads its classic reels with blanks (which never pay) and plays its
    // odds-swap schedule: five spins on "SilverRush", three on "SevensHeat", then fourteen on its
    // regular odds, over and over. Every coin is a stake or a win, and every spin played the table
    // its place in the schedule names.
    [Fact]
    public void The_silver_bars_machine_plays_its_odds_schedule_and_accounts_for_every_coin()
    {
        var (f, _) = SimRun.Play("fv_silverbars", 100_000, 42, 1, 1);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.LevelUpAmounts > 0);
        Assert.Equal(f.PaidSpins * 5, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.05);
        var expected = Enumerable.Range(0, 100_000).Select(spin => (spin % 22) switch
        {
            < 5 => "SilverRush",
            < 8 => "SevensHeat",
            _ => string.Empty,
        });
        Assert.Equal(expected, f.OddsTablesPlayed);
    }

    // The lakeside machine plays the fishing game as its bonus: five fish of 15 to 240 points, so a
    // bonus scores 75 to 465 points at its denomination of 15, paid as score × multiplier × bet per
    // line; every coin is a stake or a credited win and the return stays in the machines' band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_fishing_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_lakesidecatch", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0 && f.FreeSpins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.02);
    }

    // Balance = start − stakes + every credited amount, to the coin (a chest's or a train's coins go
    // straight into the balance, outside the spin's win).
    private static void AssertEveryCoinAccountedFor(SimFigures f, long spins)
    {
        Assert.Equal(spins, f.Spins);
        Assert.Equal(f.StartBalance - f.Staked + f.LineWins + f.ScatterWins + f.BonusWins + f.JackpotWins + f.SackWins + f.FeatureWins + f.LevelUpAmounts + f.RareRewardCoins, f.EndBalance);
    }

    // The bonus bazaar lands BONUS often; each bonus plays its hand-back at the drawn score, paid
    // score x multiplier x bet per line: every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_bonus_bazaar_keep_the_balance_exact_with_frequent_bonuses()
    {
        var (f, _) = SimRun.Play("fv_bonusbazaar", 100_000, 42, 1, 1);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0);
        Assert.InRange((double)f.BonusWins / f.Staked, 0.25, 0.45);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.99);
    }

    // The lantern festival's feature is a logic graph: lantern cells carry its symbol data, lanterns
    // may turn wild before the lines are counted, and a drawn multiplier of the total bet is credited
    // as feature coins through the engine's completion: every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_lantern_festival_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_lanternfest", 100_000, 42, 1, 1);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("NODE_DATA"), f.Spins / 4, f.Spins);
        Assert.True(f.LineWins > 0 && f.FeatureWins > 0 && f.FreeSpins > 0);
        Assert.InRange((double)f.FeatureWins / f.Staked, 0.02, 0.10);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.98);
    }

    // The wild duplication machine: a wild atop one of its three short reels turns the tall reel three
    // places over wild before the lines are paid; the look pays nothing itself, so every coin is a
    // stake or a line, scatter or bonus win, and the hundred lines keep a sane return.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_wild_duplication_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_ruvezeradiziro", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("ENFORCE_REEL_STATE"), 8_000, 20_000);
        Assert.Equal(f.PaidSpins * 100, f.Staked);
        Assert.Equal(0, f.FeatureWins);
        Assert.True(f.LineWins > 0 && f.FreeSpinTriggers > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.84, 0.96);
    }

    // The phoenix machine's runs of three to nine respins hold its fire pearls and wilds; the respins
    // stay stake-free follow-ups and the held grid is priced once more as the run ends.
    [Fact]
    public void The_phoenix_machine_plays_its_respins_without_a_stake_within_its_band_and_accounts_for_every_coin()
    {
        var (f, _) = SimRun.Play("fv_fieryphoenix", 100_000, 13, 1, 4);

        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.FreeSpins > 0);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.True(f.Won >= f.Staked * 85 / 100 && f.Won <= f.Staked * 105 / 100, $"RTP {(double)f.Won / f.Staked:P2}");
    }

    // The koi pond holds every wild of its free spins to the run's end; the held wilds pay through
    // the line calculation, so every coin is a stake of 25 lines or a credited win, and the return
    // stays in its band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_koi_pond_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_koyjoy", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.FeatureWins);
        Assert.True(f.MarkedSpins.GetValueOrDefault("STICKY_SYMBOLS_EXPERIENCE") > 2_000);
        Assert.Equal(f.PaidSpins * 25, f.Staked);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The outback machine plays the chess wilds with boomerangs: each boomerang's flight turns cells
    // wild before the lines, the boomerangs of a free round fill its bar for more free spins, and its
    // multiplier wilds' lines are paid again as the feature's credited reward; every coin is a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_boomerang_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_outbackboomerang", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0 && f.FeatureWins > 0);
        Assert.True(f.MarkedSpins.GetValueOrDefault("WILD_CHESS_EXPERIENCE") > 0);
        Assert.True(f.CollectBarFills > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The red-riding-hood machine draws one shared multiplier (×1, ×2 or ×3) every spin for all its
    // wilds, reel wilds and jumping wilds alike, and pays the win times the multipliers' product as
    // the feature's credited reward: every coin is still a stake or a win, inside the machines' band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_red_riding_hood_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_redridinghood", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FeatureWins > 0);
        Assert.InRange(f.MarkedSpins.GetValueOrDefault("WILD_MULTIPLIER_EXPERIENCE"), f.Spins / 4, f.Spins);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.05);
    }

    // The fairy wishes' fairy places wilds on a losing spin before it is counted: the wilds pay
    // through the lines, so every coin is still a line, scatter, bonus or sack win, and the return
    // stays inside the machines' band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_fairy_wishes_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_fairywishes", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FreeSpinTriggers > 0);
        Assert.Equal(0, f.FeatureWins);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.98);
    }

    // The Spartan machine pairs the Easter machine's wilds held through free spins with timed
    // challenges whose prizes are credited as feature coins: every coin is still a stake or a win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_spartan_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_sparta", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.FreeSpins > 0 && f.FeatureWins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.95);
    }

    // The monster-truck machine's bonus scores 120 to 600 points (at least eight rewards of its
    // denomination of 15 for the truck to crush), paid as score × multiplier × bet per line: every
    // coin is a stake or a credited win and the return stays in the machines' band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_monster_truck_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_monstermayhem", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0 && f.FreeSpins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.02);
    }

    // The power plant plays high voltage as its bonus: the game pays 250 when no level is won and
    // at most the levels' 500, so the drawn score stays inside that range at the denomination of 25
    // and every coin is still a stake or a credited win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_voltage_run_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_voltagerun", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0 && f.FreeSpins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.88, 0.99);
    }

    // The dynamite canyon plays the dynamite game as its bonus: three blasts of 50 to 120 pay 150 to
    // 360, the range its scores are drawn over; every coin is still a stake or a credited win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_dynamite_ridge_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_dynamiteridge", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0 && f.FreeSpins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 0.95);
    }

    // The pin-board machine plays the mega-ball game as its bonus: three balls into chests of 10 to
    // 100 points, so a bonus scores 30 to 300 points at its denomination of 10, paid as score ×
    // multiplier × bet per line; every coin is a stake or a credited win, inside the machines' band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_pin_board_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_pinballpalace", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0 && f.FreeSpins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.02);
    }

    // The deep-sea machine plays the dive as its bonus: nothing collected pays 150 and all eight
    // chests at most 288, the range its scores are drawn over at the denomination of 6; every coin
    // is still a stake or a credited win, inside the machines' band.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_deep_dive_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_deepdive", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0 && f.FreeSpins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.85, 1.02);
    }

    // The drum festival plays the drum game as its bonus: the game pays 300 with no hit and at most
    // 700 hits plus a crowd bonus, so its scores are drawn over 300 to 750; every coin is still a
    // stake or a credited win.
    [Fact]
    public void A_hundred_thousand_seeded_spins_on_the_drum_fest_machine_keep_the_balance_exact()
    {
        var (f, _) = SimRun.Play("fv_drumfest", 100_000, 42, 1, 2);
        AssertEveryCoinAccountedFor(f, 100_000);
        Assert.True(f.LineWins > 0 && f.BonusWins > 0 && f.FreeSpins > 0);
        Assert.InRange((double)f.Won / f.Staked, 0.86, 0.97);
    }

    // The command line plays a dropped stream before the clock starts. Whatever that stream
    // leaves behind in the process (its pots, odds, level and record state) must not reach the
    // played streams: every figure but the speed is the one of a run without it.
    [Theory]
    [InlineData("fv_goldenlines", 1)]
    [InlineData("fv_goldpots", 1)]
    [InlineData("fv_gemcascade", 10)]
    public void A_warm_up_before_the_clock_leaves_every_figure_as_it_was(string tag, long bet)
    {
        var (without, _) = SimRun.Play(tag, 20_000, 5, bet, 2);
        var (with, _) = SimRun.Play(tag, 20_000, 5, bet, 2, warmUpSpins: 20_000);

        Assert.Equal(Printed(tag, without), Printed(tag, with));
    }

    private static string Printed(string tag, SimFigures figures)
    {
        var text = new StringWriter();
        SimReport.Print(text, tag, figures, 1);
        return string.Join('\n', text.ToString().Split('\n').Where(line => !line.StartsWith("spins per second", StringComparison.Ordinal)));
    }

    public void Dispose() => services.Dispose();
}
