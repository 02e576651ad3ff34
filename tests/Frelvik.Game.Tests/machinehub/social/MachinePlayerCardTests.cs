/*
 * Checks three things a machine offers around the social player: the player card, the HUD's
 * Facebook toggle and the reward for connecting from a trail challenge. Each test builds its own
 * MachineRoomRig, acts through the HUD or the Machine, steps frames with RunFor, then reads
 * callback counters, recorded calls and player state. Cards are opened through a pause launcher,
 * so several tests end by checking that the launcher list is empty and, in some, that the machine
 * view is not paused. The tests share static game services, which is why they sit in the
 * GameStatics collection and dispose the rig.
 */
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.MachineHub.Social;

/// <summary>Player cards opened from the machine, the HUD's Facebook toggle and the connect reward after a trail challenge's log-in.</summary>
[Collection(GameStatics.Name)]
public sealed class MachinePlayerCardTests
{
    /// <summary>
    /// The HUD button's count tells how far a picture change travels: opening the own card brings
    /// it to 1 and one raised update to 2, so each change redraws the button once.
    /// </summary>
    [Fact]
    public void The_own_card_opens_under_the_hud_on_its_profile_and_its_picture_changes_reach_the_huds_card_button()
    {
        using var rig = new MachineRoomRig();
        var button = rig.Stage.Hud.m_SocialPlayerCardComponent!;

        // Goes through the HUD's own callback rather than calling the machine, so the wiring
        // between button and card is covered too.
        button.onOpenCardBtnClicked!();
        rig.RunFor(0.2);

        var card = rig.Card!;
        Assert.Same(rig.Stage.Hud.Object, card.Object.Parent);
        Assert.Same(SocialPlayerManager.Instance().Me, card.player);
        Assert.Equal(PlayerCardTab.PROFILE, card.tab);
        Assert.Contains(FVSocialReporter.OPEN_PROFILE_CARD, rig.Stage.Analytics.Events);
        Assert.True(SocialPlayerManager.Instance().IsPlayerCardScreenOpen);
        Assert.Equal(1, ((OpenSocialPlayerCardComponent)button).PictureRefreshes); // the own profile's reload redraws the button once

        card.RaisePictureUpdate();

        Assert.Equal(2, ((OpenSocialPlayerCardComponent)button).PictureRefreshes);
    }

    // social on: start-up handed the social player manager the player; off: it holds none, and the
    // own card still shows the machine's player
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_built_in_own_card_opens_from_the_huds_button_with_the_players_level_and_coins_and_its_close_lets_the_machine_go_on(bool socialOn)
    {
        // BuiltIn registers the game's real card, because the name, level and balance texts read
        // below are not added to the rig's bare card.
        using var rig = new MachineRoomRig(card: CardTemplate.BuiltIn);
        // Keeps the manager's player and the name so that the finally block can put them back even
        // when an assertion throws.
        var kept = (SocialPlayerManager.Instance().Player, SocialPlayerManager.Instance().Me.Name);
        // With null here the card has to take level and coins from the machine's player, so both
        // cases expect the same texts.
        SocialPlayerManager.Instance().Player = socialOn ? rig.Stage.Player : null;
        SocialPlayerManager.Instance().Me.Name = "Dana";
        try
        {
            var closed = 0;
            rig.Machine.OpenSocialPlayerCardViaPauseLauncher(null, SocialPlayerManager.Instance().Me, null, null, () => closed++);
            rig.RunFor(0.5);

            var card = rig.Card!;
            var player = rig.Stage.Player;
            Assert.Same(rig.Stage.Hud.Object, card.Object.Parent);
            Assert.Equal(PlayerCardTab.PROFILE, card.tab);
            // A balance of zero could match an unfilled text, so the comparison below only means
            // something with coins present.
            Assert.True(player.getBalance() > 0);
            // The balance is shown with grouped digits and no decimals in the invariant culture,
            // for example 12345 as 12,345.
            Assert.Equal(("Dana", $"LEVEL {player.getLevel()}", player.getBalance().ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), (card.name_text!.Text, card.level_text!.Text, card.balance_text!.Text));
            Assert.False(card.loyaltyTierIcon!.Object.ActiveSelf);

            card.close_button!.SimulateClick();
            // rig.Card skips a card that is already closing, so the second of frames is there to
            // let the close finish and its callback run.
            rig.RunFor(1);

            Assert.Equal(1, closed);
            Assert.Null(rig.Card);
            Assert.Empty(rig.Machine.pauseScreenLaunchers);
            Assert.False(rig.Stage.Machine.machineView!.isPaused());
        }
        finally
        {
            (SocialPlayerManager.Instance().Player, SocialPlayerManager.Instance().Me.Name) = kept;
        }
    }

    /// <summary>
    /// The card's own picture event and the machine's OnSocialPicUpdate are separate paths. For a
    /// friend's card the first reaches neither the caller's callback nor the HUD button, while the
    /// second reaches both.
    /// </summary>
    [Fact]
    public void Another_players_card_keeps_its_callbacks_but_leaves_the_own_picture_alone()
    {
        using var rig = new MachineRoomRig();
        var racer = new SocialPlayer { Name = "Racer", SocialPlayerType = SocialPlayerType.PLAYER_FRIEND };
        var (opened, pictures, closed) = (0, 0, 0);

        rig.Machine.OpenSocialPlayerCardViaPauseLauncher(null, racer, () => opened++, () => pictures++, () => closed++);
        rig.RunFor(0.2);
        var card = rig.Card!;
        card.RaisePictureUpdate();

        Assert.Same(racer, card.player);
        // Only the open callback has run: the picture update raised on the racer's card was not
        // passed on.
        Assert.Equal((1, 0, 0), (opened, pictures, closed));
        Assert.Contains(FVSocialReporter.OPEN_PROFILE_CARD, rig.Stage.Analytics.Events);
        Assert.Equal(0, CardButton(rig).PictureRefreshes);

        // This call moves the picture counter and the button's refresh count from 0 to 1.
        rig.Machine.OnSocialPicUpdate();
        // Closes through the Screen that sits on the same object as the card, since the bare card
        // is built without a close button of its own.
        card.Object.Get<Screen>()!.Close();
        rig.RunFor(1);

        Assert.Equal((1, 1, 1), (opened, pictures, closed));
        Assert.Equal(1, CardButton(rig).PictureRefreshes);
        Assert.Empty(rig.Machine.pauseScreenLaunchers);
    }

    /// <summary>
    /// Missing registers no card template, while WithoutScreen registers one that builds an empty
    /// object. Both must end the same way, or a caller waiting for the close callback would hang.
    /// </summary>
    [Theory]
    [InlineData(CardTemplate.Missing)]
    [InlineData(CardTemplate.WithoutScreen)]
    public void A_card_that_cannot_open_is_logged_and_closes_at_once_so_no_caller_waits(CardTemplate template)
    {
        using var rig = new MachineRoomRig(card: template);
        var (opened, closed) = (0, 0);

        rig.Machine.OpenSocialPlayerCardViaPauseLauncher(null, SocialPlayerManager.Instance().Me, () => opened++, null, () => closed++);
        rig.RunFor(0.2);

        // The open callback is skipped and the close callback runs exactly once.
        Assert.Equal((0, 1), (opened, closed));
        Assert.Contains(rig.Stage.Lines, l => l.Type == LogType.Error && l.Message.Contains("PlayerCardScreen", StringComparison.Ordinal));
        Assert.Empty(rig.Machine.pauseScreenLaunchers);
        Assert.False(rig.Stage.Machine.machineView!.isPaused());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_huds_facebook_toggle_logs_out_without_a_prompt_when_logged_in_and_otherwise_logs_in(bool loggedIn)
    {
        using var rig = new MachineRoomRig();
        if (loggedIn)
        {
            rig.Facebook.StandIn().LogInNow();
        }

        rig.Stage.Hud.onFacebookConnectPressed();

        var calls = rig.Facebook.StandIn().Calls;
        Assert.Equal(loggedIn ? 1 : 0, calls.Count(c => c == "logout"));
        Assert.Equal(loggedIn ? 0 : 1, calls.Count(c => c == "login_read(email,user_friends)"));
        // The no-connection pop-up is wanted only when the press started a log-in.
        Assert.Equal(!loggedIn, rig.Facebook.shouldPopNoConnectionOnFailure);
        // False in both cases: one has just logged out, the other has only sent its request.
        Assert.False(rig.Facebook.isLoggedIn());
        Assert.Empty(rig.Stage.Engine.FindAll<Dialog>());
    }

    // Coins and premium coins of the connect, whether the player had connected before, and what is credited.
    [Theory]
    [InlineData(1_000L, 0L, false, 1_000L, 0L)]
    [InlineData(1_000L, 40L, false, 1_000L, 40L)]
    [InlineData(0L, 0L, false, 0L, 0L)]
    [InlineData(1_000L, 40L, true, 0L, 0L)]
    public void A_trail_challenges_facebook_connect_pays_its_reward_once_per_player_and_reports_the_login(long coins, long premium, bool connectedBefore, long credited, long creditedPremium)
    {
        // Worked case: 1,000 coins and 40 premium on a first connect credit both once, and the
        // repeated call credits nothing. With connectedBefore true, neither call pays.
        using var rig = new MachineRoomRig();
        // Replaces the rig's analytics for this test, because the reports have to be checked by
        // their parameters and not just by event name.
        var analytics = new ParameterAnalytics();
        using var scope = GameServices.Scope().Install(GameAnalytics.Slot, analytics);
        var player = rig.Stage.Player;
        player.setDidConnectToFB(connectedBefore);
        var (balance, premiumBalance) = (player.getBalance(), player.getPremiumBalance());

        rig.Machine.onFacebookConnectFB(coins, premium);
        // The same connect again: it must leave the balances alone yet still be reported.
        rig.Machine.onFacebookConnectFB(coins, premium);
        rig.RunFor(1.5);

        Assert.Equal((balance + credited, premiumBalance + creditedPremium), (player.getBalance(), player.getPremiumBalance()));
        // The HUD counters must agree with the player's balances after the frames above, not only
        // the stored values.
        Assert.Equal(player.getBalance(), rig.Stage.Hud.guiBalanceComponent!.balance);
        Assert.Equal(player.getPremiumBalance(), rig.Stage.Hud.guiPremiumBalanceComponent!.balance);
        // A connect worth 0 coins and 0 premium leaves the player unmarked, so the flag turns true
        // only through a paid reward or an earlier connect.
        Assert.Equal(connectedBefore || credited > 0, player.didConnectToFB());
        Assert.Equal(2, analytics.Reports.Count(r => r.Tag == "FACEBOOK_LOGIN" && r.Parameters["placement"] == FacebookLoginSource.Machine));
        var reports = analytics.Reports.Where(r => r.Tag == "FACEBOOK_CONNECT_REWARD_SUCCESS").Select(r => (r.Parameters["coin_reward"], r.Parameters["premium_coins_reward"])).ToList();
        // Reports are compared in call order: the first carries what was really credited, not what
        // was offered, and the second carries zeros.
        Assert.Equal([($"{credited}", $"{creditedPremium}"), ("0", "0")], reports);
    }

    /// <summary>
    /// Keeps reports of both kinds in one list, in the order they were made, and ignores user
    /// properties.
    /// </summary>
    private sealed class ParameterAnalytics : IAnalytics
    {
        public List<(string Tag, Dictionary<string, string?> Parameters)> Reports { get; } = [];

        public void reportEvent(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters) => Add(event_tag, parameters);

        public void reportEventWithStandardParameters(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters = null) => Add(event_tag, parameters);

        public void setUserProperty(string name, string value)
        {
        }

        /// <summary>
        /// Copies the parameters at the time of the call, so later changes by the caller do not
        /// alter the record. Null becomes an empty set, and a repeated key throws.
        /// </summary>
        private void Add(string tag, IEnumerable<KeyValuePair<string, string?>>? parameters) =>
            Reports.Add((tag, new Dictionary<string, string?>(parameters ?? [], StringComparer.Ordinal)));
    }

    /// <summary>
    /// The HUD exposes the button under a more general type, and the cast gives access to its
    /// refresh counter. It is read anew on each call.
    /// </summary>
    private static OpenSocialPlayerCardComponent CardButton(MachineRoomRig rig) => (OpenSocialPlayerCardComponent)rig.Stage.Hud.m_SocialPlayerCardComponent!;
}
