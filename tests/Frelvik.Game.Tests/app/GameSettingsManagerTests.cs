/*
 * Runs the game twice over one settings store to show that a mute outlives the run that set it.
 * The first rig reads the starting volume, toggles the mute and is disposed; the second can learn
 * of the mute only from the store.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>The mute switch is stored and sets the master volume on the next run.</summary>
[Collection(GameStatics.Name)]
public sealed class GameSettingsManagerTests
{
    [Fact]
    public void A_first_run_is_unmuted_and_a_toggled_mute_holds_on_the_next_run()
    {
        var store = new MemorySettingsStore();
        // Declared outside the block because the first rig is gone by the time it is checked.
        float firstVolume;
        using (var first = new AppRig(null, store))
        {
            first.Host.RunFrames(1);
            firstVolume = AudioService.Of(first.Host.Engine).Listener.Volume;
            GameSettingsManager.sharedManager.toggleMute();
            Assert.Equal(0f, AudioService.Of(first.Host.Engine).Listener.Volume);
        }

        using var second = new AppRig(null, store);
        second.Host.RunFrames(1);

        Assert.Equal(1f, firstVolume);
        Assert.True(GameSettingsManager.sharedManager.getMuteSetting());
        Assert.Equal(0f, AudioService.Of(second.Host.Engine).Listener.Volume);
        // The key ends in the app id, and 1 means muted.
        Assert.Equal(1, store.GetInt("mute" + "frelvikparty"));
    }
}
