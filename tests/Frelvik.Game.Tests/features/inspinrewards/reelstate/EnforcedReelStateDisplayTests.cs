/*
 * Checks how an enforced reel state travels from a calculated spin to the reels on screen. The
 * director turns a record on the spin into a win of amount 0, and a displayer consumes that win
 * and reports its end through a callback. In between, a reel part must have paired the forced
 * cells with their shown symbols, so the strike test calls ForcedColumn, then ShowReel, then
 * DisplaySideExperience. The calculator rig's settings are shared by the helpers of one test, and
 * Displayer changes them before a displayer is chosen.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.Features.InSpinRewards.ReelState.Themes;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.InSpinRewards.ReelState;

/// <summary>
/// The enforced state on the machine screen, headless: the director's win before the lines, the
/// base displayer that takes it and ends it at once, the themed wild-columns look that ends it after
/// its strike, and the reel part that hands the overwritten cells their shown symbols.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class EnforcedReelStateDisplayTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(seed: 3);
    private readonly CalcRig calc = new();

    public EnforcedReelStateDisplayTests()
    {
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Records are attached before the calculation and in argument order, which the director cases
    /// depend on. Each string is one row across the five reels, so actualSymbols[2] reads N3, N7,
    /// N4 from top to bottom.
    /// </summary>
    private SpinResult Forced(params ISideExperienceResultData[] records)
    {
        var grid = calc.Grid("N1 N2 N3 N4 N5", "N5 N6 N7 N8 N1", "N2 N3 N4 N5 N6");
        foreach (var record in records)
        {
            grid.AddSideExperienceResultData(record);
        }

        return calc.Calculate(grid);
    }

    /// <summary>
    /// Reports the same type value as the genuine result but is another class, which separates a
    /// match on the value from a match on the class.
    /// </summary>
    private sealed class OtherEnforcedRecord : ISideExperienceResultData
    {
        public SideExperienceDataType type => SideExperienceDataType.ENFORCE_REEL_STATE;
    }

    /// <summary>
    /// In the last case the genuine result sits second, behind a foreign record with the same type
    /// value, and no win is expected: the first record of that type decides, and the search does
    /// not go on to a later one.
    /// </summary>
    public static TheoryData<string, bool> DirectorCases => new()
    {
        { "no record", false },
        { "the trigger result", true },
        { "another record of the same type first", false },
    };

    [Theory]
    [MemberData(nameof(DirectorCases))]
    public void The_director_raises_a_zero_win_before_the_lines_only_for_the_trigger_result(string name, bool raised)
    {
        var director = new EnforceReelStateSideExperienceDirector();
        var spin = name switch
        {
            "no record" => Forced(),
            "the trigger result" => Forced(new EnforceReelStateResultData()),
            _ => Forced(new OtherEnforcedRecord(), new EnforceReelStateResultData()),
        };

        var win = director.getExperienceWinBeforeLineDisplay(spin);

        Assert.Equal(raised, win is not null);
        if (win is EnforceReelStateSideExperienceWin forced)
        {
            Assert.Same(spin.resultSet, forced.resultSet);
            Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, SIDE_WIN_TYPE.ENFORCE_REEL_STATE, 0L), (forced.getWinType(), forced.getSideWinType(), forced.getWinAmount()));
        }

        Assert.Null(director.getExperienceWinAfterLines(spin));
        Assert.Null(director.getExperienceWinForPosition(spin, SideExperienceWinPosition.AFTER_BONUS_DISPLAY));
        Assert.False(director.disableSpinEndLines(spin));
    }

    /// <summary>
    /// The flag has to be set before ForMachine, whose choice follows it: false gives the plain
    /// displayer, true gives a themed one from the machine object or from the registered template.
    /// </summary>
    private ISideExperienceDisplayer Displayer(SceneObject machine, bool triggers)
    {
        calc.Settings.data.sideExperiencesConfiguration.enforceReelStateConfiguration.useWithTriggers = triggers;
        return EnforceReelStateDisplayer.ForMachine(new SideExperienceDisplayerContext(calc.Settings, new() { machine = machine }, false, false, false));
    }

    [Fact]
    public void The_base_displayer_takes_only_the_enforced_win_and_ends_it_at_once_with_nothing()
    {
        var displayer = Displayer(new SceneObject("Machine"), triggers: false);
        var win = new EnforceReelStateSideExperienceWin(Forced(new EnforceReelStateResultData()).resultSet);
        var ended = new List<long>();

        Assert.IsType<EnforceReelStateDisplayer>(displayer);
        Assert.True(displayer.hasSideExperienceToDisplay(win));
        Assert.False(displayer.hasSideExperienceToDisplay(new LineWin(5)));
        displayer.DisplaySideExperience(win, false, ended.Add);

        // No frame has run since the call, so the callback must have fired inside
        // DisplaySideExperience, once and with 0.
        Assert.Equal([0L], ended);
        Assert.Null(displayer.addScreenToScreenLaunchingQueue);
        displayer.addScreenToScreenLaunchingQueue = (_, _) => { };
        Assert.Null(displayer.addScreenToScreenLaunchingQueue);
        Assert.Equal(0f, displayer.WaitOnPauseSpot());
    }

    [Fact]
    public void A_trigger_machine_takes_its_themed_displayer_from_its_template_and_one_on_the_machine_object_wins()
    {
        // Registered before the first lookup and still in place for the second, so the second
        // lookup has both sources to choose from.
        host.Engine.Templates.Register(EnforceReelStateDisplayer.TEMPLATE, WildColumnsTemplates.Displayer, calc.Settings.machineTag ?? string.Empty);
        var fromTemplate = Displayer(new SceneObject("Machine"), triggers: true);

        var machine = new SceneObject("Machine");
        // The displayer hangs on a child of the machine object, so the lookup has to search below
        // the machine.
        var own = new SceneObject("Own", machine).Add(new WildColumnsDisplayer());
        var fromMachine = Displayer(machine, triggers: true);

        Assert.IsType<WildColumnsDisplayer>(fromTemplate);
        Assert.Same(own, fromMachine);
        // The test does not call Init on it, so ForMachine itself must have handed over the
        // settings.
        Assert.Same(calc.Settings, own.m_Settings);
    }

    /// <summary>A reel of three shown symbols, 200 apart, at column <paramref name="column"/>, with its part fed the forced cells of that reel.</summary>
    private (Reel Reel, Symbol[] Symbols) ShowReel(SceneObject machine, ResultSet grid, int column)
    {
        var reel = new SceneObject($"Reel{column}", machine) { Position = new Vector3((column - 2) * 200f, 0f, 0f) }.Add(new Reel());
        var part = new ReelEnforceReelStateExperience(calc.Settings.machineTag ?? string.Empty, calc.Settings, reel);
        var symbols = new Symbol[3];
        for (var row = 0; row < 3; row++)
        {
            symbols[row] = new SceneObject($"Cell{column}{row}", reel.Object) { Position = new Vector3((column - 2) * 200f, 200f - (row * 200f), 0f) }.Add(new Symbol());
            symbols[row].shouldAnimate = false;
            part.HandleResultSymbol(symbols[row], grid.actualSymbols[column][row]!);
        }

        return (reel, symbols);
    }

    /// <summary>
    /// Marks the cells of one reel as forced without changing what they show: each record gets the
    /// cell's own symbol as the former one. The records go onto the result set after the
    /// calculation and have no shown symbol or reel until ShowReel feeds the cells to a reel part.
    /// </summary>
    private ResultSet ForcedColumn(int column)
    {
        var grid = Forced(new EnforceReelStateResultData()).resultSet;
        foreach (var cell in grid.actualSymbols[column])
        {
            cell!.AddSideExperienceData(new EnforceReelStateSymbolData(cell.symbolIdentifier));
        }

        return grid;
    }

    [Fact]
    public void The_reel_part_animates_every_shown_symbol_and_hands_each_forced_cell_its_symbol_and_reel()
    {
        var grid = ForcedColumn(2);
        var machine = new SceneObject("Machine");
        var (reel, symbols) = ShowReel(machine, grid, 2);
        // Reel 1 has no forced cells, which shows that the part switches animation on for plain
        // cells too.
        var (_, plain) = ShowReel(machine, grid, 1);

        Assert.All(symbols.Concat(plain), symbol => Assert.True(symbol.shouldAnimate));
        var records = grid.actualSymbols[2].Select(cell => Assert.IsType<EnforceReelStateSymbolData>(Assert.Single(cell!.sideExperiences))).ToArray();
        Assert.Equal(symbols, records.Select(r => r.symbol));
        Assert.All(records, r => Assert.Same(reel, r.reel));
    }

    private sealed class RecordingExpandedWilds : WildExpandedAnimationControllerBase
    {
        public List<string> Calls { get; } = [];

        public override void destroyExpandedWildSymbols(int reelIndex) => Calls.Add("destroy " + reelIndex);

        public override void resetAnimations() => Calls.Add("reset");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reel_stops_and_resets_clear_expanded_wilds_only_when_the_scene_has_their_animator(bool hasAnimator)
    {
        // The animator sits on a scene object of its own, unrelated to the reel, so the part has
        // to find it through the scene. Without one, both calls below must pass without effect.
        var animator = hasAnimator ? new SceneObject("ExpandedWilds").Add(new RecordingExpandedWilds()) : null;
        var reel = new SceneObject("Reel").Add(new Reel());
        var part = new ReelEnforceReelStateExperience("fv_test", calc.Settings, reel);

        part.OnReelMovementStop(3);
        part.Reset();

        Assert.Equal(hasAnimator ? ["destroy 3", "reset"] : [], animator?.Calls ?? []);
        Assert.True(part.shouldAnimateReel(null, Forced(), 0));
        Assert.False(part.shouldRecalculateReelDefinitions(0));
    }

    [Theory]
    [InlineData(false, 1.4)]
    [InlineData(true, 0.45)]
    public void The_wild_columns_look_strikes_each_forced_reel_then_ends_the_win_with_nothing(bool stopPressed, double seconds)
    {
        var machine = new SceneObject("Machine");
        var displayer = machine.Add(new WildColumnsDisplayer());
        displayer.Init(calc.Settings);
        var grid = ForcedColumn(3);
        // Without this step the records would name no reel, and the win would end at once.
        ShowReel(machine, grid, 3);
        var ended = new List<long>();

        displayer.DisplaySideExperience(new EnforceReelStateSideExperienceWin(grid), stopPressed, ended.Add);
        host.RunFrames(2);

        Assert.Equal([3], displayer.StruckReels);
        var column = Assert.Single(displayer.Columns);
        Assert.True(column.ActiveSelf);
        Assert.Equal(200f * 1, column.Position.X);
        Assert.Empty(ended);

        // The wait is capped at the expected seconds times 60 plus 10, so 94 frames for 1.4 and 37
        // for 0.45.
        host.RunUntil(() => ended.Count > 0, (int)(seconds * 60) + 10);
        Assert.Equal([0L], ended);
        // The accepted spans are 1.26 to 1.7 and 0.405 to 0.75 seconds. They do not overlap, so a
        // stop press that shortened nothing would fail.
        Assert.InRange(host.Engine.Time.Time, seconds * 0.9, seconds + 0.3);
        host.RunFrames(2);
        Assert.Empty(displayer.Columns);
        Assert.False(column.IsAlive);
    }

    /// <summary>
    /// The cells of reel 1 are marked as forced, but no reel part has handled them, so their
    /// records hold neither symbol nor reel. The callback still has to fire, or whoever waits for
    /// the end of the win would wait forever.
    /// </summary>
    [Fact]
    public void A_wild_columns_win_whose_reels_showed_no_forced_cell_ends_at_once()
    {
        var displayer = new SceneObject("Machine").Add(new WildColumnsDisplayer());
        var ended = new List<long>();

        displayer.DisplaySideExperience(new EnforceReelStateSideExperienceWin(ForcedColumn(1)), false, ended.Add);

        Assert.Equal([0L], ended);
        Assert.Empty(displayer.Columns);
    }
}
