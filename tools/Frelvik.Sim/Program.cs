using System.Globalization;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Sim;

// Headless spin simulator: `--list`, or `--machine TAG --spins N --seed S [--bet B] [--threads N]`.
if (args.Contains("--list"))
{
    SimReport.PrintMachines(Console.Out);
    return 0;
}

string? Option(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

var machine = Option("--machine");
if (machine is null || !BuiltInMachines.Tags.Contains(machine) || Option("--spins") is null || Option("--seed") is null)
{
    Console.Error.WriteLine("usage: Frelvik.Sim --list | --machine TAG --spins N --seed S [--bet B] [--threads N]");
    Console.Error.WriteLine("built-in machines: " + string.Join(", ", BuiltInMachines.Tags));
    return 2;
}

var spins = long.Parse(Option("--spins")!, CultureInfo.InvariantCulture);
var seed = ulong.Parse(Option("--seed")!, CultureInfo.InvariantCulture);
var bet = long.Parse(Option("--bet") ?? "1", CultureInfo.InvariantCulture);
var threads = int.Parse(Option("--threads") ?? "1", CultureInfo.InvariantCulture);
try
{
    var (figures, seconds) = SimRun.Play(machine, spins, seed, bet, Math.Max(1, threads), warmUpSpins: SimRun.WarmUpSpins);
    SimReport.Print(Console.Out, machine, figures, seconds);
    return figures.BalanceConserved ? 0 : 1;
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}
