using Frelvik.Platform.Core;
using Frelvik.StripGen;

// Writes the built-in constant reel strip data of the game from the tool's input: the sets given
// stop for stop are copied, the others laid out from their counts and relations with a fixed seed
// per set, so a run always writes the same files. Usage: Frelvik.StripGen [repository root].
const ulong Seed = 0x5EED_0101;
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
var input = Path.Combine(root, "tools", "Frelvik.StripGen", "input");
var output = Path.Combine(root, "src", "Frelvik.Game", "engine", "reeldata", "strips");
var entries = StripInput.ReadCounts(Path.Combine(input, "counts.txt"));
var given = StripInput.ReadGiven(Path.Combine(input, "given.txt"));

var made = new Dictionary<int, string[][]>();
foreach (var entry in entries)
{
    var set = given.TryGetValue(entry.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), out var stops) ? [.. stops]
        : entry.SameAs > 0 ? made[entry.SameAs]
        : StripRelations.Derive(entry.Number, made)
            ?? StripShuffler.Build(entry, new SeededRandom(Seed + (ulong)entry.Number), reel => StripRelations.Pins(entry.Number, reel));
    var faults = StripCheck.Faults(entry, entry.SameAs > 0 ? entries.First(s => s.Number == entry.SameAs) : entry, set).ToList();
    if (faults.Count > 0)
    {
        faults.ForEach(Console.Error.WriteLine);
        return 1;
    }

    made[entry.Number] = set;
}

if (made[22].Zip(made[21]).Any(pair => pair.First.SequenceEqual(pair.Second)))
{
    Console.Error.WriteLine("set 22 repeats a reel of set 21");
    return 1;
}

Directory.CreateDirectory(output);
foreach (var entry in entries)
{
    StripFile.Write(Path.Combine(output, $"set{entry.Number:00}.txt"), entry.Label, entry.Keys, made[entry.Number]);
}

foreach (var (name, reels) in given.Where(g => !int.TryParse(g.Key, out _)))
{
    StripFile.Write(Path.Combine(output, $"{name}.txt"), name, [], [.. reels]);
}

Console.WriteLine($"{entries.Count} sets, {entries.Sum(s => s.Keys.Count)} keys written to {output}");
return 0;
