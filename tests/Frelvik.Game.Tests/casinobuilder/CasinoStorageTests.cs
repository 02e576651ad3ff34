/*
 * Runs the crate storage on a clock that the tests move by hand and checks three things after each
 * change: the units' states, the saved text and the change counter. A test usually loads a storage
 * from the fixture, changes it directly or through a script given to Run, and loads again to stand
 * for a restart. The fixture holds the clock, the stored document, the counter and the logged
 * problems, and it is new for each case, so the counter starts at -1. Some tests put a
 * hand-written document in place before loading, to show how old or damaged data is repaired.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>The crate storage's units and states, its incubation clock, the price of opening early, and its local copy with the change counter.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoStorageTests : IDisposable
{
    private readonly StorageFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Runs a script over a new storage: "add" stores a crate, "order:N" orders unit N (its result is
    /// noted), "+S" moves the wall clock S seconds, "update" makes finished incubations ready,
    /// "ready:N" opens unit N early, "open:N" empties it.
    /// </summary>
    private string Run(CasinoStorageData storage, string script)
    {
        var results = new List<string>();
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A step without a colon is its own verb with argument 0. Time steps such as "+90"
            // therefore reach the default branch, where the plus sign is read as part of the
            // number; a misspelled verb ends there too and throws.
            var (verb, argument) = step.Contains(':', StringComparison.Ordinal) ? (step.Split(':')[0], int.Parse(step.Split(':')[1], CultureInfo.InvariantCulture)) : (step, 0);
            switch (verb)
            {
                // Only "add" and "order" note a result, so the expected results list has fewer
                // words than the script has steps.
                case "add": results.Add(storage.addCrate(new Crate(eCrateType.RARE)) ? "added" : "full"); break;
                case "order": results.Add(storage.orderIncubation(argument) ? "ordered" : "refused"); break;
                case "update": storage.updateFinishedIncubations(); break;
                case "ready": storage.getDataList()[argument].setStorageUnitReady(); break;
                case "open": storage.removeCrate(argument); break;
                default: fixture.Clock.Advance(TimeSpan.FromSeconds(double.Parse(verb, CultureInfo.InvariantCulture))); break;
            }
        }

        return string.Join(' ', results);
    }

    [Fact]
    public void A_new_player_has_four_empty_units_and_nothing_stored_until_the_first_change_stores_counter_0()
    {
        var storage = fixture.Load();

        Assert.Equal("E E E E", StorageFixture.States(storage));
        Assert.Equal([0, 1, 2, 3], storage.getDataList().Select(u => u.getIndex()));
        Assert.Equal((0, -1, -1L), (storage.getNumberOfCrates(), storage.getActiveIncubationIndex(), fixture.Counter));
        Assert.Null(fixture.Stored);

        // Setting the index to the value it already has still counts as a change: it moves the
        // counter from -1 to 0 and writes the first document.
        storage.setActiveIncubationIndex(-1);

        var stored = CasinoStorageData.LoadLocal(null, fixture.Clock);
        Assert.Equal(0, fixture.Counter);
        Assert.Equal(FieldSerializer.ToJson(storage), fixture.Stored);
        Assert.Equal("E E E E", StorageFixture.States(stored));
    }

    /// <summary>
    /// Columns: script, noted results, unit states, active index, counter. The counter starts at -1
    /// and a successful add, order or open adds two, so "add order:0" ends at 3; a refused or
    /// "full" step adds nothing. Finishing the active incubation also adds two, but readying a unit
    /// that is not incubating adds one, since the active index stays: "add add order:0 ready:1"
    /// gives -1 + 2 + 2 + 2 + 1 = 6.
    /// </summary>
    [Theory]
    [InlineData("add", "added", "RI E E E", -1, 1L)]
    [InlineData("add add add add add", "added added added added full", "RI RI RI RI", -1, 7L)]
    [InlineData("add order:0", "added ordered", "IN E E E", 0, 3L)]
    [InlineData("add add order:0 order:1", "added added ordered refused", "IN RI E E", 0, 5L)]
    [InlineData("add order:0 +14399 update", "added ordered", "IN E E E", 0, 3L)]
    [InlineData("add order:0 +14400 update", "added ordered", "RO E E E", -1, 5L)]
    [InlineData("add add order:0 +14400 order:1", "added added ordered ordered", "RO IN E E", 1, 9L)]
    [InlineData("add add order:0 ready:0 order:1", "added added ordered ordered", "RO IN E E", 1, 9L)]
    [InlineData("add add order:0 ready:1", "added added ordered", "IN RO E E", 0, 6L)]
    [InlineData("add order:0 +20000 update open:0", "added ordered", "E E E E", -1, 7L)]
    [InlineData("order:0 add open:0 order:0", "refused added refused", "E E E E", -1, 3L)]
    [InlineData("add add open:0 add", "added added added", "RI RI E E", -1, 7L)]
    public void The_units_follow_the_state_table_one_incubation_at_a_time_and_every_step_counts(string script, string results, string states, int active, long counter)
    {
        var storage = fixture.Load();

        // An order first finishes an incubation that has run out, without an "update" step. In
        // "add add order:0 +14400 order:1" the last order therefore adds four, two for finishing
        // unit 0 and two for starting unit 1, which takes the counter from 5 to 9.
        var outcome = Run(storage, script);

        Assert.Equal(results, outcome);
        Assert.Equal(states, StorageFixture.States(storage));
        Assert.Equal(active, storage.getActiveIncubationIndex());
        Assert.Equal(counter, fixture.Counter);
        Assert.Equal(FieldSerializer.ToJson(storage), fixture.Stored);
    }

    [Theory]
    [InlineData(0, 14400f)]
    [InlineData(3 * 3600, 3600f)]
    [InlineData(4 * 3600, 0f)]
    [InlineData(5 * 3600, -3600f)]
    public void Time_left_counts_down_on_the_wall_clock_from_the_order_also_across_a_restart(int secondsAfterOrder, float left)
    {
        var storage = fixture.Load();
        storage.addCrate(new Crate());
        // A unit that has not been ordered reports its whole period, 14400 s, instead of zero.
        var waiting = storage.getDataList()[0].getTimeLeftForIncubation();
        storage.orderIncubation(0);

        fixture.Clock.Advance(TimeSpan.FromSeconds(secondsAfterOrder));
        var restarted = fixture.Load();

        Assert.Equal(14400f, waiting);
        Assert.Equal(left, restarted.getDataList()[0].getTimeLeftForIncubation());
        // Loading does not finish an incubation. Even an hour past the end, with -3600 s left, the
        // unit still incubates and stays the active one until something updates it.
        Assert.Equal(eStorageComponentState.INCUBATING, restarted.getDataList()[0].getState());
        Assert.Equal(0, restarted.getActiveIncubationIndex());
    }

    /// <summary>
    /// Minutes are rounded up and then multiplied by 5: 3600.5 s is 61 started minutes, so 305,
    /// while exactly 3600 s is 60 and costs 300. Zero, negative and NaN times cost nothing. A huge
    /// time does not overflow; it stops at the largest multiple of 5 that a long can hold.
    /// </summary>
    [Theory]
    [InlineData(14400.0, 1200L)]
    [InlineData(3570.0, 300L)]
    [InlineData(3600.0, 300L)]
    [InlineData(3600.5, 305L)]
    [InlineData(61.0, 10L)]
    [InlineData(60.0, 5L)]
    [InlineData(0.25, 5L)]
    [InlineData(0.0, 0L)]
    [InlineData(-30.0, 0L)]
    [InlineData(-1e12, 0L)]
    [InlineData(double.NaN, 0L)]
    [InlineData(1e30, 9223372036854775805L)]
    public void The_early_price_is_5_per_started_minute_and_never_below_0(double secondsLeft, long price)
    {
        Assert.Equal(price, CasinoStorageUnitData.PriceForTimeLeft(secondsLeft));
    }

    [Fact]
    public void A_unit_prices_its_own_time_left()
    {
        var storage = fixture.Load();
        Run(storage, "add add order:0 +90");

        Assert.Equal(1200, storage.getDataList()[1].getPremiumPriceToOpen());
        // After 90 s unit 0 has 14310 s left, which is 238.5 minutes, so 239 started ones at 5
        // each. Unit 1 is still waiting and costs the full 240 minutes.
        Assert.Equal(1195, storage.getDataList()[0].getPremiumPriceToOpen());
        fixture.Clock.Advance(TimeSpan.FromSeconds(14400));
        Assert.Equal(0, storage.getDataList()[0].getPremiumPriceToOpen());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(330)]
    [InlineData(-480)]
    public void End_dates_are_written_in_the_invariant_round_trip_form_with_the_device_offset(int offsetMinutes)
    {
        fixture.Clock.LocalOffset = TimeSpan.FromMinutes(offsetMinutes);
        var storage = fixture.Load();
        Run(storage, "add order:0");

        var written = storage.getDataList()[0].unitIncubationEndDate;
        // The exact "o" format makes the parse throw on any other form, so the form of the text is
        // checked here along with its value.
        var end = DateTimeOffset.ParseExact(written, "o", CultureInfo.InvariantCulture);

        Assert.Equal(TimeSpan.FromMinutes(offsetMinutes), end.Offset);
        // The offset changes only how the end is written, not the moment: the order is placed at
        // 09:00 UTC and 14400 s later is 13:00 UTC in all three cases.
        Assert.Equal(new DateTime(2026, 3, 1, 13, 0, 0, DateTimeKind.Utc), end.UtcDateTime);
        Assert.Equal(14400f, storage.getDataList()[0].getTimeLeftForIncubation());
    }

    /// <summary>
    /// The clock stands at 09:00 UTC. A date with an offset or Z gives its exact moment, 12:00 UTC
    /// and so 10800 s. The general form has no offset and is taken as device time, here an hour
    /// ahead of UTC, which leaves 7200 s. An expected value of -1 only marks the unreadable dates
    /// and is not compared.
    /// </summary>
    [Theory]
    [InlineData("03/01/2026 12:00:00", 7200f)]
    [InlineData("2026-03-01T13:00:00.0000000+01:00", 10800f)]
    [InlineData("2026-03-01T12:00:00.0000000Z", 10800f)]
    [InlineData("", -1f)]
    [InlineData("next tuesday", -1f)]
    public void An_older_general_date_is_still_read_and_an_unreadable_one_counts_as_finished(string endDate, float left)
    {
        fixture.Store($$"""{"casinoStorageUnitDataList":[{"unitState":2,"storageUnitIndex":0,"unitIncubationEndDate":"{{endDate}}","unitIncubationPeriod":14400}],"activeIncubationIndex":0}""");
        var storage = fixture.Load();
        var unit = storage.getDataList()[0];

        if (left >= 0)
        {
            Assert.Equal(left, unit.getTimeLeftForIncubation());
            return;
        }

        // An unreadable date counts as one far in the past, more than 30 years, so the unit costs
        // nothing to open and the next update makes it ready. It cannot block the single
        // incubation for good.
        Assert.True(unit.getTimeLeftForIncubation() < -1e9);
        Assert.Equal(0, unit.getPremiumPriceToOpen());
        storage.updateFinishedIncubations();
        Assert.Equal((eStorageComponentState.READY_FOR_OPENING, -1), (unit.getState(), storage.getActiveIncubationIndex()));
    }

    [Fact]
    public void A_stored_storage_comes_back_whole_after_a_restart()
    {
        var storage = fixture.Load();
        storage.addCrate(new Crate(eCrateType.FIXED) { FixedItem = "entrance_lamp_1", crateId = "crate_vip" });
        // The script's crate goes into unit 1, because unit 0 already holds the one added above;
        // ordering unit 1 leaves one waiting and one incubating unit to restore.
        Run(storage, "add order:1");

        var restarted = fixture.Load();

        Assert.Equal(FieldSerializer.ToJson(storage), FieldSerializer.ToJson(restarted));
        Assert.Equal("RI IN E E", StorageFixture.States(restarted));
        Assert.Equal(("entrance_lamp_1", "crate_vip", eCrateType.FIXED), (restarted.getDataList()[0].getCrate()!.FixedItem, restarted.getDataList()[0].getCrate()!.crateId, restarted.getDataList()[0].getCrate()!.CrateType));
        // An intact document has to load without a logged problem, so the repairs tested below do
        // not touch good data.
        Assert.Empty(fixture.Problems);
    }

    /// <summary>
    /// Columns: the stored text, the states after loading, the active index, part of the logged
    /// problem. Text that is no object gives a new storage. A unit is placed by its
    /// storageUnitIndex and not by its position in the list, so a lone unit with index 2 gives "E E
    /// RI E". Of two incubating units the first goes on, the second goes back to waiting, and the
    /// active index follows the units, not the saved 3.
    /// </summary>
    [Theory]
    [InlineData("{\"casinoStorageUnitDataList\":", "E E E E", -1, "the stored crate storage cannot be read")]
    [InlineData("[1,2]", "E E E E", -1, "the stored crate storage cannot be read")]
    [InlineData("""{"casinoStorageUnitDataList":[{"unitState":1,"storageUnitIndex":2}],"activeIncubationIndex":-1}""", "E E RI E", -1, "unit 0 is missing and starts empty")]
    [InlineData("""{"casinoStorageUnitDataList":[{"unitState":9,"storageUnitIndex":0},{"unitState":"x","storageUnitIndex":1},{"storageUnitIndex":2},{"storageUnitIndex":3}]}""", "E E E E", -1, "members that cannot be read keep their defaults")]
    [InlineData("""{"casinoStorageUnitDataList":[{"unitState":2,"storageUnitIndex":0},{"unitState":2,"storageUnitIndex":1},{"storageUnitIndex":2},{"storageUnitIndex":3}],"activeIncubationIndex":3}""", "IN RI E E", 0, "more than one unit incubates")]
    [InlineData("""{"casinoStorageUnitDataList":[{"unitState":1,"storageUnitIndex":0,"unitIncubationPeriod":1e30},{"storageUnitIndex":1,"unitIncubationPeriod":-5},{"storageUnitIndex":2,"unitIncubationPeriod":0},{"storageUnitIndex":3}]}""", "RI E E E", -1, "unit 0 has an incubation period of 1E+30 s; it takes the default")]
    public void A_damaged_document_is_logged_and_still_gives_four_units_with_at_most_one_incubating(string stored, string states, int active, string problem)
    {
        fixture.Store(stored);

        var storage = fixture.Load();

        Assert.Equal(states, StorageFixture.States(storage));
        Assert.Equal(active, storage.getActiveIncubationIndex());
        Assert.Contains(fixture.Problems, p => p.Contains(problem, StringComparison.Ordinal));
        // Loading repairs only the storage in memory; the damaged text stays stored as it was.
        Assert.Equal(stored, fixture.Stored);
        // Periods of 1e30, -5 and 0 are all replaced by the default of 14400 s, like a missing
        // one.
        Assert.All(storage.getDataList(), unit => Assert.Equal(14400f, unit.unitIncubationPeriod));
    }

    [Fact]
    public void Readers_decide_by_the_state_alone()
    {
        // Unit 0 is empty by its state but still carries a crate, and unit 1 is filled by its
        // state but carries none. Only unit 1 is counted, and the new crate goes into unit 0 over
        // the leftover one.
        fixture.Store("""{"casinoStorageUnitDataList":[{"unitState":0,"storageUnitIndex":0,"unitCrate":{"CrateType":2}},{"unitState":1,"storageUnitIndex":1},{"storageUnitIndex":2},{"storageUnitIndex":3}]}""");

        var storage = fixture.Load();

        Assert.Equal(1, storage.getNumberOfCrates());
        Assert.True(storage.addCrate(new Crate()));
        Assert.Equal("RI RI E E", StorageFixture.States(storage));
    }

    [Fact]
    public void The_premium_balance_decides_a_purchase_and_no_player_buys_nothing()
    {
        var storage = fixture.Load();

        // Without a player even a price of 0 is refused; with one, 0 can be paid and one more than
        // the balance cannot.
        Assert.False(storage.canPurchaseCrate(0));
        var withPlayer = CasinoStorageData.LoadLocal(fixture.Player.NewPlayer(), fixture.Clock);
        Assert.True(withPlayer.canPurchaseCrate(0));
        Assert.False(withPlayer.canPurchaseCrate(1 + withPlayer.m_Player!.getPremiumBalance()));
    }

    [Fact]
    public void A_document_member_written_is_the_saved_field_list_in_order()
    {
        var storage = fixture.Load();
        storage.addCrate(new Crate());

        var unit = JsonTree.ParseObject(fixture.Stored, out _)!.ReadArray("casinoStorageUnitDataList")![0]!.AsObject();

        // Names and order are both compared, so a saved field that is added, renamed or moved
        // fails here. The player reference and the polled flag of the storage are not part of the
        // document.
        Assert.Equal(["unitState", "storageUnitIndex", "unitIncubationEndDate", "unitCrate", "unitIncubationPeriod"], unit.Select(m => m.Key));
        Assert.Equal(["casinoStorageUnitDataList", "activeIncubationIndex"], JsonTree.ParseObject(fixture.Stored, out _)!.Select(m => m.Key));
        Assert.IsType<JsonObject>(unit["unitCrate"]);
    }
}
