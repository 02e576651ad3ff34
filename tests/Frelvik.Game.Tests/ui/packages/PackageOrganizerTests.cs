/*
 * Checks the strip's layout, its refusal of bad layouts, the timing of its tiles and its closing,
 * using the bare tiles of TestStrip. A test makes a strip, gives it packs through BuildView and
 * reads back positions, log entries or the PlayedAt time of each TestTile. Tiles play only as
 * frames run, so the tests on showing step the host first. The shared collection keeps these tests
 * from running in parallel with other classes in it.
 */
using System.Numerics;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.UI.Packages;

/// <summary>The strip's slots: where their tiles stand, which layouts it refuses, when and in which order tiles show, and what replaces a claimed tile.</summary>
[Collection(GameStatics.Name)]
public sealed class PackageOrganizerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Big_slots_fill_a_column_and_small_ones_share_one(bool vertical)
    {
        using var host = new HeadlessHost();
        var (strip, _, first) = TestStrip.Make(vertical);
        // The block sizes are 2, 1, 1 and 1: the big tile takes a column alone, b and c share the
        // next at 132 to either side, and d opens a third.
        strip.BuildView(null, [TestStrip.Pack("a", 0, 2), TestStrip.Pack("b", 1), TestStrip.Pack("c", 2), TestStrip.Pack("d", 3)], shouldDestroy: true);

        // (along the scroll, across it) from the first slot: along is down when vertical, right when not.
        var expected = new[] { (0f, 0f), (310f, 132f), (310f, -132f), (620f, 132f) };
        var at = strip.GetPackagesOnView().Select(t => t.Object.Position - first.Position).ToArray();
        // Turns the pair for the scroll direction: (310, 132) becomes (310, 132, 0) when
        // horizontal and (132, -310, 0) when vertical, as y falls going down.
        var offsets = expected.Select(e => vertical ? new Vector3(e.Item2, -e.Item1, 0f) : new Vector3(e.Item1, e.Item2, 0f)).ToArray();
        Assert.All(at.Zip(offsets), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.01f, pair.First + " vs " + pair.Second));
        var length = vertical ? strip.m_ItemsScrollArea!.ContentSize.Y : strip.m_ItemsScrollArea!.ContentSize.X;
        // Three columns of 310 add 930 to the size the scroll area already had, 70 high or 50 wide
        // in TestStrip.Make. The two differ, so growth along the wrong axis would show.
        Assert.Equal((vertical ? 70f : 50f) + 930f, length, 0.01f);
    }

    [Theory]
    [InlineData(new[] { 2, 2, 1, 1, 1 }, null)]
    [InlineData(new[] { 1, 2 }, "Blocks with size 2 can be placed only before packs with block size 1")]
    [InlineData(new[] { 12 }, "On the same position can be packages with the same blockSize only!")]
    public void A_layout_keeps_big_slots_before_small_and_one_size_a_slot(int[] slots, string? error)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var (strip, _, _) = TestStrip.Make(vertical: false);

        // A two-digit entry is one slot holding a tile of each digit's block size.
        var packs = slots.SelectMany((size, i) => size > 9
            ? [TestStrip.Pack("p" + i + "a", i, size / 10), TestStrip.Pack("p" + i + "b", i, size % 10, order: 1)]
            : new[] { TestStrip.Pack("p" + i, i, size) });
        strip.BuildView(null, packs, shouldDestroy: true);
        // One second is enough for five slots: the last is due at about 0.01 + 4 × 0.22 = 0.89 s.
        host.RunFrames(60);

        // Counts tiles that played, not tiles that exist, since a refused layout may still have
        // built some.
        var shown = strip.GetPackagesOnView().Count(t => ((TestTile)t).PlayedAt != null);
        if (error == null)
        {
            Assert.Equal(slots.Length, shown);
            Assert.DoesNotContain(log.Errors, e => e.Contains("Failed to build", StringComparison.Ordinal));
            return;
        }

        Assert.Equal(0, shown);
        Assert.Contains(error, log.Errors);
        Assert.Contains("Failed to build packages, there is wrong ordering or position for one or more", log.Errors);
    }

    [Fact]
    public void A_gap_in_positions_hides_the_later_slots_and_few_slots_only_warn()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var (strip, _, _) = TestStrip.Make(vertical: false);
        // Position 2 is missing, so when c asks for position 3 only two slots exist and it is left
        // out. Three packs are also below the five that the warning asks for.
        strip.BuildView(null, [TestStrip.Pack("a", 0), TestStrip.Pack("b", 1), TestStrip.Pack("c", 3)], shouldDestroy: true);

        Assert.Equal(["a", "b"], strip.GetPackagesOnView().Select(t => t.Id));
        Assert.Contains("can not create position to package relation, position is 3, amount of items in struct is 2", log.Errors);
        Assert.Contains("Packages amount in BPM less than 5", log.Warnings);
    }

    [Fact]
    public void Slots_show_a_step_apart_and_a_replaced_tile_gives_way_to_the_next_of_its_slot_at_once()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var (strip, _, _) = TestStrip.Make(vertical: false);
        var built = host.Engine.Time.Time;
        // The packs of slot 0 are given out of order, so the list once, next, later can only come
        // from sorting by Order.
        strip.BuildView(null, [TestStrip.Pack("once", 0, order: 0, counter: Frelvik.Game.UI.Packages.eOfferCounterType.OneTime), TestStrip.Pack("later", 0, order: 2), TestStrip.Pack("next", 0, order: 1),
            TestStrip.Pack("b", 1), TestStrip.Pack("c", 2)], shouldDestroy: true);
        host.RunFrames(60);

        // Each slot plays 0.22 s after the one before and the first 0.01 s after the build, each to within two frames.
        var played = strip.GetPackagesOnView().Select(t => ((TestTile)t).PlayedAt!.Value - built).ToArray();
        Assert.InRange(played[0], 0.01, 0.01 + (2.0 / 60.0) + 0.001);
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.22 - (2.0 / 60.0), 0.22 + (2.0 / 60.0)));
        Assert.Equal(["once", "next", "later"], strip.m_PositionToPackageStructure[0].Select(t => t.Id));
        // Only the first tile of a slot is on view; next waits behind once.
        Assert.Null(strip.GetPackageOnView("next"));

        var once = strip.GetPackageOnView("once")!;
        // The claim reaches TestStrip, which marks the tile used; a used one-time tile refuses
        // TryReload, and the slot moves on to next.
        once.OnButtonClicked();
        var claimedAt = host.Engine.Time.Time;
        host.RunFrames(2);

        var next = (TestTile)strip.GetPackageOnView("next")!;
        Assert.True(next.Object.ActiveSelf);
        // The replacement must play within 0.03 s, far less than the 0.22 s step between slots, so
        // it cannot have queued behind them.
        Assert.InRange(next.PlayedAt!.Value - claimedAt, 0, 0.03);
        // The old tile gets two more frames to be destroyed after its successor has shown.
        host.RunFrames(2);
        Assert.False(once.IsAlive);
    }

    [Fact]
    public void The_back_key_closes_once_and_leaves_the_close_button_deaf()
    {
        using var host = new HeadlessHost();
        var (strip, _, _) = TestStrip.Make(vertical: false);
        var close = new Frelvik.Platform.Core.SceneObject("Close").Add(new Frelvik.Platform.Ui.UiButton());
        // Set before this second Initialize, because Make ran the first while the strip had no
        // close button.
        strip.m_CloseButton = close;
        strip.Initialize("tag", null, default, null);

        strip.onBackButtonPress();
        close.SimulateClick();

        // Closes grows with each call of closeButtonClicked, so a click that still got through
        // would make it 2.
        Assert.Equal(1, strip.Closes);
    }
}
