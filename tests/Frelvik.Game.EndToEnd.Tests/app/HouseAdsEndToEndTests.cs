using Frelvik.Game.Players.Economy;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The house network end to end on the local server: a spin's level-up on fv_goldenlines asks the
/// server for the "Level Up" network order (the house network first), shows the house interstitial
/// with the server's picture, reports it shown, and the player closes it (no click reported) and plays on.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class HouseAdsEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private static readonly string[] LosingGrid = ["123", "456", "781", "234", "567"];

    // The built-in ads file's interstitial part: the house network first, its two pictures from the content folder.
    private const string HouseAds = """
        {"shouldDisplayAds":true,"adNetworks":{"default":["Korvane","FBAudience","Chartboost"]},
         "interstitials":{"default":[{"interstitial_image_url":"house_interstitial_goldenlines.png","ad_url":"https://frelvik.example/games/goldenlines","to_app_id":"frelvik.goldenlines"},
                                     {"interstitial_image_url":"house_interstitial_jaguarways.png","ad_url":"https://frelvik.example/games/jaguarways","to_app_id":"frelvik.jaguarways"}]},
         "slidingAds":[]}
        """;

    [Fact]
    public void A_level_up_shows_the_house_interstitial_with_the_servers_picture()
    {
        using var server = new InProcessServer();
        File.WriteAllText(server.AdsFile, HouseAds);
        using var game = new DriverGame(server);
        var player = game.Player;
        player.addScore((long)Math.Ceiling(LevelComponent.getLevelUpNeededScore(player.getLevel())) - player.getScore() - 1);
        var level = player.getLevel();
        game.Scripted.ScriptNextMachine(LosingGrid);
        game.OpenMachine(Tag);
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(
            () => game.Driver.Engine.FindAll<InterstitialScreen>().Any(s => s.IsAlive && s.data != null),
            "the level-up's house interstitial",
            tapScreens: true);
        var screen = game.Driver.Engine.FindAll<InterstitialScreen>().First(s => s.IsAlive);
        var shown = screen.data;
        game.Driver.RunFrames(30);
        Assert.True(screen.picture!.Enabled);
        Assert.NotEmpty(screen.picture.Sprite);

        // The player closes the ad with its close button.
        game.Driver.Press("CloseButton", screen.Object);
        game.Driver.RunUntil(() => !screen.IsAlive && game.Driver.IsIdle(), "the interstitial closed and the machine idle", tapScreens: true);
        game.Driver.Settle();

        Assert.Equal(level + 1, player.getLevel());
        Assert.Equal("Level Up", shown!.placement);
        Assert.StartsWith(game.Server.HostAddress.TrimEnd('/') + "/content/house_interstitial_", shown.ImageURL, StringComparison.Ordinal);
        Assert.Equal([AdManager.AdNetworkId.Korvane, AdManager.AdNetworkId.FBAudience, AdManager.AdNetworkId.Chartboost], AdManager.instance.adNetworksPriority("Level Up"));
        var report = Assert.Single(game.Rig.Analytics.Reported, r => r.EventTag == "INTERSTITIAL_SHOWN").Parameters;
        Assert.Equal(("Level Up", "KORVANE"), (report["placement"], report["source"]));
        Assert.DoesNotContain(game.Rig.Analytics.Reported, r => r.EventTag == "INTERSTITIAL_CLICKED");
        Assert.DoesNotContain(game.Driver.Engine.FindAll<InterstitialScreen>(), s => s.IsAlive);

        // The machine plays on once the ad is closed.
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Scripted.Ledger.Spins.Count == 2 && game.Driver.IsIdle(), "the next spin to end", tapScreens: true);
    }
}
