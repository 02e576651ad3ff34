/*
 * Verifies the wild duplication displayer through WildDuplicationRig, from trigger to landed
 * copies. Most tests display a win, step to a chosen moment and inspect the copies, the reels, the
 * sound count and the list of ended wins. The moments follow the effect's course: copies stand
 * stacked at 0.25 s, are in flight around 0.7 s and have landed by 1.2 s, so a change of timing in
 * the displayer means revisiting these figures. Trigger names count reels from 1 while lists and
 * keys count from 0, and source reel n lands on reel n + 3.
 */
using System.Numerics;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Themes.WildDuplication;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Themes.WildDuplication;

/// <summary>
/// The wild duplication look: which triggers start which reels, the stack of copies over the
/// source cells, their flights onto the seven target rows and what they become there, the single
/// sound and win end, layouts too small for it, and the free-spins fire rain.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildDuplicationTests
{
    /// <summary>
    /// The source row above which each copy starts: copies 0 and 1 on row 0, 2 to 4 on row 1, 5 and
    /// 6 on row 2. Copy k then lands on target row k, so the order within the stack is kept.
    /// </summary>
    private static readonly int[] RowsOfCopies = [0, 0, 1, 1, 1, 2, 2];

    [Fact]
    public void Wilds_atop_reels_one_and_three_stack_seven_copies_each_and_land_them_on_reels_four_and_six()
    {
        using var rig = new WildDuplicationRig();
        var reels = rig.Reels.reelsList;

        rig.Display("wild_on_reel_1", "wild_on_reel_3");
        rig.RunSeconds(0.25);

        Assert.Equal([0, 2], rig.Displayer.LastCopies.Keys.Order());
        Assert.Equal(1, rig.Sounds);
        Assert.Empty(rig.Ended);
        // There is one coroutine slot for each source reel, and only the triggered ones are
        // filled.
        Assert.NotNull(rig.Displayer.m_ActiveCoroutines[0]);
        Assert.Null(rig.Displayer.m_ActiveCoroutines[1]);
        Assert.NotNull(rig.Displayer.m_ActiveCoroutines[2]);
        foreach (var source in new[] { 0, 2 })
        {
            var copies = rig.Displayer.LastCopies[source];
            Assert.Equal(RuvezErAdiziroDisplayer.COPIES, copies.Count);
            for (var k = 0; k < copies.Count; k++)
            {
                var cell = reels[source].symbolList[RowsOfCopies[k]].Object.Position;
                // Each copy lies 0.02 nearer than the one before, from 0.02 for copy 0 to 0.14 for
                // copy 6, so copies sharing a cell don't lie at the same depth.
                Assert.Equal(cell with { Z = cell.Z - (0.02f * (k + 1)) }, copies[k].Position);
            }
        }

        rig.RunSeconds(0.5);
        // Copy 6 flies from column 0 at X 0 to column 3 at X 600. A value between 1 and 599 means
        // it has left its source and not yet arrived.
        var midway = rig.Displayer.LastCopies[0][6].Position;
        Assert.InRange(midway.X, reels[0].symbolList[2].Object.Position.X + 1f, reels[3].symbolList[6].Object.Position.X - 1f);
        Assert.Empty(rig.Ended);

        rig.RunSeconds(0.5);

        Assert.Equal([0L], rig.Ended);
        Assert.Equal(1, rig.Sounds);
        Assert.All(rig.Displayer.m_ActiveCoroutines, Assert.Null);
        foreach (var (source, target) in new[] { (0, 3), (2, 5) })
        {
            var copies = rig.Displayer.LastCopies[source];
            for (var k = 0; k < copies.Count; k++)
            {
                var symbol = reels[target].symbolList[k];
                var landed = symbol.Object.Position;
                // A landed copy takes the X and Y of the symbol but sits half a unit in front of
                // that symbol's graphics, so it covers them.
                Assert.Equal(new Vector3(landed.X, landed.Y, symbol.getGraphicsNodePosition().Z - 0.5f), copies[k].Position);
                // Landing transfers the copy to the target reel: it becomes the reel's child, one
                // of its reelObjects and the symbol's animation.
                Assert.Same(reels[target].Object, copies[k].Parent);
                Assert.Contains(copies[k], reels[target].reelObjects);
                Assert.Same(copies[k].Get<WildCopyAnimatedSymbol>(), symbol.animatedSymbol);
                Assert.False(copies[k].GetInChildren<ParticleSystem>(includeInactive: true)!.IsPlaying);
            }
        }

        // Reel 5 is the target of reel 2, which had no trigger here.
        Assert.All(reels[4].symbolList, symbol => Assert.Null(symbol.animatedSymbol));
        rig.RunSeconds(1);
        Assert.Equal([0L], rig.Ended);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The last column is seven copies for each accepted trigger. In the last case the repeated
    /// name gives one source key but 14 copies on reel 5, and in the third the scatter and reel 4
    /// names contribute nothing.
    /// </summary>
    public static TheoryData<string[], int[], int> Triggers => new()
    {
        { ["wild_on_reel_2"], [1], 7 },
        { ["wild_on_reel_1", "wild_on_reel_2", "wild_on_reel_3"], [0, 1, 2], 21 },
        { ["scatter_on_reel_1", "wild_on_reel_3", "wild_on_reel_4"], [2], 7 },
        { ["wild_on_reel_2", "wild_on_reel_2"], [1], 14 },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_named_trigger_duplicates_its_reel_once_with_one_sound_and_other_triggers_are_ignored(string[] triggers, int[] sources, int landedCopies)
    {
        using var rig = new WildDuplicationRig();

        rig.Display(triggers);
        rig.RunSeconds(1.2);

        Assert.Equal(sources, rig.Displayer.LastCopies.Keys.Order());
        Assert.Equal(landedCopies, rig.Reels.reelsList.Sum(reel => reel.reelObjects.Count));
        // The sound and the duplication are counted once per win, even when three reels take part.
        Assert.Equal((1, 1), (rig.Sounds, rig.Displayer.Duplications));
        Assert.Equal([0L], rig.Ended);
    }

    [Fact]
    public void A_win_without_duplication_triggers_ends_at_once_with_nothing_drawn_or_heard()
    {
        using var rig = new WildDuplicationRig();

        rig.Display("scatter_on_reel_1");

        Assert.Equal([0L], rig.Ended);
        Assert.Equal((0, 0), (rig.Sounds, rig.Displayer.Duplications));
        Assert.Empty(rig.Displayer.LastCopies);
    }

    /// <summary>
    /// The last column is text the error must contain. Reel 1 fails as a source with two of its
    /// three rows, reel 6 as reel 3's target with six of its seven.
    /// </summary>
    public static TheoryData<int[], string, string> ShortLayouts => new()
    {
        { [3, 3, 3, 7, 7], "wild_on_reel_1", "needs 6 reels" },
        { [2, 3, 3, 7, 7, 7], "wild_on_reel_1", "3 rows on reel 1" },
        { [3, 3, 3, 7, 7, 6], "wild_on_reel_3", "7 rows on reel 6" },
    };

    [Theory]
    [MemberData(nameof(ShortLayouts))]
    public void A_layout_short_of_the_duplication_is_logged_once_and_its_wins_end_at_once_with_0(int[] lengths, string trigger, string named)
    {
        using var rig = new WildDuplicationRig(lengths);

        rig.Display(trigger);
        // The repeat must end its own win as well, but may not log the layout a second time.
        rig.Display(trigger);
        rig.RunSeconds(1.2);

        Assert.Equal([0L, 0L], rig.Ended);
        var error = Assert.Single(rig.Errors);
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.Contains("fv_duplicationtest", error, StringComparison.Ordinal);
        Assert.Equal(0, rig.Sounds);
        Assert.All(rig.Reels.reelsList, reel => Assert.Empty(reel.reelObjects));
    }

    [Fact]
    public void A_short_reel_no_trigger_needs_does_not_stop_the_others()
    {
        // Reel 6 is one row short, but only a trigger on reel 3 would land there. Reel 1 needs
        // just itself and reel 4, so its copies land and nothing is logged.
        using var rig = new WildDuplicationRig([3, 3, 3, 7, 7, 6]);

        rig.Display("wild_on_reel_1");
        rig.RunSeconds(1.2);

        Assert.Equal([0L], rig.Ended);
        Assert.Equal(7, rig.Reels.reelsList[3].reelObjects.Count);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Without_a_wild_copy_template_the_win_is_logged_naming_the_machine_and_ends_at_once()
    {
        using var rig = new WildDuplicationRig(prefab: false);

        rig.Display("wild_on_reel_1");

        // The win ends even though nothing can be drawn, so the game isn't left waiting for the
        // callback.
        Assert.Equal([0L], rig.Ended);
        var error = Assert.Single(rig.Errors);
        Assert.Contains("fv_duplicationtest", error, StringComparison.Ordinal);
        Assert.Contains("m_SymbolSpritePrefab", error, StringComparison.Ordinal);
        Assert.Equal(0, rig.Sounds);
    }

    [Fact]
    public void A_win_that_is_not_the_enforced_state_ends_at_once_like_the_base()
    {
        using var rig = new WildDuplicationRig();

        // The callback receives 0 and not the win's 500, because the displayer adds no amount of
        // its own.
        rig.Displayer.DisplaySideExperience(new BigWin(500, BIG_WIN_TYPE.BIG_WIN), false, rig.Ended.Add);

        Assert.Equal([0L], rig.Ended);
        Assert.False(rig.Displayer.hasSideExperienceToDisplay(new BigWin(0, BIG_WIN_TYPE.NONE)));
        Assert.True(rig.Displayer.hasSideExperienceToDisplay(rig.Win("wild_on_reel_1")));
    }

    [Fact]
    public void A_new_display_while_one_runs_drops_the_unlanded_copies_and_each_win_ends_once()
    {
        using var rig = new WildDuplicationRig();

        rig.Display("wild_on_reel_1");
        rig.RunSeconds(0.3);
        // Copied before the next display, which replaces what LastCopies holds.
        var dropped = rig.Displayer.LastCopies[0].ToList();
        // This callback records 2 in place of the amount it is given, so the order [0, 2] shows
        // which win ended first and that the interrupted one wasn't lost.
        rig.Displayer.DisplaySideExperience(rig.Win("wild_on_reel_2"), false, _ => rig.Ended.Add(2));
        rig.RunSeconds(1.5);

        Assert.All(dropped, copy => Assert.False(copy.IsAlive));
        Assert.Equal(7, rig.Reels.reelsList[4].reelObjects.Count);
        Assert.Empty(rig.Reels.reelsList[3].reelObjects);
        Assert.Equal([0L, 2L], rig.Ended);
    }

    [Fact]
    public void Leaving_the_machine_mid_flight_removes_the_flying_copies_and_lands_none()
    {
        using var rig = new WildDuplicationRig();

        rig.Display("wild_on_reel_1", "wild_on_reel_2");
        rig.RunSeconds(0.7);
        // Gathered mid-flight, before the exit clears up: two sources of seven copies make the 14
        // checked below.
        var copies = rig.Displayer.LastCopies.Values.SelectMany(c => c).ToList();
        rig.Displayer.OnMachineExit();
        rig.RunSeconds(1.5);

        Assert.Equal(14, copies.Count);
        Assert.All(copies, copy => Assert.False(copy.IsAlive));
        Assert.All(rig.Reels.reelsList, reel => Assert.Empty(reel.reelObjects));
        Assert.All(rig.Displayer.m_ActiveCoroutines, Assert.Null);
        // Leaving the machine abandons the win without calling back, unlike an interruption by a
        // new display.
        Assert.Empty(rig.Ended);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_fire_rain_is_off_from_creation_falls_in_free_spins_and_repeats_are_harmless()
    {
        using var rig = new WildDuplicationRig();
        // Some frames must pass first, or a rain set to play on start would not yet have had its
        // chance to begin.
        rig.RunSeconds(0.1);
        Assert.False(rig.Rain.IsPlaying);

        rig.Displayer.ChangeBackground();
        rig.Displayer.ChangeBackground();
        rig.RunSeconds(0.2);
        Assert.True(rig.Rain.IsPlaying);

        rig.Displayer.RestoreBackground();
        rig.Displayer.RestoreBackground();
        // Checked without stepping a frame, so the rain has to stop within the call.
        Assert.False(rig.Rain.IsPlaying);
    }

    [Fact]
    public void A_landed_copy_swells_on_its_line_win_and_settles_back()
    {
        using var rig = new WildDuplicationRig();
        rig.Display("wild_on_reel_1");
        rig.RunSeconds(1.2);
        var symbol = rig.Reels.reelsList[3].symbolList[4];
        var copy = (WildCopyAnimatedSymbol)symbol.animatedSymbol!;
        // Read after landing, so the swell is measured against the copy's own resting scale.
        var rest = copy.Object.LocalScale;

        copy.StartRoutine(symbol.getAnimationForEvent(Frelvik.Game.SpinEngine.Presentation.SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true)!);
        // At 0.3 s the copy is more than a tenth larger; by 0.8 s it is back at exactly its
        // resting scale, so repeated wins can't make it grow step by step.
        rig.RunSeconds(0.3);
        Assert.True(copy.Object.LocalScale.X > rest.X * 1.1f);
        rig.RunSeconds(0.5);

        Assert.Equal(rest, copy.Object.LocalScale);
        Assert.Equal(1, copy.Pulses);
    }
}
