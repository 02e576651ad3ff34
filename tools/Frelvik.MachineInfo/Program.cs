/*
 * Writes a description of each requested built-in machine to standard output, counting unknown
 * tags and invalid machines instead of stopping at them, so one run covers the whole list and any
 * failure still gives exit code 1.
 */
using Frelvik.Game.Content;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.MachineInfo;
using Frelvik.Platform.Core;

// Prints a readable summary of built-in machines: `-- TAG …` or `-- --all`.
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: Frelvik.MachineInfo TAG [TAG …] | --all");
    Console.Error.WriteLine("built-in machines: " + string.Join(", ", BuiltInMachines.Tags));
    return 2;
}

var tags = args.Contains("--all") ? BuiltInMachines.Tags : args;
var log = new EngineLog { Console = Console.Error, MinimumLevel = LogLevel.Warning };
// Resolved from the program's own directory, so the result does not depend on the working
// directory.
ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
var invalid = 0;
foreach (var tag in tags)
{
    if (!BuiltInMachines.Tags.Contains(tag))
    {
        Console.Error.WriteLine($"unknown machine tag '{tag}'; built-in machines: {string.Join(", ", BuiltInMachines.Tags)}");
        invalid++;
        continue;
    }

    var result = BuiltInMachines.Load(tag, log);
    Console.WriteLine(MachineSummary.Describe(result, log));
    invalid += result.IsValid ? 0 : 1;
}

return invalid == 0 ? 0 : 1;
