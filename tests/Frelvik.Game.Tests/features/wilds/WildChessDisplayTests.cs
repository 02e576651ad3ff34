/*
 * Checks how a knight's walk is shown: cells turn wild one after another, the collect bar fills,
 * and the win is ended through a callback. Most tests build records by hand with Walk, which links
 * them to rig symbols and reels, and then run the animation controller directly or through the
 * displayer. Time passes only when the rig runs frames, so the tests measure delays by stepping
 * it. The last test covers the reel part, which makes those links itself from a result cell.
 */
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The wild-chess display on a headless machine: the built-in "WildChessExperience" over records
/// linked to the rig's symbols and reels, and the displayer with and without the template.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildChessDisplayTests
{
    private const string Tag = "fv_knightstest";

    // The knight's own routine before its wilds: its turns start, and the hops start a second later.
    private const double KnightSpin = 1;

    /// <summary>
    /// The templates are registered under the constant tag, not the tag passed in. A rig built with
    /// another tag therefore has no chess template, which is how the displayer's fallback is
    /// reached.
    /// </summary>
    private static StreakDisplayRig Rig(string tag = Tag)
    {
        var rig = new StreakDisplayRig(tag);
        WildChessTemplates.Register(rig.Host.Engine, Tag);
        Frelvik.Game.Themes.SpecialPaths.SpecialPathTemplates.DressKnight(rig.Host.Engine, Tag);
        return rig;
    }

    /// <summary>
    /// Builds the record list for one knight: first its walk record, then a plain record per cell
    /// that turns, beginning with the knight's own. Every step enters the walk, but one with Turns
    /// false gets no plain record. A walk with steps (1, 0) false and (1, 1) true thus gives 3
    /// records and 3 walk entries.
    /// </summary>
    private static List<WildChessSideExperienceSymbolData> Walk(StreakDisplayRig rig, (int Column, int Row) at, params (eStepDirection Direction, int Column, int Row, bool Turns)[] steps)
    {
        var knight = new WildChessSideExperienceSymbolData { IsWildChessSymbol = true, ColumnOnReels = at.Column, RowOnReels = at.Row, Symbol = rig.Symbols[at.Column][at.Row], Reel = rig.Reels[at.Column] };
        knight.SetReelDimensions(5, 3);
        // The walk starts with the knight's own cell, without a direction and marked to turn, so a
        // walk of three steps has four entries.
        knight.WildChessDataPackCollection.Add(new WildChessDataPack(at.Column, at.Row, eStepDirection.None, true));
        knight.WildChessDataPackCollection.AddRange(steps.Select(s => new WildChessDataPack(s.Column, s.Row, s.Direction, s.Turns)));
        List<WildChessSideExperienceSymbolData> records = [knight];
        foreach (var (column, row) in steps.Where(s => s.Turns).Select(s => (s.Column, s.Row)).Prepend(at))
        {
            records.Add(new WildChessSideExperienceSymbolData { ColumnOnReels = column, RowOnReels = row, Symbol = rig.Symbols[column][row], Reel = rig.Reels[column] });
        }

        return records;
    }

    /// <summary>
    /// The first flag follows from freeSpins and is true only for a count above 0, so callers
    /// cannot set the two inconsistently.
    /// </summary>
    private static SpecialPathSideExperienceResultData Progress(bool hasFreeSpins = false, int collected = 0, int amount = 5, int freeSpins = 0) =>
        new(freeSpins > 0, hasFreeSpins, freeSpins, collected, amount, 5);

    /// <summary>
    /// Always uses the constant tag, for which Rig registers the template whatever tag the rig
    /// itself has.
    /// </summary>
    private static WildChessAnimationController Controller(StreakDisplayRig rig) =>
        rig.Host.Engine.Templates.Instantiate(WildChessSideExperienceDisplayer.TEMPLATE, Tag, rig.Machine)!.Get<WildChessAnimationController>()!;

    /// <summary>
    /// Counts starts rather than sounds still playing, so a clip that has already ended is
    /// included.
    /// </summary>
    private static int Played(StreakDisplayRig rig, string clip) => rig.Audio.Of(AudioCallKind.Start).Count(c => c.Clip == clip);

    [Fact]
    public void A_knights_cells_turn_wild_in_walk_order_0_8_seconds_apart_and_the_win_ends_once()
    {
        using var rig = Rig();
        var controller = Controller(rig);
        // A scatter at (1, 0) is crossed without turning; its wait still follows.
        var records = Walk(rig, (0, 0), (eStepDirection.Right, 1, 0, false), (eStepDirection.Down, 1, 1, true), (eStepDirection.Down, 1, 2, true));
        var ends = new List<int>();
        var turnedAt = new Dictionary<(int, int), double>();
        var clock = 0.0;

        controller.RunWildChessAnimation(rig.Settings, Progress(), records, () => ends.Add(1));
        // The limit of 20 seconds makes a run that never ends fail at the checks below instead of
        // looping forever.
        while (ends.Count == 0 && clock < 20)
        {
            rig.Host.RunFrames();
            clock += StreakDisplayRig.Frame;
            for (var c = 0; c < controller.m_IsSymbolChangedArray.Length; c++)
            {
                for (var r = 0; r < controller.m_IsSymbolChangedArray[c].Length; r++)
                {
                    if (controller.m_IsSymbolChangedArray[c][r])
                    {
                        // The flags stay set on later frames, and TryAdd keeps only the first time
                        // each cell was seen turned.
                        turnedAt.TryAdd((c, r), clock);
                    }
                }
            }
        }

        // These extra frames would bring out a second call of the end callback.
        rig.Host.RunFrames(300);
        Assert.Equal([1], ends);
        Assert.Equal([(0, 0), (1, 1), (1, 2)], turnedAt.OrderBy(t => t.Value).Select(t => t.Key));
        Assert.InRange(turnedAt[(0, 0)], KnightSpin, KnightSpin + 0.12);
        // Two waits of 0.8 seconds lie between these cells, because the scatter's step takes its
        // time without turning anything.
        Assert.InRange(turnedAt[(1, 1)] - turnedAt[(0, 0)], 1.6 - 0.02, 1.6 + 0.02);
        Assert.InRange(turnedAt[(1, 2)] - turnedAt[(1, 1)], 0.8 - 0.02, 0.8 + 0.02);
        // After the opening second come four waits of 0.8 seconds, one per walk entry, so the win
        // ends a little after 4.2 seconds.
        Assert.InRange(clock, KnightSpin + (4 * 0.8) + 0.1, KnightSpin + (4 * 0.8) + 0.3);
        Assert.Equal(3, Played(rig, WildChessTemplates.TRANSFORMATION_SOUND));
        // Column 0 holds one turned cell and column 1 two, so three wild objects are expected over
        // both reels.
        Assert.Equal(3, rig.Reels[0].reelObjects.Count(o => o.Name.StartsWith("ChessWild", StringComparison.Ordinal)) + rig.Reels[1].reelObjects.Count(o => o.Name.StartsWith("ChessWild", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_spin_without_knights_ends_after_the_short_delay()
    {
        using var rig = Rig();
        var ends = new List<int>();

        Controller(rig).RunWildChessAnimation(rig.Settings, Progress(), [], () => ends.Add(1));
        var took = rig.RunUntil(() => ends.Count > 0);
        rig.Host.RunFrames(50);

        Assert.Equal([1], ends);
        // RunUntil gives the time in seconds, so the end comes after about 0.1 seconds, with none
        // of the opening second a knight takes.
        Assert.InRange(took, 0.1, 0.13);
    }

    [Fact]
    public void A_knight_filling_the_bar_counts_in_then_the_banner_sweeps_and_the_counter_shows_0()
    {
        using var rig = Rig();
        var controller = Controller(rig);
        var ends = new List<int>();
        // This run without knights comes first to bring up the bar, and it leaves the text at
        // "0/5".
        controller.RunWildChessAnimation(rig.Settings, Progress(hasFreeSpins: true), [], () => ends.Add(1));
        rig.RunUntil(() => ends.Count == 1);
        Assert.True(controller.SpecialSymbolCollectProgressBar!.ActiveSelf);
        Assert.Equal("0/1", controller.BarText(Progress(amount: 1)));

        var texts = new List<string>();
        var banners = 0;
        controller.RunWildChessAnimation(rig.Settings, Progress(collected: 1, amount: 1, freeSpins: 4), Walk(rig, (0, 0), (eStepDirection.Right, 1, 0, true)), () => ends.Add(2));
        // The text is sampled on every frame, so even a value shown for one frame is caught. The
        // limit of 5000 samples stops a run that never ends.
        while (ends.Count == 1 && texts.Count < 5000)
        {
            rig.Host.RunFrames();
            texts.Add(controller.CollectProgressBarText!.Text);
            // Taking the highest count seen at once proves that a banner appeared and that two
            // never overlapped, even though it is gone by the end.
            banners = Math.Max(banners, controller.Object.Children.Count(o => o.Name.StartsWith("FreeSpinsBanner", StringComparison.Ordinal) && o.ActiveSelf));
        }

        Assert.Equal([1, 2], ends);
        // The "0/5" left by the first run is dropped. What remains shows the bar filled by the one
        // knight and then back at 0 for the same amount.
        Assert.Equal(["1/1", "0/1"], texts.Distinct().Where(t => t != "0/5"));
        Assert.Equal(1, banners);
        Assert.Equal(0, controller.m_SpecialSymbolsCollectedAmount);
        Assert.Equal(1, controller.FillClipsPlayed);
        Assert.Equal(1, Played(rig, WildChessTemplates.COLLECTED_SOUND));
    }

    /// <summary>
    /// A win that is not a chess win; its amount of 5 would show up in the callback if the
    /// displayer paid it.
    /// </summary>
    private sealed class LineWin : IWin
    {
        public WIN_TYPE getWinType() => WIN_TYPE.LINE;

        public long getWinAmount() => 5;

        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }
    }

    /// <summary>
    /// With the template the win must outlast the knight's opening second. Without it the end comes
    /// sooner, and an error naming both the tag and the template is logged. The callback gets 0
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(Tag, true)]
    [InlineData("fv_nochess", false)]
    public void The_displayer_ends_a_chess_win_once_after_the_look_or_at_once_without_the_template(string tag, bool hasLook)
    {
        using var rig = Rig(tag);
        var displayer = WildChessSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var win = new WildChessSideExperienceWin(Progress(), 0, Walk(rig, (0, 0), (eStepDirection.Right, 1, 0, true)));
        var ends = new List<long>();

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);
        var took = rig.RunUntil(() => ends.Count > 0);
        rig.Host.RunFrames(300);

        Assert.Equal([0L], ends);
        Assert.Equal(hasLook, took > KnightSpin);
        Assert.Equal(!hasLook, rig.Logs.Errors.Any(e => e.Contains(tag, StringComparison.Ordinal) && e.Contains(WildChessSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The callback is not called for a wrong win, so a caller that waits for it must ask
    /// hasSideExperienceToDisplay first.
    /// </summary>
    [Fact]
    public void A_win_of_another_kind_is_logged_as_wrong_and_never_ended()
    {
        using var rig = Rig();
        var displayer = WildChessSideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var ends = new List<long>();

        Assert.False(displayer.hasSideExperienceToDisplay(new LineWin()));
        displayer.DisplaySideExperience(new LineWin(), false, ends.Add);
        rig.Host.RunFrames(10);

        Assert.Empty(ends);
        Assert.Contains(WildChessSideExperienceDisplayer.WRONG_WIN, rig.Logs.Errors);
    }

    /// <summary>
    /// One wild cell carries two records, and only the one whose former face was not wild counts.
    /// The reel shows N1 again, ready to be turned by the animation, and the other record stays
    /// without a symbol.
    /// </summary>
    [Fact]
    public void The_reel_part_shows_a_turned_cell_with_its_former_face_and_links_its_records_but_skips_a_former_wild()
    {
        using var rig = Rig();
        var part = new ReelWildChessSideExperience(Tag, rig.Settings, rig.Reels[1]);
        var cell = new Frelvik.Game.SpinEngine.Results.ResultSymbolData("WILD", (int)Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.WILD, null);
        var former = new WildChessSideExperienceSymbolData { OriginalSymbolIdentifier = (int)Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_1 };
        var wasWild = new WildChessSideExperienceSymbolData { OriginalSymbolIdentifier = (int)Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.WILD };
        cell.AddSideExperienceData(former);
        // Added second, so the N1 face checked below would be lost if a former wild were also
        // applied.
        cell.AddSideExperienceData(wasWild);

        part.HandleResultSymbol(rig.Symbols[1][0], cell);

        Assert.Equal((int)Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_1, rig.Symbols[1][0].symbolIndex);
        Assert.Equal((rig.Symbols[1][0], rig.Reels[1]), (former.Symbol, former.Reel));
        Assert.Null(wasWild.Symbol);
        Assert.True(rig.Symbols[1][0].shouldAnimate);
    }
}
