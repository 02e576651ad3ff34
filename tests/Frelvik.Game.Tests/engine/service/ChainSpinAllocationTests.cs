using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.SpinEngine;

// A cascade chain as the simulator plays it reuses its grids, collapsed cells, refilled cells,
// results and win records (two of each in turn), and a constant-reel spin reloads its strips into
// the copies it keeps. What is left per spin are records the machine's features or pots form
// (a pattern match, a pot's keys): the bounds sit well below what one grid, one result or one
// strip copy per spin would add (hundreds of bytes to kilobytes).
[Collection(GameStatics.Name)]
public sealed class ChainSpinAllocationTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    [Theory]
    [InlineData("fv_orchardmatch", 96)]
    [InlineData("fv_crystalburst", 320)]
    [InlineData("fv_novablast", 360)]
    [InlineData("fv_chilidragons", 320)]
    public void A_warm_cascade_chain_reuses_its_grids_cells_and_results(string machine, double bytesPerChain)
    {
        Assert.InRange(WarmBytesPerSpin(machine), 0, bytesPerChain);
    }

    [Fact]
    public void A_warm_constant_reel_spin_makes_no_copy_of_its_strips()
    {
        // One grid of names a spin (the strip generator hands out a new one each draw) is all that is left.
        Assert.InRange(WarmBytesPerSpin("fv_treasuresofpersia"), 0, 800);
    }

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

    public void Dispose() => services.Dispose();
}
