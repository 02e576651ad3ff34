using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Machines.Backgrounds;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Game.Themes.Backgrounds;
using Frelvik.Game.Themes.WildDuplication;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Content;

/// <summary>
/// Each machine bundle's free-spins backdrop: a machine whose pay table awards free spins dresses
/// its background for them, and its background, woken as the stage wakes it, shows free-spins art
/// its own bundle bakes, over all the rest of the background, and its starting look again after.
/// </summary>
public sealed class FreeSpinBackdropContentTests
{
    private static string Sources => Path.Combine(AppContext.BaseDirectory, "content", "src");

    public static TheoryData<string> Machines() => BuildMachines.Machines();

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_machine_with_free_spins_has_a_background_changer_whose_art_its_bundle_bakes_and_draws_over_the_backdrop(string tag)
    {
        using var host = new HeadlessHost(seed: 1, frameSeconds: 1.0 / 60.0);
        var errors = new List<string>();
        host.Engine.Log.LineLogged += line =>
        {
            if (line.Level >= LogLevel.Warning)
            {
                errors.Add(line.Text);
            }
        };
        var definition = BuiltInMachines.Load(tag, host.Engine.Log).Settings;
        var stage = JsonNode.Parse(File.ReadAllText(Path.Combine(Sources, tag, "stage.template.json")))!;
        var node = (stage["children"] as JsonArray ?? []).SingleOrDefault(c => c!["name"]!.GetValue<string>() == "Background");
        var ownLook = (stage["components"] as JsonArray ?? []).Any(c => c!["type"]!.GetValue<string>() is nameof(DancingWildSideExperienceDisplayer) or nameof(RuvezErAdiziroDisplayer));
        var catalog = ContentKinds.Catalog();
        // Built under a stage root, as the stage builds it, so the looks' references reach their pieces.
        var stageRoot = node is null ? null : new JsonObject { ["name"] = "Stage", ["children"] = new JsonArray(node.DeepClone()) };
        var background = stageRoot is null ? null : new TemplateBuilder(catalog, host.Engine.Log).Build(TemplateDocument.Parse(stageRoot.ToJsonString(), tag, host.Engine.Log)!).FindByPath("Background");
        host.RunFrames(1);
        var changer = background?.Get<IBackgroundChanger>();

        if (ownLook)
        {
            // The ballroom's dancing-wild display dims the machine's own object for free spins; the wild
            // duplication displayer there lets its fire rain fall.
            Assert.Null(changer);
            return;
        }

        if (AwardsFreeSpins(definition.payTableData))
        {
            Assert.NotNull(changer);
        }

        if (changer is null)
        {
            return;
        }

        // The themed looks dress the backdrop with pieces of their own (a board, a top bar, fires):
        // each is a baked sprite or a particle effect, never the drawn tree a bake hides.
        var (table, freeSpinsArt) = changer switch
        {
            FreeSpinBackgroundChanger general => (general.backgroundChildSpriteRenderer, general.backgroundImageToPut),
            ThemedBackgroundChanger themed => (themed.backgroundChildSpriteRenderer, themed.backgroundImageToPut),
            _ => (null, null),
        };
        if (freeSpinsArt is null)
        {
            changer.ChangeBackground();
            changer.RestoreBackground();
            host.RunFrames(1);
            Assert.Empty(errors);
            return;
        }

        Assert.NotNull(table);
        var normal = table.Sprite;
        changer.ChangeBackground();
        host.RunFrames(1);
        var drawn = host.Renderer.LastFrame;
        var at = drawn.ToList().FindLastIndex(r => r.ObjectName == BackgroundPart.TABLE);
        Assert.Equal(freeSpinsArt, drawn[at].Sprite);
        Assert.All(drawn.Skip(at + 1), r => Assert.Equal(DrawKind.Sprite, r.Kind));
        Assert.True(host.Engine.Atlas.TryGet(freeSpinsArt, out var art));
        Assert.True(art.Width >= 1280, $"the free-spins art of {tag} is only {art.Width} pixels wide");

        changer.RestoreBackground();
        host.RunFrames(1);
        Assert.Equal(normal, host.Renderer.LastFrame.Last(r => r.ObjectName == BackgroundPart.TABLE).Sprite);
        Assert.True(host.Engine.Atlas.Contains(normal));
        Assert.Empty(errors);
    }

    // The built-in pay table awards free spins; an own one does so through a scatter row of special
    // values, in its main rows or the scatter rows it uses.
    private static bool AwardsFreeSpins(PayTableData pay) =>
        !pay.useTableData
        || (pay.data ?? []).Concat(pay.useScatterTableData ? pay.scatterData ?? [] : [])
            .Any(r => r is { symbolIdentifier: OddsData.SYMBOLS.SCATTER, valueType: PayTableValue.PayTableValueType.SPECIAL } && (r.pay ?? []).Any(v => v >= 1));
}
