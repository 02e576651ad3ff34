/*
 * Checks the nudge that slides a partly landed tall symbol until it fills its reel, and the
 * displayer that starts the nudge and ends the win. The first test plays the real animation
 * controller frame by frame on a reel rig and measures position and timing. The second swaps in a
 * recorder, so the test itself decides when the animation completes.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.TallSymbolLock;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Presentation.Reels;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The tall-symbol lock's nudge on the headless reel rig (60 frames a second) and its displayer over a recording controller.</summary>
[Collection(GameStatics.Name)]
public sealed class TallSymbolLockNudgeTests
{
    private sealed class Recorder : ITallSymbolLockAnimationController
    {
        /// <summary>
        /// Completion callbacks are kept instead of called, so a test can fire one late, or twice.
        /// </summary>
        public List<Action> Completions { get; } = [];

        public void playAnimation(List<TallSymbolLockSideExperienceSymbolData> symbolsList, Action onComplete, string machineTag) => Completions.Add(onComplete);
    }

    /// <summary>
    /// The direction is the sign of the move along y: wilds at the top slide down (-1), wilds at
    /// the bottom slide up (1). The spacings equal the cells that are not wild, so one wild over
    /// two others moves 2. A full reel, or wilds at both ends around another symbol, does not move.
    /// </summary>
    public static TheoryData<SYMBOLS[], int, int> Slides => new()
    {
        // landed cells (first row first), direction, cell spacings moved
        { [WILD, WILD, NORMAL_3], -1, 1 },
        { [WILD, NORMAL_3, NORMAL_4], -1, 2 },
        { [NORMAL_3, WILD, WILD], 1, 1 },
        { [NORMAL_3, NORMAL_4, WILD], 1, 2 },
        { [WILD, WILD, WILD], 0, 0 },
        { [WILD, NORMAL_3, WILD], 0, 0 },
        { [WILD], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void Each_locked_reel_slides_until_its_tall_symbol_fills_it(SYMBOLS[] landed, int direction, int spacings)
    {
        using var rig = new ReelRig().Build();
        var reel = rig.System.reelsList[2];
        // The reels show wilds in every case, so the differing directions can only come from the
        // kinds held in the records below.
        rig.System.showSymbols(rig.Uniform("WILD", "WILD", "WILD"));
        var records = landed.Select((kind, row) => new TallSymbolLockSideExperienceSymbolData(kind.ToString(), kind) { symbol = reel.symbolList[row], reel = reel }).ToList();
        var controller = new SceneObject("nudge", rig.Root).Add(new TallSymbolLockNudgeAnimationController());
        var completed = 0;

        controller.playAnimation(records, () => completed++, ReelRig.Tag);
        // All records share one reel, so they must be gathered into a single fake reel.
        var fake = Assert.Single(controller.fakeReelsDict.Values);
        var start = fake.fakeReel.Position;
        // At 60 frames a second the slide must be over after 43 frames, about 0.72 seconds.
        // Completion is still pending at frame 58 and must come within 3 frames more, so at about
        // one second, even where nothing slides.
        rig.Host.RunFrames(43);
        var slid = fake.fakeReel.Position;
        rig.Host.RunFrames(15);
        var early = completed;
        var frames = rig.Host.RunUntil(() => completed > 0, 10);

        Assert.Equal((direction, spacings), (fake.direction, fake.numOfAddedSymbols));
        Assert.Equal(direction, TallSymbolLockNudgeAnimationController.Direction(landed));
        Assert.True(Vector3.Distance(start + new Vector3(0f, reel.yDistanceBetweenSymbols * direction * spacings, 0f), slid) < 1e-3f, $"{start} -> {slid}");
        Assert.Equal(0, early);
        Assert.InRange(frames, 1, 3);
        Assert.Equal(1, completed);
        Assert.Equal(landed.Length, fake.originalSymbolsList.Count);
        // The real symbols must be hidden, or have no graphics at all, once the nudge has run.
        Assert.All(records, r => Assert.False(r.symbol!.graphicsNode is { } node && node.Object.ActiveSelf));
    }

    [Fact]
    public void The_displayer_ends_a_lock_win_once_with_nothing_when_the_nudge_completes_and_at_once_without_a_controller()
    {
        var recorder = new Recorder();
        var win = new TallSymbolLockSideExperienceWin([new TallSymbolLockSideExperienceSymbolData("WILD", WILD)]);
        var ends = new List<long>();
        var displayer = new TallSymbolLockSideExperienceDisplayer(ReelRig.Tag, recorder);

        // A win of another kind is ignored: its amount of 5 never reaches the callback.
        displayer.DisplaySideExperience(new LineWin(5), false, ends.Add);
        displayer.DisplaySideExperience(win, false, ends.Add);
        Assert.Empty(ends);
        recorder.Completions[0]();
        // Firing the same completion again must not end the win a second time.
        recorder.Completions[0]();
        new TallSymbolLockSideExperienceDisplayer(ReelRig.Tag, null).DisplaySideExperience(win, false, ends.Add);

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        // One 0 comes from the recorded completion and one from the displayer without a
        // controller, which ends the win within the call.
        Assert.Equal([0L, 0L], ends);
    }
}
