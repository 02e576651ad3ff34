/*
 * Drives a side-experience display graph, loaded from the machine's content folder, through one
 * spin start and two win displays. Create builds the sky, stands the reels and adds a graph
 * player; its steps then fetch the running instance, give it the reel system, hand it the spin's
 * result data and start the displays. Both displays report through a callback that appends to one
 * list, which later steps read by index, so the steps depend on their order. The steps state the
 * prize in the spin's data and not in the wins, so the amount that arrives last has to come from
 * the spin start.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.Features.Graph;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs.Data;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The lantern festival's display graph over fv_lanternfest's own reels in front of its night sky of
/// floating lanterns: a spin start whose data says a lantern night follows; a before-line display
/// with two lit lanterns glows the centre symbol and ends with nothing; an after-line display of a
/// grand prize waits, then hands its 125,000 coins to the win box, shown in the banner.
/// </summary>
public sealed class LanternFestivalTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Names the default machine, the built-in settings to load and the content folder, so the
    /// three have to agree on this one tag.
    /// </summary>
    private const string TAG = "fv_lanternfest";

    // The reels' window symbols, one string of kinds (OddsData values) per reel, top first; 14 is the lantern.
    private static readonly string[] Grid = ["14 0 2 5", "5 14 12 1", "3 6 7 9", "10 4 1 2", "13 12 6 8"];

    /// <summary>
    /// Holds one amount per callback, in the order the displays end: index 0 belongs to the
    /// before-line display and index 1 to the grand prize.
    /// </summary>
    private readonly List<long> ended = [];
    private readonly List<Reel> reels = [];
    private SideExperienceDisplayGraph graph = null!;
    private TextLabel banner = null!;

    public override string? DefaultMachine => TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: true);
        SceneSetup.CameraAndBackdrop(root);
        NightSky(root);
        var machine = new SceneObject("Machine", root);
        SceneReels.Stand(root, Machine!, resources, machine, new Vector3(0f, -40f, 0f), new Vector3(0.9f), Grid, reels);
        var system = new SceneObject("ReelSystem", machine).Add<ReelSystem>();
        system.reelsList.AddRange(reels);
        var player = machine.Add(new SideExperienceGraphPlayer { Graph = DisplayGraph() });
        banner = new SceneObject("Banner", root) { LocalPosition = new Vector3(0f, -470f, 0f), SortingOrder = 50 }
            .Add(new TextLabel { Text = "LIGHT THE LANTERNS", Font = "bold", FontSize = 56f, Color = new Color(1f, 0.9f, 0.62f), OutlineColor = new Color(0.3f, 0.02f, 0.06f), OutlineWidth = 3f });

        // The next step reads the player's Instance, so the scene first waits for the graph to
        // run.
        AddUntilStep("the display graph starts with the machine object", () => player.IsRunning, 10);
        // Keeps the running instance for the later steps and gives it its reels before any display
        // is asked for.
        AddStep("hand the graph its reels", () => (graph = player.Instance!).reelSystem = system);
        AddStep("a spin starts whose data says a lantern night follows", () => graph.DisplaySideExperienceOnSpinStart(Spin(night: true, prize: 125_000, grand: true)));
        AddAssert("the graph knows the night is ahead", () => graph.Blackboard.GetValue<bool>("NightAhead"));
        AddStep("two lit lanterns before the lines", () => graph.DisplaySideExperience(Win(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, 2), false, ended.Add));
        // The zero is checked as well as the count, since a display that ended with an amount
        // would also add an entry.
        AddUntilStep("the centre symbol glows, then the display ends with nothing", () => ended.Count == 1 && ended[0] == 0, 120);
        AddStep("the grand prize after the lines", () => graph.DisplaySideExperience(Win(SideExperienceWinPosition.AFTER_LINE_DISPLAY, 2), false, ended.Add));
        // The count still stands at 1 from the first display, so a second entry here would mean
        // the grand prize had paid without waiting.
        AddAssert("the grand prize waits before it pays", () => ended.Count == 1);
        AddUntilStep("the prize reaches the win box", () => ended.Count == 2, 200);
        AddStep("show the prize", () => banner.Text = "LANTERN PRIZE " + Tools.getNumericFormatString(ended[1]));
        AddAssert("the win box got the spin's prize", () => ended[1] == 125_000);
    }

    /// <summary>
    /// Builds a result that carries a single side-experience data entry. The prize is written in
    /// every case, while the two flags are left out when false, so a reader finds a missing key and
    /// not a stored false.
    /// </summary>
    private ISpinResult Spin(bool night, long prize, bool grand)
    {
        // The result set takes its heights and table dimensions from the same machine settings, so
        // its grid matches the machine on show.
        var settings = BuiltInMachines.Load(TAG, Engine.Log).Settings;
        var grid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, Engine.Log);
        var data = new NodeSideExperienceResultData();
        data.data["prize"] = prize;
        if (night)
        {
            data.data["night"] = true;
        }

        if (grand)
        {
            data.data["grand"] = true;
        }

        grid.sideExperiencesResultData.Add(data);
        return new SpinResult(grid);
    }

    /// <summary>
    /// Two lanterns become two default symbol data objects, and the first list stays empty. No
    /// amount is passed in.
    /// </summary>
    private static NodeSideExperienceWin Win(SideExperienceWinPosition position, int lanterns) =>
        new([], [.. Enumerable.Range(0, lanterns).Select(_ => new NodeSideExperienceSymbolData())], position);

    private SideExperienceDisplayGraph DisplayGraph()
    {
        // The graph is read from the content beside the running program. A missing file throws
        // here, because without the graph the scene has nothing to test.
        var file = Path.Combine(AppContext.BaseDirectory, "content", "src", TAG, "LanternFestivalDisplay.graph.json");
        var document = GraphDocument.Parse(File.ReadAllText(file), Path.GetFileName(file), Engine.Log)!;
        return (SideExperienceDisplayGraph)new GraphBuilder(GraphKinds.Catalog(), Engine.Log).Build(document)!;
    }

    // The stage's night sky: its gradient, stars, moon, pagodas, river and floating lanterns.
    private void NightSky(SceneObject root)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", TAG, "stage.template.json");
        // The sky is decoration, so a missing file or a template without a children array leaves
        // the scene to run without it. Text that is not valid JSON still throws.
        if (!File.Exists(path) || JsonNode.Parse(File.ReadAllText(path))?["children"] is not JsonArray children)
        {
            return;
        }

        // Takes the first child named Background and builds that alone, so the template's other
        // children stay out of the scene.
        var background = children.FirstOrDefault(c => (string?)c?["name"] == "Background")?.DeepClone();
        if (background is not null && TemplateDocument.Parse(background.ToJsonString(), Path.GetFileName(path), Engine.Log) is { } document)
        {
            new TemplateBuilder(ContentKinds.Catalog(), Engine.Log).Build(document, root);
        }
    }
}
