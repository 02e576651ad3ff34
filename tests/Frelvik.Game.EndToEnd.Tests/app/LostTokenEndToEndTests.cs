using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// An install whose server token the real server does not know, while the player it had owns the
/// install's device id on the server: the token in the settings store and the identity file, or in
/// the identity file only beside an emptied store. The game takes a new server player with a fresh
/// device id, reaches the lobby, plays a spin and uploads it to that player; the old player's copy
/// stays its own, and the next start runs on the new token.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LostTokenEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const string UnknownToken = "tok-unknown-xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx";
    private const long OldPlayersBalance = 12_345_678;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_install_whose_token_the_server_does_not_know_plays_on_as_a_new_server_player(bool storeEmptied)
    {
        using var server = new InProcessServer();
        var folder = Path.Combine(server.Folder, "player");
        Directory.CreateDirectory(folder);
        var storePath = DataFolders.SettingsFile(folder);
        var deviceIdKey = GameData.DEVICE_ID_ENTRY_TAG + GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }).app_id;
        var identity = new InstallIdentityFile(InstallIdentityFile.In(folder), [ServerIdentity.TOKEN_KEY, deviceIdKey], message => Assert.Fail(message));

        string oldDeviceId;
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var first = new DriverGame(server, store, identityFile: identity))
        {
            first.Player.setBalance(OldPlayersBalance);
            oldDeviceId = first.Player.getDeviceId();
            first.Close();
        }

        Assert.Equal([(1L, Text(OldPlayersBalance))], Balances(server));
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        {
            store.SetString(ServerIdentity.TOKEN_KEY, UnknownToken);
            identity.Save(store);
        }

        if (storeEmptied)
        {
            File.WriteAllBytes(storePath, []);
        }

        long balance;
        string newDeviceId;
        var storeErrors = new List<string>();
        var log = new List<string>();
        using (var store = SqliteSettingsStore.Open(storePath, storeErrors.Add))
        {
            // As the desktop program starts: the store and the identity file are brought together first.
            var found = identity.Reconcile(store, ServerIdentity.IsPrintableToken);
            Assert.Equal(storeEmptied ? IdentityReconcile.Restored : IdentityReconcile.Kept, found);
            Assert.Equal(storeEmptied ? 1 : 0, storeErrors.Count);
            using var second = new DriverGame(server, store, keepBalance: true, identityFile: identity, restoreFromServer: found == IdentityReconcile.Restored,
                beforeStart: host => host.Engine.Log.LineLogged += line => log.Add(line.Text));

            newDeviceId = second.Player.getDeviceId();
            Assert.NotEqual(oldDeviceId, newDeviceId);
            Assert.Equal(storeEmptied, second.Player.getBalance() != OldPlayersBalance);
            Assert.Contains(log, line => line.Contains(storeEmptied ? "the install starts as a new player" : "its local state is kept and uploaded", StringComparison.Ordinal));
            Assert.DoesNotContain(log, line => line.Contains("identity_mismatch", StringComparison.Ordinal));

            var start = second.Player.getBalance();
            second.OpenMachine(Tag);
            second.PlayAccountedAutoSpins(start, 1);
            balance = second.Player.getBalance();
            Assert.NotEqual(start, balance);
            second.Leave();
            second.Close();
        }

        Assert.Equal([(1L, Text(OldPlayersBalance)), (2L, Text(balance))], Balances(server));
        var kept = identity.Read()!;
        Assert.NotEqual(UnknownToken, kept[ServerIdentity.TOKEN_KEY]);
        Assert.Equal(newDeviceId, kept[deviceIdKey]);

        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        {
            Assert.Equal(IdentityReconcile.Kept, identity.Reconcile(store, ServerIdentity.IsPrintableToken));
            using var third = new DriverGame(server, store, keepBalance: true, identityFile: identity);

            Assert.Equal(balance, third.Player.getBalance());
            Assert.Equal(newDeviceId, third.Player.getDeviceId());
        }

        Assert.Equal([(1L, Text(OldPlayersBalance)), (2L, Text(balance))], Balances(server));
    }

    private static string? Text(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Every server player with its stored balance (null before its first upload).
    private static List<(long Player, string? Balance)> Balances(InProcessServer server)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(server.Folder, "server.db"), Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT p.player_id, b.pref_value FROM players p LEFT JOIN player_prefs b ON b.player_id = p.player_id AND b.pref_key = 'balance' ORDER BY p.player_id;";
        using var reader = command.ExecuteReader();
        var rows = new List<(long, string?)>();
        while (reader.Read())
        {
            rows.Add((reader.GetInt64(0), reader.IsDBNull(1) ? null : reader.GetString(1)));
        }

        return rows;
    }
}
