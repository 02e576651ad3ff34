/*
 * Checks the ConstantReelsDefinitions lookups that take a machine tag: placeholder candidates and
 * their weights, free spins support and whether reels reset after a spin. Most theories run over
 * the keys of the base sets and derive the expected answer from the set number, so the lookups
 * must agree with the strip table. The remaining tests fix exact weights, the answers for unlisted
 * tags and the independence of returned arrays and lists.
 */
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The lookups by machine tag, read against the built-in strip table's own key groups.</summary>
public class ConstantReelLookupsTests
{
    /// <summary>The base sets: one per machine, its keys are machine tags (the other sets add a suffix).</summary>
    private static readonly int[] BaseSets = [1, 2, 3, 5, 11, 13, 15, 17, 19, 20, 21, 25];

    /// <summary>
    /// Pairs each key of a base set with its set number, so a theory can state its rule by number
    /// while it runs for each spelling of a tag.
    /// </summary>
    public static TheoryData<string, int> MachineTags()
    {
        var data = new TheoryData<string, int>();
        foreach (var set in BaseSets)
        {
            foreach (var key in StripInputFile.Numbered(set).Keys)
            {
                data.Add(key, set);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(MachineTags))]
    public void Placeholder_machines_find_both_their_strips_and_their_weights(string tag, int set)
    {
        var strips = ConstantReelsDefinitions.getConstantReelsDefinitions(tag, new EngineLog())!;
        var items = ConstantReelsDefinitions.getReelItems(tag);
        // Placeholders in the strips and candidates to fill them have to go together: strips with
        // placeholders but no candidates could not be resolved.
        var hasPlaceholders = strips.SelectMany(r => r).Contains(ConstantReelsDefinitions.VARIABLE);

        Assert.Equal(set is 1 or 2, hasPlaceholders);
        Assert.Equal(hasPlaceholders, items is not null);
        // Without candidates both sides are null, so the weights must be missing too; otherwise
        // there has to be one weight per candidate, in the base game and in free spins.
        Assert.Equal(items?.Length, ConstantReelsDefinitions.getReelWeights(tag, false)?.Length);
        Assert.Equal(items?.Length, ConstantReelsDefinitions.getReelWeights(tag, true)?.Length);
        // Sets 1 and 2 both have placeholders, but set 1 alone also uses them in free spins and
        // has weight rows per symbol and reel.
        Assert.Equal(set == 1, ConstantReelsDefinitions.machineHasConstantVariableInFreeSpins(tag));
        Assert.Equal(set == 1, ConstantReelsDefinitions.getVariableWeightStrings(tag) is not null);
        Assert.Equal(set == 1, ConstantReelsDefinitions.getReelWeightsForVariable(tag, "WILD", 0) is not null);
    }

    [Theory]
    [MemberData(nameof(MachineTags))]
    public void Free_spins_machines_have_a_scatter_set_and_only_they_do(string tag, int set)
    {
        var hasFreeSpins = ConstantReelsDefinitions.hasFreeSpinsReel(tag);

        Assert.Equal(set is 3 or 5 or 11 or 13 or 15 or 17, hasFreeSpins);
        // Free spins strips are stored under the tag plus _scatter, so the two answers must agree
        // for these tags.
        Assert.Equal(hasFreeSpins, ConstantReelsDefinitions.hasConstantReelsDefinitions(tag + "_scatter"));
        Assert.False(ConstantReelsDefinitions.hasFreeSpinsReel(tag + "_scatter"));
    }

    [Theory]
    [MemberData(nameof(MachineTags))]
    public void Only_machines_with_feature_strip_sets_keep_their_strips_after_a_spin(string tag, int set)
    {
        Assert.Equal(set is not (21 or 25), ConstantReelsDefinitions.ShouldResetReelAfterSpin(tag));
    }

    /// <summary>
    /// Resetting is the general answer, also for null. The exceptions go by exact tag:
    /// rizazevadivuvislots keeps its strips, while rizazevadivuvidurmastslots is reset.
    /// </summary>
    [Theory]
    [InlineData("varizoruzilindqualslots", false)]
    [InlineData("fv_vaderizazavs", false)]
    [InlineData("rizazevadivuvislots", false)]
    [InlineData("zizezeradoslots", true)]
    [InlineData("rizazevadivuvidurmastslots", true)]
    [InlineData(null, true)]
    public void Reset_rule_of_named_and_unnamed_tags(string? tag, bool reset)
    {
        Assert.Equal(reset, ConstantReelsDefinitions.ShouldResetReelAfterSpin(tag));
    }

    [Fact]
    public void A_free_spins_tag_without_strips_of_its_own_still_answers_true()
    {
        Assert.True(ConstantReelsDefinitions.hasFreeSpinsReel("vovuzuzavire"));
        // The free spins answer does not come from the strip table, so a caller can get true for a
        // tag and still find no _scatter set.
        Assert.False(ConstantReelsDefinitions.hasConstantReelsDefinitions("vovuzuzavire_scatter"));
        var tags = BaseSets.SelectMany(n => StripInputFile.Numbered(n).Keys).Append("vovuzuzavire");
        // The appended tag accounts for one of the 27, which leaves 26 among the base sets' keys.
        Assert.Equal(27, tags.Count(ConstantReelsDefinitions.hasFreeSpinsReel));
    }

    /// <summary>
    /// Weights are relative to the sum of their own list. For zizezeradoslots a free spins weight
    /// of 25 is 25 in 100, while the first base weight of 1336 is 1336 in 10000.
    /// </summary>
    [Theory]
    [InlineData("zizezeradoslots", 11, 10000, 100)]
    [InlineData("fv_dazezizevuzavors", 10, 45, 45)]
    public void Candidate_weights_sum_as_stated(string tag, int candidates, int baseSum, int freeSpinSum)
    {
        Assert.Equal(candidates, ConstantReelsDefinitions.getReelItems(tag)!.Length);
        Assert.Equal(baseSum, ConstantReelsDefinitions.getReelWeights(tag, false)!.Sum());
        Assert.Equal(freeSpinSum, ConstantReelsDefinitions.getReelWeights(tag, true)!.Sum());
    }

    [Fact]
    public void Eleven_candidate_free_spins_draw_only_the_first_four_and_ten_candidate_free_spins_match_the_base_game()
    {
        Assert.Equal([25, 25, 25, 25, 0, 0, 0, 0, 0, 0, 0], ConstantReelsDefinitions.getReelWeights("zizezeradoslots", true)!);
        Assert.Equal(ConstantReelsDefinitions.getReelWeights("fv_dazezizevuzavors", false), ConstantReelsDefinitions.getReelWeights("fv_dazezizevuzavors", true));
        // Sorted because just the symbols have to match, not their order in the two lists.
        Assert.Equal(ConstantReelsDefinitions.getReelItems("zizezeradoslots")!.Order(), ConstantReelsDefinitions.getVariableWeightStrings("zizezeradoslots")!.Order());
    }

    [Fact]
    public void Every_per_reel_row_sums_to_1000_and_never_draws_scatter()
    {
        var symbols = ConstantReelsDefinitions.getVariableWeightStrings("zizezeradoslots")!;
        // Runs one step past both ends of the valid reels 0 to 4, where a null row is required
        // rather than an exception.
        for (var reel = -1; reel <= 5; reel++)
        {
            // NORMAL_10 stands for a symbol that has no rows on any reel.
            foreach (var symbol in symbols.Append("NORMAL_10"))
            {
                var row = ConstantReelsDefinitions.getReelWeightsForVariable("zizezeradoslots", symbol, reel);
                // SCATTER has rows on the first and last reel alone: reel 2 gives null for SCATTER
                // but a row for WILD.
                var expected = reel is >= 0 and <= 4 && symbol != "NORMAL_10" && (symbol != "SCATTER" || reel is 0 or 4);
                Assert.True(expected == (row is not null), $"{symbol} reel {reel}");
                // The 11 weights match the number of candidates, and the last is 0, so that
                // position can't be drawn from a row.
                Assert.True(row is null || (row.Length == 11 && row.Sum() == 1000 && row[^1] == 0), $"{symbol} reel {reel}");
            }
        }

        Assert.Equal(
            ConstantReelsDefinitions.getReelWeightsForVariable("zizezeradoslots", "NORMAL_1", 0),
            ConstantReelsDefinitions.getReelWeightsForVariable("zizezeradoslots", "NORMAL_1", 1));
    }

    /// <summary>
    /// In the WILD row for reel 0 the 11 weights add up to 1000, and the seventh and eighth, 485
    /// and 381, take 866 of them.
    /// </summary>
    [Theory]
    [InlineData("WILD", 0, new[] { 9, 14, 22, 17, 17, 17, 485, 381, 8, 30, 0 })]
    [InlineData("NORMAL_9", 1, new[] { 9, 10, 10, 10, 10, 9, 9, 9, 900, 24, 0 })]
    [InlineData("SCATTER", 0, new[] { 193, 189, 180, 40, 10, 11, 9, 11, 10, 347, 0 })]
    public void Example_rows_of_the_per_reel_weights(string symbol, int reel, int[] row)
    {
        Assert.Equal(row, ConstantReelsDefinitions.getReelWeightsForVariable("fv_zizezerado", symbol, reel));
        Assert.Null(ConstantReelsDefinitions.getReelWeightsForVariable("fv_dazezizevuzavors", symbol, reel));
    }

    [Fact]
    public void Changing_a_returned_array_or_list_leaves_the_next_answer_alone()
    {
        const string Tag = "zizezeradoslots";
        ConstantReelsDefinitions.getReelWeights(Tag, false)![0] = -1;
        ConstantReelsDefinitions.getReelItems(Tag)![0] = "WILD";
        // Reels 0 and 1 have equal NORMAL_1 rows. The write goes to reel 1 and the check below
        // reads reel 0, so an array shared between the two reels would show up as well.
        ConstantReelsDefinitions.getReelWeightsForVariable(Tag, "NORMAL_1", 1)![0] = -1;
        // The list is cleared, not just edited, so a shared list would come back empty instead of
        // with 11 symbols.
        ConstantReelsDefinitions.getVariableWeightStrings(Tag)!.Clear();

        Assert.Equal(1336, ConstantReelsDefinitions.getReelWeights(Tag, false)![0]);
        Assert.Equal("NORMAL_1", ConstantReelsDefinitions.getReelItems(Tag)![0]);
        Assert.Equal(970, ConstantReelsDefinitions.getReelWeightsForVariable(Tag, "NORMAL_1", 0)![0]);
        Assert.Equal(11, ConstantReelsDefinitions.getVariableWeightStrings(Tag)!.Count);
    }

    /// <summary>
    /// Tags are compared exactly: upper case does not match, the _scatter ending is not stripped,
    /// and null gives null or false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("ZIZEZERADOSLOTS")]
    [InlineData("zizezeradoslots_scatter")]
    [InlineData(null)]
    public void Unlisted_tags_get_nothing(string? tag)
    {
        Assert.Null(ConstantReelsDefinitions.getReelItems(tag));
        Assert.Null(ConstantReelsDefinitions.getReelWeights(tag, false));
        Assert.Null(ConstantReelsDefinitions.getVariableWeightStrings(tag));
        Assert.Null(ConstantReelsDefinitions.getReelWeightsForVariable(tag, "WILD", 0));
        Assert.False(ConstantReelsDefinitions.hasFreeSpinsReel(tag));
        Assert.False(ConstantReelsDefinitions.machineHasConstantVariableInFreeSpins(tag));
    }
}
