/*
 * Checks how gold, silver and bronze pots are registered, stored and read back per machine tag.
 * Starting values are registered first, through a player or directly on the data object, and a
 * read then prefers a readable stored pot over the starting value. The data object is built
 * without being handed a store yet reads the fixture's, so the tests depend on shared static
 * state. The GameStatics collection keeps them from running in parallel with other tests in that
 * collection.
 */
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.Tests.Players;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

[Collection(GameStatics.Name)]
public sealed class ProgressiveJackpotPersistentDataTests : IDisposable
{
    private readonly PlayerStore fixture = new();

    [Fact]
    public void Pots_read_the_initial_values_until_stored_then_the_stored_values_per_machine()
    {
        var player = fixture.NewPlayer();
        var machine = MachineFixtures.Progressive("dragons", gold: 90000, silver: 20000, bronze: 5000);
        player.setInitialProgressiveJackpots("dragons", machine.ProgressiveJackpotStartingValues());
        Assert.False(player.hasProgressiveJackpotBeenSet("dragons"));
        Assert.Equal(5000, player.getBronzeJackpot("dragons"));

        player.setBronzeProgressiveJackpot("dragons", 5100);
        player.setSilverProgressiveJackpot("dragons", 20300);
        // This is 2^53 + 1, which a double cannot represent, so it survives the round trip only if
        // the pot stays a whole number throughout.
        player.setGoldProgressiveJackpot("dragons", 9007199254740993);

        Assert.True(player.progressiveJackpotData.isDirty);
        Assert.True(player.hasProgressiveJackpotBeenSet("dragons"));
        Assert.Equal("5100", fixture.Store.GetString(fixture.Key("bronzejackpot_dragons")));
        // The second player registers no starting values, so its gold and silver can only come
        // from the stored keys; "other" has neither and reads 0.
        var restarted = fixture.NewPlayer();
        Assert.Equal(9007199254740993, restarted.getGoldJackpot("dragons"));
        Assert.Equal(20300, restarted.getSilverJackpot("dragons"));
        Assert.Equal(0, restarted.getBronzeJackpot("other"));

        player.saveDirty();
        Assert.False(player.progressiveJackpotData.isDirty);
    }

    [Fact]
    public void The_first_registration_of_a_machine_stays()
    {
        var data = new ProgressiveJackpotPersistentData();

        data.initJackpots("dragons", MachineFixtures.Progressive("dragons", 90000, 20000, 5000).ProgressiveJackpotStartingValues());
        data.initJackpots("dragons", MachineFixtures.Progressive("dragons", 1, 1, 1).ProgressiveJackpotStartingValues());

        Assert.Equal(90000, data.loadGoldJackpot("dragons"));
        Assert.Equal(5000, data.initialBronzeJackpots["dragons"]);
    }

    [Theory]
    [InlineData("arabianyaltorslots", 777)]
    [InlineData("dragons", 90000)]
    public void Only_the_one_old_machine_takes_pots_from_the_keys_without_a_machine_tag(string tag, long expectedGold)
    {
        // Both rows find 777 under the untagged key, but "dragons" must ignore it and keep 90000.
        fixture.Store.SetString(fixture.Key("goldjackpot"), "777");
        var data = new ProgressiveJackpotPersistentData();

        data.initJackpots(tag, MachineFixtures.Progressive(tag, 90000, 20000, 5000).ProgressiveJackpotStartingValues());

        Assert.Equal(expectedGold, data.loadGoldJackpot(tag));
        Assert.Equal("777", fixture.Store.GetString(fixture.Key("goldjackpot")));
    }

    [Fact]
    public void An_unreadable_stored_pot_reads_the_initial_value_and_is_logged()
    {
        // Text that is no number must neither throw nor read as 0.
        fixture.Store.SetString(fixture.Key("silverjackpot_dragons"), "lots");
        var data = new ProgressiveJackpotPersistentData();
        data.initJackpots("dragons", MachineFixtures.Progressive("dragons", 90000, 20000, 5000).ProgressiveJackpotStartingValues());

        Assert.Equal(20000, data.loadSilverJackpot("dragons"));
        Assert.Single(fixture.Errors);
    }

    public void Dispose() => fixture.Dispose();
}
