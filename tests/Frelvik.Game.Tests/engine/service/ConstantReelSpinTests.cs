/*
 * Plays whole spins on a machine whose grids are cut from fixed reel strips. One test compares the
 * cells of many spins with the strip set that applies to the kind of spin, and the other builds
 * machines with unusable or doubtful strips and checks the logged error and the generator that
 * ends up in use.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Platform.Core;
using static Frelvik.Game.Tests.SpinEngine.ConstReelMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The spin service on constant-reel machines: grids from the strips, free spins from the free-spins strips, bad machines.</summary>
[Collection(GameStatics.Name)]
public sealed class ConstantReelSpinTests
{
    /// <summary>
    /// The fixed seed makes the mix of paid and free spins repeatable.
    /// </summary>
    [Fact]
    public void Paid_spins_show_windows_of_the_base_strips_and_free_spins_windows_of_the_free_spins_strips()
    {
        using var capture = new LogCapture();
        using var rig = new SpinRig("fv_treasuresofpersia", seed: 11);
        rig.Start();
        var strips = new[] { "fv_treasuresofpersia", "fv_treasuresofpersia_scatter" }.Select(k => ConstantReelsDefinitions.getConstantReelsDefinitions(k, new EngineLog())!).ToArray();
        var counts = new int[2];

        for (var spin = 0; spin < 1500; spin++)
        {
            // Asked before the spin, because afterwards the answer would describe the next one.
            // The value doubles as index into strips and counts: 0 for the base set, 1 for the
            // free-spins set.
            var free = rig.Service.hasFollowUpSpin() == FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN ? 1 : 0;
            var grid = rig.EndSpin(rig.Spin()).resultSet.actualSymbols;
            counts[free]++;
            for (var reel = 0; reel < grid.Length; reel++)
            {
                var cells = grid[reel].Select(c => c!.itemIdentifier).ToArray();
                Assert.True(IsWindowOf(cells, strips[free][reel]), $"spin {spin} reel {reel}: {string.Join(' ', cells)}");
            }
        }

        // Both kinds of spin must really have occurred, otherwise one of the strip sets would pass
        // unchecked.
        Assert.All(counts, count => Assert.True(count > 20));
        Assert.Empty(rig.Log.Errors);
        Assert.Empty(capture.Errors);
    }

    /// <summary>
    /// The machine has 5 columns and 4 rows. Missing strips or too few reels make it fall back to
    /// drawing by odds, while a reel that is too short or holds an unknown symbol is only logged
    /// and the strips stay in use.
    /// </summary>
    [Theory]
    [InlineData("fv_nostrips", "", "no constant reel strip set 'fv_nostrips' is served for it", false)]
    [InlineData("fv_ownstrips", "NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5|NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5", "has 2 reels for 5 columns", false)]
    [InlineData("fv_ownstrips", "NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5|NORMAL_1 NORMAL_2|NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5|NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5|NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5", "has a reel of 2 stops for 4 rows", true)]
    [InlineData("fv_ownstrips", "NORMAL_1 GOLD_COIN NORMAL_3 NORMAL_4 NORMAL_5|NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5|NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5|NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5|NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5", "can yield 'GOLD_COIN'", true)]
    public void A_bad_constant_reel_machine_is_logged_when_its_service_is_built_and_still_spins(string tag, string ownReels, string error, bool drawsFromStrips)
    {
        using var capture = new LogCapture();
        using var rig = new SpinRig("fv_treasuresofpersia", configure: s =>
        {
            // Strips are looked up by machine tag, so a new tag cuts the machine off from its
            // served set.
            s.machineTag = tag;
            if (ownReels.Length > 0)
            {
                s.data.serializedConstantReels = true;
                // In the test data a bar separates reels and a space separates the stops of one
                // reel.
                s.data.constantReels = [new ConstantReelsDefiniton { reels = [.. ownReels.Split('|').Select(r => new ConstantReelDefiniton { symbols = r.Split(' ') })] }];
            }
        });
        rig.Start();

        // An exception in one of these spins would fail the test, which is how the promise that
        // the machine still spins is checked.
        for (var spin = 0; spin < 20; spin++)
        {
            rig.Spin();
        }

        Assert.Contains(rig.Log.Errors, e => e.StartsWith($"Machine '{tag}': ", StringComparison.Ordinal) && e.Contains(error, StringComparison.Ordinal));
        Assert.Equal(drawsFromStrips, rig.Service.symbolsGenerator is SymbolsGeneratorConstReel);
        // The fallback message has to appear exactly when the strip generator is not in use.
        Assert.Equal(!drawsFromStrips, rig.Log.Errors.Contains($"Machine '{tag}': its constant reels cannot draw its layout; its symbols are drawn by odds instead"));
    }
}
