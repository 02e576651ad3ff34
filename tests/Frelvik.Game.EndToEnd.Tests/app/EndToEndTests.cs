/*
 * Takes one player through two complete game starts over the same SQLite settings file and a
 * server that stays up throughout. The first start changes the balance and quits through a window
 * close request; the second must show that balance in the player, the lobby text and the rendered
 * frame.
 */
using Frelvik.Game.App.StartScenes;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>A fresh data folder, the real game server in process, the whole start-up, a close and a second start over the same store.</summary>
[Collection(GameStatics.Name)]
public sealed class EndToEndTests
{
    [Fact]
    public void A_fresh_install_logs_in_opens_the_lobby_and_keeps_its_balance_across_a_close()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);

        // Disposal runs in reverse, so the rig goes before the store it uses, and the file is
        // closed before it is opened again below.
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var first = new AppRig(server.HostAddress, store))
        {
            first.RunUntil(() => first.Root.getStageName() == LobbyTemplate.STAGE_NAME, "the lobby opening");
            Assert.Single(first.Reports("SESSION_START"));
            // The saved state must have arrived before the balance is set, so that the download
            // cannot land on top of the new value.
            first.RunUntil(() => first.Reports("SYNC_FROM_SERVER").Count == 1, "the saved state download");

            first.Root.player!.setBalance(987_654);
            first.Host.Input.RequestClose();
            first.RunUntil(() => first.Host.Engine.QuitRequested, "the quit");
            Assert.Single(first.Reports("Application Quit"));
        }

        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var second = new AppRig(server.HostAddress, reopened);
        second.RunUntil(() => second.Root.getStageName() == LobbyTemplate.STAGE_NAME, "the lobby opening again");

        Assert.Equal(987_654, second.Root.player!.getBalance());
        Assert.Equal("987,654", LobbyTiles.Gui(second).balanceText!.Text);
        second.Host.RunFrames(1);
        Assert.Contains("987,654", second.Host.Renderer.Texts);
    }
}
