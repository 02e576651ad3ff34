/*
 * Plays the login stage from its first offer to the lobby, with Facebook's answer scripted and the
 * server either in-process or on loopback. The first test seeds the settings store, waits for the
 * offer to settle, presses buttons and then compares the lobby's payment with the balance taken as
 * the lobby replaced the stage. The connection test drops the probe through `probeUp`, answers the
 * alert and checks that the same stage object carries on. The progress average is checked alone,
 * without a rig.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Storage;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Facebook login stage on the local server: the look the player gets (the gift to a player who
/// never connected, the plain offer to one who did), what the answer earns and what the lobby pays
/// (once), one close however often Later is pressed, the averaged download progress and the retry
/// alert on a lost connection.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FacebookLoginStageTests
{
    /// <summary>
    /// Read by the loopback server's handler while the test changes it, hence volatile.
    /// </summary>
    private volatile bool probeUp = true;

    // answer: later (pressed twice), connect, fail (then Later); connectedBefore: the device stored an earlier connect
    [Theory]
    [InlineData("later", false, false)]
    [InlineData("connect", false, true)]
    [InlineData("fail", false, false)]
    [InlineData("connect", true, false)]
    [InlineData("later", true, false)]
    public void The_offer_fits_the_player_and_the_lobby_pays_only_a_first_connect_once(string answer, bool connectedBefore, bool paid)
    {
        // Loaded before the rig because the stored connect flag is keyed by `app_id`; the same
        // values then go to the rig, so both use one key.
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        var store = new MemorySettingsStore();
        if (connectedBefore)
        {
            // Must be in the store before the rig starts, so that the player is loaded as one who
            // connected earlier.
            store.SetInt(FacebookData.DID_CONNECT_KEY + configuration.app_id, 1);
        }

        using var server = new InProcessServer();
        // With `passLoginOffer` false the rig stays on the login stage and the test answers the
        // offer itself.
        using var rig = new AppRig(server.HostAddress, store, configuration, facebookScript: answer == "fail" ? FacebookScript.Fail : FacebookScript.Approve, passLoginOffer: false);
        // A fresh player first sees the plain offer, then the gift once the server says it never connected.
        rig.RunUntil(() => rig.Root.currentStage is FacebookLoginStage { m_InitialDataLoaded: true } s && s.ShowsGiftOffer != connectedBefore, "the offer");
        var stage = (FacebookLoginStage)rig.Root.currentStage!;
        var player = rig.Root.player!;
        // The two connect buttons exclude each other: the ribbon one goes with the gift, the clean
        // one with the plain offer.
        Assert.Equal(!connectedBefore, stage.m_ConnectRibbonButtonObj!.ActiveSelf);
        Assert.Equal(connectedBefore, stage.m_ConnectCleanButtonObj!.ActiveSelf);
        Assert.Equal(!connectedBefore, stage.m_TextGiftReward!.ActiveSelf);
        Assert.Equal(connectedBefore ? FacebookLoginStage.CONNECTED_BEFORE_TEXT : FacebookLoginStage.GIFT_TEXT, stage.m_ConnectText!.Text);
        Assert.False(stage.appleConnectButton!.ActiveSelf);
        Assert.Equal(connectedBefore ? 0 : 1, rig.Reports(FacebookLoginStage.PROMOTION_DISPLAYED_EVENT).Count);
        // Read before any answer is given. It must be above zero, or the paid and unpaid cases
        // would look the same in the balance checks below.
        var reward = GameConfig.Required.getFBConnectRewardForPlayer(player);
        Assert.True(reward > 0);
        var lobbyOpens = 0;
        long balanceBefore = 0;
        // Takes the balance at the moment the lobby replaces the stage, before the lobby pays, so
        // the later difference is the reward alone. The counter shows whether a doubled close
        // opened the lobby twice.
        rig.Root.onStageReplace += name =>
        {
            if (name == LobbyTemplateName)
            {
                lobbyOpens++;
                balanceBefore = player.getBalance();
            }
        };

        // A failed connect keeps the stage open with the gift still offered. The case then goes on
        // to the Later branch below, as its answer is not "connect".
        if (answer == "fail")
        {
            stage.ConnectButton!.SimulateClick();
            rig.RunUntil(() => rig.Reports(FacebookLoginStage.CONNECT_FAILED_EVENT).Count == 1, "the failed connect");
            Assert.Same(stage, rig.Root.currentStage);
            Assert.False(stage.isAlreadyClosingStage);
            Assert.True(stage.ShowsGiftOffer);
        }

        if (answer == "connect")
        {
            stage.ConnectButton!.SimulateClick();
        }
        else
        {
            // The second press comes with no frame in between, while the first close is still
            // under way, and must not start another.
            stage.m_LaterButton!.SimulateClick();
            stage.m_LaterButton.SimulateClick();
        }

        rig.RunUntil(() => rig.Reports(LobbyStage.LOBBY_LOADED_EVENT).Count > 0, "the lobby");
        // Extra frames give a second lobby opening or a late second payment time to show up before
        // the counts are checked.
        rig.Host.RunFrames(30);

        Assert.Equal(1, lobbyOpens);
        var lobby = Assert.IsType<LobbyStage>(rig.Root.currentStage);
        // The lobby gets its stage data in every case; an unpaid one carries a reward of 0.
        // Connecting again after an earlier connect is such a case: logged in, balance unchanged,
        // no success report.
        Assert.Equal(paid ? reward : 0, Assert.IsType<FacebookStageData>(lobby.getStageData()).reward);
        Assert.Equal(balanceBefore + (paid ? reward : 0), player.getBalance());
        Assert.Equal(paid ? 1 : 0, rig.Reports(LobbyStage.FACEBOOK_CONNECT_REWARD_SUCCESS).Count);
        // Having connected is remembered across runs, being logged in is not: an earlier connect
        // followed by Later gives true here and false on the next check.
        Assert.Equal(connectedBefore || answer == "connect", player.didConnectToFB());
        Assert.Equal(answer == "connect", FacebookManager.instance.isLoggedIn());
        // The lobby turned the ads back on: interstitial asks no longer only queue.
        Assert.False(AdManager.instance.queueUpLastAdRequest);
        // The held reward went with the payment: a second payment of the same amount is refused.
        Assert.False(FacebookConnectRewards.TakeHeld(player, reward));
    }

    [Theory]
    [MemberData(nameof(Progresses))]
    public void The_download_bar_shows_the_average_of_the_entries(float[] entries, float average)
    {
        // The list index becomes the key, as `AverageOf` takes a dictionary. Entries 0.5, 0.25 and
        // 0 add up to 0.75, and over three entries that gives 0.25; an empty dictionary must give
        // 0 rather than a division by zero.
        var progress = entries.Select((value, index) => (index, value)).ToDictionary(p => p.index, p => p.value);

        Assert.Equal(average, FacebookLoginStage.AverageOf(progress), 3);
    }

    public static TheoryData<float[], float> Progresses => new()
    {
        { [], 0f },
        { [1f], 1f },
        { [1f, 0f], 0.5f },
        { [0.5f, 0.25f, 0f], 0.25f },
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_connection_shows_the_retry_alert_and_only_a_connection_sets_the_stage_up_again(bool online)
    {
        using var server = new LoopbackServer(request => request.Target switch
        {
            "/" + ServerIdentity.HANDSHAKE_PATH => ServerReply.Text(200, "OK", "{\"success\":true,\"token\":\"tok-fblogin-1-xxxxxxxxxxxxxxxxxxxxxxxxxxxxx\"}"),
            "/probe" => probeUp ? ServerReply.Text(200, "OK", "ok") : ServerReply.Text(503, "Service Unavailable", "down"),
            _ => ServerReply.Text(200, "OK", "{\"isvalid\":true}"),
        });
        using var rig = new AppRig(server.Url(""), passLoginOffer: false);
        rig.Host.FrameSeconds = 0.25;
        rig.RunUntil(() => rig.Root.currentStage is FacebookLoginStage { m_InitialDataLoaded: true }, "the login stage");
        var stage = (FacebookLoginStage)rig.Root.currentStage!;
        // The stage has already reported a download start while loading, so a fresh set-up is
        // recognised by the count rising above this value.
        var started = rig.Reports(FacebookLoginStage.DOWNLOAD_STARTED_EVENT).Count;

        // Dropped after the initial data has loaded, so the loss hits a stage that is already
        // showing its offer.
        probeUp = false;
        rig.RunUntil(() => DialogManager.sharedManager.getDialog(AppEnvironment.NO_INTERNET_DIALOG_NAME) is not null, "the retry alert");
        var alert = DialogManager.sharedManager.getDialog(AppEnvironment.NO_INTERNET_DIALOG_NAME)!;
        // A null second text means the alert offers Retry and no way to dismiss it.
        Assert.Equal((FacebookLoginStage.NO_INTERNET_MESSAGE, "Retry", (string?)null), (alert.message, alert.button1Text, alert.button2Text));
        // Set before the press, because the press triggers the probe whose answer decides the
        // outcome.
        probeUp = online;
        alert.PressButton1();
        rig.RunUntil(
            () => online ? rig.Reports(FacebookLoginStage.DOWNLOAD_STARTED_EVENT).Count > started : DialogManager.sharedManager.getDialog(AppEnvironment.NO_INTERNET_DIALOG_NAME) is { } again && again != alert,
            "the probe's answer");

        // Retrying sets up the existing stage again instead of replacing it, whichever way the
        // probe answers.
        Assert.Same(stage, rig.Root.currentStage);
        Assert.Equal(online, DialogManager.sharedManager.getDialog(AppEnvironment.NO_INTERNET_DIALOG_NAME) is null);
        if (online)
        {
            // Later still has to lead to the lobby, which shows that the stage works after its
            // second set-up.
            stage.m_LaterButton!.SimulateClick();
            rig.RunUntil(() => rig.Root.currentStage is LobbyStage, "the lobby");
        }
    }

    private const string LobbyTemplateName = Frelvik.Game.App.StartScenes.LobbyTemplate.STAGE_NAME;
}
