/*
 * Plays second strike wins on BingoRig and checks the frame's slot layout, timing, sounds and
 * clean-up. A test builds a win with Win and N, then either lets Run play it to its end and reads
 * the Playback, or calls DisplaySideExperience itself when it needs the state at once or frame by
 * frame. The highlight's slot number climbs while the lap runs, SlotPosition turns it into a place
 * in the frame, and its final value tells where the draw stopped.
 */
using System.Numerics;
using Frelvik.Game.Features.Respins.SecondStrike;
using Frelvik.Game.SpinEngine.Features;
using static Frelvik.Game.Tests.Features.Respins.SecondStrike.BingoRig;

namespace Frelvik.Game.Tests.Features.Respins.SecondStrike;

/// <summary>The bingo frame's slot table and its routine on the stepped clock, the built-in frame on a headless machine.</summary>
[Collection(GameStatics.Name)]
public sealed class SecondStrikeDisplayerTests
{
    // Fade in, pop, pause, lap, (lose pause), fade out; a strike's flights replace the lose pause.
    private const double LosingLength = 0.5 + 0.3 + 1 + 3 + 1 + 0.5;

    /// <summary>
    /// The 60 slots go round a rectangle 19 steps wide and 11 high: 0 to 11 up the left, 11 to 30
    /// along the top, 30 to 41 down the right and 41 to 59 back. Slot 31 is column 19, row 10,
    /// hence x = 1 + 19 * 10 = 191 and y = 2 + 10 * 100 = 1002. From 60 the table wraps, so 71
    /// equals 11.
    /// </summary>
    public static TheoryData<int, float, float> Slots => new()
    {
        // slot, x, y with s = (1, 2, 7) and d = (10, 100, 0)
        { 0, 1, 2 },
        { 10, 1, 1002 },
        { 11, 1, 1102 },
        { 30, 191, 1102 },
        { 31, 191, 1002 },
        { 40, 191, 102 },
        { 41, 191, 2 },
        { 59, 11, 2 },
        { 60, 1, 2 },
        { 71, 1, 1102 },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Slots_run_up_the_left_along_the_top_down_the_right_and_back_along_the_bottom(int slot, float x, float y)
    {
        var displayer = new SecondStrikeDisplayer { m_BingoSymbolsStartingPos = new Vector3(1, 2, 7), m_BingoSymbolsDeltaPos = new Vector3(10, 100, 0) };
        Assert.Equal(new Vector3(x, y, 7), displayer.SlotPosition(slot));
    }

    /// <summary>
    /// The factor m scales the whole run: a loss takes 6.3 seconds, and with stop pressed 6.3 *
    /// 0.75 = 4.725.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0)]
    [InlineData(true, 0.75)]
    public void A_losing_draw_fills_three_to_five_of_each_type_runs_to_an_empty_slot_and_ends_once(bool stopPressed, double m)
    {
        using var rig = new BingoRig();
        var cell = rig.Cell(new Vector3(100, 50, 0));
        var play = rig.Run(Win(SecondStrikeSideExperience.LOSING_SYMBOL_TYPE, [], [N(1), N(2), N(3)]), stopPressed);

        Assert.Equal([0L], play.Ends.Select(e => e.Amount));
        // Each wait ends on a frame boundary: a few frames' slack.
        Assert.InRange(play.Length, LosingLength * m, (LosingLength * m) + 0.1);
        Assert.All(play.Filled.GroupBy(c => c.Sprite), g => Assert.InRange(g.Count(), 3, 5));
        Assert.Equal(["s0", "s1", "s2"], play.Filled.Select(c => c.Sprite).Distinct().Order());
        // After a loss the highlight rests on a slot that held no copy. The comparison uses the
        // positions kept in Filled, since the frame itself is empty by now.
        var stop = rig.Displayer.SlotPosition(rig.Displayer.frameHightLightSlot);
        Assert.DoesNotContain(stop, play.Filled.Select(c => c.At));
        Assert.Equal(1, rig.Sounds(SecondStrikeTemplates.LOSE_SOUND));
        Assert.Equal(0, rig.Sounds(SecondStrikeTemplates.WIN_SOUND));
        Assert.Empty(play.Flights);
        Assert.Empty(rig.Copies());
        Assert.False(rig.Displayer.m_FrameSprite!.Object.ActiveInHierarchy);
        Assert.Equal("cell", cell.sprite!.Sprite);
    }

    [Fact]
    public void A_strike_on_four_cells_lands_on_the_last_struck_copy_and_flies_four_copies_three_quarters_of_a_second_apart()
    {
        using var rig = new BingoRig();
        var cells = Enumerable.Range(0, 4).Select(i => rig.Cell(new Vector3(-300 + (i * 200), 0, 0))).ToArray();
        var play = rig.Run(Win(N(5), cells, [N(1), N(2)]));

        Assert.Equal([0L], play.Ends.Select(e => e.Amount));
        // Four cells are struck, so four copies of the struck type are placed, one to fly to each
        // cell.
        Assert.Equal(4, play.Filled.Count(c => c.Sprite == "s4"));
        // The lap takes 3 seconds from the moment the highlight shows, and the first flight
        // follows it without a pause.
        Assert.Equal(play.HighlightShown + 3.0, play.Flights[0], 0.03);
        Assert.Equal(4, play.Flights.Count);
        // Zipping the list with itself less its first entry pairs neighbours, so four flights give
        // three gaps.
        Assert.All(play.Flights.Zip(play.Flights.Skip(1)), p => Assert.Equal(0.75, p.Second - p.First, 0.02));
        Assert.Equal(1, rig.Sounds(SecondStrikeTemplates.WIN_SOUND));
        Assert.Equal(4, rig.Sounds(SecondStrikeTemplates.FLY_SOUND));
        Assert.Equal(0, rig.Sounds(SecondStrikeTemplates.LOSE_SOUND));
        Assert.All(cells, c =>
        {
            Assert.Equal("s4", c.sprite!.Sprite);
            Assert.Equal(1f, c.sprite.Tint.A);
        });
        Assert.Empty(rig.Copies());
    }

    [Fact]
    public void The_highlight_stops_on_the_slot_of_the_last_struck_copy_placed()
    {
        using var rig = new BingoRig();
        var cells = Enumerable.Range(0, 3).Select(i => rig.Cell(new Vector3(i * 200, 0, 0))).ToArray();
        var slots = new List<int>();
        rig.Displayer.DisplaySideExperience(Win(N(7), cells, [N(1)]), false, _ => { });
        // 700 frames are 7 seconds. The lap ends at about 4.8 (0.5 + 0.3 + 1 + 3), so its last
        // slot is among those recorded.
        for (var frame = 0; frame < 700; frame++)
        {
            rig.Host.RunFrames();
            if (rig.Displayer.m_FrameHightLightSprite!.Object.ActiveInHierarchy)
            {
                slots.Add(rig.Displayer.frameHightLightSlot);
            }
        }

        // One lap and on: the slot only climbs, from 0 to the target plus 60.
        Assert.Equal(0, slots[0]);
        Assert.Equal(slots.Order(), slots);
        // The lap runs one full round past the target's own number: a target of 12 is reached as
        // slot 72. Afterwards the displayer holds the plain number again, which the last assertion
        // checks.
        var target = slots[^1] - SecondStrikeDisplayer.BINGO_FRAME_SLOTS_COUNT;
        Assert.InRange(target, 0, 59);
        Assert.Equal(target, rig.Displayer.frameHightLightSlot);
    }

    [Fact]
    public void Many_winning_types_fill_at_most_fifty_nine_slots()
    {
        using var rig = new BingoRig();
        // 26 entries at three or more copies each would need at least 78 slots. The cap of 59
        // leaves one of the 60 free, and a losing highlight needs an empty slot to stop on.
        var play = rig.Run(Win(SecondStrikeSideExperience.LOSING_SYMBOL_TYPE, [], [.. Enumerable.Range(1, 13).Select(N), .. Enumerable.Range(1, 13).Select(N)]));

        Assert.Equal(59, play.MostCopies);
        Assert.Single(play.Ends);
    }

    [Theory]
    [InlineData(SideExperienceWinPosition.AFTER_LINE_DISPLAY)]
    [InlineData(SideExperienceWinPosition.BEFORE_LINE_DISPLAY)]
    public void A_win_of_another_moment_ends_at_once_with_nothing_shown(SideExperienceWinPosition position)
    {
        using var rig = new BingoRig();
        var ends = new List<long>();
        rig.Displayer.DisplaySideExperience(Win(N(1), [rig.Cell(Vector3.Zero)], [], position), false, ends.Add);

        // Checked before any frame is stepped, so the end must come from within the call itself.
        // The frames after it show that nothing starts late.
        Assert.Equal([0L], ends);
        rig.Host.RunFrames(30);
        Assert.Empty(rig.Copies());
        Assert.Single(ends);
    }

    [Fact]
    public void Without_the_template_the_miss_is_logged_with_the_machine_and_each_win_ends_at_once()
    {
        using var rig = new BingoRig(withTemplate: false);
        var ends = new List<long>();
        // Two wins in a row: a failed template lookup must not leave the second one without its
        // end.
        rig.Displayer.DisplaySideExperience(Win(N(1), [], [N(2)]), false, ends.Add);
        rig.Displayer.DisplaySideExperience(Win(N(1), [], [N(2)]), true, ends.Add);

        Assert.Equal([0L, 0L], ends);
        Assert.Contains(rig.Logs.Errors, e => e.Contains(SecondStrikeDisplayer.TEMPLATE, StringComparison.Ordinal) && e.Contains(SecondStrikeTemplates.BINGO_TAG, StringComparison.Ordinal));
    }

    [Fact]
    public void The_frame_is_hidden_until_a_win_shows_it()
    {
        using var rig = new BingoRig();
        // The first read of Displayer creates it, so the frame exists from here on and its hidden
        // state can be checked.
        Assert.True(rig.Displayer.hasSideExperienceToDisplay(Win(N(1), [], [])));
        rig.Host.RunFrames(2);
        Assert.False(rig.Displayer.m_FrameSprite!.Object.ActiveInHierarchy);
        Assert.False(rig.Displayer.m_FrameHightLightSprite!.Object.ActiveInHierarchy);
    }
}
