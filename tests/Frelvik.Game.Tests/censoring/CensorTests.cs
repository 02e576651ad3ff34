/*
 * Checks the word filter on a bare Censor given small lists through SetLists, with no scene or
 * host, and the splitting of a list resource into entries.
 */
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests.Censoring;

/// <summary>The profanity filter over small lists, and over the build's own lists.</summary>
public sealed class CensorTests
{
    /// <summary>
    /// Matches are found inside longer words and only their own letters are starred, so "badasses"
    /// becomes "bad***es". A match lying within an allowed word is left, while another in the same
    /// text is still censored.
    /// </summary>
    [Theory]
    [InlineData("class", "class")]
    [InlineData("a classic ass", "a classic ***")]
    [InlineData("Kiss my ASS", "Kiss my ***")]
    [InlineData("My CLASS is great", "My CLASS is great")]
    [InlineData("badasses", "bad***es")]
    [InlineData("nothing to see in class", "nothing to see in class")]
    [InlineData("class ass class", "class *** class")]
    [InlineData("", "")]
    public void A_censored_word_becomes_asterisks_unless_an_allowed_word_holds_it(string text, string expected)
    {
        var censor = Filter(["ass"], ["class", "classic"]);

        Assert.Equal(expected, censor.CensorText(text));
    }

    /// <summary>
    /// Regex signs in an entry stand for themselves: "a+" stars two characters of "a+b" but leaves
    /// "aaa", and "a.b" leaves "axb".
    /// </summary>
    [Theory]
    [InlineData("a.b a+b axb", "*** **b axb")]
    [InlineData("no [x here (", "no ** here *")]
    [InlineData("a+ aaa", "** aaa")]
    public void Words_match_as_written_never_as_patterns(string text, string expected)
    {
        var censor = Filter(["a.b", "(", "[x", "a+"], []);

        Assert.Equal(expected, censor.CensorText(text));
    }

    /// <summary>
    /// Text is matched without regard to case but entries are taken as given, so "Ass" fails even
    /// against "Ass".
    /// </summary>
    [Fact]
    public void A_capitalised_entry_never_matches_and_an_empty_blacklist_changes_nothing()
    {
        Assert.Equal("Ass ass", Filter(["Ass"], []).CensorText("Ass ass"));
        Assert.Equal("ass", Filter([], ["class"]).CensorText("ass"));
    }

    /// <summary>
    /// Windows, old Mac and Unix line ends all split, blank lines are dropped, and null gives an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\rc\n\nd\n", new[] { "a", "b", "c", "d" })]
    [InlineData(null, new string[0])]
    public void A_list_resource_holds_one_entry_a_line(string? text, string[] entries) =>
        Assert.Equal(entries, Censor.SplitEntries(text));

    private static Censor Filter(string[] censored, string[] allowed)
    {
        var censor = new Censor();
        censor.SetLists(censored, allowed);
        return censor;
    }
}
