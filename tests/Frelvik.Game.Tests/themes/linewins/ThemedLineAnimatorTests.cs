/*
 * Runs the particle-trail and sprite line animators against the reel system of LineWinThemesRig
 * and checks pooling, placement, reporting and faults. A test builds the rig, changes settings or
 * reels where needed, and only then calls Build, because the pool is filled while the animator is
 * made. Shows take objects out of the pool and clearLine puts them back; ThemedAnimators reads
 * both collections for either type. Shown collects the wins raised through onLineShown. The
 * installed themes are static state, and sharing the GameStatics collection keeps xUnit from
 * running these tests in parallel.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Theme;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Presentation.Lines;
using Frelvik.Game.Themes.LineWins;
using Type = Frelvik.Game.SpinEngine.Config.SpecialEffectsConfiguration.LineAnimatorType;

namespace Frelvik.Game.Tests.Themes.LineWins;

/// <summary>The trail and sprite line animators: one pooled effect per winning cell, no lines, every shown win reported.</summary>
[Collection(GameStatics.Name)]
public sealed class ThemedLineAnimatorTests
{
    /// <summary>
    /// Three rounds of showing and clearing must end where they began: 15 hidden objects in the
    /// pool, one for each of the 3 x 5 cells, and the same number of scene objects.
    /// </summary>
    [Theory]
    [InlineData(Type.DURMAST)]
    [InlineData(Type.SPRITE_ANIMATION)]
    public void The_pool_holds_one_hidden_object_per_cell_and_shows_only_move_them_between_pool_and_screen(Type type)
    {
        using var rig = new LineWinThemesRig(type);
        var animator = rig.Build();
        // Both collections are fetched once and read again after later shows, so the test depends
        // on the animator exposing its live collections and not snapshots.
        var pool = ThemedAnimators.Pool(animator);
        var active = ThemedAnimators.Active(animator);

        Assert.Equal(15, pool.Count);
        Assert.Equal(15, pool.Distinct().Count());
        Assert.All(pool, e => Assert.False(e.Object.ActiveSelf));
        Assert.All(pool, e => Assert.Null(e.Object.Parent));
        // Counted with the pool already filled, so any object a show creates or leaves behind
        // changes the number compared at the end.
        var objects = rig.SceneObjects();

        var line = WinLinesRig.Win(0, (0, 0), (1, 1), (2, 2));
        // Shares cell (2, 2) with the diagonal line, so the two wins together cover 3 + 5 - 1 = 7
        // different cells.
        var row = WinLinesRig.Win(1, (0, 2), (1, 2), (2, 2), (3, 2), (4, 2));
        for (var round = 0; round < 3; round++)
        {
            animator.showLineWithSquares(line, true);
            Assert.Equal(3, active.Count);
            Assert.All(active, e => Assert.True(e.Object.ActiveInHierarchy));
            animator.clearLine();
            animator.showAllLines([line, row], 0.7f);
            Assert.Equal(7, active.Count);
            rig.Frames();
            animator.clearLine();

            Assert.Empty(active);
            Assert.Equal(15, pool.Count);
            Assert.All(pool, e => Assert.False(e.Object.ActiveSelf));
            Assert.False(animator.isDuringAnimation);
        }

        // The lines preview marks nothing; no show made or dropped an object.
        animator.showActiveLines(20, 0.5f);
        Assert.Empty(active);
        Assert.Equal(objects, rig.SceneObjects());
        Assert.Empty(rig.Lines.Polylines);
    }

    /// <summary>
    /// The last two values are the marks on screen after a show and the scatter sounds per show.
    /// Marks depend on the ignore list and sounds on the symbol: the ignored scatter win has 0
    /// marks and still sounds once.
    /// </summary>
    [Theory]
    [InlineData(Type.DURMAST, OddsData.SYMBOLS.NORMAL_1, false, 3, 0)]
    [InlineData(Type.DURMAST, OddsData.SYMBOLS.SCATTER, true, 0, 1)]
    [InlineData(Type.SPRITE_ANIMATION, OddsData.SYMBOLS.SCATTER, false, 3, 1)]
    [InlineData(Type.SPRITE_ANIMATION, OddsData.SYMBOLS.BONUS, true, 0, 0)]
    public void Every_show_of_a_win_reports_it_even_with_all_cells_ignored_and_a_scatter_win_sounds_each_time(
        Type type, OddsData.SYMBOLS symbol, bool allIgnored, int marked, int soundsPerShow)
    {
        using var rig = new LineWinThemesRig(type);
        // Registered in all cases, so an expected count of zero means that the animator did not
        // ask for the sound, not that the clip was missing.
        rig.AddScatterSound();
        var animator = rig.Build();
        var win = new WinningSymbolsCombination(0, [new Vector2(0, 1), new Vector2(1, 1), new Vector2(2, 1)], 100, symbol);
        if (allIgnored)
        {
            // Names all three cells in another order and with a fractional reel, 2.4, which has to
            // count as reel 2. If it did not, that cell would still be marked and the expected 0
            // would become 1.
            win.winningSymbolsToIgnoreOnLineDrawing = [new Vector2(2.4f, 1f), new Vector2(1, 1), new Vector2(0, 1)];
        }

        // Shown once with the default second argument and once with false, since the report and
        // the sound must not depend on it.
        animator.showLineWithSquares(win);
        Assert.Equal(marked, ThemedAnimators.Active(animator).Count);
        animator.clearLine();
        animator.showLineWithSquares(win, false);

        Assert.Equal([win, win], rig.Shown);
        Assert.Equal(2 * soundsPerShow, rig.ScatterSoundsPlayed);

        // The all-lines view marks, but neither reports nor sounds.
        animator.clearLine();
        animator.showAllLines([win], 0.7f);
        Assert.Equal(marked, ThemedAnimators.Active(animator).Count);
        Assert.Equal(2, rig.Shown.Count);
        Assert.Equal(2 * soundsPerShow, rig.ScatterSoundsPlayed);
    }

    /// <summary>
    /// The two wins have cell (0, 1) in common. The all-lines view merges it, giving 3 + 3 - 1 = 5
    /// marks, while single shows add up without a clear between them, giving 3 + 3 = 6 with two
    /// marks on that cell.
    /// </summary>
    [Theory]
    [InlineData(Type.DURMAST)]
    [InlineData(Type.SPRITE_ANIMATION)]
    public void A_shared_cell_is_marked_once_in_the_all_lines_view_and_once_per_win_shown_singly(Type type)
    {
        using var rig = new LineWinThemesRig(type);
        var animator = rig.Build();
        var first = WinLinesRig.Win(0, (0, 1), (1, 1), (2, 1));
        var second = WinLinesRig.Win(1, (0, 1), (1, 0), (2, 0));

        animator.showAllLines([first, second], 0.7f);
        Assert.Equal(5, ThemedAnimators.Active(animator).Count);
        Assert.Single(ThemedAnimators.Active(animator), e => Near(e.Object.Position, WinLinesRig.CellAt(0, 1)));

        animator.clearLine();
        animator.showLineWithSquares(first);
        animator.showLineWithSquares(second);
        Assert.Equal(6, ThemedAnimators.Active(animator).Count);
        Assert.Equal(2, ThemedAnimators.Active(animator).Count(e => Near(e.Object.Position, WinLinesRig.CellAt(0, 1))));
        // Holds just the two single shows, because the earlier all-lines view reports nothing.
        Assert.Equal([first, second], rig.Shown);
    }

    /// <summary>
    /// The columns are the sizing mode, the reel and row, the trail's centre in the scene, and the
    /// bottom-left and top-right corners measured from that centre. For the top-row square, 300
    /// units around y 100 reach from -50 to 250; cutting at 150 leaves 50 above the centre and 150
    /// below.
    /// </summary>
    public static TheoryData<string, int, int, Vector3, Vector2, Vector2> TrailCases => new()
    {
        // An ordinary cell: the reel's symbol spacing across (100 here) and one row high, in front of the symbol.
        { "cell", 2, 1, new Vector3(240f, 0f, -5f), new Vector2(-50f, -50f), new Vector2(50f, 50f) },

        // An absolute 140 x 300 square on the top row reaches above the window (top at y 150): cut there.
        { "absolute", 0, 0, new Vector3(0f, 100f, -5f), new Vector2(-70f, -150f), new Vector2(70f, 50f) },

        // The same square on the bottom row is cut at the window's bottom (y −150).
        { "absolute", 4, 2, new Vector3(480f, -100f, -5f), new Vector2(-70f, -50f), new Vector2(70f, 150f) },

        // The symbol's own bounds (one 100 x 100 cell) win over an absolute size.
        { "symbol bounds", 0, 0, new Vector3(0f, 100f, -5f), new Vector2(-50f, -50f), new Vector2(50f, 50f) },
    };

    [Theory]
    [MemberData(nameof(TrailCases))]
    public void A_trail_circles_its_cell_cut_at_the_reel_windows_top_and_bottom(string sizing, int reel, int row, Vector3 centre, Vector2 bottomLeft, Vector2 topRight)
    {
        using var rig = new LineWinThemesRig(Type.DURMAST, d =>
        {
            // The "symbol bounds" mode turns on both this flag and the absolute size, which is how
            // the case shows that the bounds take precedence. The "cell" mode turns on neither.
            d.specialEffects.drawWinningSquaresBySymbolBounds = sizing == "symbol bounds";
            d.specialEffects.winningSquaresDrawSettings = new WinningSquaresDrawSettings { drawWinningSquaresByAbsuloteSize = sizing != "cell", width = 140f, height = 300f };
        });
        var animator = (ParticleDistanceTrailLineAnimator)rig.Build();

        animator.showLineWithSquares(WinLinesRig.Win(0, (reel, row)));
        rig.Frames();

        var trail = Assert.Single(animator.ActiveLineAnimations);
        LineRig.Near(centre, trail.Object.Position);
        // Point 0 is the bottom-left corner and point 2 the one diagonally opposite. The second
        // path starts at the first path's point 2, so the two particle systems set off from
        // opposite corners.
        Assert.Equal(5, trail.FirstPath.Count);
        LineRig.Near(new Vector3(bottomLeft, 0f), trail.FirstPath[0]);
        LineRig.Near(new Vector3(topRight, 0f), trail.FirstPath[2]);
        LineRig.Near(new Vector3(topRight, 0f), trail.SecondPath[0]);
        Assert.NotNull(trail.FirstLap);
        Assert.NotNull(trail.SecondLap);
    }

    /// <summary>
    /// Nothing is shown here: the paths are read straight from the pool. A spacing of 160 gives
    /// corners 80 to either side, and a row of 100 gives 50 up and down.
    /// </summary>
    [Fact]
    public void A_trail_made_for_the_pool_is_already_one_cell_of_the_first_reel_round()
    {
        using var rig = new LineWinThemesRig(Type.DURMAST);
        // Has to be set before Build, since the pooled trails get their first path while the
        // animator is being made.
        rig.Lines.Reels.reelsList[0].xDistanceBetweenSymbols = 160f;
        var animator = (ParticleDistanceTrailLineAnimator)rig.Build();

        Assert.All(animator.PoolLineAnimations, trail =>
        {
            LineRig.Near(new Vector3(-80f, -50f, 0f), trail.FirstPath[0]);
            LineRig.Near(new Vector3(80f, 50f, 0f), trail.FirstPath[2]);
        });
    }

    /// <summary>
    /// One symbol object fills all three rows of the reel. The symbol animation must run once for
    /// it, while the marks are still counted by cell, so three marks land on the same centre.
    /// </summary>
    [Theory]
    [InlineData(Type.DURMAST, true)]
    [InlineData(Type.DURMAST, false)]
    [InlineData(Type.SPRITE_ANIMATION, true)]
    public void A_three_cell_symbol_animates_once_but_gets_a_mark_per_cell_a_tall_scatter_all_on_its_centre(Type type, bool tallScatterWhole)
    {
        using var rig = new LineWinThemesRig(type, d => d.specialEffects.winningSquaresDrawSettings = new WinningSquaresDrawSettings { useTallScatterLineWinsAnimations = tallScatterWhole });
        var reel = rig.Lines.Reels.reelsList[1];
        // The same instance goes into all three slots, and its sprite is moved to y 0, the middle
        // of the window, because the marks are expected at the sprite's position and not at the
        // separate cells.
        var scatter = reel.symbolList[0];
        scatter.setSymbol(new SymbolDimensions("SCATTER", 1, 3, 1, OddsData.SYMBOLS.SCATTER));
        scatter.sprite!.Object.Position = new Vector3(120f, 0f, 0f);
        reel.symbolList[1] = scatter;
        reel.symbolList[2] = scatter;
        var recording = new RecordingAnimatedSymbol();
        scatter.setAnimatedSymbol(recording);
        var animator = rig.Build();
        var win = new WinningSymbolsCombination(0, [new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 2)], 0, OddsData.SYMBOLS.SCATTER);

        // Three winning cells yield one animated symbol, and the recording confirms that it was
        // asked once.
        Assert.Single(animator.showAnimationForLineWin(win, SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY));
        Assert.Equal([(SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY, 2, true)], recording.Asked);
        animator.showLineWithSquares(win);

        var marks = ThemedAnimators.Active(animator);
        Assert.Equal(3, marks.Count);
        // A trail stands a further depth step in front of its centre.
        var depth = (tallScatterWhole ? -4f : -3f) - (type == Type.DURMAST ? 2f : 0f);
        Assert.All(marks, m => LineRig.Near(new Vector3(120f, 0f, depth), m.Object.Position));
        if (animator is ParticleDistanceTrailLineAnimator trails)
        {
            // Whole: the drawing's 300 units, inside the 300-unit window; else one row.
            var half = tallScatterWhole ? 150f : 50f;
            Assert.All(trails.ActiveLineAnimations, t => LineRig.Near(new Vector3(50f, half, 0f), t.FirstPath[2]));
        }
    }

    /// <summary>
    /// The offsets are added to the cell's place: reel 3 and row 2 stand at (360, -100), so 12 up
    /// gives y -88, and the depth is the configured -1.5 without the further step a trail takes.
    /// </summary>
    [Fact]
    public void A_sprite_mark_sits_on_its_symbol_by_the_machines_offsets_and_plays_its_clip_from_the_start_each_show()
    {
        using var rig = new LineWinThemesRig(Type.SPRITE_ANIMATION, d => d.specialEffects.winningSquaresDrawSettings = new WinningSquaresDrawSettings { yOffestFromSymbol = 12f, offsetFromSymbol = -1.5f });
        var animator = (SpriteAnimationLineAnimator)rig.Build();
        var win = WinLinesRig.Win(0, (3, 2));

        animator.showLineWithSquares(win);
        var mark = Assert.Single(animator.ActiveLineAnimations);
        LineRig.Near(new Vector3(360f, -88f, -1.5f), mark.Object.Position);
        Assert.True(mark.IsPlaying);
        // Moves the clip on from spark_0, so that the second show has something to rewind.
        rig.Frames(1);
        Assert.Equal("spark_1", mark.Object.Get<Frelvik.Platform.Rendering.SpriteView>()!.Sprite);

        animator.clearLine();
        animator.showLineWithSquares(win);
        // The object cleared last is the one handed out next. This matters to the test, because a
        // different object from the pool would stand at its first frame anyway and prove nothing
        // about the restart.
        Assert.Same(mark, Assert.Single(animator.ActiveLineAnimations));
        Assert.Equal((0, "spark_0"), (mark.Frame, mark.Object.Get<Frelvik.Platform.Rendering.SpriteView>()!.Sprite));
    }

    /// <summary>
    /// No row has the rig's usual templates. "3d missing" also switches on the 3D layer, which
    /// changes the template name looked for, and "no component" registers a bare object that can be
    /// instantiated but lacks the effect component.
    /// </summary>
    [Theory]
    [InlineData(Type.DURMAST, "missing", "ParticleDistanceTrailLineWinAnimation")]
    [InlineData(Type.DURMAST, "3d missing", "ParticleDistanceTrailLineWinAnimation3D")]
    [InlineData(Type.SPRITE_ANIMATION, "missing", "LineWinSpriteAnimation")]
    [InlineData(Type.SPRITE_ANIMATION, "no component", "LineWinSpriteAnimation")]
    public void A_machine_without_its_effect_template_is_logged_by_machine_and_name_and_its_wins_still_run(Type type, string fault, string name)
    {
        using var rig = new LineWinThemesRig(type, d => d.specialEffects.drawWinningLineIn3DLayer = fault == "3d missing", registerTemplates: false);
        if (fault == "no component")
        {
            rig.Engine.Templates.Register(name, () => new Frelvik.Platform.Core.SceneObject(name), LineWinThemesRig.Tag);
        }

        // Taken before Build, so an instance made from the bare template has to be gone again by
        // the final count.
        var objects = rig.SceneObjects();
        var animator = rig.Build();
        var win = WinLinesRig.Win(0, (0, 0), (1, 0), (2, 0));
        animator.showLineWithSquares(win);
        animator.showAllLines([win], 0.7f);
        animator.clearLine();
        rig.Frames();

        // Building, two shows and a clear lead to a single error, so a missing template does not
        // fill the log with every win.
        var error = Assert.Single(rig.Log, l => l.Type == LogType.Error && l.Message.Contains("LineAnimator: ", StringComparison.Ordinal));
        Assert.Contains($"'{LineWinThemesRig.Tag}'", error.Message, StringComparison.Ordinal);
        Assert.Contains($"'{name}'", error.Message, StringComparison.Ordinal);
        // Only the single show reports its win, and it does so with no effect object to place.
        Assert.Equal([win], rig.Shown);
        Assert.Empty(ThemedAnimators.Pool(animator));
        Assert.Equal(objects, rig.SceneObjects());
    }

    /// <summary>
    /// The first show uses up the pool, so the two that follow find no object for their three
    /// cells. They must still report their win, and the shortage is logged once for both.
    /// </summary>
    [Theory]
    [InlineData(Type.DURMAST)]
    [InlineData(Type.SPRITE_ANIMATION)]
    public void Shows_past_the_pools_size_skip_the_cells_left_logged_once_and_lose_no_object(Type type)
    {
        using var rig = new LineWinThemesRig(type);
        var animator = rig.Build();
        // Fifteen wins of one cell each: i / 3 is the reel and i % 3 the row, so i = 7 is reel 2,
        // row 1.
        var everyCell = Enumerable.Range(0, 15).Select(i => WinLinesRig.Win(i, (i / 3, i % 3))).ToList();
        var line = WinLinesRig.Win(0, (0, 0), (1, 1), (2, 2));

        animator.showAllLines(everyCell, 0.7f);
        animator.showLineWithSquares(line);
        animator.showLineWithSquares(line);

        Assert.Equal(15, ThemedAnimators.Active(animator).Count);
        Assert.Single(rig.Log, l => l.Type == LogType.Error && l.Message.Contains(LineWinThemesRig.Tag, StringComparison.Ordinal));
        Assert.Equal([line, line], rig.Shown);
        animator.clearLine();
        // Clearing brings back all 15, which shows that the skipped cells cost the pool nothing.
        Assert.Equal(15, ThemedAnimators.Pool(animator).Count);
    }

    [Theory]
    [InlineData(Type.DURMAST)]
    [InlineData(Type.SPRITE_ANIMATION)]
    public void Clearing_the_data_destroys_the_pooled_objects_and_leaves_those_on_show(Type type)
    {
        using var rig = new LineWinThemesRig(type);
        var animator = rig.Build();
        animator.showLineWithSquares(WinLinesRig.Win(0, (0, 0), (1, 0)));
        // Both lists are copied, because ClearData may change the live collections and the objects
        // could then no longer be checked.
        var shown = ThemedAnimators.Active(animator).ToList();
        var pooled = ThemedAnimators.Pool(animator).ToList();

        animator.ClearData();
        rig.Frames();

        // The two lists must have no object in common: the hidden ones are destroyed, while those
        // on screen stay alive and visible for their holder to deal with.
        Assert.All(pooled, e => Assert.False(e.Object.IsAlive));
        Assert.All(shown, e => Assert.True(e.Object.IsAlive && e.Object.ActiveSelf));
    }

    /// <summary>
    /// Themes matter only to the themed types. Without them both fall back to the default animator
    /// with one logged error, while the DEFAULT type gets that animator and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(Type.DURMAST, true, typeof(ParticleDistanceTrailLineAnimator))]
    [InlineData(Type.SPRITE_ANIMATION, true, typeof(SpriteAnimationLineAnimator))]
    [InlineData(Type.DEFAULT, true, typeof(LineAnimator))]
    [InlineData(Type.DURMAST, false, typeof(LineAnimator))]
    [InlineData(Type.SPRITE_ANIMATION, false, typeof(LineAnimator))]
    public void The_view_takes_the_themed_animator_of_its_type_and_the_default_one_without_themes_logged_once(Type type, bool installed, System.Type expected)
    {
        using var rig = new LineWinThemesRig(type);
        if (!installed)
        {
            // The rig's constructor installs the themes, so they can only be taken out between
            // making the rig and calling Build.
            LineWinThemes.Slot.Reset();
        }

        // A tag of its own: the missing themes are logged once per machine.
        rig.Lines.Settings.machineTag = $"fv_themes_{type}_{installed}";

        Assert.IsType(expected, rig.Build());
        // Built a second time with the same tag, because a single build could not show that the
        // error is logged once per machine.
        Assert.IsType(expected, rig.Build());
        var logged = rig.Log.Count(l => l.Type == LogType.Error && l.Message.Contains(nameof(LineWinThemes), StringComparison.Ordinal) && l.Message.Contains(rig.Lines.Settings.machineTag, StringComparison.Ordinal));
        Assert.Equal(installed || type == Type.DEFAULT ? 0 : 1, logged);
    }

    /// <summary>
    /// Leaves Z out, because trails and sprite marks stand at different depths above the same cell.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f;
}
