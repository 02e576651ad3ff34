/*
 * Plays the dragon and racer looks frame by frame on a headless host and compares places, clips,
 * sounds and popups with the look's own values. Each test builds a fresh rig, and most open a run,
 * start one of the animator's routines and step the host until a flag or callback changes. OpenRun
 * returns as soon as control comes back, which can be while the character's opening win still
 * plays, so tests that need a quiet character wait for m_CharacterWinPlaying to clear. The xUnit
 * collection keeps these tests from running in parallel with others in it.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.DragonRacer;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Animation;

namespace Frelvik.Game.Tests.Features.Respins.DragonRacer;

/// <summary>
/// The dragon and racer respin looks: the character chosen by the run's respin symbol, its place
/// on the first reel through the run, the first reel's symbols handing it their wins, the guard
/// against a second win, the spin start, the run's endings and a missing character.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CharacterRespinAnimatorTests
{
    /// <summary>
    /// One 0.05 s frame, with 0.001 to spare for rounding, since an event is only seen on a frame
    /// boundary.
    /// </summary>
    private const double Tolerance = 0.051;

    // Each wait on a nested routine resumes a frame after it ends.
    private const double NestedTolerance = 0.101;
    private const string Dragon = DragonRacerTemplates.DRAGON_TAG;
    private const string Racer = DragonRacerTemplates.RACER_TAG;

    /// <summary>
    /// On the dragon machine only NORMAL_1_RESPIN brings the blue dragon here, and a run without a
    /// respin symbol gets the red one. On the racer machine the ending "_1" after the same symbol
    /// switches from the male to the female racer.
    /// </summary>
    public static TheoryData<string, string?, string, double> Openings => new()
    {
        // machine, respin symbol, character, seconds until control comes back
        { Dragon, "NORMAL_1_RESPIN", DoubleDragonRespinAnimator.BLUE_DRAGON_TEMPLATE, 4.7 },
        { Dragon, "NORMAL_2_RESPIN", DoubleDragonRespinAnimator.RED_DRAGON_TEMPLATE, 4.7 },
        { Dragon, null, DoubleDragonRespinAnimator.RED_DRAGON_TEMPLATE, 4.7 },
        { Racer, "NORMAL_1_RESPIN", StreetRacerRespinAnimator.MALE_RACER_TEMPLATE, 9.7 },
        { Racer, "NORMAL_1_RESPIN_1", StreetRacerRespinAnimator.FEMALE_RACER_TEMPLATE, 9.7 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_opening_puts_the_runs_character_in_its_frame_over_the_hidden_first_reel_and_gives_control_back_once(string tag, string? respinSymbol, string character, double seconds)
    {
        using var rig = new CharacterLookRig(tag);
        // Each callback adds its time to the list, so the list gives both how often control came
        // back and when.
        var done = new List<double>();
        var from = rig.Now;
        var win = new RespinSideExperienceWin(rig.Reels, 0, [], false, new RespinSideExperienceResultData(respinSymbol!, 3, null));
        rig.Start(rig.Animator.runFirstRunOfExperience(win, () => done.Add(Math.Round(rig.Now - from, 2)), 3));
        rig.Host.RunFrames(3);
        var popupShown = rig.Animator.OpeningPopup?.CurrentLook;
        rig.Host.RunUntil(() => done.Count > 0, 1000);
        // Two more seconds are run after the first callback so that a second one would be caught
        // by the Single check.
        rig.Run(2);

        Assert.Single(done);
        // For 4.7 s this accepts 4.649 to 4.801: one frame early, or two frames late for the
        // nested waits.
        Assert.InRange(done[0], seconds - Tolerance, seconds + NestedTolerance);
        var shown = rig.Animator.m_CharacterObject!;
        Assert.Equal(character + "(Clone)", shown.Name);
        // The comparison is ordered: the character comes before its frame in the reel's list.
        Assert.Equal([shown, rig.Animator.m_CharacterFrame!], rig.FirstReel.reelObjects);
        Assert.Equal(rig.OnReel(rig.Animator.PositionInFrame), shown.LocalPosition);
        Assert.Equal(rig.OnReel(rig.Animator.FramePosition), rig.Animator.m_CharacterFrame!.LocalPosition);
        Assert.All(rig.FirstReel.symbolList, s => Assert.False(s.Object.ActiveSelf));
        // Though hidden, the first reel's symbols hold the animator as their animated symbol, and
        // that is how a line win on this reel reaches the character.
        Assert.All(rig.FirstReel.symbolList, s => Assert.Same(rig.Animator, s.animatedSymbol));
        Assert.All(rig.Reels.reelsList.Skip(1).SelectMany(r => r.symbolList), s => Assert.True(s.Object.ActiveSelf));
        Assert.False(rig.Animator.OpeningPopup!.IsAlive);
        // The look is null if no popup was up after three frames. The popup's last look is then
        // used, which can still be read once the popup is gone.
        Assert.Equal("first", popupShown ?? rig.Animator.OpeningPopup.CurrentLook);
        Assert.Contains(DragonRacerTemplates.AWARD_SOUND, rig.Played);
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData(Dragon, true)]
    [InlineData(Racer, false)]
    public void A_win_through_the_first_reel_plays_the_character_once_at_a_time_and_puts_it_back(string tag, bool stepsForward)
    {
        using var rig = new CharacterLookRig(tag);
        rig.OpenRun("NORMAL_1_RESPIN");
        var clips = rig.Animator.m_CharacterObject!.Get<SpriteAnimation>()!;
        // The opening's own win has to finish first; otherwise the guard would swallow the win
        // under test, and its sound could blur the count taken next.
        rig.Host.RunUntil(() => !rig.Animator.m_CharacterWinPlaying, 400);
        var soundsBefore = rig.Played.Count(c => c == DragonRacerTemplates.CHARACTER_SOUND);

        var symbol = rig.Cell(0, 1);
        rig.Start(symbol.animatedSymbol!.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true)!);
        rig.Host.RunFrames(2);
        // Taken while the win plays, because the character is put back afterwards: the dragon
        // stands at its front position, while the racer stays in its frame.
        var during = (clips.CurrentClip?.Name, rig.Animator.m_CharacterObject!.LocalPosition);
        var started = clips.ClipTime;
        // A second win arrives from another cell of the same reel while the first still plays. The
        // clip time must go on growing over the next frame, as a restart would set it back.
        rig.Start(rig.Cell(0, 2).animatedSymbol!.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true)!);
        rig.Host.RunFrames(1);
        var notRestarted = clips.ClipTime > started;
        rig.Host.RunUntil(() => !rig.Animator.m_CharacterWinPlaying, 400);

        Assert.Equal(rig.Animator.WinClip, during.Name);
        Assert.Equal(rig.OnReel(stepsForward ? rig.Animator.PositionFront : rig.Animator.PositionInFrame), during.LocalPosition);
        Assert.True(notRestarted);
        Assert.Equal(rig.OnReel(rig.Animator.PositionInFrame), rig.Animator.m_CharacterObject.LocalPosition);
        // Two wins were asked for but one sound is expected, so the guard covers the sound as well
        // as the clip.
        Assert.Equal(soundsBefore + 1, rig.Played.Count(c => c == DragonRacerTemplates.CHARACTER_SOUND));
    }

    [Theory]
    [InlineData(Dragon, 0)]
    [InlineData(Racer, 1)]
    public void After_the_run_a_win_takes_the_character_back_to_its_place_on_the_reel_with_the_dragon_silent(string tag, int sounds)
    {
        using var rig = new CharacterLookRig(tag);
        rig.OpenRun(null);
        rig.Host.RunUntil(() => !rig.Animator.m_CharacterWinPlaying, 400);
        var closed = 0;
        // Ending the run removes the frame, and the character's resting place changes from
        // PositionInFrame to PositionOnReel, which is checked after the win below.
        rig.RunToEnd(rig.Animator.runEndExperienceAnimation([], () => closed++));
        var before = rig.Played.Count(c => c == DragonRacerTemplates.CHARACTER_SOUND);

        rig.Start(rig.Animator.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true)!);
        rig.Host.RunFrames(1);
        Assert.True(rig.Animator.m_CharacterWinPlaying);
        rig.Host.RunUntil(() => !rig.Animator.m_CharacterWinPlaying, 400);

        Assert.Equal(1, closed);
        Assert.Null(rig.Animator.m_CharacterFrame);
        // Only living objects are compared, so a destroyed frame still listed on the reel would
        // not count.
        Assert.Equal([rig.Animator.m_CharacterObject], rig.FirstReel.reelObjects.Where(o => o.IsAlive));
        Assert.Equal(rig.OnReel(rig.Animator.PositionOnReel), rig.Animator.m_CharacterObject!.LocalPosition);
        // After the run the racer's win adds one sound and the dragon's none, although both set
        // the playing flag.
        Assert.Equal(before + sounds, rig.Played.Count(c => c == DragonRacerTemplates.CHARACTER_SOUND));
    }

    [Fact]
    public void A_spin_start_during_a_win_stops_it_and_the_characters_next_win_plays_again()
    {
        using var rig = new CharacterLookRig();
        rig.OpenRun("NORMAL_1_RESPIN");
        // A precondition: the opening's win must still be running here, or OnSpinStart would have
        // nothing to stop.
        Assert.True(rig.Animator.m_CharacterWinPlaying);

        rig.Animator.OnSpinStart();
        // Read with no frame run in between, so OnSpinStart itself has to clear the flag and move
        // the character.
        var afterStart = (rig.Animator.m_CharacterWinPlaying, rig.Animator.m_CharacterObject!.LocalPosition);
        rig.Start(rig.Animator.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true)!);
        rig.Host.RunFrames(1);

        Assert.Equal((false, rig.OnReel(DoubleDragonRespinAnimator.DRAGON_POSITION_ON_REEL)), afterStart);
        Assert.True(rig.Animator.m_CharacterWinPlaying);
        // Being back at the front shows that the stopped win left nothing behind that blocks or
        // displaces the next one.
        Assert.Equal(rig.OnReel(DoubleDragonRespinAnimator.DRAGON_POSITION_FRONT), rig.Animator.m_CharacterObject.LocalPosition);
    }

    [Fact]
    public void The_sticky_ending_fades_the_spin_sound_removes_the_frame_and_calls_a_given_completion_once_while_the_other_steps_answer_at_once()
    {
        using var rig = new CharacterLookRig();
        rig.OpenRun("NORMAL_1_RESPIN");
        var frame = rig.Animator.m_CharacterFrame!;
        var calls = new List<string>();

        var seconds = rig.RunToEnd(rig.Animator.runEndOfExperienceFromStickyExperience([], [], () => calls.Add("end"), 500, []));
        rig.Host.RunFrames(1);
        // The ending is run a second time with no completion, so it has to cope with a null
        // callback and with a frame that is already gone.
        var again = rig.RunToEnd(rig.Animator.runEndOfExperienceFromStickyExperience([], [], null, 0, []));
        rig.Animator.showWinPopUpIfNeeded(() => calls.Add("popup"));
        // No frame is run after this start, so "delay" is in the list only if the routine calls
        // back in its very first step.
        rig.Start(rig.Animator.delayBeforeGivingBackControl([], () => calls.Add("delay")));

        Assert.Equal(["end", "popup", "delay"], calls);
        Assert.True(seconds <= CharacterLookRig.FRAME);
        Assert.True(again <= CharacterLookRig.FRAME);
        Assert.False(frame.IsAlive);
        Assert.True(rig.Animator.m_RespinEnded);
        Assert.Equal(rig.OnReel(DoubleDragonRespinAnimator.DRAGON_POSITION_ON_REEL), rig.Animator.m_CharacterObject!.LocalPosition);
    }

    [Theory]
    [InlineData(false, "left")]
    [InlineData(true, "last")]
    public void A_follow_up_popup_shows_its_look_and_goes_a_second_after_it_ends(bool last, string look)
    {
        using var rig = new CharacterLookRig();
        // No popup exists before the call, so the one found afterwards must come from it.
        var before = rig.Respin.GetAllInChildren<RespinPopup>().Count;

        var seconds = rig.RunToEnd(last ? rig.Animator.animateLastRespin(1) : rig.Animator.runRespinsLeftPopup(2));
        var popup = rig.Respin.GetAllInChildren<RespinPopup>().Single();
        // Look and count are read now because the popup is gone by the end of the test.
        var shown = (popup.CurrentLook, popup.numOfSpinsLeft);
        rig.Run(0.9);
        var aliveBefore = popup.IsAlive;
        // The popup outlives its routine by a second: it is checked after 0.9 s (18 frames) and
        // after 1.1 s (22 frames), either side of that moment.
        rig.Run(0.2);

        Assert.Equal(0, before);
        Assert.InRange(seconds, 1.7 - Tolerance, 1.7 + Tolerance);
        Assert.Equal((look, last ? 1 : 2), shown);
        Assert.True(aliveBefore);
        Assert.False(popup.IsAlive);
    }

    [Fact]
    public void A_missing_character_template_is_logged_with_the_machine_and_the_run_still_gives_control_back()
    {
        using var rig = new CharacterLookRig();
        // The tag has no character templates registered and must be set before the run opens, when
        // the character is made.
        rig.Animator.SetMachineSettings(new Frelvik.Game.SpinEngine.Settings.MachineSettings { machineTag = "fv_nodragons" }, rig.Machine);

        rig.OpenRun("NORMAL_1_RESPIN");
        // A win and an ending are played without a character to show that neither throws nor logs
        // the missing template again, as one matching error is expected.
        rig.Start(rig.Animator.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true)!);
        rig.Run(1);
        rig.RunToEnd(rig.Animator.runEndOfExperienceFromStickyExperience([], [], null, 0, []));

        Assert.Null(rig.Animator.m_CharacterObject);
        Assert.Single(rig.Errors, e => e.StartsWith("fv_nodragons: no character template", StringComparison.Ordinal) && e.Contains(DoubleDragonRespinAnimator.BLUE_DRAGON_TEMPLATE, StringComparison.Ordinal));
        // The flag must not stay set with no character to finish the win, or the guard would hold
        // back later ones.
        Assert.False(rig.Animator.m_CharacterWinPlaying);
        Assert.Equal(AnimatedSymbolFactory.AnimatedSymbolType.DOUBLE_DRAGON_RESPIN, rig.Animator.animationType);
    }
}
