using Frelvik.Game.App.Content;
using Frelvik.Game.Features.Graph;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Game.TestScenes;

public sealed partial class MachineTestScene
{
    // A graph-driven machine's display graph stands in its stage bundle, which this scene loads no
    // bundle for: the player its stage names gets the graph from the bundle's source folder, so the
    // machine shows its node wins here as in the game.
    private void PlaceDisplayGraph(SceneObject stage)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "src", Machine);
        var stageFile = Path.Combine(folder, "stage.template.json");
        if (!File.Exists(stageFile)
            || System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(stageFile))?["components"] is not System.Text.Json.Nodes.JsonArray components
            || components.FirstOrDefault(c => (string?)c?["type"] == nameof(SideExperienceGraphPlayer)) is not { } entry
            || ((string?)entry["Graph"]?["graph"] ?? (string?)entry["graphName"]) is not { Length: > 0 } name)
        {
            return;
        }

        var file = Path.Combine(folder, name + ".graph.json");
        var document = File.Exists(file) ? GraphDocument.Parse(File.ReadAllText(file), name, Engine.Log) : null;
        if (document is null || new GraphBuilder(GraphKinds.Catalog(), Engine.Log).Build(document) is not SideExperienceDisplayGraph graph)
        {
            Engine.Log.Error($"MachineTestScene: {Machine}'s display graph \"{name}\" is missing or not a display graph");
            return;
        }

        stage.Add(new SideExperienceGraphPlayer { Graph = graph });
    }
}
