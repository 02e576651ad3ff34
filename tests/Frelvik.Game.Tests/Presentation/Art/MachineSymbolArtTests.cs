/*
 * Checks how a slot machine's symbol kinds become pictures, both as a description and as sprites
 * in the host's atlas. The baking tests load a built-in machine's settings, sometimes alter them,
 * call Build, run a few frames so that the bakes are done, and then look the sprites up by name,
 * group and size. The look tests need no host: LookOf turns settings and a sprite entry into a
 * label, motif, glyph, banner and badge, which are compared directly. Others draw a look or a bare
 * motif into scene objects and read back its text labels.
 */
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Presentation.Art;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others that carry the same collection name, SpinAnimatorTests among them.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineSymbolArtTests
{
    /// <summary>
    /// Feeds the theories one row per built-in machine, so a newly listed machine is checked
    /// without touching the tests. MemberData needs it public and static.
    /// </summary>
    public static TheoryData<string> Tags => [.. BuiltInMachines.Tags];

    [Theory]
    [MemberData(nameof(Tags))]
    public void Every_listed_sprite_of_a_machine_is_baked_in_its_group_until_released(string tag)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(tag, log.Log).Settings;
        var entries = settings.data.symbolSpritesDefinitions.symbolsList;

        MachineSymbolArt.Build(settings);
        // The sprites are looked up only after frames have run, because the bake goes through
        // scene objects that the host has to step; the check further down that no "SymbolArtBakes"
        // object is left relies on these frames too.
        host.RunFrames(3);

        var atlas = host.Engine.Atlas;
        var kinds = settings.HEIGHT_CONFIGURATION.getFullSymbolDimensionList().Keys;
        // Guards the loop that follows: it walks the sprite entries, so a kind with a size but no
        // entry would otherwise go unnoticed.
        Assert.All(kinds, k => Assert.Contains(entries, e => e.itemIdentifier == k));
        Assert.All(entries.SelectMany(e => e.spriteNames), name =>
        {
            Assert.True(atlas.TryGet(name, out var sprite), name);
            // The group is the machine's tag, which is what lets Release drop one machine's
            // sprites together. Each listed name is a single square cell; taller pictures go under
            // names of their own.
            Assert.Equal((tag, MachineSymbolArt.CELL_PIXELS, MachineSymbolArt.CELL_PIXELS), (sprite.Group, sprite.Width, sprite.Height));
            Assert.True(atlas.TryGet(name + MachineSymbolArt.GRAYOUT_SUFFIX, out var gray), name);
            Assert.Equal(tag, gray.Group);
        });
        // Shine frames are expected only where an entry both has its animation switched on and
        // uses the sprite animation type; other entries are left out and not required to lack
        // them.
        Assert.All(entries.Where(e => e.hasSpriteAnimation && e.symbolAnimationType == AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION).SelectMany(e => e.spriteNames), name =>
            Assert.All(MachineSymbolArt.ShineFrames(name), frame => Assert.True(atlas.Contains(frame), frame)));
        Assert.Null(host.Engine.Find("SymbolArtBakes " + tag));
        Assert.Empty(log.Warnings);

        // A result above zero shows that something was released, and the two checks after it that
        // neither a sprite nor the empty group stays behind.
        Assert.True(MachineSymbolArt.Release(tag) > 0);
        Assert.DoesNotContain(atlas.Sprites, s => s.Group == tag);
        Assert.DoesNotContain(tag, atlas.Groups);
    }

    [Fact]
    public void A_tall_kind_is_baked_at_its_tall_size_under_its_tall_names()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_goldenlines", log.Log).Settings;
        // The new tag puts this altered machine's sprites in a group of their own, so the
        // assertion on "fv_tall" shows that the group follows the settings and not the name they
        // were loaded under.
        settings.machineTag = "fv_tall";
        // Height and tall name are both set before Build, which reads the settings. A height of 3
        // should give a sprite one cell wide and three cells high.
        settings.data.heightConfiguration.wildDimensions.height = 3;
        settings.data.symbolSpritesDefinitions.symbolsList.Find(e => e.symbol == SYMBOLS.WILD)!.tallSpriteNames = ["tall_wild"];

        MachineSymbolArt.Build(settings);
        host.RunFrames(3);

        Assert.True(host.Engine.Atlas.TryGet("tall_wild", out var tall));
        Assert.Equal(("fv_tall", MachineSymbolArt.CELL_PIXELS, 3 * MachineSymbolArt.CELL_PIXELS), (tall.Group, tall.Width, tall.Height));
        MachineSymbolArt.Release("fv_tall");
    }

    // a machine whose feature fills a whole reel with one item → its item and the sprite baked again as one picture the window's height
    [Theory]
    [InlineData("fv_mirrorpalace", "TALL_WILD", "mirrorpalace_tallwild")]
    [InlineData("fv_pillarwilds", "ALLWAYSWILD", "pillarwilds_templepillar")]
    public void A_reels_column_item_is_baked_again_as_one_picture_the_height_of_the_window(string tag, string item, string sprite)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(tag, log.Log).Settings;

        MachineSymbolArt.Build(settings);
        host.RunFrames(3);

        // ColumnItems picks out the items that fill a reel, and only their sprites get a second
        // bake under the sprite's name plus COLUMN_SUFFIX, three cells high for a three-row
        // window. The last assertion is the counter-case: a machine without such a feature yields
        // an empty list.
        Assert.Equal([item], MachineSymbolArt.ColumnItems(settings));
        Assert.True(host.Engine.Atlas.TryGet(sprite + MachineSymbolArt.COLUMN_SUFFIX, out var column));
        Assert.Equal((tag, MachineSymbolArt.CELL_PIXELS, 3 * MachineSymbolArt.CELL_PIXELS), (column.Group, column.Width, column.Height));
        Assert.Empty(MachineSymbolArt.ColumnItems(BuiltInMachines.Load("fv_goldenlines", log.Log).Settings));
    }

    [Fact]
    public void A_jackpot_kind_listing_the_pot_sprites_bakes_each_in_its_pots_metal_with_a_grey_twin()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_goldenlines", log.Log).Settings;
        settings.machineTag = "fv_pots";
        var entry = settings.data.symbolSpritesDefinitions.symbolsList.Find(e => e.symbol == SYMBOLS.JACKPOT)!;
        // One entry lists three pot names, so a single kind has to yield three different pictures;
        // the names' order here is the order of the banners expected below.
        entry.spriteNames = ["jackpot", "jackpot_mega", "jackpot_frelvik"];

        var baked = MachineSymbolArt.Build(settings);
        host.RunFrames(3);

        // Subset takes the larger set first: the six names must be among those Build returned, and
        // the rest of the machine's sprites may be there as well.
        Assert.Subset(baked.ToHashSet(), new HashSet<string> { "jackpot", "jackpot_grayout", "jackpot_mega", "jackpot_mega_grayout", "jackpot_frelvik", "jackpot_frelvik_grayout" });
        var kind = MachineSymbolArt.LookOf(settings, entry, log.Log);
        // PotLook starts from the kind's common look and varies it by sprite name: banner and
        // colour change with the pot, while label and motif stay those of the kind.
        var looks = entry.spriteNames.Select(name => MachineSymbolArt.PotLook(entry, name, kind)).ToList();
        Assert.Equal(["BRONZE", "SILVER", "GOLD"], looks.Select(l => l.Banner));
        Assert.Equal(3, looks.Select(l => l.Colour).Distinct().Count());
        Assert.All(looks, l => Assert.Equal((kind.Label, kind.Motif), (l.Label, l.Motif)));
        var wild = settings.data.symbolSpritesDefinitions.symbolsList.Find(e => e.symbol == SYMBOLS.WILD)!;
        // The entry decides as well as the name: given the wild's entry, even the name "jackpot"
        // returns the very same look object unchanged.
        Assert.Same(kind, MachineSymbolArt.PotLook(wild, "jackpot", kind));
        MachineSymbolArt.Release("fv_pots");
    }

    /// <summary>
    /// The identifier leads to the label that the machine's presentation gives it, and the label to
    /// the motif: NORMAL_7 is labelled "Bell" and drawn as a bell. Regular kinds have an empty
    /// banner, while wild, scatter and jackpot carry their own word.
    /// </summary>
    [Theory]
    [InlineData("WILD", SYMBOLS.WILD, "Gold Bar", SymbolMotif.Ingot, "WILD")]
    [InlineData("NORMAL_1", SYMBOLS.NORMAL_1, "Ten", SymbolMotif.Card, "")]
    [InlineData("NORMAL_7", SYMBOLS.NORMAL_7, "Bell", SymbolMotif.Bell, "")]
    [InlineData("SCATTER", SYMBOLS.SCATTER, "Lucky Star", SymbolMotif.Star, "SCATTER")]
    [InlineData("JACKPOT", SYMBOLS.JACKPOT, "Golden Seven", SymbolMotif.Seven, "JACKPOT")]
    public void A_kind_is_drawn_from_its_presentation_label_with_a_banner_when_special(string identifier, SYMBOLS symbol, string label, SymbolMotif motif, string banner)
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_goldenlines", log.Log).Settings;

        // An entry made on the spot with just identifier and symbol is enough, so the look does
        // not depend on the sprite names an entry lists.
        var look = MachineSymbolArt.LookOf(settings, new SymbolSpriteNames { itemIdentifier = identifier, symbol = symbol }, log.Log);

        Assert.Equal((label, motif, banner), (look.Label, look.Motif, look.Banner));
        Assert.Empty(log.Warnings);
    }

    // Every kind of every built-in machine, a composite's sub-machines too, is drawn as a picture:
    // no label falls back to a plaque with its initial, and no plaque or lone glyph shows a letter or digit.
    [Theory]
    [MemberData(nameof(Tags))]
    public void Every_kind_of_a_built_in_machine_is_drawn_as_a_picture_and_none_as_a_letter(string tag)
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(tag, log.Log).Settings;
        // A composite's sub-machines carry their own settings, so each is added beside the parent
        // and its kinds are looked up with those settings and not with the parent's.
        IEnumerable<MachineSettings> machines = settings.MACHINE_TYPE == MachineType.COMPOSITE ? [settings, .. settings.MACHINE_SETTINGS_LIST] : [settings];

        // Gathers offenders as text instead of asserting one by one, so a failure lists every bad
        // label with its motif and glyph. A look offends if its label is missing from the motif
        // table, or if one of the four plain motifs shows a letter or digit; an empty glyph
        // passes, and so does a rank on a card motif, which is not among the four.
        var letters = machines.SelectMany(m => m.data.symbolSpritesDefinitions.symbolsList.Select(e => MachineSymbolArt.LookOf(m, e, log.Log)))
            .Where(look => !SymbolMotifTable.For(look.Label).Known
                || (look.Motif is SymbolMotif.Medallion or SymbolMotif.Shield or SymbolMotif.Lozenge or SymbolMotif.Glyph && look.Glyph.Any(char.IsLetterOrDigit)))
            .Select(look => $"{look.Label} ({look.Motif} '{look.Glyph}')")
            .Distinct();

        Assert.Empty(letters);
    }

    // A themed machine draws every kind as its own picture: the kitchen's ranks in flames (not the
    // plain cards), the forest's and the ballroom's keepsakes, stones named by colour (an orange gem is no
    // fruit, a jade coin still a coin), and no kind falls back to a plaque with its initial.
    [Theory]
    [InlineData("fv_chilidragons", "NORMAL_1", SYMBOLS.NORMAL_1, SymbolMotif.FlameCard, "9", "")]
    [InlineData("fv_chilidragons", "NORMAL_2", SYMBOLS.NORMAL_2, SymbolMotif.FlameCard, "10", "")]
    [InlineData("fv_chilidragons", "NORMAL_5", SYMBOLS.NORMAL_5, SymbolMotif.FlameCard, "K", "")]
    [InlineData("fv_chilidragons", "NORMAL_6", SYMBOLS.NORMAL_6, SymbolMotif.Wok, "", "")]
    [InlineData("fv_chilidragons", "NORMAL_7", SYMBOLS.NORMAL_7, SymbolMotif.Lantern, "", "")]
    [InlineData("fv_chilidragons", "NORMAL_8", SYMBOLS.NORMAL_8, SymbolMotif.DragonEgg, "", "")]
    [InlineData("fv_chilidragons", "SCATTER", SYMBOLS.SCATTER, SymbolMotif.FirePearl, "", "SCATTER")]
    [InlineData("fv_chilidragons", "BONUS", SYMBOLS.BONUS, SymbolMotif.Gong, "", "BONUS")]
    [InlineData("fv_chilidragons", "WILD", SYMBOLS.WILD, SymbolMotif.DragonHead, "", "WILD")]
    [InlineData("fv_chilidragons", "JACKPOT", SYMBOLS.JACKPOT, SymbolMotif.Chili, "", "JACKPOT")]
    [InlineData("fv_voltranestorm", "NORMAL_8", SYMBOLS.NORMAL_8, SymbolMotif.Storm, "bolt", "")]
    [InlineData("fv_voltranestorm", "WILD", SYMBOLS.WILD, SymbolMotif.Storm, "bolt", "WILD")]
    [InlineData("fv_raccoonhood", "NORMAL_6", SYMBOLS.NORMAL_6, SymbolMotif.Acorn, "", "")]
    [InlineData("fv_raccoonhood", "NORMAL_7", SYMBOLS.NORMAL_7, SymbolMotif.Mushroom, "", "")]
    [InlineData("fv_raccoonhood", "NORMAL_8", SYMBOLS.NORMAL_8, SymbolMotif.Bow, "", "")]
    [InlineData("fv_raccoonhood", "WILD", SYMBOLS.WILD, SymbolMotif.RaccoonFace, "", "WILD")]
    [InlineData("fv_raccoonhood", "SCATTER", SYMBOLS.SCATTER, SymbolMotif.GoldenArrow, "", "SCATTER")]
    [InlineData("fv_raccoonhood", "BONUS", SYMBOLS.BONUS, SymbolMotif.Sack, "", "BONUS")]
    [InlineData("fv_moonlitdance", "NORMAL_6", SYMBOLS.NORMAL_6, SymbolMotif.Rose, "", "")]
    [InlineData("fv_moonlitdance", "NORMAL_7", SYMBOLS.NORMAL_7, SymbolMotif.Fan, "", "")]
    [InlineData("fv_moonlitdance", "NORMAL_8", SYMBOLS.NORMAL_8, SymbolMotif.Slipper, "", "")]
    [InlineData("fv_moonlitdance", "WILD", SYMBOLS.WILD, SymbolMotif.Mask, "", "WILD")]
    [InlineData("fv_moonlitdance", "DANCING_WILD_A", SYMBOLS.WILD, SymbolMotif.MoonDancer, "", "WILD")]
    [InlineData("fv_moonlitdance", "DANCING_WILD_B", SYMBOLS.WILD, SymbolMotif.Star, "★", "WILD")]
    [InlineData("fv_moonlitdance", "SCATTER", SYMBOLS.SCATTER, SymbolMotif.FullMoon, "", "SCATTER")]
    [InlineData("fv_moonlitdance", "BONUS", SYMBOLS.BONUS, SymbolMotif.MusicBox, "", "BONUS")]
    [InlineData("fv_volcanomatch", "NORMAL_4", SYMBOLS.NORMAL_4, SymbolMotif.Gem, "●", "")]
    [InlineData("fv_crystalburst", "NORMAL_1", SYMBOLS.NORMAL_1, SymbolMotif.Gem, "▲", "")]
    [InlineData("fv_crystalburst", "SCATTER", SYMBOLS.SCATTER, SymbolMotif.Gem, "✦", "SCATTER")]
    [InlineData("fv_novablast", "NORMAL_1", SYMBOLS.NORMAL_1, SymbolMotif.FullMoon, "", "")]
    [InlineData("fv_novablast", "NORMAL_5", SYMBOLS.NORMAL_5, SymbolMotif.Planet, "", "")]
    [InlineData("fv_novablast", "SCATTER", SYMBOLS.SCATTER, SymbolMotif.Galaxy, "", "SCATTER")]
    [InlineData("fv_novablast", "BONUS", SYMBOLS.BONUS, SymbolMotif.Rocket, "", "BONUS")]
    [InlineData("fv_jadepagoda", "NORMAL_6", SYMBOLS.NORMAL_6, SymbolMotif.Coin, "$", "")]
    [InlineData("fv_lockedtreasure", "NORMAL_8", SYMBOLS.NORMAL_8, SymbolMotif.Key, "", "")]
    [InlineData("fv_volcanomatch", "WILD", SYMBOLS.WILD, SymbolMotif.Volcano, "", "WILD")]
    [InlineData("fv_emberrespins", "NORMAL_7", SYMBOLS.NORMAL_7, SymbolMotif.Blaze, "", "")]
    [InlineData("fv_frostpeaks", "NORMAL_5", SYMBOLS.NORMAL_5, SymbolMotif.Fox, "", "")]
    [InlineData("fv_jaguarways", "NORMAL_6", SYMBOLS.NORMAL_6, SymbolMotif.Toucan, "", "")]
    [InlineData("fv_drumfest", "WILD", SYMBOLS.WILD, SymbolMotif.DrumWild, "", "WILD")]
    [InlineData("fv_drumfest", "SCATTER", SYMBOLS.SCATTER, SymbolMotif.GoldRecord, "", "SCATTER")]
    [InlineData("fv_drumfest", "BONUS", SYMBOLS.BONUS, SymbolMotif.BassDrum, "", "BONUS")]
    [InlineData("fv_deepdive", "WILD", SYMBOLS.WILD, SymbolMotif.PearlWild, "", "WILD")]
    [InlineData("fv_deepdive", "SCATTER", SYMBOLS.SCATTER, SymbolMotif.Mermaid, "", "SCATTER")]
    [InlineData("fv_deepdive", "BONUS", SYMBOLS.BONUS, SymbolMotif.SunkenTreasure, "", "BONUS")]
    public void A_themed_machines_kinds_are_drawn_as_its_own_pictures(string tag, string identifier, SYMBOLS symbol, SymbolMotif motif, string glyph, string banner)
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(tag, log.Log).Settings;

        // Identifier and symbol play separate parts: DANCING_WILD_A and DANCING_WILD_B share
        // SYMBOLS.WILD and so the banner "WILD", yet their identifiers lead to a dancer and a
        // star.
        var look = MachineSymbolArt.LookOf(settings, new SymbolSpriteNames { itemIdentifier = identifier, symbol = symbol }, log.Log);

        Assert.Equal((motif, glyph, banner), (look.Motif, look.Glyph, look.Banner));
        // An identifier that the presentation does not name is logged as a warning, so an empty
        // log shows that the picture came from a label given by the machine and not from the
        // fallback.
        Assert.Empty(log.Warnings);
    }

    // The knights' chess pieces are pieces, not cards, and each multiplier wild wears its multiplier
    // (a weighted one a question mark) while the plain wild and the pieces wear none.
    [Theory]
    [InlineData("NORMAL_8", SYMBOLS.NORMAL_8, SymbolMotif.Chess, "♛", "")]
    [InlineData("NORMAL_9", SYMBOLS.NORMAL_9, SymbolMotif.Chess, "♞", "")]
    [InlineData("WILD", SYMBOLS.WILD, SymbolMotif.Shield, "♚", "")]
    [InlineData("WILD_X2", SYMBOLS.WILD, SymbolMotif.Shield, "♚", "×2")]
    [InlineData("WILD_X3", SYMBOLS.WILD, SymbolMotif.Shield, "♚", "×3")]
    [InlineData("WILD_XR", SYMBOLS.WILD, SymbolMotif.Shield, "♚", "×?")]
    public void The_knights_pieces_are_drawn_as_chess_pieces_and_its_multiplier_wilds_wear_their_multiplier(string identifier, SYMBOLS symbol, SymbolMotif motif, string glyph, string badge)
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_knightsquest", log.Log).Settings;

        var look = MachineSymbolArt.LookOf(settings, new SymbolSpriteNames { itemIdentifier = identifier, symbol = symbol }, log.Log);

        // The wilds share one shield and one king glyph, so the badge alone tells them apart: none
        // for WILD, "×2" for WILD_X2 and "×?" for WILD_XR.
        Assert.Equal((motif, glyph, badge), (look.Motif, look.Glyph, look.Badge));
    }

    [Fact]
    public void A_multiplier_wild_is_drawn_with_its_multiplier_badge()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_knightsquest", log.Log).Settings;
        var entry = settings.data.symbolSpritesDefinitions.symbolsList.Find(e => e.itemIdentifier == "WILD_X3")!;

        // Goes one step beyond the look: the badge must reach the drawn tree as a text label.
        // Unlike the tests that stop at LookOf, this one makes scene objects and so starts a host
        // first.
        var tree = MachineSymbolArt.Draw(new Frelvik.Platform.Core.SceneObject("Holder"), MachineSymbolArt.LookOf(settings, entry, log.Log));

        // Single demands exactly one label of this name anywhere in the tree, so the name is part
        // of what the drawing code has to keep.
        var text = Assert.Single(tree.GetAllInChildren<Frelvik.Platform.Rendering.TextLabel>(), l => l.Object.Name == "MedallionText");
        Assert.Equal("×3", text.Text);
    }

    [Fact]
    public void A_kind_the_presentation_does_not_name_is_drawn_from_its_identifier_with_a_warning()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_goldenlines", log.Log).Settings;

        // "WILD_X" has no label in this machine's presentation, so the identifier itself becomes
        // the label. Exactly one warning must name it in quotes, which makes a forgotten label
        // easy to trace.
        var look = MachineSymbolArt.LookOf(settings, new SymbolSpriteNames { itemIdentifier = "WILD_X", symbol = SYMBOLS.MYSTERY_BOX }, log.Log);

        Assert.Equal("WILD_X", look.Label);
        Assert.Contains("'WILD_X'", Assert.Single(log.Warnings));
    }

    /// <summary>
    /// Ties the fixed glyph set to what the silhouettes really draw: a new motif or table row that
    /// uses a symbol outside MachineSymbolArt.Glyphs fails here.
    /// </summary>
    [Fact]
    public void Every_character_beyond_latin_text_a_silhouette_draws_is_in_the_glyphs_a_host_rasterises_ahead()
    {
        using var host = new HeadlessHost();
        // Each silhouette with the glyphs its table rows give it, and with none (its own default).
        var drawn = new HashSet<char>();
        foreach (var motif in Enum.GetValues<SymbolMotif>())
        {
            // The appended empty glyph also gives a motif without table rows one drawing, and
            // Distinct keeps rows that share a glyph from being drawn again.
            foreach (var glyph in SymbolMotifTable.Rows.Where(r => r.Motif == motif).Select(r => r.Glyph).Append(string.Empty).Distinct())
            {
                var root = new Frelvik.Platform.Core.SceneObject("Motif");
                SymbolMotifs.Draw(root, motif, Frelvik.Platform.Rendering.Color.White, glyph);
                // Only characters above U+017F, the end of Latin Extended-A, are collected: "★"
                // counts, while letters, digits and "×" do not. Inactive labels are read as well,
                // since a part hidden at first may be shown later.
                drawn.UnionWith(root.GetAllInChildren<Frelvik.Platform.Rendering.TextLabel>(includeInactive: true).SelectMany(l => l.Text).Where(c => c > '\u017F'));
            }
        }

        // Without this the next check would pass on an empty set, for instance if no text labels
        // were found at all.
        Assert.NotEmpty(drawn);
        Assert.DoesNotContain(drawn, c => !MachineSymbolArt.Glyphs.Contains(c));
    }
}
