/*
 * Checks how PlayerPreferencesWriter keeps dates as the decimal text of DateTime.ToBinary, and
 * what a read gives back when that text is missing or unusable. The tests write through the static
 * writer and inspect the raw text in the fixture's store, or plant text there and read it through
 * the writer. Building the fixture installs that store, so it must exist before any writer call.
 */
using System.Globalization;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Tests.Players;

[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesWriterDateTests : IDisposable
{
    private readonly PlayerStore fixture = new(appId: "appA");

    [Fact]
    public void A_local_time_comes_back_as_the_same_local_time_from_negative_text()
    {
        // ToBinary sets the top bit for a local time, so its text is a negative number; a UTC time
        // gives a positive one.
        var local = new DateTime(2026, 7, 14, 18, 45, 12, 345, DateTimeKind.Local);

        PlayerPreferencesWriter.SetDateTime("when", local);

        Assert.StartsWith("-", fixture.Store.GetString("whenappA"), StringComparison.Ordinal);
        Assert.True(PlayerPreferencesWriter.GetDateTime("when", out var loaded));
        Assert.Equal(local, loaded);
        // DateTime equality compares ticks only, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, loaded.Kind);
    }

    [Fact]
    public void A_utc_time_is_stored_as_its_binary_form_and_keeps_its_kind()
    {
        var utc = new DateTime(2026, 7, 14, 18, 45, 12, DateTimeKind.Utc);

        PlayerPreferencesWriter.SetDateTime("when", utc, "T");

        Assert.Equal(utc.ToBinary().ToString(CultureInfo.InvariantCulture), fixture.Store.GetString("TwhenappA"));
        Assert.True(PlayerPreferencesWriter.GetDateTime("when", out var loaded, "T"));
        Assert.Equal(utc, loaded);
        Assert.Equal(DateTimeKind.Utc, loaded.Kind);
    }

    [Fact]
    public void A_missing_date_reads_false_and_the_zero_date()
    {
        Assert.False(PlayerPreferencesWriter.GetDateTime("when", out var loaded));
        Assert.Equal(0, loaded.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, loaded.Kind);
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// The second text parses as a long, but its 2^62 - 1 ticks lie beyond DateTime.MaxValue, so
    /// the conversion has to fail without an exception reaching the caller.
    /// </summary>
    [Theory]
    [InlineData("tomorrow")]
    [InlineData("4611686018427387903")]
    public void Text_that_is_no_date_reads_false_and_is_reported(string text)
    {
        fixture.Store.SetString("whenappA", text);

        Assert.False(PlayerPreferencesWriter.GetDateTime("when", out var loaded));
        Assert.Equal(default, loaded);
        Assert.Single(fixture.Errors);
    }

    [Fact]
    public void A_date_of_an_older_build_is_moved_on_read()
    {
        var utc = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        fixture.Store.SetString("when", utc.ToBinary().ToString(CultureInfo.InvariantCulture));

        Assert.True(PlayerPreferencesWriter.GetDateTime("when", out var loaded));
        Assert.Equal(utc, loaded);
        Assert.False(fixture.Store.HasKey("when"));
        Assert.True(fixture.Store.HasKey("whenappA"));
    }

    public void Dispose() => fixture.Dispose();
}
