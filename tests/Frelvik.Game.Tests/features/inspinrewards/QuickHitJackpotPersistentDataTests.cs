using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.Tests.Players;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

[Collection(GameStatics.Name)]
public sealed class QuickHitJackpotPersistentDataTests : IDisposable
{
    private readonly PlayerStore fixture = new();

    [Fact]
    public void Initial_values_fill_the_seven_pots_and_save_writes_them_all()
    {
        var player = fixture.NewPlayer();
        var machine = MachineFixtures.QuickHit("fruits");

        player.setInitialQuickHitJackpots(machine.QuickHitJackpotStartingValues());
        Assert.False(player.hasQuickJackpotBeenSet("fruits"));
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_6, "fruits", 6500);

        long[] held =
        [
            player.quickHitJackpotThree, player.quickHitJackpotFour, player.quickHitJackpotFive, player.quickHitJackpotSix,
            player.quickHitJackpotSeven, player.quickHitJackpotEight, player.quickHitJackpotNine,
        ];
        Assert.Equal([3000, 4000, 5000, 6500, 7000, 8000, 9000], held);
        Assert.True(player.hasQuickJackpotBeenSet("fruits"));
        Assert.Equal("6500", fixture.Store.GetString(fixture.Key("quickHitJackpotSix_fruits")));
        Assert.Equal("9000", fixture.Store.GetString(fixture.Key("quickHitJackpotNine_fruits")));
    }

    [Fact]
    public void The_pot_for_three_symbols_is_not_needed_for_a_machine_to_count_as_set()
    {
        var player = fixture.NewPlayer();
        var machine = MachineFixtures.QuickHit("fruits");
        player.setQuickHitJackpot(eJackpotType.QUICK_HIT_JACKPOT_3, "fruits", 1);

        fixture.Store.DeleteKey(fixture.Key("quickHitJackpotThree_fruits"));

        Assert.True(player.hasQuickJackpotBeenSet("fruits"));
    }

    [Fact]
    public void Load_takes_for_each_pot_the_larger_of_its_stored_and_its_held_value()
    {
        fixture.Store.SetString(fixture.Key("quickHitJackpotThree_fruits"), "500");
        fixture.Store.SetString(fixture.Key("quickHitJackpotFour_fruits"), "100");
        fixture.Store.SetString(fixture.Key("quickHitJackpotNine_fruits"), "20000");
        var data = new QuickHitJackpotPersistentData { quickHitJackpotFour = 4000, quickHitJackpotNine = 10000, quickHitJackpotFive = 77 };

        data.load("fruits");

        Assert.Equal(500, data.quickHitJackpotThree);
        Assert.Equal(4000, data.quickHitJackpotFour);
        Assert.Equal(77, data.quickHitJackpotFive);
        Assert.Equal(20000, data.quickHitJackpotNine);
    }

    [Fact]
    public void An_unreadable_stored_pot_leaves_the_held_value_and_is_logged()
    {
        fixture.Store.SetString(fixture.Key("quickHitJackpotSeven_fruits"), "7k");
        var data = new QuickHitJackpotPersistentData { quickHitJackpotSeven = 7000 };

        data.load("fruits");

        Assert.Equal(7000, data.quickHitJackpotSeven);
        Assert.Single(fixture.Errors);
    }

    public void Dispose() => fixture.Dispose();
}
