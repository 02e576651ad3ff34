/*
 * Feeds replies to the static banner handler and checks the picture address it then gives, whether
 * completion is raised and whether banners may be placed. The handler's state outlives a test, so
 * each case resets it before and after.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The banner folder address: which replies set it and how a machine's picture address is made.</summary>
[Collection(GameStatics.Name)]
public sealed class LobbyBannersHandlerTests
{
    [Theory]
    // reply → banner address of "fv_a" afterwards (a bad reply keeps the last one), completion raised
    [InlineData("""{"bannerAddress":"http://127.0.0.1:5000/banners"}""", "http://127.0.0.1:5000/banners/fv_a.png", true)]
    [InlineData("""{"bannerAddress":""}""", "http://127.0.0.1/old/fv_a.png", false)]
    [InlineData("""{"bannerAddress":7}""", "http://127.0.0.1/old/fv_a.png", false)]
    [InlineData("""{"banners":"http://127.0.0.1/b"}""", "http://127.0.0.1/old/fv_a.png", false)]
    [InlineData("not json", "http://127.0.0.1/old/fv_a.png", false)]
    [InlineData(null, "http://127.0.0.1/old/fv_a.png", false)]
    public void Only_a_reply_with_a_banner_address_sets_it(string? reply, string picture, bool completed)
    {
        using var host = new HeadlessHost();
        using var services = GameServices.Scope();
        services.Install(LogManager.Slot, LogManager.Over(host.Engine));
        LobbyBannersHandler.Reset();
        Assert.False(LobbyBannersHandler.canBannersBePlaced);
        // A first good reply sets a known address, so a bad reply can be seen to keep it, and
        // canBannersBePlaced stays true in those cases too.
        LobbyBannersHandler.onBannersReply("""{"bannerAddress":"http://127.0.0.1/old"}""");
        var raised = false;
        // Subscribed after the first reply, so the flag tells only about the reply under test.
        LobbyBannersHandler.onComplete += () => raised = true;

        LobbyBannersHandler.onBannersReply(reply);

        Assert.Equal(completed, raised);
        Assert.True(LobbyBannersHandler.canBannersBePlaced);
        Assert.Equal(picture, LobbyBannersHandler.getBannerPathForMachine("fv_a"));
        LobbyBannersHandler.Reset();
    }
}
