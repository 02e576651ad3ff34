/*
 * Plays the jumping figures' three spin events as routines on a RedRidingHoodRig and checks where
 * the figures stand between them. The order is spin start, spin end, then the event after the
 * symbols have transformed, and each is given the same win. The group of figures on the controller
 * is the shared state: its entries outlast the figures' objects and keep the landing places that
 * the next spin starts from. Starting a routine runs its first part at once, so tests read the
 * positions where figures are made before running a frame. Each test builds its own rig, with
 * frames of 0.05 s.
 */
using System.Numerics;
using Frelvik.Game.Themes.RedRidingHood;

namespace Frelvik.Game.Tests.Themes.RedRidingHood;

/// <summary>
/// The red-riding-hood figures: where they come from at spin start, the jump onto their cells,
/// the landing, and what carries from one spin to the next.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RedRidingHoodFiguresTests
{
    /// <summary>
    /// Reel and row pairs on three different reels, so a figure sent to the wrong cell shows up as
    /// a wrong position.
    /// </summary>
    private static readonly (int, int)[] ThreeCells = [(0, 0), (2, 1), (4, 2)];

    private static Vector3 FigureAt(RedRidingHoodJumpingWildAnimationController look, int index) =>
        look.m_JumpingWildsGroup[index].jumpingwild_object!.Object.Position;

    /// <summary>
    /// Positions are taken twice: straight after the start, where all three figures are still off
    /// screen, and 0.5 s later at the nodes. No rise sound may play, since a first spin has no
    /// earlier landing to rise from.
    /// </summary>
    [Fact]
    public void On_a_first_spin_every_figure_flies_in_from_off_screen_to_its_own_entry_node()
    {
        using var rig = new RedRidingHoodRig();
        var win = rig.JumpingWin(ThreeCells);

        rig.Figures.StartRoutine(rig.Figures.SpinStartEvent(win));
        var made = Enumerable.Range(0, 3).Select(i => FigureAt(rig.Figures, i)).ToList();
        rig.Run(0.5);

        Assert.All(made, at => Assert.Equal(RedRidingHoodTemplates.OffScreenLoc, at));
        var landed = Enumerable.Range(0, 3).Select(i => FigureAt(rig.Figures, i)).ToList();
        // A figure need not stand exactly on its node, so the nearest match within 12 units
        // counts. FindIndex gives -1 for a figure near no node, and three distinct indices mean
        // that no two figures share one.
        var nodes = landed.Select(at => Array.FindIndex(RedRidingHoodTemplates.EntryNodes, n => Vector3.Distance(n, at) < 12f)).ToList();
        Assert.DoesNotContain(-1, nodes);
        Assert.Equal(3, nodes.Distinct().Count());
        Assert.Equal(3, rig.Played.Count(s => s == RedRidingHoodTemplates.FLY_SOUND));
        Assert.DoesNotContain(RedRidingHoodTemplates.RISE_SOUND, rig.Played);
        Assert.All(rig.Figures.m_JumpingWildsGroup, e => Assert.Equal(RedRidingHoodJumpingWildAnimationController.JumpingWildPhase.START_IN, e.phase));
    }

    /// <summary>
    /// The upper bound of 0.86 s leaves about three frames of 0.05 s above the 0.7 s jump. Besides
    /// the figure itself, start_loc must move to the cell, because the next spin raises the figure
    /// from there.
    /// </summary>
    [Fact]
    public void At_spin_end_each_figure_lands_on_its_cell_in_seven_tenths_of_a_second_shrinking_its_trail()
    {
        using var rig = new RedRidingHoodRig();
        var win = rig.JumpingWin(ThreeCells);
        rig.Figures.StartRoutine(rig.Figures.SpinStartEvent(win));
        rig.Run(1.3);

        var seconds = rig.RunToEnd(rig.Figures, rig.Figures.SpinEndEvent(win));

        Assert.InRange(seconds, 0.7, 0.86);
        for (var i = 0; i < 3; i++)
        {
            var cell = rig.Cell(ThreeCells[i].Item1, ThreeCells[i].Item2).Object.Position;
            var entry = rig.Figures.m_JumpingWildsGroup[i];
            Assert.Equal(cell, FigureAt(rig.Figures, i));
            Assert.Equal(cell, entry.start_loc);
            Assert.Equal(new Vector3(0.5f), entry.jumpingwild_object!.sprites[1].Object.LocalScale);
            Assert.Equal(RedRidingHoodJumpingWildAnimationController.JumpingWildPhase.AT_TARGET, entry.phase);
        }
    }

    [Fact]
    public void The_landing_takes_the_figures_away_and_bursts_on_each_cell_with_a_sound()
    {
        using var rig = new RedRidingHoodRig();
        var win = rig.JumpingWin(ThreeCells);
        rig.Figures.StartRoutine(rig.Figures.SpinStartEvent(win));
        rig.RunToEnd(rig.Figures, rig.Figures.SpinEndEvent(win));
        // The objects are collected before the landing runs, so that their destruction can be
        // checked afterwards. The three group entries themselves have to survive it.
        var figures = rig.Figures.m_JumpingWildsGroup.Select(e => e.jumpingwild_object!.Object).ToList();

        rig.RunToEnd(rig.Figures, rig.Figures.PostSymbolsTransformedEvent(win));

        Assert.All(figures, f => Assert.False(f.IsAlive));
        Assert.Equal(3, rig.Figures.landings.Count);
        // Sequences are compared in order, so the first landing belongs to the first cell. Each
        // one sits one unit along Z from the symbol's position.
        Assert.Equal(
            ThreeCells.Select(c => rig.Cell(c.Item1, c.Item2).getSymbolPosition() + Vector3.UnitZ),
            rig.Figures.landings.Select(l => l.Position));
        Assert.Equal(3, rig.Played.Count(s => s == RedRidingHoodTemplates.LANDING_SOUND));
        Assert.Equal(3, rig.Figures.m_JumpingWildsGroup.Count);
    }

    /// <summary>
    /// The smaller of the two counts rises and the rest is made or dropped. From 2 to 3, two
    /// figures rise and one comes from off screen; from 3 to 1, one rises and two go; from 2 to 0,
    /// none is left.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    [InlineData(2, 0)]
    public void The_next_spin_raises_figures_from_the_last_landings_flies_in_extra_ones_and_drops_the_surplus(int before, int after)
    {
        using var rig = new RedRidingHoodRig();
        var first = rig.JumpingWin(ThreeCells[..before]);
        rig.Figures.StartRoutine(rig.Figures.SpinStartEvent(first));
        rig.RunToEnd(rig.Figures, rig.Figures.SpinEndEvent(first));
        rig.RunToEnd(rig.Figures, rig.Figures.PostSymbolsTransformedEvent(first));
        var landings = rig.Figures.m_JumpingWildsGroup.Select(e => e.start_loc).ToList();
        // The first spin has already played fly sounds, so they are counted here and subtracted at
        // the end.
        var flown = rig.Played.Count(s => s == RedRidingHoodTemplates.FLY_SOUND);

        var second = rig.JumpingWin(new[] { (1, 0), (1, 1), (1, 2) }[..after]);
        rig.Figures.StartRoutine(rig.Figures.SpinStartEvent(second));

        Assert.Equal(after, rig.Figures.m_JumpingWildsGroup.Count);
        var risen = Math.Min(before, after);
        // Read before any frame runs, while the raised figures still stand exactly on their old
        // landing places.
        Assert.Equal(landings.Take(risen), Enumerable.Range(0, risen).Select(i => FigureAt(rig.Figures, i)));
        Assert.All(Enumerable.Range(risen, after - risen), i => Assert.Equal(RedRidingHoodTemplates.OffScreenLoc, FigureAt(rig.Figures, i)));
        Assert.Equal(risen, rig.Played.Count(s => s == RedRidingHoodTemplates.RISE_SOUND));
        // Raised and new figures both play the fly sound, so the second spin adds one for each
        // figure; only raised ones also play the rise sound.
        Assert.Equal(after, rig.Played.Count(s => s == RedRidingHoodTemplates.FLY_SOUND) - flown);
    }

    /// <summary>
    /// With one node for three figures, all of them end within 12 units of it, and the shortage is
    /// logged once for the spin, not once for each figure.
    /// </summary>
    [Fact]
    public void More_new_figures_than_entry_nodes_share_the_nodes_logged_once_and_without_nodes_they_hover_where_made()
    {
        using var rig = new RedRidingHoodRig();
        rig.Figures.m_EntryNodes = [new Vector3(10f, 300f, 0f)];
        var win = rig.JumpingWin(ThreeCells);

        rig.Figures.StartRoutine(rig.Figures.SpinStartEvent(win));
        rig.Run(0.5);

        Assert.All(Enumerable.Range(0, 3), i => Assert.InRange(Vector3.Distance(new Vector3(10f, 300f, 0f), FigureAt(rig.Figures, i)), 0f, 12f));
        Assert.Single(rig.Errors, e => e.Contains("entry nodes", StringComparison.Ordinal) && e.Contains(RedRidingHoodTemplates.TAG, StringComparison.Ordinal));

        // This rig is made only after the first one's checks are done, and only this one is
        // stepped from here on.
        using var bare = new RedRidingHoodRig();
        bare.Figures.m_EntryNodes = [];
        bare.Figures.StartRoutine(bare.Figures.SpinStartEvent(bare.JumpingWin((0, 0))));
        bare.Run(0.4);
        // Without a node to fly to, the figure stays over the point where it was made: no sideways
        // movement at all, and between 1 and 75 units up after 0.4 s.
        var hover = FigureAt(bare.Figures, 0) - RedRidingHoodTemplates.OffScreenLoc;
        Assert.Equal(0f, hover.X);
        Assert.InRange(hover.Y, 1f, 75f);
    }

    /// <summary>
    /// The spin end must not rely on the start having filled the group. It is started directly
    /// here, not through RunToEnd, because the off-screen positions can be read only before frames
    /// move the figures to their cells.
    /// </summary>
    [Fact]
    public void A_spin_end_whose_start_never_ran_makes_the_missing_figures_off_screen_and_still_lands_them()
    {
        using var rig = new RedRidingHoodRig();
        var win = rig.JumpingWin(ThreeCells);

        var routine = rig.Figures.StartRoutine(rig.Figures.SpinEndEvent(win));
        var made = Enumerable.Range(0, 3).Select(i => FigureAt(rig.Figures, i)).ToList();
        rig.Host.RunUntil(() => !routine.IsRunning, 100);

        Assert.All(made, at => Assert.Equal(RedRidingHoodTemplates.OffScreenLoc, at));
        Assert.Equal(ThreeCells.Select(c => rig.Cell(c.Item1, c.Item2).Object.Position), Enumerable.Range(0, 3).Select(i => FigureAt(rig.Figures, i)));
    }

    /// <summary>
    /// The first spin stops before its landing event, so its figures are still there when a win
    /// without symbols arrives. They have to be destroyed along with their entries, and the spin
    /// end may then take at most 0.1 s, since there is nothing to wait for.
    /// </summary>
    [Fact]
    public void A_spin_without_jumping_wilds_empties_the_group_and_shows_nothing()
    {
        using var rig = new RedRidingHoodRig();
        var first = rig.JumpingWin(ThreeCells);
        rig.Figures.StartRoutine(rig.Figures.SpinStartEvent(first));
        rig.RunToEnd(rig.Figures, rig.Figures.SpinEndEvent(first));
        var hovering = rig.Figures.m_JumpingWildsGroup.Select(e => e.jumpingwild_object!.Object).ToList();
        var none = rig.JumpingWin();

        rig.Figures.StartRoutine(rig.Figures.SpinStartEvent(none));
        var seconds = rig.RunToEnd(rig.Figures, rig.Figures.SpinEndEvent(none));
        rig.RunToEnd(rig.Figures, rig.Figures.PostSymbolsTransformedEvent(none));

        Assert.Empty(rig.Figures.m_JumpingWildsGroup);
        Assert.All(hovering, f => Assert.False(f.IsAlive));
        Assert.InRange(seconds, 0, 0.1);
        Assert.Empty(rig.Figures.landings);
    }
}
