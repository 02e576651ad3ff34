using BenchmarkDotNet.Attributes;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Sim;

namespace Frelvik.Benchmarks;

/// <summary>One spin as the machine screen plays it (sack and bonus handed back, level-ups applied) on the 5×3 lines machine and the 243-ways machine.</summary>
[MemoryDiagnoser]
public class SpinBenchmarks
{
    private SimStream stream = null!;
    private int spins;

    [Params("fv_goldenlines", "fv_jaguarways")]
    public string Machine { get; set; } = "fv_goldenlines";

    [GlobalSetup]
    public void Setup()
    {
        SimHost.Install();
        var settings = BuiltInMachines.Load(Machine, new EngineLog { MinimumLevel = LogLevel.Error }).Settings;
        stream = new SimStream(settings, 1, long.MaxValue / 4);
    }

    [Benchmark]
    public bool OneSpin()
    {
        // The stream records every odds poll; emptied now and then (keeping its capacity), that
        // record of the harness stays out of the spin's allocations.
        if ((++spins & 0xFFFF) == 0)
        {
            stream.Polls.Clear();
        }

        return stream.PlayOne(1);
    }
}
