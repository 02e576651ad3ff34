using Frelvik.Game.App.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.ContentTool;

/// <summary>Checks a bundle source folder's graphs: every graph parses and builds without a fault (known kinds, ports that are there and fit, values that convert).</summary>
public static class GraphCheck
{
    public static List<string> Problems(string folder, EngineLog log)
    {
        var builder = new GraphBuilder(GraphKinds.Catalog(), log);
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.graph.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(folder, file);
            var document = GraphDocument.Parse(File.ReadAllText(file), name, log);
            if (document == null)
            {
                problems.Add($"{name} is not a graph description");
                continue;
            }

            problems.AddRange(builder.Check(document).Select(p => $"{name}: {p}"));
        }

        return problems;
    }
}
