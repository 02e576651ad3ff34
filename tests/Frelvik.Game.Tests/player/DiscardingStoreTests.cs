/*
 * Compares a player record over a normal store with one over a store that discards everything, and
 * counts the writes that reach the latter. PlayerPreferencesWriter holds the store in use, so
 * installing another one affects whatever runs afterwards, and the order of steps in these tests
 * matters. Write counts are reset after a player is built, which leaves just the tested action to
 * be counted.
 */
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Tests.Players;

/// <summary>A player over a store that keeps nothing changes in memory exactly as one over a real store, and hands the store nothing.</summary>
[Collection(GameStatics.Name)]
public sealed class DiscardingStoreTests : IDisposable
{
    private readonly PlayerStore fixture = new(appId: "frelvikclassic");

    /// <summary>
    /// Each action runs twice, on two separate records, so it must depend on nothing but the player
    /// it is given.
    /// </summary>
    public static TheoryData<string, Action<Player>> Actions => new()
    {
        { "a win", p => p.addBalance(25) },
        { "stake, win and XP in one commit", p => PlayerCommit.Run(p, () => { p.addBalance(-10); p.addBalance(30); p.addScore(7); }) },
        { "nested commits and a level-up", p => PlayerCommit.Run(p, () => { PlayerCommit.Run(p, () => p.addScore(3)); p.setLevel(5); }) },
        { "a spin count and a premium win", p => { p.increaseSpinCounter(); p.addPremiumBalance(4); } },
    };

    public void Dispose() => fixture.Dispose();

    [Theory]
    [MemberData(nameof(Actions))]
    public void The_record_changes_as_over_a_real_store_and_nothing_reaches_the_discarding_one(string what, Action<Player> action)
    {
        // This record must be built and changed before the discarding store is installed, or both
        // sides would run over the same store.
        var kept = fixture.NewPlayer();
        action(kept);

        var discarding = new CountingDiscardingStore();
        PlayerPreferencesWriter.Install(discarding, fixture.Log);
        var headless = fixture.NewPlayer();
        // Building the player may write first values, which are not part of the action.
        discarding.Writes = 0;
        action(headless);

        // Both states go into the message, so a failure shows which value differs.
        Assert.True(State(kept) == State(headless), what + ": " + State(kept) + " against " + State(headless));
        Assert.Equal(0, discarding.Writes);
    }

    [Fact]
    public void A_failing_action_still_fails_and_the_next_one_commits_as_usual()
    {
        var discarding = new CountingDiscardingStore();
        PlayerPreferencesWriter.Install(discarding, fixture.Log);
        var player = fixture.NewPlayer();
        discarding.Writes = 0;

        // The exception must come out of the commit unchanged, and the commit must not be left
        // open, or the next one would count as nested.
        var error = Assert.Throws<InvalidOperationException>(() => PlayerCommit.Run(player, () =>
        {
            player.addBalance(500);
            throw new InvalidOperationException("the action failed");
        }));

        Assert.Equal("the action failed", error.Message);

        // Reading the record back after the failure writes its first-run values; the action itself writes nothing.
        discarding.Writes = 0;
        var counted = player.getEventCounter();
        PlayerCommit.Run(player, () => PlayerCommit.Run(player, () => player.addBalance(1)));
        // A commit inside another belongs to the outer one, so the event counter rises by one and
        // not by two.
        Assert.Equal(counted + 1, player.getEventCounter());
        Assert.Equal(0, discarding.Writes);
    }

    [Fact]
    public void Each_record_keeps_its_own_progressive_pots_and_hands_the_store_none()
    {
        var discarding = new CountingDiscardingStore();
        PlayerPreferencesWriter.Install(discarding, fixture.Log);
        var one = fixture.NewPlayer();
        var other = fixture.NewPlayer();
        // Both records get the same pots under the same machine tag; if the pots were shared, the
        // changes to the first would show up in the second.
        foreach (var p in new[] { one, other })
        {
            p.setInitialProgressiveJackpots("fv_pots", [new JackpotStartingValue(eJackpotType.GOLD, 5_000), new JackpotStartingValue(eJackpotType.BRONZE, 100)]);
        }

        discarding.Writes = 0;
        one.setGoldProgressiveJackpot("fv_pots", 5_250);
        one.setBronzeProgressiveJackpot("fv_pots", 130);

        Assert.Equal((5_250L, 130L), (one.getGoldJackpot("fv_pots"), one.getBronzeJackpot("fv_pots")));
        Assert.Equal((5_000L, 100L), (other.getGoldJackpot("fv_pots"), other.getBronzeJackpot("fv_pots")));
        Assert.Equal(0, discarding.Writes);
    }

    private static (long Balance, long Premium, long Score, int Level, long Events, long Spins) State(Player p) =>
        (p.getBalance(), p.getPremiumBalance(), p.getScore(), p.getLevel(), p.getEventCounter(), p.getSpinCounter());

    /// <summary>
    /// Reads report no key and give back the default, so a record over this store starts as a first
    /// run. Writing, deleting and opening a transaction raise the count; Save does not, as it hands
    /// over no value.
    /// </summary>
    private sealed class CountingDiscardingStore : IDiscardingSettingsStore
    {
        public int Writes { get; set; }

        public bool HasKey(string key) => false;

        public void DeleteKey(string key) => Writes++;

        public string GetString(string key, string defaultValue = "") => defaultValue;

        public int GetInt(string key, int defaultValue = 0) => defaultValue;

        public float GetFloat(string key, float defaultValue = 0f) => defaultValue;

        public void SetString(string key, string value) => Writes++;

        public void SetInt(string key, int value) => Writes++;

        public void SetFloat(string key, float value) => Writes++;

        public void SetLong(string key, long value) => Writes++;

        public void Save()
        {
        }

        public void DeleteAll() => Writes++;

        public void RunInTransaction(Action work)
        {
            // Counted before the work runs, so even an empty transaction shows up, and the work
            // still has to run for its changes to take effect.
            Writes++;
            work();
        }
    }
}
