/*
 * Puts the displayer on a bare machine of five reels with one cell each and steps a headless host
 * by hand, so every duration is a count of 0.05 s frames. Two features are driven separately: the
 * wilds, through the sticky-symbol call followed by the two spin-end routines, and the challenge
 * bar, through its own progress, reset and completion calls. Wilds collect in a pending list on
 * the displayer until a record that ends the sticky run passes them to a reel. Sounds are read
 * from a recording backend and errors from a log capture. Services are installed in a scope that
 * is released when each test ends.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Themes.Sparta;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Challenge = Frelvik.Game.Features.Collect.TimedChallenges.TimedChallenge;

namespace Frelvik.Game.Tests.Themes.Sparta;

/// <summary>
/// The Spartan displayer, headless on its built-in pieces: the wilds' transformation and when they
/// leave for a reel, the challenge bar's steps, resets, tooltip and win screen.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpartaDisplayerTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LogCapture logs = new();
    /// <summary>
    /// Twenty frames make one second, which is the scale for the frame counts in the tests.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 3, frameSeconds: 0.05);
    private readonly RecordingAudioBackend audio = new();
    private readonly SceneObject machine;
    private readonly SpartaDisplayer sparta;
    private readonly List<Reel> reels = [];
    /// <summary>
    /// Runs parallel to the reels: the cell at an index belongs to the reel at the same index.
    /// </summary>
    private readonly List<Symbol> cells = [];

    public SpartaDisplayerTests()
    {
        // The audio service comes first because its clips are handed to the resource manager as
        // the built-in sounds.
        var clips = AudioService.Install(host.Engine, audio).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(host.Engine));
        SpartaTemplates.Register(host.Engine);
        machine = new SceneObject("Machine");
        sparta = SpartaTemplates.BuildDisplayer(host.Engine, machine);
        for (var column = 0; column < 5; column++)
        {
            // Columns 0 to 4 stand at -2 to 2 cell widths, which puts reel 2 at the centre.
            var reel = new SceneObject($"Reel{column}", machine) { Position = new Vector3((column - 2) * SpartaTemplates.CELL, 0f, 0f) }.Add(new Reel());
            reels.Add(reel);
            var cell = new SceneObject($"Cell{column}", reel.Object);
            var symbol = cell.Add(new Symbol());
            symbol.graphicsNode = new SceneObject(Symbol.SpriteObjectName, cell).Add(new Frelvik.Platform.Rendering.SpriteView { Sprite = "sparta_helmet" });
            cells.Add(symbol);
        }

        // One frame lets the new objects start up. The recording is cleared after it, so the tests
        // see only sounds they caused themselves.
        host.RunFrames(1);
        audio.Clear();
    }

    /// <summary>
    /// Each column picks both the cell and its reel. Without columns the win has an empty symbol
    /// list, which one test relies on.
    /// </summary>
    private SymbolsToWildSideExperienceWin Win(params int[] columns)
    {
        var win = new SymbolsToWildSideExperienceWin();
        foreach (var column in columns)
        {
            win.symbolsData.Add(new SymbolsToWildSideExperienceSymbolData(5) { symbol = cells[column], reel = reels[column] });
        }

        return win;
    }

    /// <summary>
    /// Only the reel and the last flag matter to these tests; the flag marks the record that ends
    /// the sticky run.
    /// </summary>
    private static StickySymbolsSideExperienceSymbolData Sticky(bool end, Reel reel) => new(true, "WILD", 0, false, false, 0, 0, end) { reelObject = reel };

    /// <summary>
    /// Plays the two spin-end steps in order with a frame between them. The routine returned is the
    /// second one, so a check that it has ended says nothing about the first.
    /// </summary>
    private Routine Transform(SymbolsToWildSideExperienceWin win)
    {
        sparta.StartRoutine(sparta.OnSpinEnd(win, false));
        host.RunFrames(1);
        return sparta.StartRoutine(sparta.OnBeforeSpinEnd(win, false));
    }

    /// <summary>
    /// Snapshots are taken 0.2 s, 1.0 s, 4.0 s and 5.2 s after the second routine starts (4, 20, 80
    /// and 104 frames). The wilds are still growing at the first, the arrows and the dark sprite
    /// are there at the second and third, and both are gone at the last. The wilds themselves stay
    /// pending, since nothing has ended the sticky run.
    /// </summary>
    [Fact]
    public void The_transformation_pops_the_wilds_darkens_the_reels_and_ends_after_five_seconds()
    {
        // Even an empty list of records counts as the first sticky call. Without it the displayer
        // would skip the transformation.
        sparta.RunStickySymbolsAnimation([], () => { });
        var routine = Transform(Win(1, 3));
        var darken = sparta.m_ReelDarkenSprite!;

        host.RunFrames(4);
        // Copies the scales as numbers, because the wilds go on growing in the frames that follow.
        var popping = sparta.m_PendingStickyWilds.Select(w => w.LocalScale.X).ToList();
        host.RunFrames(16);
        var afterHalf = (sparta.ArrowsInstance is not null, darken.Enabled);
        host.RunFrames(60);
        var atFour = (routine.IsRunning, darken.Enabled, sparta.ArrowsInstance is not null);
        host.RunFrames(24);

        Assert.Equal(2, sparta.m_PendingStickyWilds.Count);
        Assert.All(popping, scale => Assert.InRange(scale, 0.01f, 1.2f));
        Assert.NotEqual(1f, popping[0]);
        Assert.Equal((true, true), afterHalf);
        Assert.Equal((true, true, true), atFour);
        Assert.False(routine.IsRunning);
        Assert.Null(sparta.ArrowsInstance);
        Assert.False(darken.Enabled);
        Assert.Equal(SpartaDisplayer.DarkenRest, darken.Tint);
        // The wild stands in front of or behind its symbol by a fixed depth, measured from the
        // cell's own Z.
        Assert.Equal(cells[1].Object.Position.Z - SpartaDisplayer.STICKY_WILD_Z, sparta.m_PendingStickyWilds[0].Position.Z, 3);
        Assert.Equal([SpartaTemplates.ARROW_SOUND, SpartaTemplates.STICKY_SOUND], audio.Of(AudioCallKind.Start).Select(c => c.Clip));
    }

    /// <summary>
    /// At 0.8 s (16 frames) the wild is still short of full size and the arrows have not appeared;
    /// at 1.2 s both are done. The arrows wait for the pop, so the coefficient delays them too.
    /// </summary>
    [Fact]
    public void A_coefficient_of_two_pops_the_wilds_over_a_second()
    {
        sparta.m_WildTransformationDurationCoefficient = 2f;
        sparta.RunStickySymbolsAnimation([], () => { });
        Transform(Win(0));

        host.RunFrames(16);
        var atEight = (sparta.m_PendingStickyWilds[0].LocalScale.X, sparta.ArrowsInstance is null);
        host.RunFrames(8);

        Assert.NotEqual(1f, atEight.X);
        Assert.True(atEight.Item2);
        Assert.NotNull(sparta.ArrowsInstance);
        Assert.Equal(1f, sparta.m_PendingStickyWilds[0].LocalScale.X, 2);
    }

    /// <summary>
    /// Two separate conditions, each failing alone: a win with a symbol but no sticky call before
    /// it, and a sticky call followed by a win without symbols. In both the routine ends at once
    /// and no win is remembered.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 2 })]
    [InlineData(true, new int[0])]
    public void No_transformation_before_the_first_sticky_records_nor_for_a_win_without_symbols(bool stickySeen, int[] columns)
    {
        if (stickySeen)
        {
            sparta.RunStickySymbolsAnimation([], () => { });
        }

        var routine = Transform(Win(columns));
        host.RunFrames(2);

        Assert.False(routine.IsRunning);
        Assert.Empty(sparta.m_PendingStickyWilds);
        Assert.Null(sparta.m_PreviousWin);
    }

    [Fact]
    public void The_wilds_stay_until_the_record_that_ends_the_sticky_run_hands_them_to_its_reel()
    {
        var completions = 0;
        sparta.RunStickySymbolsAnimation([Sticky(false, reels[0])], () => completions++);
        Transform(Win(1, 4));
        // Six seconds, longer than the five-second transformation, so the hand-over is tested on
        // wilds that have settled.
        host.RunFrames(120);
        // A copy is needed because the pending list is emptied by the hand-over.
        var wilds = sparta.m_PendingStickyWilds.ToList();

        sparta.RunStickySymbolsAnimation([Sticky(false, reels[0]), Sticky(false, reels[1])], () => completions++);
        var kept = sparta.m_PendingStickyWilds.Count;
        // Two records end the run here, for reels 2 and 3. The first takes all the wilds and the
        // second finds none left, so a wild can never belong to two reels.
        sparta.RunStickySymbolsAnimation([Sticky(false, reels[0]), Sticky(true, reels[2]), Sticky(true, reels[3])], () => completions++);

        // Read without running a frame: each sticky call completes before it returns.
        Assert.Equal(3, completions);
        Assert.Equal(2, kept);
        Assert.Empty(sparta.m_PendingStickyWilds);
        Assert.Equal(wilds, reels[2].reelObjects.Where(wilds.Contains));
        Assert.DoesNotContain(reels[3].reelObjects, wilds.Contains);
    }

    /// <summary>
    /// Here the ending record comes before there are wilds to hand over, so the displayer has to
    /// remember its reel. The wilds are still pending 3 s in, while they are being shown, and have
    /// moved to reel 4 once the transformation is over.
    /// </summary>
    [Fact]
    public void Wilds_burnt_in_on_the_spin_that_ends_the_sticky_run_leave_with_that_spin_s_reel()
    {
        sparta.RunStickySymbolsAnimation([Sticky(true, reels[4])], () => { });
        var routine = Transform(Win(0, 2));
        host.RunFrames(60);
        var during = sparta.m_PendingStickyWilds.ToList();
        host.RunFrames(60);

        Assert.False(routine.IsRunning);
        Assert.Equal(2, during.Count);
        Assert.Empty(sparta.m_PendingStickyWilds);
        Assert.Equal(during, reels[4].reelObjects.Where(during.Contains));
    }

    /// <summary>
    /// The repeated 4 of 10 must not start a tween or a sound, and the step ends without delay. The
    /// "stale" text shows that the tooltip is nevertheless written again.
    /// </summary>
    [Fact]
    public void An_unchanged_progress_only_rewrites_the_tooltip()
    {
        sparta.OnNewChallenge(new Challenge { challengeType = eTimedChallengeType.COLLECT_SYMBOL, challengeGoal = 10, remainingDuration = 300 });
        sparta.setInitialBarProgression(4, 10);
        sparta.tooltipText!.Text = "stale";

        var step = sparta.StartRoutine(sparta.setBarProgression(4, 10));
        host.RunFrames(30);

        Assert.False(step.IsRunning);
        Assert.Equal("4 / 10\n COLLECTED", sparta.tooltipText.Text);
        Assert.Empty(audio.Of(AudioCallKind.Start));
        Assert.Null(sparta.m_ActiveBarFillTween);
        Assert.Equal(SpartaDisplayer.FillRest, sparta.m_BarFillSprite!.clippedSprite!.Tint);
        Assert.Equal(0.4f, sparta.BarFillPercent, 3);
    }

    /// <summary>
    /// The announcer depends on reaching the goal and the collect sound on the challenge kind. Ten
    /// symbols of ten play both, announcer first; ten spins of ten play the announcer only; seven
    /// spins of ten play nothing.
    /// </summary>
    [Theory]
    [InlineData(eTimedChallengeType.COLLECT_SYMBOL, 10, new[] { SpartaTemplates.ANNOUNCER_SOUND, SpartaTemplates.COLLECT_SOUND })]
    [InlineData(eTimedChallengeType.NUMBER_OF_SPINS, 10, new[] { SpartaTemplates.ANNOUNCER_SOUND })]
    [InlineData(eTimedChallengeType.NUMBER_OF_SPINS, 7, new string[0])]
    public void A_step_fills_the_bar_in_a_second_with_the_announcer_at_the_goal_and_no_collect_sound_for_spin_counts(eTimedChallengeType type, int progress, string[] sounds)
    {
        sparta.OnNewChallenge(new Challenge { challengeType = type, challengeGoal = 10, remainingDuration = 300 });
        sparta.setInitialBarProgression(5, 10);

        sparta.StartRoutine(sparta.setBarProgression(progress, 10));
        host.RunFrames(10);
        var halfway = sparta.BarFillPercent;
        host.RunFrames(12);

        Assert.Equal(sounds, audio.Of(AudioCallKind.Start).Select(c => c.Clip));
        // Half a second in, the fill must have stayed at or above its start of 0.5 and still be at
        // least 0.05 short of its end: 0.5 to 0.65 for a progress of 7.
        Assert.InRange(halfway, 0.5f, (progress / 10f) - 0.05f);
        Assert.Equal(progress / 10f, sparta.BarFillPercent, 3);
        // The fill is drawn by clipping the sprite, so the third value of the rectangle has to
        // equal the fill, 0.7 for a progress of 7.
        Assert.Equal((0f, 0f, progress / 10f, 1f), sparta.m_BarFillSprite!.ClipRect);
    }

    /// <summary>
    /// Both challenges pass through the value 3. If the reset kept the old progress, the step to 3
    /// of 6 would count as unchanged and the bar would stay empty without a sound.
    /// </summary>
    [Fact]
    public void After_a_reset_the_new_challenge_s_first_step_animates_even_at_the_old_value()
    {
        sparta.OnNewChallenge(new Challenge { challengeType = eTimedChallengeType.COLLECT_SYMBOL, challengeGoal = 3, remainingDuration = 300 });
        sparta.setInitialBarProgression(2, 3);
        sparta.StartRoutine(sparta.setBarProgression(3, 3));
        host.RunFrames(30);
        var next = new Challenge { challengeType = eTimedChallengeType.COLLECT_SYMBOL, challengeGoal = 6, remainingDuration = 300 };

        sparta.resetBar(next);
        // Taken before any frame, as the reset empties the bar and rewrites the tooltip at once.
        var afterReset = (sparta.BarFillPercent, sparta.tooltipText!.Text);
        // Drops the sounds of the first challenge, which reached its goal.
        audio.Clear();
        sparta.OnNewChallenge(next);
        sparta.StartRoutine(sparta.setBarProgression(3, 6));
        host.RunFrames(30);

        Assert.Equal((0f, "0 / 6\n COLLECTED"), afterReset);
        Assert.Equal([SpartaTemplates.COLLECT_SOUND], audio.Of(AudioCallKind.Start).Select(c => c.Clip));
        Assert.Equal(0.5f, sparta.BarFillPercent, 3);
    }

    /// <summary>
    /// Such a goal cannot be divided by in a useful way, so the fill must be exactly 0 both when
    /// set directly and after an animated step.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_goal_below_one_shows_an_empty_bar(int goal)
    {
        sparta.setInitialBarProgression(3, goal);
        var initial = sparta.BarFillPercent;
        sparta.StartRoutine(sparta.setBarProgression(5, goal));
        host.RunFrames(30);

        Assert.Equal(0f, initial);
        Assert.Equal(0f, sparta.BarFillPercent);
    }

    /// <summary>
    /// The ending about time appears only while time is left: 300 keeps it and 0 drops it. A
    /// blackout challenge has a fixed wording and ignores its goal of 7.
    /// </summary>
    [Theory]
    [InlineData(eTimedChallengeType.NUMBER_OF_SPINS, 50, 300, "reach <color=yellow>50</color> spins before the time is up")]
    [InlineData(eTimedChallengeType.NUMBER_OF_SPINS, 50, 0, "reach <color=yellow>50</color> spins")]
    [InlineData(eTimedChallengeType.BLACKOUT, 7, 300, "reach A full screen win before the time is up")]
    public void The_challenge_text_follows_the_kind_goal_and_time_left(eTimedChallengeType type, int goal, int left, string text)
    {
        sparta.OnNewChallenge(new Challenge { challengeType = type, challengeGoal = goal, remainingDuration = left });

        Assert.Equal(text, sparta.m_ChallengeText!.Text);
    }

    [Fact]
    public void Time_up_moves_a_collect_icon_to_its_time_up_place_and_drops_the_ending()
    {
        var challenge = new Challenge { challengeType = eTimedChallengeType.COLLECT_SYMBOL, challengeGoal = 12, remainingDuration = 60 };
        // The icon is set before the challenge, whose text and layout then decide where it stands.
        sparta.setSymbolCollectionSprite("sparta_helmet", 2, 60);
        sparta.OnNewChallenge(challenge);
        var during = sparta.m_SymbolCollectionSprite!.Object.Position;

        // The challenge still has 60 remaining, so it is this call and not the duration that drops
        // the ending from the text.
        sparta.setTextChallengeOver(challenge);

        // Compares world positions within 0.01 because the icon is placed through its parents'
        // transforms; the check after time is up uses local positions.
        Assert.True(System.Numerics.Vector3.Distance(sparta.m_SymbolCollectTextTarget1!.Position, during) < 0.01f, $"the icon stood at {during}");
        Assert.Equal(sparta.spriteRelocationObject!.LocalPosition, sparta.m_SymbolCollectionSprite.Object.LocalPosition);
        Assert.Equal("collect <color=yellow>12</color>           symbols", sparta.m_ChallengeText!.Text);
    }

    /// <summary>
    /// Before the first tap there is nothing to hide, so a spin start must not create an animation
    /// chain. After a tap the tooltip is fully shown within 2 s, and the next spin start hides both
    /// the panel and its text within 0.5 s.
    /// </summary>
    [Fact]
    public void The_tooltip_hides_at_a_spin_start_only_once_it_has_been_shown()
    {
        var tip = sparta.tooltip!;
        // No spin result is passed, so hiding the tooltip must not depend on one.
        sparta.DisplaySideExperienceOnSpinStart(null!);
        var chainBeforeTap = sparta.toolTipChain;

        sparta.simulateBarClick();
        host.RunFrames(40);
        var shown = (tip.Tint.A, sparta.tooltipText!.Tint.A);
        sparta.DisplaySideExperienceOnSpinStart(null!);
        host.RunFrames(10);

        Assert.Null(chainBeforeTap);
        Assert.Equal((1f, 1f), shown);
        Assert.Equal((0f, 0f), (tip.Tint.A, sparta.tooltipText.Tint.A));
    }

    /// <summary>
    /// One second is given for the screen to open and 1.5 s for it to close after the tap. The
    /// callback must come once, and the displayer must let go of the screen, or it would still
    /// count as open.
    /// </summary>
    [Fact]
    public void The_win_screen_closes_the_challenge_once_when_tapped()
    {
        var closed = 0;
        sparta.onChallengeComplete(new TimedChallengeResultData { challengePrize = 1_000, challengeBonus = 250, winAmount = 1_250, completedInTime = true }, () => closed++);
        host.RunFrames(20);
        var screen = sparta.OpenWinScreen!;

        screen.collectButton!.SimulateClick();
        host.RunFrames(30);

        Assert.Equal(1, closed);
        Assert.Null(sparta.OpenWinScreen);
        Assert.Contains(SpartaTemplates.BAR_COMPLETE_SOUND, audio.Of(AudioCallKind.Start).Select(c => c.Clip));
    }

    /// <summary>
    /// No frame is run here: the callback has to come inside the call itself, since without a
    /// screen there is no tap to wait for.
    /// </summary>
    [Fact]
    public void Without_its_win_screen_a_completion_is_logged_and_closes_at_once()
    {
        sparta.m_WinScreenPrefab = null;
        var closed = 0;

        sparta.onChallengeComplete(new TimedChallengeResultData { challengePrize = 1_000 }, () => closed++);

        Assert.Equal(1, closed);
        Assert.Contains(logs.Errors, e => e.Contains("no win screen", StringComparison.Ordinal));
    }

    /// <summary>
    /// Runs in the reverse of the order in which the fields were created, so the host shuts down
    /// while the log capture and the services still exist.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        logs.Dispose();
        services.Dispose();
    }
}
