using System.Text.Json.Nodes;
using Frelvik.Game.Features.Collect.Puzzle;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.TestScenes;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_postcardtrail's puzzle end to end against the in-process server, which serves a piece on
/// every spin ("chanceToGetPiece" 1): ten spins of ordinary symbols that pay no line fill the
/// postcard in the satchel, the tenth pays ⌊0.01 × the ten stakes⌋ once after COLLECT on the
/// postcard's back, and the bag begins the next postcard empty.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PuzzleEndToEndTests
{
    private const string Tag = "fv_postcardtrail";
    private const string OddsId = "POSTCARDTRAIL_EVERY_SPIN";

    // Neighbouring reels share no symbol: the grid pays no line, so a spin's whole win is the puzzle's.
    private static readonly string[] NoLines = ["123", "456", "123", "456", "123"];

    // The server's own odds for the machine, a piece on every spin.
    private static string EverySpinOdds()
    {
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream("Frelvik.Server.Odds.machine-odds.json")!;
        var odds = JsonNode.Parse(stream)!;
        var machine = odds["machines"]![Tag]!;
        machine["odds_id"] = OddsId;
        machine["sideExperiences"]!.AsArray().Single(f => f!["type"]!.GetValue<string>() == "PUZZLE_EXPERIENCE")!["chanceToGetPiece"] = 1;
        return odds.ToJsonString();
    }

    [Fact]
    public void The_server_s_chance_of_one_fills_a_postcard_in_ten_spins_paid_once_with_its_share_of_the_stakes()
    {
        using var server = new InProcessServer(oddsFile: EverySpinOdds());
        using var game = new DriverGame(server);
        PlayerPreferencesWriter.SetBool(PlayerPreferencesWriter.DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY, true);
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(NoLines, 11)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        game.Driver.WaitForOdds(machine, OddsId);
        var puzzle = ((AbstractSpinService)machine.spinService!).sideExperiences.OfType<PuzzleSideExperience>().Single();
        Assert.Equal(1, puzzle.odds.chanceToGetPiece);
        var bag = Assert.Single(game.Driver.Engine.FindAll<PuzzleBag>());
        var ledger = game.Scripted.Ledger;

        var collects = new List<int>();
        var counts = new List<int>();
        for (var spin = 1; spin <= 10; spin++)
        {
            collects.Add(Spin(game, ledger, spin));
            counts.Add(bag.currentPieces);
        }

        Assert.Equal([.. Enumerable.Repeat(0, 9), 1], collects);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 0], counts);
        var stakes = ledger.Spins.Take(10).Sum(s => s.Stake);
        var reward = (long)((float)stakes * 0.01f);
        Assert.True(reward > 0);
        Assert.Equal([.. Enumerable.Repeat(0L, 9), reward], ledger.Spins.Take(10).Select(s => s.Win - s.Sack));
        Assert.Equal((0L, 10), (puzzle.currentTotalBets, puzzle.currentAvailablePieces.Count));

        // The next postcard's first piece comes with the next spin, and nothing is paid again.
        Assert.Equal(0, Spin(game, ledger, 11));
        Assert.Equal((1, 0L), (bag.currentPieces, ledger.Spins[10].Win - ledger.Spins[10].Sack));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
    }

    // Presses spin and waits for the spin to end, collecting on the postcard's back when it shows; the collects pressed.
    private static int Spin(DriverGame game, SpinLedger ledger, int count)
    {
        game.Driver.Press("SpinButton");
        var collects = 0;
        while (true)
        {
            game.Driver.RunUntil(() => (ledger.Spins.Count == count && game.Driver.IsIdle()) || game.Driver.Labelled("COLLECT") is not null, "spin " + count + " to end", tapScreens: true);
            if (game.Driver.Labelled("COLLECT") is null)
            {
                return collects;
            }

            collects++;
            game.Driver.PressLabelled("COLLECT");
            game.Driver.RunUntil(() => game.Driver.Labelled("COLLECT") is null, "the postcard's collect to close");
        }
    }
}
