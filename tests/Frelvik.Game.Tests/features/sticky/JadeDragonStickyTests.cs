/*
 * Follows the jade dragon controller through its states: FIRST_SPIN on the first holds,
 * FOLLOW_UP_SPIN once that spin ends, END_SPIN on an ending record, and NOT_RUNNING after the
 * closing spin end. Show plays one spin's records, and DisplaySideExperienceOnSpinEnd must be
 * called between spins, because it moves the state on and lights the first wilds. Pending wilds
 * carry over from one Show to the next, so each test is a sequence whose steps can't be reordered.
 * The remaining tests break one input at a time and check the built-in machine's settings.
 */
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Features.Sticky;

/// <summary>
/// The jade dragon's sticky wilds played through the sticky displayer on its built-in look: each
/// new hold gets a jade wild, the run's first wilds light their particles when that spin ends and
/// later ones at once, and the run's ending record hands every wild, dark, to its reel.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class JadeDragonStickyTests
{
    private const string Tag = JadeDragonStickyTemplates.JADE_TAG;

    /// <summary>
    /// The exact type check makes a test stop here if the jade tag ever selects another controller,
    /// before its state is read.
    /// </summary>
    private static (StickySymbolsSideExperienceDisplayer Displayer, JadeDragonStickyController Controller) Open(StickyPresentationRig rig)
    {
        var displayer = StickySymbolsSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        rig.Host.RunFrames(2);
        return (displayer, Assert.IsType<JadeDragonStickyController>(displayer.m_stickySymbolsAnimationController));
    }

    /// <summary>
    /// Puts each record on its cell of a plain grid and has the director build the win from it. The
    /// returned list is complete only because the displayer calls back before DisplaySideExperience
    /// returns; a controller that finished in a later frame would leave it empty at the callers'
    /// checks.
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

    /// <summary>
    /// The check for an empty list matters because All is true on no elements, so a wild without
    /// particles would pass as together. Inactive children are searched too, and a mix of playing
    /// and stopped systems fails the test rather than counting as either.
    /// </summary>
    private static bool Lit(SceneObject wild)
    {
        var systems = wild.GetAllInChildren<ParticleSystem>(includeInactive: true);
        Assert.NotEmpty(systems);
        Assert.True(systems.All(s => s.IsPlaying) || systems.All(s => !s.IsPlaying), "a jade wild's particles start and stop together");
        return systems[0].IsPlaying;
    }

    [Fact]
    public void A_runs_first_wilds_light_when_its_first_spin_ends_later_ones_at_once_and_the_last_spin_hands_all_dark_to_one_reel()
    {
        using var rig = new StickyPresentationRig(tag: Tag);
        var (displayer, controller) = Open(rig);
        var table = new StickyReelTable(rig);

        // First spin: holds on the first reel and on the third.
        Assert.Equal([0L], Show(displayer, table.Record(0, 1), table.Record(2, 0)));
        Assert.Equal(StickyState.FIRST_SPIN, controller.currentState);
        var first = controller.m_PendingStickyWilds.Select(h => h.sticky_sprite).ToList();
        Assert.Equal([(0, 1), (2, 0)], first.Select(StickyReelTable.Cell));
        // The holds store row and column apart from the sprite, so the wild over column 0, row 1
        // must carry (1, 0) here, while its position above gives (0, 1).
        Assert.Equal([(1, 0), (0, 2)], controller.m_PendingStickyWilds.Select(h => (h.row, h.column)));
        Assert.All(controller.m_PendingStickyWilds, h => Assert.Null(h.frame_sprite));
        Assert.DoesNotContain(first, Lit);
        // The first reel's symbol keeps its own animation; the third reel's plays the jade wild over it.
        Assert.Null(table.Cells[(0, 1)].animatedSymbol);
        // The component sits on the wild itself, so the symbol of the third reel now animates the
        // wild lying over it.
        Assert.Same(first[1].Get<AnimatedStickySideExperienceSymbol>(), table.Cells[(2, 0)].animatedSymbol);

        // No frame runs between this call and the checks, so the change of state and the lighting
        // both happen inside it.
        displayer.DisplaySideExperienceOnSpinEnd();
        Assert.Equal(StickyState.FOLLOW_UP_SPIN, controller.currentState);
        Assert.All(first, w => Assert.True(Lit(w)));

        // Follow-up: the earlier holds come forced, a new one lights as it lands.
        displayer.DisplaySideExperienceOnFollowUpSpin(null!);
        Assert.Equal([0L], Show(displayer, table.Record(0, 1, held: false), table.Record(2, 0, held: false), table.Record(4, 2)));
        var wilds = controller.m_PendingStickyWilds.Select(h => h.sticky_sprite).ToList();
        // Three records came in, but two were forced repeats of cells already held, so only the
        // one at column 4 adds to the first two wilds.
        Assert.Equal(3, wilds.Count);
        // No spin end has been signalled since this wild was placed, so its light comes from the
        // follow-up state and not from the spin-end call.
        Assert.True(Lit(wilds[2]));
        Assert.Equal(StickyState.FOLLOW_UP_SPIN, controller.currentState);

        // Last: the first ending record's reel takes every wild of the run, whatever reel it stood on.
        Assert.Equal([0L], Show(displayer, table.Record(0, 1, held: false), table.Record(2, 0, held: false, end: true), table.Record(4, 2, held: false, end: true)));
        // The record at column 0 isn't an ending one, so the first that counts is at column 2, and
        // reel 2 takes all three wilds. The state stays at END_SPIN until the next spin-end call.
        Assert.Empty(controller.m_PendingStickyWilds);
        Assert.Equal(StickyState.END_SPIN, controller.currentState);
        Assert.Equal(wilds, table.Reels[2].reelObjects);
        Assert.DoesNotContain(wilds, Lit);
        displayer.DisplaySideExperienceOnSpinEnd();
        Assert.Equal(StickyState.NOT_RUNNING, controller.currentState);
        Assert.DoesNotContain(rig.Errors, e => e.StartsWith("Jade dragon", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_of_one_spin_ends_within_its_call_and_never_lights()
    {
        using var rig = new StickyPresentationRig(tag: Tag);
        var (displayer, controller) = Open(rig);
        var table = new StickyReelTable(rig);

        // Both records are new holds and ending records at once, so placing, handing over and
        // ending all fall within a single call.
        Assert.Equal([0L], Show(displayer, table.Record(1, 1, end: true), table.Record(3, 2, end: true)));

        Assert.Equal(StickyState.END_SPIN, controller.currentState);
        // Both wilds arrive on reel 1, so the hold at column 3 is still given its wild although an
        // ending record comes before it. The Easter controller differs here and stops at the first
        // ending record.
        Assert.Equal(2, table.Reels[1].reelObjects.Count);
        Assert.DoesNotContain(table.Reels[1].reelObjects, Lit);
        displayer.DisplaySideExperienceOnSpinEnd();
        // The second call finds the run already closed; it must leave the state at NOT_RUNNING and
        // light nothing on the reel.
        displayer.DisplaySideExperienceOnSpinEnd();
        Assert.Equal(StickyState.NOT_RUNNING, controller.currentState);
        Assert.DoesNotContain(table.Reels[1].reelObjects, Lit);

        // The next run starts afresh.
        Show(displayer, table.Record(4, 0));
        Assert.Equal(StickyState.FIRST_SPIN, controller.currentState);
        Assert.Single(controller.m_PendingStickyWilds);
    }

    /// <summary>
    /// The names select the switch case in the test below, where the ending-record case is reached
    /// through default, so a misspelt name would run that one. The number is how many wilds remain
    /// pending after the last Show.
    /// </summary>
    public static TheoryData<string, int, string> Faults => new()
    {
        // case, wilds placed, logged
        { "no wild template", 0, "no sticky wild template" },
        { "a hold off the reels", 1, "is not on a reel" },
        { "a wild without an animated symbol", 2, "has no animated symbol" },
        { "an ending record off the reels", 0, "has no reel" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Faults_are_logged_with_the_machine_and_the_win_still_ends_once(string @case, int placed, string logged)
    {
        using var rig = new StickyPresentationRig(tag: Tag);
        var (displayer, controller) = Open(rig);
        // Handed over before a fault can occur, because the final assertion looks for the
        // machine's tag in the logged message.
        controller.SetMachineSettings(rig.Settings);
        var table = new StickyReelTable(rig);
        StickySymbolsSideExperienceSymbolData[] records = [table.Record(1, 0), table.Record(3, 2)];
        switch (@case)
        {
            case "no wild template":
                controller.m_StickyWildPrefab = null;
                break;
            case "a hold off the reels":
                // Only the first of the two records loses its reel, so the hold at column 3 still
                // gets its wild and one is left.
                records[0] = table.Record(1, 0, onReel: false);
                break;
            case "a wild without an animated symbol":
                // This template has particles but no animated symbol. Both wilds are placed all
                // the same, so that fault is logged without costing the wild. The name keeps
                // WILD_NAME as its beginning, which the count of children below relies on.
                controller.m_StickyWildPrefab = new SceneObject(JadeDragonStickyTemplates.WILD_NAME + "Bare");
                new SceneObject("Motes", controller.m_StickyWildPrefab).Add(new ParticleSystem { PlayOnStart = false });
                break;
            default:
                // Two wilds are placed first, so that the reelless ending record has something to
                // clear; without this step a count of 0 would prove nothing.
                Show(displayer, records);
                records = [table.Record(2, 2, held: false, end: true, onReel: false)];
                break;
        }

        Assert.Equal([0L], Show(displayer, records));
        rig.Host.RunFrames(2);

        Assert.Equal(placed, controller.m_PendingStickyWilds.Count);
        // The living children must match the pending list, which shows that cleared wilds have
        // left the scene as well.
        Assert.Equal(placed, controller.Object.Children.Count(c => c.IsAlive && c.Name.StartsWith(JadeDragonStickyTemplates.WILD_NAME, StringComparison.Ordinal)));
        Assert.Contains(rig.Errors, e => e.Contains(logged, StringComparison.Ordinal) && e.Contains(Tag, StringComparison.Ordinal));
    }

    [Fact]
    public void The_jade_dragon_loads_clean_on_its_constant_strips_and_holds_its_wilds_through_free_spins_under_its_jade_wild()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load(Tag, log.Log).Settings;
        var features = settings.data.sideExperiencesConfiguration;

        Assert.Equal([], log.Errors);
        Assert.True(settings.data.useConstantReel);
        // Sticky wilds are set to run on scatter spins but not on the first one, so holding starts
        // within the free spins.
        Assert.True(features.hasStickySymbolsSideExperience && features.runStickyOnScatters && !features.stickyOnFirstScatterSpin);
        Assert.Equal(["WILD"], features.stickySymbolsToStick);
        Assert.Equal([JadeDragonStickyTemplates.WILD_SPRITE], settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, log.Log));
    }
}
