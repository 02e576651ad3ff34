/*
 * Plays the symbol swapping reveal on a headless rig and checks its timing and its clean-up. Cover
 * first runs cells through the reel's part, which hides the faces under overlays; Reveal then
 * hands the same records to the displayer and runs frames until the callback arrives. The records
 * link the two steps, since each carries the overlay made for its cell in swappingSymbol. Tests
 * keep running frames after the callback where they need to see overlays go or a second callback
 * stay away.
 */
using Frelvik.Game.Features.Wilds.Swapping;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using static Frelvik.Game.SpinEngine.Features.Configuration.e_swappingMethod;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The reveal over the desert lamp's built-in swapping content: cells covered by the reel's part
/// as they land, then uncovered by the displayer's reveal, which hands back control once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SymbolSwappingRevealTests
{
    /// <summary>
    /// Lands the given number of NORMAL_3 cells, each with its own swapping record, and returns
    /// records and symbols in the same order.
    /// </summary>
    private static (List<SymbolSwappingSideExperienceSymbolData> Records, List<Symbol> Symbols) Cover(WildsDisplayRig rig, e_swappingMethod method, int cells)
    {
        var part = new ReelSymbolSwappingSideExperience(rig.Settings.machineTag!, rig.Settings, null!);
        var records = new List<SymbolSwappingSideExperienceSymbolData>();
        var symbols = new List<Symbol>();
        for (var i = 0; i < cells; i++)
        {
            var symbol = rig.Symbol("Cell" + i);
            var cell = new ResultSymbolData("NORMAL_3", 2, null);
            var record = new SymbolSwappingSideExperienceSymbolData(true, "NORMAL_3", 2, method);
            record.setSingularSymbolToTurnTo("NORMAL_1");
            record.setSymbolToGoBackToAfterTransition("NORMAL_4");
            // The record must be on the cell before the part handles it, as the cell is all the
            // part is given to find it by.
            cell.AddSideExperienceData(record);
            part.HandleResultSymbol(symbol, cell);
            records.Add(record);
            symbols.Add(symbol);
        }

        return (records, symbols);
    }

    /// <summary>
    /// Returns at the first callback or at the rig's time limit. The list collects the amount of
    /// each call, so an empty list means none came, and a test that wants to rule out a second call
    /// has to run more frames and look at the list again.
    /// </summary>
    private static (List<long> Ends, double Seconds) Reveal(WildsDisplayRig rig, SymbolSwappingSideExperienceDisplayer displayer, List<SymbolSwappingSideExperienceSymbolData> records, long amount)
    {
        var ends = new List<long>();
        // Stop is pressed in these reveals, so the durations checked in this class hold for a
        // player who asked to stop.
        displayer.DisplaySideExperience(new SymbolSwappingSideExperienceWin(amount, records), isStopSpinPressed: true, ends.Add);
        var seconds = rig.RunUntil(() => ends.Count > 0);
        return (ends, seconds);
    }

    [Theory]
    [InlineData(UNIFORM)]
    [InlineData(NON_UNIFORM)]
    public void A_covered_reveal_hands_back_control_once_after_one_second_and_removes_its_overlays_half_a_second_later(e_swappingMethod method)
    {
        using var rig = new WildsDisplayRig();
        var displayer = SymbolSwappingSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var (records, symbols) = Cover(rig, method, 5);
        Assert.All(records, r => Assert.NotNull(r.swappingSymbol));
        // A covered face is made transparent, not removed: its tint alpha is 0 until the reveal
        // sets it back to 1.
        Assert.All(symbols, s => Assert.Equal(0f, s.sprite!.Tint.A));

        var (ends, seconds) = Reveal(rig, displayer, records, 75);
        Assert.Equal([75L], ends);
        Assert.InRange(seconds, 0.95, 1.1);
        Assert.All(symbols, s => Assert.Equal(1f, s.sprite!.Tint.A));
        // Control returns while the overlays are still fading out, so they must outlive the
        // callback.
        Assert.All(records, r => Assert.True(r.swappingSymbol!.IsAlive));

        rig.Host.RunFrames(66);
        Assert.All(records, r => Assert.False(r.swappingSymbol!.IsAlive));
        // Long enough for a late second callback to show up; the list must still hold the single
        // 75.
        rig.Host.RunFrames(240);
        Assert.Equal([75L], ends);

        // A second reveal on the next spin plays only its own overlays.
        var (next, _) = Cover(rig, method, 2);
        Assert.Equal([3L], Reveal(rig, displayer, next, 3).Ends);
        // The same displayer is used twice. Its list of overlays to destroy must hold only the two
        // of this spin and none of the five from before, which are already dead.
        Assert.Equal(next.Select(r => r.swappingSymbol), displayer.m_symbolSwappingAnimationController!.replacingSymbolsToDestroy);
    }

    [Fact]
    public void A_singular_reveal_shows_the_substitute_face_first_and_the_revealed_one_before_control_returns_after_one_point_seven_seconds()
    {
        using var rig = new WildsDisplayRig();
        // Leaves just two faces with art: the ten for the substitute NORMAL_1 and the king for
        // NORMAL_4, the two symbols Cover writes into each record.
        rig.Settings.SYMBOL_SPRITES_DEFINITIONS.symbolsList.Clear();
        foreach (var (kind, name) in new[] { (Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_1, "desertlamp_ten"), (Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_4, "desertlamp_king") })
        {
            rig.Settings.SYMBOL_SPRITES_DEFINITIONS.symbolsList.Add(new Frelvik.Game.SpinEngine.Presentation.SymbolSpriteNames { itemIdentifier = kind.ToString(), symbol = kind, spriteNames = [name] });
        }

        var displayer = SymbolSwappingSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var (records, symbols) = Cover(rig, SINGULAR, 1);
        // A singular swap gets no overlay object when it lands, unlike the uniform and non-uniform
        // ones.
        Assert.Null(records[0].swappingSymbol);

        var (ends, seconds) = Reveal(rig, displayer, records, 12);

        Assert.Equal([12L], ends);
        // The singular reveal shows two faces in turn, so it takes longer than the one second of
        // the covered kind.
        Assert.InRange(seconds, 1.65, 1.8);
        Assert.Equal(1f, symbols[0].sprite!.Tint.A);
    }

    [Fact]
    public void A_reveal_without_records_and_a_machine_without_the_reveal_end_at_once_with_the_faces_shown()
    {
        using var rig = new WildsDisplayRig();
        var displayer = SymbolSwappingSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var ends = new List<long>();
        displayer.DisplaySideExperience(new SymbolSwappingSideExperienceWin(4, []), false, ends.Add);
        // No frame has been run, so the callback must have come from inside the call itself.
        Assert.Equal([4L], ends);

        // This tag has no reveal template. The win must still be handed on and the faces shown, or
        // the spin would hang; the gap is logged with the tag and the template name.
        using var bare = new WildsDisplayRig("fv_noswap");
        var plain = SymbolSwappingSideExperienceDisplayer.Create(bare.Machine, bare.Settings);
        var (records, symbols) = Cover(bare, UNIFORM, 3);
        var barEnds = new List<long>();
        plain.DisplaySideExperience(new SymbolSwappingSideExperienceWin(9, records), false, barEnds.Add);

        Assert.Equal([9L], barEnds);
        Assert.All(symbols, s => Assert.Equal(1f, s.sprite!.Tint.A));
        Assert.Contains(bare.Logs.Errors, e => e.Contains("fv_noswap", StringComparison.Ordinal) && e.Contains(SymbolSwappingSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
    }
}
