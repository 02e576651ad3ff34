/*
 * Drives the layer model on its own, without scene objects or a clock: a button, spin or race end
 * asks for a switch, the model changes its front layer and raises a slide event, and CompleteSlide
 * says that the slide has played out. A request made during a slide is either refused, as for
 * buttons, or kept until CompleteSlide, as for a spin or a race end. The nested rig records the
 * slides and row drops raised by the model, and its At method brings the model to a starting layer
 * first.
 */
using Frelvik.Game.Challenges.Races;

namespace Frelvik.Game.Tests.Challenges.Races;

/// <summary>
/// The sibling race leaderboard's layers: the switch each button makes and the slide it plays, the rows
/// and back key a switch's end releases, and the spin, race-end and disconnect switches waiting out a
/// running slide.
/// </summary>
public sealed class RaceLeaderboardLayersTests
{
    private const RaceLeaderboardLayer Min = RaceLeaderboardLayer.Minimized;
    private const RaceLeaderboardLayer Semi = RaceLeaderboardLayer.Semi;
    private const RaceLeaderboardLayer Full = RaceLeaderboardLayer.Full;

    /// <summary>
    /// Plays the part of the board around the model: it keeps the slides in the order they were
    /// raised and counts row-drop events, not single rows.
    /// </summary>
    private sealed class Rig
    {
        public readonly RaceLeaderboardLayers layers = new();
        public readonly List<RaceLeaderboardSlide> slides = [];
        public int rowsDestroyed;

        public Rig()
        {
            layers.slideStarted += slides.Add;
            layers.destroyRows += () => rowsDestroyed++;
            // Reports the rows as replaced on each front change, as a board that refills its list
            // would. That alone causes no drop: expanding the tab raises this event too and still
            // drops nothing.
            layers.frontChanged += _ => layers.MarkRowsReplaced();
        }

        /// <summary>Brings the board to <paramref name="target"/> through the buttons, each slide played out.</summary>
        public Rig At(RaceLeaderboardLayer target)
        {
            // Full is reached only by way of Semi, so it takes two clicks. Each slide must be
            // completed before the next click, since a click during a slide is refused. The method
            // expects a new rig with the tab in front.
            if (target != Min)
            {
                layers.onMinimizedStateExpandClick();
                layers.CompleteSlide();
            }
            if (target == Full)
            {
                layers.onSemiStateExpandClick();
                layers.CompleteSlide();
            }
            // Forgets the slides and drops of the way here, so that a test sees only what its own
            // action causes.
            slides.Clear();
            rowsDestroyed = 0;
            return this;
        }
    }

    /// <summary>
    /// In this table expands slide both layers together and collapses slide one after the other.
    /// The back key is listened to only where Full ends up in front.
    /// </summary>
    public static TheoryData<RaceLeaderboardLayer, string, RaceLeaderboardLayer, bool, bool> Buttons => new()
    {
        // start, button, front after, sequential slide, back key listened after the slide
        { Min, "expandMin", Semi, false, false },
        { Semi, "expandSemi", Full, false, true },
        { Semi, "collapseSemi", Min, true, false },
        { Full, "collapseFull", Semi, true, false },
        { Full, "back", Semi, true, false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_switches_its_layer_with_its_slide(
        RaceLeaderboardLayer start, string button, RaceLeaderboardLayer expected, bool sequential, bool backKey)
    {
        var rig = new Rig().At(start);

        Assert.True(Press(rig.layers, button));

        // The front layer changes at the press, before the slide has ended.
        Assert.Equal(expected, rig.layers.front);
        Assert.True(rig.layers.isSlidingAnimationRunning);
        // A slide names the arriving layer first and the leaving layer second, then whether the
        // two move in sequence. Semi to Full is therefore (Full, Semi, false).
        Assert.Equal([new RaceLeaderboardSlide(expected, start, sequential)], rig.slides);
        rig.layers.CompleteSlide();
        Assert.False(rig.layers.isSlidingAnimationRunning);
        Assert.Equal(backKey, rig.layers.isListeningToBackKey);
    }

    /// <summary>
    /// A refused press returns false, keeps the front layer and raises no slide. The back key
    /// counts as a button of Full, so it is refused on Semi and on the tab.
    /// </summary>
    [Theory]
    [InlineData(Min, "expandSemi")]
    [InlineData(Min, "collapseSemi")]
    [InlineData(Min, "collapseFull")]
    [InlineData(Min, "back")]
    [InlineData(Semi, "expandMin")]
    [InlineData(Semi, "back")]
    [InlineData(Full, "expandSemi")]
    public void A_button_of_a_layer_not_in_front_does_nothing(RaceLeaderboardLayer start, string button)
    {
        var rig = new Rig().At(start);

        Assert.False(Press(rig.layers, button));

        Assert.Equal(start, rig.layers.front);
        Assert.Empty(rig.slides);
    }

    [Fact]
    public void No_switch_starts_while_a_slide_runs()
    {
        var rig = new Rig();
        // Semi is in front from this click on, so the two semi buttons below would be valid by
        // layer and are refused only because the slide is still running.
        rig.layers.onMinimizedStateExpandClick();

        Assert.False(rig.layers.onSemiStateExpandClick());
        Assert.False(rig.layers.onSemiStateCollapseClick());
        Assert.False(rig.layers.onBackButtonPress());

        Assert.Equal(Semi, rig.layers.front);
        Assert.Single(rig.slides);
    }

    public static TheoryData<RaceLeaderboardLayer, string, int> RowDrops => new()
    {
        // The tab's expand leaves no list behind; board-to-board and board-to-tab switches drop the old rows.
        { Min, "expandMin", 0 },
        { Semi, "expandSemi", 1 },
        { Semi, "collapseSemi", 1 },
        { Full, "collapseFull", 1 },
    };

    [Theory]
    [MemberData(nameof(RowDrops))]
    public void The_old_rows_go_when_the_leaving_slide_ends(RaceLeaderboardLayer start, string button, int dropped)
    {
        var rig = new Rig().At(start);
        if (start != Min)
        {
            rig.layers.MarkRowsReplaced();
        }

        Press(rig.layers, button);
        // The old rows must stay until the leaving layer is out of view, so no drop may come
        // before CompleteSlide.
        Assert.Equal(0, rig.rowsDestroyed);
        rig.layers.CompleteSlide();

        Assert.Equal(dropped, rig.rowsDestroyed);
    }

    [Theory]
    [InlineData(Semi)]
    [InlineData(Full)]
    public void A_switch_end_closes_the_info_screen(RaceLeaderboardLayer start)
    {
        var rig = new Rig().At(start);
        rig.layers.onInfoClick();

        rig.layers.CollapseToMinimized();
        // The info screen stays up while its board slides out and closes when the switch ends.
        Assert.True(rig.layers.isInfoScreenShown);
        rig.layers.CompleteSlide();

        Assert.False(rig.layers.isInfoScreenShown);
    }

    public static TheoryData<RaceLeaderboardLayer, RaceLeaderboardLayer> SpinCollapses => new()
    {
        { Min, Min },
        { Semi, Semi },
        { Full, Semi },
    };

    [Theory]
    [MemberData(nameof(SpinCollapses))]
    public void The_spin_collapses_only_the_full_board(RaceLeaderboardLayer start, RaceLeaderboardLayer expected)
    {
        var rig = new Rig().At(start);

        // On the tab and on Semi a spin starts no switch, so the CompleteSlide that follows has
        // nothing to end and must leave the front layer alone.
        rig.layers.onSpinPressed();
        rig.layers.CompleteSlide();

        Assert.Equal(expected, rig.layers.front);
        Assert.False(rig.layers.isListeningToBackKey);
    }

    [Fact]
    public void A_spin_during_the_expand_to_full_collapses_it_once_the_slide_ends()
    {
        var rig = new Rig().At(Semi);
        rig.layers.onSemiStateExpandClick();

        // The spin is remembered, not refused: Full stays in front until the expand is over.
        rig.layers.onSpinPressed();
        Assert.Equal(Full, rig.layers.front);
        // Ending the expand starts the waiting collapse within the same call, so Semi is in front
        // and the second slide is recorded before anything else runs.
        rig.layers.CompleteSlide();

        Assert.Equal(Semi, rig.layers.front);
        Assert.Equal(new RaceLeaderboardSlide(Semi, Full, true), rig.slides[^1]);
        rig.layers.CompleteSlide();
        // With Semi in front another spin adds nothing, and the count stays at the expand and the
        // one collapse.
        rig.layers.onSpinPressed();
        Assert.Equal(2, rig.slides.Count);
    }

    [Theory]
    [InlineData(Semi)]
    [InlineData(Full)]
    public void A_race_end_or_disconnect_collapses_any_board_to_the_tab(RaceLeaderboardLayer start)
    {
        var rig = new Rig().At(start);

        rig.layers.CollapseToMinimized();

        // Even from Full this is one slide straight to the tab, with no stop at Semi.
        Assert.Equal([new RaceLeaderboardSlide(Min, start, true)], rig.slides);
        rig.layers.CompleteSlide();
        Assert.True(rig.layers.isCurrentStateMinimized);
        Assert.False(rig.layers.isListeningToBackKey);
    }

    [Fact]
    public void A_race_end_with_the_tab_in_front_plays_no_slide()
    {
        var rig = new Rig();

        rig.layers.CollapseToMinimized();
        // Shows that the request was not stored for later: a step finds nothing waiting and starts
        // no slide.
        rig.layers.Step();

        Assert.Empty(rig.slides);
        Assert.True(rig.layers.isCurrentStateMinimized);
    }

    [Fact]
    public void A_race_end_during_an_expand_waits_and_then_collapses_the_new_board()
    {
        var rig = new Rig().At(Semi);
        rig.layers.onSemiStateExpandClick();

        rig.layers.CollapseToMinimized();
        // A step during the slide must not start the waiting collapse; only the end of the slide
        // releases it.
        rig.layers.Step();
        Assert.Equal(Full, rig.layers.front);
        rig.layers.CompleteSlide();

        Assert.Equal(new RaceLeaderboardSlide(Min, Full, true), rig.slides[^1]);
        rig.layers.CompleteSlide();
        Assert.True(rig.layers.isCurrentStateMinimized);
    }

    [Fact]
    public void A_spin_and_a_race_end_during_a_slide_collapse_full_to_semi_and_then_to_the_tab()
    {
        var rig = new Rig().At(Semi);
        rig.layers.onSemiStateExpandClick();

        rig.layers.onSpinPressed();
        rig.layers.CollapseToMinimized();
        // The first call ends the expand and starts Full to Semi, the second ends that and starts
        // Semi to the tab, and the third ends the last slide. The spin's collapse goes first, so
        // the race end leaves from Semi and not from Full.
        rig.layers.CompleteSlide();
        rig.layers.CompleteSlide();
        rig.layers.CompleteSlide();

        Assert.Equal(
            [new RaceLeaderboardSlide(Full, Semi, false), new RaceLeaderboardSlide(Semi, Full, true), new RaceLeaderboardSlide(Min, Semi, true)],
            rig.slides);
        Assert.True(rig.layers.isCurrentStateMinimized);
    }

    /// <summary>
    /// Turns a button name from the test data into its call and passes on whether the press was
    /// accepted. An unknown name throws, so a misspelt one cannot pass for a refused press.
    /// </summary>
    private static bool Press(RaceLeaderboardLayers layers, string button) => button switch
    {
        "expandMin" => layers.onMinimizedStateExpandClick(),
        "expandSemi" => layers.onSemiStateExpandClick(),
        "collapseSemi" => layers.onSemiStateCollapseClick(),
        "collapseFull" => layers.onFullyOpenedStateCollapseClick(),
        "back" => layers.onBackButtonPress(),
        _ => throw new ArgumentException(button),
    };
}
