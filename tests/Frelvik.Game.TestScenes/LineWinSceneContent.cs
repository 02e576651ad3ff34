using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Themes.LineWins;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A machine's themed line wins stand in its stage bundle, which the scenes load no bundle for: the
/// effect templates are registered from the bundle's source folder under the machine's tag, and the
/// frames its stage bakes for them are baked under a given object, as the stage bakes them.
/// </summary>
public static class LineWinSceneContent
{
    /// <summary>The name of the stage's child that bakes the sprite line win's frames.</summary>
    public const string FRAMES_NODE = "LineWinFrames";

    /// <summary>Registers the machine's line-win templates and bakes its frames under <paramref name="parent"/>; how many templates were found.</summary>
    public static int Place(Engine engine, string machine, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(parent);
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "src", machine);
        if (!Directory.Exists(folder))
        {
            return 0;
        }

        var builder = new TemplateBuilder(ContentKinds.Catalog(), engine.Log);
        var found = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.template.json"))
        {
            var name = Path.GetFileName(file)[..^".template.json".Length];
            if (!IsLineWinTemplate(name) || TemplateDocument.Parse(File.ReadAllText(file), Path.GetFileName(file), engine.Log) is not { } document)
            {
                continue;
            }

            engine.Templates.Register(name, () => builder.Build(document), machine);
            found++;
        }

        var stage = Path.Combine(folder, "stage.template.json");
        if (File.Exists(stage)
            && (JsonNode.Parse(File.ReadAllText(stage))?["children"] as JsonArray)?.FirstOrDefault(c => (string?)c?["name"] == FRAMES_NODE) is { } frames
            && TemplateDocument.Parse(frames.ToJsonString(), FRAMES_NODE, engine.Log) is { } framesDocument)
        {
            builder.Build(framesDocument, parent);
        }

        return found;
    }

    private static bool IsLineWinTemplate(string name) =>
        name is ParticleDistanceTrailLineAnimator.LINE_WIN_ANIMATION_PREFAB_NAME or ParticleDistanceTrailLineAnimator.LINE_WIN_ANIMATION_3D_PREFAB_NAME or SpriteAnimationLineAnimator.ANIMATION_PREFAB_NAME
        || name.EndsWith(SymbolLineAnimationsConfig.PREFAB_NAME_SUFFIX, StringComparison.Ordinal);
}
