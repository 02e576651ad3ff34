/*
 * Checks that the mirror feature makes the right reels spin the left reels' symbols, 1 onto 3 and
 * 0 onto 4. The first test goes through the whole reel system; the other two call
 * ModifyPopulationBeforeResultPopulation directly to control list lengths and the table type. The
 * part remembers the left reels' symbols until the matching right reel is populated, so reels have
 * to be handled in rising order.
 */
using Frelvik.Game.Features.Wilds.Mirror;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.Presentation.Reels;

/// <summary>The mirror reels' spinning strips: reels 3 and 4 spin what reels 1 and 0 spin.</summary>
[Collection(GameStatics.Name)]
public sealed class MirrorReelsStripTests
{
    private static string[] Faces(ReelRig rig, int reel) => [.. rig.System.reelsList[reel].stripList.Select(s => s.spriteName)];

    [Fact]
    public void The_strips_of_the_right_reels_repeat_those_of_the_left_reels_spin_after_spin()
    {
        using var rig = new ReelRig(d => d.sideExperiencesConfiguration.mirrorReelsConfiguration.hasMirrorReelsExperience = true).Build();
        var part = Assert.IsType<MirrorReelsReelSystemSideExperience>(Assert.Single(rig.System.reelSystemSideExperiences));
        // -1 is the answer for a reel on which this part asks for no build-up addition.
        Assert.Equal(-1, part.getScatterSymbolAdditionBuildupAdditionForReel(3));

        // The second spin starts from symbols the first has already used and landed.
        for (var spin = 0; spin < 2; spin++)
        {
            rig.System.loadSpin(ReelSystemStripTests.Spin(rig, rig.Grid(
                ["NORMAL_1", "NORMAL_2", "NORMAL_3"], ["NORMAL_4", "WILD", "NORMAL_5"], ["NORMAL_6", "NORMAL_7", "NORMAL_8"], ["NORMAL_4", "WILD", "NORMAL_5"], ["NORMAL_1", "NORMAL_2", "NORMAL_3"])));
            // Rising order matters: reels 0 and 1 must be filled before 3 and 4 can copy them.
            for (var r = 0; r < ReelRig.Reels; r++)
            {
                rig.System.populateStrip(r, 12);
            }

            Assert.Equal(Faces(rig, 1), Faces(rig, 3));
            Assert.Equal(Faces(rig, 0), Faces(rig, 4));
            if (spin == 1)
            {
                Assert.Equal(
                    rig.System.reelsList[0].stripList.Select(s => s.dimensions?.itemIdentifier),
                    rig.System.reelsList[4].stripList.Select(s => s.dimensions?.itemIdentifier));
            }

            // Both remembered lists are empty again after the spin, so nothing leaks into the next
            // one.
            Assert.Empty(part.FirstReel);
            Assert.Empty(part.SecondReel);
            for (var r = 0; r < ReelRig.Reels; r++)
            {
                ReelRig.Land(rig.System.reelsList[r], 12);
            }
        }
    }

    [Fact]
    public void A_shorter_strip_copies_as_far_as_both_reach_and_a_longer_one_keeps_its_tail()
    {
        using var rig = new ReelRig().Build();
        // Three symbols a reel in reel order: reel r, row n is at r * 3 + n, so 9 is the top of
        // reel 3 and 12 the top of reel 4.
        var symbols = rig.System.reelsList.SelectMany(r => r.symbolList).ToList();
        rig.System.showSymbols(rig.Grid(["NORMAL_1", "NORMAL_2", "NORMAL_3"], ["NORMAL_4", "NORMAL_5", "NORMAL_6"], ["WILD", "WILD", "WILD"], ["NORMAL_7", "NORMAL_8", "NORMAL_1"], ["SCATTER", "BONUS", "WILD"]));
        var part = new MirrorReelsReelSystemSideExperience("fv_test", rig.Settings);

        part.ModifyPopulationBeforeResultPopulation(0, [symbols[0], symbols[1], symbols[2]], rig.Settings);
        part.ModifyPopulationBeforeResultPopulation(1, [symbols[3]], rig.Settings);
        part.ModifyPopulationBeforeResultPopulation(3, [symbols[9], symbols[10]], rig.Settings);
        part.ModifyPopulationBeforeResultPopulation(4, [symbols[12], symbols[13]], rig.Settings);

        // Reel 1 offered one symbol, so only the first of reel 3's two takes its face; the second
        // keeps NORMAL_8.
        Assert.Equal(["sprite_NORMAL_4", "sprite_NORMAL_8"], new[] { symbols[9], symbols[10] }.Select(s => s.spriteName));
        // Reel 0 offered three symbols for two places, and the third is left out.
        Assert.Equal(["sprite_NORMAL_1", "sprite_NORMAL_2"], new[] { symbols[12], symbols[13] }.Select(s => s.spriteName));
        // This symbol was not in the list passed for reel 4 and keeps its face.
        Assert.Equal("sprite_WILD", symbols[14].spriteName);
        Assert.Empty(rig.Lines);
    }

    [Fact]
    public void A_machine_of_other_than_five_reels_keeps_its_strips_and_says_so_once()
    {
        using var rig = new ReelRig(d => d.machineTableType = MachineTableType.TABLE_3X3).Build();
        var symbols = rig.System.reelsList.SelectMany(r => r.symbolList).ToList();
        rig.System.showSymbols(rig.Uniform("NORMAL_1", "NORMAL_2", "NORMAL_3"));
        var before = symbols.Select(s => s.spriteName).ToList();
        var part = new MirrorReelsReelSystemSideExperience("fv_test", rig.Settings);

        for (var r = 0; r < ReelRig.Reels; r++)
        {
            // The remainder keeps the index inside the list when the table has fewer symbols than
            // the loop expects.
            part.ModifyPopulationBeforeResultPopulation(r, [symbols[(r * 3) % symbols.Count]], rig.Settings);
        }

        Assert.Equal(before, symbols.Select(s => s.spriteName));
        // The hook ran for several reels, yet one warning is logged.
        var warning = Assert.Single(rig.Lines);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.Contains("fv_test", warning.Message, StringComparison.Ordinal);
    }
}
