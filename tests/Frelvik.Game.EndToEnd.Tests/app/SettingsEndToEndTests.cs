/*
 * Mutes the sound through a machine's settings screen, checks the setting in the manager, the
 * stored preferences and the audio listener, then closes the game and repeats the manager and
 * listener checks in a second game on the same database file.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The settings against the in-process server: sound muted in a machine's settings is stored and
/// stays muted over a close and a restart.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SettingsEndToEndTests
{
    [Fact]
    public void Sound_muted_in_a_machines_settings_is_stored_and_stays_muted_after_a_restart()
    {
        using var server = new InProcessServer();
        var storePath = DataFolders.SettingsFile(Path.Combine(server.Folder, "player"));
        Directory.CreateDirectory(Path.GetDirectoryName(storePath)!);
        // An error message from the store fails the test at once. The game is declared second, so
        // it is disposed before the store it writes to.
        using (var store = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message)))
        using (var game = new DriverGame(server, store))
        {
            game.OpenMachine("fv_goldenlines");
            game.Driver.Press("SettingsButton");
            // The pattern asks for exactly one settings screen whose inner screen is built, so the
            // mute button exists before it is pressed.
            game.Driver.RunUntil(() => game.Rig.Host.Engine.FindAll<SettingsScreen>() is [{ screen: not null }], "the machine's settings");
            game.Driver.Press("MuteButton");
            game.Driver.RunFrames(2);

            Assert.True(GameSettingsManager.sharedManager.getMuteSetting());
            Assert.True(PlayerPreferencesWriter.TryGetInt(SettingsData.MUTE_SETTING_TAG, out var stored));
            Assert.Equal(1, stored);
            Assert.Equal(0f, AudioService.Of(game.Rig.Host.Engine).Listener.Volume);
            game.Close();
        }

        // A fresh store on the same path, so the mute must come from the file and not from the
        // first store's memory.
        using var reopened = SqliteSettingsStore.Open(storePath, message => Assert.Fail(message));
        using var again = new DriverGame(server, reopened, keepBalance: true);

        Assert.True(GameSettingsManager.sharedManager.getMuteSetting());
        Assert.Equal(0f, AudioService.Of(again.Rig.Host.Engine).Listener.Volume);
    }
}
