using Frelvik.Game.Players.Record;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Configuration;

/// <summary>The owner of the mute switch: loads it when created and sets the master volume (0 muted, 1 otherwise).</summary>
public sealed class GameSettingsManager
{
    private static GameSettingsManager? instance;
    private readonly Engine engine;

    private GameSettingsManager(Engine engine)
    {
        this.engine = engine;
        settingsData.load();
        ApplyVolume();
    }

    /// <summary>The single instance, created on first use on the loop thread's engine.</summary>
    public static GameSettingsManager sharedManager => instance ??= new GameSettingsManager(Engine.Current);

    public SettingsData settingsData { get; } = new();

    /// <summary>Forgets the instance (between runs in one process).</summary>
    public static void Reset() => instance = null;

    public bool getMuteSetting() => settingsData.mute;

    public void toggleMute()
    {
        settingsData.mute = !settingsData.mute;
        ApplyVolume();
        settingsData.save();
    }

    private void ApplyVolume() => AudioService.Of(engine).Listener.Volume = settingsData.mute ? 0f : 1f;
}
