using System.Diagnostics;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Sim;

/// <summary>Runs independent seeded streams of one machine, one per thread, and sums their figures.</summary>
public static class SimRun
{
    /// <summary>Stream k is seeded with seed + k; the spins are shared out as evenly as they go.</summary>
    public static (SimFigures Figures, double Seconds) Play(string tag, long spins, ulong seed, long bet, int threads, long startBalance = 1_000_000_000_000)
    {
        SimHost.Install();
        var streams = Enumerable.Range(0, threads)
            .Select(k => new SimStream(BuiltInMachines.Load(tag, new EngineLog { MinimumLevel = LogLevel.Error }).Settings, seed + (ulong)k, startBalance))
            .ToArray();
        var results = new SimFigures[threads];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, k =>
            results[k] = streams[k].Run((spins / threads) + (k < spins % threads ? 1 : 0), bet));
        clock.Stop();
        var total = new SimFigures();
        foreach (var figures in results)
        {
            total.Add(figures);
        }

        total.OddsPolledAt.AddRange(results[0].OddsPolledAt);
        return (total, clock.Elapsed.TotalSeconds);
    }
}
