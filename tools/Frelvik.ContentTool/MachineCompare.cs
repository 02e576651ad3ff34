using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.ContentTool;

/// <summary>
/// `compare-machines ONE.xml TWO.xml`: prints every difference between two stored machine
/// definitions ("MachineSettings.xml"), as the settings comparer reports them. Exit code 0 when
/// the definitions have no differing value, 1 when they have, 2 when a file is missing or unreadable.
/// </summary>
internal static class MachineCompare
{
    public const string Command = "compare-machines";

    private const string Rule = "-----------------------";

    public static int Run(IReadOnlyList<string> files)
    {
        if (files.Count != 2)
        {
            Console.Error.WriteLine($"usage: Frelvik.ContentTool {Command} ONE.xml TWO.xml");
            return 2;
        }

        var log = new EngineLog { Console = Console.Error, MinimumLevel = LogLevel.Warning };
        var one = Read(files[0], log);
        var two = Read(files[1], log);
        if (one is null || two is null)
        {
            return 2;
        }

        // The comparer names every nested record it walks; only the five-line blocks are differences.
        var rules = 0;
        using var manager = new LogManager(null, () => DateTime.MinValue);
        manager.RegisterForLogs((message, _, _) =>
        {
            rules += message == Rule ? 1 : 0;
            Console.WriteLine(message);
        });
        using (GameServices.Scope().Install(LogManager.Slot, manager))
        {
            MachineSettingsComparer.compareMachines(new MachineSettings { data = one }, new MachineSettings { data = two });
        }

        Console.WriteLine(rules == 0 ? "no differences" : $"{rules / 2} difference(s)");
        return rules == 0 ? 0 : 1;
    }

    private static MachineSettingsData? Read(string file, EngineLog log)
    {
        if (!File.Exists(file))
        {
            Console.Error.WriteLine($"no file '{file}'");
            return null;
        }

        return MachineSettingsXml.Deserialize(File.ReadAllText(file), Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(file))) ?? file, log);
    }
}
