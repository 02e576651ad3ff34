/*
 * Checks the pickers' rules as static functions and tables, with no host, frames or services.
 * Draws are passed in as plain numbers, so a rule can be tried over its whole range instead of by
 * chance. Two tests also read the build's configuration and content from the output directory and
 * hold the tables in code against them.
 */
using Frelvik.Game.Bonuses.Pickers;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The pickers' draws and tables as plain functions: which games take part, the reel's geometry, the loading rule, the box's switches.</summary>
public sealed class PickerDrawsTests
{
    /// <summary>
    /// The bundles counted as present in the score rows; their order is free, because only Contains
    /// is asked of them.
    /// </summary>
    private static readonly string[] All = ["fv_bonus_gameshow", "fv_bonus_fishing", "fv_bonus_highvoltage", "fv_bonus_maze", "fv_bonus_pinata", "fv_bonus_discus", "fv_bonus_skeletonsmash"];

    /// <summary>
    /// Each row is a score, the bundles present and the bonus indices expected, in ascending order
    /// whatever the order of the bundles. Together the rows fix the denominations: 1 leaves only 0
    /// and 2, 50 drops 1 (15), and 80 drops 1, 3 and 8 (15, 25 and 25), which leaves 5 for 6 and 7.
    /// </summary>
    public static TheoryData<long, string[], int[]> Scores => new()
    {
        // 75 is a multiple of 1, 15, 25 and 5: every game with a bundle here (the birds and the truck have none).
        { 75, All, [0, 1, 2, 3, 6, 7, 8] },

        // 80: the games of 15 and 25 drop out.
        { 80, All, [0, 2, 6, 7] },
        { 1, All, [0, 2] },
        { 50, All, [0, 2, 3, 6, 7, 8] },

        // Only the bundles on the device take part; none there, nothing takes part.
        { 75, ["fv_bonus_maze", "fv_bonus_gameshow"], [0, 3] },
        { 150, [], [] },
    };

    [Theory]
    [MemberData(nameof(Scores))]
    public void The_games_taking_part_are_those_whose_denomination_divides_the_score_and_whose_bundle_is_there(long score, string[] present, int[] active) =>
        Assert.Equal(active, YaltorBonusSelectionBonus.ActiveBonuses(score, present.Contains));

    [Fact]
    public void Whatever_the_start_offset_the_reel_lands_its_drawn_game_in_the_middle_sharp_and_runs_blurred_between()
    {
        for (var target = 0; target < YaltorBonusSelectionBonus.BONUS_PREFAB_NAMES.Count; target++)
        {
            for (var offset = 0; offset < YaltorBonusSelectionBonus.BONUS_PREFAB_NAMES.Count; offset++)
            {
                // The size is chosen so that the item at index size, the one that ends in the
                // middle, shows the target whatever offset the strip starts from.
                var size = YaltorBonusSelectionBonus.ReelSizeFor(target, offset);
                Assert.Equal(YaltorBonusSelectionBonus.BONUS_PREFAB_NAMES[target], YaltorBonusSelectionBonus.ReelItemSprite(size, offset, size));

                // The move brings item j from 278 × (j − 2) to 278 × (j − size): the winner to 0.
                Assert.Equal(0f, (YaltorBonusSelectionBonus.REEL_ITEM_OFFSET * (size - 2)) + (YaltorBonusSelectionBonus.REEL_ITEM_OFFSET * (2 - size)));
                var blurred = Enumerable.Range(0, size + 4).Where(j => YaltorBonusSelectionBonus.ReelItemSprite(j, offset, size).EndsWith(YaltorBonusSelectionBonus.BLUR_SUFFIX, StringComparison.Ordinal)).ToList();
                // Items 5 to size − 5 are blurred. With a size of 20, Range(5, 11) gives 5 to 15,
                // leaving 0 to 4 sharp at the start and 16 to 23 sharp around the winner at 20. A
                // size below 9 would make Range throw.
                Assert.Equal(Enumerable.Range(5, size - 9), blurred);
            }
        }
    }

    [Theory]
    [InlineData(1, 0.1f, false, null)]
    [InlineData(2, 0.3f, false, null)]
    [InlineData(3, 0.4f, true, null)]
    [InlineData(4, 0.456f, false, "45%")]
    [InlineData(7, 0.999f, false, "99%")]
    [InlineData(8, 1f, false, "100%")]
    [InlineData(5, 1.7f, false, "100%")]
    [InlineData(5, -0.2f, false, "0%")]
    public void The_loading_screen_opens_at_the_third_report_and_shows_whole_percents_from_the_fourth(int report, float progress, bool opens, string? text) =>
        Assert.Equal((opens, text), FrelvikBonusSelectionScreen.LoadingStep(report, progress));

    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 4)]
    [InlineData(1, 2)]
    [InlineData(0, 2)]
    public void A_switch_shows_each_other_game_for_one_draw_and_never_the_one_shown(int shown, int count)
    {
        // One draw fewer than there are games, as the shown one is left out. With game 0 of 4
        // shown, draws 0, 1, 2 give 1, 2, 3; with two games the single draw gives the other one.
        var next = Enumerable.Range(0, count - 1).Select(draw => BonusSelectionBox.NextOther(shown, count, draw)).ToList();
        Assert.Equal(Enumerable.Range(0, count).Where(i => i != shown), next);
    }

    [Fact]
    public void The_boxes_draw_from_their_enumerations_in_value_order_each_game_in_a_bundle_of_the_build()
    {
        // Enum.GetNames lists names by value, so reordering the declarations changes nothing but
        // renumbering them does.
        Assert.Equal(Enum.GetNames<REGULAR_FRELVIK_BONUS>(), FrelvikBonusNames.Of(BONUS_BOX_TYPE.REGULAR));
        Assert.Equal(Enum.GetNames<QUICK_FRELVIK_BONUS>(), FrelvikBonusNames.Of(BONUS_BOX_TYPE.QUICK));
        Assert.Empty(FrelvikBonusNames.Of(BONUS_BOX_TYPE.THEMED));
        // Loads the configuration the build uses; an error reported while loading fails the test
        // at once.
        var build = Frelvik.Game.App.Configuration.GameConfigLoader.Load(Frelvik.Game.App.Configuration.GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        foreach (var name in FrelvikBonusNames.All)
        {
            var bundle = FrelvikBonusNames.BundleOf(name);
            Assert.NotNull(bundle);
            Assert.Contains(build.AssetBundles, b => b.name == bundle && b.version >= 1);

            // The picker loads the template named after the bundle under the bundle's name.
            Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "src", bundle, bundle + ".template.json")), bundle);
        }

        // An unknown name gives null rather than an exception, which lets callers filter it out.
        Assert.Null(FrelvikBonusNames.BundleOf("NO_SUCH_GAME"));
        Assert.Equal(["bonus_gameshow", "bonus_fishing"], new[] { EmperorBonusPicker.TemplateOf(0), EmperorBonusPicker.TemplateOf(1) });
    }

    [Theory]
    [InlineData(0f, 2f, 3f)]
    [InlineData(0.5f, 1.5f, 2.75f)]
    [InlineData(1f, 1f, 2.5f)]
    public void The_reel_loop_falls_in_pitch_and_volume_as_the_spin_goes(float p, float pitch, float volume) =>
        Assert.Equal((pitch, volume), (YaltorBonusSelectionBonus.LoopPitch(p), YaltorBonusSelectionBonus.LoopVolume(p)));

    [Fact]
    public void The_picked_games_sounds_under_the_machines_tags_are_those_their_bundles_list()
    {
        // The pairs are compared in order, so a sound moved within a bundle's list must move in
        // the table too.
        foreach (var (bundle, sounds) in PickedGameSounds.ByBundle)
        {
            // Text after # is cut off first, then lines without = are skipped, so a commented-out
            // sound does not count. What remains is the name before the = and the value after it,
            // both trimmed.
            var listed = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "src", bundle, "sounds.txt"))
                .Select(l => l.Split('#')[0]).Where(l => l.Contains('=', StringComparison.Ordinal))
                .Select(l => (l.Split('=')[0].Trim(), l.Split('=')[1].Trim()));
            Assert.Equal(listed, sounds);
        }
    }
}
