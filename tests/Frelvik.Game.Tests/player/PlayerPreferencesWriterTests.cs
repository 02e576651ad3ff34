/*
 * Checks the stored names and encodings PlayerPreferencesWriter uses for integers, longs, flags
 * and raw keys. The tests go through the static writer on one side and the fixture's in-memory
 * store on the other, so a wrong name or format shows even when the writer could read back its own
 * output. Unreadable values come back as zero with a logged error, missing ones as empty values
 * without an error. The classes sharing this collection do not run in parallel, which matters
 * because the writer is static state.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Tests.Players;

[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesWriterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case starts with an empty store. The
    /// fixed "appA" lets the tests spell out stored names.
    /// </summary>
    private readonly PlayerStore fixture = new(appId: "appA");

    [Theory]
    [InlineData("level", null, "levelappA")]
    [InlineData("level", "", "levelappA")]
    [InlineData("level", "T", "TlevelappA")]
    [InlineData("WildTunesCollectAmount", "wildtunes", "wildtunesWildTunesCollectAmountappA")]
    public void A_key_is_stored_as_tag_then_key_then_application_id(string key, string? tag, string storedName)
    {
        PlayerPreferencesWriter.SetInt(key, 3, tag);

        Assert.Equal(3, fixture.Store.GetInt(storedName));
        Assert.False(fixture.Store.HasKey(key));
        Assert.Equal(3, PlayerPreferencesWriter.GetInt(key, tag));
    }

    [Fact]
    public void Builds_with_different_application_ids_keep_apart_on_one_store()
    {
        PlayerPreferencesWriter.SetLong("balance", 500);
        // The nested scope switches the application id while the store stays the same. It ends
        // with the method, before Dispose undoes the fixture's own scope.
        using var services = GameServices.Scope().Install(Frelvik.Game.Kernel.Config.GameConfig.Slot, new GameConfig(new GameConfigValues { app_id = "appB" }));
        PlayerPreferencesWriter.Install(fixture.Store, fixture.Log);

        // Neither "balanceappB" nor a plain "balance" exists, and the value of appA must not be
        // taken for either.
        Assert.False(PlayerPreferencesWriter.HasKey("balance"));
        PlayerPreferencesWriter.SetLong("balance", 9);
        Assert.Equal("500", fixture.Store.GetString("balanceappA"));
        Assert.Equal("9", fixture.Store.GetString("balanceappB"));
    }

    /// <summary>
    /// The cases cover both ends of the range and 2^53 + 1, which would change if the value passed
    /// through a double.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(-5L, "-5")]
    [InlineData(0L, "0")]
    [InlineData(9007199254740993L, "9007199254740993")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    public void Longs_are_stored_as_plain_decimal_text_and_read_back_exactly(long value, string text)
    {
        PlayerPreferencesWriter.SetLong("amount", value);

        Assert.Equal(text, fixture.Store.GetString("amountappA"));
        Assert.Equal(value, PlayerPreferencesWriter.GetLong("amount"));
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// Leading spaces and exponents are refused, and the last text is long.MaxValue + 1, so
    /// overflow counts as unreadable too.
    /// </summary>
    [Theory]
    [InlineData("12a")]
    [InlineData("")]
    [InlineData(" 5")]
    [InlineData("1e5")]
    [InlineData("9223372036854775808")]
    public void Unreadable_long_text_reads_zero_and_is_reported_without_being_changed(string text)
    {
        fixture.Store.SetString("amountappA", text);

        Assert.Equal(0, PlayerPreferencesWriter.GetLong("amount"));
        Assert.False(PlayerPreferencesWriter.TryGetLong("amount", out _));
        // Both reads above may log, so only the presence of an error naming the stored key is
        // checked, not the number of errors.
        Assert.Contains(fixture.Errors, error => error.Contains("amountappA", StringComparison.Ordinal));
        Assert.Equal(text, fixture.Store.GetString("amountappA"));
    }

    [Fact]
    public void Missing_keys_read_as_empty_values_without_an_error()
    {
        Assert.Equal(0, PlayerPreferencesWriter.GetLong("absent"));
        Assert.Equal("", PlayerPreferencesWriter.GetString("absent"));
        Assert.Equal(0f, PlayerPreferencesWriter.GetFloat("absent"));
        Assert.False(PlayerPreferencesWriter.GetBool("absent"));
        Assert.False(PlayerPreferencesWriter.TryGetInt("absent", out _));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_value_written_with_another_type_is_reported_and_reads_empty()
    {
        // The store holds a string where GetInt expects an integer; the digits are not converted,
        // and the text stays for a reader of the right type.
        fixture.Store.SetString("levelappA", "3");

        Assert.Equal(0, PlayerPreferencesWriter.GetInt("level"));
        Assert.Single(fixture.Errors);
        Assert.Equal("3", fixture.Store.GetString("levelappA"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_flag_is_true_only_for_the_stored_integer_one(int stored, bool expected)
    {
        fixture.Store.SetInt("flagappA", stored);

        Assert.Equal(expected, PlayerPreferencesWriter.GetBool("flag"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SetBool_stores_one_or_zero(bool value, int stored)
    {
        PlayerPreferencesWriter.SetBool("flag", value);

        // The default of -7 shows that false is written as a real 0 and not left out.
        Assert.Equal(stored, fixture.Store.GetInt("flagappA", -7));
    }

    [Fact]
    public void Raw_key_helpers_apply_no_tag_and_the_suffix_only_where_named()
    {
        fixture.Store.SetString("plainKey", "x");
        // The T is part of the key here, not a tag, so the stored name is "TkeyappA".
        PlayerPreferencesWriter.SetString("Tkey", "y");

        Assert.True(PlayerPreferencesWriter.HasKeyWithoutUserIdentifier("plainKey"));
        // This looks only for "plainKeyappA" and, unlike HasKey, does not fall back to the plain
        // name.
        Assert.False(PlayerPreferencesWriter.HasKeyWithUserIdentifier("plainKey"));
        Assert.True(PlayerPreferencesWriter.HasKeyWithUserIdentifier("Tkey"));
        PlayerPreferencesWriter.deleteKeyWithoutUserIdentifier("plainKey");
        Assert.False(fixture.Store.HasKey("plainKey"));
        Assert.True(fixture.Store.HasKey("TkeyappA"));
    }

    public void Dispose() => fixture.Dispose();
}
