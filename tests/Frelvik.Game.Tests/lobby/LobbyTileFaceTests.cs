using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// A machine's tile face shows the machine: its own key symbols in their reel art (pictures of its
/// theme, the one its title names first), its title and colours; a machine the build does not have
/// shows the classic symbols. The window test <c>LobbyTileFacesWindowTests</c> measures the baked pictures.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyTileFaceTests
{
    public static TheoryData<string> Tags => [.. BuiltInMachines.Tags];

    [Theory]
    [MemberData(nameof(Tags))]
    public void A_built_in_machines_face_draws_its_own_themed_symbols_without_their_reel_banners(string tag)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(tag, log.Log).Settings;

        var look = LobbyTileLook.Of(settings, log.Log);
        LobbyTileArt.Build(host.Engine, [(tag, 1, look), (tag, 2, look)]);

        var labels = settings.presentation!.symbols.Select(s => s.label).ToHashSet();
        Assert.InRange(look.KeySymbols.Count, 3, LobbyTileLook.MOST_KEY_SYMBOLS);
        Assert.True(LobbyTileSymbols.IsThemed(look.KeySymbols[0]), $"{tag} leads with {look.KeySymbols[0].Label}");
        Assert.True(look.KeySymbols.Count(LobbyTileSymbols.IsPicture) >= 2, $"{tag} shows {string.Join(", ", look.KeySymbols.Select(s => s.Motif))}");
        Assert.All(look.KeySymbols, s => Assert.Contains(s.Label, labels));
        Assert.All(look.KeySymbols, s => Assert.Equal((string.Empty, string.Empty), (s.Banner, s.Badge)));
        Assert.Equal(look.KeySymbols.Count, look.KeySymbols.Distinct().Count());

        // The single face shows three symbols, the double one all of them, each drawn as its reels draw it.
        var single = Face(host, LobbyTileArt.FaceName(tag, 1));
        var faceDouble = Face(host, LobbyTileArt.FaceName(tag, 2));
        Assert.Equal(look.KeySymbols.Take(3).Select(s => s.Label), Drawn(single));
        Assert.Equal(look.KeySymbols.Count == 4 ? look.KeySymbols.Take(3).Select(s => s.Label) : look.KeySymbols.Select(s => s.Label), Drawn(faceDouble));
        Assert.Contains(single.GetAllInChildren<Frelvik.Platform.Rendering.TextLabel>(includeInactive: true), t => t.Object.Name == "Title" && t.Text == look.Title);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_machine_the_build_does_not_have_shows_the_classic_symbols_in_the_default_look()
    {
        using var host = new HeadlessHost();

        var look = LobbyTileLook.Load(host.Engine, "fv_not_built_in");
        LobbyTileArt.Build(host.Engine, [("fv_not_built_in", 1, look)]);

        Assert.Equal(("NOT BUILT IN", 0), (look.Title, look.KeySymbols.Count));
        Assert.Equal([nameof(SymbolMotif.Seven), nameof(SymbolMotif.Cherries), nameof(SymbolMotif.Bar)], Drawn(Face(host, LobbyTileArt.FaceName("fv_not_built_in", 1))));
    }

    public static TheoryData<string, string[], string, string> Picks => new()
    {
        // The symbol the title names leads, though it pays least and is a plaque.
        { "Golden Jaguar", ["Ace", "Jaguar", "Parrot", "Toucan"], "Jaguar,Parrot,Toucan", "Jaguar" },

        // The title's own word before a word it starts or that starts it, which still leads the rest.
        { "Golden Lines", ["Gold Bar", "Golden Seven", "Parrot"], "Golden Seven,Gold Bar,Parrot", "Golden Seven" },
        { "Fox Racer", ["Parrot", "Toucan", "Race Car"], "Race Car,Parrot,Toucan", "Race Car" },

        // Pictures before cards and plaques with an initial; a blank is never shown (untitled: any of
        // the best three may lead).
        { "Plain Title", ["Blank", "Ace", "King", "Zorbl", "Parrot", "Toucan"], "Parrot,Toucan,Ace", "" },

        // One of each silhouette before a second of one: the gems come last.
        { "Gem Mine", ["Ruby", "Emerald", "Sapphire", "Pickaxe", "Canteen"], "Ruby,Pickaxe,Canteen,Emerald,Sapphire", "" },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_key_symbols_are_the_machines_best_themed_kinds(string title, string[] labels, string expected, string lead)
    {
        using var log = new LogCapture();

        var shown = LobbyTileSymbols.Pick(Machine("fv_picks", title, labels), log.Log, LobbyTileLook.MOST_KEY_SYMBOLS).Select(s => s.Label).ToList();

        var wanted = expected.Split(',');
        Assert.Equal(wanted.Take(3).Order(), shown.Take(3).Order());
        Assert.Equal(wanted.Skip(3), shown.Skip(3));
        if (lead.Length > 0)
        {
            Assert.Equal(lead, shown[0]);
        }
    }

    [Fact]
    public void Machines_made_from_one_template_lead_with_one_of_its_best_symbols_by_their_tag_the_same_every_run()
    {
        using var log = new LogCapture();
        string[] labels = ["Parrot", "Toucan", "Lion", "Fox", "Wolf"];

        var leads = Enumerable.Range(0, 12).Select(i => LobbyTileSymbols.Pick(Machine("fv_twin" + i, "Twin Jungle", labels), log.Log, 3)[0].Label).ToList();

        Assert.Equal(leads, Enumerable.Range(0, 12).Select(i => LobbyTileSymbols.Pick(Machine("fv_twin" + i, "Twin Jungle", labels), log.Log, 3)[0].Label));
        Assert.Subset(new HashSet<string> { "Parrot", "Toucan", "Lion" }, leads.ToHashSet());
        Assert.True(leads.Distinct().Count() > 1, "every machine of the template leads alike");
    }

    private static SceneObject Face(HeadlessHost host, string name)
    {
        var holder = host.Engine.Find("LobbyTileBakes", includeInactive: true);
        Assert.NotNull(holder);
        return holder.Children.Single(c => c.Name == name);
    }

    // The symbols a face draws, in the order of its key symbols (the hero first).
    private static List<string> Drawn(SceneObject face) =>
        [.. face.Children.Where(c => c.Name.StartsWith("Symbol", StringComparison.Ordinal)).OrderBy(c => c.Name, StringComparer.Ordinal).Select(c => c.Children.Single(m => m.Name is not ("Ground" or "Halo")).Name)];

    // A machine whose kinds are NORMAL_1… in the order given, each paying less than the one before.
    private static MachineSettings Machine(string tag, string title, string[] labels)
    {
        var settings = new MachineSettings { machineTag = tag, presentation = new MachinePresentation { title = title } };
        for (var i = 0; i < labels.Length; i++)
        {
            var symbol = SYMBOLS.NORMAL_1 + i;
            settings.presentation.symbols.Add(new SymbolPresentation { itemIdentifier = symbol.ToString(), label = labels[i], colour = "#FFAA00" });
            settings.data.symbolSpritesDefinitions.symbolsList.Add(new SymbolSpriteNames { itemIdentifier = symbol.ToString(), symbol = symbol, spriteNames = [labels[i]] });
        }

        settings.payTableData.data = [.. Enumerable.Range(0, labels.Length).Select(i => new Frelvik.Game.SpinEngine.PayTables.SymbolPayData(SYMBOLS.NORMAL_1 + i, [0, 0, 10 * (labels.Length - i), 0, 0, 0], default))];
        return settings;
    }
}
