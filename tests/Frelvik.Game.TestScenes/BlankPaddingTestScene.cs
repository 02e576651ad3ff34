using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.Features.InSpinRewards.BlankPadding;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Blank padding on fv_silverbars's classic reels in front of its chrome cabinet: the opening grid
/// starts every reel on a symbol; a spin whose reels all draw a blank on top shows blank, symbol,
/// blank with a line of sevens across the middle; a spin of mixed reels alternates blank and symbol
/// top first on each reel.
/// </summary>
public sealed class BlankPaddingTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string TAG = "fv_silverbars";

    // The drawn grids before padding, one string of kinds (OddsData values) per reel, top first.
    private static readonly string[] Opening = ["1 7 2", "3 1 4", "5 6 1"];
    private static readonly string[] Sevens = ["2 7 3", "4 7 5", "6 7 2"];
    private static readonly string[] Mixed = ["5 4 7", "6 2 3", "10 5 4"];

    private readonly List<Reel> reels = [];
    private MachineSettings settings = null!;

    public override string? DefaultMachine => TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: false);
        SceneSetup.CameraAndBackdrop(root);
        Cabinet(root);
        var machine = new SceneObject("Machine", root);
        settings = SceneReels.Stand(root, Machine!, resources, machine, new Vector3(0f, 0f, 0f), new Vector3(0.7f), Opening, reels);
        var configuration = settings.data.sideExperiencesConfiguration.blankSymbolPaddingConfiguration;
        var looked = 0;
        AddStep("the machine opens on a symbol atop every reel", () => Show(Opening, new BlankSymbolsPadding(configuration.symbolIdentifier, configuration.firstSymbolBlankOnReelOdds, new FixedRange(0.4f)), opening: true));
        AddUntilStep("the player looks at the opening grid", () => ++looked >= 60, 100);
        AddStep("a spin lands blanks on top of every reel and sevens across the middle", () => Show(Sevens, new BlankSymbolsPadding(configuration.symbolIdentifier, [1f, 1f, 1f], new FixedRange(0.5f)), opening: false));
        AddUntilStep("the player looks at the sevens", () => ++looked >= 120, 100);
        AddStep("a spin of mixed reels", () => Show(Mixed, new BlankSymbolsPadding(configuration.symbolIdentifier, [1f, 0f, 1f], new FixedRange(0.5f)), opening: false));
        AddUntilStep("the player looks at the mixed reels", () => ++looked >= 180, 100);
    }

    // Pads the drawn grid as the spin service does and shows it on the reels.
    private void Show(string[] drawn, BlankSymbolsPadding padding, bool opening)
    {
        var grid = drawn.Select(reel => reel.Split(' ').Select(k =>
        {
            var kind = (OddsData.SYMBOLS)int.Parse(k, System.Globalization.CultureInfo.InvariantCulture);
            return (ResultSymbolData?)new ResultSymbolData(OddsData.KindName(kind), (int)kind, null);
        }).ToArray()).ToArray();
        padding.insertBlankSymbols(grid, opening ? new float[padding.m_reelOdds.Count] : padding.m_reelOdds);
        for (var reel = 0; reel < reels.Count && reel < grid.Length; reel++)
        {
            for (var row = 0; row < reels[reel].symbolList.Count && row < grid[reel].Length; row++)
            {
                var kind = grid[reel][row]!.symbolEnum;
                reels[reel].symbolList[row].setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, Engine.Log), settings.HEIGHT_CONFIGURATION);
            }
        }
    }

    // The machine's cabinet backdrop, built from its stage template as the game builds it.
    private void Cabinet(SceneObject root)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", TAG, "stage.template.json");
        if (!File.Exists(path) || JsonNode.Parse(File.ReadAllText(path))?["children"] is not JsonArray children)
        {
            return;
        }

        var background = children.FirstOrDefault(c => (string?)c?["name"] == "Background")?.DeepClone();
        if (background is not null && TemplateDocument.Parse(background.ToJsonString(), Path.GetFileName(path), Engine.Log) is { } document)
        {
            new TemplateBuilder(ContentKinds.Catalog(), Engine.Log).Build(document, root);
        }
    }

    // Every draw answers the same value.
    private sealed class FixedRange(float value) : IRandomSource
    {
        public int Next(int minInclusive, int maxExclusive) => minInclusive;

        public float NextFloat() => value;

        public double NextDouble() => value;

        public float Range(float minInclusive, float maxInclusive) => value;

        public Guid NextGuid() => Guid.Empty;
    }
}
