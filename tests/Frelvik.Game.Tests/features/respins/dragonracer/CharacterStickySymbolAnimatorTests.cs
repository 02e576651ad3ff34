/*
 * Checks the sticky look of the dragon and racer respins by feeding the animator hand-made spin
 * results and stepping its routines frame by frame. Record and After build the input: a record
 * ties one cell to its reel and says whether it is newly held, and After wraps records into an
 * after-lines win with the run's total and its last-spin flag. Holds gather in
 * m_PendingStickyWilds over the spins, so tests of the later steps first run a spin that adds
 * some. Objects that the run destroys or hands over are captured beforehand and examined once the
 * routine has ended.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.DragonRacer;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respins.DragonRacer;

/// <summary>
/// The dragon and racer sticky looks over a run: items and beams for the new holds off the first
/// reel, the held cells winning through their items, and the run's last spin handing the items to
/// the first reel, ending the respin look and showing the end screen from 1 coin until its button.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CharacterStickySymbolAnimatorTests
{
    private const string Dragon = DragonRacerTemplates.DRAGON_TAG;
    private const string Racer = DragonRacerTemplates.RACER_TAG;

    /// <summary>
    /// Takes column before row, while the data's constructor wants row before column. The held flag
    /// is also passed inverted as the fifth argument; a record with held false brings no new item,
    /// even for a cell that got one on an earlier spin.
    /// </summary>
    private static StickySymbolsSideExperienceSymbolData Record(CharacterLookRig rig, int column, int row, string symbol = "NORMAL_1_RESPIN", bool held = true)
    {
        var record = new StickySymbolsSideExperienceSymbolData(held, symbol, 0, false, !held, row, column, false)
        {
            symbol = rig.Cell(column, row),
            reelObject = rig.Reels.reelsList[column],
        };
        return record;
    }

    /// <summary>
    /// The run's total and the last-spin flag travel in the result data, not in the records; with
    /// last true the animator also closes the run.
    /// </summary>
    private static StickySymbolsSideExperienceWin After(CharacterLookRig rig, long runWin, bool last, params StickySymbolsSideExperienceSymbolData[] records) =>
        new(SideExperienceWinPosition.AFTER_LINE_DISPLAY, 0, [.. records], rig.Reels, new StickySymbolResultData(runWin, last));

    /// <summary>
    /// Each row gives a tag, the symbol of the first new hold, the item template expected for it,
    /// and the template expected for a NORMAL_2_RESPIN hold.
    /// </summary>
    public static TheoryData<string, string, string, string> Items => new()
    {
        { Dragon, "NORMAL_1_RESPIN_2", DoubleDragonStickySymbolAnimator.BLUE_ITEM_TEMPLATE, DoubleDragonStickySymbolAnimator.RED_ITEM_TEMPLATE },
        { Racer, "NORMAL_1_RESPIN", StreetRacerStickySymbolAnimator.MALE_ITEM_TEMPLATE, StreetRacerStickySymbolAnimator.FEMALE_ITEM_TEMPLATE },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void New_holds_off_the_first_reel_get_an_item_in_a_frame_in_front_of_their_cell_and_a_beam_from_the_character(string tag, string firstSymbol, string firstItem, string secondItem)
    {
        using var rig = new CharacterLookRig(tag);
        rig.OpenRun("NORMAL_1_RESPIN");
        var beams = new List<SceneObject>();
        // Four records but two items: the cell in column 0 is on the first reel and the one in
        // column 2 is not held, which leaves (1, 0) and (3, 2).
        var win = After(rig, 0, false,
            Record(rig, 0, 1, firstSymbol),
            Record(rig, 1, 0, firstSymbol),
            Record(rig, 3, 2, "NORMAL_2_RESPIN"),
            Record(rig, 2, 1, firstSymbol, held: false));

        var routine = rig.Start(rig.Sticky.OnAfterLinesDisplay(win));
        rig.Host.RunFrames(2);
        // The beams are gone once the routine has ended, so their references are taken two frames
        // in, while they still hang under the first reel.
        beams.AddRange(rig.FirstReel.Object.Children.Where(c => c.Name.StartsWith("LightningShoot", StringComparison.Ordinal)));
        // Read in mid-shake; the background must be back at zero by the end.
        var shaken = rig.Background.Position != Vector3.Zero;
        rig.Host.RunUntil(() => !routine.IsRunning, 200);
        rig.Run(2.1);

        var items = rig.Sticky.m_PendingStickyWilds;
        Assert.Equal([(1, 0), (3, 2)], items.Select(h => (h.column, h.row)));
        Assert.Equal([firstItem + "(Clone)", secondItem + "(Clone)"], items.Select(h => h.sticky_sprite.Name));
        // A smaller Z is nearer the viewer. The offsets 4.44 and 4.42 put the second item 0.02
        // further in front of its cell than the first.
        Assert.Equal(rig.Cell(1, 0).getSymbolPosition().Z + 4.44f - CharacterRespinAnimator.DEPTH_PLANE, items[0].sticky_sprite.Position.Z, 3);
        Assert.Equal(rig.Cell(3, 2).getSymbolPosition().Z + 4.42f - CharacterRespinAnimator.DEPTH_PLANE, items[1].sticky_sprite.Position.Z, 3);
        Assert.True(items[0].sticky_sprite.Position.Z < rig.Cell(1, 0).getSymbolPosition().Z);
        Assert.Equal(new Vector2(rig.Cell(3, 2).getSymbolPosition().X, rig.Cell(3, 2).getSymbolPosition().Y), new Vector2(items[1].sticky_sprite.Position.X, items[1].sticky_sprite.Position.Y));
        Assert.All(items, h => Assert.Same(h.sticky_sprite, h.frame_sprite!.Parent));
        Assert.All(items, h => Assert.Equal(CharacterStickySymbolAnimator.FRAME_OFFSET, h.frame_sprite!.LocalPosition));
        Assert.Equal(2, beams.Count);
        Assert.All(beams, b => Assert.False(b.IsAlive));
        Assert.True(shaken);
        Assert.Equal(Vector3.Zero, rig.Background.Position);
        Assert.DoesNotContain(rig.Animator.m_CharacterObject!, items.Select(h => h.sticky_sprite));
    }

    [Fact]
    public void A_beam_points_at_its_item_and_reaches_it()
    {
        using var rig = new CharacterLookRig();
        var item = new SceneObject("Item") { Position = new Vector3(400f, 200f, 0f) };

        // No frame is stepped after this, so the beam must exist as soon as the routine starts.
        rig.Start(rig.Sticky.shootLightninigRoutine([item]));
        var beam = rig.FirstReel.Object.Children.Single(c => c.Name.StartsWith("LightningShoot", StringComparison.Ordinal));
        var d = item.Position - beam.Position;

        // 57.29578 turns radians into degrees, and the beam spans 500 units at scale 1: an offset
        // of (300, 400) would give an angle of about 53.13 and a scale of 1.
        Assert.Equal(MathF.Atan2(d.Y, d.X) * 57.29578f, beam.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector2(d.X, d.Y).Length() / 500f, beam.LocalScale.X, 3);
        Assert.Equal(rig.OnReel(DoubleDragonRespinAnimator.DRAGON_POSITION_ON_REEL), beam.LocalPosition);
    }

    [Fact]
    public void A_spin_without_new_holds_shoots_no_beam_and_leaves_the_background_still()
    {
        using var rig = new CharacterLookRig();
        // One record is not held and the other is held but on the first reel, so neither counts as
        // a new hold and the routine ends within a frame.
        var routine = rig.Start(rig.Sticky.OnAfterLinesDisplay(After(rig, 0, false, Record(rig, 2, 1, held: false), Record(rig, 0, 0))));
        rig.Host.RunFrames(1);

        Assert.False(routine.IsRunning);
        Assert.Empty(rig.Sticky.m_PendingStickyWilds);
        Assert.Equal(Vector3.Zero, rig.Background.Position);
        Assert.DoesNotContain(DragonRacerTemplates.SHOOT_SOUND, rig.Played);
    }

    [Fact]
    public void Before_the_lines_held_cells_off_the_first_reel_win_through_their_items_and_the_call_completes_once()
    {
        using var rig = new CharacterLookRig();
        rig.RunToEnd(rig.Sticky.OnAfterLinesDisplay(After(rig, 0, false, Record(rig, 2, 1), Record(rig, 4, 0))));
        var overlayOnFirstReel = rig.Cell(0, 1).animatedSymbol;
        var done = 0;

        // Three cells, three cases: (2, 1) has an item and wins through it, (0, 1) is on the first
        // reel and keeps the overlay it had, and (3, 1) has no item and stays without an animated
        // symbol.
        rig.Sticky.RunStickySymbolsAnimation([Record(rig, 2, 1, held: false), Record(rig, 0, 1, held: false), Record(rig, 3, 1, held: false)], () => done++);
        rig.Host.RunFrames(2);

        Assert.Equal(1, done);
        Assert.Same(rig.Sticky.m_PendingStickyWilds[0].sticky_sprite.Get<DoubleDragonStickyAnimatedSymbol>(), rig.Cell(2, 1).animatedSymbol);
        Assert.Null(rig.Cell(3, 1).animatedSymbol);
        Assert.Same(overlayOnFirstReel, rig.Cell(0, 1).animatedSymbol);
    }

    /// <summary>
    /// A run win of 0 opens no end screen and lets the routine finish by itself; 1 is the smallest
    /// win that opens one.
    /// </summary>
    [Theory]
    [InlineData(0L, false)]
    [InlineData(1L, true)]
    [InlineData(12_500L, true)]
    public void The_last_spin_hands_the_items_to_the_first_reel_ends_the_respin_look_and_shows_the_win_from_one_coin_until_its_button(long runWin, bool screen)
    {
        using var rig = new CharacterLookRig();
        rig.OpenRun("NORMAL_1_RESPIN");
        // Two holds must be pending first, or the last spin would have nothing to hand over.
        rig.RunToEnd(rig.Sticky.OnAfterLinesDisplay(After(rig, 0, false, Record(rig, 1, 1), Record(rig, 2, 2, "NORMAL_2_RESPIN"))));
        // Copied, because the pending list is emptied during the last spin.
        var held = rig.Sticky.m_PendingStickyWilds.ToList();
        var characterFrame = rig.Animator.m_CharacterFrame!;

        // The last spin adds no hold of its own.
        var routine = rig.Start(rig.Sticky.OnAfterLinesDisplay(After(rig, runWin, true, Record(rig, 1, 1, held: false))));
        // Eight seconds cover the hand-over and the whole count, so a routine still running after
        // them is waiting for the button.
        rig.Run(8);
        var open = rig.Sticky.OpenEndScreen;
        var waiting = routine.IsRunning;
        if (open is not null)
        {
            open.m_Button!.SimulateClick();
        }

        rig.Host.RunUntil(() => !routine.IsRunning, 200);
        rig.Run(1);

        Assert.Empty(rig.Sticky.m_PendingStickyWilds);
        // The items outlive the run as objects of the first reel, while their frames are
        // destroyed.
        Assert.All(held, h => Assert.Contains(h.sticky_sprite, rig.FirstReel.reelObjects));
        Assert.All(held, h => Assert.Same(rig.FirstReel.Object, h.sticky_sprite.Parent));
        Assert.All(held, h => Assert.False(h.frame_sprite!.IsAlive));
        Assert.False(characterFrame.IsAlive);
        Assert.True(rig.Animator.m_RespinEnded);
        Assert.Equal(screen, open is not null);
        Assert.Equal(screen, waiting);
        if (open is not null)
        {
            Assert.Equal(Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(runWin), open.m_Text!.Text);
            Assert.False(open.IsAlive);
        }
    }

    [Fact]
    public void Without_a_respin_look_the_last_spin_is_logged_and_still_shows_its_win()
    {
        using var rig = new CharacterLookRig();
        // Renaming the respin object makes the search for its animator fail, which is how the
        // missing look is staged.
        rig.Respin.Name = "SomethingElse";
        var routine = rig.Start(rig.Sticky.OnAfterLinesDisplay(After(rig, 300, true, Record(rig, 1, 1))));
        rig.Run(8);
        var open = rig.Sticky.OpenEndScreen;
        // The null-conditional click keeps a missing screen from throwing here, so that case fails
        // at the NotNull check instead.
        open?.m_Button!.SimulateClick();
        rig.Host.RunUntil(() => !routine.IsRunning, 200);

        Assert.NotNull(open);
        Assert.Single(rig.Errors, e => e.Contains("no respin animator", StringComparison.Ordinal) && e.Contains(Dragon, StringComparison.Ordinal));
        Assert.False(routine.IsRunning);
    }
}
