using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Content;
using Frelvik.Platform.Hosting;
using Screen = Frelvik.Game.UI.Screens.Screen;

namespace Frelvik.Game.Tests.Bonuses.Cards;

/// <summary>The pick boards' bundles: listed in the build, each template named as its bundle (as the chips load it) puts the built-in board under a screen, with its sounds aliased.</summary>
public sealed class PickBoardBundleTests
{
    public static TheoryData<string, string> Bundles()
    {
        var data = new TheoryData<string, string>();
        foreach (var (bundle, template) in PickBoardTemplates.Bundles)
        {
            data.Add(bundle, template);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Bundles))]
    public void The_build_lists_the_bundle_and_its_template_places_the_board_and_its_game_under_a_screen(string bundle, string template)
    {
        var entry = Assert.Single(GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }).AssetBundles, b => b.name == bundle);
        Assert.Equal(AssetBundleType.Prefab, entry.assetBundleType);
        Assert.True(entry.version >= 1);
        // The chips load a chosen game by its bundle's name, under that name as tag.
        Assert.Equal(bundle, template);

        using var host = new HeadlessHost();
        PickBoardTemplates.Register(host.Engine);
        var log = new List<string>();
        host.Engine.Log.LineLogged += e => log.Add(e.Text);
        var source = Path.Combine(AppContext.BaseDirectory, "content", "src", bundle);
        var document = TemplateDocument.Parse(File.ReadAllText(Path.Combine(source, template + ".template.json")), template, host.Engine.Log)!;

        var root = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);

        Assert.Empty(log);
        Assert.Equal(template, root.Name);
        Assert.NotNull(root.Get<Screen>());
        var game = root.GetInChildren<AbstractBonus>(includeInactive: true);
        Assert.NotNull(game);
        Assert.Null(game.Object.Get<Screen>());
        var aliases = File.ReadAllLines(Path.Combine(source, "sounds.txt")).Where(l => l.Contains('=', StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(aliases);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", bundle + ".bundle")));
    }
}
