using Frelvik.Game.Services.Promotions;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Promotions in the lobby on the in-process server: the e-mail promotion the server serves at "Open
/// Lobby" grants its prize once, whatever the player sends again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyPromotionsEndToEndTests
{
    [Fact]
    public void An_e_mail_prize_sent_twice_is_credited_once_as_the_server_granted_it()
    {
        using var server = new InProcessServer();
        File.WriteAllText(server.PromotionsFile, """
            {"Open Lobby":{"promotion":"email_promotion","promotion_data":{"success":true,"image":"promo_email.png","pack":{"coins":50000.8,"premiumCoins":5,"promoid":"email-welcome"}}}}
            """);
        using var game = new DriverGame(server);
        var (coins, premium) = (game.Player.getBalance(), game.Player.getPremiumBalance());

        // The lobby asks for "Open Lobby" when it starts and on each return to it; the same address goes in
        // twice, in another case the second time.
        var replies = new List<string>();
        foreach (var address in new[] { "Lucky.Player@example.com", "lucky.player@EXAMPLE.com" })
        {
            if (replies.Count > 0)
            {
                game.OpenMachine("fv_goldenlines");
                game.Leave();
            }

            game.Driver.RunUntil(() => OpenForm(game) != null, "the e-mail promotion in the lobby");
            var form = OpenForm(game)!;
            game.Driver.RunFrames(30);
            form.textinputEmail!.SetText(address);
            game.Driver.Press("SubmitButton", form.Object);
            game.Driver.RunUntil(() => !form.IsAlive, "the e-mail promotion to close after the server's answer");
            game.Driver.RunFrames(30);
            var alert = game.Rig.Host.Engine.FindAll<Frelvik.Game.UI.Dialogs.Dialog>().FirstOrDefault(d => d.IsAlive);
            replies.Add(alert == null ? "granted" : alert.dialogName);
            if (alert != null)
            {
                game.Driver.PressLabelled("Okay");
                game.Driver.RunFrames(60);
            }
        }

        Assert.Equal((coins + 50_000, premium + 5), (game.Player.getBalance(), game.Player.getPremiumBalance()));
        Assert.Equal(["granted", "Error Receiving Coins"], replies);
    }

    private static EmailPromotionScreen? OpenForm(DriverGame game) =>
        game.Rig.Host.Engine.FindAll<EmailPromotionScreen>().FirstOrDefault(f => f.IsAlive && f.screen is { isClosing: false });
}
