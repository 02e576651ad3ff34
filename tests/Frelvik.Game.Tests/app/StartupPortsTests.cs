/*
 * Starts a run from the built-in configuration through AppRig and checks that what the rules push
 * upwards lands in the services of that run. One test changes loyalty points and feeds in a
 * settings reply, then reads the rig's analytics and push records and the social clubs. The other
 * builds a bundle list from a string and reads the lobby name that machines get. Both change the
 * configuration before the rig is made, because the rig takes it in its constructor.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests.App;

/// <summary>What the player's rules report and hand upwards reaches the services of the run that started.</summary>
[Collection(GameStatics.Name)]
public sealed class StartupPortsTests
{
    [Fact]
    public void Loyalty_points_reach_the_runs_analytics_and_push_tags_and_club_definitions_reach_the_social_clubs()
    {
        var values = GameConfigLoader.BuiltIn();
        values.m_loyaltyConfig.IsEnabled = true;
        values.m_oneSignalConfig.HasOneSignalPushNotifications = true;
        using var rig = new AppRig(null, configuration: values);
        rig.Host.RunFrames(1);
        var player = rig.Root.player!;

        LoyaltyManager.Instance!.UpdateLoyaltyPoints(1234, eUpdateLoyaltyPointsType.Override);
        // The reply says success false, yet its club definitions must still be applied. The
        // numbers come as strings, so "40" has to be read as 40.
        AppSettingsManager.Instance.readAppSettings(player, """
            {"success":false,"ClubDefinitions":{"max_club_members":"40","open_club_price":"900","first_open_club_reward":"70"}}
            """);

        Assert.Equal("1234", rig.Analytics.UserProperties["loyalty_points"]);
        Assert.NotNull(rig.Push.Tag("loyalty_tier"));
        Assert.Equal((40, 900L, 70L), (SocialClubManager.Instance().maxClubMembers, SocialClubManager.Instance().openClubPrice, SocialClubManager.Instance().firstOpenClubReward));
    }

    // the build's bundles (name:type, in order) → the lobby a machine goes back to when it was not opened from a lobby
    [Theory]
    [InlineData("connectionstage:Prefab lobby:Lobby fv_goldenlines:Machine", "lobby")]
    [InlineData("lobby:Lobby fv_goldenlines:Machine", "lobby")]
    [InlineData("connectionstage:Prefab", "connectionstage")]
    public void A_machine_not_opened_from_a_lobby_goes_back_to_the_lobby_the_login_opens_not_to_the_login(string bundles, string lobby)
    {
        var values = GameConfigLoader.BuiltIn();
        // Each word splits at its colon, so "lobby:Lobby" becomes a bundle named lobby of type
        // Lobby; Enum.Parse throws on a type it does not know.
        values.AssetBundles = [.. bundles.Split(' ').Select(b => b.Split(':')).Select(b => new AssetBundleConfiguration { name = b[0], assetBundleType = Enum.Parse<AssetBundleType>(b[1]) })];
        using var rig = new AppRig(null, configuration: values);

        Assert.Equal(lobby, MachinePorts.App.Value.LoginLobbyName);
    }
}
