using System.Globalization;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Sim;

/// <summary>
/// The return of every built-in machine (or of the machines given) over one run per seed, as
/// <c>--all</c> prints it: a table of each machine's RTP per seed and overall, its largest win
/// against its stake, and the band check.
/// </summary>
public static class SimBand
{
    /// <summary>One machine's runs, one per seed in the order asked.</summary>
    public sealed record Row(string Machine, string Type, IReadOnlyList<SimFigures> Seeds)
    {
        public long Staked => Seeds.Sum(f => f.Staked);

        public long Won => Seeds.Sum(f => f.Won);

        /// <summary>Won over staked of all its seeds together (0 when nothing was staked).</summary>
        public double Rtp => Staked == 0 ? 0 : (double)Won / Staked;

        /// <summary>The largest win of any of its spins over the stake of one paid spin.</summary>
        public double LargestWinTimesStake => Seeds.Max(f => f.PaidSpins == 0 || f.Staked == 0 ? 0 : f.LargestWin / ((double)f.Staked / f.PaidSpins));

        public bool BalanceConserved => Seeds.All(f => f.BalanceConserved);

        /// <summary>Whether every seed's RTP and the overall one lie in [low, high] (fractions).</summary>
        public bool InBand(double low, double high) =>
            Seeds.All(f => Inside(RtpOf(f), low, high)) && Inside(Rtp, low, high);
    }

    /// <summary>Won over staked of one run (0 when nothing was staked).</summary>
    public static double RtpOf(SimFigures f)
    {
        ArgumentNullException.ThrowIfNull(f);
        return f.Staked == 0 ? 0 : (double)f.Won / f.Staked;
    }

    /// <summary>
    /// Plays <paramref name="machines"/> one after the other, each once per seed with
    /// <paramref name="threads"/> streams as <c>--machine</c> plays it (so a row's seed gives the
    /// figures of <c>--machine TAG --seed S --threads N</c>), writing each row as it is done.
    /// </summary>
    public static IReadOnlyList<Row> Play(IReadOnlyList<string> machines, long spins, IReadOnlyList<ulong> seeds, long bet, int threads, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(machines);
        ArgumentNullException.ThrowIfNull(seeds);
        ArgumentNullException.ThrowIfNull(output);
        if (seeds.Count == 0)
        {
            throw new ArgumentException("at least one seed is needed", nameof(seeds));
        }

        SimHost.Install();
        var log = new EngineLog { MinimumLevel = LogLevel.Error };
        WriteHeader(output, seeds, spins, threads);
        var rows = new List<Row>();
        foreach (var tag in machines)
        {
            var type = BuiltInMachines.Load(tag, log).Settings.MACHINE_TYPE.ToString();
            var runs = seeds.Select(seed => SimRun.Play(tag, spins, seed, bet, threads).Figures).ToList();
            var row = new Row(tag, type, runs);
            WriteRow(output, row);
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Seeds whose streams overlap at <paramref name="threads"/> streams a seed (seed S plays S … S + threads − 1), as pairs.</summary>
    public static IEnumerable<(ulong First, ulong Second)> OverlappingSeeds(IReadOnlyList<ulong> seeds, int threads)
    {
        ArgumentNullException.ThrowIfNull(seeds);
        for (var i = 0; i < seeds.Count; i++)
        {
            for (var j = i + 1; j < seeds.Count; j++)
            {
                var (low, high) = seeds[i] <= seeds[j] ? (seeds[i], seeds[j]) : (seeds[j], seeds[i]);
                if (high - low < (ulong)threads)
                {
                    yield return (seeds[i], seeds[j]);
                }
            }
        }
    }

    /// <summary>Prints the machines outside [low, high] (fractions) and those whose balance check failed; true when there is none.</summary>
    public static bool Check(IReadOnlyList<Row> rows, double low, double high, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(output);
        var band = $"{Percent(low, "0.##")}–{Percent(high, "0.##")} %";
        var outside = rows.Where(r => !r.InBand(low, high)).ToList();
        var unbalanced = rows.Where(r => !r.BalanceConserved).ToList();
        output.WriteLine();
        if (outside.Count == 0)
        {
            output.WriteLine($"every machine of the {rows.Count} returns {band} on every seed and overall");
        }
        else
        {
            output.WriteLine($"{outside.Count} of {rows.Count} machines outside {band}:");
            foreach (var row in outside)
            {
                var seeds = row.Seeds.Select(RtpOf).Select(r => Percent(r, "0.00")).ToList();
                output.WriteLine($"  {row.Machine}: {string.Join(", ", seeds)} (overall {Percent(row.Rtp, "0.00")} %)");
            }
        }

        foreach (var row in unbalanced)
        {
            output.WriteLine($"  {row.Machine}: balance check MISMATCH");
        }

        return outside.Count == 0 && unbalanced.Count == 0;
    }

    private const int MachineWidth = 22;
    private const int TypeWidth = 10;
    private const int RtpWidth = 10;

    private static void WriteHeader(TextWriter output, IReadOnlyList<ulong> seeds, long spins, int threads)
    {
        output.WriteLine($"RTP over {spins.ToString("N0", CultureInfo.InvariantCulture)} spins a seed, {threads} stream{(threads == 1 ? string.Empty : "s")} a seed");
        var header = "machine".PadRight(MachineWidth) + "type".PadRight(TypeWidth)
            + string.Concat(seeds.Select(s => ("seed " + s.ToString(CultureInfo.InvariantCulture)).PadLeft(RtpWidth)))
            + "overall".PadLeft(RtpWidth) + "largest win".PadLeft(14);
        output.WriteLine(header);
    }

    private static void WriteRow(TextWriter output, Row row)
    {
        var line = row.Machine.PadRight(MachineWidth) + row.Type.PadRight(TypeWidth)
            + string.Concat(row.Seeds.Select(f => (Percent(RtpOf(f), "0.00") + " %").PadLeft(RtpWidth)))
            + (Percent(row.Rtp, "0.00") + " %").PadLeft(RtpWidth)
            + (row.LargestWinTimesStake.ToString("N0", CultureInfo.InvariantCulture) + " ×").PadLeft(14);
        output.WriteLine(line);
    }

    private static string Percent(double fraction, string format) => (fraction * 100).ToString(format, CultureInfo.InvariantCulture);

    private static bool Inside(double value, double low, double high) => value >= low && value <= high;
}
