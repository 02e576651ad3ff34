/*
 * Checks the race machine's timed challenges through their prize, their order and their survival
 * of a restart. Expected prizes are computed from the stake in the ledger with the same integer
 * rounding the game shows, and compared with each spin's win less its sack. Progress is read from
 * the stored player preferences, from the result record handed out at spin start, or from the
 * displayer's running challenge. The restart test runs two games one after the other on the same
 * server and settings file, so the second sees only what the first has stored.
 */
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Collect.TimedChallenges.Themes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The race machine's timed challenge end to end against the in-process server, with only the
/// player's taps: its first challenge, three spins, pays its prize and time bonus once with the
/// completing spin; scripted wins play the challenges in turn up to the full screen, which its grid
/// completes and pays once; and a game stopped while that challenge's win screen is open comes back with
/// the prize paid once and the next challenge running.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TimedChallengeEndToEndTests
{
    private const string Tag = TimedChallengeTemplates.RACE_TAG;

    // No two neighbouring reels share a symbol, and nothing special lands: the spins pay no line.
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

    /// <summary>
    /// Wins are judged without the sack, and Plain pays no line, so any amount left over comes from
    /// the challenge.
    /// </summary>
    [Fact]
    public void The_three_spin_challenge_pays_its_prize_and_time_bonus_once_with_the_completing_spin()
    {
        using var game = new DriverGame();
        game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Plain, 6)]);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var ledger = game.Scripted.Ledger;

        for (var spin = 1; spin <= 3; spin++)
        {
            game.Driver.Press("SpinButton");
            game.Driver.RunUntil(() => ledger.Spins.Count == spin, "spin " + spin + " to end");
            // Only the first two spins are settled. After the third the test goes straight on to
            // look for the win screen, which settling could run past.
            if (spin < 3)
            {
                game.Driver.Settle();
            }
        }

        game.Driver.RunUntil(() => game.Driver.Engine.FindAll<ZuvozodaDovoChallengeWinScreen>().Count > 0, "the challenge's win screen");
        game.Driver.Settle();
        game.Driver.Press("SpinButton");
        game.Driver.RunUntil(() => ledger.Spins.Count == 4, "a spin on the next challenge");
        game.Driver.Settle();

        var stake = ledger.Spins[0].Stake;
        // Each of the three spins adds a tenth of its stake, and the sum is rounded down to a
        // multiple of ten: a stake of 250 adds 25 a spin, 75 in all, and pays 70.
        var prize = 3 * (stake / 10) / 10 * 10;
        var paid = ledger.Spins.Select(s => s.Win - s.Sack).ToList();
        Assert.Equal([0, 0, 0], new[] { paid[0], paid[1], paid[3] });
        // The bonus is drawn as a half or a third of the prize, rounded down to tens but never
        // below 10. A prize of 70 allows 30 or 20; a prize of 20 allows only 10, since its third
        // rounds down to 0.
        Assert.Contains(paid[2] - prize, new[] { Math.Max(prize / 2 / 10 * 10, 10), Math.Max(prize / 3 / 10 * 10, 10) });
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.Equal(2, PlayerPreferencesWriter.GetInt(Tag + TimedChallengeSideExperience.TAG_CHALLENGE_INDEX));
        // The next challenge, a collection, counted nothing on the plain spin but took its tenth of the stake.
        Assert.Equal((0, stake / 10), (PlayerPreferencesWriter.GetInt(Tag + TimedChallengeSideExperience.TAG_PROGRESS), PlayerPreferencesWriter.GetLong(Tag + TimedChallengeSideExperience.TAG_PRIZE)));
        Assert.Single(game.Rig.Reports(TimedChallengeSideExperience.TIMED_CHALLENGE_COMPLETED_EVENT));
    }

    [Fact]
    public void Scripted_wins_play_the_challenges_in_turn_up_to_the_full_screen_which_its_grid_completes_and_pays_once()
    {
        using var game = new DriverGame();
        var settings = BuiltInMachines.Load(Tag, new EngineLog()).Settings;
        var definitions = settings.data.sideExperiencesConfiguration.timeChallengeConfiguration.definitions;
        // The collection and its wild entry are looked up in the machine's own definitions, so the
        // scripted draw below follows them if their order changes.
        var collect = Array.FindIndex(definitions, d => d.challengeType == eTimedChallengeType.COLLECT_SYMBOL);
        var wilds = Array.FindIndex(definitions[collect].symbolsToCollect, s => s.symbol == OddsData.SYMBOLS.WILD);
        var allWild = Enumerable.Repeat("WWW", 5).ToArray();
        var fullScreen = MachineGrids.For(settings, new EngineLog()).AllAlike(5, 3);

        // Three plain spins; a grid of wilds for the collection (its wild entry drawn); two full
        // screens, the first for the five-of-a-kind lines, the second for the full screen itself;
        // then a plain spin on the challenge after it. Every bonus is a half of its prize.
        var script = game.Scripted.ScriptNextMachine(Plain, Plain, Plain, allWild, fullScreen, fullScreen, Plain);
        // The first answer picks the wild as the symbol to collect. The four 2s answer the bonus
        // draws of the four challenges completed in this test, so every bonus can be computed
        // exactly.
        script.Draws.Answer(0, definitions[collect].symbolsToCollect.Length, wilds).Answer(2, 4, 2, 2, 2, 2);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        // One entry per spin, added when the spin starts, so the spin with number n is found at n
        // - 1. Single also demands exactly one challenge record in each result.
        var spins = new List<(TimedChallengeResultData Record, long FeatureWin, long LineWin)>();
        ((MachineView)machine.machineView!).onSpinStart += r =>
            spins.Add((r.resultSet.GetSideExperiencesResultData().OfType<TimedChallengeResultData>().Single(), r.sideExperincesWins, r.lineWinAmount));
        var ledger = game.Scripted.Ledger;

        for (var spin = 1; spin <= 7; spin++)
        {
            game.Driver.Press("SpinButton");
            // The wait asks for idleness and taps screens, because a completed challenge opens a
            // win screen that has to close before the next press.
            game.Driver.RunUntil(() => ledger.Spins.Count == spin && game.Driver.IsIdle(), "spin " + spin + " to end and its screens to close", tapScreens: true);
        }

        // A spin that completes nothing gives null, so the list shows both the order of the
        // challenges and the spins that finished them.
        var completed = spins.Select(s => s.Record.challengeCompleted ? s.Record.challenge!.challengeType : (eTimedChallengeType?)null).ToList();
        Assert.Equal(
            [null, null, eTimedChallengeType.NUMBER_OF_SPINS, eTimedChallengeType.COLLECT_SYMBOL, eTimedChallengeType.FIVE_OF_A_KIND, eTimedChallengeType.BLACKOUT, null],
            completed);
        var (full, paid, lines) = spins[5];
        // This challenge ran for one spin only, so its prize is a single tenth of the stake
        // rounded down to tens: a stake of 250 gives 25 and then 20, with a bonus of 10.
        var prize = ledger.Spins[5].Stake / 10 / 10 * 10;
        Assert.Equal((true, prize, Math.Max(prize / 2 / 10 * 10, 10)), (full.completedInTime, full.challengePrize, full.challengeBonus));
        Assert.Equal(full.winAmount, paid);
        // The same full grid also pays its lines, so the spin's win is the sum of both parts and
        // the challenge may not be counted twice in it.
        Assert.Equal(lines + paid, ledger.Spins[5].Win - ledger.Spins[5].Sack);
        // The seventh spin is already counted by the challenge that follows, which stands at 1 and
        // has paid nothing yet.
        Assert.Equal((eTimedChallengeType.NUMBER_OF_SPINS, 1, 0L), (spins[6].Record.challenge!.challengeType, spins[6].Record.challenge!.challengeProgress, spins[6].FeatureWin));
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        // One report for each completing spin, the third to the sixth.
        Assert.Equal(4, game.Rig.Reports(TimedChallengeSideExperience.TIMED_CHALLENGE_COMPLETED_EVENT).Count);
    }

    [Fact]
    public void A_game_stopped_before_the_win_screen_closed_pays_nothing_again_and_runs_the_next_challenge()
    {
        // The server is declared outside both games because its folder holds the player's settings
        // file, which has to outlive the first game.
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        long balance;

        // Disposal runs in reverse order, the game first and the store after it, so the file is
        // closed before it is opened again. A message from the store fails the test.
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            game.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Plain, 3)]);
            var start = game.Player.getBalance();
            var machine = game.OpenMachine(Tag);
            var ledger = game.Scripted.Ledger;
            for (var spin = 1; spin <= 3; spin++)
            {
                game.Driver.Press("SpinButton");
                game.Driver.RunUntil(() => ledger.Spins.Count == spin, "spin " + spin + " to end");
                if (spin < 3)
                {
                    game.Driver.Settle();
                }
            }

            game.Driver.RunUntil(() => game.Driver.Engine.FindAll<ZuvozodaDovoChallengeWinScreen>().Count > 0, "the challenge's win screen");
            // Read while the win screen is still open, so the prize must already be in the balance
            // without any tap on the screen.
            balance = game.Player.getBalance();
            Assert.True(ledger.Spins[2].Win > ledger.Spins[2].Sack, "the completing spin paid nothing");
            Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, balance);
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        // The stored balance is kept so that it can be compared with the one read before the stop,
        // before any new spin changes it.
        using var again = new DriverGame(server, reopened, keepBalance: true);
        again.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Plain, 2)]);
        Assert.Equal(balance, again.Player.getBalance());
        var reopenedMachine = again.OpenMachine(Tag);
        // Taken before the spin, so the checks below follow the challenge that the restart brought
        // back.
        var shown = reopenedMachine.Object.GetInChildren<TimedChallengeSideExperienceDisplayer>(includeInactive: true)!.currentRunningChallenge!;
        again.Driver.Press("SpinButton");
        again.Driver.RunUntil(() => again.Scripted.Ledger.Spins.Count == 1, "the first spin after the restart");
        again.Driver.Settle();

        // Plain holds nothing to collect, so the progress is still 0 after the spin.
        Assert.Equal((eTimedChallengeType.COLLECT_SYMBOL, 0), (shown.challengeType, shown.challengeProgress));
        var after = Assert.Single(again.Scripted.Ledger.Spins);
        Assert.Equal(0, after.Win - after.Sack);
        Assert.Equal(balance - after.Stake + again.Scripted.Ledger.Credited, again.Player.getBalance());
        Assert.Empty(again.Driver.Engine.FindAll<ZuvozodaDovoChallengeWinScreen>());
    }
}
