using Frelvik.Game.Players;

namespace Frelvik.Game.App;

// least form: the synced keys come with the server sync
/// <summary>The stored mute setting: an integer 1 or 0 under "mute".</summary>
public sealed class SettingsData
{
    public const string MUTE_SETTING_TAG = "mute";

    public bool mute { get; set; }

    public void save() => PlayerPreferencesWriter.SetInt(MUTE_SETTING_TAG, mute ? 1 : 0);

    /// <summary>Reads the flag when it is stored; otherwise keeps the current value.</summary>
    public void load()
    {
        if (PlayerPreferencesWriter.HasKey(MUTE_SETTING_TAG))
        {
            mute = PlayerPreferencesWriter.GetInt(MUTE_SETTING_TAG) == 1;
        }
    }
}
