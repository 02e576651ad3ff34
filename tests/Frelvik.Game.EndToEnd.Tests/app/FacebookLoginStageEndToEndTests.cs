using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Social;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Storage;
using LobbyStage = Frelvik.Game.Lobbies.Lobby;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Facebook login stage over three starts of one player on one in-process server: the fresh
/// player gets the gift offer and passes it with Later (nothing paid); on the next start the offer is
/// there again and the connect is paid once by the lobby; on the third start the logged-in player
/// goes straight to the lobby without an offer, and nothing more is paid.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FacebookLoginStageEndToEndTests
{
    [Fact]
    public void A_fresh_player_passes_with_later_then_a_connect_is_paid_once_and_a_connected_player_goes_straight_to_the_lobby()
    {
        using var server = new InProcessServer();
        var store = new MemorySettingsStore();
        long reward;
        long balance;

        using (var rig = Start(server, store))
        {
            var stage = WaitForGiftOffer(rig);
            balance = rig.Root.player!.getBalance();
            reward = GameConfig.Required.getFBConnectRewardForPlayer(rig.Root.player);
            stage.m_LaterButton!.SimulateClick();

            Assert.Equal(0, WaitForLobby(rig));
            Assert.Equal(balance, rig.Root.player.getBalance());
            Assert.False(rig.Root.player.didConnectToFB());
            Close(rig);
        }

        using (var rig = Start(server, store))
        {
            var stage = WaitForGiftOffer(rig);
            Assert.True(stage.ShowsGiftOffer);
            stage.ConnectButton!.SimulateClick();

            Assert.Equal(reward, WaitForLobby(rig));
            rig.RunUntil(() => rig.Reports(LobbyStage.FACEBOOK_CONNECT_REWARD_SUCCESS).Count == 1, "the paid connect");
            rig.Host.RunFrames(120);
            Assert.Equal(balance + reward, rig.Root.player!.getBalance());
            Assert.True(rig.Root.player.didConnectToFB());
            Assert.True(FacebookManager.instance.isLoggedIn());
            balance = rig.Root.player.getBalance();
            Close(rig);
        }

        using (var rig = Start(server, store))
        {
            Assert.Equal(0, WaitForLobby(rig));
            rig.Host.RunFrames(120);
            Assert.Empty(rig.Reports(FacebookLoginStage.PROMOTION_DISPLAYED_EVENT));
            Assert.Empty(rig.Reports(FacebookLoginStage.CONNECT_PRESSED_EVENT));
            Assert.Empty(rig.Reports(LobbyStage.FACEBOOK_CONNECT_REWARD_SUCCESS));
            Assert.Equal(balance, rig.Root.player!.getBalance());
            Close(rig);
        }
    }

    private static AppRig Start(InProcessServer server, ISettingsStore store) =>
        new(server.HostAddress, store, cacheFolder: Path.Combine(server.Folder, "cache"), facebookScript: FacebookScript.Approve, passLoginOffer: false);

    // The offer with the gift, once the server said the player never connected and the data is in.
    private static FacebookLoginStage WaitForGiftOffer(AppRig rig)
    {
        rig.RunUntil(() => rig.Root.currentStage is FacebookLoginStage { ShowsGiftOffer: true, m_InitialDataLoaded: true }, "the gift offer");
        return (FacebookLoginStage)rig.Root.currentStage!;
    }

    // The lobby started; the reward its Facebook payload carried.
    private static long WaitForLobby(AppRig rig)
    {
        rig.RunUntil(() => rig.Root.currentStage is LobbyStage && rig.Reports(LobbyStage.LOBBY_LOADED_EVENT).Count > 0, "the lobby");
        return Assert.IsType<FacebookStageData>(rig.Root.currentStage!.getStageData()).reward;
    }

    private static void Close(AppRig rig)
    {
        rig.Host.Input.RequestClose();
        rig.RunUntil(() => rig.Host.Engine.QuitRequested, "the game to quit after the window closed");
    }
}
