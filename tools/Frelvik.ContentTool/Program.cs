using System.Security.Cryptography;
using Frelvik.ContentTool;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

// Packs each bundle source folder into "<name>.bundle": `-- SOURCES OUT` (default: content/src content);
// a folder whose templates or graphs do not check is refused, naming each file and fault.
// `-- compare-machines ONE.xml TWO.xml` compares two stored machine definitions instead.
if (args.Length > 0 && args[0] == MachineCompare.Command)
{
    return MachineCompare.Run(args[1..]);
}

var sources = args.Length > 0 ? args[0] : Path.Combine("content", "src");
var output = args.Length > 1 ? args[1] : "content";
if (!Directory.Exists(sources))
{
    Console.Error.WriteLine($"usage: Frelvik.ContentTool [SOURCES [OUT]]; no folder '{sources}'");
    return 2;
}

var log = new EngineLog { Console = Console.Error, MinimumLevel = LogLevel.Warning };
Directory.CreateDirectory(output);
var failed = 0;
foreach (var folder in Directory.EnumerateDirectories(sources).Order(StringComparer.Ordinal))
{
    var name = Path.GetFileName(folder);
    var problems = TemplateCheck.Problems(folder, log).Concat(GraphCheck.Problems(folder, log)).ToList();
    if (!AssetPath.IsPlainName(name) || problems.Count > 0)
    {
        Console.Error.WriteLine($"{name}: not packed: {string.Join("; ", problems.DefaultIfEmpty("the folder name is not a plain bundle name"))}");
        failed++;
        continue;
    }

    var bytes = BundleWriter.Pack(folder);
    File.WriteAllBytes(Path.Combine(output, name + ".bundle"), bytes);
    Console.WriteLine($"{name}.bundle  {bytes.Length} bytes  sha256 {Convert.ToHexStringLower(SHA256.HashData(bytes))}");
}

return failed == 0 ? 0 : 1;
