/*
 * Checks how the seven quick-hit pots are held in memory and stored per machine. Each test changes
 * pots through a Player or directly through QuickHitJackpotPersistentData, then compares the held
 * properties with the raw strings in the store. A store key is the pot's stem, an underscore and
 * the machine tag, so two machines never share an entry. The tests depend on call order: a load
 * decides which machine is held, and later loads and writes behave differently for that machine
 * than for another.
 */
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.Tests.Players;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// the other classes that carry this name.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class QuickHitJackpotPersistentDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets its own
    /// PlayerStore, disposed when the test ends.
    /// </summary>
    private readonly PlayerStore fixture = new();

    [Fact]
    public void Initial_values_fill_the_seven_pots_and_save_writes_them_all()
    {
        var player = fixture.NewPlayer();
        var machine = MachineFixtures.QuickHit("fruits");

        player.loadQuickHitData("fruits");
        player.setInitialQuickHitJackpots(machine.QuickHitJackpotStartingValues());
        // Filling in the starting values does not make the machine count as set; the write of a
        // pot on the next line does.
        Assert.False(player.hasQuickJackpotBeenSet("fruits"));
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_6, "fruits", 6500);

        long[] held =
        [
            player.quickHitJackpotThree, player.quickHitJackpotFour, player.quickHitJackpotFive, player.quickHitJackpotSix,
            player.quickHitJackpotSeven, player.quickHitJackpotEight, player.quickHitJackpotNine,
        ];
        // Only the 6-symbol pot was written, so 6500 replaces its start while the other six still
        // show their starting values.
        Assert.Equal([3000, 4000, 5000, 6500, 7000, 8000, 9000], held);
        Assert.True(player.hasQuickJackpotBeenSet("fruits"));
        Assert.Equal("6500", fixture.Store.GetString(fixture.Key("quickHitJackpotSix_fruits")));
        // The 9-symbol pot was never written by itself, so its entry shows that saving one pot
        // stores the others held with it.
        Assert.Equal("9000", fixture.Store.GetString(fixture.Key("quickHitJackpotNine_fruits")));
    }

    [Fact]
    public void The_pot_for_three_symbols_is_not_needed_for_a_machine_to_count_as_set()
    {
        var player = fixture.NewPlayer();
        var machine = MachineFixtures.QuickHit("fruits");
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_3, "fruits", 1);

        // The write above stored all seven pots, so removing this key leaves exactly the other six
        // in the store.
        fixture.Store.DeleteKey(fixture.Key("quickHitJackpotThree_fruits"));

        Assert.True(player.hasQuickJackpotBeenSet("fruits"));
    }

    [Fact]
    public void Reloading_the_machine_held_takes_for_each_pot_the_larger_of_its_stored_and_its_held_value()
    {
        var data = new QuickHitJackpotPersistentData();
        // This first load makes fruits the machine held; without it the load below would be a
        // switch of machine and not a reload.
        data.load("fruits");
        (data.quickHitJackpotFour, data.quickHitJackpotNine, data.quickHitJackpotFive) = (4000, 10000, 77);
        fixture.Store.SetString(fixture.Key("quickHitJackpotThree_fruits"), "500");
        fixture.Store.SetString(fixture.Key("quickHitJackpotFour_fruits"), "100");
        fixture.Store.SetString(fixture.Key("quickHitJackpotNine_fruits"), "20000");

        // The pots cover both directions of the comparison: 500 stored beats an unassigned pot,
        // 4000 held beats 100 stored, and 20000 stored beats 10000 held. The 5-symbol pot has no
        // stored entry, so its 77 stays.
        data.load("fruits");

        Assert.Equal(500, data.quickHitJackpotThree);
        Assert.Equal(4000, data.quickHitJackpotFour);
        Assert.Equal(77, data.quickHitJackpotFive);
        Assert.Equal(20000, data.quickHitJackpotNine);
    }

    [Fact]
    public void Two_machines_in_turn_keep_their_own_pots()
    {
        var player = fixture.NewPlayer();
        var fruits = MachineFixtures.QuickHit("fruits");
        var gems = MachineFixtures.QuickHit("gems");

        // fruits grows its pots well above anything gems ever held
        player.loadQuickHitData("fruits", fruits.QuickHitJackpotStartingValues());
        player.setInitialQuickHitJackpots(fruits.QuickHitJackpotStartingValues());
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_9, "fruits", 900_000);
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_4, "fruits", 400_000);

        // gems: stored 6-symbol pot, the 3-symbol key missing, the rest stored at their starts
        foreach (var stem in QuickHitJackpotPersistentData.EntryTags.Skip(1))
        {
            // Skipping the first stem leaves the 3-symbol pot of gems without an entry, so that
            // its load has to fall back on the starting value.
            fixture.Store.SetString(fixture.Key(stem + "_gems"), "1000");
        }

        fixture.Store.SetString(fixture.Key("quickHitJackpotSix_gems"), "6200");
        player.loadQuickHitData("gems", gems.QuickHitJackpotStartingValues());

        // The larger-of-two rule must not cross machines: the 9-symbol pot reads 1000 from the
        // store although fruits held 900,000 a moment ago.
        Assert.Equal((3000, 1000, 6200, 1000), (player.quickHitJackpotThree, player.quickHitJackpotFour, player.quickHitJackpotSix, player.quickHitJackpotNine));
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_6, "gems", 6300);
        // The write to the 6-symbol pot saves all pots of gems, so a value left over from fruits
        // would show up in this entry.
        Assert.Equal("1000", fixture.Store.GetString(fixture.Key("quickHitJackpotNine_gems")));

        player.loadQuickHitData("fruits", fruits.QuickHitJackpotStartingValues());

        // The 6-symbol pot of fruits was never raised, so it comes back at its start of 6000 and
        // not at the 6300 of gems.
        Assert.Equal((400_000, 6000, 900_000), (player.quickHitJackpotFour, player.quickHitJackpotSix, player.quickHitJackpotNine));
        Assert.Equal("6300", fixture.Store.GetString(fixture.Key("quickHitJackpotSix_gems")));
        Assert.Equal("900000", fixture.Store.GetString(fixture.Key("quickHitJackpotNine_fruits")));
    }

    [Fact]
    public void A_pot_written_for_another_machine_than_the_one_held_lands_only_under_that_machine()
    {
        var player = fixture.NewPlayer();
        player.loadQuickHitData("fruits", MachineFixtures.QuickHit("fruits").QuickHitJackpotStartingValues());
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_8, "fruits", 88_000);

        // a sub-machine of a composite pays into its own pots while the composite is held
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_5, "fruits_top", 5);

        Assert.Equal("5", fixture.Store.GetString(fixture.Key("quickHitJackpotFive_fruits_top")));
        // The other pots of the machine not held are written as 0, not copied from the held
        // 88,000.
        Assert.Equal("0", fixture.Store.GetString(fixture.Key("quickHitJackpotEight_fruits_top")));
        Assert.Equal("88000", fixture.Store.GetString(fixture.Key("quickHitJackpotEight_fruits")));
    }

    [Fact]
    public void An_unreadable_stored_pot_leaves_the_held_value_and_is_logged()
    {
        var data = new QuickHitJackpotPersistentData();
        data.load("fruits");
        data.quickHitJackpotSeven = 7000;
        // The text 7k is not a number, so the reload has nothing to compare with the held 7000.
        fixture.Store.SetString(fixture.Key("quickHitJackpotSeven_fruits"), "7k");

        data.load("fruits");

        Assert.Equal(7000, data.quickHitJackpotSeven);
        Assert.Single(fixture.Errors);
    }

    public void Dispose() => fixture.Dispose();
}
