/*
 * Follows the screens around bonus wins from opening to removal: the bonus-win screen with its
 * skin, the popup for added free spins and the five-of-a-kind screen. Each test opens its screen
 * on a CelebrationRig, subscribes to its events, steps time and compares the events, scales and
 * tints at chosen moments. Closing has two stages, an event at the start and another after the
 * animation, so several tests look once before and once after running time. Removal is checked by
 * finding no screen or popup left.
 */
using Frelvik.Game.Machines.Hud.FreeSpins;
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Machines.Screens.XOfAKind;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>The bonus-win screen with its product skin, the retrigger popup and the five-of-a-kind screen.</summary>
[Collection(GameStatics.Name)]
public sealed class BonusWinScreenTests
{
    /// <summary>
    /// Both ways of closing must raise the same events, so the test runs once for each.
    /// </summary>
    public static TheoryData<string> Closers => new() { "button", "back key" };

    [Theory]
    [MemberData(nameof(Closers))]
    public void Closing_raises_start_closing_then_after_the_close_animation_close_pressed_each_once(string closer)
    {
        using var rig = new CelebrationRig();
        var events = new List<string>();
        var screen = WinBonusScreen.Create(CelebrationRig.TAG, rig.Machine);
        screen.BonusWin = 126_000;
        screen.onStartClosing += () => events.Add("start closing");
        screen.onClosePressed += () => events.Add("close pressed");
        rig.Run(1);
        Assert.Equal("126,000", screen.m_TextBonusWin!.Text);
        Assert.Equal(126_000, screen.BonusWin);
        Assert.Contains(rig.Logs, l => l.Contains("updating bonus win : 126000", StringComparison.Ordinal));
        Assert.Contains(WinBonusScreen.WIN_SOUND, rig.Played);

        // The request is repeated three times with no frame between, to show that closing starts
        // once however often it is asked for.
        for (var i = 0; i < 3; i++)
        {
            if (closer == "button")
            {
                rig.Click("CloseButton");
            }
            else
            {
                ScreenManager.sharedManager.CloseTopScreenByBackButton();
            }
        }

        // No time has passed since the requests, so the close animation has not ended and "close
        // pressed" must still be missing.
        Assert.Equal(["start closing"], events);
        rig.Run(1);
        Assert.Equal(["start closing", "close pressed"], events);
        Assert.Empty(rig.Screens);
    }

    [Theory]
    [InlineData(true, 8.0)]
    [InlineData(false, 0.0)]
    public void In_auto_spin_the_screen_closes_by_itself_after_its_delay(bool isAutoSpin, double closesAfter)
    {
        using var rig = new CelebrationRig();
        var pressed = 0;
        var screen = WinBonusScreen.Create(CelebrationRig.TAG, rig.Machine);
        // A win of zero is written as "0" and does not leave the label empty.
        screen.BonusWin = 0;
        screen.IsAutoSpin = isAutoSpin;
        screen.onClosePressed += () => pressed++;
        Assert.Equal("0", screen.m_TextBonusWin!.Text);

        // At 7.9 s nothing has closed yet; at 9.4 s the 8 s delay and the close animation are both
        // over. The closesAfter value only tells whether a close is expected, so changing 8.0 in
        // the row does not move these checks.
        rig.Run(7.9);
        Assert.Equal(0, pressed);
        rig.Run(1.5);
        Assert.Equal(closesAfter > 0 ? 1 : 0, pressed);
    }

    [Fact]
    public void The_skin_pops_the_score_in_after_its_delay_and_out_when_the_screen_starts_closing()
    {
        using var rig = new CelebrationRig();
        var screen = WinBonusScreen.Create(CelebrationRig.TAG, rig.Machine);
        var skin = screen.Object.Get<FVWinBonusScreen>()!;
        // One frame lets the skin set its starting state, in which the score has scale 0.
        rig.Host.RunFrames(1);
        var score = skin.scoreText!.Object;
        Assert.Equal(0f, score.LocalScale.X);

        // The score is still hidden after 0.38 s and fully shown 0.4 s later, so its delay ends
        // and its pop runs between the two checks.
        rig.Run(0.38);
        Assert.Equal(0f, score.LocalScale.X);
        rig.Run(0.4);
        Assert.Equal(1f, score.LocalScale.X, 3);
        Assert.Equal(1f, skin.scoreText.Tint.A, 3);

        screen.Close();
        // After 0.35 s both the score and the close button have shrunk to scale 0.
        rig.Run(0.35);
        Assert.Equal(0f, score.LocalScale.X, 3);
        Assert.Equal(0f, skin.m_CloseButton!.Object.LocalScale.X, 3);
    }

    [Fact]
    public void The_skin_answers_the_back_key_first_completing_the_intro_while_its_background_shows_else_pressing_close()
    {
        using var rig = new CelebrationRig();
        var pressed = 0;
        var screen = WinBonusScreen.Create(CelebrationRig.TAG, rig.Machine);
        screen.onClosePressed += () => pressed++;
        var skin = screen.Object.Get<FVWinBonusScreen>()!;
        var background = new SceneObject("BackgroundButton", screen.Object).Add(new UiButton());
        // The test gives the skin a background button of its own, so it can choose whether the
        // background shows when the back key comes.
        skin.backgroundButton = background;
        rig.Run(0.1);

        ScreenManager.sharedManager.CloseTopScreenByBackButton();
        // No frame has run since the key, and only 0.1 s since the opening, so a full scale here
        // means that the intro was completed at once and did not play out.
        Assert.Equal(1f, skin.scoreText!.Object.LocalScale.X, 3);
        rig.Run(1);
        Assert.Equal(0, pressed);

        // With the background hidden the same key now presses close, and the event follows once
        // the close animation is over.
        background.Object.SetActive(false);
        ScreenManager.sharedManager.CloseTopScreenByBackButton();
        rig.Run(1);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void A_missing_template_is_logged_and_close_pressed_comes_on_the_next_frame()
    {
        // Without templates Create still returns an object that takes a win and subscribers, so a
        // caller needs no special path for the failure.
        using var rig = new CelebrationRig(withTemplates: false);
        var pressed = 0;
        var screen = WinBonusScreen.Create(CelebrationRig.TAG, rig.Machine);
        screen.BonusWin = 4200;
        screen.onClosePressed += () => pressed++;
        // The event has not come yet. It waits for a frame because a caller can subscribe only
        // after Create returns, and an event raised inside Create would be missed.
        Assert.Equal(0, pressed);

        rig.Host.RunFrames(2);
        Assert.Equal(1, pressed);
        Assert.Contains(rig.Errors, e => e.Contains(WinBonusScreen.TEMPLATE, StringComparison.Ordinal));
    }

    [Fact]
    public void Five_added_free_spins_rise_off_the_counter_as_plus_five_fading_and_go_when_the_rise_ends()
    {
        using var rig = new CelebrationRig();
        var counter = new SceneObject("FreeSpinsText", rig.Machine) { LocalPosition = new System.Numerics.Vector3(300f, -400f, 0f) };
        var popup = RetriggerAnimationScreen.Consturct(5, counter, CelebrationRig.TAG)!;

        Assert.Equal("+5", popup.m_FreeSpins!.Text);
        Assert.Same(counter, popup.Object.Parent);
        Assert.Equal(counter.Position, popup.Object.Position);
        rig.Run(popup.ANIMATION_DURATION / 2);
        // At half the time the popup is at least half of m_YOffset above the counter and not past
        // the full offset, and its text is partly faded.
        Assert.InRange(popup.Object.Position.Y, counter.Position.Y + (popup.m_YOffset * 0.5f), counter.Position.Y + popup.m_YOffset);
        Assert.InRange(popup.m_FreeSpins.Tint.A, 0.01f, 0.99f);

        // The other half plus 0.1 s passes the end of the rise, after which no popup may remain,
        // not even an inactive one.
        rig.Run((popup.ANIMATION_DURATION / 2) + 0.1);
        Assert.Empty(counter.GetAllInChildren<RetriggerAnimationScreen>(includeInactive: true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void No_added_free_spins_show_nothing(int added)
    {
        using var rig = new CelebrationRig();
        var counter = new SceneObject("FreeSpinsText", rig.Machine);

        // Zero and negative numbers are tried both on the popup itself and through the HUD
        // counter, since either may be the one called.
        Assert.Null(RetriggerAnimationScreen.Consturct(added, counter, CelebrationRig.TAG));
        new FreeSpinsContainer(counter, null, counter.Add(new TextLabel())).playAddedFreeSpinsAnimation(added, CelebrationRig.TAG, false);
        rig.Host.RunFrames(1);
        Assert.Empty(counter.GetAllInChildren<RetriggerAnimationScreen>(includeInactive: true));
    }

    [Fact]
    public void The_hud_counter_shows_its_popup_over_its_text()
    {
        using var rig = new CelebrationRig();
        var counter = new SceneObject("FreeSpinsText", rig.Machine);
        new FreeSpinsContainer(counter, null, counter.Add(new TextLabel())).playAddedFreeSpinsAnimation(5, CelebrationRig.TAG, false);
        rig.Host.RunFrames(1);

        // The popup is searched under the counter's own object, so this also shows that the
        // counter passes its text as the place to appear.
        var popup = Assert.Single(counter.GetAllInChildren<RetriggerAnimationScreen>());
        Assert.Equal("+5", popup.m_FreeSpins!.Text);
        rig.Run(popup.ANIMATION_DURATION + 0.1);
        Assert.Empty(counter.GetAllInChildren<RetriggerAnimationScreen>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_five_of_a_kind_screen_closes_once_on_its_button_or_at_the_animations_end(bool press)
    {
        using var rig = new CelebrationRig();
        var original = rig.Engine.Templates.Get(FiveOfAKindScreenController.TEMPLATE)!;
        var screen = rig.Engine.Instantiate(original, rig.Machine).Get<Screen>()!;
        var closes = 0;
        screen.onClose += _ => closes++;
        rig.Run(0.5);
        // The controller is fetched while the screen is open, because the clip's length is still
        // needed after the button has closed it.
        var controller = screen.Object.Get<FiveOfAKindScreenController>()!;
        Assert.True(controller.mAnimation!.IsPlaying);

        if (press)
        {
            rig.Click("CloseButton");
            rig.Run(1);
            Assert.Equal(1, closes);
        }

        // When the button was pressed, this runs past the end of the clip to show that the end
        // does not close the screen a second time. Without the press, it is the end of the clip
        // that brings the single close.
        rig.Run(controller.mAnimation.Clip!.Duration + 1);
        Assert.Equal(1, closes);
        Assert.Empty(rig.Screens);
    }
}
