/*
 * Plays the tornado's wins on a headless machine and checks what is on screen and when each win
 * ends. ReelTornadoSlotsSideExperience first handles the cells of a spin and puts a copy of the
 * old symbol over each shuffled one; TornadoSlotsSideExperienceDisplayer then moves those copies
 * or throws the bolts, and reports the end through a callback. The two share the records, which
 * carry the symbol and its copy, so the cells must be shown before the win is displayed. Each test
 * collects the callback's values in a list, where a second end would show as an extra entry.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.Tornado;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respins.Tornado;

/// <summary>
/// The tornado's presentation over its built-in storm: the reel part holding reels and covering
/// shuffled cells, the whirlwind of a follow-up spin, the bolts of the sticky tornados, and the
/// wins that end at once; every accepted win ends exactly once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TornadoSlotsSideExperienceDisplayerTests
{
    /// <summary>
    /// Builds a win shown before the lines, with amount 0 and one record for the middle. Without
    /// arguments it has neither shuffled cells nor sticky tornados, which is the plain middle wild;
    /// the tests add only the part they play.
    /// </summary>
    private static TornadoSlotsSideExperienceWin Before(IEnumerable<TornadoSlotsSymbolData>? symbols = null, bool sticky = false, IEnumerable<TornadoSlotsStickyTransitionSymbolData>? stickies = null) =>
        new(0, symbols, [new TornadoSlotsMiddleSymbolData(2, "NORMAL_3", sticky)], stickies, isAfterLinesWin: false);

    [Fact]
    public void The_reel_holds_still_after_a_one_tornado_spin_and_moves_again_after_the_follow_up()
    {
        using var rig = new TornadoDisplayRig();
        var held = new ResultSymbolData("NORMAL_1", 0, null);
        held.AddSideExperienceData(new TornadoSlotsSymbolData { shouldStopReelsMovement = true });
        rig.Part.HandleResultSymbol(rig.Symbol(0, 0), held);
        // The hold came from the record on the cell handled just before; no frame has run, so
        // handling the cell is enough to stop the reel.
        Assert.False(rig.Part.shouldAnimateReel(null, null!, 0));

        var shuffled = new ResultSymbolData("NORMAL_4", 3, null);
        var record = new TornadoSlotsSymbolData { originalItemIdentifier = "NORMAL_1", shouldRunSymbolShuffleExperience = true };
        shuffled.AddSideExperienceData(record);
        var symbol = rig.Symbol(0, 1);
        rig.Part.HandleResultSymbol(symbol, shuffled);

        // The second cell's record asks for a shuffle and no hold, and that releases the reel. The
        // same call covers the cell: the copy hangs under the sprite's object at CopyOffset, while
        // the sprite itself gets alpha 0, so the new symbol stays hidden behind the old one.
        Assert.True(rig.Part.shouldAnimateReel(null, null!, 0));
        Assert.Same(symbol, record.symbol);
        Assert.Same(symbol.sprite!.Object, record.swappingSymbol!.Parent);
        Assert.Equal(ReelTornadoSlotsSideExperience.CopyOffset, record.swappingSymbol.LocalPosition);
        Assert.Equal(0f, symbol.sprite.Tint.A);
    }

    [Fact]
    public void The_after_lines_win_and_a_plain_middle_wild_end_at_once_with_nothing()
    {
        using var rig = new TornadoDisplayRig();
        var displayer = TornadoSlotsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var ends = new List<long>();

        displayer.DisplaySideExperience(new TornadoSlotsSideExperienceWin(40, null, null, null, isAfterLinesWin: true), false, ends.Add);
        displayer.DisplaySideExperience(Before(), false, ends.Add);

        // Both ends arrive inside the display calls, as no frame is run in between. The callback
        // gets 0 even for the win of 40, so its value is not the win's amount.
        Assert.Equal([0L, 0L], ends);
        // The plain win still counts as something to display; it is accepted and ended at once,
        // not refused beforehand.
        Assert.True(displayer.hasSideExperienceToDisplay(Before()));
    }

    [Fact]
    public void Each_sticky_tornado_gets_a_bolt_aimed_at_the_middle_half_a_second_apart_and_the_win_ends_once_after_one_and_a_half_seconds()
    {
        using var rig = new TornadoDisplayRig();
        var displayer = TornadoSlotsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        // The bolts aim at the middle symbol, so it is set to the origin to make the expected
        // angles and lengths easy to work out.
        displayer.middleSymbol!.Position = Vector3.Zero;
        var left = new TornadoSlotsStickyTransitionSymbolData { symbol = rig.Symbol(0, 2) };
        var below = new TornadoSlotsStickyTransitionSymbolData { symbol = rig.Symbol(2, 4) };
        var ends = new List<long>();

        displayer.DisplaySideExperience(Before(sticky: true, stickies: [left, below]), false, ends.Add);
        rig.Host.RunFrames(1);
        var first = Assert.Single(Bolts(left.symbol!));
        Assert.Empty(Bolts(below.symbol!));
        // Cell (0, 2) lies at (-300, 0), two spacings of 150 left of the middle, so its bolt
        // points along the x axis at 0 degrees. The bolt is stretched in x only, from BOLT_LENGTH
        // to the distance of 300.
        Assert.Equal(0f, first.LocalEulerAngles.Z, 2);
        Assert.Equal(300f / TornadoSlotsSideExperienceDisplayer.BOLT_LENGTH, first.LocalScale.X, 3);

        rig.RunUntil(() => Bolts(below.symbol!).Count > 0);
        var second = Assert.Single(Bolts(below.symbol!));
        // Cell (2, 4) lies at (0, -300), below the middle, so the same distance now needs a bolt
        // turned 90 degrees upwards.
        Assert.Equal(90f, second.LocalEulerAngles.Z, 2);
        Assert.Equal(300f / TornadoSlotsSideExperienceDisplayer.BOLT_LENGTH, second.LocalScale.X, 3);

        // RunUntil counts from the second bolt's appearance, so the half second between the bolts
        // is added to get the time since the win began. If the win never ended, RunUntil would
        // give up at ten seconds and the range below would fail.
        var seconds = rig.RunUntil(() => ends.Count > 0) + 0.5;
        Assert.InRange(seconds, 1.45, 1.56);
        Assert.Empty(Bolts(left.symbol!).Concat(Bolts(below.symbol!)));
        // Two more seconds at 120 frames a second give a late second callback time to show up in
        // the list.
        rig.Host.RunFrames(240);
        Assert.Equal([0L], ends);
    }

    /// <summary>
    /// Finds the live bolts under one symbol. A bolt is a child of the symbol it starts from, and
    /// its name begins with the lightning template's, so each sticky tornado's bolts can be counted
    /// separately.
    /// </summary>
    private static List<SceneObject> Bolts(Symbol symbol) =>
        [.. symbol.Object.Children.Where(c => c.Name.StartsWith(TornadoSlotsSideExperienceDisplayer.LIGHTNING_TEMPLATE, StringComparison.Ordinal) && c.IsAlive)];

    [Fact]
    public void The_whirlwind_keeps_the_old_symbols_in_front_until_they_land_and_ends_once_after_five_point_zero_five_seconds()
    {
        using var rig = new TornadoDisplayRig();
        var displayer = TornadoSlotsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        Assert.NotNull(rig.Machine.GetInChildren<TornadoSlotsVortexAnimator>(includeInactive: true));
        // Shows 24 cells, the middle being left out, with the tornado as the old symbol at (0, 0).
        // Handling these cells creates the copies that the whirlwind carries, so it has to come
        // before the win is displayed.
        var records = rig.ShowFollowUp((0, 0));
        var ends = new List<long>();

        // The stages are measured from one start on the engine's clock, since several waits follow
        // each other and RunUntil reports only the length of its own.
        var start = rig.Host.Engine.Time.Time;
        displayer.DisplaySideExperience(Before(records), false, ends.Add);
        rig.RunUntil(() => rig.Host.Engine.Time.Time - start >= 3.4);
        // By 3.4 seconds each copy must be circling near the middle at (0, 0): its distance in the
        // plane is at most twice the orbit radius, wherever its cell lies.
        Assert.All(records, r => Assert.InRange(new Vector2(r.swappingSymbol!.Position.X, r.swappingSymbol.Position.Y).Length(), 0f, 2f * TornadoSlotsSideExperienceDisplayer.ORBIT_RADIUS));
        rig.RunUntil(() => rig.Host.Engine.Time.Time - start >= 3.95);

        // Just before four seconds the copies still exist and the real sprites are still
        // transparent, so the new symbols have not been revealed too early.
        Assert.Empty(ends);
        Assert.All(records, r => Assert.True(r.swappingSymbol!.IsAlive));
        Assert.All(records, r => Assert.Equal(0f, r.symbol!.sprite!.Tint.A));

        rig.RunUntil(() => ends.Count > 0);
        var seconds = rig.Host.Engine.Time.Time - start;
        Assert.InRange(seconds, 5.0, 5.1);
        // At the end the roles have changed over: the copies are destroyed and the sprites opaque.
        // If only one of the two happened, a cell would show both symbols or none.
        Assert.All(records, r => Assert.False(r.swappingSymbol!.IsAlive));
        Assert.All(records, r => Assert.Equal(1f, r.symbol!.sprite!.Tint.A));
        rig.Host.RunFrames(240);
        Assert.Equal([0L], ends);
    }

    [Fact]
    public void Without_the_vortex_the_copies_go_straight_to_their_cells_logged()
    {
        using var rig = new TornadoDisplayRig();
        var displayer = TornadoSlotsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        // Create has put the vortex on the machine, so it can be removed only afterwards; the
        // frame that follows lets the removal take effect before the win looks for it.
        rig.Machine.GetInChildren<TornadoSlotsVortexAnimator>(includeInactive: true)!.Object.Destroy();
        rig.Host.RunFrames(1);
        var records = rig.ShowFollowUp();
        var ends = new List<long>();

        displayer.DisplaySideExperience(Before(records), false, ends.Add);
        var seconds = rig.RunUntil(() => ends.Count > 0);

        // Without the whirl the win takes about 2.7 seconds instead of 5.05, because the copies
        // only travel to their cells. It still ends once and uncovers the faces, and the missing
        // vortex is logged with the machine's tag.
        Assert.InRange(seconds, 2.6, 2.8);
        Assert.Equal([0L], ends);
        Assert.All(records, r => Assert.Equal(1f, r.symbol!.sprite!.Tint.A));
        Assert.Contains(rig.Logs.Errors, e => e.Contains(TornadoTemplates.TORNADO_TAG, StringComparison.Ordinal) && e.Contains("vortex", StringComparison.Ordinal));
    }

    [Fact]
    public void A_machine_without_the_storm_templates_logs_them_and_ends_each_win_at_once_with_the_faces_shown()
    {
        // The rig registers the storm's templates under the tornado tag only, so a machine with
        // another tag finds none of them.
        using var rig = new TornadoDisplayRig("fv_nostorm");
        var displayer = TornadoSlotsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var records = rig.ShowFollowUp((1, 1));
        var stickies = new List<TornadoSlotsStickyTransitionSymbolData> { new() { symbol = rig.Symbol(1, 1) } };
        var ends = new List<long>();

        displayer.DisplaySideExperience(Before(records), false, ends.Add);
        displayer.DisplaySideExperience(Before(sticky: true, stickies: stickies), false, ends.Add);

        Assert.Equal([0L, 0L], ends);
        // No copy could be made, so the reel part must leave the new sprite visible; hiding it
        // without a cover would leave an empty cell, with no whirlwind to bring it back.
        Assert.All(records, r => Assert.Null(r.swappingSymbol));
        Assert.All(records, r => Assert.Equal(1f, r.symbol!.sprite!.Tint.A));
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_nostorm", StringComparison.Ordinal) && e.Contains(ReelTornadoSlotsSideExperience.SWAPPING_TEMPLATE, StringComparison.Ordinal));
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_nostorm", StringComparison.Ordinal) && e.Contains(TornadoSlotsSideExperienceDisplayer.LIGHTNING_TEMPLATE, StringComparison.Ordinal));
        rig.Host.RunFrames(240);
        Assert.Equal([0L, 0L], ends);
    }
}
