using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Record;

/// <summary>The stored mute setting; its key is one of the server-synced keys.</summary>
public sealed class SettingsData
{
    public const string MUTE_SETTING_TAG = "mute";

    public bool mute { get; set; }

    /// <summary>Writes the flag as the integer 1 or 0 under "mute".</summary>
    public void save() => PlayerPreferencesWriter.SetInt(MUTE_SETTING_TAG, mute ? 1 : 0);

    /// <summary>Muted when the stored integer is 1; with nothing readable stored the flag stays as it is.</summary>
    public void load()
    {
        if (PlayerPreferencesWriter.TryGetInt(MUTE_SETTING_TAG, out var stored))
        {
            mute = stored == 1;
        }
    }
}
