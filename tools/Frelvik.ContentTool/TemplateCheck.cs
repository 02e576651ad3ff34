using Frelvik.Game.App.Content;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.ContentTool;

/// <summary>Checks a bundle source folder: every template parses and names only component kinds the game can build.</summary>
internal static class TemplateCheck
{
    public static List<string> Problems(string folder, EngineLog log)
    {
        var catalog = ContentKinds.Catalog();
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.template.json", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(folder, file);
            var document = TemplateDocument.Parse(File.ReadAllText(file), name, log);
            if (document == null)
            {
                problems.Add($"{name} is not a template description");
                continue;
            }

            problems.AddRange(Kinds(document.Root).Where(k => !catalog.Contains(k)).Distinct().Select(k => $"{name} names the unknown component kind '{k}'"));
        }

        return problems;
    }

    private static IEnumerable<string> Kinds(TemplateNode node) =>
        node.Components.Select(c => c.Type).Concat(node.Children.SelectMany(Kinds));
}
