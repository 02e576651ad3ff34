/*
 * Checks the traffic between the lobby and its trail in both directions. Calls from the lobby end
 * up as strings in the recorder's Calls, while the tests raise the trail's own callbacks,
 * onFBConnect and onStageOpen, and look at what the lobby does with them. The decorate callback
 * puts the recorder on the lobby object, with races, missions and lock boxes switched off. The
 * player card test adds no recorder: it calls the lobby's handler directly and looks at the
 * screens, the analytics and the log.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby's trail hooks against a recording trail on the lobby object: set up in order with
/// its payload and Facebook reward, told of loading, downloads and syncs, answering the back key,
/// and opening machines through the lobby; a lobby without a trail runs none of it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyTrailHooksTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_trail_is_set_up_in_order_with_a_returning_challenge_and_a_connect_reward_only_for_a_never_connected_player(bool connectedBefore, bool returningFromChallenge)
    {
        RecordingTrailManager? trail = null;
        using var lobby = new HooksLobby(races: false, missions: false, lockBoxes: false, decorate: o => trail = o.Add<RecordingTrailManager>());
        lobby.Rig.Player.facebookData.didConnectToFB = connectedBefore;
        if (returningFromChallenge)
        {
            // Handed over before Start, because the trail has to receive it during start-up,
            // between setupTrail and setTrailChapters.
            lobby.Stage.setStageData(new ChallengeResponse());
        }

        lobby.Start();

        // The whole list is compared, so an extra or reordered call fails too. In setupTrail the
        // first True means a GUI was passed, "lobby" is the stage name and the last True means
        // lobby settings were passed.
        string[] expected = returningFromChallenge
            ? ["setupTrail(True,lobby,True)", "resolveStageData(CHALLENGE_RESPONSE)", "setTrailChapters"]
            : ["setupTrail(True,lobby,True)", "setTrailChapters"];
        Assert.Equal(expected, trail!.Calls);
        Assert.Same(trail, lobby.Stage.m_trailManager);

        // The trail's log-in tells the lobby, which credits a never-connected player and marks them connected.
        var reward = connectedBefore ? 0 : GameConfig.data!.getFBConnectRewardForPlayer(lobby.Rig.Player);
        // The balance is read before two log-ins in a row. With balance B and reward R the result
        // must be B + R, not B + 2R, since the first log-in marks the player as connected; a
        // player connected earlier stays at B.
        var balance = lobby.Rig.Player.getBalance();
        trail.onFBConnect!();
        trail.onFBConnect!();
        Assert.Equal(balance + reward, lobby.Rig.Player.getBalance());
        Assert.True(lobby.Rig.Player.didConnectToFB());
        // Keeps the balance check meaningful: with a configured reward of zero it would pass even
        // if nothing were credited.
        Assert.True(connectedBefore || reward > 0);
    }

    [Fact]
    public void The_trail_hears_loading_downloads_and_syncs_answers_the_back_key_and_opens_machines_through_the_lobby()
    {
        RecordingTrailManager? trail = null;
        using var lobby = new HooksLobby(races: false, missions: false, lockBoxes: false, decorate: o => trail = o.Add<RecordingTrailManager>()).Start();
        // Published and fetched up front, so the open request at the end of the test can launch
        // this machine without waiting for a download.
        lobby.Rig.Content.Publish(LobbyStageRig.Open);
        lobby.Rig.Content.Fetch(LobbyStageRig.Open);
        // Drops the calls made during start-up, so the list compared below begins with the loading
        // animation.
        trail!.Calls.Clear();

        lobby.Rig.App.RaiseLoadingAnimationComplete();
        // These handlers are called directly and no download runs. The recorder leaves out the
        // progress value and the failure text, so only the order, the machine and the success flag
        // are checked here.
        lobby.Stage.onStageDownloadStarted(LobbyStageRig.Locked);
        lobby.Stage.onDownloadProgressChange(LobbyStageRig.Locked, 0.5f);
        lobby.Stage.onDownloadCompleted(LobbyStageRig.Locked, false, "Download failed.");
        lobby.Rig.App.RaiseSynced();
        Assert.Equal(
            ["onLoadingaAnimationComplete", $"onStageDownloadStarted({LobbyStageRig.Locked})", $"onDownloadProgressChange({LobbyStageRig.Locked})", $"onDownloadCompleted({LobbyStageRig.Locked},False)", "onSyncFromServer"],
            trail.Calls);

        // The true comes from the recording GUI, which answers every back press that way.
        Assert.True(lobby.Stage.OnBackButtonPress());
        Assert.Contains("OnBackButtonPress", lobby.Gui.Calls);

        // The GUI does not hold the launch here, so its animation completes inside this call and
        // the replaced stage can be checked without running frames.
        trail.AskToOpen(LobbyStageRig.Open, lobby.Rig.Player, lobby.Stage);
        Assert.Contains($"runStageLaunchAnimationSequence({LobbyStageRig.Open})", lobby.Gui.Calls);
        Assert.Equal([(LobbyStageRig.Open, StageOpenTriggerType.OpenedFromAnotherStage)], lobby.Rig.Root.Replaced);
    }

    [Fact]
    public void A_lobby_that_goes_leaves_its_trail_without_handlers()
    {
        RecordingTrailManager? trail = null;
        using var lobby = new HooksLobby(races: false, missions: false, lockBoxes: false, decorate: o => trail = o.Add<RecordingTrailManager>()).Start();
        // The machine is made ready just as in the test where the request succeeds, so an empty
        // result below can only come from the handler being gone.
        lobby.Rig.Content.Publish(LobbyStageRig.Open);
        lobby.Rig.Content.Fetch(LobbyStageRig.Open);
        lobby.Stage.Object.Destroy();
        lobby.Rig.Frames();

        // With no subscriber left, raising the event does nothing.
        trail!.AskToOpen(LobbyStageRig.Open, lobby.Rig.Player, lobby.Stage);

        Assert.Empty(lobby.Rig.Root.Replaced);
        Assert.DoesNotContain(lobby.Gui.Calls, c => c.StartsWith("runStageLaunchAnimationSequence", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_trail_opens_the_players_own_card_through_the_queue_under_the_lobby_screen_and_reports_it(bool withTemplate)
    {
        var analytics = new Machines.Wins.RecordingAnalytics();
        using var lobby = new HooksLobby(races: false, missions: false, lockBoxes: false).Start();
        // Declared after the lobby, so it is disposed first: using declarations unwind in reverse
        // order, and the services are restored before the lobby is torn down.
        using var scope = GameServices.Scope().Install(GameAnalytics.Slot, analytics).Install(SocialPlayerManager.Slot, new SocialPlayerManager(new SeededRandom(4)));
        if (withTemplate)
        {
            // Without a registered template no card can be made; that case expects no analytics
            // event and a logged message instead.
            lobby.Rig.ScreenTemplate(Lobbies.Lobby.PLAYER_CARD_SCREEN_NAME, Lobbies.Lobby.PLAYER_CARD_SCREEN_TAG);
        }

        // Passes null, so the handler has to work without its argument. The frames that follow
        // give the screen queue time to show the card.
        lobby.Stage.onSocialPlayerCardButtonPressFromTrail(null!);
        lobby.Rig.Frames(2);

        // SingleOrDefault throws on a second match, so a card opened twice fails the test as well.
        // The name is matched by its start, which tolerates a suffix on the created object.
        var card = lobby.Rig.Engine.FindAll<Screen>().SingleOrDefault(s => s.IsAlive && s.Object.Name.StartsWith(Lobbies.Lobby.PLAYER_CARD_SCREEN_NAME, StringComparison.Ordinal));
        Assert.Equal(withTemplate, card != null);
        Assert.Equal(withTemplate, analytics.Reported(FVSocialReporter.OPEN_PROFILE_CARD, "type=my_profile", "placement=trail"));
        // Expected false even while the card is showing: opening it by this route leaves the
        // social manager's flag alone.
        Assert.False(SocialPlayerManager.Instance().IsPlayerCardScreenOpen);
        Assert.Equal(!withTemplate, lobby.Rig.Content.Logged("could not open the player card from the trail"));
        if (card != null)
        {
            Assert.Same(lobby.Gui.Object, card.Object.Parent);
        }
    }

    /// <summary>
    /// A payload with nothing but its type, which is the one thing the recorder prints of it.
    /// </summary>
    private sealed class ChallengeResponse : IStageData
    {
        public eStageDataType getStageDataType() => eStageDataType.CHALLENGE_RESPONSE;
    }
}
