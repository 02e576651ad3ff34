/*
 * Kills a process around a bonus payout and checks from outside that the coins arrive exactly
 * once. Run is the driver: it starts Child twice on one temporary data folder, first with a kill
 * point and then without, and compares the balances the two runs print. The settings store in that
 * folder carries the state from the first run to the second, and space-separated stdout lines
 * carry the results back. Child therefore flushes the store before each line that reports a
 * balance.
 */
using System.Diagnostics;
using System.Globalization;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.CrashProbe;

/// <summary>
/// The bonus case of the crash test. The child (`--bonus --data-dir D --kill-at Playing|Credited`)
/// opens the real settings store, spins once with a feature that forces a bonus, prints
/// "won BALANCE SCORE BET" once the spin is on disk, and at "Credited" hands the score back and prints
/// "credited BALANCE" once that is on disk (at `Discus` or `DiscusPaid` it first plays the discus game,
/// <see cref="DiscusCrash"/>); then it kills itself at once (no clean-up runs). Started
/// again without `--kill-at` it only starts up as the app does, paying a left-over bonus, and prints
/// "restarted BALANCE PENDING". The driver checks the bonus is paid exactly once either way.
/// </summary>
public static class BonusCrash
{
    public const string Machine = "fv_bonusbazaar";
    private const long StartBalance = 1_000_000;
    private const long Bet = 4;
    /// <summary>
    /// Marks a data folder whose player already has the starting coins, so that a further spinning
    /// run on it keeps its balance.
    /// </summary>
    private const string StartedKey = "bonus_crash_started";
    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Without a kill point it returns 0 after the restart check; with one it ends in FailFast and
    /// never returns normally. The fixed clock and seeds keep its inputs the same from run to run.
    /// </summary>
    public static int Child(string[] args)
    {
        var folder = CrashProbeChild.Option(args, "--data-dir") ?? throw new ArgumentException("--data-dir is needed");
        var kill = CrashProbeChild.Option(args, "--kill-at");
        var log = new EngineLog { MinimumLevel = LogLevel.Error, Console = Console.Error };
        using var store = SqliteSettingsStore.Open(DataFolders.SettingsFile(folder), log.Error);
        using var host = new HeadlessHost(7);
        CrashProbeChild.InstallServices(store, log);
        var player = new Player(new ManualWallClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), new SeededRandom(7));
        if (kill is null)
        {
            PendingBonus.PayLeftOver(player);
            // The balance is on disk before it is printed, so the driver judges what was stored
            // and not only what was in memory.
            store.Flush();
            Say($"restarted {player.getBalance().ToString(CultureInfo.InvariantCulture)} {PendingBonus.IsStored}");
            return 0;
        }

        if (!store.HasKey(StartedKey))
        {
            // Balance and mark are written in one transaction: the mark alone would leave the
            // player without the starting coins, and the balance alone would be set again by the
            // next run.
            store.RunInTransaction(() =>
            {
                player.setBalance(StartBalance);
                store.SetInt(StartedKey, 1);
            });
        }

        var settings = BuiltInMachines.Load(Machine, log).Settings;
        var service = new SpinService(settings, new ProbeMachineData(), new SeededRandom(11), log);
        service.enableReports(false);
        service.setOddsService(new QuietOddsService(service.oddService));
        service.setPlayer(player);
        // Must be added before the spin: the forced bonus is what lets the code below use
        // bonusResult without a null check.
        service.sideExperiences.Add(new BonusForcer());
        var result = service.spin(Bet, settings.NUMBER_OF_LINES, new SpinOptions());
        // Settled before the won line is printed, so any coins it moves are already in the balance
        // Run starts its sum from.
        if (result.sackWinType != SackWinType.NONE)
        {
            service.addFlyingSackToSpinResult(false, 0);
        }

        // From here a kill must not lose the spin: the won line promises the driver that the
        // balance and the bonus still owed are on disk.
        store.Flush();
        Say($"won {player.getBalance().ToString(CultureInfo.InvariantCulture)} {result.bonusResult!.bonusScore.ToString(CultureInfo.InvariantCulture)} {result.bet.ToString(CultureInfo.InvariantCulture)}");
        if (DiscusCrash.IsDiscus(kill))
        {
            // The callback runs when the discus game hands its score back. It credits, flushes and
            // prints in the same order as the Credited case below, so a credited line means a
            // stored credit here too.
            var hits = DiscusCrash.Play(host, result.bonusResult.bonusScore, kill!, handedBack =>
            {
                service.addBonusToSpinResult(handedBack);
                store.Flush();
                Say($"credited {player.getBalance().ToString(CultureInfo.InvariantCulture)}");
            });
            Say($"discus {hits.ToString(CultureInfo.InvariantCulture)}");
        }

        if (kill == "Credited")
        {
            service.addBonusToSpinResult(result.bonusResult.bonusScore);
            store.Flush();
            Say($"credited {player.getBalance().ToString(CultureInfo.InvariantCulture)}");
        }

        // FailFast ends the process without running the using disposals, so the store gets no
        // orderly close. The return after it is there only because the compiler still wants a
        // value.
        Environment.FailFast("the bonus crash child kills itself at " + kill);
        return 0;
    }

    /// <summary>Kills a child during a bonus (before its hand-back) or right after its credit, restarts it, and lists what did not hold.</summary>
    public static List<string> Run(string probeDll, string point)
    {
        var folder = Directory.CreateTempSubdirectory("frelvik-bonus-crash-").FullName;
        var faults = new List<string>();
        try
        {
            // The exit code is not looked at, since this run is meant to die; the lines it managed
            // to print show how far it came.
            var first = RunChild(probeDll, folder, point);
            var won = first.Find(l => l.StartsWith("won ", StringComparison.Ordinal))?.Split(' ');
            var credited = first.Find(l => l.StartsWith("credited ", StringComparison.Ordinal))?.Split(' ');
            // At these points the first run has already paid the bonus, so the restart must add
            // nothing; at the others the restart must pay it.
            var credits = point is "Credited" or DiscusCrash.Paid;
            // A discus run counts only with at least one hit, so a missing line or "discus 0" is a
            // fault. At the playing point a credited line is a fault as well, because the kill was
            // to come before the hand-back.
            if (DiscusCrash.IsDiscus(point) && (!first.Exists(l => l.StartsWith("discus ", StringComparison.Ordinal) && l != "discus 0") || (point == DiscusCrash.Playing && credited is not null)))
            {
                faults.Add($"the discus was not played to {point}: {string.Join(" | ", first)}");
                return faults;
            }

            if (won is null || (credits && credited is null))
            {
                faults.Add($"the first run did not reach {point}: {string.Join(" | ", first)}");
                return faults;
            }

            var second = RunChild(probeDll, folder, null);
            var restarted = second.Find(l => l.StartsWith("restarted ", StringComparison.Ordinal))?.Split(' ');
            if (restarted is null)
            {
                faults.Add($"the restart did not start: {string.Join(" | ", second)}");
                return faults;
            }

            // The payout is score times bet. For example "won 999990 30 4" gives 30 * 4 = 120, so
            // the balance must end at 1000110 whether the first run or the restart paid it; 999990
            // would mean it was lost, 1000230 that it was paid twice.
            var paid = long.Parse(won[2], CultureInfo.InvariantCulture) * long.Parse(won[3], CultureInfo.InvariantCulture);
            var expected = credits ? long.Parse(credited![1], CultureInfo.InvariantCulture) : long.Parse(won[1], CultureInfo.InvariantCulture) + paid;
            // Checked apart from the restart, because at these points the expected balance is the
            // credited one itself and a wrong first credit would otherwise pass unseen.
            if (credits && long.Parse(credited![1], CultureInfo.InvariantCulture) != long.Parse(won[1], CultureInfo.InvariantCulture) + paid)
            {
                faults.Add($"the credit paid {credited[1]}, not {won[1]} + {paid}");
            }

            if (long.Parse(restarted[1], CultureInfo.InvariantCulture) != expected)
            {
                faults.Add($"after the restart the balance is {restarted[1]}, not {expected}: the bonus was not paid exactly once");
            }

            if (restarted[2] != "False")
            {
                faults.Add("a bonus is still pending after the restart");
            }

            return faults;
        }
        finally
        {
            // A folder that cannot be deleted must not hide the faults found or replace an
            // exception on its way out.
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// Returns the child's stdout lines, possibly cut short: a child stopped at the limit is not
    /// reported here but shows up in Run as a missing line.
    /// </summary>
    private static List<string> RunChild(string probeDll, string folder, string? point)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { probeDll, "--bonus", "--data-dir", folder })
        {
            start.ArgumentList.Add(arg);
        }

        if (point is not null)
        {
            start.ArgumentList.Add("--kill-at");
            start.ArgumentList.Add(point);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the bonus probe did not start");
        // Stderr is read and dropped, because a child writing to a full, unread pipe would block.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var lines = new List<string>();
        // Read on another task so that the time limit below still applies while ReadLine is
        // waiting for output.
        var reading = Task.Run(() =>
        {
            string? line;
            while ((line = process.StandardOutput.ReadLine()) != null)
            {
                lock (lines)
                {
                    lines.Add(line);
                }
            }
        });
        if (!process.WaitForExit(ChildLimit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        reading.Wait(ChildLimit);
        // The wait above can time out with the reader still adding lines, so the list is copied
        // under the lock the reader uses.
        lock (lines)
        {
            return [.. lines];
        }
    }

    /// <summary>
    /// Flushed at once, as a line left in a buffer would be lost when the process kills itself.
    /// </summary>
    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    // Every spin wins a bonus, as a feature that forces one does.
    private sealed class BonusForcer : SideExperienceAbstract
    {
        public override bool shouldRewardBonus(ResultSet resultSet) => true;
    }
}
