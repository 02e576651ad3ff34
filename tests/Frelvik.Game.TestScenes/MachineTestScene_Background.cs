using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

public sealed partial class MachineTestScene
{
    /// <summary>Holds the machine stage's own background, under the stage.</summary>
    public const string STAGE_BACKGROUND = "StageBackground";

    // The machine stage's "Background" (its backdrop and its free-spins look), built as the game's
    // stage builder builds it and handed to the machine, so free spins change it as in the game. A
    // stage without one keeps the scene's plain backdrop.
    private SceneObject? PlaceBackground(SceneObject stage)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", Machine, "stage.template.json");
        if (!File.Exists(path))
        {
            return null;
        }

        JsonNode? background;
        try
        {
            background = (JsonNode.Parse(File.ReadAllText(path))?["children"] as JsonArray ?? []).FirstOrDefault(c => c?["name"]?.GetValue<string>() == "Background");
        }
        catch (System.Text.Json.JsonException ex)
        {
            Engine.Log.Error($"MachineTestScene: {Machine}'s stage template is not JSON ({ex.Message}); it keeps the plain backdrop");
            return null;
        }

        if (background is null)
        {
            return null;
        }

        var holder = new JsonObject { ["name"] = STAGE_BACKGROUND, ["children"] = new JsonArray(background.DeepClone()) };
        return TemplateDocument.Parse(holder.ToJsonString(), Path.GetFileName(path), Engine.Log) is { } document
            ? new TemplateBuilder(ContentKinds.Catalog(), Engine.Log).Build(document, stage).FindByPath("Background")
            : null;
    }
}
