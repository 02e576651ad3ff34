using System.Diagnostics;
using System.Globalization;

namespace Frelvik.CrashProbe;

/// <summary>
/// The crash test's driver: starts the child on a new data folder, kills it (SIGKILL) after a
/// random number of its lines, restarts it, and checks each restart against what the child had
/// acknowledged: the store opens, the balance it holds is the last committed one, or the outcome
/// of the one spin that had begun (previewed before it began) — never a stake without its win,
/// never more. Seeded: the same seed gives the same series of kill points.
/// </summary>
public static class CrashSeries
{
    private const int MaxLinesBeforeKill = 60;

    public static CrashFigures Run(string probeDll, int kills, ulong seed, TextWriter? progress = null)
    {
        var folder = Directory.CreateTempSubdirectory("frelvik-crash-").FullName;
        var random = new Random(unchecked((int)seed));
        var figures = new CrashFigures { Kills = kills };
        long? expected = null;
        (long Index, long After)? inflight = null;
        long next = 0;
        try
        {
            for (var run = 0; run <= kills; run++)
            {
                var last = run == kills;
                var errors = new System.Text.StringBuilder();
                using var child = Start(probeDll, folder, seed, next, last ? 0 : 1_000_000, errors);
                var linesBeforeKill = random.Next(1, MaxLinesBeforeKill);
                var read = 0;
                var killed = false;
                string? line;
                while ((line = child.StandardOutput.ReadLine()) != null)
                {
                    var parts = line.Split(' ');
                    switch (parts[0])
                    {
                        case "opened" when expected is { } acknowledged:
                            var opened = long.Parse(parts[1], CultureInfo.InvariantCulture);
                            if (opened == acknowledged)
                            {
                                figures.RestartsBefore++;
                            }
                            else if (inflight is { } spin && opened == spin.After)
                            {
                                // The spin had committed whole; the kill came before it was reported.
                                figures.RestartsAfter++;
                                expected = opened;
                                next = spin.Index + 1;
                            }
                            else
                            {
                                figures.Faults.Add($"restart {run}: the store holds {opened}, acknowledged {acknowledged}" +
                                    (inflight is { } s ? $", the spin in flight would end at {s.After}" : ""));
                                expected = opened;
                            }

                            inflight = null;
                            break;
                        case "ready":
                            expected = long.Parse(parts[1], CultureInfo.InvariantCulture);
                            break;
                        case "begin":
                            inflight = (long.Parse(parts[1], CultureInfo.InvariantCulture), long.Parse(parts[3], CultureInfo.InvariantCulture));
                            break;
                        case "committed":
                            expected = long.Parse(parts[2], CultureInfo.InvariantCulture);
                            next = long.Parse(parts[1], CultureInfo.InvariantCulture) + 1;
                            inflight = null;
                            figures.SpinsCommitted++;
                            break;
                    }

                    // The child goes on until the signal lands, so the lines it wrote before dying are
                    // still read after the kill: a spin that began or committed meanwhile counts.
                    if (!killed && !last && ++read >= linesBeforeKill && parts[0] is "begin" or "committed")
                    {
                        child.Kill();
                        killed = true;
                    }
                }

                child.WaitForExit();
                if (last && child.ExitCode != 0)
                {
                    figures.Faults.Add($"the last run ended with exit code {child.ExitCode}: {errors}");
                }
                else if (!last && child.ExitCode != 137 && child.ExitCode != -1)
                {
                    // Killed, it ends with the signal's code; anything else is the child failing on its own.
                    figures.Faults.Add($"run {run} ended by itself with exit code {child.ExitCode}: {errors}");
                }

                progress?.WriteLine($"run {run}: next spin {next}, balance {expected}");
            }

            figures.FinalBalance = expected ?? 0;
            return figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Process Start(string probeDll, string folder, ulong seed, long first, long spins, System.Text.StringBuilder errors)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { probeDll, "--data-dir", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture),
                     "--first", first.ToString(CultureInfo.InvariantCulture), "--spins", spins.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("the crash probe did not start");
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();
        return process;
    }
}
