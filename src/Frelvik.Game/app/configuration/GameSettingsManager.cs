using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Configuration;

/// <summary>The owner of the mute switch: loads it when created and sets the master volume (0 muted, 1 otherwise).</summary>
public sealed class GameSettingsManager : IMuteSetting
{
    private readonly Engine engine;

    /// <summary>Loads the switch and applies it to <paramref name="engine"/>'s master volume.</summary>
    public GameSettingsManager(Engine engine)
    {
        this.engine = engine ?? throw new ArgumentNullException(nameof(engine));
        settingsData.load();
        ApplyVolume();
    }

    /// <summary>Where the single instance is kept.</summary>
    public static readonly ServiceSlot<GameSettingsManager> Slot = new ServiceSlot<GameSettingsManager>("GameSettingsManager.sharedManager").Mirroring(MuteSetting.Slot);

    /// <summary>The single instance; the start-up installs it over its engine.</summary>
    public static GameSettingsManager sharedManager => Slot.Value;

    public SettingsData settingsData { get; } = new();

    public bool getMuteSetting() => settingsData.mute;

    public void toggleMute()
    {
        settingsData.mute = !settingsData.mute;
        ApplyVolume();
        settingsData.save();
    }

    private void ApplyVolume() => AudioService.Of(engine).Listener.Volume = settingsData.mute ? 0f : 1f;
}
