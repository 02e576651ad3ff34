/*
 * Runs the Easter sticky controller through whole free-spin runs by feeding it hand-made records,
 * one Show call per spin. Table supplies the reels and cells the records point at, and Show puts
 * the records on a fresh grid and lets the real director turn them into the win. The controller
 * keeps the run's wilds in m_PendingStickyWilds between calls, so the order of Show calls within a
 * test matters. An ending record empties that list, and the next hold begins a new run. The last
 * test only reads the built-in machine's settings.
 */
using System.Numerics;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Sticky;

/// <summary>
/// The Easter machine's sticky wilds played through the sticky displayer: new holds get a wild
/// that waits over its cell through the run, and the run's ending record hands every wild to its reel.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class EasterStickyWildsTests
{
    private const string Tag = YaltorEasterStickyTemplates.EASTER_TAG;
    /// <summary>
    /// Start of the controller's own log messages; filtering on it keeps unrelated errors out of
    /// the checks.
    /// </summary>
    private const string Logged = "Easter sticky wilds";

    /// <summary>
    /// Five reels 160 units apart, each with three cells 150 units apart going down. Cell at the
    /// end of the class divides by the same numbers, so the two must change together.
    /// </summary>
    private sealed class Table
    {
        public Table(StickyPresentationRig rig)
        {
            for (var column = 0; column < 5; column++)
            {
                var reel = new SceneObject($"Reel{column}", rig.Machine) { Position = new Vector3(column * 160f, 0f, 0f) }.Add(new Reel());
                Reels.Add(reel);
                for (var row = 0; row < 3; row++)
                {
                    Cells[(column, row)] = new SceneObject($"Cell{column}{row}", reel.Object) { LocalPosition = new Vector3(0f, -row * 150f, 0f) }.Add(new Symbol());
                }
            }
        }

        public List<Reel> Reels { get; } = [];

        public Dictionary<(int Column, int Row), Symbol> Cells { get; } = [];

        /// <summary>
        /// With held true the record is a new hold; with held false it stands for a cell already
        /// held and forced again, which gets no second wild. Setting end marks the run's last spin,
        /// and onReel false leaves symbol and reelObject unset to imitate a record that lost its
        /// reel. The constructor takes row before column, the reverse of this method.
        /// </summary>
        public StickySymbolsSideExperienceSymbolData Record(int column, int row, bool held = true, bool end = false, bool onReel = true)
        {
            var record = new StickySymbolsSideExperienceSymbolData(held, "WILD", held ? 0 : (int)OddsData.SYMBOLS.NORMAL_5, !held, !held, row, column, end);
            if (onReel)
            {
                record.symbol = Cells[(column, row)];
                record.reelObject = Reels[column];
            }

            return record;
        }
    }

    /// <summary>
    /// Frames are run before the controller is read, so that what the displayer created has had its
    /// first updates. IsType accepts only the exact class, which also proves that the Easter tag
    /// selected this controller.
    /// </summary>
    private static (StickySymbolsSideExperienceDisplayer Displayer, YaltorEasterStickySideExperienceAnimationController Controller) Open(StickyPresentationRig rig)
    {
        var displayer = StickySymbolsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        rig.Host.RunFrames(2);
        return (displayer, Assert.IsType<YaltorEasterStickySideExperienceAnimationController>(displayer.m_stickySymbolsAnimationController));
    }

    /// <summary>
    /// Returns the amounts the displayer reported on completion. No frames run in here, so a caller
    /// that finds [0L] knows the call completed synchronously, once and without coins. The records
    /// reach the director through their cells, so the order it meets them in follows the grid and
    /// not the argument list.
    /// </summary>
    private static List<long> Show(StickySymbolsSideExperienceDisplayer displayer, params StickySymbolsSideExperienceSymbolData[] records)
    {
        var ends = new List<long>();
        var director = new StickySymbolsSideExperienceDirector(null, false);
        var grid = new CalcRig().Grid("N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");
        foreach (var record in records)
        {
            grid.actualSymbols[record.column][record.row]!.AddSideExperienceData(record);
        }

        displayer.DisplaySideExperience(director.getExperienceWinBeforeLineDisplay(new SpinResult(grid))!, false, ends.Add);
        return ends;
    }

    [Fact]
    public void Wilds_wait_over_their_cells_through_the_run_and_go_to_the_ending_records_reel()
    {
        using var rig = new StickyPresentationRig(tag: Tag);
        var (displayer, controller) = Open(rig);
        var table = new Table(rig);

        // First free spin: two wilds stick.
        Assert.Equal([0L], Show(displayer, table.Record(1, 0), table.Record(3, 2)));
        Assert.Equal([(1, 0), (3, 2)], controller.m_PendingStickyWilds.Select(Cell));
        // While they wait, the wilds belong to the controller and not to a reel.
        Assert.All(controller.m_PendingStickyWilds, w => Assert.Same(controller.Object, w.Parent));

        // Second: the earlier holds are forced and one more sticks; nothing already placed moves or doubles.
        var placed = controller.m_PendingStickyWilds.Select(w => w.Position).ToList();
        Assert.Equal([0L], Show(displayer, table.Record(1, 0, held: false), table.Record(2, 1), table.Record(3, 2, held: false)));
        // The list keeps the order of placing: the new wild in column 2 comes last, after the one
        // in column 3. Three entries for three records also show that the forced ones added
        // nothing.
        Assert.Equal([(1, 0), (3, 2), (2, 1)], controller.m_PendingStickyWilds.Select(Cell));
        Assert.Equal(placed, controller.m_PendingStickyWilds.Take(2).Select(w => w.Position));

        // Last: the first ending record's reel takes every wild of the run, whatever reel it stood on.
        var wilds = controller.m_PendingStickyWilds.ToList();
        Assert.Equal([0L], Show(displayer, table.Record(1, 0, held: false, end: true), table.Record(2, 1, held: false, end: true), table.Record(3, 2, held: false, end: true)));
        Assert.Empty(controller.m_PendingStickyWilds);
        // The record at column 1 is the first ending one, so reel 1 receives all three wilds,
        // including those that stood over columns 2 and 3. The comparison uses a copy taken before
        // the call, because the pending list is emptied.
        Assert.Equal(wilds, table.Reels[1].reelObjects);
        Assert.All(wilds, w => Assert.Same(table.Reels[1].Object, w.Parent));
        Assert.DoesNotContain(rig.Errors, e => e.StartsWith(Logged, StringComparison.Ordinal));

        // The next run starts with no wilds of its own.
        Show(displayer, table.Record(4, 1));
        Assert.Equal([(4, 1)], controller.m_PendingStickyWilds.Select(Cell));
    }

    /// <summary>
    /// The case names are also the keys of the switch in the test below. A name that matches no arm
    /// there falls into the last arm without complaint, so rename both together.
    /// </summary>
    public static TheoryData<string, int, int, string?> Edges => new()
    {
        // case, wilds left pending, wilds handed to reel 0, logged
        { "a hold after the ending record is not looked at", 0, 1, null },
        { "an ending record off the reels clears the wilds", 0, 0, "has no reel" },
        { "a hold off the reels gets no wild", 1, 0, "is not on a reel" },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void Each_call_completes_once_and_the_edges_of_a_record_list_are_kept(string @case, int pending, int handed, string? logged)
    {
        using var rig = new StickyPresentationRig(tag: Tag);
        var (displayer, controller) = Open(rig);
        var table = new Table(rig);
        // In the first case the ending record at column 0 is itself a hold, so its wild is placed
        // and handed over at once, and the one at column 4 never gets a wild. In the second, the
        // wild from column 0 is dropped for want of a reel to take it. In the third, only the hold
        // at column 3 gets a wild.
        StickySymbolsSideExperienceSymbolData[] records = @case switch
        {
            "a hold after the ending record is not looked at" => [table.Record(0, 0, end: true), table.Record(4, 2, end: true)],
            "an ending record off the reels clears the wilds" => [table.Record(0, 0), table.Record(2, 2, held: false, end: true, onReel: false)],
            _ => [table.Record(0, 0, onReel: false), table.Record(3, 1)],
        };

        Assert.Equal([0L], Show(displayer, records));
        // Lets frames pass so that wilds the controller removed are no longer counted as living
        // children.
        rig.Host.RunFrames(2);

        Assert.Equal(pending, controller.m_PendingStickyWilds.Count);
        Assert.Equal(handed, table.Reels[0].reelObjects.Count);
        // Counts the scene objects as well as the list, so a wild dropped from the list but left
        // in the scene would be caught.
        Assert.Equal(pending, controller.Object.Children.Count(c => c.IsAlive && c.Name.StartsWith("StickyWild", StringComparison.Ordinal)));
        // An error holding the expected fragment is replaced by the fragment, and another one
        // keeps its full text. The test thus passes only with exactly one matching message, or
        // with none where null is given, and a failure shows the unexpected text.
        Assert.Equal(logged is null ? [] : [logged], rig.Errors.Where(e => e.StartsWith(Logged, StringComparison.Ordinal)).Select(e => logged is not null && e.Contains(logged, StringComparison.Ordinal) ? logged : e));
    }

    [Fact]
    public void The_easter_machine_holds_its_wilds_on_free_spins_after_turning_symbols_wild_and_its_sticky_wild_shows_its_wild()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(Tag, log.Log).Settings;
        var features = settings.data.sideExperiencesConfiguration;

        Assert.Equal([], log.Errors);
        Assert.True(features.hasStickySymbolsSideExperience && features.runStickyOnScatters && !features.stickyOnFirstScatterSpin);
        Assert.Equal(["WILD"], features.stickySymbolsToStick);
        // The lower order has symbols turned wild before the sticky step looks for WILD, so those
        // cells can be held too.
        Assert.True(features.symbolsToWildConfiguration.order < features.stickyExperienceOrder);
        Assert.Equal([YaltorEasterStickyTemplates.WILD_SPRITE], settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, log.Log));
    }

    /// <summary>
    /// Undoes the spacing of Table: a wild at (480, -300) is column 3, row 2. Rounding forgives
    /// offsets of less than half a cell.
    /// </summary>
    private static (int Column, int Row) Cell(SceneObject wild) => ((int)MathF.Round(wild.Position.X / 160f), (int)MathF.Round(-wild.Position.Y / 150f));
}
