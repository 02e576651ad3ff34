using Frelvik.Game.Features.Duel;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Store;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The duel machine end to end against the in-process server with the player's own taps and
/// holds: the rival's picture comes from the server, a whole three-minute match is played in
/// auto-spin (its roaming sacks caught by the player's taps, since they wait for one), the match
/// stops auto-spin when its clock runs out and pays exactly the coins its
/// result screen shows, once, beside every spin's own win; a rematch sets up the next match. With
/// the rival's endpoint failing the picture is asked for at most four times and the match goes on without it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DuelEndToEndTests
{
    private const string Tag = "fv_pvp";

    [Fact]
    public void A_whole_duel_in_auto_spin_pays_what_its_result_screen_shows_once_and_a_rematch_sets_up_the_next()
    {
        using var game = new DriverGame();
        // The match's first auto spins each bring a roaming sack, which waits for the player's tap.
        game.Scripted.ScriptNextMachine(["123", "456", "781", "234", "567"], ["234", "567", "812", "345", "678"]).Sack = (3, SackWinType.SMALL);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var duel = machine.Object.GetInChildren<PVPSideExperienceDisplayer>()!;
        game.Driver.RunUntil(() => duel.isMatchActive && !duel.settingUpScreen!.ActiveSelf, "the duel to be set up");
        game.Driver.RunUntil(() => game.Driver.CanPress("SpinButton"), "the count of three to give the spin button back");
        Assert.True(duel.hasOponentImage, "the rival's picture from the server");

        game.Driver.Hold("SpinButton", game.Driver.AutoSpinHoldSeconds);
        // The player catches what waits for a tap on the way (a roaming sack holds its spin open until it is pressed).
        game.Driver.RunUntil(() => duel.resultButtonsShown && !machine.isDuringSpin, "the match to end and show its result", tapScreens: true);

        var ledger = game.Scripted.Ledger;
        Assert.True(ledger.Spins.Count > 20, $"only {ledger.Spins.Count} spins in three minutes");
        Assert.Contains(game.Driver.TappedScreens, s => s.Screen == FlyingSackScreens.SMALL_TEMPLATE);
        Assert.All(ledger.Spins.Take(2), s => Assert.True(s.Sack > 0 && s.Win >= s.Sack, "a caught sack was not paid with its spin"));
        Assert.False(machine.isAutoSpinOn);
        var shown = (duel.winScreen!.ActiveSelf ? duel.winScreenWinBox : duel.loseScreenWinBox)!.Text;
        Assert.Equal(duel.lastMatchCoins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), shown);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + duel.lastMatchCoins, game.Player.getBalance());

        game.Driver.Press("RematchButton");
        Assert.True(duel.settingUpScreen!.ActiveSelf);
        Assert.Equal((100L, 100L, 0L), (duel.playerScore, duel.botScore, duel.playerReward));
        game.Driver.RunUntil(() => duel.isMatchActive, "the rematch to start");
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + duel.lastMatchCoins, game.Player.getBalance());
    }

    [Fact]
    public void With_the_rivals_endpoint_down_its_picture_is_asked_for_four_times_and_the_match_goes_on_without_it()
    {
        using var server = new InProcessServer();
        using var front = new ForwardingServer(server.HostAddress);
        var asked = 0;
        front.Intercept = request =>
        {
            if (!request.Target.EndsWith("/" + PVPSideExperienceDisplayer.PVP_REQUEST, StringComparison.Ordinal))
            {
                return null;
            }

            Interlocked.Increment(ref asked);
            return new ServerReply(503, "Service Unavailable", "{}"u8.ToArray(), ContentType: "application/json");
        };
        using var game = new DriverGame(server, serverAddress: _ => front.Address);
        var machine = game.OpenMachine(Tag);
        var duel = machine.Object.GetInChildren<PVPSideExperienceDisplayer>()!;

        game.Driver.RunUntil(() => duel.isMatchActive, "the match to start without a picture");

        Assert.False(duel.hasOponentImage);
        Assert.Equal(PVPSideExperienceDisplayer.MAX_PICTURE_REQUESTS, duel.picturesAsked);
        Assert.Equal(PVPSideExperienceDisplayer.MAX_PICTURE_REQUESTS, Volatile.Read(ref asked));
    }
}
