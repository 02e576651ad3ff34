/*
 * Runs the multiplier win display and the reel hook on a simulated machine and checks what a
 * player would see. A test builds a win from multiplier records, hands it to the displayer and
 * advances frames until the end callback reports the coins; the badges are then read from the
 * animation controller. The reel hook is tested apart from the displayer, but it is what links a
 * record to its on-screen symbol, the link the badges rely on to hide and restore that symbol.
 */
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The multiplier display on a headless frog machine: its "WildMultiplierExperience" look, the
/// win-end timing and amount, the badges, the reel's faces; and a machine without the template.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildMultiplierDisplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case has its own rig and log,
    /// released by Dispose.
    /// </summary>
    private readonly WildsRig rig = new();

    private sealed class LineWin : IWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.LINE;

        public long getWinAmount() => 10;
    }

    /// <summary>
    /// Reports SIDE_EXPERIENCE as its win type but another side type, so a check of getWinType
    /// alone would not turn it away.
    /// </summary>
    private sealed class OtherSideWin : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

        public long getWinAmount() => 10;

        public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.JUMPING_WILDS_WIN;
    }

    /// <summary>
    /// The original identifier is WILD even for a NORMAL_5 item, so a badge missing there shows
    /// that the item name decides.
    /// </summary>
    private WildMultiplierSideExperienceWin Win(long amount, params (string Item, long Multiplier)[] wilds) =>
        new(amount, 0, wilds.Select(w => new WildMultiplierSideExperienceSymbolData { origItemIdentifier = w.Item, origSymbolIdentifier = (int)WILD, multiplier = w.Multiplier, symbol = rig.Symbol() }));

    private (List<long> Ends, double Seconds) Show(WildMultiplierSideExperienceDisplayer displayer, IWin win)
    {
        var ends = new List<long>();
        displayer.DisplaySideExperience(win, false, ends.Add);
        // Counts frames up to the first end only. The 240 frames after it give a repeated end time
        // to show up in the list. For a win that never ends, this wait has to run out by itself.
        var frames = rig.RunUntil(() => ends.Count > 0);
        rig.Host.RunFrames(240);
        return (ends, frames * WildsRig.Frame);
    }

    /// <summary>
    /// On a wild, ×2 raises a double badge and ×3, ×5 and ×10 each raise a triple one. The NORMAL_5
    /// cell gets none despite its multiplier. Without coins or without cells there is nothing to
    /// play, so the win ends at once.
    /// </summary>
    public static TheoryData<long, (string, long)[], double, int, int> Looks => new()
    {
        // win, multiplied cells, seconds to the win's end, double badges, triple badges
        { 500, [("WILD", 2), ("WILD", 5)], 1.53, 1, 1 },
        { 900, [("WILD", 3), ("WILD", 10), ("NORMAL_5", 2)], 1.53, 0, 2 },
        { 0, [("WILD", 2)], 0, 0, 0 },
        { 500, [], 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_paying_win_raises_its_badges_and_ends_once_with_its_amount_1_53_seconds_later(long amount, (string, long)[] wilds, double seconds, int doubles, int triples)
    {
        var displayer = WildMultiplierSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var win = Win(amount, wilds);

        var (ends, took) = Show(displayer, win);

        Assert.Equal([amount], ends);
        Assert.InRange(took, seconds - 0.01, seconds + 0.03);
        var controller = Assert.IsType<WildMultiplierAnimationController>(displayer.m_WildMultiplierAnimationController);
        Assert.Equal(doubles, controller.m_WildSymbolsToDestroyList.Count(b => b.Name.StartsWith("DoubleMultiplier", StringComparison.Ordinal)));
        Assert.Equal(triples, controller.m_WildSymbolsToDestroyList.Count(b => b.Name.StartsWith("TripleMultiplier", StringComparison.Ordinal)));
        // A badge takes the place of its symbol, which is switched off meanwhile, so there are as
        // many hidden symbols as badges. Resetting must bring the symbols back, or the cells would
        // stay empty.
        Assert.Equal(doubles + triples, win.symbolsSideExperienceData.Count(r => r.symbol is { } s && !s.Object.ActiveSelf));
        controller.resetAnimations();
        rig.Host.RunFrames(2);
        Assert.All(win.symbolsSideExperienceData, r => Assert.True(r.symbol!.Object.ActiveSelf));
        Assert.All(controller.m_WildSymbolsToDestroyList, b => Assert.False(b.IsAlive));
    }

    [Fact]
    public void A_badge_shows_its_own_multiplier()
    {
        var displayer = WildMultiplierSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        Show(displayer, Win(100, ("WILD", 5)));

        var controller = (WildMultiplierAnimationController)displayer.m_WildMultiplierAnimationController!;
        var badge = Assert.Single(controller.m_WildSymbolsToDestroyList).Get<WildMultiplierBadge>()!;
        // ×5 uses the triple badge, so the label has to carry the real multiplier.
        Assert.Equal((5L, "×5"), (badge.multiplier, badge.m_Label!.Text));
    }

    [Fact]
    public void A_machine_without_the_template_is_logged_once_and_each_win_ends_at_once_with_its_amount()
    {
        using var bare = new WildsRig("fv_nomultiplier");
        var displayer = WildMultiplierSideExperienceDisplayer.Create(bare.Machine, bare.Settings);
        var ends = new List<long>();

        // On a machine with the template this win would take 1.53 seconds. Here no frames run at
        // all, so both ends must come within the calls, or the spin would wait for an end that
        // never comes.
        displayer.DisplaySideExperience(Win(300, ("WILD", 2)), false, ends.Add);
        displayer.DisplaySideExperience(Win(40), false, ends.Add);
        displayer.DisplaySideExperienceOnSpinStart(null!);

        Assert.Equal([300L, 40L], ends);
        Assert.Single(bare.Logs.Errors, e => e.Contains("fv_nomultiplier", StringComparison.Ordinal) && e.Contains("no wild-multiplier controller in the template \"WildMultiplierExperience\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_multiplier_wins_are_shown_a_win_of_another_type_is_logged_and_neither_ends()
    {
        var displayer = WildMultiplierSideExperienceDisplayer.Create(rig.Machine, rig.Settings);

        Assert.Empty(Show(displayer, new LineWin()).Ends);
        Assert.Empty(Show(displayer, new OtherSideWin()).Ends);

        Assert.False(displayer.hasSideExperienceToDisplay(new OtherSideWin()));
        Assert.Single(rig.Logs.Errors, e => e == WildMultiplierSideExperienceDisplayer.WRONG_WIN);
    }

    /// <summary>
    /// The symbol before comes from the record, while the cell itself is already a wild. A former
    /// NORMAL_1 therefore stops on its ordinary face even with special faces on, and only a cell
    /// that was a wild from the start shows its multiplier.
    /// </summary>
    public static TheoryData<bool, int, long, string> Faces => new()
    {
        // special faces, the cell's symbol before, its multiplier, the sprite it stops on
        { true, (int)WILD, 5, "wild_X5" },
        { true, (int)WILD, 2, "wild_X2" },
        { false, (int)WILD, 3, "" },
        { true, (int)NORMAL_1, 2, "froghop_ten" },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void The_reel_stops_a_multiplied_wild_on_its_multiplier_face_and_links_its_record(bool special, int before, long multiplier, string sprite)
    {
        rig.Settings.data.sideExperiencesConfiguration.wildMultiplierSideExperienceConfiguration.hasSpecialSprite = special;
        var hook = new ReelWildMultiplierSideExperience(rig.Settings.machineTag!, rig.Settings, null!);
        var symbol = rig.Symbol();
        var cell = new ResultSymbolData("WILD", (int)WILD, null);
        var record = new WildMultiplierSideExperienceSymbolData { origItemIdentifier = "WILD", origSymbolIdentifier = before, multiplier = multiplier };
        cell.AddSideExperienceData(record);

        hook.HandleResultSymbol(symbol, cell);

        Assert.Equal(sprite, symbol.spriteName);
        Assert.False(symbol.shouldAnimate);
        // The display later finds the symbol to cover through this link.
        Assert.Same(symbol, record.symbol);
    }

    public void Dispose() => rig.Dispose();
}
