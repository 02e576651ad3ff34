/*
 * Builds the gamble, pay-table and tutorial screens from the machines' template files and works
 * them by simulated clicks on a headless host. Open does the shared part: it registers the
 * pay-table templates, parses the file of the given tag, builds and instantiates it and runs a
 * frame. Tests then attach callbacks, feed pay values through FixedPayTable or sprites through the
 * atlas, and read the labels and objects back. Callbacks have to be attached before the clicks,
 * and sprites must be in the atlas before a screen is given them.
 */
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Rendering;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.App.Content;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Machines.Screens;

/// <summary>The gamble, pay-table and tutorial screens as a machine bundle builds them, played by pressing their buttons.</summary>
[Collection(GameStatics.Name)]
public sealed class ContentScreensTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so templates and atlas entries
    /// registered here don't carry over.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// C collects, W gambles and wins, L gambles and loses. WWC stakes 100 and wins 200, stakes
    /// that 200 and wins 400, then closes with a win of 400 on a bet of 200. A loss closes the
    /// screen by itself, and collecting at once gives back 100 with a bet of 0.
    /// </summary>
    [Theory]
    [InlineData("C", new long[0], 100, 0)]
    [InlineData("WC", new long[] { 100 }, 200, 100)]
    [InlineData("WWC", new long[] { 100, 200 }, 400, 200)]
    [InlineData("L", new long[] { 100 }, 0, 100)]
    [InlineData("WL", new long[] { 100, 200 }, 0, 200)]
    public void Gambling_doubles_or_loses_the_stake_and_the_screen_closes_once_with_the_last_result(string presses, long[] stakes, long closedWin, long closedBet)
    {
        var screen = Open<GambleScreen>("GambleScreen");
        // One scripted outcome for each gamble press; a gamble beyond the script would throw on
        // the empty queue.
        var outcomes = new Queue<bool>(presses.Where(p => p != 'C').Select(p => p == 'W'));
        var asked = new List<(float Odds, long Bet)>();
        var closes = new List<IGambleResult>();
        // This handler decides the result: a win pays twice the bet, and the 2 given to Show must
        // arrive as odds of 0.5.
        screen.onGamble += (odds, bet) =>
        {
            asked.Add((odds, bet));
            return new GambleResult { bet = bet, winAmount = outcomes.Dequeue() ? bet * 2 : 0 };
        };
        screen.onScreenClose += closes.Add;
        screen.Show(100, 2f);

        foreach (var press in presses)
        {
            (press == 'C' ? screen.collectButton : screen.gambleButton)!.SimulateClick();
        }

        // Both buttons are pressed once more after the close and before the next frame, where the
        // screen might still react; neither may add a gamble or a close.
        screen.gambleButton!.SimulateClick();
        screen.collectButton!.SimulateClick();
        host.RunFrames(1);

        Assert.Equal(stakes.Select(s => (0.5f, s)), asked);
        var closed = Assert.Single(closes);
        Assert.Equal((closedWin, closedBet), (closed.winAmount, closed.bet));
        Assert.False(screen.Object.IsAlive);
    }

    [Fact]
    public void The_pay_table_lists_each_paying_symbol_by_match_count_and_a_tap_closes_it()
    {
        var screen = Open<InfoScreen>("InfoScreen", "fv_jaguarways");
        var closes = 0;
        screen.onScreenClose += () => closes++;
        var table = new FixedPayTable(new()
        {
            [OddsData.SYMBOLS.NORMAL_1] = [new(PayTableValue.PayTableValueType.BET_MULTIPLIER, [0, 0, 50, 100, 500])],
            [OddsData.SYMBOLS.NORMAL_2] = [new(PayTableValue.PayTableValueType.BET_MULTIPLIER, [0, 0, 0, 0, 0])],
            [OddsData.SYMBOLS.SCATTER] = [new(PayTableValue.PayTableValueType.SPECIAL, [0, 0, 5, 10, 20])],
            [OddsData.SYMBOLS.WILD] = [new(PayTableValue.PayTableValueType.SPECIAL, [1]), new(PayTableValue.PayTableValueType.BET_MULTIPLIER, [0, 10, 20])],
        });

        // Value i belongs to i + 1 matches and zeros are left out, so [0, 0, 50, 100, 500] reads
        // 3x 50, 4x 100, 5x 500. NORMAL_2 pays nothing and the scatter has only SPECIAL values, so
        // neither gets a line; the wild is listed by its BET_MULTIPLIER row.
        screen.setPayValues(table);

        Assert.Equal("NORMAL_1  3x 50  4x 100  5x 500\nWILD  2x 10  3x 20", screen.payValuesLabel!.Text);
        screen.screenButton!.SimulateClick();
        screen.screenButton.SimulateClick();
        host.RunFrames(1);
        Assert.Equal(1, closes);
        Assert.False(screen.Object.IsAlive);
    }

    // Rows of pays of unlike widths: the rows start at one left edge, so their pictures stand in one
    // column, and the block of pictures and rows stands in the middle of the panel; setting the pays
    // again replaces the pictures.
    [Fact]
    public void The_listed_pay_table_shows_each_symbol_by_the_machines_picture_in_one_column_in_place_of_its_kind_name()
    {
        // The machine has pictures of its first and tenth symbols and of its wild, none of its second.
        var sprites = new SymbolSpriteCollection("jaguarways", new Dictionary<string, string>
        {
            ["item1"] = "jaguarways_leaf", ["item2"] = "jaguarways_feather", ["item10"] = "jaguarways_ten", ["wild"] = "jaguarways_temple",
        });
        // jaguarways_feather stays out of the atlas, so NORMAL_2 has a sprite name but no picture
        // and must keep its name as text.
        foreach (var sprite in new[] { "jaguarways_leaf", "jaguarways_ten", "jaguarways_temple" })
        {
            host.Engine.Atlas.Register(sprite, "jaguarways", 4, 4, new byte[4 * 4 * 4]);
        }

        var screen = Open<InfoScreen>("InfoScreen", "fv_jaguarways");
        var label = screen.payValuesLabel!;
        var middle = label.Object.LocalPosition.X;
        PayTableValue[] Pays(params int[] values) => [new(PayTableValue.PayTableValueType.BET_MULTIPLIER, values)];
        var table = new FixedPayTable(new()
        {
            [OddsData.SYMBOLS.NORMAL_1] = Pays(0, 0, 5, 10, 20), [OddsData.SYMBOLS.NORMAL_2] = Pays(0, 0, 5, 10, 20),
            [OddsData.SYMBOLS.NORMAL_10] = Pays(0, 0, 2, 4, 8), [OddsData.SYMBOLS.WILD] = Pays(0, 10, 250, 2500, 10000),
        });
        screen.setSymbolSprites(sprites);
        screen.setPayValues(table);
        // The second call must replace the pictures of the first; leftovers would show up in the
        // list of live children.
        screen.setPayValues(table);
        host.RunFrames(1);

        Assert.Equal("3x 5  4x 10  5x 20\nNORMAL_2  3x 5  4x 10  5x 20\n2x 10  3x 250  4x 2500  5x 10000\n3x 2  4x 4  5x 8", label.Text);
        var pictures = label.Object.Children.Where(c => c.IsAlive && c.Name.StartsWith("Picture", StringComparison.Ordinal)).ToList();
        Assert.Equal(["jaguarways_leaf", "jaguarways_temple", "jaguarways_ten"], pictures.Select(p => p.Get<SpriteView>()!.Sprite));
        var lines = label.Layout.Lines;
        Assert.Single(lines.Select(l => l.Left).Distinct());
        Assert.Single(pictures.Select(p => p.LocalPosition.X).Distinct());
        // Row 1 is the pictureless NORMAL_2, so the three pictures pair with rows 0, 2 and 3.
        foreach (var (picture, line) in pictures.Zip(new[] { lines[0], lines[2], lines[3] }))
        {
            var size = picture.Get<SpriteView>()!.Size.X;
            Assert.True(picture.LocalPosition.X + (size / 2f) < line.Left, $"{picture.Name} stands left of its line");
            // Rows are measured downwards from the label's top while scene Y grows upwards, hence
            // the minus sign.
            Assert.InRange(-picture.LocalPosition.Y, line.Top, line.Top + line.Height);
        }

        // The block spans from the left edge of the pictures to the right end of the widest row;
        // its midpoint must be the label's first position, within one unit.
        var left = label.Object.LocalPosition.X + pictures[0].LocalPosition.X - (pictures[0].Get<SpriteView>()!.Size.X / 2f);
        var right = label.Object.LocalPosition.X + lines.Max(l => l.Left + l.Width);
        Assert.Equal(middle, (left + right) / 2f, 1f);
    }

    // A ways machine's nine rows, and a single one: the rows grow to fill the room between the
    // title and the hint, never past it nor past half as large again as the template sets them.
    [Theory]
    [InlineData(9)]
    [InlineData(1)]
    public void The_listed_pay_table_sets_its_rows_large_enough_to_fill_the_panel(int rows)
    {
        var screen = Open<InfoScreen>("InfoScreen", "fv_jaguarways");
        var label = screen.payValuesLabel!;
        var templateSize = label.FontSize;
        var pays = new PayTableValue[] { new(PayTableValue.PayTableValueType.BET_MULTIPLIER, [0, 3, 19, 74, 465]) };
        var table = Enumerable.Range(1, rows).ToDictionary(i => Enum.Parse<OddsData.SYMBOLS>("NORMAL_" + i), _ => pays);

        screen.setPayValues(new FixedPayTable(table));
        // Set twice, because a size scaled from the already enlarged text, and not from the
        // template's, could push past the limit.
        screen.setPayValues(new FixedPayTable(table));

        Assert.InRange(label.Layout.Height, 0f, InfoScreen.ROWS_ROOM + 1f);
        Assert.InRange(label.FontSize, templateSize * 1.2f, templateSize * InfoScreen.MAX_TEXT_SCALE);
    }

    /// <summary>
    /// Pays run from one match to five. [0, 0, 20, 60, 400] pays on three lengths and takes the
    /// three-line box, written 400, 60, 20. One paying length, or five, is logged as invalid and
    /// falls back to the four-line box: a lone 1000 gets zeros under it, and the 7 for a single
    /// match is dropped.
    /// </summary>
    [Theory]
    [InlineData(new int[] { 0, 5, 30, 80, 800 }, PayTableTemplates.FOUR_LINES, "800\n80\n30\n5", false)]
    [InlineData(new int[] { 0, 0, 20, 60, 400 }, PayTableTemplates.THREE_LINES, "400\n60\n20", false)]
    [InlineData(new int[] { 0, 0, 0, 0, 1000 }, PayTableTemplates.FOUR_LINES, "1000\n0\n0\n0", true)]
    [InlineData(new int[] { 7, 5, 30, 80, 800 }, PayTableTemplates.FOUR_LINES, "800\n80\n30\n5", true)]
    public void The_pictured_pay_table_writes_a_symbols_pays_from_five_down_one_a_line_in_the_box_of_its_paying_lengths(int[] pays, string box, string text, bool logged)
    {
        using var log = new LogCapture();
        var screen = Open<FrelvikSlotsInfoScreen>("InfoScreen");

        screen.setPayValues(new FixedPayTable(new() { [OddsData.SYMBOLS.NORMAL_3] = [new(PayTableValue.PayTableValueType.BET_MULTIPLIER, pays)] }));

        // The slots stand in symbol order, so NORMAL_3 is at index 2.
        var slot = screen.itemsArray[2];
        // Matched by prefix, as an instance's name can carry a suffix after the template's, like
        // (Clone).
        var placed = Assert.Single(slot.Children, c => c.Name.StartsWith(box, StringComparison.Ordinal));
        Assert.Equal(text, FrelvikSlotsInfoScreen.getValuesObject(placed)!.Text);
        Assert.Equal(logged, log.Errors.Contains("There was an invalid number of paying lines for symbol: NORMAL_3"));

        // The symbols that pay nothing have nothing to show: their slots go.
        Assert.Equal([2], screen.itemsArray.Select((o, i) => (o, i)).Where(p => p.o.ActiveSelf).Select(p => p.i));
    }

    [Theory]
    [InlineData(false, "wild_01")]
    [InlineData(true, "wild_02")]
    public void The_pictured_pay_table_shows_the_machines_own_sprites_by_the_names_the_layout_gives_and_hides_specials_it_lacks(bool tall, string piece)
    {
        var group = "fv_paytable";
        var settings = new MachineSettings { machineTag = group };
        var entries = settings.data.symbolSpritesDefinitions.symbolsList;
        foreach (var k in Enumerable.Range(1, 8))
        {
            entries.Add(new SymbolSpriteNames { symbol = (OddsData.SYMBOLS)(k - 1), spriteNames = ["art_" + k] });
        }

        entries.Add(new SymbolSpriteNames { symbol = OddsData.SYMBOLS.WILD, spriteNames = ["art_wild"], tallSpriteNames = tall ? ["art_wild_top", "art_wild_bottom"] : [] });
        entries.Add(new SymbolSpriteNames { symbol = OddsData.SYMBOLS.SCATTER, spriteNames = ["art_scatter"] });
        foreach (var name in entries.SelectMany(e => e.spriteNames.Concat(e.tallSpriteNames)))
        {
            host.Engine.Atlas.Register(name, group, 1, 1, new byte[] { 255, 255, 255, 255 });
        }

        var screen = Open<FrelvikSlotsInfoScreen>("InfoScreen");
        // The collection is given no names, so the pictures can come only from the settings filled
        // above.
        var sprites = PayTableSprites.For(new SymbolSpriteCollection(group), settings);
        Assert.Equal(tall, sprites.Contains(piece));

        screen.setSymbolSprites(sprites);

        string Shown(SceneObject holder) => holder.GetInChildren<SpriteView>(includeInactive: true)!.Sprite;
        Assert.Equal(Enumerable.Range(1, 8).Select(k => "art_" + k), screen.itemsArray.Select(Shown));
        Assert.Equal((!tall, tall), (screen.wild!.ActiveSelf, screen.tall_wild!.ActiveSelf));
        // A tall wild has two pieces, and the first view found has to be the top one.
        Assert.Equal(tall ? "art_wild_top" : "art_wild", Shown(tall ? screen.tall_wild : screen.wild));
        var panel = screen.Object.FindChild("Panel")!;
        Assert.Equal("art_scatter", Shown(panel.FindChild("scatter")!));
        // Of these three only the scatter has an entry in the settings, so the bonus and the
        // jackpot are hidden.
        Assert.Equal((true, false, false), (panel.FindChild("scatter")!.ActiveSelf, panel.FindChild("bonus")!.ActiveSelf, panel.FindChild("jackpot")!.ActiveSelf));
    }

    [Fact]
    public void The_pictured_pay_table_closes_once_from_its_close_button()
    {
        var screen = Open<FrelvikSlotsInfoScreen>("InfoScreen");
        var closes = 0;
        screen.onScreenClose += () => closes++;

        screen.closeButton!.SimulateClick();
        screen.closeButton.SimulateClick();
        host.RunFrames(60);

        Assert.Equal(1, closes);
        Assert.False(screen.Object.IsAlive);
    }

    [Fact]
    public void The_tutorial_completes_once_when_tapped()
    {
        var tutorial = Open<MachineFirstTimeExperience>("FirstTimeExperience");
        var completions = 0;
        tutorial.SetupAnimator(null!, "fv_goldenlines", () => completions++);
        host.RunFrames(3);
        Assert.Equal(0, completions);

        tutorial.closeButton!.SimulateClick();
        tutorial.closeButton.SimulateClick();
        host.RunFrames(1);

        Assert.Equal(1, completions);
        Assert.False(tutorial.Object.IsAlive);
    }

    /// <summary>
    /// The file is read from the test output folder, under content/src and the tag, and a missing
    /// one throws here. The pay-table templates are registered first, so that a screen can find its
    /// pay boxes; the closing frame lets the new screen update once before a test uses it.
    /// </summary>
    private T Open<T>(string template, string tag = "fv_goldenlines")
        where T : Component
    {
        PayTableTemplates.Register(host.Engine);
        var file = Path.Combine(AppContext.BaseDirectory, "content", "src", tag, template + ".template.json");
        var builder = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log);
        var document = TemplateDocument.Parse(File.ReadAllText(file), template, host.Engine.Log)!;
        host.Engine.Templates.Register(template, () => builder.Build(document));
        var screen = host.Engine.Templates.Instantiate(template)!.Get<T>()!;
        host.RunFrames(1);
        return screen;
    }

    /// <summary>
    /// Holds the rows a test gives; a symbol without one pays nothing, through an empty list rather
    /// than null.
    /// </summary>
    private sealed class FixedPayTable(Dictionary<OddsData.SYMBOLS, PayTableValue[]> rows) : IPayTable
    {
        public int lowPayoutThreshold => 0;

        public int highPayoutThreshold => 0;

        public CombinationConfiguration combinationConfiguration { get; } = new();

        public IReadOnlyList<PayTableValue> getPaytableValues(OddsData.SYMBOLS symbol) => rows.GetValueOrDefault(symbol) ?? [];

        /// <summary>
        /// Takes the first row of the wanted type and indexes it by matches. The unsigned
        /// comparison covers both ends: -1 becomes 4294967295, fails the length check and yields 0,
        /// as does a missing row.
        /// </summary>
        public long getPayTableValue(OddsData.SYMBOLS symbol, PayTableValue.PayTableValueType valueType, int matches) =>
            getPaytableValues(symbol).FirstOrDefault(r => r.type == valueType) is { } row && (uint)matches < (uint)row.values.Length ? row.values[matches] : 0;

        public long getBetMultiplierWin(OddsData.SYMBOLS symbol, long bet, int matches) => 0;
    }
}
