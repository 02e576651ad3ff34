/*
 * Plays the respin routines of the looking-glass machine on a character rig and checks which
 * figure, items, sounds and end screen come out. A test starts a routine, steps the clock for a
 * set time or until a condition holds, and reads the animators' state in between. Record describes
 * one cell and After wraps such cells into the win that the sticky animator takes after the lines
 * are shown. The respin and sticky animators share the rig's reels, so the sticky tests open a run
 * before they pass in such a win.
 */
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Collect.Lindqual.Themes;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Tests.Features.Respins.DragonRacer;

namespace Frelvik.Game.Tests.Features.Collect.Lindqual;

/// <summary>
/// The looking-glass machine's respin and sticky looks on its built-in templates, with a stepped
/// clock: Alice or the cat by the run's symbol, the held items off the first reel and the end plate.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LindqualMagicRespinLookTests
{
    /// <summary>
    /// This helper takes the column first, while the constructor takes the row first; swapping them
    /// there would place items on the wrong cells. The cell's symbol and reel objects are filled in
    /// from the same column and row.
    /// </summary>
    private static StickySymbolsSideExperienceSymbolData Record(CharacterLookRig rig, int column, int row, string symbol, bool held = true) =>
        new(held, symbol, 0, false, !held, row, column, false) { symbol = rig.Cell(column, row), reelObject = rig.Reels.reelsList[column] };

    private static StickySymbolsSideExperienceWin After(CharacterLookRig rig, long runWin, bool last, params StickySymbolsSideExperienceSymbolData[] records) =>
        new(SideExperienceWinPosition.AFTER_LINE_DISPLAY, 0, [.. records], rig.Reels, new StickySymbolResultData(runWin, last));

    /// <summary>
    /// The third case shows that the match is on the whole identifier: NORMAL_1_RESPIN_1 begins
    /// like Alice's symbol but brings the cat.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_1_RESPIN", LindqualMagicRespinAnimator.ALICE_TEMPLATE, LindqualMagicTemplates.ALICE_SOUND, LindqualMagicTemplates.CAT_SOUND)]
    [InlineData("NORMAL_2_RESPIN", LindqualMagicRespinAnimator.CAT_TEMPLATE, LindqualMagicTemplates.CAT_SOUND, LindqualMagicTemplates.ALICE_SOUND)]
    [InlineData("NORMAL_1_RESPIN_1", LindqualMagicRespinAnimator.CAT_TEMPLATE, LindqualMagicTemplates.CAT_SOUND, LindqualMagicTemplates.ALICE_SOUND)]
    public void Alice_comes_for_the_first_respin_symbol_and_the_cat_for_any_other_each_with_its_own_call_on_wins(string respinSymbol, string character, string call, string otherCall)
    {
        using var rig = new CharacterLookRig(LindqualMagicTemplates.TAG);
        var from = rig.Now;
        var done = 0;
        var win = new RespinSideExperienceWin(rig.Reels, 0, [], false, new RespinSideExperienceResultData(respinSymbol, 3, null));
        rig.Start(rig.Animator.runFirstRunOfExperience(win, () => done++, 3));
        rig.Run(LindqualMagicRespinAnimator.ENTRY_SECONDS + 0.2);
        // Counted midway, while the opening still runs: by then all three symbols of the first
        // reel are switched off.
        var coveredAfterTheBigClip = rig.FirstReel.symbolList.Count(s => !s.Object.ActiveSelf);
        rig.Host.RunUntil(() => done > 0, 1000);
        var opening = rig.Now - from;
        // The opening itself sets off the character's win clip. Waiting for it to finish gives a
        // settled count of calls, against which the line win below must add exactly one.
        rig.Host.RunUntil(() => !rig.Animator.m_CharacterWinPlaying, 400);
        var calls = rig.Played.Count(c => c == call);
        rig.Start(rig.Cell(0, 1).animatedSymbol!.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true)!);
        rig.Host.RunFrames(2);
        // Sampled two frames into the win, as the character stands in front only while the clip
        // plays and is back in the frame by the end.
        var during = rig.Animator.m_CharacterObject!.LocalPosition;
        rig.Host.RunUntil(() => !rig.Animator.m_CharacterWinPlaying, 400);

        Assert.Equal(1, done);
        Assert.Equal(character + "(Clone)", rig.Animator.m_CharacterObject!.Name);
        Assert.Equal(respinSymbol == "NORMAL_1_RESPIN", ((LindqualMagicRespinAnimator)rig.Animator).m_IsCurrentlyAliceCharecter);
        Assert.Equal(AnimatedSymbolFactory.AnimatedSymbolType.LINDQUAL_RESPIN, rig.Animator.animationType);
        Assert.Equal(3, coveredAfterTheBigClip);
        Assert.InRange(opening, 7.5, 8.0);
        Assert.Equal(rig.OnReel(LindqualMagicRespinAnimator.LINDQUAL_CHARECTER_POSITION_FRONT), during);
        Assert.Equal(rig.OnReel(LindqualMagicRespinAnimator.LINDQUAL_CHARECTER_POSITION_IN_FRAME), rig.Animator.m_CharacterObject.LocalPosition);
        Assert.Equal(calls + 1, rig.Played.Count(c => c == call));
        Assert.DoesNotContain(otherCall, rig.Played);
        Assert.Contains(LindqualMagicTemplates.AWARD_SOUND, rig.Played);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The item follows the cell's own symbol and not the run's: in a run opened with
    /// NORMAL_1_RESPIN, the NORMAL_2_RESPIN cell still gets the cat's item. Unlike the choice of
    /// character, a suffix does not matter here, as NORMAL_1_RESPIN_2 gets Alice's item.
    /// </summary>
    [Fact]
    public void Held_cells_off_the_first_reel_get_the_glass_for_Alices_symbols_and_the_grin_for_the_cats_and_none_on_the_first_reel()
    {
        using var rig = new CharacterLookRig(LindqualMagicTemplates.TAG);
        rig.OpenRun("NORMAL_1_RESPIN");
        var win = After(rig, 0, false,
            Record(rig, 0, 1, "NORMAL_1_RESPIN"),
            Record(rig, 1, 0, "NORMAL_1_RESPIN_2"),
            Record(rig, 3, 2, "NORMAL_2_RESPIN"),
            Record(rig, 2, 1, "NORMAL_1_RESPIN", held: false));

        var seconds = rig.RunToEnd(rig.Sticky.OnAfterLinesDisplay(win));

        var items = rig.Sticky.m_PendingStickyWilds;
        Assert.Equal([(1, 0), (3, 2)], items.Select(h => (h.column, h.row)));
        Assert.Equal([LindqualMagicStickySymbolAnimator.ALICE_ITEM_TEMPLATE + "(Clone)", LindqualMagicStickySymbolAnimator.CAT_ITEM_TEMPLATE + "(Clone)"], items.Select(h => h.sticky_sprite.Name));
        Assert.All(items, h => Assert.Equal(AnimatedSymbolFactory.AnimatedSymbolType.LINDQUAL_STICKY, h.sticky_sprite.Get<LindqualMagicStickyAnimatedSymbol>()!.animationType));
        Assert.InRange(seconds, 0.5, 0.65);
        // Passes when the sound has been played twice since the rig was made, the opening of the
        // run included.
        Assert.Equal(1, rig.Played.Count(c => c == LindqualMagicTemplates.SHOOT_SOUND) - 1);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The plate depends on the run's total win: 0 ends the run without one, and a single coin is
    /// enough to open it.
    /// </summary>
    [Theory]
    [InlineData(0L, false)]
    [InlineData(1L, true)]
    public void The_last_respin_shows_the_end_plate_from_one_coin(long runWin, bool screen)
    {
        using var rig = new CharacterLookRig(LindqualMagicTemplates.TAG);
        rig.OpenRun("NORMAL_2_RESPIN");
        var routine = rig.Start(rig.Sticky.OnAfterLinesDisplay(After(rig, runWin, true, Record(rig, 2, 1, "NORMAL_2_RESPIN"))));
        rig.Run(8);
        // Taken before the click and kept for the assert. With no win there is no screen, so the
        // click is skipped and the routine must end by itself.
        var open = rig.Sticky.OpenEndScreen;
        open?.m_Button!.SimulateClick();
        rig.Host.RunUntil(() => !routine.IsRunning, 200);

        Assert.Equal(screen, open is LindqualMagicRespinEndScreen);
        Assert.True(rig.Animator.m_RespinEnded);
        // Accepts either a cleared field or an object that is no longer alive; a frame still alive
        // after the end fails.
        Assert.Null(rig.Animator.m_CharacterFrame is { IsAlive: true } ? rig.Animator.m_CharacterFrame : null);
        Assert.Empty(rig.Errors);
    }
}
