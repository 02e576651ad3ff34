/*
 * Feeds hand-built cells straight to the sticky part of a reel, with no spin behind them. Each
 * test takes cells from a fixed grid, attaches a sticky record with WithRecord, and passes the
 * cell to HandleResultSymbol, which must come before the reel stop because the stop acts on the
 * holds gathered there. The first test then reads the symbols and records back. The second steps
 * the rig's clock and counts live particle objects, so its result depends on the frame length of
 * the rig.
 */
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Sticky;

/// <summary>The sticky part of one reel: forced cells show what was drawn there, new holds sparkle half a second after the reel stops.</summary>
[Collection(GameStatics.Name)]
public sealed class ReelStickySymbolsTests
{
    private const string Sparkle = ReelStickySymbolsSideExperience.PARTICLE_TEMPLATE + "(Clone)";

    /// <summary>
    /// Counts live root objects by exact clone name, so a sparkle that has been destroyed drops out
    /// of the count.
    /// </summary>
    private static int Sparkles(StickyPresentationRig rig) => rig.Host.Engine.RootObjects.Count(o => o.IsAlive && o.Name == Sparkle);

    [Fact]
    public void A_forced_cell_shows_the_symbol_drawn_there_and_every_record_learns_its_symbol_and_reel()
    {
        using var rig = new StickyPresentationRig();
        var reel = new SceneObject("Reel", rig.Machine).Add(new Reel());
        var part = new ReelStickySymbolsSideExperience("fv_stickytest", rig.Settings, reel);
        var grid = new CalcRig().Grid("N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");
        // The record names WILD but carries NORMAL_3 as the drawn symbol, and the forced cell must
        // end up showing NORMAL_3.
        var forced = new StickySymbolsSideExperienceSymbolData(false, "WILD", (int)NORMAL_3, true, true, 0, 0, false);
        var held = new StickySymbolsSideExperienceSymbolData(true, "WILD", 0, false, false, 1, 0, false);
        var forcedSymbol = new SceneObject("Forced", reel.Object).Add(new Symbol());
        var heldSymbol = new SceneObject("Held", reel.Object).Add(new Symbol());
        // The held symbol is set to WILD beforehand, so finding WILD afterwards shows that a new
        // hold keeps the symbol it already has.
        heldSymbol.setSymbol((int)WILD, [], rig.Settings.HEIGHT_CONFIGURATION);

        part.HandleResultSymbol(forcedSymbol, WithRecord(grid.actualSymbols[0][0]!, forced));
        part.HandleResultSymbol(heldSymbol, WithRecord(grid.actualSymbols[0][1]!, held));

        Assert.Equal(((int)NORMAL_3, (int)WILD), (forcedSymbol.symbolIndex, heldSymbol.symbolIndex));
        Assert.Equal((forcedSymbol, heldSymbol), (forced.symbol, held.symbol));
        Assert.All(new[] { forced, held }, r => Assert.Same(reel, r.reelObject));
        // The forced cell is absent here: a hold carried over from an earlier spin must not be
        // queued for the effect again.
        Assert.Equal([heldSymbol], part.symbolsToRunStickyEffectOn);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void New_holds_sparkle_half_a_second_after_the_reel_stops_for_half_a_second(bool sparkles, int expected)
    {
        using var rig = new StickyPresentationRig();
        rig.Settings.data.sideExperiencesConfiguration.enableStickyParticleOnReelStop = sparkles;
        var reel = new SceneObject("Reel", rig.Machine).Add(new Reel());
        var part = new ReelStickySymbolsSideExperience("fv_stickytest", rig.Settings, reel);
        var grid = new CalcRig().Grid("N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");
        // Two new holds on the same reel, hence two sparkles expected when the setting is on.
        for (var row = 0; row < 2; row++)
        {
            var record = new StickySymbolsSideExperienceSymbolData(true, "WILD", 0, false, false, row, 0, false);
            part.HandleResultSymbol(new SceneObject($"Held{row}", reel.Object).Add(new Symbol()), WithRecord(grid.actualSymbols[0][row]!, record));
        }

        rig.Host.RunFrames(1);
        part.OnReelMovementStop(0);
        // The three checks fall at about 0.45, 0.55 and 1.1 seconds after the stop, on either side
        // of the start at 0.5 and past the end at 1.0.
        rig.RunSeconds(0.45);
        Assert.Equal(0, Sparkles(rig));
        rig.RunSeconds(0.1);
        Assert.Equal(expected, Sparkles(rig));
        rig.RunSeconds(0.55);
        Assert.Equal(0, Sparkles(rig));

        // A second stop with no new holds sparkles nothing.
        part.OnReelMovementStop(0);
        // At 0.6 seconds a repeated sparkle would have started and not yet ended, so a queue that
        // was not emptied would show here.
        rig.RunSeconds(0.6);
        Assert.Equal(0, Sparkles(rig));
    }

    private static Frelvik.Game.SpinEngine.Results.ResultSymbolData WithRecord(Frelvik.Game.SpinEngine.Results.ResultSymbolData cell, StickySymbolsSideExperienceSymbolData record)
    {
        // The record is added to the grid's own cell, and that same cell is returned.
        cell.AddSideExperienceData(record);
        return cell;
    }
}
