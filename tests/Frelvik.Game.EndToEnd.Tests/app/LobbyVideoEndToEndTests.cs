using Frelvik.Game.App.Configuration;
using Frelvik.Game.Services;
using Frelvik.Platform.Ads;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The lobby's video button on the in-process server with the stand-in ad networks: the endless loop
/// caches a video in the server's order, the button shows, its offer plays the stand-in video to the
/// end, and the served reward is paid once; later closes and completions pay nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyVideoEndToEndTests
{
    [Fact]
    public void The_lobbys_video_button_plays_the_stand_in_video_and_pays_the_served_reward_once()
    {
        var standIn = new StandInAds();
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.alwaysPollAndCacheAds = true;
        using var server = new InProcessServer();
        File.WriteAllText(server.AdsFile, """{"shouldDisplayAds":false,"videoAdNetworks":{"default":["FBAudience","Chartboost"]},"videoAdPromotion":{"show":true,"reward_coins":5000,"reward_gems":0}}""");
        using var game = new DriverGame(server, configuration: configuration, ads: AdSdks.Of(standIn));
        var ads = AdManager.instance;
        var gui = LobbyTiles.Gui(game.Rig);
        var player = game.Rig.Root.player!;

        game.Rig.RunUntil(() => ads.hasCachedVideo && gui.m_VideoPromotionBtn!.Object.ActiveInHierarchy, "a cached video and the lobby's video button");
        Assert.Equal(5, GlobalAdsDefinitions.VideoAdsSegment);
        var before = player.getBalance();
        gui.m_VideoPromotionBtn!.SimulateClick();
        game.Rig.RunUntil(() => game.Rig.Host.Engine.FindAll<GenericVideoScreen>().Any(s => s.IsAlive && s.playButton != null), "the video offer");
        var offer = game.Rig.Host.Engine.FindAll<GenericVideoScreen>().Single(s => s.IsAlive);
        Assert.Equal("5,000", offer.rewardText!.Text);

        offer.playButton!.SimulateClick();
        game.Rig.RunUntil(() => standIn.Shown is { IsOpen: true }, "the stand-in video");
        game.Rig.RunUntil(() => !offer.IsAlive, "the video to end and the offer to close");
        game.Rig.Host.RunFrames(120);

        Assert.Equal(before + 5_000, player.getBalance());
        Assert.Null(ads.pendingVideoAdRequest);
        Assert.False(ads.hasCachedVideo && standIn.Shown is { IsOpen: true });
        Assert.Single(game.Rig.Reports(AdManager.REPORT_VIDEO_AD_SEEN));
        Assert.Single(game.Rig.Reports(AdManager.REWARDED_VIDEO_AD_EVENT));

        // A late completion or close from any network finds no request.
        ads.onVideoSeen(ads.currentCachedVideoAd);
        ads.onDismissRewardedVideo(ads.currentCachedVideoAd);
        ads.onDismissRewardedVideo(AdManager.VideoAdNetworkId.FBAudience);
        game.Rig.Host.RunFrames(30);
        Assert.Equal(before + 5_000, player.getBalance());
    }
}
