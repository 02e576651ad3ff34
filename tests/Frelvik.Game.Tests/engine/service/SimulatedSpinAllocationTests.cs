using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.SpinEngine;

// A spin as the simulator and the benchmark play it (sack and bonus handed back, level-ups
// applied, the player over a store that keeps nothing) allocates nothing once warm; only a spin
// that wins a bonus forms its outcome record, well under a byte a spin on average. Anything the
// spin's path starts allocating every spin (a key string, a closure, a record per spin) shows as
// tens of bytes a spin.
[Collection(GameStatics.Name)]
public sealed class SimulatedSpinAllocationTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    [Theory]
    [InlineData("fv_goldenlines")]
    [InlineData("fv_jaguarways")]
    public void A_warm_simulated_spin_allocates_nothing_but_its_rare_outcome_records(string machine)
    {
        Assert.InRange(WarmBytesPerSpin(machine), 0, 4);
    }

    // Feature machines, each with the most bytes a warm spin may allocate on average. What is left
    // under the bound is the draw of their odds switches and strips and the records their features
    // put on the cells; a copy of the grid or a trial result made per spin again shows as
    // several hundred bytes to kilobytes above it.
    [Theory]
    [InlineData("fv_emberrespins", 450)]
    [InlineData("fv_alienrespins", 1500)]
    [InlineData("fv_tornadoalley", 4500)]
    [InlineData("fv_dragonmatch", 300)]
    [InlineData("fv_volcanomatch", 300)]
    [InlineData("fv_triplecomposite", 1300)]
    [InlineData("fv_goldentreasure", 3200)]
    [InlineData("fv_mirrorpalace", 160)]
    [InlineData("fv_doubledragon", 850)]
    public void A_warm_feature_spin_allocates_no_more_than_its_records(string machine, int bytesPerSpin)
    {
        Assert.InRange(WarmBytesPerSpin(machine), 0, bytesPerSpin);
    }

    public void Dispose() => services.Dispose();

    // The average bytes of 20,000 simulated spins after 20,000 to warm the machine up.
    private static double WarmBytesPerSpin(string machine)
    {
        SimHost.Install();
        var settings = BuiltInMachines.Load(machine, new EngineLog { MinimumLevel = LogLevel.Error }).Settings;
        var stream = new SimStream(settings, 1, long.MaxValue / 4);
        for (var i = 0; i < 20_000; i++)
        {
            stream.PlayOne(1);
        }

        const int spins = 20_000;
        var bytes = Allocations.Fewest(() =>
        {
            for (var i = 0; i < spins; i++)
            {
                stream.PlayOne(1);
            }
        });

        return bytes / (double)spins;
    }
}
