using BenchmarkDotNet.Attributes;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Sim;

namespace Frelvik.Benchmarks;

/// <summary>
/// One spin as the simulator plays it on a machine of each feature kind: respins, respins with
/// sticky wilds, a cascade, a match-any cascade, the tornado, constant reel strips, a composite of
/// three machines and the two dragons machines. A cascade machine's spin is one whole chain.
/// </summary>
[MemoryDiagnoser]
public class FeatureSpinBenchmarks
{
    private SimStream stream = null!;
    private int spins;

    [Params(
        "fv_emberrespins",
        "fv_lockedtreasure",
        "fv_gemcascade",
        "fv_dragonmatch",
        "fv_tornadoalley",
        "fv_treasuresofpersia",
        "fv_triplecomposite",
        "fv_jadedragon",
        "fv_chilidragons")]
    public string Machine { get; set; } = "fv_gemcascade";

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
        // As in the plain spin's benchmark: the record of odds polls is emptied now and then.
        if ((++spins & 0xFFFF) == 0)
        {
            stream.Polls.Clear();
        }

        return stream.PlayOne(1);
    }
}
