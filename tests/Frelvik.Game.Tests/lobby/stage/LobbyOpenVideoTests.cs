using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Services;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>The lobby's on-open video offer: its video pays the offer once however often success comes, a dismissed one pays nothing and keeps the offer, and its opening holds the next offer back.</summary>
[Collection(GameStatics.Name)]
public sealed class LobbyOpenVideoTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly AdManager ads = new();

    public LobbyOpenVideoTests()
    {
        services.Install(AdManager.Slot, ads);
        GlobalAdsDefinitions.VideoAdsSegment = 5;
        ads.AnswerVideoOfferWith(true, 3_000, 2);
        ads.SetCachedVideo(true);
    }

    public void Dispose()
    {
        GlobalAdsDefinitions.VideoAdsSegment = GlobalAdsDefinitions.UNKNOWN_SEGMENT;
        services.Dispose();
    }

    [Theory]
    [InlineData(true, 3_000L, 2L)]
    [InlineData(false, 0L, 0L)]
    public void The_on_open_offers_video_pays_its_coins_and_premium_coins_once(bool watched, long coins, long premiumCoins)
    {
        using var rig = new LobbyStageRig();
        rig.Engine.Templates.Register(GlobalAdsDefinitions.VIDEO_SCREEN_NAME, GenericVideoScreen.Build, "lobby");
        rig.Start();
        rig.Frames(10);
        var offer = Assert.Single(rig.Engine.FindAll<GenericVideoScreen>(), s => s.IsAlive);
        var (balance, premium) = (rig.Player.getBalance(), rig.Player.getPremiumBalance());
        Assert.False(ads.shouldDisplayVideoAdInLobby);

        offer.playButton!.SimulateClick();
        ads.EndPendingVideo(watched);
        if (watched)
        {
            // A network that reports the success twice.
            offer.m_PendingVideoAdRequest!.onSuccess!(offer.m_PendingVideoAdRequest);
        }

        rig.Frames(30);

        Assert.Equal((balance + coins, premium + premiumCoins), (rig.Player.getBalance(), rig.Player.getPremiumBalance()));
        Assert.Equal(watched, !offer.IsAlive);
    }
}
