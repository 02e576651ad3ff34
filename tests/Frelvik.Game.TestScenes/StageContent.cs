using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Builds a named top-level node of a machine's stage source (content/src/TAG/stage.template.json)
/// as the stage builder builds it: under a root named as the stage and carrying the machine's
/// tag, so that the node's references, written as paths from the stage, find their objects.
/// </summary>
public static class StageContent
{
    /// <summary>The node named <paramref name="name"/> of the machine's stage source, built under <paramref name="parent"/>; none (logged) when the source or the node is not there.</summary>
    public static SceneObject? Build(SceneObject parent, string machineTag, string name)
    {
        var log = parent.Engine.Log;
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", machineTag, "stage.template.json");
        if (!File.Exists(path) || JsonNode.Parse(File.ReadAllText(path))?["children"] is not JsonArray children
            || children.FirstOrDefault(c => c?["name"]?.GetValue<string>() == name) is not { } node)
        {
            log.Error($"StageContent: {machineTag} has no stage node '{name}' here");
            return null;
        }

        var settings = new JsonObject { ["type"] = "MachineSettings", ["machineTag"] = machineTag };
        var stage = new JsonObject { ["name"] = machineTag, ["components"] = new JsonArray(settings), ["children"] = new JsonArray(node.DeepClone()) };
        var document = TemplateDocument.Parse(stage.ToJsonString(), Path.GetFileName(path), log);
        return document is null ? null : new TemplateBuilder(ContentKinds.Catalog(), log).Build(document, parent).FindDescendant(name);
    }
}
