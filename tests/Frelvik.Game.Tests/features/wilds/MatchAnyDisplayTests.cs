/*
 * Follows a match-any win from the landed cell to its end callback. Rig opens a machine by tag
 * with the match-any templates registered, Records makes cells with faces and the records that
 * point to them, and the displayer hands these to the runner found in the machine's content.
 * Nothing moves until frames are run, so Until steps the clock and returns the seconds of that one
 * call, which the cases add up into a timeline. Expected times are written as sums of the stages
 * they pass through, with a tolerance of a few frames.
 */
using System.Collections;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Themes.EntryPoints;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using Kind = Frelvik.Game.Features.Wilds.MatchAny.MatchAnySideExperienceSymbolData.matchExperienceType;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The match-any display: the reel's part, the controller's waits over a runner that ends at once,
/// and the displayer over the dragon and volcano machines' built-in templates (and over a machine
/// without one), on a stepped clock at 120 frames a second.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MatchAnyDisplayTests
{
    /// <summary>
    /// Its animation takes no time, so what is left to measure is the controller's own waiting: 0.5
    /// for the wilds, 0.2 delay and 1.0 duration, 1.7 seconds in all.
    /// </summary>
    private sealed class InstantRunner : Component, ISideExperienceAnimationRunner
    {
        public int Runs { get; private set; }

        public float animationDuration => 1.0f;

        public float animationStartDelay => 0.2f;

        public float wildAnimationDuration => 0.5f;

        public IEnumerator runSideExperienceAnimation(List<MatchAnySideExperienceSymbolData> symbolList)
        {
            Runs++;
            yield break;
        }
    }

    /// <summary>
    /// A win the displayer must refuse: it belongs to the genie whatever type it is given, which
    /// leaves the type to decide how it is treated.
    /// </summary>
    private sealed class OtherWin(WIN_TYPE type) : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => type;

        public long getWinAmount() => 9;

        public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.GENIE_WIN;
    }

    private static WildsDisplayRig Rig(string tag)
    {
        var rig = new WildsDisplayRig(tag);
        MatchAnyTemplates.Register(rig.Host.Engine);
        return rig;
    }

    // Steps until the condition holds, at most a minute; the seconds it took.
    private static double Until(WildsDisplayRig rig, Func<bool> done)
    {
        // 7200 frames at 120 a second are the minute. Running out is not an error here; the
        // caller's checks on time or result must catch it.
        var frames = 0;
        while (!done() && frames < 7200)
        {
            rig.Host.RunFrames();
            frames++;
        }

        return frames * WildsDisplayRig.Frame;
    }

    private static List<MatchAnySideExperienceSymbolData> Records(WildsDisplayRig rig, Kind kind, int count, int spriteOffset = 0)
    {
        var records = new List<MatchAnySideExperienceSymbolData>();
        for (var i = 0; i < count; i++)
        {
            var symbol = rig.Symbol("Cell" + i);
            // Six cells to a row, centred across: cell 7 is in column 1, row 1, at (-324, -300).
            symbol.Object.LocalPosition = new System.Numerics.Vector3(((i % 6) - 2.5f) * 216f, ((i / 6) - 2.5f) * 200f, 0f);
            // Faces cycle through item_01 to item_06, so cell 7 shows item_02 by default. The
            // record below names NORMAL_1 for each cell, so it does not tell which face is shown.
            symbol.setSymbol((int)NORMAL_1 + (i % 6), [$"item_0{((i + spriteOffset) % 6) + 1}"], rig.Settings.HEIGHT_CONFIGURATION);
            records.Add(new MatchAnySideExperienceSymbolData("NORMAL_1", (int)NORMAL_1, kind) { symbol = symbol });
        }

        return records;
    }

    /// <summary>
    /// Requires exactly one reveal below the symbol, inactive ones included, and the plain face
    /// switched off. A doubled reveal or a face still showing through fails.
    /// </summary>
    private static bool Revealed(Symbol symbol) =>
        symbol.Object.GetAllInChildren<MatchAnyReveal>(includeInactive: true).Count == 1 && symbol.sprite is { } face && !face.Object.ActiveSelf;

    public static TheoryData<string, int, bool> ReelCells => new()
    {
        // case, former symbol, face changed to it
        { "an ordinary former symbol", (int)NORMAL_4, true },
        { "a former wild", (int)WILD, false },
    };

    [Theory]
    [MemberData(nameof(ReelCells))]
    public void A_turned_cell_lands_showing_its_former_face_unless_it_was_a_wild_and_plays_no_animation_of_its_own(string name, int former, bool changed)
    {
        using var rig = Rig(MatchAnyTemplates.DRAGON_TAG);
        var part = new ReelMatchAnySideExperience(rig.Settings.machineTag!, rig.Settings, null!);
        var symbol = rig.Symbol("Cell");
        // The symbol lands as a wild, so for an ordinary former symbol the part has to change the
        // face, and for a former wild it has nothing to change.
        symbol.setSymbol((int)WILD, ["wild_face"], rig.Settings.HEIGHT_CONFIGURATION);
        var cell = new ResultSymbolData("WILD", (int)WILD, null);
        var record = new MatchAnySideExperienceSymbolData(former == (int)WILD ? "WILD" : "NORMAL_4", former, Kind.REGULAR_WILD);
        cell.AddSideExperienceData(record);
        // A cell without a record, to show that the part leaves it animating.
        var plain = rig.Symbol("Plain");

        part.HandleResultSymbol(symbol, cell);
        part.HandleResultSymbol(plain, new ResultSymbolData("NORMAL_2", (int)NORMAL_2, null));

        Assert.True(changed == (symbol.symbolIndex == former && former != (int)WILD), name);
        Assert.Equal(changed ? (int)NORMAL_4 : (int)WILD, symbol.symbolIndex);
        Assert.False(symbol.shouldAnimate);
        Assert.True(plain.shouldAnimate);
        Assert.Same(symbol, record.symbol);
    }

    [Fact]
    public void The_controller_waits_the_runner_then_its_wild_time_then_its_delay_and_duration_and_completes_once()
    {
        using var rig = Rig("fv_instant");
        var obj = new SceneObject("MatchAnyExperience", rig.Machine);
        var runner = obj.Add(new InstantRunner());
        var controller = obj.Add(new MatchAnyAnimationController());
        var ends = 0;

        controller.RunMatchAnyAnimation([], () => ends++);
        var seconds = Until(rig, () => ends > 0);
        // Two more seconds, in which a second completion would show.
        rig.Host.RunFrames(240);

        Assert.Equal(1, ends);
        Assert.Equal(1, runner.Runs);
        Assert.InRange(seconds, 1.7 - 0.02, 1.7 + 0.02);
    }

    [Fact]
    public void The_dragon_roars_sets_the_frame_on_fire_and_shoots_three_at_a_time_in_reverse_order_before_the_win_ends_once()
    {
        using var rig = Rig(MatchAnyTemplates.DRAGON_TAG);
        var displayer = MatchAnySideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var records = Records(rig, Kind.SPECIAL_WILD, 6);
        var runner = rig.Machine.GetInChildren<DragonMatchSideExperienceAnimationRunner>(includeInactive: true)!;
        var skeleton = runner.dragonAnimationScript!;
        var hits = new List<int>();
        var ends = new List<long>();
        rig.Host.RunFrames(2);
        skeleton.Completed += (_, _) => { };

        // The stop button is marked as pressed, yet the times below are the full ones: a stopped
        // spin does not shorten the show.
        displayer.DisplaySideExperience(new MatchAnySideExperienceWin(250, records), isStopSpinPressed: true, ends.Add);
        var fireAt = Until(rig, () => runner.topFireParticle!.IsPlaying);
        var firstHitAt = fireAt + Until(rig, () => records.Any(r => Revealed(r.symbol!)));
        // Taken at the moment of the first hit, before the second group is shot, so it holds the
        // first group alone: 3, 4 and 5, the end of the list.
        hits.AddRange(records.Select((r, i) => (r, i)).Where(x => Revealed(x.r.symbol!)).Select(x => x.i));
        var endAt = firstHitAt + Until(rig, () => ends.Count > 0);
        rig.Host.RunFrames(240);

        Assert.Equal([250L], ends);
        Assert.InRange(fireAt, 6 - 0.05, 6 + 0.05);
        // Six seconds to the fire, five more until the shooting starts and 1.8 for the shot: 12.8.
        Assert.InRange(firstHitAt, 6 + 5 + 1.8 - 0.05, 6 + 5 + 1.8 + 0.05);
        Assert.Equal([3, 4, 5], hits.Order());
        // Each group takes 1.8 + 2 = 3.8 seconds. With 11 before the first and 3.53 after the
        // last, two groups end at 11 + 7.6 + 3.53 = 22.13.
        Assert.InRange(endAt, 6 + 5 + (2 * (1.8 + 2)) + 2 + 0.5 + 1.03 - 0.05, 6 + 5 + (2 * (1.8 + 2)) + 2 + 0.5 + 1.03 + 0.05);
        Assert.All(records, r => Assert.True(Revealed(r.symbol!)));
        Assert.False(runner.topFireParticle!.IsPlaying);
        var calls = skeleton.Calls.Select(c => (c.Kind, c.Name)).ToList();
        Assert.Contains((SkeletonCallKind.Set, DragonMatchSideExperienceAnimationRunner.HEAD_NOD_UP), calls);
        Assert.Equal(2, calls.Count(c => c == (SkeletonCallKind.Set, DragonMatchSideExperienceAnimationRunner.FIRE_BALL_BUILD_UP)));
        Assert.Empty(rig.Logs.Errors);
    }

    /// <summary>
    /// Seven wilds make groups of 3, 3 and 1 and end after 11 + 11.4 + 3.53 = 25.93 seconds; two
    /// make a single group and end after 18.33.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(2, 1)]
    public void Special_wilds_are_shot_in_groups_of_three_with_the_last_group_holding_the_rest(int wilds, int groups)
    {
        using var rig = Rig(MatchAnyTemplates.DRAGON_TAG);
        var displayer = MatchAnySideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var records = Records(rig, Kind.SPECIAL_WILD, wilds);
        var runner = rig.Machine.GetInChildren<DragonMatchSideExperienceAnimationRunner>(includeInactive: true)!;
        var ends = new List<long>();

        displayer.DisplaySideExperience(new MatchAnySideExperienceWin(5, records), false, ends.Add);
        var seconds = Until(rig, () => ends.Count > 0);

        Assert.Equal([5L], ends);
        Assert.Equal(groups, runner.dragonAnimationScript!.Calls.Count(c => c.Kind == SkeletonCallKind.Set && c.Name == DragonMatchSideExperienceAnimationRunner.FIRE_BALL_BUILD_UP));
        Assert.InRange(seconds, 11 + (groups * 3.8) + 2 + 1.53 - 0.05, 11 + (groups * 3.8) + 2 + 1.53 + 0.05);
        Assert.All(records, r => Assert.True(Revealed(r.symbol!)));
    }

    [Fact]
    public void Regular_wilds_are_revealed_at_once_by_face_and_a_face_without_a_reveal_is_logged_and_kept()
    {
        using var rig = Rig(MatchAnyTemplates.DRAGON_TAG);
        var displayer = MatchAnySideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var records = Records(rig, Kind.REGULAR_WILD, 3);
        // Two special wilds join the list, yet the win is over in about 1.53 seconds: with regular
        // wilds present they are revealed together with them, without the dragon's show.
        records.AddRange(Records(rig, Kind.SPECIAL_WILD, 2));
        var stranger = rig.Symbol("Stranger");
        // A face outside item_01 to item_06, for which there is no reveal.
        stranger.setSymbol((int)NORMAL_7, ["dragon_gem"], rig.Settings.HEIGHT_CONFIGURATION);
        records.Add(new MatchAnySideExperienceSymbolData("NORMAL_7", (int)NORMAL_7, Kind.REGULAR_WILD) { symbol = stranger });
        var ends = new List<long>();

        displayer.DisplaySideExperience(new MatchAnySideExperienceWin(40, records), false, ends.Add);
        var seconds = Until(rig, () => ends.Count > 0);

        Assert.Equal([40L], ends);
        Assert.InRange(seconds, 1.53, 1.53 + 0.05);
        Assert.All(records.Take(5), r => Assert.True(Revealed(r.symbol!)));
        Assert.True(stranger.sprite!.Object.ActiveSelf);
        Assert.Single(rig.Logs.Errors, DragonMatchSideExperienceAnimationRunner.UNKNOWN_SPRITE);
    }

    [Fact]
    public void The_volcano_smokes_erupts_and_drops_one_meteor_per_special_wild_a_second_apart_before_the_win_ends_once()
    {
        using var rig = Rig(MatchAnyTemplates.VOLCANO_TAG);
        // The volcano is built before the win is shown, because the runner uses the one standing
        // in the machine; a check further down confirms it is the same object.
        var volcano = StageContent.Build(rig.Machine, MatchAnyTemplates.VOLCANO_TAG, MatchAnyTemplates.VOLCANO_OBJECT)!.Get<VolcanoAnimationController>()!;
        var displayer = MatchAnySideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var records = Records(rig, Kind.SPECIAL_WILD, 3);
        var runner = rig.Machine.GetInChildren<ZivirizirVolcanoAnimationRunner>(includeInactive: true)!;
        var ends = new List<long>();

        displayer.DisplaySideExperience(new MatchAnySideExperienceWin(77, records), false, ends.Add);
        var firstAt = Until(rig, () => records.Any(r => Revealed(r.symbol!)));
        // Index 2 of three: the meteors start with the last record.
        var first = records.FindIndex(r => Revealed(r.symbol!));
        var endAt = firstAt + Until(rig, () => ends.Count > 0);

        Assert.Equal([77L], ends);
        Assert.Equal(2, first);
        Assert.InRange(firstAt, 5 + 1 + 1 - 0.05, 5 + 1 + 1 + 0.05);
        // Three meteors a second apart add 3 seconds: 5 + 1 + 3 + 2 + 0.5 = 11.5.
        Assert.InRange(endAt, 5 + 1 + 3 + 2 + 0.5 - 0.05, 5 + 1 + 3 + 2 + 0.5 + 0.05);
        Assert.All(records, r => Assert.True(Revealed(r.symbol!)));
        Assert.Equal(
            [VolcanoAnimationType.BIRDS, VolcanoAnimationType.SMOKE, VolcanoAnimationType.SHAKE_BIG, VolcanoAnimationType.SHAKE_BIG, VolcanoAnimationType.ERUPTION, VolcanoAnimationType.METEORS, VolcanoAnimationType.NONE],
            volcano.Played);
        Assert.Same(volcano, runner.mAnimationController);
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void Without_its_volcano_the_meteors_still_fall_the_missing_volcano_is_logged_once_and_each_win_ends_with_its_amount()
    {
        using var rig = Rig(MatchAnyTemplates.VOLCANO_TAG);
        var displayer = MatchAnySideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var ends = new List<long>();

        // Different amounts let the wait below tell the second end from the first. Two wins on one
        // displayer also show that the missing volcano is not logged again.
        foreach (var amount in new long[] { 30, 45 })
        {
            var records = Records(rig, Kind.SPECIAL_WILD, 2);
            displayer.DisplaySideExperience(new MatchAnySideExperienceWin(amount, records), false, ends.Add);
            Until(rig, () => ends.Count > 0 && ends[^1] == amount);
            Assert.All(records, r => Assert.True(Revealed(r.symbol!)));
        }

        Assert.Equal([30L, 45L], ends);
        Assert.Single(rig.Logs.Errors, e => e.Contains(MatchAnyTemplates.VOLCANO_TAG, StringComparison.Ordinal) && e.Contains(MatchAnyTemplates.VOLCANO_OBJECT, StringComparison.Ordinal));
    }

    [Fact]
    public void The_next_result_on_the_reel_takes_the_reveals_away_and_shows_the_faces_again()
    {
        using var rig = Rig(MatchAnyTemplates.VOLCANO_TAG);
        var displayer = MatchAnySideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var reel = new SceneObject("Reel", rig.Machine).Add(new Frelvik.Game.Presentation.Reels.Reel());
        var records = Records(rig, Kind.REGULAR_WILD, 2);
        // The part is given only the reel, so the symbols must be in its list for Reset to reach
        // them.
        reel.symbolList.AddRange(records.Select(r => r.symbol!));
        var part = new ReelMatchAnySideExperience(rig.Settings.machineTag!, rig.Settings, reel);
        var ends = new List<long>();
        displayer.DisplaySideExperience(new MatchAnySideExperienceWin(1, records), false, ends.Add);
        Until(rig, () => ends.Count > 0);

        part.Reset();
        // Frames are run before the check, so the removal may be completed by the engine's step
        // and need not happen inside Reset.
        rig.Host.RunFrames(2);

        Assert.All(records, r => Assert.Empty(r.symbol!.Object.GetAllInChildren<MatchAnyReveal>(includeInactive: true)));
        Assert.All(records, r => Assert.True(r.symbol!.sprite!.Object.ActiveSelf));
    }

    [Fact]
    public void Without_a_template_in_the_machine_content_it_is_logged_once_with_the_machine_and_each_win_ends_at_once_with_its_amount()
    {
        using var rig = Rig("fv_nomatch");
        var displayer = MatchAnySideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var ends = new List<long>();

        // No frame is run between the calls and the checks, so both wins must end inside
        // DisplaySideExperience, the one without records too.
        displayer.DisplaySideExperience(new MatchAnySideExperienceWin(40, Records(rig, Kind.SPECIAL_WILD, 6)), false, ends.Add);
        displayer.DisplaySideExperience(new MatchAnySideExperienceWin(7, []), false, ends.Add);

        Assert.Equal([40L, 7L], ends);
        Assert.Single(rig.Logs.Errors, e => e.Contains("fv_nomatch", StringComparison.Ordinal) && e.Contains(MatchAnySideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal) && e.Contains("end at once", StringComparison.Ordinal));
    }

    /// <summary>
    /// The side-experience win of another feature is passed over in silence, while a line win is
    /// logged as wrong. In neither case is the callback called, so a caller must not wait on this
    /// displayer for it.
    /// </summary>
    [Theory]
    [InlineData(WIN_TYPE.SIDE_EXPERIENCE, false)]
    [InlineData(WIN_TYPE.LINE, true)]
    public void A_win_of_another_kind_is_not_ended_and_one_not_of_a_feature_is_logged(WIN_TYPE type, bool logged)
    {
        using var rig = Rig(MatchAnyTemplates.DRAGON_TAG);
        var displayer = MatchAnySideExperienceDisplayer.Create(rig.Machine, rig.Settings);
        var ends = new List<long>();

        Assert.False(displayer.hasSideExperienceToDisplay(new OtherWin(type)));
        displayer.DisplaySideExperience(new OtherWin(type), false, ends.Add);
        rig.Host.RunFrames(60);

        Assert.Empty(ends);
        Assert.Equal(logged, rig.Logs.Errors.Contains(MatchAnySideExperienceDisplayer.WRONG_WIN));
    }
}
