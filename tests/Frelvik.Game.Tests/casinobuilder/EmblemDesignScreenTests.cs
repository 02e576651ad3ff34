/*
 * Runs the emblem design screen on a headless host, with scene content standing for the casino's
 * current emblem and the owned items. The constructor empties the service slots and registers the
 * screen, then a test installs its content, creates the screen and runs frames before touching it.
 * Clicks are simulated on the real buttons and the results read from the renderers, the indices
 * and the changes list, which the screen's callback fills. Closing takes further frames, so tests
 * run the host on before they check that the screen is gone.
 */
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.TestScenes;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>The emblem design screen: the owned pictures by kind, stepping through them with wrap, apply and close.</summary>
[Collection(GameStatics.Name)]
public sealed class EmblemDesignScreenTests : IDisposable
{
    /// <summary>
    /// Mixed on purpose: the numbers are out of order, which tells inventory order from sorted
    /// order, and plant_palm and ghost_item must end up in none of the three lists.
    /// </summary>
    private static readonly string[] Everything =
        ["emblem_main_2", "emblem_bg_3", "plant_palm", "ghost_item", "emblem_frame_2", "emblem_bg_1", "emblem_main_1", "emblem_bg_2", "emblem_frame_1"];

    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly HeadlessHost host = new();
    /// <summary>
    /// One entry per call of the screen's callback; an id is null where no item of that kind is
    /// owned.
    /// </summary>
    private readonly List<(string? Background, string? Main, string? Frame)> changes = [];

    public EmblemDesignScreenTests()
    {
        // Emptied so that nothing held by an earlier test is used in place of the content
        // installed later.
        scope.Install(ItemManager.Slot, null);
        scope.Install(InventoryManager.Slot, null);
        scope.Install(CasinoData.Slot, null);
        scope.Install(ScreenManager.Slot, new ScreenManager());
        CasinoFrelvikEmblemDesignScreen.Register(host.Engine);
    }

    public void Dispose()
    {
        // The host goes first, while the services its screen uses are still installed.
        host.Dispose();
        scope.Dispose();
    }

    /// <summary>
    /// The content has to be in place before Create, since the screen opens on the emblem and items
    /// it finds. The two frames let it set itself up before a test reads it.
    /// </summary>
    private CasinoFrelvikEmblemDesignScreen Open(string background, string main, IEnumerable<string> owned, int members = 10)
    {
        CasinoEmblemSceneContent.Install(members, background, main, owned);
        var screen = CasinoFrelvikEmblemDesignScreen.Create((b, m, f) => changes.Add((b, m, f)))!;
        host.RunFrames(2);
        return screen;
    }

    [Fact]
    public void The_lists_hold_the_owned_emblem_items_by_kind_in_inventory_order_and_open_on_the_casinos_emblem()
    {
        var screen = Open("emblem_bg_1", "emblem_main_9", Everything, members: 41);

        Assert.Equal(["emblem_bg_3", "emblem_bg_1", "emblem_bg_2"], screen.backgroundItems.Select(i => i.id));
        Assert.Equal(["emblem_main_2", "emblem_main_1"], screen.mainItems.Select(i => i.id));
        Assert.Equal(["emblem_frame_2", "emblem_frame_1"], screen.frameItems.Select(i => i.id));
        // emblem_bg_1 is second among the owned backgrounds, so it opens at 1. emblem_main_9 is
        // not owned, so the main list falls back to 0 and shows emblem_main_2.
        Assert.Equal((1, 0, 0), (screen.backgroundIndex, screen.mainIndex, screen.frameIndex));
        Assert.Equal(("emblem_bg_1", "emblem_bg_1"), (screen.backgroundSelectionRenderer!.Sprite, screen.backgroundPreviewRenderer!.Sprite));
        Assert.Equal(("emblem_main_2", "emblem_main_2"), (screen.mainSelectionRenderer!.Sprite, screen.mainPreviewRenderer!.Sprite));
        // The frame preview does not follow the owned frames: the first of those is
        // emblem_frame_2, yet silver_frame is shown.
        Assert.Equal("silver_frame", screen.framePreviewRenderer!.Sprite);
    }

    // Columns: the arrows pressed (B/b background right/left, M/m main right/left), the background and main pictures shown then.
    [Theory]
    [InlineData("B", "emblem_bg_1", "emblem_main_1")]
    [InlineData("Bb", "emblem_bg_3", "emblem_main_1")]
    [InlineData("b", "emblem_bg_2", "emblem_main_1")]
    [InlineData("BBBB", "emblem_bg_1", "emblem_main_1")]
    [InlineData("m", "emblem_bg_3", "emblem_main_3")]
    [InlineData("mm", "emblem_bg_3", "emblem_main_2")]
    public void The_arrows_step_through_the_owned_pictures_and_wrap_at_both_ends(string presses, string background, string main)
    {
        // The background starts at the last of three and the main picture at the first. BBBB
        // therefore goes from 2 through 0, 1 and 2 to 0, emblem_bg_1, and a single m wraps from 0
        // to 2, emblem_main_3.
        var screen = Open("emblem_bg_3", "emblem_main_1", ["emblem_bg_1", "emblem_bg_2", "emblem_bg_3", "emblem_main_1", "emblem_main_2", "emblem_main_3"]);
        Assert.Equal("emblem_bg_3", screen.backgroundPreviewRenderer!.Sprite);

        foreach (var press in presses)
        {
            Button(screen, press).SimulateClick();
        }

        // Each step has to change the selection and the preview together.
        Assert.Equal((background, background), (screen.backgroundSelectionRenderer!.Sprite, screen.backgroundPreviewRenderer.Sprite));
        Assert.Equal((main, main), (screen.mainSelectionRenderer!.Sprite, screen.mainPreviewRenderer!.Sprite));
    }

    // Columns: the items owned, the arrows pressed before apply, the ids handed over, the pictures shown before apply.
    [Theory]
    [InlineData("emblem_bg_1 emblem_bg_2 emblem_main_1 emblem_frame_2 emblem_frame_1", "BM", "emblem_bg_2 emblem_main_1 emblem_frame_2", "emblem_bg_2 emblem_main_1")]
    [InlineData("emblem_bg_1 emblem_main_1 emblem_main_2", "m", "emblem_bg_1 emblem_main_2 -", "emblem_bg_1 emblem_main_2")]
    [InlineData("emblem_main_3 plant_palm", "Bb", "- emblem_main_3 -", "default_background_0 emblem_main_3")]
    [InlineData("", "BMbm", "- - -", "default_background_0 default_main_0")]
    public void Apply_closes_the_screen_and_hands_over_the_chosen_ids_and_the_first_frame(string owned, string presses, string handed, string shown)
    {
        // Installed here and not through Open, because the casino is needed at the end. Dropping
        // empty entries turns an empty owned string into no items; otherwise it would give one
        // item with an empty id.
        var casino = CasinoEmblemSceneContent.Install(10, "emblem_bg_1", "emblem_main_1", owned.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var screen = CasinoFrelvikEmblemDesignScreen.Create((b, m, f) => changes.Add((b, m, f)))!;
        host.RunFrames(2);
        foreach (var press in presses)
        {
            Button(screen, press).SimulateClick();
        }

        // A kind with nothing owned shows its default picture and its arrows do nothing. With only
        // emblem_main_3 owned, the casino's emblem_main_1 cannot be selected, so the first owned
        // picture is shown.
        Assert.Equal(shown, $"{screen.backgroundPreviewRenderer!.Sprite} {screen.mainPreviewRenderer!.Sprite}");
        screen.applyBtn!.SimulateClick();
        // A second click while the screen is closing must not hand the choice over again; the
        // single expected change below checks that.
        screen.applyBtn.SimulateClick();
        host.RunFrames(60);

        // A dash in the row stands for null, the id of a kind with nothing owned.
        var ids = handed.Split(' ').Select(id => id == "-" ? null : id).ToArray();
        Assert.Equal([(ids[0], ids[1], ids[2])], changes);
        Assert.False(screen.Object.IsAlive);
        // The casino keeps its old emblem: the screen only hands the ids over, and storing them is
        // up to the callback.
        Assert.Equal(("emblem_bg_1", "emblem_main_1"), (casino.playerEmblem.backgroundItemId, casino.playerEmblem.mainItemId));
    }

    [Fact]
    public void Close_leaves_without_a_change()
    {
        var screen = Open("emblem_bg_1", "emblem_main_1", Everything);
        var closed = 0;
        screen.onClosed += () => closed++;

        // A step is made first, so that there is a choice to throw away.
        Button(screen, 'B').SimulateClick();
        screen.closeBtn!.SimulateClick();
        host.RunFrames(60);

        Assert.Empty(changes);
        // Told exactly once, even with 60 frames run after the click.
        Assert.Equal(1, closed);
        Assert.False(screen.Object.IsAlive);
    }

    // Columns: the position, next or previous, the list's count, the position then.
    [Theory]
    [InlineData(0, true, 3, 1)]
    [InlineData(2, true, 3, 0)]
    [InlineData(0, false, 3, 2)]
    [InlineData(2, false, 3, 1)]
    [InlineData(0, true, 1, 0)]
    [InlineData(0, false, 0, 0)]
    public void The_position_wraps_at_both_ends(int index, bool next, int count, int expected) =>
        Assert.Equal(expected, CasinoFrelvikEmblemDesignScreen.getIndex(index, next, count));

    /// <summary>
    /// An unknown id and null both answer 0, which is how a screen whose current picture is not
    /// owned opens on the first one.
    /// </summary>
    [Theory]
    [InlineData("emblem_bg_2", 1)]
    [InlineData("emblem_bg_9", 0)]
    [InlineData(null, 0)]
    public void An_item_not_in_the_list_stands_at_the_first_place(string? id, int expected) =>
        Assert.Equal(expected, CasinoFrelvikEmblemDesignScreen.getIndexOfItem(id, [CasinoEmblemSceneContent.Item("emblem_bg_1", EmblemPlacement.Background), CasinoEmblemSceneContent.Item("emblem_bg_2", EmblemPlacement.Background)]));

    /// <summary>
    /// Any character other than B, b and M presses the left main arrow, so a mistyped letter in a
    /// row does not fail by itself.
    /// </summary>
    private static UiButton Button(CasinoFrelvikEmblemDesignScreen screen, char press) => press switch
    {
        'B' => screen.backgroundBtnR!,
        'b' => screen.backgroundBtnL!,
        'M' => screen.mainBtnR!,
        _ => screen.mainBtnL!,
    };
}
