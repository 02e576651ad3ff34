using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.UI.Nodes.Korvane;

/// <summary>
/// "Prefab": on every read, the template "Name" of the bundle or machine "Request Tag" ("" for the
/// built-ins), found by the resource manager; null when it has none (the manager logs the miss).
/// </summary>
public sealed class LoadPrefab : FlowNode
{
    protected override void RegisterPorts()
    {
        var templateName = AddValueInput<string>("Name");
        var requestTag = AddValueInput<string>("Request Tag");
        AddValueOutput("Prefab", () => Load(templateName.value ?? string.Empty, requestTag.value ?? string.Empty));
    }

    private SceneObject? Load(string templateName, string requestTag)
    {
        if (ResourceManager.Slot.ValueOrNull is not { } resources)
        {
            LogError($"node {Id}: no resource manager to find \"{templateName}\" in");
            return null;
        }

        return resources.LoadPrefab(templateName, requestTag);
    }
}
