using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

public sealed partial class MachineTestScene
{
    /// <summary>Holds the built-in templates the machine's stage places (a theme bar), under the stage.</summary>
    public const string STAGE_PLACED = "StagePlaced";

    // The machine's own stage template places built-in templates of its features as its children (the
    // truck bar, the looking-glass bar): they are placed here as the game's stage builder places them,
    // with the positions the stage gives them. A machine whose stage places none gets none.
    private void PlaceStageTemplates(SceneObject stage)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", Machine, "stage.template.json");
        if (!File.Exists(path))
        {
            Engine.Log.Info($"MachineTestScene: {Machine} has no stage template here; it places nothing of its own");
            return;
        }

        JsonNode? stageNode;
        try
        {
            stageNode = JsonNode.Parse(File.ReadAllText(path));
        }
        catch (System.Text.Json.JsonException ex)
        {
            Engine.Log.Error($"MachineTestScene: {Machine}'s stage template is not JSON ({ex.Message}); it places nothing of its own");
            return;
        }

        var placed = (stageNode?["children"] as JsonArray ?? []).Where(c => c?["template"] is not null).Select(c => c!.DeepClone()).ToArray();
        if (placed.Length == 0)
        {
            return;
        }

        var holder = new JsonObject { ["name"] = STAGE_PLACED, ["children"] = new JsonArray(placed) };
        if (TemplateDocument.Parse(holder.ToJsonString(), Path.GetFileName(path), Engine.Log) is { } document)
        {
            new TemplateBuilder(ContentKinds.Catalog(), Engine.Log).Build(document, stage);
        }
    }
}
