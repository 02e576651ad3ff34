using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.InSpinRewards.ReelState;

/// <summary>
/// Random mode through a real spin service on the golden-lines machine, its feature block read from
/// a stored definition: every third spin draws its grid from one of two weighted special tables (one
/// all tens, one all jacks, each with scatters and bonuses on the middle reels) and then shows the
/// crown picture on reels 1 to 3, where a scatter or bonus stays.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RandomEnforcedSpinTests
{
    private static SymbolOddsTableData Only(MachineSettings settings, string id, OddsData.SYMBOLS face)
    {
        var table = StoredFormCopy.Of(settings.symbolOddsTable);
        table.symbolOddsIdentifier = id;
        table.useSymbolOddsTable = true;
        foreach (var row in table.table)
        {
            row.odds = row.symbol == face ? [30, 30, 30, 30, 30, 0]
                : row.symbol is SCATTER or BONUS ? [0, 1, 1, 1, 0, 0]
                : [0, 0, 0, 0, 0, 0];
        }

        return table;
    }

    private static void Configure(MachineSettings settings)
    {
        using var log = new LogCapture();
        var stored = MachineSettingsXml.Deserialize(Fixtures.Read("RandomEnforcedReelState.xml"), "fv_goldenlines", log.Log)!;
        Assert.Empty(log.Lines);
        settings.data.sideExperiencesConfiguration = stored.sideExperiencesConfiguration;
        settings.symbolOddsTables = [Only(settings, "EnforcedOddsA", NORMAL_1), Only(settings, "EnforcedOddsB", NORMAL_2)];
    }

    [Fact]
    public void Every_third_spin_comes_from_a_weighted_special_table_and_shows_the_picture_around_scatters_and_bonuses()
    {
        using var rig = new SpinRig(configure: Configure, seed: 11);
        rig.Start();
        Assert.Single(rig.Service.sideExperiences.OfType<EnforceReelStateSideExperience>());

        var faces = new List<string>();
        var stayed = 0;
        for (var spin = 1; spin <= 60; spin++)
        {
            var result = rig.EndSpin(rig.Spin());
            var reels = result.resultSet.actualSymbols.Select(reel => reel.Select(cell => cell!.itemIdentifier).ToArray()).ToArray();
            var enforced = reels[0].Concat(reels[4]).Distinct().Count() == 1 && reels[0][0] is "NORMAL_1" or "NORMAL_2";
            Assert.True(enforced == (spin % 3 == 0), $"spin {spin}: {string.Join(" | ", reels.Select(r => string.Join(",", r)))}");
            if (!enforced)
            {
                continue;
            }

            faces.Add(reels[0][0]);
            foreach (var item in reels[1..4].SelectMany(reel => reel))
            {
                Assert.Contains(item, new[] { "NORMAL_8", "SCATTER", "BONUS" });
                stayed += item is "SCATTER" or "BONUS" ? 1 : 0;
            }
        }

        // The weights 1 and 3 over twenty enforced spins: both tables play, the second more often.
        Assert.Equal(20, faces.Count);
        var tens = faces.Count(face => face == "NORMAL_1");
        Assert.InRange(tens, 1, 9);
        Assert.True(stayed > 0, "no scatter or bonus stayed on a forced reel");
        Assert.DoesNotContain(rig.Log.Errors, line => line.Contains("colision", StringComparison.Ordinal) || line.Contains("not found", StringComparison.Ordinal));
    }
}
