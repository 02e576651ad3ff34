using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Collect.TimedChallenges.Themes;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The race machine's timed challenge end to end against the in-process server, with only the
/// player's taps: its first challenge, three spins, pays its prize and time bonus once with the
/// completing spin; and a game stopped while that challenge's win screen is open comes back with
/// the prize paid once and the next challenge running.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TimedChallengeEndToEndTests
{
    private const string Tag = TimedChallengeTemplates.RACE_TAG;

    // No two neighbouring reels share a symbol, and nothing special lands: the spins pay no line.
    private static readonly string[] Plain = ["123", "456", "781", "234", "567"];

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
        var prize = 3 * (stake / 10) / 10 * 10;
        var paid = ledger.Spins.Select(s => s.Win - s.Sack).ToList();
        Assert.Equal([0, 0, 0], new[] { paid[0], paid[1], paid[3] });
        Assert.Contains(paid[2] - prize, new[] { Math.Max(prize / 2 / 10 * 10, 10), Math.Max(prize / 3 / 10 * 10, 10) });
        Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, game.Player.getBalance());
        Assert.Equal(2, PlayerPreferencesWriter.GetInt(Tag + TimedChallengeSideExperience.TAG_CHALLENGE_INDEX));
        // The next challenge, a collection, counted nothing on the plain spin but took its tenth of the stake.
        Assert.Equal((0, stake / 10), (PlayerPreferencesWriter.GetInt(Tag + TimedChallengeSideExperience.TAG_PROGRESS), PlayerPreferencesWriter.GetLong(Tag + TimedChallengeSideExperience.TAG_PRIZE)));
        Assert.Single(game.Rig.Reports(TimedChallengeSideExperience.TIMED_CHALLENGE_COMPLETED_EVENT));
    }

    [Fact]
    public void A_game_stopped_before_the_win_screen_closed_pays_nothing_again_and_runs_the_next_challenge()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        long balance;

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
            balance = game.Player.getBalance();
            Assert.True(ledger.Spins[2].Win > ledger.Spins[2].Sack, "the completing spin paid nothing");
            Assert.Equal(start - ledger.Spins.Sum(s => s.Stake) + ledger.Credited, balance);
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true);
        again.Scripted.ScriptNextMachine([.. Enumerable.Repeat(Plain, 2)]);
        Assert.Equal(balance, again.Player.getBalance());
        var reopenedMachine = again.OpenMachine(Tag);
        var shown = reopenedMachine.Object.GetInChildren<TimedChallengeSideExperienceDisplayer>(includeInactive: true)!.currentRunningChallenge!;
        again.Driver.Press("SpinButton");
        again.Driver.RunUntil(() => again.Scripted.Ledger.Spins.Count == 1, "the first spin after the restart");
        again.Driver.Settle();

        Assert.Equal((eTimedChallengeType.COLLECT_SYMBOL, 0), (shown.challengeType, shown.challengeProgress));
        var after = Assert.Single(again.Scripted.Ledger.Spins);
        Assert.Equal(0, after.Win - after.Sack);
        Assert.Equal(balance - after.Stake + again.Scripted.Ledger.Credited, again.Player.getBalance());
        Assert.Empty(again.Driver.Engine.FindAll<ZuvozodaDovoChallengeWinScreen>());
    }
}
