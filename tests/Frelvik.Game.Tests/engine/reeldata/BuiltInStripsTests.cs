/*
 * Compares the strip table in ConstantReelsDefinitions with the expected data in StripInputFile,
 * which supplies the keys, reel lengths, symbol counts and, for some sets, the full stops.
 * Theories run once per key or once per set number, so a failure names the entry at fault. Several
 * keys can select one set, and the strips handed out must be fresh arrays that a caller can change
 * without touching the table.
 */
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Every key of the built-in strip table, every set's reel lengths and symbol counts, and the sets given stop for stop.</summary>
public class BuiltInStripsTests
{
    public static TheoryData<string> Keys => [.. StripInputFile.Sets.SelectMany(s => s.Keys)];

    public static TheoryData<int> SetNumbers => [.. StripInputFile.Sets.Select(s => s.Number)];

    [Fact]
    public void The_table_holds_exactly_the_214_keys_of_the_36_sets()
    {
        var expected = StripInputFile.Sets.SelectMany(s => s.Keys).ToList();

        Assert.Equal(214, expected.Count);
        Assert.Equal(36, StripInputFile.Sets.Count);
        // Sorting makes the order of the table irrelevant but keeps duplicates, so a key listed
        // twice on one side fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), ConstantReelsDefinitions.keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_returns_a_fresh_set(string key)
    {
        var first = ConstantReelsDefinitions.getConstantReelsDefinitions(key, new EngineLog())!;
        var second = ConstantReelsDefinitions.getConstantReelsDefinitions(key, new EngineLog())!;

        Assert.NotSame(first, second);
        // A new outer array is not enough: each reel array must be new as well, or a write to one
        // stop would reach the next caller.
        Assert.All(first.Zip(second), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(second, first);
        var stop = first[0][0];
        // The replacement has to differ from the current stop, or the check below would pass even
        // on a shared array. A placeholder therefore becomes NORMAL_1, and other stops become the
        // placeholder.
        first[0][0] = ConstantReelsDefinitions.VARIABLE == stop ? "NORMAL_1" : ConstantReelsDefinitions.VARIABLE;
        Assert.Equal(stop, ConstantReelsDefinitions.getConstantReelsDefinitions(key, new EngineLog())![0][0]);
    }

    [Theory]
    [MemberData(nameof(SetNumbers))]
    public void Every_reel_has_its_length_and_symbol_counts_and_nothing_else(int number)
    {
        var set = StripInputFile.Numbered(number);
        var counts = StripInputFile.CountsOf(set);
        foreach (var key in set.Keys)
        {
            var reels = ConstantReelsDefinitions.getConstantReelsDefinitions(key, new EngineLog())!;

            Assert.Equal(set.Lengths, reels.Select(r => r.Length));
            for (var reel = 0; reel < reels.Length; reel++)
            {
                // Both dictionaries are keyed by symbol for this one reel, so a symbol expected
                // zero times is compared too.
                Assert.Equal(counts.ToDictionary(c => c.Key, c => c.Value[reel]), counts.Keys.ToDictionary(s => s, s => reels[reel].Count(stop => stop == s)));
                // The counts above miss a symbol that StripInputFile does not list; this catches
                // it.
                Assert.All(reels[reel], stop => Assert.Contains(stop, counts.Keys));
            }
        }
    }

    [Theory]
    [MemberData(nameof(SetNumbers))]
    public void The_keys_of_one_set_select_the_same_strips(int number)
    {
        var keys = StripInputFile.Numbered(number).Keys;
        var first = ConstantReelsDefinitions.getConstantReelsDefinitions(keys[0], new EngineLog());

        Assert.All(keys, key => Assert.Equal(first, ConstantReelsDefinitions.getConstantReelsDefinitions(key, new EngineLog())));
    }

    [Theory]
    [InlineData("2")]
    [InlineData("3")]
    [InlineData("19")]
    public void The_sets_given_stop_for_stop_are_served_as_given_and_agree_with_their_counts(string number)
    {
        // The full strips are keyed by the number as text and the sets by integer, hence the
        // parse.
        var set = StripInputFile.Numbered(int.Parse(number, System.Globalization.CultureInfo.InvariantCulture));
        var given = StripInputFile.Given[number];

        Assert.Equal(given, ConstantReelsDefinitions.getConstantReelsDefinitions(set.Keys[^1], new EngineLog()));
        // Ties the two forms of expected data together: each symbol's per-reel counts must match a
        // count over the full stops.
        foreach (var (symbol, counts) in set.Counts)
        {
            Assert.Equal(counts, given.Select(reel => reel.Count(s => s == symbol)));
        }
    }

    /// <summary>
    /// The last row is a set of five reels, ending in a reel of 43 stops.
    /// </summary>
    [Theory]
    [InlineData("vivivivoslots", 6, 40)]
    [InlineData("jadedragonslots", 6, 39)]
    [InlineData("fv_treasuresofpersia", 5, 43)]
    public void Six_reel_sets_have_six_reels(string key, int reels, int lastReel)
    {
        var set = ConstantReelsDefinitions.getConstantReelsDefinitions(key, new EngineLog())!;

        Assert.Equal(reels, set.Length);
        Assert.Equal(lastReel, set[^1].Length);
    }

    [Fact]
    public void Skin_spellings_of_the_three_dragon_feature_reels_select_the_same_set()
    {
        Assert.Equal(
            ConstantReelsDefinitions.getConstantReelsDefinitions("vaderizazavslotsfeaturereel1", new EngineLog()),
            ConstantReelsDefinitions.getConstantReelsDefinitions("vaderizazavsavrineslotsreel1", new EngineLog()));
        // Keys match by exact spelling: with durmastslots in the tag the key ends in reel2, and
        // the featurereel2 form is not a key.
        Assert.False(ConstantReelsDefinitions.hasConstantReelsDefinitions("vaderizazavdurmastslotsfeaturereel2"));
        Assert.True(ConstantReelsDefinitions.hasConstantReelsDefinitions("vaderizazavdurmastslotsreel2"));
    }
}
