/*
 * Finds faults in the templates of a bundle folder and returns them as messages, an empty list
 * meaning none were found. Problems parses each template file, then walks its node tree twice:
 * Kinds gathers component types to test against the catalog, Graphs gathers graph names to test
 * against the files on disk.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.ContentTool;

/// <summary>
/// Checks a bundle source folder: every template parses, names only component kinds the game can
/// build, and every graph a property points at (<c>{"graph": "Name"}</c>) is a graph of the folder.
/// </summary>
public static class TemplateCheck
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
                // With no parsed document there is no tree to walk, so the other two checks are
                // skipped.
                continue;
            }

            problems.AddRange(Kinds(document.Root).Where(k => !catalog.Contains(k)).Distinct().Select(k => $"{name} names the unknown component kind '{k}'"));
            // Names resolve from the bundle folder, not the template's own: "fx/Glow" needs
            // fx/Glow.graph.json there. Distinct reports a repeated name once per template.
            problems.AddRange(Graphs(document.Root).Distinct(StringComparer.Ordinal)
                .Where(g => !File.Exists(Path.Combine(folder, g + ".graph.json")))
                .Select(g => $"{name} points at the graph '{g}', which the folder does not hold"));
        }

        return problems;
    }

    private static IEnumerable<string> Kinds(TemplateNode node) =>
        node.Components.Select(c => c.Type).Concat(node.Children.SelectMany(Kinds));

    /// <summary>
    /// Only a property value that is an object with "graph" as its sole key and a string value
    /// counts; one with a second key, or nested deeper, is passed over.
    /// </summary>
    private static IEnumerable<string> Graphs(TemplateNode node) =>
        node.Components.SelectMany(c => c.Properties.Select(p => p.Value))
            .OfType<JsonObject>()
            .Select(o => o.Count == 1 && o["graph"] is JsonValue value && value.TryGetValue<string>(out var graph) ? graph : null)
            .OfType<string>()
            .Concat(node.Children.SelectMany(Graphs));
}
