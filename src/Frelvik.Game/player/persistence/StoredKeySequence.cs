using Frelvik.Platform.Storage;

namespace Frelvik.Game.Players.Persistence;

/// <summary>
/// The stored names of a record that writes the same keys in the same order at every save, so a
/// save forms no key text: each write is matched by position to the key written there last time
/// (compared by reference), and a key that is new at its position, or a changed key suffix
/// (<see cref="PlayerPreferencesWriter.userIdentifier"/>), forms its name again. Every value is
/// still written to the store at every save. Keys only, no request tag. Loop thread only: one
/// sequence per record.
/// </summary>
public sealed class StoredKeySequence
{
    private string?[] keys = [];
    private string[] storedKeys = [];
    private string? suffix;
    private int next;
    private ISettingsStore? store;

    /// <summary>Starts a save into the installed store: the next write is matched against the first key of the last one.</summary>
    public void Begin()
    {
        next = 0;
        store = PlayerPreferencesWriter.InstalledStore;
        var current = PlayerPreferencesWriter.userIdentifier;
        if (!ReferenceEquals(current, suffix))
        {
            suffix = current;
            Array.Clear(keys);
        }
    }

    public void SetString(string key, string value) => Store.SetString(Next(key), value);

    public void SetInt(string key, int value) => Store.SetInt(Next(key), value);

    /// <summary>Stores 1 for true and 0 for false, as <see cref="PlayerPreferencesWriter.SetBool"/>.</summary>
    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>The decimal text of the value, as <see cref="PlayerPreferencesWriter.SetLong"/>.</summary>
    public void SetLong(string key, long value) => Store.SetLong(Next(key), value);

    public void SetFloat(string key, float value) => Store.SetFloat(Next(key), value);

    /// <summary>The decimal text of the date-time's binary form, as <see cref="PlayerPreferencesWriter.SetDateTime"/>.</summary>
    public void SetDateTime(string key, DateTime value) => SetLong(key, value.ToBinary());

    // Begin, which starts every save, has fetched it.
    private ISettingsStore Store => store!;

    private string Next(string key)
    {
        var i = next++;
        var known = keys;
        if ((uint)i < (uint)known.Length && ReferenceEquals(known[i], key))
        {
            return storedKeys[i];
        }

        return Form(i, key);
    }

    private string Form(int i, string key)
    {
        if (i >= keys.Length)
        {
            var size = Math.Max(i + 1, keys.Length * 2);
            Array.Resize(ref keys, size);
            Array.Resize(ref storedKeys, size);
        }

        keys[i] = key;
        storedKeys[i] = PlayerPreferencesWriter.StoredKey(key);
        return storedKeys[i];
    }
}
