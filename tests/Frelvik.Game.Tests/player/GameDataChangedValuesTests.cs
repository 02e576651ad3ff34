/*
 * Puts a recording store over the fixture's store and compares the names written with the names a
 * change should touch. The constructor leaves a player whose values are already saved, so what the
 * recorder holds later comes from the test itself. The tests then change the player, or the store
 * behind it, and read the recorder's names and commit count. Players started afterwards from the
 * same fixture show whether the stored values match those in memory.
 */
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using static Frelvik.Game.Players.Record.GameData;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// A save writes only what changed since the record was last loaded or saved, an action saves the
/// record once at its end, and whatever makes the record's idea of the store stale (a write of
/// one of its names from elsewhere, an undone batch, every key deleted) makes the next save write
/// every value again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GameDataChangedValuesTests : IDisposable
{
    private readonly PlayerStore fixture = new(appId: "frelvikclassic");
    private readonly WriteRecordingStore store;
    private readonly Player player;

    public GameDataChangedValuesTests()
    {
        // A player saved by an earlier run, then started again over the recording store.
        fixture.NewPlayer().gameData.save();
        // Installed before the player under test is made, so its writes pass through the recorder
        // and still land in the fixture's store.
        store = new WriteRecordingStore(fixture.Store);
        PlayerPreferencesWriter.Install(store, fixture.Log);
        player = fixture.NewPlayer();
        // Names written while the player started must go, or the row that expects no writes would
        // see them.
        store.Written.Clear();
    }

    public static TheoryData<string, Action<Player>, string[]> Changes => new()
    {
        { "nothing", p => p.gameData.save(), [] },
        { "coins", p => p.addBalance(-10), [BALANCE_ENTRY_TAG, EVENT_COUNTER_ENTRY_TAG] },
        { "the bet index", p => p.setLastBetIndex(3), [LAST_BET_ENTRY_TAG] },
        { "a value set to what it is", p => p.setLastBetIndex(p.getLastBetIndex()), [] },
        { "the volume", p => p.gameData.soundEffectVolume = 0.25f, [SOUND_EFFECT_VOLUME_TAG] },
        { "a spin's changes in one action", Spin, [BALANCE_ENTRY_TAG, SCORE_ENTRY_TAG, EVENT_COUNTER_ENTRY_TAG, SPIN_COUNTER_TAG] },
    };

    public void Dispose() => fixture.Dispose();

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_save_writes_only_the_changed_values_and_a_restart_reads_them(string what, Action<Player> change, string[] written)
    {
        // The recorder has been counting since the constructor, so only the difference belongs to
        // the test.
        var commits = store.Commits;

        change(player);
        // The volume row assigns a field directly and depends on this save. After a change that
        // has already saved itself, it must add no further name.
        player.gameData.save();

        Assert.True(Names(written).SetEquals(store.Written), $"{what}: wrote {string.Join(", ", store.Written)}");
        // The set comparison above would hide a name written twice; this line catches it.
        Assert.Equal(store.Written.Count, store.Written.Distinct().Count());
        Assert.True(store.Commits - commits <= 2, what);
        Assert.Equal(Of(player), Of(fixture.NewPlayer()));
    }

    [Fact]
    public void An_action_saves_the_record_once_at_its_end_in_its_own_commit()
    {
        var commits = store.Commits;

        Spin(player);

        Assert.Equal(commits + 1, store.Commits);
        // Sorted lists keep duplicates, so the balance, changed twice by the spin, must have been
        // written once.
        Assert.Equal(Names([BALANCE_ENTRY_TAG, SCORE_ENTRY_TAG, EVENT_COUNTER_ENTRY_TAG, SPIN_COUNTER_TAG]).Order(), store.Written.Order());
    }

    public static TheoryData<string, Action<WriteRecordingStore, Player>> Staleness => new()
    {
        { "a write of its name from elsewhere", (s, p) => PlayerPreferencesWriter.SetLong(BALANCE_ENTRY_TAG, 5) },
        { "every key deleted", (s, p) => s.DeleteAll() },
        {
            "an undone batch that held its save", (s, p) => Assert.Throws<InvalidOperationException>(() => s.RunInTransaction(() =>
            {
                // Adding one makes this a real change, so the batch holds a save. The throw then
                // undoes it, and what the record took as saved is no longer in the store.
                p.setLastBetIndex(p.getLastBetIndex() + 1);
                throw new InvalidOperationException();
            }))
        },
    };

    [Theory]
    [MemberData(nameof(Staleness))]
    public void When_the_store_changed_under_the_record_the_next_save_writes_every_value(string what, Action<WriteRecordingStore, Player> change)
    {
        var before = Of(player);
        change(store, player);
        // Cleared after the change, so that a name the change itself wrote is not credited to the
        // save.
        store.Written.Clear();

        player.gameData.save();

        // The balance in memory has not changed since the last save, so finding its name here
        // shows that the save did not go by changed values.
        Assert.True(store.Written.Contains(fixture.Key(BALANCE_ENTRY_TAG)) && store.Written.Count > 30, $"{what}: wrote {store.Written.Count}");
        Assert.Equal(Of(player), Of(fixture.NewPlayer()));
        // In the row that wrote 5 from elsewhere, this shows that the record's own balance
        // replaced it.
        Assert.Equal(before.Balance, fixture.NewPlayer().getBalance());
    }

    /// <summary>
    /// One action that ends 15 coins and 3 XP up. Its two balance changes and the XP are synced
    /// values, so they raise the event counter; the spin count does not.
    /// </summary>
    private static void Spin(Player p) => PlayerCommit.Run(p, () =>
    {
        p.addBalance(-10);
        p.addBalance(25);
        p.addScore(3);
        p.increaseSpinCounter();
    });

    /// <summary>
    /// The recorder sees full stored names, so the plain tags go through the fixture's key first.
    /// </summary>
    private HashSet<string> Names(string[] keys) => keys.Select(fixture.Key).ToHashSet();

    private static (long Balance, long Score, long Events, long Spins, int Bet, float Volume) Of(Player p) =>
        (p.getBalance(), p.getScore(), p.getEventCounter(), p.getSpinCounter(), p.getLastBetIndex(), p.gameData.soundEffectVolume);
}
