/*
 * Plays spins without a window and prints the figures, in one of three modes: listing the
 * machines, one machine with one seed, or all machines over one or more seeds with a check of
 * their return. Numbers are parsed inside the try block, so malformed or overflowing text ends in
 * Fail with the usage and exit code 2. Exit code 1 means the run finished but a balance did not
 * add up or, with --all, a return lay outside the band.
 */
using System.Globalization;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Sim;

// Headless spin simulator: `--list`; `--machine TAG --spins N --seed S [--bet B] [--threads N]`;
// or `--all --spins N (--seed S | --seeds S1,S2,…) [--bet B] [--threads N] [--min-rtp P] [--max-rtp P]`.
const string Usage = "usage: Frelvik.Sim --list | --machine TAG --spins N --seed S [--bet B] [--threads N]"
    + " | --all --spins N (--seed S | --seeds S1,S2,…) [--bet B] [--threads N] [--min-rtp PERCENT] [--max-rtp PERCENT]";
if (args.Contains("--list"))
{
    SimReport.PrintMachines(Console.Out);
    return 0;
}

// Looks at the first occurrence only, and gives null when the name is absent or is the last
// argument.
string? Option(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

int Fail(string message)
{
    Console.Error.WriteLine(message);
    Console.Error.WriteLine(Usage);
    return 2;
}

try
{
    var bet = long.Parse(Option("--bet") ?? "1", CultureInfo.InvariantCulture);
    var threads = Math.Max(1, int.Parse(Option("--threads") ?? "1", CultureInfo.InvariantCulture));
    if (Option("--spins") is not { } spinsText)
    {
        return Fail("--spins is needed");
    }

    var spins = long.Parse(spinsText, CultureInfo.InvariantCulture);
    if (args.Contains("--all"))
    {
        var seedsText = Option("--seeds") ?? Option("--seed");
        if (seedsText is null)
        {
            return Fail("--seed or --seeds is needed");
        }

        // Empty entries are dropped, so "1, 2,,5" gives three seeds and a lone comma gives none,
        // which the count check below refuses.
        var seeds = seedsText.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(s => ulong.Parse(s, CultureInfo.InvariantCulture)).ToList();
        var low = double.Parse(Option("--min-rtp") ?? "85", CultureInfo.InvariantCulture) / 100;
        var high = double.Parse(Option("--max-rtp") ?? "98", CultureInfo.InvariantCulture) / 100;
        // The negated comparison also refuses a NaN bound, for which low <= high is false.
        if (seeds.Count == 0 || !(low <= high))
        {
            return Fail("give at least one seed and a band whose --min-rtp is at most its --max-rtp");
        }

        // With 4 threads, seeds 10 and 12 both play streams 12 and 13 and are warned about, while
        // 10 and 14 are not; the run goes on either way.
        foreach (var (first, second) in SimBand.OverlappingSeeds(seeds, threads))
        {
            Console.Error.WriteLine($"warning: seeds {first} and {second} share streams at --threads {threads} (seed S plays S … S + {threads - 1}): their figures are not independent; pick seeds at least {threads} apart");
        }

        var rows = SimBand.Play(BuiltInMachines.Tags, spins, seeds, bet, threads, Console.Out);
        return SimBand.Check(rows, low, high, Console.Out) ? 0 : 1;
    }

    var machine = Option("--machine");
    if (machine is null || !BuiltInMachines.Tags.Contains(machine) || Option("--seed") is null)
    {
        return Fail("built-in machines: " + string.Join(", ", BuiltInMachines.Tags));
    }

    var seed = ulong.Parse(Option("--seed")!, CultureInfo.InvariantCulture);
    var (figures, seconds) = SimRun.Play(machine, spins, seed, bet, threads, warmUpSpins: SimRun.WarmUpSpins);
    SimReport.Print(Console.Out, machine, figures, seconds);
    return figures.BalanceConserved ? 0 : 1;
}
catch (FormatException error)
{
    return Fail(error.Message);
}
catch (OverflowException error)
{
    return Fail(error.Message);
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}
