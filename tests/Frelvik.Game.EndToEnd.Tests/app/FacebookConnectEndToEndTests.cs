using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Social;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Facebook connect end to end on one in-process server: the stand-in's account comes from the
/// server, the first connect pays the build's connect reward once (credited with the connected mark),
/// a connect after a log-out pays nothing, the server then says the player connected before, and the
/// log-in outlives a restart of the game until the player logs out.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FacebookConnectEndToEndTests
{
    [Fact]
    public void A_stand_in_connect_pays_once_a_second_pays_nothing_and_the_log_in_outlives_a_restart()
    {
        using var server = new InProcessServer();
        var store = new MemorySettingsStore();
        string userId;
        using (var game = new DriverGame(server, store, facebookScript: FacebookScript.Approve))
        {
            var rig = game.Rig;
            var facebook = FacebookManager.instance;
            rig.RunUntil(() => !game.Player.didConnectToFB(), "the server's answer that the player never connected");
            var reward = GameConfig.Required.getFBConnectRewardForLevel(game.Player.getLevel());
            var balance = game.Player.getBalance();
            var paid = new List<long>();
            var pictures = 0;

            SocialPlayerManager.Instance().requestFacebookLogin(FacebookLoginSource.Settings, coins =>
            {
                paid.Add(coins);
                FacebookConnectRewards.Credit(game.Player, coins);
            }, () => pictures++, null, null);
            rig.RunUntil(() => pictures == 1 && facebook.cachedFaceBookDetails is not null, "the photo and the details");

            Assert.True(reward > 0);
            Assert.Equal([reward], paid);
            Assert.Equal(balance + reward, game.Player.getBalance());
            userId = facebook.getFacebookId();
            Assert.Matches("^10[0-9]{13}$", userId);
            Assert.Equal(facebook.cachedFaceBookDetails!.fullName, SocialPlayerManager.Instance().Me.Name);
            Assert.EndsWith(".png", SocialPlayerManager.Instance().Me.FB_image_url, StringComparison.Ordinal);

            facebook.logout();
            SocialPlayerManager.Instance().requestFacebookLogin(FacebookLoginSource.Settings, coins =>
            {
                paid.Add(coins);
                FacebookConnectRewards.Credit(game.Player, coins);
            }, null, null, null);
            rig.RunUntil(() => paid.Count == 2, "the second connect");

            Assert.Equal([reward, 0L], paid);
            Assert.Equal(balance + reward, game.Player.getBalance());
            Assert.Equal(userId, facebook.getFacebookId());
            game.Close();
        }

        // The next run is still logged in, and the server says the player connected before.
        using (var again = new DriverGame(server, store, keepBalance: true, facebookScript: FacebookScript.Approve))
        {
            Assert.True(FacebookManager.instance.isLoggedIn());
            Assert.Equal(userId, FacebookManager.instance.Sdk.CurrentAccessToken!.UserId);
            again.Rig.RunUntil(() => FacebookManager.instance.FBLoginReported, "the watch's log-in");
            Assert.True(again.Player.didConnectToFB());
            again.Close();
        }
    }
}
