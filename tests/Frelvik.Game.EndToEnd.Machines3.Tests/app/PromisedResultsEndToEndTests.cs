/*
 * Runs three game starts in turn over one server and one settings file, so that only what was
 * stored carries the promises from one start to the next. A recorder added to the machine's side
 * experiences fills one list across the first two starts, which lets the spin numbers be checked
 * as a single series. The static helpers read the stored count and the open promises through the
 * player preferences without naming a game, so they are called while the game in question is still
 * running.
 */
using Frelvik.Game.Features.InSpinRewards.Promised;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The build's promises to a new player (a bonus by spin 15, a scatter by spin 30, counted over
/// every spin) played through the 5 × 3 machine against the in-process server with auto-spin,
/// the game killed after eight spins and started again on the same settings store.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PromisedResultsEndToEndTests
{
    private const string Tag = "fv_goldenlines";

    [Fact]
    public void A_new_player_gets_the_bonus_by_spin_15_and_the_scatter_by_spin_30_once_each_across_a_kill_and_a_restart()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        var seen = new List<(int Spin, bool Bonus, bool Scatter)>();
        int killedAt;

        // The usings unwind in reverse, so the game is disposed before the store it writes to.
        // Passing false for promisesKept leaves the promises open; the rig's default marks them as
        // past, as the last test shows.
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store, promisesKept: false))
        {
            var machine = game.OpenMachine(Tag);
            Record(machine.spinService, seen);
            Assert.Equal([eSpinResultType.BONUS, eSpinResultType.SCATTER], Promises(machine.spinService).m_maxSpinNumberOfRiggedType.Keys);

            game.Driver.PlayAutoSpins(8);
            // Read back from the preferences instead of taken as 8, because the second run's
            // length and the check after the restart both depend on the real count.
            killedAt = Counted();
            Assert.Equal(seen.Count, killedAt);
            // A promise's key exists only while its result is still owed, so it must be present
            // exactly when no recorded spin has shown that result.
            Assert.Equal(!seen.Any(s => s.Bonus), Pending(eSpinResultType.BONUS));
            Assert.Equal(!seen.Any(s => s.Scatter), Pending(eSpinResultType.SCATTER));

            // Killed here: the game goes away without a pause, a close or an upload.
        }

        using (var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var again = new DriverGame(server, reopened, keepBalance: true, promisesKept: false))
        {
            // Checked before the machine opens, so the count and the keys can only come from the
            // reopened store.
            Assert.Equal(killedAt, Counted());
            Assert.Equal(!seen.Any(s => s.Bonus), Pending(eSpinResultType.BONUS));
            Assert.Equal(!seen.Any(s => s.Scatter), Pending(eSpinResultType.SCATTER));
            var machine = again.OpenMachine(Tag);
            Record(machine.spinService, seen);

            // Takes the total past the later deadline of 30: with 8 spins counted before the kill,
            // 23 more make 31.
            again.Driver.PlayAutoSpins(31 - killedAt);
            Assert.False(Pending(eSpinResultType.BONUS) || Pending(eSpinResultType.SCATTER));
            // The side experience stays in the list for this session, but with no promise left in
            // it.
            Assert.Empty(Promises(machine.spinService).m_maxSpinNumberOfRiggedType);
        }

        // The numbers must run 1, 2, 3 and on with no gap or repeat; a count lost in the restart
        // would begin again at 1.
        Assert.Equal(Enumerable.Range(1, seen.Count), seen.Select(s => s.Spin));
        Assert.InRange(seen.First(s => s.Bonus).Spin, 1, 15);
        Assert.InRange(seen.First(s => s.Scatter).Spin, 1, 30);

        // Past every deadline, the next start plays without the promises.
        using var reopenedAgain = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var later = new DriverGame(server, reopenedAgain, keepBalance: true, promisesKept: false);
        Assert.DoesNotContain(Service(later.OpenMachine(Tag).spinService).sideExperiences, f => f is RiggedSpinResultsSideExperience);
    }

    [Fact]
    public void A_player_the_rig_marks_as_past_the_promises_plays_the_machine_without_them()
    {
        using var game = new DriverGame();
        var machine = game.OpenMachine(Tag);

        Assert.DoesNotContain(Service(machine.spinService).sideExperiences, f => f is RiggedSpinResultsSideExperience);
    }

    private static AbstractSpinService Service(ISpinService? service) => Assert.IsAssignableFrom<AbstractSpinService>(service);

    private static RiggedSpinResultsSideExperience Promises(ISpinService? service) => Assert.Single(Service(service).sideExperiences.OfType<RiggedSpinResultsSideExperience>());

    private static bool Pending(eSpinResultType type) => PlayerPreferencesWriter.HasKey(type.ToString(), RiggedSpinResultsSideExperience.TAG);

    private static int Counted() => PlayerPreferencesWriter.GetInt(RiggedSpinResultsSideExperience.NUMBER_OF_SPINS_KEY, RiggedSpinResultsSideExperience.TAG);

    /// <summary>
    /// Call after the machine opens and before it spins, once per start, since each opened machine
    /// has its own service.
    /// </summary>
    private static void Record(ISpinService? service, List<(int Spin, bool Bonus, bool Scatter)> seen) =>
        Service(service).sideExperiences.Add(new SpinRecorder(seen));

    // Notes each ended spin with the player's spin count and what it showed.
    private sealed class SpinRecorder(List<(int Spin, bool Bonus, bool Scatter)> seen) : SideExperienceAbstract
    {
        /// <summary>
        /// The stored count must already include the ending spin here, as the first entry is
        /// expected to be 1.
        /// </summary>
        public override void onSpinEnded(ISpinResult spinResult) => seen.Add((Counted(), spinResult.hasBonus, spinResult.hasScatter));
    }
}
