using System.Diagnostics;
using System.Globalization;

namespace Frelvik.CrashProbe;

/// <summary>
/// The crash test's driver: starts the child on a new data folder, kills it (SIGKILL) after a
/// random number of its lines, restarts it, and checks each restart against what the child had
/// acknowledged: the store opens, the state it holds is the last committed one, or the outcome
/// of the one spin that had begun (previewed before it began) — never a stake without its win,
/// never more. On a machine with pots the state includes them, so a pot is either unpaid and
/// full or paid and reset, never paid and still full, never reset and unpaid. Seeded: the same
/// seed gives the same series of kill points.
/// The full-disk series plays on a small disk of its own (a tmpfs) that the driver fills after a
/// random number of spins of the first run: the next spin must be refused, given up at the state
/// before it (never reported committed); once the child waits, the driver frees the disk, the
/// child plays on by itself, and the kills and restarts go on as before, each restart finding the
/// last acknowledged state.
/// </summary>
public static class CrashSeries
{
    private const int MaxLinesBeforeKill = 60;

    private const int MostSpinsBeforeFill = 30;
    private const int MostSpinsOnAFullDisk = 200;
    private const int FullDiskKilobytes = 16 * 1024;

    public static CrashFigures Run(string probeDll, int kills, ulong seed, TextWriter? progress = null, string machine = CrashProbeChild.Machine, bool fullDisk = false)
    {
        using var disk = fullDisk ? Testing.SmallDisk.Mount(FullDiskKilobytes) : null;
        var folder = disk is null ? Directory.CreateTempSubdirectory("frelvik-crash-").FullName : Directory.CreateDirectory(Path.Combine(disk.Path, "data")).FullName;
        var random = new Random(unchecked((int)seed));
        var figures = new CrashFigures { Kills = kills };
        var fillAfter = disk is null ? -1 : random.Next(1, MostSpinsBeforeFill);
        var (spinsBeforeFill, spinsOnFullDisk, filled, freed) = (0, 0, false, false);
        string? expected = null;
        (long Index, string Before, string After)? inflight = null;
        long next = 0;
        try
        {
            for (var run = 0; run <= kills; run++)
            {
                var last = run == kills;
                var errors = new System.Text.StringBuilder();
                using var child = Start(probeDll, folder, seed, next, last ? 0 : 1_000_000, machine, errors);
                var linesBeforeKill = random.Next(1, MaxLinesBeforeKill);
                var read = 0;

                // The full-disk series kills nothing until the full disk was freed and play went on.
                var killsNow = disk is null || run > 0;
                var killed = false;
                string? line;
                while ((line = child.StandardOutput.ReadLine()) != null)
                {
                    var parts = line.Split(' ');
                    switch (parts[0])
                    {
                        case "opened" when expected is { } acknowledged:
                            var opened = parts[1];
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
                                    (inflight is { } s ? $", the spin in flight would end at {s.After}{Mismatch(opened, s.Before, s.After)}" : ""));
                                expected = opened;
                            }

                            inflight = null;
                            break;
                        case "ready":
                            expected = parts[1];
                            break;
                        case "begin":
                            inflight = (long.Parse(parts[1], CultureInfo.InvariantCulture), parts[2], parts[3]);
                            break;
                        case "committed":
                            expected = parts[2];
                            next = long.Parse(parts[1], CultureInfo.InvariantCulture) + 1;
                            inflight = null;
                            figures.SpinsCommitted++;
                            figures.JackpotsCommitted += parts.Length > 3 && parts[3] == "jackpot" ? 1 : 0;
                            if (disk is not null && !filled && ++spinsBeforeFill >= fillAfter)
                            {
                                disk.Fill();
                                filled = true;
                            }
                            else if (filled && !freed && ++spinsOnFullDisk >= MostSpinsOnAFullDisk)
                            {
                                figures.Faults.Add($"the full disk took {spinsOnFullDisk} spins and refused none");
                                disk!.Free();
                                (freed, killsNow) = (true, true);
                            }

                            break;
                        case "refused":
                            if (!filled || freed || inflight is not { } refused || refused.Index != long.Parse(parts[1], CultureInfo.InvariantCulture) || parts[2] != refused.Before)
                            {
                                figures.Faults.Add($"run {run}: {line}, with the spin in flight {inflight} and the disk {(filled && !freed ? "full" : "not full")}");
                            }

                            figures.Refusals++;
                            inflight = null;
                            break;
                        case "waiting" when filled && !freed:
                            disk!.Free();
                            freed = true;
                            break;
                        case "resumed":
                            killsNow = true;
                            break;
                    }

                    // The child goes on until the signal lands, so the lines it wrote before dying are
                    // still read after the kill: a spin that began or committed meanwhile counts.
                    if (!killed && !last && killsNow && ++read >= linesBeforeKill && parts[0] is "begin" or "committed")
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

            figures.FinalBalance = expected is null ? 0 : long.Parse(expected.Split('/')[0], CultureInfo.InvariantCulture);
            if (disk is not null && figures.Refusals == 0)
            {
                figures.Faults.Add("the full disk refused no spin");
            }

            return figures;
        }
        finally
        {
            if (disk is null)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    // Which half of a state (balance or pots) moved without the other, for the report.
    private static string Mismatch(string opened, string before, string after)
    {
        var (o, b, a) = (opened.Split('/', 2), before.Split('/', 2), after.Split('/', 2));
        if (o.Length < 2 || b.Length < 2 || a.Length < 2)
        {
            return "";
        }

        return (o[0] == a[0] && o[1] == b[1], o[0] == b[0] && o[1] == a[1]) switch
        {
            (true, _) => " (the win was paid and the pots are still full)",
            (_, true) => " (the pots were reset and the win is unpaid)",
            _ => "",
        };
    }

    private static Process Start(string probeDll, string folder, ulong seed, long first, long spins, string machine, System.Text.StringBuilder errors)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { probeDll, "--data-dir", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture),
                     "--first", first.ToString(CultureInfo.InvariantCulture), "--spins", spins.ToString(CultureInfo.InvariantCulture), "--machine", machine })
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
