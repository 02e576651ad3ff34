/*
 * Runs the same expectations against both kinds of store, so that code using the interface can
 * swap one for the other. Each case gets its own factory and thus starts from a new store.
 * Together the tests fix what reads give for missing keys and wrong types, which numbers survive
 * storage, and what deleting removes.
 */
using Frelvik.Platform.Storage;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>The contract of <see cref="ISettingsStore"/>, run against the memory and the SQLite store.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    private readonly StoreFactory factory = new();

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    public void Dispose() => factory.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Missing_keys_read_as_empty_values_or_the_given_default(string kind)
    {
        var store = factory.Create(kind);

        Assert.False(store.HasKey("absent"));
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(0f, store.GetFloat("absent"));
        Assert.Equal("fallback", store.GetString("absent", "fallback"));
        Assert.Equal(-4, store.GetInt("absent", -4));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_keep_their_type_and_a_read_of_another_type_gives_the_default(string kind)
    {
        var store = factory.Create(kind);
        store.SetInt("level", 7);
        store.SetString("name", "Åse ✓");
        store.SetFloat("volume", 0.1f);

        Assert.Equal(7, store.GetInt("level"));
        // A stored number is not converted to text: reading it as a string gives the default, just
        // as for a missing key. The float and int reads below follow the same rule, so 0.1 does
        // not come back as a rounded integer.
        Assert.Equal("", store.GetString("level"));
        Assert.Equal(0f, store.GetFloat("level"));
        Assert.Equal("Åse ✓", store.GetString("name"));
        Assert.Equal(0, store.GetInt("name"));
        Assert.Equal(0.1f, store.GetFloat("volume"));
        Assert.Equal(0, store.GetInt("volume", 0));

        // A key holds one value of one type, so writing a string replaces the integer; even the
        // text "8" no longer reads as a number.
        store.SetString("level", "8");
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal("8", store.GetString("level"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Extreme_numbers_come_back_bit_for_bit(string kind)
    {
        var store = factory.Create(kind);
        // These are values that a conversion to text or a default for odd input could easily
        // change: not-a-number, infinity, the largest and the smallest positive float, and
        // negative zero.
        float[] floats = [float.NaN, float.NegativeInfinity, float.MaxValue, float.Epsilon, -0f];
        for (var i = 0; i < floats.Length; i++)
        {
            store.SetFloat("f" + i, floats[i]);
        }

        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);

        for (var i = 0; i < floats.Length; i++)
        {
            // The bits are compared because negative zero equals zero as a float, so a lost sign
            // would otherwise pass.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(store.GetFloat("f" + i)));
        }

        Assert.Equal(int.MinValue, store.GetInt("min"));
        Assert.Equal(int.MaxValue, store.GetInt("max"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeleteKey_removes_one_key_and_DeleteAll_removes_every_key(string kind)
    {
        var store = factory.Create(kind);
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        store.DeleteKey("a");
        // Deleting a key that was never set must do nothing and must not throw.
        store.DeleteKey("never-set");

        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));

        store.DeleteAll();
        Assert.False(store.HasKey("b"));
    }
}
