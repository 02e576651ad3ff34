namespace Frelvik.Game.Players.Record;

/// <summary>The stored mute switch as the screens flip it; the app's settings manager owns it and installs itself in <see cref="MuteSetting.Slot"/>.</summary>
public interface IMuteSetting
{
    bool getMuteSetting();

    /// <summary>Flips and stores "mute"; the master volume follows (0 muted, 1 otherwise).</summary>
    void toggleMute();
}
