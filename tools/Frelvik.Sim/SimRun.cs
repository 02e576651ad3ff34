using System.Diagnostics;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Sim;

/// <summary>Runs independent seeded streams of one machine, one per thread, and sums their figures.</summary>
public static class SimRun
{
    /// <summary>The spins the command line plays before the clock starts (about half a second on one core).</summary>
    public const long WarmUpSpins = 400_000;

    /// <summary>Stream k is seeded with seed + k; the spins are shared out as evenly as they go; <paramref name="configure"/> changes each stream's machine before it is built.</summary>
    /// <remarks>
    /// With <paramref name="warmUpSpins"/> above 0, a stream of its own (seeded past the played
    /// ones) first plays that many spins on the calling thread, and is dropped: the runtime then
    /// has the spin's code in its final optimised form before the clock starts. Without it the
    /// streams start on the runtime's first, profiling forms of that code, whose shared counters
    /// every stream writes at once, so on many threads a short run measures mostly that start.
    /// The figures are the played streams' alone either way.
    /// </remarks>
    public static (SimFigures Figures, double Seconds) Play(string tag, long spins, ulong seed, long bet, int threads, long startBalance = 1_000_000_000_000, Action<Frelvik.Game.SpinEngine.Settings.MachineSettings>? configure = null, long warmUpSpins = 0)
    {
        SimHost.Install();
        if (warmUpSpins > 0)
        {
            var settings = BuiltInMachines.Load(tag, new EngineLog { MinimumLevel = LogLevel.Error }).Settings;
            configure?.Invoke(settings);
            new SimStream(settings, seed + (ulong)threads, startBalance).Run(warmUpSpins, bet);
        }

        var results = new SimFigures[threads];
        var failures = new Exception?[threads];
        var gate = new object();
        Stopwatch? clock = null;

        // Every stream is built on the thread that plays it, so its objects come from that
        // thread's allocation area rather than lying beside another stream's, where two streams
        // writing their own fields would share cache lines. Building is one stream at a time (the
        // loader is not meant to run in parallel); the clock starts once every stream is built.
        using var built = new Barrier(threads, _ => clock = Stopwatch.StartNew());
        var workers = new Thread[threads];
        for (var k = 0; k < threads; k++)
        {
            var index = k;
            workers[k] = new Thread(() =>
            {
                SimStream? stream = null;
                try
                {
                    lock (gate)
                    {
                        var settings = BuiltInMachines.Load(tag, new EngineLog { MinimumLevel = LogLevel.Error }).Settings;
                        configure?.Invoke(settings);
                        stream = new SimStream(settings, seed + (ulong)index, startBalance);
                    }
                }
                catch (Exception e)
                {
                    failures[index] = e;
                }

                built.SignalAndWait();
                if (stream != null)
                {
                    try
                    {
                        results[index] = stream.Run((spins / threads) + (index < spins % threads ? 1 : 0), bet);
                    }
                    catch (Exception e)
                    {
                        failures[index] = e;
                    }
                }
            })
            { IsBackground = true, Name = "sim stream " + index };
            workers[k].Start();
        }

        foreach (var worker in workers)
        {
            worker.Join();
        }

        clock!.Stop();
        var failed = failures.Where(e => e != null).Select(e => e!).ToArray();
        if (failed.Length > 0)
        {
            throw new AggregateException(failed);
        }

        var total = new SimFigures();
        foreach (var figures in results)
        {
            total.Add(figures);
        }

        total.OddsPolledAt.AddRange(results[0].OddsPolledAt);
        total.OddsTablesPlayed.AddRange(results[0].OddsTablesPlayed);
        return (total, clock.Elapsed.TotalSeconds);
    }
}
