using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The lobby's popups on the in-process server open one at a time: the "Open Lobby" promotion and a
/// house interstitial, both arriving while the lobby starts, wait in the lobby's queue, so neither
/// covers the other, and each opens once the one before it closed.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyPopupQueueEndToEndTests
{
    private const string HouseAds = """
        {"shouldDisplayAds":true,"adNetworks":{"default":["Korvane"]},
         "interstitials":{"default":[{"interstitial_image_url":"house_interstitial_goldenlines.png","ad_url":"https://frelvik.example/games/goldenlines","to_app_id":"frelvik.goldenlines"}]},
         "slidingAds":[]}
        """;

    private const string Promotion = """
        {"Open Lobby": {"promotion": "information_promotion",
                        "promotion_data": {"success": true, "image": "promo_information.png", "on_click_action": "open_store", "action_button_text": "GET COINS"}}}
        """;

    [Fact]
    public void The_lobby_promotion_and_a_house_interstitial_open_one_after_the_other_never_together()
    {
        using var server = new InProcessServer();
        File.WriteAllText(server.AdsFile, HouseAds);
        File.WriteAllText(server.PromotionsFile, Promotion);
        using var game = new DriverGame(server);
        game.Player.addScore(1);
        AdManager.instance.ShowInterstitial("Application UnPause");

        var opened = new List<string>();
        while (opened.Count < 2)
        {
            InformationPromotionScreen? gift = null;
            InterstitialScreen? ad = null;
            game.Driver.RunUntil(
                () =>
                {
                    gift = Alive<InformationPromotionScreen>(game);
                    ad = Alive<InterstitialScreen>(game);
                    Assert.False(gift != null && ad != null, "the promotion and the interstitial are open together");
                    return gift != null || ad != null;
                },
                "the next popup");
            opened.Add(gift != null ? "promotion" : "ad");

            // The player closes it; the next one opens only after.
            game.Driver.PressAtRest("CloseButton", gift?.Object ?? ad!.Object);

            game.Driver.RunUntil(() => Alive<InformationPromotionScreen>(game) == null || Alive<InterstitialScreen>(game) == null, "one popup at most");
            game.Driver.RunUntil(() => (gift == null || !gift.IsAlive) && (ad == null || !ad.IsAlive), "the popup to close");
        }

        Assert.Equal(["ad", "promotion"], opened.Order());
    }

    private static T? Alive<T>(DriverGame game) where T : Platform.Core.Component =>
        game.Driver.Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);
}
