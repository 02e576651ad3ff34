using BenchmarkDotNet.Attributes;
using Frelvik.Game.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Sim;

namespace Frelvik.Benchmarks;

/// <summary>One spin as the machine screen plays it (sack and bonus handed back, level-ups applied) on the 5×3 lines machine and the 243-ways machine.</summary>
[MemoryDiagnoser]
public class SpinBenchmarks
{
    private SimStream stream = null!;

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
    public bool OneSpin() => stream.PlayOne(1);
}
