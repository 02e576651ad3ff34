using Frelvik.Game.App.Configuration;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The product's race end to end against the in-process server on a stepped clock: a level-20
/// player who saw the unlock opens a race machine, the board fills from the server's group, scripted
/// wins send score updates, the race runs out (calculating look), the prize is credited once and
/// counted on the win screen, and further reward requests pay nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RaceEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const long Prize = 750_000;
    private const int RaceSeconds = 90;
    private static readonly DateTimeOffset RaceStart = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    // Races of 90 s with pauses of 150 s (so the reward is asked for as soon as the race is over); the
    // opponents all finish on 1, so any winning player comes first.
    private static string Races() => $$"""
        {
          "frelvik": { "startAt": "2026-06-01T12:00:00Z", "raceSeconds": {{RaceSeconds}}, "pauseSeconds": 150, "machines": ["{{Tag}}"],
                       "prizes": [{{Prize}}, 250000], "groupSize": 4, "pollIntervalSeconds": 5, "minBet": 1, "maxBet": 50000000000000,
                       "types": [{ "type": "COLLECT_WINNING_SPINS", "title": "Winning Spins", "description": "Win spins", "minScore": 1, "maxScore": 1 }] },
          "yaltor": { "startAt": "2026-06-01T12:00:00Z", "raceSeconds": {{RaceSeconds}}, "pauseSeconds": 3600, "machines": ["{{Tag}}"],
                      "prizes": [500000], "groupSize": 4, "pollIntervalSeconds": 5, "minBet": 1, "maxBet": 50000000000000,
                      "types": [{ "type": "COLLECT_COINS", "title": "Coin Rush", "description": "Win coins", "minScore": 1, "maxScore": 1 }] }
        }
        """;

    [Fact]
    public void A_level_20_player_races_on_a_race_machine_and_is_paid_the_prize_once()
    {
        using var server = new InProcessServer(clockStart: RaceStart.AddSeconds(10), racesFile: Races());
        using var game = new DriverGame(server);
        var log = game.Driver.Engine.Log;
        var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
        game.Scripted.ScriptNextMachine([grids.LineWin(5, 3), grids.LineWin(5, 3), grids.Lose(5, 3), .. Enumerable.Repeat(grids.Lose(5, 3), 20)]);
        game.Player.setLevel(20);
        PlayerPreferencesWriter.SetBool(FrelvikRaceManager.DID_SEE_RACE_UNLOCK_KEY, true);
        var race = FrelvikRaceManager.Instance!;
        var start = game.Player.getBalance();

        game.OpenMachine(Tag);
        game.Driver.RunUntil(() => race.isRaceEnabled && race.getSortedLeaderBoardDesc().Count == 4, "the race's group from the server");
        var board = game.Driver.Engine.FindAll<RaceBoard>().Single(b => b.IsAlive && b.title!.Text == "RACE");
        Assert.Equal(4, board.entries.Count);
        Assert.Equal("1,000,000", board.prizePool!.Text);
        var ledger = game.Scripted.Ledger;
        for (var spin = 1; spin <= 3; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == spin && game.Driver.IsIdle(), "spin " + spin + " to end", tapScreens: true);
        }

        game.Driver.RunUntil(() => race.getSortedLeaderBoardDesc().FirstOrDefault()?.isThisTheActualPlayer == true && race.score > 0, "the server to rank the player first");
        var calculated = false;
        InStep(game, server, () => (calculated |= board.isCalculating) && board.isWinScreenOpen, "the race to end, its results to be calculated and the prize to come");
        game.Driver.RunUntil(() => board.winAmountText == Prize.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), "the win screen to count the prize");
        var paid = game.Player.getBalance();
        board.Collect();

        // More reward requests (the loop's and explicit ones) pay nothing: the server was told the race was credited.
        for (var i = 0; i < 3; i++)
        {
            race.checkForReward();
            game.Driver.RunFrames(120);
        }

        InStep(game, server, () => false, "a minute more", seconds: 60);

        Assert.True(calculated);
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + Prize, paid);
        Assert.Equal(paid, game.Player.getBalance());
        Assert.Equal(["frelvik_0"], CreditedRaces.Read(FrelvikRaceManager.CREDITED_RACES_KEY));
        Assert.Null(race.pendingCreditedRaceId);
        Assert.Single(game.Rig.Reports("FRELVIK_RACE_REWARD"));
    }

    // Runs the game with the server's clock in step (a quarter second each 15 frames) until done, or for the given seconds.
    private static void InStep(DriverGame game, InProcessServer server, Func<bool> done, string what, double? seconds = null)
    {
        var steps = 0;
        while (!done())
        {
            if (seconds is { } limit && steps * 0.25 >= limit)
            {
                return;
            }

            Assert.True(steps < 4 * 600, "waited in vain for " + what);
            game.Driver.RunFrames(15);
            server.Clock!.Advance(TimeSpan.FromSeconds(0.25));
            steps++;
        }
    }

    [Fact]
    public void On_the_sibling_race_build_a_race_machine_counts_coins_and_the_lobby_pays_the_prize_once()
    {
        using var server = new InProcessServer(clockStart: RaceStart.AddSeconds(10), racesFile: Races());
        var build = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "frelvik_yaltorrace.json"), message => Assert.Fail(message));
        using var game = new DriverGame(server, configuration: build);
        var log = game.Driver.Engine.Log;
        var grids = MachineGrids.For(BuiltInMachines.Load(Tag, log).Settings, log);
        game.Scripted.ScriptNextMachine([grids.LineWin(5, 3), grids.Lose(5, 3), .. Enumerable.Repeat(grids.Lose(5, 3), 20)]);
        game.Player.setLevel(20);
        var race = game.Driver.Engine.Find(Frelvik.Game.Lobbies.Lobby.RACE_MANAGER_OBJECT)!.Get<RaceManager>()!;
        InStep(game, server, () => race.isRaceEnabled, "the sibling race from the server");
        var start = game.Player.getBalance();

        game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;
        for (var spin = 1; spin <= 2; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == spin && game.Driver.IsIdle(), "spin " + spin + " to end", tapScreens: true);
        }

        var boards = game.Driver.Engine.FindAll<RaceBoard>().Where(b => b.IsAlive).Select(b => b.title!.Text);
        var leaderboard = game.Driver.Engine.FindAll<RaceLeaderboardScript>().Single(b => b.IsAlive);
        Assert.Equal(["RACE"], boards);
        Assert.Equal(("Coin Rush", RaceLeaderboardLayer.Semi), (leaderboard.layers.semiDynamicTitle.Text, leaderboard.currentActiveState));
        Assert.Contains(leaderboard.rows, r => r.background!.Sprite == RaceLeaderboardSprites.ME_BACKGROUND_SEMI_STATE);
        Assert.Equal(ledger.Spins[0].Win, race.score);
        InStep(game, server, () => !race.isRaceEnabled, "the race to end");

        // The game's race timer runs on the game's frames, and not all of them step the server's clock
        // here (the spins and the waits for their replies run outside InStep, more frames of them on a
        // loaded machine), so it may run out before the server's race does; the lobby asks for the
        // prize once, as it opens, and an ask that reaches the server before the race's end gets none.
        InStep(game, server, () => server.Clock!.GetUtcNow() > RaceStart.AddSeconds(RaceSeconds), "the server's race to end");
        game.Leave();
        InStep(game, server, () => CreditedRaces.IsCredited(RaceManager.CREDITED_RACES_KEY, "yaltor_0"), "the lobby to ask for the prize", seconds: 30);
        var paid = game.Player.getBalance();
        game.Driver.RunUntil(() => game.Driver.Engine.FindAll<YaltorRaceWinScreen>().Any(w => w.IsAlive), "the competition win screen to open");
        var shown = game.Driver.Engine.FindAll<YaltorRaceWinScreen>().Single(w => w.IsAlive).winText;
        game.Driver.Press("Collect");
        game.Driver.RunUntil(() => !game.Driver.Engine.FindAll<YaltorRaceWinScreen>().Any(w => w.IsAlive), "the competition win screen to close");
        Assert.Equal("500,000", shown);
        Assert.Equal(paid, game.Player.getBalance());
        game.OpenMachine(Tag);
        game.Leave();
        InStep(game, server, () => false, "a minute more", seconds: 60);

        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited + 500_000, paid);
        Assert.Equal(paid, game.Player.getBalance());
    }
}
