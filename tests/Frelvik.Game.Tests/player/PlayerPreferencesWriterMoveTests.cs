/*
 * Checks how PlayerPreferencesWriter takes over a value stored without the application id. Each
 * test plants a plain key such as "level" in the fixture's store, calls the writer, and then looks
 * at both the plain name and the suffixed "levelappA". A typed read moves a readable value to the
 * suffixed name, while an existence check, a write or a failed read leaves the plain one in place.
 */
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Tests.Players;

/// <summary>Values written by older builds under the key without the application id.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerPreferencesWriterMoveTests : IDisposable
{
    private readonly PlayerStore fixture = new(appId: "appA");

    [Fact]
    public void The_first_typed_read_moves_a_plain_key_for_good()
    {
        fixture.Store.SetInt("level", 7);

        // HasKey also finds the plain name but moves nothing; the move waits for GetInt, which
        // knows the type to store.
        Assert.True(PlayerPreferencesWriter.HasKey("level"));
        Assert.True(fixture.Store.HasKey("level"));
        Assert.Equal(7, PlayerPreferencesWriter.GetInt("level"));
        Assert.Equal(7, fixture.Store.GetInt("levelappA"));
        Assert.False(fixture.Store.HasKey("level"));
    }

    [Theory]
    [InlineData("long")]
    [InlineData("string")]
    [InlineData("float")]
    [InlineData("bool")]
    public void Each_type_moves_in_its_own_encoding(string kind)
    {
        switch (kind)
        {
            case "long":
                // 9007199254740993 is 2^53 + 1, which a double cannot hold, so a move by way of
                // floating point would end in ...992.
                fixture.Store.SetString("Tcoins", "9007199254740993");
                Assert.Equal(9007199254740993L, PlayerPreferencesWriter.GetLong("coins", "T"));
                Assert.Equal("9007199254740993", fixture.Store.GetString("TcoinsappA"));
                break;
            case "string":
                fixture.Store.SetString("Tcoins", "text");
                Assert.Equal("text", PlayerPreferencesWriter.GetString("coins", "T"));
                Assert.Equal("text", fixture.Store.GetString("TcoinsappA"));
                break;
            case "float":
                fixture.Store.SetFloat("Tcoins", 0.25f);
                Assert.Equal(0.25f, PlayerPreferencesWriter.GetFloat("coins", "T"));
                Assert.Equal(0.25f, fixture.Store.GetFloat("TcoinsappA"));
                break;
            default:
                // A flag moves as a flag: the old integer 2 reads false and is stored as 0.
                fixture.Store.SetInt("Tcoins", 2);
                Assert.False(PlayerPreferencesWriter.GetBool("coins", "T"));
                // The default of -1 tells a stored 0 from a missing key.
                Assert.Equal(0, fixture.Store.GetInt("TcoinsappA", -1));
                break;
        }

        Assert.False(fixture.Store.HasKey("Tcoins"));
    }

    [Fact]
    public void With_both_names_the_suffixed_one_wins_and_delete_removes_one_name_per_call()
    {
        fixture.Store.SetInt("level", 7);
        fixture.Store.SetInt("levelappA", 9);

        // The suffixed 9 answers the read, so the plain 7 is neither used nor moved.
        Assert.Equal(9, PlayerPreferencesWriter.GetInt("level"));
        Assert.True(fixture.Store.HasKey("level"));

        PlayerPreferencesWriter.DeleteKey("level");
        Assert.False(fixture.Store.HasKey("levelappA"));
        Assert.True(PlayerPreferencesWriter.HasKey("level"));
        // With the 9 deleted, the plain 7 shows again, and this read moves it to "levelappA". The
        // next delete therefore leaves neither name behind.
        Assert.Equal(7, PlayerPreferencesWriter.GetInt("level"));

        PlayerPreferencesWriter.DeleteKey("level");
        Assert.False(PlayerPreferencesWriter.HasKey("level"));
    }

    [Fact]
    public void An_unreadable_plain_value_stays_under_its_old_name()
    {
        // The move happens only after the text parses as a long, so "12x" is reported once and
        // kept where it was instead of being lost.
        fixture.Store.SetString("balance", "12x");

        Assert.Equal(0, PlayerPreferencesWriter.GetLong("balance"));
        Assert.Equal("12x", fixture.Store.GetString("balance"));
        Assert.False(fixture.Store.HasKey("balanceappA"));
        Assert.Single(fixture.Errors);
    }

    [Fact]
    public void A_write_never_touches_the_plain_key()
    {
        fixture.Store.SetInt("level", 7);

        PlayerPreferencesWriter.SetInt("level", 8);

        Assert.Equal(7, fixture.Store.GetInt("level"));
        Assert.Equal(8, PlayerPreferencesWriter.GetInt("level"));
    }

    public void Dispose() => fixture.Dispose();
}
