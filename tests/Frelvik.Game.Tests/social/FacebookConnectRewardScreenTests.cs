/*
 * The first test builds the popup alone and scripts the log-in panel's answer, then tries every
 * way of closing it to prove that exactly one callback runs. The second goes through a whole app
 * with an in-process server and follows the money: the lobby button opens the popup, the connect
 * is paid, and a later press offers nothing. Both check totals only after extra frames, so that a
 * late duplicate would be caught.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Storage;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.SocialPlayers;

/// <summary>
/// The connect reward popup: its log-in's answer decides which of the opener's callbacks runs (each
/// at most once) and whether it closes; from the lobby's Facebook button a first connect is paid once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FacebookConnectRewardScreenTests
{
    // script of the log-in panel; connect: the connect button is pressed; then the close button, unless it closed
    [Theory]
    [InlineData(FacebookScript.Approve, true, 1, 0, true)]
    [InlineData(FacebookScript.Cancel, true, 0, 1, false)]
    [InlineData(FacebookScript.Fail, true, 0, 1, false)]
    [InlineData(FacebookScript.Approve, false, 0, 1, false)]
    public void The_log_in_answer_decides_the_callbacks_and_the_close(FacebookScript script, bool connect, int done, int failed, bool closedByLogIn)
    {
        using var rig = new FacebookRig(script: script);
        var popup = rig.Host.Engine.Instantiate(FacebookConnectRewardScreen.Build()).Get<FacebookConnectRewardScreen>()!;
        popup.Construct(rig.Player, 12_500);
        // The lambdas capture this tuple, so it counts calls and shows a callback that ran twice.
        var calls = (done: 0, failed: 0);
        popup.onFacebookConnectDone = () => calls.done++;
        popup.onFacebookConnectFail = () => calls.failed++;
        rig.Host.RunFrames(2);
        Assert.Equal("12,500", popup.coinsText!.Text);

        if (connect)
        {
            popup.connectButtonObject!.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();
            rig.RunFor(2);
            // After an approved log-in the popup may be gone already or still be animating out;
            // both count as closed.
            Assert.Equal(closedByLogIn, !popup.IsAlive || popup.myScreen?.isClosing == true);
        }

        // The popup may no longer exist, hence the null checks. After a cancelled or failed log-in
        // this is a second reason to report failure, and it must not raise the count to 2.
        popup.closeButtonObject?.Get<Frelvik.Platform.Ui.UiButton>()?.SimulateClick();
        popup.close();
        rig.RunFor(1);

        // Closing without connecting counts as a failure too, as the last row expects.
        Assert.Equal((done, failed), calls);
        Assert.Equal(done == 1, rig.Facebook.isLoggedIn());
        Assert.False(popup.IsAlive);
    }

    [Fact]
    public void The_lobby_button_pays_a_first_connect_once_and_a_connected_player_nothing()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        using var server = new InProcessServer();
        using var rig = new AppRig(server.HostAddress, new MemorySettingsStore(), configuration, facebookScript: FacebookScript.Approve);
        // Waits for the player as well as the lobby: the test only means something for one who has
        // not connected yet.
        rig.RunUntil(() => rig.Root.currentStage is LobbyStage && rig.Reports(LobbyStage.LOBBY_LOADED_EVENT).Count > 0 && !rig.Root.player!.didConnectToFB(), "the lobby");
        var lobby = (LobbyStage)rig.Root.currentStage!;
        var player = rig.Root.player!;
        // Reward and balance are read before the connect, since the player's state changes with
        // it.
        var reward = GameConfig.Required.getFBConnectRewardForPlayer(player);
        var balance = player.getBalance();

        lobby.OnFacebookInsenativePress();
        var popup = rig.Host.Engine.FindAll<FacebookConnectRewardScreen>().Single();
        Assert.Equal(reward, popup.coins);
        popup.onConnect();
        rig.RunUntil(() => rig.Reports(LobbyStage.FACEBOOK_CONNECT_REWARD_SUCCESS).Count == 1, "the paid connect");
        // Success is reported once at this point; the extra frames give a second payment time to
        // show in the balance.
        rig.Host.RunFrames(60);
        Assert.Equal(balance + reward, player.getBalance());
        Assert.True(player.didConnectToFB());

        lobby.OnFacebookInsenativePress();
        // The first popup is excluded by reference and dead ones are skipped, so `Single` also
        // proves that the press opened one new popup.
        var second = rig.Host.Engine.FindAll<FacebookConnectRewardScreen>().Single(p => p != popup && p.IsAlive);
        // A connected player still gets the popup, but it offers 0 coins. Closing it must change
        // neither the balance nor the number of success reports.
        Assert.Equal(0, second.coins);
        second.close();
        rig.Host.RunFrames(30);
        Assert.Equal(balance + reward, player.getBalance());
        Assert.Single(rig.Reports(LobbyStage.FACEBOOK_CONNECT_REWARD_SUCCESS));
    }
}
