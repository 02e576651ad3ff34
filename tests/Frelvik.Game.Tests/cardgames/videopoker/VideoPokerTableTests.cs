/*
 * Drives the assembled video poker table and its popups through taps on a headless host, checking
 * what the player sees and when. Each test builds its own VideoPokerTableRig; Deal stacks cards
 * and presses the main button, Main presses it and waits until the table is no longer busy, and
 * Tap runs only a couple of frames, for looking at a moment in between. Timings are counted in
 * frames, 60 to the second. Win layers, the special win and the settings are looked up under the
 * stage, where the table opens them.
 */
using Frelvik.Game.CardGames.VideoPoker;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Tests.CardGames.VideoPoker;

[Collection(GameStatics.Name)]
public sealed class VideoPokerTableTests
{
    [Fact]
    public void Holding_all_five_evaluates_at_the_press_without_turning_a_card()
    {
        using var rig = new VideoPokerTableRig();
        rig.Deal("AS KS QS JS 10S");
        Assert.All(rig.Table.m_cards, c => Assert.True(c.m_isHold));

        // Tap is used instead of Main, which would wait out the busy time and hide what is true
        // right at the press.
        rig.Tap(rig.Table.drawButton!.Object);

        // The result is in at the press; only its one-second show remains.
        Assert.Equal(eStatesDrawButton.TAKE_WIN, rig.Table.Round!.State);
        Assert.All(rig.Table.m_cards, c => Assert.False(c.IsFlipping));
        Assert.Equal(VideoPokerTableRig.Start - rig.Table.Round.Bet + (250 * rig.Table.Round.Bet), rig.Player.getBalance());
    }

    /// <summary>
    /// What counts as a top hand depends on the theme: four nines open the special win in jacks or
    /// better but only the win layer in deuces wild, where four wild twos do open it.
    /// </summary>
    [Theory]
    [InlineData(VideoPokerService.JACKS_OR_BETTER, "AS KS QS JS 10S", true)]
    [InlineData(VideoPokerService.DUCES_WILD, "AS KS QS JS 10S", true)]
    [InlineData(VideoPokerService.JACKS_OR_BETTER, "9S 9H 9C 9D 10S", true)]
    [InlineData(VideoPokerService.DUCES_WILD, "9S 9H 9C 9D 10S", false)]
    [InlineData(VideoPokerService.DUCES_WILD, "WS WH WC WD 10S", true)]
    [InlineData(VideoPokerService.JACKS_OR_BETTER, "9S 9H 9C 4D 10S", false)]
    public void The_top_hands_open_the_special_win_and_the_others_the_win_layer(string stage, string hand, bool special)
    {
        using var rig = new VideoPokerTableRig(stage);
        rig.Deal(hand);
        for (var i = 0; i < 5; i++)
        {
            // Holds what the table left unheld, such as the 10S beside four nines, so that the
            // next press judges exactly the dealt hand.
            if (!rig.Table.m_cards[i].m_isHold)
            {
                rig.Tap(rig.Table.m_cards[i].Object);
            }
        }

        rig.Main();

        Assert.Equal(special, rig.Stage.GetAllInChildren<VideoPokerSpecialWinXP>().Count == 1);
        Assert.Equal(!special, rig.Stage.GetAllInChildren<VideoPokerWinLayer>().Count == 1);
    }

    [Theory]
    [InlineData(VideoPokerService.JACKS_OR_BETTER)]
    [InlineData(VideoPokerService.DUCES_WILD)]
    public void The_table_loops_its_own_music_from_the_start_faded_out_under_the_win_layer_and_back_in_when_it_closes(string stage)
    {
        // Without sound the rig installs no SoundManager, and there would be no music source to
        // read.
        using var rig = new VideoPokerTableRig(stage, sound: true);
        var music = SoundManager.sharedManager.backgroundSource!;
        // Gives the fade-in time to finish; the volume is then compared to two decimals.
        rig.Host.RunFrames(70);
        Assert.Equal(stage + "/" + VideoPokerService.SPIN_SOUND, music.Clip?.Name);
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal(1f, music.Volume, 2);

        rig.Deal("9S 9H 9C 4D 10S");
        // Only five cards were stacked, so the two replacing 4D and 10S come from the seeded deck.
        // The three nines are held and pay in both themes.
        rig.Main();
        Assert.Single(rig.Stage.GetAllInChildren<VideoPokerWinLayer>());
        rig.Host.RunFrames(40);
        Assert.Equal(0f, music.Volume, 2);

        // Nobody taps the layer; it closes by itself after 2.6 seconds, about 156 frames, well
        // inside the limit of 400.
        rig.Host.RunUntil(() => rig.Stage.GetAllInChildren<VideoPokerWinLayer>().Count == 0, 400);
        rig.Host.RunFrames(40);
        Assert.True(music.IsPlaying);
        Assert.Equal(1f, music.Volume, 2);
    }

    [Fact]
    public void An_untouched_win_layer_closes_itself_after_2_6_seconds_and_notifies_once()
    {
        using var rig = new VideoPokerTableRig();
        // The layer is created without a win at the table, so its own timer alone decides when it
        // closes.
        var layer = rig.Engine.Instantiate(VideoPokerTemplates.BuildWinLayer()).Get<VideoPokerWinLayer>()!;
        var closed = 0;
        layer.registerToOnClose(() => closed++);

        rig.Host.RunFrames((int)(2.5f * 60));
        Assert.Equal(0, closed);
        // 150 frames have passed and the close is due at about 156; 12 more go just beyond it. The
        // 120 after that would show a second notification.
        rig.Host.RunFrames(12);
        Assert.Equal(1, closed);
        rig.Host.RunFrames(120);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_tapped_win_layer_closes_at_once_and_the_automatic_close_does_not_follow()
    {
        using var rig = new VideoPokerTableRig();
        var layer = rig.Engine.Instantiate(VideoPokerTemplates.BuildWinLayer()).Get<VideoPokerWinLayer>()!;
        var closed = 0;
        layer.registerToOnClose(() => closed++);
        rig.Host.RunFrames(30);

        rig.Tap(layer.Object);
        // Runs well past the 156 frames at which the automatic close would have come, so a timer
        // left running would raise the count to 2.
        rig.Host.RunFrames(200);

        Assert.Equal(1, closed);
        Assert.True(layer.m_isClosedByUser);
    }

    [Fact]
    public void The_level_up_steps_the_level_at_1_5_seconds_and_two_presses_pay_the_bonus_once()
    {
        using var rig = new VideoPokerTableRig();
        var popup = rig.Engine.Instantiate(VideoPokerTemplates.BuildLevelUp()).Get<VideoPokerLevelUpController>()!;
        var paid = new List<float>();
        var closed = 0;
        popup.Construct(7, 12_345, () => closed++);
        popup.registerGiveBonus(paid.Add);

        // The step is due at frame 90. Frame 85 still shows the old level, one below the 7 passed
        // to Construct, and frame 95 the new one.
        rig.Host.RunFrames(85);
        Assert.Equal("6", popup.levelText!.Text);
        rig.Host.RunFrames(10);
        Assert.Equal("7", popup.levelText.Text);
        Assert.Equal("12,345", popup.rewardText!.Text);

        rig.Tap(popup.closeButton!.Object);
        // The second press lands on the popup itself, not the button, while the first is already
        // closing it; neither callback may run again.
        rig.Tap(popup.Object);
        rig.Host.RunFrames(240);

        Assert.Equal([1.5f], paid);
        Assert.Equal(1, closed);
        Assert.True(popup.levelAnimationCompleted);
    }

    [Fact]
    public void After_a_pick_the_main_button_stays_off_until_the_result_shows()
    {
        using var rig = new VideoPokerTableRig();
        rig.Deal("AS AH AC 4D 9S 5C 6H");
        rig.Main();
        // The double-up is started only after the win layer has gone.
        rig.Host.RunUntil(() => rig.Stage.GetAllInChildren<VideoPokerWinLayer>().Count == 0, 400);
        // KS is the open card and 3D falls to the first slot picked, so tapping card 1 loses.
        rig.Table.m_doubleUpDeck!.StackNext(Cards.Hand("KS 3D 4C 5C 6C"));
        rig.Tap(rig.Table.m_doubleUpButton!.Object);
        rig.Host.RunUntil(() => !rig.Table.m_cards[1].IsFlipping, 60);
        var credited = rig.Player.getBalance();
        // Read before the pick, because a loss sets the round's Win to 0 and the checks below need
        // the amount that was taken back.
        var stake = rig.Table.Round!.Win;

        rig.Tap(rig.Table.m_cards[1].Object);
        // A TAKE WIN during the card's turn does nothing: the lost stake is already taken back.
        Assert.False(rig.Table.drawButton!.Touchable);
        rig.Tap(rig.Table.drawButton.Object);
        Assert.Equal(credited - stake, rig.Player.getBalance());
        rig.Host.RunUntil(() => !rig.Table.IsBusy, 120);

        Assert.True(rig.Table.drawButton.Touchable);
        Assert.Equal("DEAL", rig.Table.drawButton.caption!.Text);
        Assert.Equal("0", rig.Table.m_winAmountText!.Text);
        // This press only clears the lost round: the state is DEAL, not DRAW, and no bet leaves
        // the balance.
        rig.Main();
        Assert.Equal(eStatesDrawButton.DEAL, rig.Table.Round.State);
        Assert.Equal(credited - stake, rig.Player.getBalance());
    }

    [Fact]
    public void An_unknown_stage_name_logs_an_error_and_plays_jacks_or_better()
    {
        using var rig = new VideoPokerTableRig("videopoker");

        rig.Deal("JS JH 4C 7D 9S 2C 3D 5H");

        Assert.Contains(rig.Log, l => l.Contains("unknown stage name 'videopoker'", StringComparison.Ordinal));
        Assert.Equal(eVideoPokerThemes.JACKS_OR_BETTER, rig.Table.m_theme);
        // The held jacks confirm the theme in play, since deuces wild leaves a pair of jacks
        // unheld.
        Assert.Equal([true, true, false, false, false], rig.Table.m_cards.Select(c => c.m_isHold));
    }

    [Fact]
    public void The_settings_screen_opens_from_the_table_and_its_toggles_show_the_state_after_each_tap()
    {
        using var rig = new VideoPokerTableRig();
        var mute = new FakeMute();
        // A scope inside the rig's own puts the fake in the mute slot; being declared later, it is
        // disposed before the rig.
        using var scope = Frelvik.Game.Kernel.Registry.GameServices.Scope();
        scope.Install(Frelvik.Game.Players.Record.MuteSetting.Slot, mute);
        rig.Player.setNotificationState(true);
        rig.Tap(rig.Table.m_settingsButton!.Object);
        var screen = rig.Stage.GetAllInChildren<VideoPokerSettings>().Single();
        var closed = 0;
        screen.OnCloseAction = () => closed++;
        Assert.Equal((VideoPokerSettings.ON_SPRITE, VideoPokerSettings.ON_SPRITE), (screen.MuteImage, screen.NotificationImage));

        // The image shows whether sound is on, so muting turns it to the off sprite, just as
        // switching notifications off does.
        rig.Tap(screen.toggleMuteButton!.Object);
        rig.Tap(screen.toggleNotificationsButton!.Object);

        Assert.True(mute.Muted);
        Assert.False(rig.Player.getNotificationState());
        Assert.Equal((VideoPokerSettings.OFF_SPRITE, VideoPokerSettings.OFF_SPRITE), (screen.MuteImage, screen.NotificationImage));
        rig.Tap(screen.payTableButton!.Object);
        Assert.Single(rig.Stage.GetAllInChildren<VideoPokerPayTable>());
        screen.onClose();
        // A second close must not run OnCloseAction again.
        screen.onClose();
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Keeps the mute flag in memory, so the test can read what the screen toggled.
    /// </summary>
    private sealed class FakeMute : Frelvik.Game.Players.Record.IMuteSetting
    {
        public bool Muted { get; private set; }

        public bool getMuteSetting() => Muted;

        public void toggleMute() => Muted = !Muted;
    }
}
