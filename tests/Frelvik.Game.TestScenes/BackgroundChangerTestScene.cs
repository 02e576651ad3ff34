using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Themes.Backgrounds;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A machine's own background from its stage bundle's source, behind its reels and the HUD: the
/// normal look, then free spins won (the backdrop turns to its free-spins art), then the series
/// over (the normal look again). The free-spins look is held last, so a screenshot shows it.
/// </summary>
public sealed class BackgroundChangerTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.NORMAL_3],
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.SCATTER],
        [OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_1],
        [OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_4],
        [OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_2],
    ];

    private int held;

    public override string? DefaultMachine => "fv_wolfwinter";

    protected override void Create(SceneObject root)
    {
        HudSkinScene.Build(root, Machine);
        var background = Background(root);
        MachineReels.Place(root, Machine, Grid, 0.85f, 10f);
        var changer = background?.Get<IBackgroundChanger>();
        var table = background?.FindDescendant(BackgroundPart.TABLE)?.Get<SpriteView>();
        var normal = table?.Sprite;

        AddAssert("the background carries its free-spins changer and its table", () => changer is not null && table is not null);
        AddUntilStep("the normal look a while", () => ++held >= 45, maxFrames: 60);
        AddStep("free spins are won", () => changer!.ChangeBackground());
        AddAssert("the table shows its free-spins art (the road machine lights fires instead)", () => changer is HotRoadBackgroundChanger || (table!.Sprite != normal && root.Engine.Atlas.Contains(table.Sprite)));
        AddUntilStep("the free-spins look a while", () => ++held >= 90, maxFrames: 60);
        AddStep("the series is over", () => changer!.RestoreBackground());
        AddAssert("the table shows its normal look", () => table!.Sprite == normal);
        AddUntilStep("the normal look again", () => ++held >= 120, maxFrames: 60);
        AddStep("free spins again", () => changer!.ChangeBackground());
        AddUntilStep("the free-spins look once more", () => ++held >= 150, maxFrames: 60);

        // Every themed look on a small background of its own, shown the machine's two backdrops.
        List<IBackgroundChanger> looks = [];
        AddStep("every themed look, normal", () => looks = ThemedBackgroundLooks.Build(root, normal!, changer is ThemedBackgroundChanger t ? t.backgroundImageToPut! : table!.Sprite));
        AddUntilStep("the normal looks a while", () => ++held >= 180, maxFrames: 60);
        AddStep("every look in free spins", () => looks.ForEach(l => l.ChangeBackground()));
        AddUntilStep("the free-spins looks a while", () => ++held >= 230, maxFrames: 80);
        AddStep("every look restored", () => looks.ForEach(l => l.RestoreBackground()));
        AddAssert("every panel shows its normal backdrop again", () => root.FindDescendant("ThemedLooks")!.Children
            .Where(c => c.Name != "Shade").All(c => c.FindDescendant(BackgroundPart.TABLE)!.Get<SpriteView>()!.Sprite == normal));
        AddUntilStep("the normal looks again", () => ++held >= 260, maxFrames: 60);
        AddStep("every look in free spins, held for a look", () => looks.ForEach(l => l.ChangeBackground()));
    }

    // The stage source's "Background" node, built as the stage builder builds it; none without one.
    private SceneObject? Background(SceneObject root)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", Machine, "stage.template.json");
        if (!File.Exists(path) || JsonNode.Parse(File.ReadAllText(path))?["children"] is not JsonArray children
            || children.FirstOrDefault(c => c?["name"]?.GetValue<string>() == "Background") is not { } node)
        {
            Engine.Log.Error($"BackgroundChangerTestScene: {Machine} has no stage background here");
            return null;
        }

        // Under a stage root of its own, as the stage builder builds it, so the looks' references reach their pieces.
        var stage = new JsonObject { ["name"] = "Stage", ["children"] = new JsonArray(node.DeepClone()) };
        var document = TemplateDocument.Parse(stage.ToJsonString(), Path.GetFileName(path), Engine.Log);
        return document is null ? null : new TemplateBuilder(ContentKinds.Catalog(), Engine.Log).Build(document, root).FindByPath("Background");
    }
}
