using Frelvik.Platform.Storage;
using static Frelvik.Game.Players.Persistence.PlayerPreferencesWriter;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// A stored value that cannot be read or breaks its bounds is damage, not a new player: the next
/// start takes the server's good copy whole at its first download, uploads nothing before it, and
/// the damaged read raises no change count that would make the damaged copy look newer.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesSyncerDamageTests : IDisposable
{
    private const long Good = 5_000_000;
    private readonly SyncRig rig = new();

    public static TheoryData<string, Action<MemorySettingsStore, string>> Damage => new()
    {
        { "balance", (s, name) => s.SetString(name, "abc") },
        { "balance", (s, name) => s.SetString(name, "-5") },
        { "balance", (s, name) => s.SetString(name, "9223372036854775807") },
        { "balance", (s, name) => s.SetInt(name, 5_000_000) },
        { "level", (s, name) => s.SetInt(name, 0) },
        { "level", (s, name) => s.SetInt(name, 60_000) },
        { "score", (s, name) => s.SetString(name, "-1") },
        { "loyaltyPointsAmount", (s, name) => s.SetString(name, "lots") },
        { "eventCounter", (s, name) => s.SetString(name, "x") },
        { "nextCollectDate", (s, name) => s.SetString(name, "soon") },
        { "soundEffectVolume", (s, name) => s.SetString(name, "loud") },
    };

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_value_restores_the_server_copy_and_the_server_keeps_it(string key, Action<MemorySettingsStore, string> damage)
    {
        var first = rig.NewPlayer();
        first.setBalance(Good);
        first.setLevel(9);
        first.addScore(300);
        rig.Upload(first);
        var uploadedCounter = first.getEventCounter();
        damage(rig.Store, key + rig.AppId);

        // The next start: the damaged store's values are its defaults, counted as no change.
        var started = rig.NewPlayer();
        Assert.True(rig.Syncer.RestoreFromServer);
        Assert.True(started.getEventCounter() < uploadedCounter, "a damaged read raised the change counter");
        Assert.Contains(rig.Log.getRecentLogs(), l => l.message.Contains("restored from the game server", StringComparison.Ordinal));
        started.addBalance(-100);
        rig.Upload(started);
        Assert.Contains(("balance", "5000000", 2L), rig.ServerCopy.Entries());

        Assert.True(rig.Download(started));
        Assert.False(rig.Syncer.RestoreFromServer);
        Assert.Equal((Good, 9, 300L, uploadedCounter), (started.getBalance(), started.getLevel(), started.getScore(), started.getEventCounter()));
        Assert.Equal((Good, 9), (GetLong("balance"), GetInt("level")));

        // Uploads go out again, from the restored copy.
        started.addBalance(-100);
        rig.Upload(started);
        Assert.Contains(("balance", "4999900", 2L), rig.ServerCopy.Entries());
        var again = rig.NewPlayer();
        Assert.False(rig.Syncer.RestoreFromServer, "the mended store was found damaged again");
        Assert.Equal(Good - 100, again.getBalance());
    }
}
