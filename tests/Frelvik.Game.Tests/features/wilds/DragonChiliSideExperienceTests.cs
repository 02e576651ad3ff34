using Frelvik.Game.Features.Wilds.DragonChili;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Tests.SpinEngine.CascadeGrids;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The dragon chili over six reels of five rows: the feature marks the steps whose chili patterns
/// matched, and its director turns displayed spins into the dragons' moments.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DragonChiliSideExperienceTests
{
    private sealed class ForeignChiliRecord : ISideExperienceSymbolData
    {
        public SideExperienceDataType type => SideExperienceDataType.DRAGON_CHILI;
    }

    // One displayed spin: whether it shows a scatter, the free spins it wins and the reels whose bottom cell holds a chili.
    public sealed record Spin(bool Scatter, int FreeSpins, params int[] ChiliReels);

    [Theory]
    [InlineData(false, new[] { 1, 4 }, 2, false)]
    [InlineData(true, new[] { 0 }, 1, true)]
    [InlineData(false, new int[0], 0, false)]
    public void A_step_whose_patterns_match_is_marked_with_them_and_with_the_free_spins_set(bool inFreeSpins, int[] chiliReels, int patterns, bool bigDragon)
    {
        var feature = new DragonChiliSideExperience();
        var step = Step(ChiliGrid(chiliReels));
        feature.ModifyResultSetBeforeCalculation(step.resultSet, 1, false, inFreeSpins, 100, 0);
        feature.patternExtension.shouldCascade(step);

        feature.ModifyResultSetAfterCalculation(step.resultSet, 100, false, 0, 100, 100);
        feature.ModifyResultSetAfterCascade(step.resultSet, []);

        var marks = step.resultSet.sideExperiencesResultData.OfType<DragonChiliSideExperienceData>().ToList();
        Assert.Equal(patterns == 0 ? 0 : 2, marks.Count);
        Assert.All(marks, m => Assert.Equal((patterns, bigDragon), (m.cascadePatterns.Count, m.useBigDragon)));
        Assert.All(marks, m => Assert.Equal(chiliReels, m.cascadePatterns.Select(p => p[0].x)));
        Assert.Equal(inFreeSpins, feature.patternExtension.useFreeSpinsCascade);
        Assert.False(feature.canCompleteExperience());
    }

    [Fact]
    public void A_step_with_line_wins_matches_no_pattern_and_gets_no_mark()
    {
        var feature = new DragonChiliSideExperience();
        var step = Step(ChiliGrid([2]), Cells((0, 0), (1, 0), (2, 0)));
        feature.patternExtension.shouldCascade(step);

        feature.ModifyResultSetAfterCalculation(step.resultSet, 100, false, 30, 100, 100);

        Assert.Empty(step.resultSet.sideExperiencesResultData);
    }

    public static TheoryData<Spin[], string[]> Runs => new()
    {
        // Base spin with chilis on reels 1 and 4: both patterns, both chilis, in order.
        { [new(false, 0, 1, 4)], ["end:1,4"] },
        // A scatter spin brings the big dragon in once; a retrigger does not; the last free spin eats and sends it away.
        { [new(true, 2), new(true, 0), new(false, 0, 3), new(true, 0)], ["in", "", "", "", "end:3 out", "in", ""] },
        // A run whose last free spin has no chili ends with the exit alone.
        { [new(true, 1), new(false, 0), new(false, 0)], ["in", "", "out", ""] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_director_raises_the_entrance_after_the_scatter_and_the_chilis_and_exit_at_each_spin_end(Spin[] spins, string[] moments)
    {
        var director = new DragonChiliDirector();
        var shown = new List<string>();
        foreach (var spin in spins)
        {
            var step = ChiliStep(spin.ChiliReels);
            step.hasScatter = spin.Scatter;
            step.freeSpins = spin.FreeSpins;
            if (spin.Scatter)
            {
                shown.Add(Describe(director.getExperienceWinForPosition(step, SideExperienceWinPosition.AFTER_SCATTER_DISPLAY)));
            }

            Assert.Null(director.getExperienceWinForPosition(step, SideExperienceWinPosition.AFTER_LINE_DISPLAY));
            shown.Add(Describe(director.getExperienceWinForPosition(step, SideExperienceWinPosition.BEFORE_SPIN_END)));
        }

        Assert.Equal(moments, shown);
    }

    [Fact]
    public void A_chili_record_of_another_kind_is_logged_and_left_out()
    {
        using var logs = new LogCapture();
        var step = ChiliStep([2]);
        step.resultSet.actualSymbols[2][4]!.sideExperiences.Add(new ForeignChiliRecord());

        var win = Assert.IsType<DragonChiliSideExperienceWin>(new DragonChiliDirector().getExperienceWinForPosition(step, SideExperienceWinPosition.BEFORE_SPIN_END));

        Assert.Equal([2], win.chilis.Select(c => c.reelIndex));
        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.DRAGON_CHILI_WIN, 0L), (win.getWinType(), win.getSideWinType(), win.getWinAmount()));
        Assert.Contains(DragonChiliDirector.NO_CHILI_SYMBOL, logs.Errors);
    }

    // A cascade step with its chilis in the bottom row, marked by the feature and by the reels as the display sees it.
    private static CascadingSpinResult ChiliStep(int[] chiliReels)
    {
        var step = Step(ChiliGrid(chiliReels));
        var feature = new DragonChiliSideExperience();
        feature.patternExtension.shouldCascade(step);
        feature.ModifyResultSetAfterCascade(step.resultSet, []);
        foreach (var reel in chiliReels)
        {
            step.resultSet.actualSymbols[reel][4]!.sideExperiences.Add(new DragonChiliResultSymbolData { reelIndex = reel });
        }

        return step;
    }

    private static ResultSymbolData?[][] ChiliGrid(int[] chiliReels)
    {
        var reels = Enumerable.Repeat("12345", 6).Select(r => r.ToCharArray()).ToArray();
        foreach (var reel in chiliReels)
        {
            reels[reel][4] = 'J';
        }

        return Grid(Array.ConvertAll(reels, r => new string(r)));
    }

    private static string Describe(IWin? win) => win switch
    {
        null => string.Empty,
        DragonChiliSideExperienceWin w => string.Join(' ', new[]
        {
            w.SwitchToScatterAnim ? "in" : null,
            w.cascadePatterns is { } p ? "end:" + string.Join(',', p.Select(x => x[0].x)) + (w.chilis.Select(c => c.reelIndex).SequenceEqual(p.Select(x => x[0].x)) ? string.Empty : "?") : null,
            w.SwitchToNormalAnim ? "out" : null,
        }.OfType<string>()),
        _ => "other",
    };
}
