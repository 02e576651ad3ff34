/*
 * Plays the default respin look's routines and checks their timing, visible state, sounds and
 * logged errors. RespinLookRig starts a routine on the controller, steps 0.05 s frames and records
 * in Completions the seconds from that start to the completion callback. Completions grows across
 * routines, so a later wait counts on from the earlier ones unless the list is cleared. Where a
 * test needs an opening banner, the opening has to run before the closing. After a sticky closing,
 * showWinPopUpIfNeeded is the step that brings the end screen or calls straight back.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>
/// The default respin look: the timings of the opening, the popups and the closing, the numbers
/// the popup shows, the sticky closing with and without a banner, the end screen's presses and the
/// transition sound's interval.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RespinAnimationControllerTests
{
    /// <summary>
    /// One 0.05 s frame plus a hair for rounding, so a completion may land one frame early or late
    /// and still pass.
    /// </summary>
    private const double Tolerance = 0.051;

    [Fact]
    public void A_run_of_three_opens_with_three_won_shows_two_and_one_left_then_the_last_spin_and_closes_on_time()
    {
        using var rig = new RespinLookRig();
        var win = new RespinSideExperienceWin(null, 0, [], false, null);

        rig.Start(done => rig.Controller.runFirstRunOfExperience(win, done, 3));
        // Two frames give the opening time to create its banner. The reference is kept because the
        // test later asks whether this same object has been removed.
        rig.Host.RunFrames(2);
        var banner = rig.Controller.respinAnimationObject;
        rig.Host.RunUntil(() => rig.Completions.Count == 1, 400);
        var popup = rig.Controller.respinPopup;
        // Copied now, because the popup object is reused and the next calls change its look and
        // text.
        var won = (popup!.CurrentLook, popup.Text!.Text);

        var looks = new List<(string Look, string Number, double Seconds)>();
        // The argument is the count before the spin and the popup shows one less: 3 gives "2" and
        // 2 gives "1".
        foreach (var respins in new[] { 3, 2 })
        {
            var seconds = rig.RunToEnd(rig.Controller.runRespinsLeftPopup(respins));
            looks.Add((popup.CurrentLook, popup.Text.Text, seconds));
        }

        var lastSeconds = rig.RunToEnd(rig.Controller.animateLastRespin(1));
        var lastLook = popup.CurrentLook;
        // 42 frames, enough for the popup to be removed after the last respin's look has ended.
        rig.Run(2.1);
        var popupGone = !popup.IsAlive;
        rig.Start(done => rig.Controller.runEndExperienceAnimation([], done));
        rig.Host.RunUntil(() => rig.Completions.Count == 2, 400);
        // Sampled at the moment control comes back: the closing completes after about 1 s while
        // the banner still exists, and the banner is gone only after the further 2.1 s.
        var bannerAfterClose = banner!.IsAlive;
        rig.Run(2.1);

        Assert.InRange(rig.Completions[0], 5.2 - Tolerance, 5.2 + Tolerance);
        Assert.Equal(("first", "3"), won);
        Assert.Equal([("left", "2"), ("left", "1")], looks.Select(l => (l.Look, l.Number)));
        Assert.All(looks, l => Assert.InRange(l.Seconds, 1.7 - Tolerance, 1.7 + Tolerance));
        Assert.Equal("last", lastLook);
        Assert.InRange(lastSeconds, 1.7 - Tolerance, 1.7 + Tolerance);
        Assert.True(popupGone);
        Assert.InRange(rig.Completions[1], 1 - Tolerance, 1 + Tolerance);
        Assert.True(bannerAfterClose);
        Assert.False(banner.IsAlive);
        // Played covers the whole test, so these counts span the opening, the popups and the
        // closing together.
        Assert.Equal(3, rig.Played.Count(c => c == RespinAnimationController.ANTICIPATION_SOUND));
        Assert.Single(rig.Played, c => c == RespinTemplates.START_SOUND);
    }

    [Theory]
    [InlineData("banner", "the opening banner")]
    [InlineData("popup", "the popup")]
    [InlineData("runner", "the banner's RespinAnimationRunner")]
    [InlineData("popup look", "the popup's RespinPopup")]
    public void A_look_missing_a_part_still_plays_its_runs_and_logs_the_part_once(string missing, string logged)
    {
        using var rig = new RespinLookRig();
        switch (missing)
        {
            // Parts are taken away after the rig has already instantiated the template and run a
            // frame, so the controller meets the gap when a run needs the part.
            case "banner":
                rig.Controller.startingRespinAnimationPrefab = null;
                break;
            case "popup":
                rig.Controller.respinPopUpPrefab = null;
                break;
            case "runner":
                // Here the prefab exists but carries no component, a different case from a null
                // prefab, and it is logged under a different part name.
                rig.Controller.startingRespinAnimationPrefab = new SceneObject("BareBanner");
                break;
            default:
                rig.Controller.respinPopUpPrefab = new SceneObject("BarePopup");
                break;
        }

        // Two full runs, because an error logged once per run would look right after a single one.
        for (var run = 0; run < 2; run++)
        {
            rig.Start(done => rig.Controller.runFirstRunOfExperience(new RespinSideExperienceWin(null, 0, [], false, null), done, 2));
            // The totals waited for are 1 and 2 in the first run, then 3 and 4 in the second.
            rig.Host.RunUntil(() => rig.Completions.Count == (2 * run) + 1, 600);
            rig.Start(done => rig.Controller.runEndExperienceAnimation([], done));
            rig.Host.RunUntil(() => rig.Completions.Count == (2 * run) + 2, 600);
        }

        Assert.Equal(4, rig.Completions.Count);
        // The semicolon ends the part's name, so "the popup" cannot also match "the popup's
        // RespinPopup".
        Assert.Single(rig.Errors, e => e.Contains($"has no {logged};", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pause_gives_control_back_after_a_fifth_of_a_second()
    {
        using var rig = new RespinLookRig();

        rig.Start(done => rig.Controller.delayBeforeGivingBackControl([], done));
        rig.Host.RunUntil(() => rig.Completions.Count == 1, 100);

        Assert.InRange(rig.Completions[0], 0.2 - Tolerance, 0.2 + Tolerance);
    }

    /// <summary>
    /// The last row wins coins but has no end screen prefab: the popup request must then call back
    /// at once, and the gap must be logged.
    /// </summary>
    [Theory]
    [InlineData(true, 0L, false)]
    [InlineData(false, 0L, false)]
    [InlineData(true, 12_500L, true)]
    [InlineData(false, 12_500L, true)]
    [InlineData(true, 12_500L, false, false)]
    public void A_sticky_run_closes_with_or_without_an_opening_banner_and_only_a_won_amount_brings_the_end_screen(bool opened, long won, bool endScreen, bool hasEndScreen = true)
    {
        using var rig = new RespinLookRig();
        if (!hasEndScreen)
        {
            rig.Controller.RespinEndScreenPrefab = null;
        }

        if (opened)
        {
            rig.Start(done => rig.Controller.runFirstRunOfExperience(new RespinSideExperienceWin(null, 0, [], false, null), done, 2));
            rig.Host.RunUntil(() => rig.Completions.Count == 1, 400);
            // Cleared so that index 0 is the closing's time whether or not an opening came first.
            rig.Completions.Clear();
        }

        rig.Start(done => rig.Controller.runEndOfExperienceFromStickyExperience([], [], done, won, []));
        rig.Host.RunUntil(() => rig.Completions.Count == 1, 400);
        var popupCompletions = 0;
        // With no screen to show, the callback arrives within two frames. With a screen it waits
        // for the player to close it, so the count is still 0 here.
        rig.Controller.showWinPopUpIfNeeded(() => popupCompletions++);
        rig.Host.RunFrames(2);

        // An open banner adds one second to the closing: 3.5 s against 2.5 s.
        Assert.InRange(rig.Completions[0], (opened ? 3.5 : 2.5) - Tolerance, (opened ? 3.5 : 2.5) + Tolerance);
        Assert.Equal(endScreen, rig.Controller.EndScreen is { IsAlive: true });
        Assert.Equal(endScreen ? 0 : 1, popupCompletions);
        // The popup request uses up the sticky closing's flag and amount, even while the end
        // screen is still open.
        Assert.Equal((false, 0L), (rig.Controller.shouldEndRespinWithSticky, rig.Controller.experienceWinAmount));
        Assert.Equal(!hasEndScreen, rig.Errors.Any(e => e.Contains("has no end screen", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each row holds a label, the press times in seconds after the screen opens, whether the
    /// screen ends up closed, and the text after the last press. The times 5.2 and 5.6 lie on
    /// either side of the 5.4 s limit.
    /// </summary>
    public static TheoryData<string, double[], bool, string> Presses => new()
    {
        { "a press before the count starts does nothing", [0.5], false, "0" },
        { "a press during the count shows the full amount", [2.0], false, "12,500" },
        { "a second press closes", [2.0, 2.5], true, "12,500" },
        { "a first press just before 5.4 s only skips", [5.2], false, "12,500" },
        { "after 5.4 s the first press closes", [5.6], true, "12,500" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_end_screen_counts_the_win_skips_on_the_first_press_and_closes_on_the_next_or_on_the_first_after_five_point_four_seconds(string what, double[] pressesAt, bool closed, string shown)
    {
        using var rig = new RespinLookRig();
        rig.Start(done => rig.Controller.runEndOfExperienceFromStickyExperience([], [], done, 12_500, []));
        rig.Host.RunUntil(() => rig.Completions.Count == 1, 400);
        var closes = 0;
        rig.Controller.showWinPopUpIfNeeded(() => closes++);
        var screen = rig.Controller.EndScreen!;
        var opened = rig.Now;

        foreach (var at in pressesAt)
        {
            // Press times count from the screen's opening, so only the remaining time is run: 2.0
            // then 2.5 runs 2 s and then 0.5 s. Even positions press collect and odd ones close,
            // which shows that either button can take a step. IndexOf finds the position only
            // because the times in a row differ.
            rig.RunUntil(at, opened);
            (Array.IndexOf(pressesAt, at) % 2 == 0 ? screen.m_CollectButton : screen.m_CloseButton)!.SimulateClick();
            rig.Host.RunFrames(1);
        }

        // Read before the extra 1.5 s, in which a count that has not started, as after the press
        // at 0.5 s, could move on from "0".
        var text = screen.winAmountText!.Text;
        rig.Run(1.5);

        // Assert.True is used for its message, which names the failing row.
        Assert.True((closed ? 1 : 0) == closes, what);
        Assert.True(closed != screen.IsAlive, what);
        Assert.True(shown == text, $"{what}: {text}");
    }

    [Fact]
    public void Sticky_symbols_turning_together_sound_the_transition_once_and_it_may_sound_again_a_second_later()
    {
        using var rig = new RespinLookRig();
        SceneObject[] symbols = [new("A"), new("B"), new("C")];

        rig.Start(done => rig.Controller.runEndOfExperienceFromStickyExperience(symbols, [], done, 0, []));
        rig.Host.RunUntil(() => rig.Completions.Count == 1, 400);
        // Taken before the second closing, to tell one sound for three symbols from one sound for
        // each symbol.
        var once = rig.Played.Count(c => c == RespinTemplates.TRANSITION_SOUND);
        // Runs past the one-second interval, so the second closing is allowed to sound again. The
        // total is then 2, not 6.
        rig.Run(1.1);
        rig.Start(done => rig.Controller.runEndOfExperienceFromStickyExperience(symbols, [], done, 0, []));
        rig.Host.RunUntil(() => rig.Completions.Count == 2, 400);

        Assert.Equal(1, once);
        Assert.Equal(2, rig.Played.Count(c => c == RespinTemplates.TRANSITION_SOUND));
    }

    [Fact]
    public void The_sticky_closing_places_the_win_frame_over_every_held_cell_a_little_in_front()
    {
        using var rig = new RespinLookRig();
        var cell = new SceneObject("Cell") { Position = new System.Numerics.Vector3(40f, 80f, 1f) };
        SceneObject?[][] grid = [[cell, null], [null, null]];

        rig.Start(done => rig.Controller.runEndOfExperienceFromStickyExperience([], grid, done, 0, []));
        rig.Host.RunUntil(() => rig.Completions.Count == 1, 400);

        // The closing writes the placed frame back into the caller's array, so the slot no longer
        // holds the original cell.
        var placed = grid[0][0]!;
        Assert.NotSame(cell, placed);
        Assert.StartsWith(RespinTemplates.WIN_SYMBOL_TEMPLATE, placed.Name, StringComparison.Ordinal);
        // Same x and y as the cell, with z lowered from 1 to 0.9, which puts the frame in front.
        Assert.Equal(new System.Numerics.Vector3(40f, 80f, 0.9f), placed.Position);
        Assert.Null(grid[1][0]);
    }

    /// <summary>
    /// With its own script the overlay's face shrinks to half size while fading; without it the
    /// face keeps its size and only fades.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void The_sticky_closing_ends_each_extra_overlay_by_its_own_animation_and_removes_it_two_seconds_later(bool ownAnimation, float shrunkTo)
    {
        using var rig = new RespinLookRig();
        var extra = new SceneObject("Extra");
        var face = new SceneObject("Face", extra);
        face.Add(new Frelvik.Platform.Rendering.SpriteView());
        if (ownAnimation)
        {
            extra.Add(new Frelvik.Game.Features.Sticky.StickySymbolSideExperienceAdditionalGraphicsScript());
        }

        var start = rig.Now;
        rig.Start(done => rig.Controller.runEndOfExperienceFromStickyExperience([], [], done, 0, [extra]));
        // Stops 0.4 s after the two waits, when the fade is over but the removal delay is not, so
        // the overlay must be invisible and still alive.
        rig.RunUntil(RespinAnimationController.STICKY_START_WAIT + RespinAnimationController.STICKY_TURN_WAIT + 0.4, start);

        Assert.Equal(new System.Numerics.Vector3(shrunkTo, shrunkTo, 1f), face.LocalScale);
        Assert.Equal(0f, face.Get<Frelvik.Platform.Rendering.SpriteView>()!.Tint.A, 2);
        Assert.True(extra.IsAlive);
        rig.Run(RespinAnimationController.DESTROY_DELAY);
        Assert.False(extra.IsAlive);
    }
}
