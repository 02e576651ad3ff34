/*
 * Drives the duel display through DuelDisplayRig, where time passes as frames are run, so
 * durations are measured in engine time with a margin of a few frames. A match test opens the
 * machine, runs until isMatchActive and, if it needs the outcome, on until resultButtonsShown.
 * Player spins are played by hand as start, win and end, while the rival follows the scripted
 * pauses and wins. The rig installs shared services and settings, so it is disposed after each
 * test and the class belongs to a collection whose tests do not run in parallel. The last theories
 * call static calculations without a rig.
 */
using Frelvik.Game.Features.Duel;

namespace Frelvik.Game.Tests.Features.Duel;

/// <summary>
/// The duel on screen with a stepped clock: set-up with its bounded asks for a rival picture, the
/// count of three, the clock, the rival's playback, the end that waits for the running spin, the
/// coins shown, credited and reported once, the rematch, the forfeit question, the freeze and
/// catch-up, and the tables behind the bars, the clock text, the coins and the picture address.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PVPSideExperienceDisplayerTests
{
    [Fact]
    public void A_match_without_a_server_asks_four_times_then_counts_down_plays_three_minutes_and_pays_what_its_screen_shows_once()
    {
        // A pause of 4 s gives the rival 46 scripted spins, enough for the whole 180 s, and at 10
        // points each it stays far below the 1,000 points the player gets from one spin.
        using var rig = new DuelDisplayRig(pause: 4, rivalWin: 10);
        var display = rig.Display;

        rig.Open();
        Assert.True(display.settingUpScreen!.ActiveSelf);
        Assert.Equal("03:00", display.clock!.Text);
        var setUp = rig.RunUntil(() => display.isMatchActive);

        // Three retries 2 s apart, then a random 5–12 s before the match starts.
        Assert.Equal(4, rig.Errors.Count(e => e.Contains(PVPSideExperienceDisplayer.PVP_REQUEST, StringComparison.Ordinal)));
        Assert.InRange(setUp, 6 + 5 - 0.2, 6 + 12 + 0.5);
        Assert.False(display.settingUpScreen.ActiveSelf);
        Assert.False(display.hasOponentImage);

        // The count of three takes 5.4 s with the clock standing; then a clock second takes one second.
        rig.Run(5.3);
        // At 5.3 s the count of three is still running, so the clock has not moved and both sides
        // hold their starting 100 points.
        Assert.Equal(180f, display.timeLeft);
        Assert.Equal(100, display.botScore);
        // 7.5 s in total, less 5.4 s for the count, puts the clock about 2 s into the match.
        rig.Run(2.2);
        Assert.InRange(display.timeLeft, 177f, 179f);

        // The rival's first spin lands 3 s after the count plus its first pause of 4 s.
        var first = rig.RunUntil(() => display.botScore == 110);
        // 5.4 s of count, 3 s of delay and a 4 s pause make 12.4 s; the time already run before
        // the wait is added back.
        Assert.InRange(5.3 + 2.2 + first, 12.4 - 0.1, 12.4 + 0.4);

        rig.Spin(points: 900, reward: 1_234);
        Assert.Equal(1_000, display.playerScore);
        rig.RunUntil(() => display.timeLeft <= 15f);
        rig.Run(0.6);
        Assert.StartsWith("<color=red>", display.clock.Text, StringComparison.Ordinal);

        // A spin running when the clock runs out is waited for, scored, and auto-spin stopped.
        rig.Hud.IsAutoSpinOn = true;
        // Starts a spin and leaves it open, so the clock reaches zero while the display still has
        // a spin to wait for.
        display.DisplaySideExperienceOnSpinStart(null!);
        rig.RunUntil(() => display.clockIsWaitingForEndOfSpins);
        Assert.True(display.isMatchActive);
        Assert.Equal(1, rig.Hud.AutoSpinStops);
        // The late win must still count: its 6 coins lift the reward from 1,234 to 1,240. Without
        // them the payout would round down to 1,230.
        display.DisplaySideExperience(new PVPSideExperienceWin(5, 6), false, _ => { });
        display.DisplaySideExperienceOnSpinEnd();
        rig.RunUntil(() => display.resultButtonsShown);

        Assert.False(display.isMatchActive);
        Assert.Equal("00:00", display.clock.Text);
        Assert.True(display.winScreen!.ActiveSelf);
        Assert.Equal(1_240, display.lastMatchCoins);
        Assert.Equal("1,240", display.winScreenWinBox!.Text);
        // A list with a single entry shows that the coins were credited once, and the same amount
        // goes to the HUD's coin animation.
        Assert.Equal([1_240L], rig.Credits);
        Assert.Equal([1_240L], rig.Hud.ShotCoins);
        Assert.True(display.backToLobbyButtonWin!.Object.ActiveSelf && display.rematchButtonWin!.Object.ActiveSelf);

        display.backToLobbyButtonWin.SimulateClick();
        var end = rig.Analytics.Last("END_MATCH_PVP");
        Assert.Equal(("lobby", "1", "1240", "hard", "duel-1"), (end["decision"], end["result"], end["coin_reward"], end["type"], end["challenge_id"]));
        Assert.Equal(1, rig.Hud.BackPresses);
        // The rig starts the player at 1,000 coins and adds the payout in its onMatchEnd handler,
        // so leaving for the lobby must not pay again.
        Assert.Equal(1_000 + 1_240, rig.Player.getBalance());
    }

    [Fact]
    public void A_rematch_sets_up_a_new_match_from_the_feature_with_even_scores_and_no_reward()
    {
        // The rival scores 200 every 2 s and the player never spins, so the match is lost with no
        // reward and pays the minimum of 50.
        using var rig = new DuelDisplayRig(pause: 2, rivalWin: 200);
        var display = rig.Display;
        rig.Open();
        rig.RunUntil(() => display.isMatchActive);
        rig.RunUntil(() => display.resultButtonsShown);
        Assert.True(display.loseScreen!.ActiveSelf);
        Assert.Equal([50L], rig.Credits);

        display.rematchButtonLose!.SimulateClick();

        Assert.Equal("rematch", rig.Analytics.Last("END_MATCH_PVP")["decision"]);
        Assert.Equal("0", rig.Analytics.Last("END_MATCH_PVP")["result"]);
        Assert.True(display.settingUpScreen!.ActiveSelf);
        Assert.False(display.loseScreen.ActiveSelf);
        // The id "rematch" comes from the rig's onCreateMatchFunction, which shows that the
        // display asked for a new match and did not replay the old data.
        Assert.Equal((100L, 100L, 0L, "rematch"), (display.playerScore, display.botScore, display.playerReward, display.challenge_id));
        rig.RunUntil(() => display.isMatchActive);
        rig.RunUntil(() => display.resultButtonsShown);
        // The rematch data has no onMatchEnd of its own, so the second 50 arrives through the
        // handler of the first match. The display has to keep that handler across a rematch.
        Assert.Equal([50L, 50L], rig.Credits);
    }

    [Fact]
    public void The_cover_and_the_back_key_ask_before_leaving_except_during_a_spin_and_leaving_pays_nothing()
    {
        using var rig = new DuelDisplayRig();
        var display = rig.Display;
        rig.Open();
        rig.RunUntil(() => display.isMatchActive);

        display.DisplaySideExperienceOnSpinStart(null!);
        // The key counts as handled even though no question opens, so a press during a spin is
        // swallowed.
        Assert.True(display.handleBackKey());
        Assert.False(display.forfietScreen!.ActiveSelf);
        display.DisplaySideExperienceOnSpinEnd();

        display.backButtonBlocker!.SimulateClick();
        Assert.True(display.forfietScreen.ActiveSelf);
        display.cancelForfiet!.SimulateClick();
        Assert.False(display.forfietScreen.ActiveSelf);
        Assert.Equal("stay", rig.Analytics.Last("CLOSE_POPUP_PVP")["decision"]);

        Assert.True(display.handleBackKey());
        display.backToLobbyButtonForfiet!.SimulateClick();

        // "START" stands on both sides and does not affect the comparison. Staying reports one
        // closed popup; leaving reports another and then the end of the match, in that order.
        Assert.Equal(["START", "CLOSE_POPUP_PVP", "CLOSE_POPUP_PVP", "END_MATCH_PVP"], ["START", .. rig.Analytics.Tags]);
        Assert.Equal("exit", rig.Analytics.Last("END_MATCH_PVP")["decision"]);
        Assert.Equal(1, rig.Hud.BackPresses);
        Assert.Empty(rig.Credits);
    }

    // Seconds away and seconds left when the freeze began → seconds left after, rival spins caught up (one every 4 s).
    [Theory]
    [InlineData(10, 100, 90, 2)]
    [InlineData(3, 100, 97, 0)]
    [InlineData(150, 100, 0, 25)]
    public void After_a_freeze_the_clock_loses_the_time_away_and_the_rival_plays_what_that_time_covered(int away, int left, int leftAfter, int caught)
    {
        using var rig = new DuelDisplayRig(pause: 4, rivalWin: 10);
        var display = rig.Display;
        rig.Open();
        rig.RunUntil(() => display.isMatchActive);
        rig.RunUntil(() => display.timeLeft <= left);
        // Score and number of rival spins are noted just before the freeze, so the checks measure
        // what the return adds, whatever was played earlier.
        var (score, played) = (display.botScore, display.timesCounter);

        rig.Engine.RaisePause(true);
        // No frame runs while away, so the display can learn of the gap only from the wall clock.
        // Ten seconds cover two whole pauses of 4 s; 150 s are cut to the 100 s left, which cover
        // 25.
        rig.Toolkit.Host.WallClock.Advance(TimeSpan.FromSeconds(away));
        rig.Engine.RaisePause(false);

        Assert.Equal(leftAfter, display.timeLeft, 0.01f);
        Assert.Equal(played + caught, display.timesCounter);
        Assert.Equal(score + (caught * 10), display.botScore);
        Assert.False(display.waitingForPlayerToComeBack);
    }

    [Fact]
    public void A_device_clock_set_back_during_a_freeze_loses_the_match()
    {
        using var rig = new DuelDisplayRig();
        var display = rig.Display;
        rig.Open();
        rig.RunUntil(() => display.isMatchActive);
        // With 5,100 points the player is well ahead and would win, so the loss below can come
        // only from the clock going backwards.
        rig.Spin(points: 5_000, reward: 600);

        rig.Engine.RaisePause(true);
        rig.Toolkit.Host.WallClock.Set(rig.Toolkit.Host.WallClock.UtcNow - TimeSpan.FromHours(1));
        rig.Engine.RaisePause(false);
        rig.RunUntil(() => display.resultButtonsShown);

        Assert.True(display.loseScreen!.ActiveSelf);
        // A lost match pays a fifth of the reward: 600 / 5 = 120.
        Assert.Equal([120L], rig.Credits);
    }

    // player, rival → player's share, rival's share, lead (-1: none yet).
    [Theory]
    [InlineData(100, 100, 0.5f, 0.5f, -1)]
    [InlineData(100, 400, 0.2f, 0.8f, 1)]
    [InlineData(300, 100, 0.65f, 0.35f, 0)]
    [InlineData(250, 250, 0.5f, 0.5f, 0)]
    public void The_bars_share_the_scores_within_a_fifth_and_a_level_score_leads_for_the_player(long player, long rival, float playerShare, float rivalShare, int lead)
    {
        // The lead is 0 for the player, 1 for the rival and null for none. Level scores have no
        // leader at the starting 100 but count for the player at 250. For 100 against 400 the
        // share is 100 / 500 = 0.2.
        var (p, b, l) = PVPSideExperienceDisplayer.Shares(player, rival);

        Assert.Equal(playerShare, p, 0.0001f);
        Assert.Equal(rivalShare, b, 0.0001f);
        Assert.Equal(lead, l ?? -1);
    }

    /// <summary>
    /// A win drops the last digit, so 1,234 pays 1,230, and a loss takes a whole-number fifth,
    /// 1,234 / 5 = 246, without rounding to tens. The minimum applies last: 249 / 5 = 49 becomes
    /// 50. The largest case does not fit in 32 bits and must stay exact.
    /// </summary>
    [Theory]
    [InlineData(1_234, true, 1_230)]
    [InlineData(1_234, false, 246)]
    [InlineData(249, true, 240)]
    [InlineData(249, false, 50)]
    [InlineData(109, true, 100)]
    [InlineData(0, false, 50)]
    [InlineData(10_000_000_009, true, 10_000_000_000)]
    public void A_match_pays_its_reward_in_tens_at_least_100_on_a_win_and_a_fifth_or_50_on_a_loss(long reward, bool won, long coins) =>
        Assert.Equal(coins, PVPSideExperienceDisplayer.MatchCoins(reward, won));

    /// <summary>
    /// The reply must be an array whose first element is an object with a text "image" using http
    /// or https; further keys and elements are ignored. Anything else, including broken or empty
    /// text, gives null and does not throw.
    /// </summary>
    [Theory]
    [InlineData("""[{"image": "http://127.0.0.1:5000/content/pvp_rival_1.png"}]""", "http://127.0.0.1:5000/content/pvp_rival_1.png")]
    [InlineData("""[{"image": "https://example.test/a.png", "name": "x"}, {}]""", "https://example.test/a.png")]
    [InlineData("""{"image": "http://example.test/a.png"}""", null)]
    [InlineData("""["http://example.test/a.png"]""", null)]
    [InlineData("""[{"image": "file:///etc/passwd"}]""", null)]
    [InlineData("""[{"image": 5}]""", null)]
    [InlineData("""[]""", null)]
    [InlineData("not json", null)]
    [InlineData("", null)]
    public void Only_an_http_address_in_the_replys_first_object_is_taken_as_the_rivals_picture(string reply, string? address) =>
        Assert.Equal(address, PVPSideExperienceDisplayer.RivalPictureAddress(reply));

    /// <summary>
    /// Fractions of a second are cut off, not rounded: 75.6 s is one minute and 15 s.
    /// </summary>
    [Theory]
    [InlineData(180f, "03:00")]
    [InlineData(75.6f, "01:15")]
    [InlineData(9f, "00:09")]
    [InlineData(0f, "00:00")]
    public void The_clock_shows_minutes_and_seconds_in_two_digits(float seconds, string shown) =>
        Assert.Equal(shown, PVPSideExperienceDisplayer.FormatTime(seconds));
}
