using Frelvik.Game.App.StartScenes;
using Frelvik.Game.Kernel.Network;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The whole game killed (no pause, no close) and started again on the same server: after its last
/// upload, on the same store; during its first start, between the handshake's answer and the stored token.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class KillRestartTests
{
    [Fact]
    public void Coins_lost_after_the_last_upload_stay_lost_after_a_kill_and_a_restart()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);

        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var first = new AppRig(server.HostAddress, store))
        {
            first.RunUntil(() => first.Reports("SYNC_FROM_SERVER").Count == 1, "the saved state download");
            var player = first.Root.player!;
            player.setBalance(10_000);
            first.Root.savePlayerPrefsDB();
            first.RunUntil(() => first.Host.Engine.Find("ServerRequest") == null, "the upload");
            Assert.Contains(("balance", "10000", 2L), new Players.ServerCopy(Path.Combine(server.Folder, "server.db")).Entries());

            player.addBalance(-3000);
            // Killed here: the rig goes away without a pause, a close or an upload.
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var second = new AppRig(server.HostAddress, reopened);
        second.RunUntil(() => second.Root.getStageName() == LobbyTemplate.STAGE_NAME, "the lobby opening again");
        second.RunUntil(() => second.Reports("SYNC_FROM_SERVER").Count == 1, "the saved state download");

        Assert.Equal(7000, second.Root.player!.getBalance());
    }

    [Fact]
    public async Task A_first_start_killed_after_the_handshake_answered_leaves_no_second_player()
    {
        using var server = new InProcessServer();

        // The killed start's handshake: the server made a player for this install, the token never reached the store.
        using (var client = new HttpClient { BaseAddress = new Uri(server.HostAddress + "/") })
        using (var reply = await client.PostAsync(ServerIdentity.HANDSHAKE_PATH, new FormUrlEncodedContent([new(ServerIdentity.INSTALL_ID_FIELD, AppRig.InstallId)])))
        {
            reply.EnsureSuccessStatusCode();
        }

        using var again = new AppRig(server.HostAddress);
        again.RunUntil(() => again.Root.getStageName() == LobbyTemplate.STAGE_NAME, "the lobby");
        again.RunUntil(() => again.Reports("SYNC_FROM_SERVER").Count == 1, "the saved state download");

        Assert.Equal(["1"], new Players.ServerCopy(Path.Combine(server.Folder, "server.db")).PlayerIds());
    }
}
