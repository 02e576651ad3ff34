/*
 * Presses a copy of one template stamp onto each of fifteen symbols and waits until all have
 * reported. The first step builds the reels, the stamp and the counter; the second shuffles the
 * symbols and starts the Press routine, which runs on while the third step polls the count. Every
 * finished animation calls back once into the shared counter, which also updates the label.
 */
using System.Numerics;
using Frelvik.Game.App.Content;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The moonlit machine's stamps pressed onto its reels from its own bundle template, one every tenth of
/// a second in a random order; the counter shows the stamps that reported their clip's end, once each.
/// </summary>
public sealed class StampTestScene : TestScene
{
    private const string Tag = "fv_moonlitdance";

    /// <summary>
    /// Five strings of three characters make 15 cells; the total in the counter text and in the
    /// last step has to match.
    /// </summary>
    private static readonly string[] Grid = ["123", "456", "781", "234", "567"];

    private int stuck;

    public override string Name => "StampController";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "STAMPS", "each stamp presses onto its symbol and reports once");
        // Filled by the first step and captured by the later lambdas, so they are null until that
        // step has run.
        StreakSceneReels reels = null!;
        SceneObject stamp = null!;
        TextLabel counter = null!;
        AddStep("place the moonlit reels and its stamp", () =>
        {
            reels = new StreakSceneReels(root, Grid, new Vector3(0f, -40f, 0f), Tag);
            var file = SourceOf("OnReelsWildSideExperience.template.json");
            var document = TemplateDocument.Parse(File.ReadAllText(file), file, root.Engine.Log)!;
            var look = new TemplateBuilder(ContentKinds.Catalog(), root.Engine.Log).Build(document, root);
            stamp = look.FindChild("Stamp")!;
            var label = new SceneObject("Counter", root) { Position = new Vector3(0f, -330f, -5f), SortingOrder = 400 };
            counter = label.Add(new TextLabel { Text = "0 / 15 STAMPED", FontSize = 40f, Color = Color.White });
        });
        AddStep("stamp every symbol, a tenth of a second apart", () =>
        {
            // ToList fixes the random order once. Equal keys are harmless, since the sort then
            // keeps those symbols in reel order.
            var cells = reels.Symbols.SelectMany(c => c).OrderBy(_ => root.Engine.Random.Next(0, 1000)).ToList();
            root.Engine.Routines.Start(Press(root, stamp, cells, () => counter.Text = $"{++stuck} / 15 STAMPED"));
        });
        AddUntilStep("all fifteen have stuck", () => stuck == 15, 600);
    }

    // The bundle's source, next to the program or in the repository above it.
    private static string SourceOf(string file)
    {
        // Climbs from the program's folder towards the drive root and takes the first folder that
        // holds the source, so it also works from a build folder deep inside the repository.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "content", "src", Tag, file);
            if (File.Exists(path))
            {
                return path;
            }
        }

        // With no hit the path next to the program is returned anyway, and reading it then fails
        // with an error that names the expected place.
        return Path.Combine(AppContext.BaseDirectory, "content", "src", Tag, file);
    }

    /// <summary>
    /// Runs as a routine: each pass places one stamp and then yields for 0.1 s, so the last of
    /// fifteen starts about 1.4 s after the first while earlier ones are still playing.
    /// </summary>
    private static System.Collections.IEnumerator Press(SceneObject root, SceneObject stamp, List<Presentation.Symbols.Symbol> cells, Action stuck)
    {
        foreach (var cell in cells)
        {
            var copy = root.Engine.Instantiate(stamp, cell.Object);
            copy.SetActive(true);
            copy.LocalPosition = new Vector3(0f, 0f, -0.032f - 4f);
            foreach (var part in copy.GetAllInChildren<Renderable>(includeInactive: true))
            {
                // Adding to the order instead of setting it lifts the stamp and keeps its own
                // parts layered as they were.
                part.Object.SortingOrder += 40;
            }

            var controller = copy.GetInChildren<ISymbolAnimantionController>(includeInactive: true)!;
            // Set before the animation starts, so that even a completion during the PlayAnimation
            // call would be counted.
            controller.onComplete = stuck;
            controller.PlayAnimation();
            yield return Wait.Seconds(0.1);
        }
    }
}
