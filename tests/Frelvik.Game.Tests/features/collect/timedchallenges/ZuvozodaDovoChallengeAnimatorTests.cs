/*
 * Runs the challenge bar on a headless host and reads back its text, positions, fill and tint,
 * with a recording audio backend standing in for sound output. The constructor installs the
 * services, registers the templates and takes the bar out of an instantiated display, so each test
 * starts with a fresh one. Time moves only through host.RunFrames, and a routine given to
 * StartRoutine needs those frames to progress. Tests of the fill call OnNewChallenge first, then
 * setInitialBarProgression to fix the starting point, then setBarProgression.
 */
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Collect.TimedChallenges.Themes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Challenge = Frelvik.Game.Features.Collect.TimedChallenges.TimedChallenge;

namespace Frelvik.Game.Tests.Features.Collect.TimedChallenges;

/// <summary>
/// The race machine's built-in challenge bar, headless: its descriptions, where the symbol to
/// collect sits, the bar updates and their sounds, the tooltip and the win screen's short amounts.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ZuvozodaDovoChallengeAnimatorTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly LogCapture logs = new();
    /// <summary>
    /// A frame is a tenth of a second, so RunFrames(12) is 1.2 seconds; the frame counts in the
    /// tests rest on this.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 2, frameSeconds: 0.1);
    private readonly RecordingAudioBackend audio = new();
    private readonly ZuvozodaDovoChallengeAnimator bar;

    public ZuvozodaDovoChallengeAnimatorTests()
    {
        var clips = AudioService.Install(host.Engine, audio).Clips;
        // The sound clips come from the audio service and are handed to the resource manager, so
        // the audio service has to be installed first.
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(host.Engine));
        TimedChallengeTemplates.Register(host.Engine);
        var display = host.Engine.Instantiate(TimedChallengeSideExperienceDisplayer_Template());
        // The search includes inactive objects, so the bar is found even if the display starts
        // with it hidden.
        bar = display.GetInChildren<ZuvozodaDovoChallengeAnimator>(includeInactive: true)!;
        // One frame passes before a test touches the bar, so whatever it does on its first frame
        // is already behind it.
        host.RunFrames(1);
    }

    private SceneObject TimedChallengeSideExperienceDisplayer_Template() =>
        host.Engine.Templates.Get(TimedChallengeSideExperienceDisplayer.TEMPLATE, TimedChallengeTemplates.RACE_TAG)!;

    /// <summary>
    /// The whole text is compared, including the run of spaces after the number in the collect
    /// form. The time up form loses only " before the time is up". The value 9 is no named kind and
    /// falls through to the default text, and a blackout leaves its goal out.
    /// </summary>
    [Theory]
    [InlineData(eTimedChallengeType.NUMBER_OF_SPINS, 40, false, "reach <color=yellow>40</color> spins before the time is up")]
    [InlineData(eTimedChallengeType.COLLECT_SYMBOL, 12, false, "collect <color=yellow>12</color>           symbols before the time is up")]
    [InlineData(eTimedChallengeType.FIVE_OF_A_KIND, 2, true, "reach <color=yellow>2</color> five of a kind wins")]
    [InlineData(eTimedChallengeType.BLACKOUT, 1, true, "reach A full screen win")]
    [InlineData((eTimedChallengeType)9, 1, false, "default before the time is up")]
    public void Each_kind_has_its_description_and_the_time_up_form_drops_the_ending(eTimedChallengeType type, int goal, bool timeUp, string text)
    {
        Assert.Equal(text, ZuvozodaDovoChallengeAnimator.getChallengeDescriptionByType(type, goal, timeUp));
    }

    /// <summary>
    /// Time up is decided before digits: a goal of 150 with no time left goes to TimeUpAnchor and
    /// not to the three-digit place. A one-digit goal has no anchor of its own, so the sprite must
    /// be back where it started.
    /// </summary>
    [Theory]
    [InlineData(100, 300, "ThreeDigitAnchor")]
    [InlineData(12, 300, "TwoDigitAnchor")]
    [InlineData(150, 0, "TimeUpAnchor")]
    [InlineData(5, 300, "SymbolToCollect")]
    public void The_symbol_to_collect_sits_at_the_anchor_for_its_goal_s_digits_or_at_the_time_up_place(int goal, int left, string place)
    {
        var sprite = bar.symbolCollectionSprite!.Object;
        // Taken before OnNewChallenge moves the sprite; the one-digit case compares against this
        // position.
        var start = sprite.LocalPosition;

        bar.OnNewChallenge(new Challenge { challengeType = eTimedChallengeType.COLLECT_SYMBOL, challengeGoal = goal, remainingDuration = left });

        var expected = place == "SymbolToCollect" ? start : bar.Object.Children.First(c => c.Name == place).LocalPosition;
        Assert.Equal(expected, sprite.LocalPosition);
        Assert.Contains(goal.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.m_DescText!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The bar is set to 4 of 10 and updated to the same 4 of 10. Twelve frames outlast the
    /// one-second fill, so a late sound or movement would show up here.
    /// </summary>
    [Fact]
    public void A_bar_update_to_the_same_progress_plays_nothing_and_moves_nothing()
    {
        bar.OnNewChallenge(new Challenge { challengeType = eTimedChallengeType.COLLECT_SYMBOL, challengeGoal = 10 });
        bar.setInitialBarProgression(4, 10);

        bar.StartRoutine(bar.setBarProgression(4, 10));
        host.RunFrames(12);

        Assert.Empty(Played());
        Assert.Equal(0.4f, bar.BarValue, 3);
    }

    [Theory]
    [InlineData(eTimedChallengeType.COLLECT_SYMBOL, new[] { TimedChallengeTemplates.ANNOUNCER_SOUND, TimedChallengeTemplates.COLLECT_SOUND })]
    [InlineData(eTimedChallengeType.NUMBER_OF_SPINS, new[] { TimedChallengeTemplates.ANNOUNCER_SOUND })]
    public void Reaching_the_goal_plays_the_announcer_and_for_all_but_spin_counts_the_collect_sound_and_fills_the_bar_in_a_second(eTimedChallengeType type, string[] sounds)
    {
        bar.OnNewChallenge(new Challenge { challengeType = type, challengeGoal = 10 });
        bar.setInitialBarProgression(6, 10);

        bar.StartRoutine(bar.setBarProgression(10, 10));
        // Half a second into the fill from 0.6 to 1 the bar should stand near 0.8. The seven
        // frames that follow go past the full second, so the end value is settled when it is read.
        host.RunFrames(5);
        var halfway = bar.BarValue;
        host.RunFrames(7);

        // Order matters as well as content: the announcer starts before the collect sound.
        Assert.Equal(sounds, Played());
        Assert.InRange(halfway, 0.7f, 0.9f);
        Assert.Equal(1f, bar.BarValue, 3);
        Assert.Equal(ZuvozodaDovoChallengeAnimator.FILL_WIDTH - 80f, bar.particleMask!.LocalPosition.X, 1);
    }

    /// <summary>
    /// The first update, from 0 to 0.5, is about halfway at 0.25 when the second arrives. The
    /// second then has its own full second to reach 0.6, and 12 frames cover it.
    /// </summary>
    [Fact]
    public void A_second_update_within_a_second_starts_again_from_where_the_bar_stands()
    {
        bar.OnNewChallenge(new Challenge { challengeType = eTimedChallengeType.NUMBER_OF_SPINS, challengeGoal = 10 });
        bar.setInitialBarProgression(0, 10);
        bar.StartRoutine(bar.setBarProgression(5, 10));
        host.RunFrames(5);
        var first = bar.BarValue;

        bar.StartRoutine(bar.setBarProgression(6, 10));
        host.RunFrames(12);

        Assert.InRange(first, 0.15f, 0.35f);
        Assert.Equal(0.6f, bar.BarValue, 3);
    }

    [Fact]
    public void A_touch_shows_the_tooltip_for_seven_seconds_a_second_touch_restarts_it_and_a_spin_start_fades_it()
    {
        var tip = bar.tooltip!;
        bar.simulateBarClick();
        host.RunFrames(40);
        var shownAfterFour = tip.Tint.A;
        bar.onBarClick();
        // By now 8.5 seconds have passed since the first touch, more than the seven the tooltip
        // stays, but only 4.5 since the second. It is still fully opaque only because the second
        // touch restarted the time.
        host.RunFrames(45);
        var stillShown = tip.Tint.A;

        // The spin's data is not needed to fade the tooltip, so null is passed; half a second is
        // enough for it to vanish.
        bar.DisplaySideExperienceOnSpinStart(null!);
        host.RunFrames(5);

        Assert.Equal((1f, 1f), (shownAfterFour, stillShown));
        Assert.Equal(0f, tip.Tint.A, 3);
    }

    [Fact]
    public void The_win_screen_counts_the_prize_bonus_and_win_into_their_short_form_and_its_close_calls_back_once()
    {
        var closed = 0;
        bar.onChallengeComplete(new TimedChallengeResultData { challengePrize = 1_500, challengeBonus = 500, winAmount = 2_000, completedInTime = true }, () => closed++);
        var screen = bar.OpenWinScreen!;
        // The amounts count up over time, so three seconds pass before the texts are read, and
        // they are read before the screen is closed. In short form 1,500 becomes 1.5K, while 500
        // is below a thousand and stays as it is.
        host.RunFrames(30);

        var texts = (screen.challengeScoreText!.Text, screen.challengeBonusText!.Text, screen.challengeWin!.Text);
        screen.onCollectClick();
        // The second click arrives while the screen is still closing and must not call back again,
        // since the callback is what would start the next challenge twice.
        screen.onCollectClick();
        host.RunFrames(20);

        Assert.Equal(("1.5K", "500", "2K"), texts);
        Assert.Equal(1, closed);
        Assert.Contains(TimedChallengeTemplates.BAR_COMPLETE_SOUND, Played());
    }

    /// <summary>
    /// Clip names in the order they were started; other kinds of audio call are left out, so an
    /// empty array means no sound was begun.
    /// </summary>
    private string[] Played() => [.. audio.Of(AudioCallKind.Start).Select(c => c.Clip)];

    public void Dispose()
    {
        // The host goes first, while the services its objects were created with are still
        // installed.
        host.Dispose();
        logs.Dispose();
        services.Dispose();
    }
}
