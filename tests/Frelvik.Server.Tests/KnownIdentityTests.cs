/*
 * Runs the identity check against a real database in a temporary folder and tells whether it wrote
 * by comparing the database's count of write transactions before and after. The constructor opens
 * the log and the database and applies the migrations, which the tests need before they can create
 * a player. Requests go through RunAsync, which turns a form body into fields and calls the check.
 * KnownIdentities holds what one server run remembers, so a new instance over the same database
 * plays a restart.
 */
using System.Text;
using Frelvik.Server.Http;
using Frelvik.Server.Identity;
using Frelvik.Server.Logging;
using Frelvik.Server.Modules;
using Frelvik.Server.Storage;
using Microsoft.AspNetCore.Http;

namespace Frelvik.Server.Tests;

/// <summary>
/// The identity check writes a claim only when it is new: a first device id is bound once, a
/// changed one is bound, a known one (remembered, or read from the database after a restart)
/// takes no write, and a claim another player holds is refused without a write.
/// </summary>
public sealed class KnownIdentityTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ServerLog log;
    private readonly GameDatabase database;

    public KnownIdentityTests()
    {
        log = new ServerLog(folder.File("test.log"), false, TimeProvider.System);
        database = GameDatabase.Open(folder.File("server.db"));
        MigrationRunner.Apply(database, ServerModules.All().Select(m => new ModuleSchema(m.Name, m.Migrations)).ToList(), log);
    }

    /// <summary>Requests of one player in turn: the fields sent and whether the check may write.</summary>
    public static TheoryData<string, (string Fields, bool Writes)[]> Sequences => new()
    {
        { "a device id is bound once", [("deviceId=A", true), ("deviceId=A", false), ("deviceId=A&fbid=not_connected", false)] },
        { "a changed device id is bound, the earlier one stays known", [("deviceId=A", true), ("deviceId=B", true), ("deviceId=A", false), ("deviceId=B", false)] },
        { "device id and Facebook id are bound together once", [("deviceId=A&fbid=F", true), ("fbid=F", false), ("deviceId=A", false)] },
        { "the analytics name of the device id is the same claim", [("device_id=A", true), ("deviceId=A", false)] },
        { "no claim, no write", [("level=3", false), ("fbid=not_connected", false)] },
    };

    /// <summary>
    /// The requests of a row share one player and one memory, so each expectation rests on those
    /// before it: for A, B, A, B the first two write and the last two do not, because binding B
    /// does not forget A.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public async Task A_claim_is_written_only_when_it_is_new(string sequence, (string Fields, bool Writes)[] requests)
    {
        var token = IdentityStore.CreatePlayer(database, 0, installHash: null).Token;
        var known = new KnownIdentities();
        foreach (var (fields, writes) in requests)
        {
            // Read anew for every request, so that the write of an earlier one is not counted and
            // a failure names the request at fault.
            var before = database.WriteTransactions;
            var check = await RunAsync(known, token, fields);

            Assert.True(check.Player is not null, $"{sequence}: {fields} refused ({check.Refusal})");
            Assert.True(writes == (database.WriteTransactions > before), $"{sequence}: {fields} {(writes ? "did not write" : "wrote")}");
        }
    }

    [Fact]
    public async Task After_a_restart_known_claims_are_read_and_not_written_again()
    {
        var token = IdentityStore.CreatePlayer(database, 0, installHash: null).Token;
        // This memory is dropped after the call; only the rows in the database are left for the
        // second check.
        await RunAsync(new KnownIdentities(), token, "deviceId=A&fbid=F");
        var before = database.WriteTransactions;

        var check = await RunAsync(new KnownIdentities(), token, "deviceId=A&fbid=F");

        Assert.NotNull(check.Player);
        Assert.Equal(before, database.WriteTransactions);
        // One row for the device id and one for the Facebook id; the repeat added none.
        Assert.Equal(["2"], Query("SELECT COUNT(*) FROM identity_claims;"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_claim_of_another_player_is_refused_without_a_write_and_binds_nothing(bool ownerSeenByThisServer)
    {
        var owner = IdentityStore.CreatePlayer(database, 0, installHash: null).Token;
        var other = IdentityStore.CreatePlayer(database, 0, installHash: null).Token;
        var known = new KnownIdentities();
        // With true the owner's claim is in the memory the later checks use; with false only the
        // database can tell that A is taken.
        await RunAsync(ownerSeenByThisServer ? known : new KnownIdentities(), owner, "deviceId=A");
        var before = database.WriteTransactions;

        // B and F are free and A, sent under its other field name, is taken: one taken claim must
        // refuse the whole request.
        var refused = await RunAsync(known, other, "deviceId=B&fbid=F&device_id=A");
        // Asking again shows that the refusal left nothing in memory that would let A pass for
        // this player.
        var again = await RunAsync(known, other, "deviceId=A");

        Assert.Equal("identity_mismatch", refused.Refusal);
        Assert.Equal("identity_mismatch", again.Refusal);
        Assert.Equal(before, database.WriteTransactions);
        // Only the owner's A is stored; had B and F been bound, the count would be 3.
        Assert.Equal(["1"], Query("SELECT COUNT(*) FROM identity_claims;"));
    }

    [Fact]
    public async Task Tokens_stay_checked_when_the_memory_is_full_and_starts_over()
    {
        var tokens = Enumerable.Range(0, 5).Select(_ => IdentityStore.CreatePlayer(database, 0, installHash: null).Token).ToList();
        // Five tokens against room for two, gone through twice, so that tokens also come back
        // after the memory has overflowed.
        var known = new KnownIdentities(capacity: 2);

        foreach (var token in tokens.Concat(tokens))
        {
            Assert.NotNull((await RunAsync(known, token, "level=1")).Player);
        }

        Assert.Equal("unknown_token", (await RunAsync(known, "no-such-token", "level=1")).Refusal);
    }

    public void Dispose()
    {
        // The folder goes last because the database and log files lie in it.
        database.Dispose();
        log.Dispose();
        folder.Dispose();
    }

    private async Task<IdentityCheck> RunAsync(KnownIdentities known, string token, string body)
    {
        var http = new DefaultHttpContext();
        http.Request.ContentType = "application/x-www-form-urlencoded";
        http.Request.Body = new MemoryStream(Encoding.UTF8.GetBytes(body));
        var form = await FormFields.ReadAsync(http.Request, CancellationToken.None);
        return IdentityCheck.Run(database, known, "Bearer " + token, form);
    }

    private List<string> Query(string sql)
    {
        using var connection = database.Connect();
        return [Convert.ToString(connection.Scalar(sql), System.Globalization.CultureInfo.InvariantCulture)!];
    }
}
