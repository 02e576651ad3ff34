using Frelvik.Game.Features.Respins.StickyLines;
using Frelvik.Game.Features.Respins.StickyLines.Themes;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_alienrespins end to end against the in-process server with only the player's taps: a
/// scripted saucer on the middle cell starts three respins; the starting spin and the first two
/// respins pay nothing while their counter counts down, and the last pays the line that stuck on the
/// starting spin with the sticky saucer. Then two hundred auto-spins run with every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class AlienRespinsEndToEndTests
{
    private const string Tag = "fv_alienrespins";

    // The top row reads 1, 1, 1: a line of three that sticks; the saucer stands on the middle cell.
    private static readonly string[] Trigger = ["123", "145", "1W6", "567", "678"];
    private static readonly string[] Losing = ["234", "567", "234", "567", "234"];

    [Fact]
    public void A_middle_saucer_holds_back_the_wins_of_its_run_until_the_last_respin_pays_the_stuck_line()
    {
        using var game = new DriverGame();
        var lines = new List<LogEntry>();
        game.Rig.Boot.Log.EngineLog.LineLogged += lines.Add;
        var script = game.Scripted.ScriptNextMachine(Trigger, Losing, Losing, Losing);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var counter = Assert.Single(game.Driver.Engine.FindAll<YaltorAlienRespinIndication>(includeInactive: true));
        var looks = new List<(string Look, int Left)>();
        game.Driver.Engine.PhaseStarting += _ =>
        {
            if (counter.ShownPopup is { IsAlive: true } popup && popup.CurrentLook.Length > 0 && (looks.Count == 0 || looks[^1] != (popup.CurrentLook, popup.numOfSpinsLeft)))
            {
                looks.Add((popup.CurrentLook, popup.numOfSpinsLeft));
            }
        };

        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => game.Scripted.Ledger.Spins.Count == 4, "the starting spin and its three respins", tapScreens: true);
        game.Driver.Settle();

        var spins = game.Scripted.Ledger.Spins;
        Assert.Equal(0, script.Left);
        Assert.Equal([false, true, true, true], spins.Select(s => s.FreeSpin));
        Assert.Equal([0L, 0L, 0L], spins.Take(3).Select(s => s.Win));
        Assert.All(spins.Take(3), s => Assert.Equal("999 999 999 999 999", s.Grid));
        Assert.Equal(["1", "1", "1"], spins[3].Grid.Split(' ').Take(3).Select(reel => reel[..1]));
        Assert.Equal('W', spins[3].Grid.Split(' ')[2][1]);
        Assert.True(spins[3].Win > 0, "the last respin paid nothing");
        Assert.Equal([("first", 3), ("left", 2), ("last", 1)], looks);
        Assert.Equal(start - spins[0].Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
        var feature = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<StickyLineWinsDuringRespinSideExperience>().Single();
        Assert.False(feature.experienceIsTriggered);
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);

        var ledger = game.PlayAccountedAutoSpins(start);
        Assert.True(ledger.Spins.Count(s => s.FreeSpin) > 0, "no run was played in the auto-spins");
        Assert.True(game.Driver.IsIdle());
        game.Leave();
    }
}
