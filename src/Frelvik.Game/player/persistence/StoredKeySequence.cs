using System.Globalization;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Players.Persistence;

/// <summary>
/// The stored names and last stored values of a record that writes the same keys in the same
/// order at every save. Each write is matched by position to the key written there last time
/// (compared by reference), so a save forms no key text; a key that is new at its position, or a
/// changed key suffix (<see cref="PlayerPreferencesWriter.userIdentifier"/>), forms its name again.
/// A value equal to the one the store is known to hold under that name is not written again.
/// What the store holds is known from the writes of this sequence and from <see cref="Seed"/>
/// after a load; it is forgotten (and the next save writes every value) when another store is
/// installed, when the store drops values it had taken (a batch undone, everything deleted), and when a name of the sequence is written or
/// deleted through <see cref="PlayerPreferencesWriter"/>. Keys only, no request tag.
/// Loop thread only: one sequence per record.
/// </summary>
public sealed class StoredKeySequence
{
    private string?[] keys = [];
    private string[] storedKeys = [];
    private Stored[] stored = [];
    private string? suffix;
    private int next;
    private bool seeding;
    private ISettingsStore? store;
    private long discards;
    private long foreignWrites;

    /// <summary>Starts a save into the installed store: the next write is matched against the first key of the last one.</summary>
    public void Begin()
    {
        next = 0;
        seeding = false;
        var current = PlayerPreferencesWriter.userIdentifier;
        var installed = PlayerPreferencesWriter.InstalledStore;
        if (!ReferenceEquals(current, suffix))
        {
            suffix = current;
            Array.Clear(keys);
            Array.Clear(stored);
        }

        if (!ReferenceEquals(installed, store) || installed.DiscardCount != discards
            || PlayerPreferencesWriter.WatchedWrites != foreignWrites)
        {
            Array.Clear(stored);
        }

        store = installed;
        discards = installed.DiscardCount;
        foreignWrites = PlayerPreferencesWriter.WatchedWrites;
    }

    /// <summary>Forgets what the store holds: the next save writes every value.</summary>
    public void Forget() => Array.Clear(stored);

    /// <summary>
    /// Learns what the store holds after a load: <paramref name="walk"/> makes the writes of a
    /// save, and each value the store already holds, with its type, under that name is recorded
    /// as stored; nothing is written.
    /// </summary>
    public void Seed(Action walk)
    {
        ArgumentNullException.ThrowIfNull(walk);
        Begin();
        Array.Clear(stored);
        seeding = true;
        try
        {
            walk();
        }
        finally
        {
            seeding = false;
        }
    }

    public void SetString(string key, string value)
    {
        var i = Next(key);
        if (Known(i, Stored.OfText(value)))
        {
            return;
        }

        var name = storedKeys[i];
        if (seeding)
        {
            Remember(i, Stored.OfText(value), Store.GetString(name, value.Length == 0 ? "-" : "") == value);
            return;
        }

        Store.SetString(name, value);
        Wrote(i, Stored.OfText(value));
    }

    public void SetInt(string key, int value)
    {
        var i = Next(key);
        if (Known(i, Stored.OfInt(value)))
        {
            return;
        }

        var name = storedKeys[i];
        if (seeding)
        {
            Remember(i, Stored.OfInt(value), Store.GetInt(name, value == 0 ? 1 : 0) == value);
            return;
        }

        Store.SetInt(name, value);
        Wrote(i, Stored.OfInt(value));
    }

    /// <summary>Stores 1 for true and 0 for false, as <see cref="PlayerPreferencesWriter.SetBool"/>.</summary>
    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>The decimal text of the value, as <see cref="PlayerPreferencesWriter.SetLong"/>.</summary>
    public void SetLong(string key, long value)
    {
        var i = Next(key);
        if (Known(i, Stored.OfLong(value)))
        {
            return;
        }

        var name = storedKeys[i];
        if (seeding)
        {
            var text = Store.GetString(name, "-");
            Remember(i, Stored.OfLong(value), long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var held)
                && held == value && string.Equals(text, value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
            return;
        }

        Store.SetLong(name, value);
        Wrote(i, Stored.OfLong(value));
    }

    public void SetFloat(string key, float value)
    {
        var i = Next(key);
        if (Known(i, Stored.OfFloat(value)))
        {
            return;
        }

        var name = storedKeys[i];
        if (seeding)
        {
            var bits = BitConverter.SingleToInt32Bits(value);
            var other = BitConverter.Int32BitsToSingle(bits ^ 1);
            Remember(i, Stored.OfFloat(value), BitConverter.SingleToInt32Bits(Store.GetFloat(name, other)) == bits);
            return;
        }

        Store.SetFloat(name, value);
        Wrote(i, Stored.OfFloat(value));
    }

    /// <summary>The decimal text of the date-time's binary form, as <see cref="PlayerPreferencesWriter.SetDateTime"/>.</summary>
    public void SetDateTime(string key, DateTime value) => SetLong(key, value.ToBinary());

    // Begin, which starts every save, has fetched it.
    private ISettingsStore Store => store!;

    private bool Known(int i, Stored value) => !seeding && stored[i].Equals(value);

    private void Remember(int i, Stored value, bool held) => stored[i] = held ? value : default;

    private void Wrote(int i, Stored value) => stored[i] = value;

    private int Next(string key)
    {
        var i = next++;
        var known = keys;
        if ((uint)i < (uint)known.Length && ReferenceEquals(known[i], key))
        {
            return i;
        }

        Form(i, key);
        return i;
    }

    private void Form(int i, string key)
    {
        if (i >= keys.Length)
        {
            var size = Math.Max(i + 1, keys.Length * 2);
            Array.Resize(ref keys, size);
            Array.Resize(ref storedKeys, size);
            Array.Resize(ref stored, size);
        }

        keys[i] = key;
        storedKeys[i] = PlayerPreferencesWriter.StoredKey(key);
        stored[i] = default;
        PlayerPreferencesWriter.Watch(storedKeys[i]);
    }

    /// <summary>A value as the store holds it: its kind (0 for unknown) and its bits or text.</summary>
    private readonly record struct Stored(byte Kind, long Bits, string? Text)
    {
        public static Stored OfText(string text) => new(1, 0, text);

        public static Stored OfInt(int value) => new(2, value, null);

        public static Stored OfLong(long value) => new(3, value, null);

        public static Stored OfFloat(float value) => new(4, BitConverter.SingleToInt32Bits(value), null);

        public bool Equals(Stored other) =>
            Kind != 0 && Kind == other.Kind && Bits == other.Bits && string.Equals(Text, other.Text, StringComparison.Ordinal);

        public override int GetHashCode() => HashCode.Combine(Kind, Bits);
    }
}
