/*
 * Plays raccoon wins on a rig of real reels and checks the animations, the cells and the end
 * callback against the clock. Record and Win build the input, Play runs the displayer for a fixed
 * time and returns what was set on the two skeletons and when, and AtSecond compares times with a
 * small tolerance. Tests that must look at the middle of a sequence call DisplaySideExperience
 * themselves and step the frames by hand. The raccoon stays in the scene between hammer wins, so
 * the hammer follow-ups first play an opening win on the same displayer.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.RaccoonHood;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Presentation.Reels;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.Features.Wilds.RaccoonHood.RaccoonHoodSideExperience;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The raccoon's display on the headless reel rig (60 frames a second): the banner and the
/// entrance, each mode's animations on their seconds, the cells' new looks, the hammer's push and
/// the single end of every win.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RaccoonHoodDisplayTests : IDisposable
{
    private readonly ReelRig rig = new ReelRig().Build();
    private readonly RaccoonHoodSideExperienceDisplayer displayer;
    private readonly SkeletonAnimation raccoon;
    private readonly SkeletonAnimation banner;

    public RaccoonHoodDisplayTests()
    {
        var raccoonObject = new SceneObject("Raccoon", rig.Root);
        raccoon = raccoonObject.Add(new SkeletonAnimation());
        var bannerObject = new SceneObject("Banner", rig.Root);
        banner = bannerObject.Add(new SkeletonAnimation());
        // The references are set before Setup runs. The two positions mirror each other around the
        // centre, which the arrows test uses to tell the sides apart.
        displayer = rig.Root.Add(new RaccoonHoodSideExperienceDisplayer
        {
            m_RaccoonObject = raccoonObject,
            m_AnouncementObject = bannerObject,
            m_BgTableSprite = new SceneObject("Table", rig.Root).Add(new SpriteView()),
            m_ReelsFadeLayer = new SceneObject("ReelsFade", rig.Root).Add(new SpriteView()),
            m_ScreenFadeLayer = new SceneObject("ScreenFade", rig.Root).Add(new SpriteView()),
            m_background = new SceneObject("Backdrop", rig.Root),
            m_symbolSlashAnimationPrefab = CellEffect("Slash"),
            m_symbolLuckyArrowsAnimationPrefab = CellEffect("Arrow"),
            leftRacconPosition = new Vector3(-700f, -200f, 0f),
            rightRacconPosition = new Vector3(700f, -200f, 0f),
        });
        displayer.Setup(rig.Settings);
        rig.Host.RunFrames();
    }

    /// <summary>
    /// Makes an inactive template for an effect played on a cell, with the component that runs the
    /// change of symbol.
    /// </summary>
    private static SceneObject CellEffect(string name)
    {
        var effect = new SceneObject(name);
        effect.Add(new RaccoonSymbolTransformAnimation());
        effect.SetActive(false);
        return effect;
    }

    private Reel ReelAt(int column) => rig.System.reelsList[column];

    private Symbol Cell(int column, int row) => ReelAt(column).symbolList[row];

    /// <summary>
    /// Builds the record for one cell on screen. The new identifier follows from newId, so 7
    /// becomes NORMAL_7, and the shot side matters just for the arrows.
    /// </summary>
    private RaccoonHoodSideExperienceSymbolData Record(RaccoonExperienceType type, int column, int row, int newId, RaccoonArrowsShot shot = RaccoonArrowsShot.Left)
    {
        var cell = new ResultSymbolData("NORMAL_1", (int)OddsData.SYMBOLS.NORMAL_1, null);
        IRaccoonExperienceSymbolData data = type switch
        {
            RaccoonExperienceType.LuckySword => new LuckySwordSymbolResultData(newId, 1, "NORMAL_" + newId, "NORMAL_1", cell),
            RaccoonExperienceType.LuckyHammer => new LuckyHammerSymbolResultData("NORMAL_" + newId, newId),
            _ => new LuckyArrowsSymbolResultData(newId, 1, "NORMAL_" + newId, "NORMAL_1", type == RaccoonExperienceType.WildLuckyArrows, cell, shot),
        };
        // The record of a wild arrow carries the plain arrows type; the wild kind is told by the
        // flag within its data, while the win itself keeps WildLuckyArrows.
        var recordType = type == RaccoonExperienceType.WildLuckyArrows ? RaccoonExperienceType.LuckyArrows : type;
        return new RaccoonHoodSideExperienceSymbolData(recordType, data) { Symbol = Cell(column, row), Reel = ReelAt(column) };
    }

    /// <summary>Plays a win to its end; every animation set on the raccoon and the banner with the second it came, and the ends.</summary>
    private (List<(double At, string Name)> Raccoon, List<(double At, string Name)> Banner, List<long> Ends, double EndAt) Play(RaccoonHoodSideExperienceWin win, double limit = 30)
    {
        // The skeletons keep their calls from earlier plays, so counting starts at the present
        // length and just the new calls are reported.
        var seenRaccoon = raccoon.Calls.Count;
        var seenBanner = banner.Calls.Count;
        var raccoonTimeline = new List<(double, string)>();
        var bannerTimeline = new List<(double, string)>();
        var ends = new List<long>();
        var endAt = -1.0;
        var frames = 0;
        // An end that comes within this call is noted as second 0. Later ends are noted before the
        // frame counter moves on, so they read one frame early, which AtSecond tolerates.
        displayer.DisplaySideExperience(win, false, amount =>
        {
            ends.Add(amount);
            endAt = frames / 60.0;
        });
        // Runs for the full limit even after the win has ended, so a second end would show up in
        // the list and the scene is at rest for the next play.
        while (frames < limit * 60)
        {
            rig.Host.RunFrames();
            frames++;
            // Takes the animations that were set, not other kinds of call, and gives them the time
            // of the frame just run.
            raccoonTimeline.AddRange(raccoon.Calls.Skip(seenRaccoon).Where(c => c.Kind == SkeletonCallKind.Set).Select(c => (frames / 60.0, c.Name)));
            bannerTimeline.AddRange(banner.Calls.Skip(seenBanner).Where(c => c.Kind == SkeletonCallKind.Set).Select(c => (frames / 60.0, c.Name)));
            seenRaccoon = raccoon.Calls.Count;
            seenBanner = banner.Calls.Count;
        }

        return (raccoonTimeline, bannerTimeline, ends, endAt);
    }

    /// <summary>
    /// First and last have meaning for the hammer alone; for the other modes they are dropped and
    /// the win has no hammer data.
    /// </summary>
    private static RaccoonHoodSideExperienceWin Win(RaccoonExperienceType type, IEnumerable<RaccoonHoodSideExperienceSymbolData> records, bool first = false, bool last = false) =>
        new(new RaccoonHoodSideExperienceResultData(type, type == RaccoonExperienceType.LuckyHammer ? new RaccoonHammerExperienceResultData(first, last) : null), records);

    /// <summary>
    /// Allows 0.06 s, a little over three frames at 60 a second, for steps that fall between
    /// frames.
    /// </summary>
    private static void AtSecond(double expected, double actual, string what) =>
        Assert.True(Math.Abs(expected - actual) <= 0.06, $"{what} at {actual:0.000} s, expected {expected:0.00} s");

    /// <summary>
    /// Times count from the call that starts the win. The animation names must match letter for
    /// letter, double spaces included.
    /// </summary>
    public static TheoryData<RaccoonExperienceType, string, string, string[], double> Modes => new()
    {
        // mode, banner, the mode's first animation, the raccoon's later animations that must follow in order, the end
        { RaccoonExperienceType.LuckySword, "lucky sword", "Draws Sword", ["Sword Swing", "Jumps In"], 7.9 },
        { RaccoonExperienceType.LuckyArrows, "lucky Arrows", "Shooting  Arrow(S)", ["Jumps Out", "Jumps In", "Shooting  Arrow(S)"], 15.5 },
        { RaccoonExperienceType.WildLuckyArrows, "Wild Arrows", "Shooting  Arrow(S) Fire", ["Jumps Out", "Jumps In", "Shooting  Arrow(S) Fire"], 15.5 },
        { RaccoonExperienceType.LuckyHammer, "Hammer Time", "Draws Hammer", [], 4.5 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_mode_opens_with_its_banner_and_the_raccoon_jumping_in_and_its_sequence_starts_three_and_a_half_seconds_in(RaccoonExperienceType type, string bannerName, string opening, string[] later, double endAt)
    {
        // The hammer opens without cells, as its first win is just the entrance. The other modes
        // get one cell on the leftmost reel and one on the rightmost, so the arrows have to shoot
        // from both sides.
        var records = type == RaccoonExperienceType.LuckyHammer ? [] : new[] { Record(type, 0, 0, 3), Record(type, 4, 2, 4, RaccoonArrowsShot.Right) };

        var (racc, ban, ends, end) = Play(Win(type, records, first: true));

        var shown = Assert.Single(ban);
        Assert.Equal(bannerName, shown.Name);
        AtSecond(0.5, shown.At, "the banner");
        Assert.False(displayer.m_AnouncementObject!.ActiveSelf);
        Assert.Equal("Jumps In", racc[0].Name);
        AtSecond(2.5, racc[0].At, "the entrance");
        Assert.Equal(opening, racc[1].Name);
        AtSecond(3.5, racc[1].At, opening);
        var names = racc.Skip(2).Select(r => r.Name).ToList();
        // Looks for the later animations in order while allowing others in between. A step found
        // at index 2 lets the next search begin at 3; a step not found gives -1 + 1 = 0, which
        // fails the check.
        var from = 0;
        foreach (var step in later)
        {
            from = names.IndexOf(step, from) + 1;
            Assert.True(from > 0, $"{step} after {opening}: {string.Join(", ", names)}");
        }

        Assert.Equal([0L], ends);
        // The arrows' exit is drawn: a second jump-out waits half a second longer.
        AtSecond(endAt + (racc[^2].Name == "Jumps Out2" && type != RaccoonExperienceType.LuckyHammer ? 0.5 : 0), end, "the end");
        // After the hammer's opening the raccoon stays on screen for the hits to come; in the
        // other modes it has left by the end.
        Assert.Equal(type == RaccoonExperienceType.LuckyHammer, displayer.m_IsRaccoonInScene);
        Assert.Equal(type == RaccoonExperienceType.LuckyHammer, displayer.m_RaccoonObject!.ActiveSelf);
    }

    [Fact]
    public void The_sword_turns_each_recorded_cell_into_its_new_symbol_and_a_sword_without_cells_still_plays_through()
    {
        var (racc, _, ends, end) = Play(Win(RaccoonExperienceType.LuckySword, [Record(RaccoonExperienceType.LuckySword, 1, 0, 7), Record(RaccoonExperienceType.LuckySword, 3, 2, 8)]));

        Assert.Equal([0L], ends);
        // The cells on screen now show the indexes from their records, and the scale below must be
        // back at one after the change.
        Assert.Equal([7, 8], new[] { Cell(1, 0).symbolIndex, Cell(3, 2).symbolIndex });
        Assert.Equal(Vector3.One, Cell(1, 0).Object.LocalScale);
        AtSecond(5.5, racc.Single(r => r.Name == "Sword Swing").At, "the swing");
        // The darkening of the table and the fade over the reels must both be undone when the win
        // is over.
        Assert.Equal(1f, displayer.m_BgTableSprite!.Tint.R, 0.01f);
        Assert.Equal(0f, displayer.m_ReelsFadeLayer!.Tint.A, 0.01f);

        (_, _, ends, var emptyEnd) = Play(Win(RaccoonExperienceType.LuckySword, []));
        Assert.Equal([0L], ends);
        // The length of the sword mode does not depend on the number of cells, so a win without
        // any takes as long as one with two.
        AtSecond(end, emptyEnd, "an empty sword's end");
    }

    [Fact]
    public void The_arrows_change_the_right_side_first_then_the_raccoon_turns_on_its_right_place_and_shoots_the_left()
    {
        var left = Record(RaccoonExperienceType.LuckyArrows, 0, 1, 6);
        var right = Record(RaccoonExperienceType.LuckyArrows, 4, 1, 9, RaccoonArrowsShot.Right);
        var ends = new List<long>();

        displayer.DisplaySideExperience(Win(RaccoonExperienceType.LuckyArrows, [left, right]), false, ends.Add);
        // Seven seconds in, the right-hand shot has landed and the left one has not, which fixes
        // the order of the two.
        rig.Host.RunFrames(60 * 7);
        Assert.Equal(9, Cell(4, 1).symbolIndex);
        Assert.NotEqual(6, Cell(0, 1).symbolIndex);
        // At nine seconds the raccoon stands on the right and is flipped by a negative x scale, so
        // that it faces the left reels.
        rig.Host.RunFrames(60 * 2);
        Assert.Equal(displayer.rightRacconPosition, displayer.m_RaccoonObject!.Position);
        Assert.Equal(new Vector3(-1f, 1f, 1f), displayer.m_RaccoonObject.LocalScale);
        // This makes 17 s in all, enough for the end at 15.5 s even if the longer jump-out adds
        // half a second. Position and scale must then be reset for the next win.
        rig.Host.RunFrames(60 * 8);

        Assert.Equal([0L], ends);
        Assert.Equal(6, Cell(0, 1).symbolIndex);
        Assert.Equal(displayer.leftRacconPosition, displayer.m_RaccoonObject.Position);
        Assert.Equal(Vector3.One, displayer.m_RaccoonObject.LocalScale);
        Assert.False(displayer.m_IsRaccoonInScene);
    }

    [Fact]
    public void A_hammer_follow_up_punches_about_two_seconds_in_and_pushes_odd_reels_up_and_even_reels_down_by_the_new_symbols()
    {
        // The opening takes 4.5 s and leaves the raccoon in the scene, which the follow-up below
        // relies on: it plays no entrance.
        Play(Win(RaccoonExperienceType.LuckyHammer, [], first: true), limit: 5);
        var spacing = ReelAt(0).yDistanceBetweenSymbols;
        // Covers all three rows of the first two reels, with index 5 for column 0 and 6 for column
        // 1, so the reels can be told apart later.
        var records = Enumerable.Range(0, 2).SelectMany(column => Enumerable.Range(0, 3).Select(row => Record(RaccoonExperienceType.LuckyHammer, column, row, 5 + column))).ToList();
        var ends = new List<long>();

        displayer.DisplaySideExperience(Win(RaccoonExperienceType.LuckyHammer, records), false, ends.Add);
        // 126 frames are 2.1 s, just after the punch has been set.
        rig.Host.RunFrames(126);
        Assert.Equal("Hammer Punch", raccoon.Calls[^1].Name);
        // 80 frames later, at about 3.4 s, the fake reels exist but have not started to move, so
        // the positions read below are true starting points.
        rig.Host.RunFrames(80);
        var fakes = displayer.fakeReelsDict;
        Assert.Equal([0, 1], fakes.Keys.Order());
        // Column 0 moves up and column 1 down. The test's name counts reels from one, so column 0
        // is an odd reel.
        Assert.Equal((1, -1), (fakes[0].direction, fakes[1].direction));
        Assert.All(fakes.Values, f => Assert.Equal(3, f.NumOfSymbols));
        // The real cells are hidden while the fake reels take their place, or both would be seen
        // at once.
        Assert.All(records, r => Assert.False(r.Symbol!.Object.ActiveSelf));
        Assert.All(fakes[0].addedSymbolList, s => Assert.Equal(5, s.symbolIndex));
        // Kept in variables because the dictionary is emptied at the end, when the test still
        // needs to ask whether the reel object is alive.
        var up = fakes[0].fakeReel;
        var down = fakes[1].fakeReel;
        var (upStart, downStart) = (up.Position.Y, down.Position.Y);
        // The new symbols are listed from top to bottom. On the reel that moves up they wait
        // below, so the third lies three spacings under the last old symbol; on the one that moves
        // down they wait above, so the third lies one spacing over the first.
        Assert.Equal(fakes[0].originalSymbolsList[^1].Object.Position.Y - (spacing * 3), fakes[0].addedSymbolList[2].Object.Position.Y, 0.01f);
        Assert.Equal(fakes[1].originalSymbolsList[0].Object.Position.Y + spacing, fakes[1].addedSymbolList[2].Object.Position.Y, 0.01f);
        rig.Host.RunFrames(60 * 4);
        // Three new symbols push the reel by three spacings, which brings them exactly onto the
        // rows of the old ones.
        Assert.Equal(upStart + (spacing * 3), up.Position.Y, 0.01f);
        Assert.Equal(downStart - (spacing * 3), down.Position.Y, 0.01f);
        rig.Host.RunFrames(60);

        Assert.Equal([0L], ends);
        Assert.Empty(displayer.fakeReelsDict);
        Assert.False(up.IsAlive);
        Assert.All(records, r => Assert.True(r.Symbol!.Object.ActiveSelf));
        // Once the fakes are gone the real cells are shown again, and they must already carry the
        // new symbols or the picture would jump back.
        Assert.Equal([5, 5, 5, 6, 6, 6], records.Select(r => r.Symbol!.symbolIndex));
        // This win was neither the first nor the last, so the raccoon waits for the next hit.
        Assert.True(displayer.m_IsRaccoonInScene);
    }

    [Fact]
    public void The_last_hammer_spin_retracts_the_hammer_and_the_raccoon_leaves()
    {
        Play(Win(RaccoonExperienceType.LuckyHammer, [], first: true), limit: 5);

        // The last flag adds the retract and the exit to the usual punch. The limit of 14 s leaves
        // room after the expected end at 12.6 s.
        var (racc, ban, ends, end) = Play(Win(RaccoonExperienceType.LuckyHammer, [Record(RaccoonExperienceType.LuckyHammer, 2, 0, 4)], last: true), limit: 14);

        // The banner belongs to the first hammer win; a later one goes straight to the punch.
        Assert.Empty(ban);
        Assert.Equal(["Hammer Punch", "Retracts Hammer", "Jumps Out2", "Jumps In"], racc.Select(r => r.Name));
        AtSecond(2.1, racc[0].At, "the punch");
        AtSecond(9.1, racc[1].At, "the retract");
        Assert.Equal([0L], ends);
        // The win is reported as over after the raccoon has left, 3.5 s after the hammer is drawn
        // back.
        AtSecond(12.6, end, "the end");
        Assert.False(displayer.m_IsRaccoonInScene);
        Assert.False(displayer.m_RaccoonObject!.ActiveSelf);
    }

    [Fact]
    public void Without_a_raccoon_the_win_ends_at_once_logged_and_other_wins_are_not_claimed()
    {
        displayer.m_RaccoonObject = null;
        var ends = new List<long>();

        // No frame is run after this call, so the end must come within it. A missing scene object
        // must not hold up the spin.
        displayer.DisplaySideExperience(Win(RaccoonExperienceType.LuckySword, []), false, ends.Add);

        Assert.Equal([0L], ends);
        Assert.Contains(rig.Errors, e => e.Contains(ReelRig.Tag, StringComparison.Ordinal) && e.Contains("raccoon", StringComparison.Ordinal));
        // The displayer claims wins by their type, and it still claims a raccoon win here although
        // its raccoon is missing.
        Assert.False(displayer.hasSideExperienceToDisplay(new Frelvik.Game.Features.Wilds.TallSymbolLock.TallSymbolLockSideExperienceWin([])));
        Assert.True(displayer.hasSideExperienceToDisplay(Win(RaccoonExperienceType.LuckyHammer, [])));
    }

    public void Dispose() => rig.Dispose();
}
