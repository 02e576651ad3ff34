using Frelvik.Game.App.StartScenes;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>The whole game killed after its last upload (no pause, no close) and started again on the same store and server.</summary>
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
}
