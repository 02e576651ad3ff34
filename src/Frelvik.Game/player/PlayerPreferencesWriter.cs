using System.Globalization;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Player;

// least form: the typed values other than 64-bit integers and the move of unsuffixed keys are missing.

/// <summary>
/// The local settings store as the game writes it: every key is stored as the request tag (when
/// given), the key and the build's application id; 64-bit values are stored as text.
/// </summary>
public sealed class PlayerPreferencesWriter
{
    private readonly ISettingsStore store;
    private readonly string appId;

    public PlayerPreferencesWriter(ISettingsStore store, string appId)
    {
        this.store = store;
        this.appId = appId;
    }

    public bool HasKey(string key, string? requestTag = null) => store.HasKey(StoredKey(key, requestTag));

    /// <summary>The 64-bit value under the key; 0 when it is missing or its text is not a whole number.</summary>
    public long GetLong(string key, string? requestTag = null) =>
        long.TryParse(store.GetString(StoredKey(key, requestTag)), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public void SetLong(string key, long value, string? requestTag = null) =>
        store.SetString(StoredKey(key, requestTag), value.ToString(CultureInfo.InvariantCulture));

    private string StoredKey(string key, string? requestTag) => (requestTag ?? string.Empty) + key + appId;
}
