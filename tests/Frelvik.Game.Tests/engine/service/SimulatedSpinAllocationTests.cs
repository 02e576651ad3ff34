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

        Assert.InRange(bytes / (double)spins, 0, 4);
    }

    public void Dispose() => services.Dispose();
}
