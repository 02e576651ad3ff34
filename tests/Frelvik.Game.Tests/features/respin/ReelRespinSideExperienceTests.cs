/*
 * Tests how one reel behaves during a respin run: whether it spins, for how many symbols and when
 * trails circle it. MakeReel builds a reel with its respin part, Show feeds that part a result
 * cell marked as first or last run, and the tests then call the hooks used before a spin. The
 * state set by Show lasts until the next one, so its order relative to those hooks matters.
 * Delayed trails appear only as the toolkit's frames advance.
 */
using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>A reel's part of a respin run: the held first reel, the longer spins and the anticipation trails.</summary>
[Collection(GameStatics.Name)]
public sealed class ReelRespinSideExperienceTests
{
    private const string TAG = "respintest";

    /// <summary>
    /// A reel's ordinary step is 5 symbols. With the option on it becomes 15 during the run, and
    /// after the last respin it must be 5 again, so the extra length may not pile up in the reel.
    /// </summary>
    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 5)]
    public void From_the_runs_start_the_first_reel_holds_and_the_others_spin_longer_when_asked_until_the_last_respin(bool increase, int stepDuringRun)
    {
        using var toolkit = new ToolkitRig(frameSeconds: 0.05);
        var (first, firstPart) = MakeReel(0, increase);
        var (other, otherPart) = MakeReel(2, increase);
        Show(firstPart, other: otherPart, firstRun: true);

        // Tuple elements are evaluated from left to right, so both reels are asked whether to spin
        // before the step is changed and read.
        var duringRun = (firstPart.shouldAnimateReel(null, null!, 0), otherPart.shouldAnimateReel(null, null!, 2), Step(otherPart, other, 2));
        Show(firstPart, other: otherPart, lastRun: true);
        var afterRun = (firstPart.shouldAnimateReel(null, null!, 0), otherPart.shouldAnimateReel(null, null!, 2), Step(otherPart, other, 2));

        Assert.Equal((false, true, stepDuringRun), duringRun);
        Assert.Equal((true, true, 5), afterRun);
        // The first reel is checked on its own after the run: the hold must leave its step at the
        // ordinary 5.
        Assert.Equal(5, Step(firstPart, first, 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_respinning_reel_k_is_circled_by_two_white_trails_k_seconds_after_it_starts_a_quarter_second_a_side(int reelIndex)
    {
        using var toolkit = new ToolkitRig(frameSeconds: 0.05);
        // Registered under the machine's tag, so the part finds a trail that only records. It must
        // be in place before the delay runs out, when the trails are created.
        toolkit.Engine.Templates.Register(ReelRespinSideExperience.TRAIL_TEMPLATE, () =>
        {
            var trail = new SceneObject(ReelRespinSideExperience.TRAIL_TEMPLATE);
            trail.Add(new RecordingTrail());
            return trail;
        }, TAG);
        var (_, part) = MakeReel(reelIndex, increase: true);
        Show(part, firstRun: true);

        part.shouldAnimateReel(null, null!, reelIndex);
        // At 0.05 seconds a frame, reel 1 waits 20 frames: 18 pass here without a trail, and 3
        // more lead just beyond the second. For reel 4 the counts are 78 and 81.
        toolkit.Host.RunFrames((int)Math.Round(reelIndex / 0.05) - 2);
        var early = toolkit.Engine.FindAll<RecordingTrail>().Count;
        toolkit.Host.RunFrames(3);
        var trails = toolkit.Engine.FindAll<RecordingTrail>();

        Assert.Equal(0, early);
        Assert.Equal(2, trails.Count);
        // The start may be off by 0.06 seconds, slightly more than one frame, because a trail can
        // start only on a frame.
        Assert.All(trails, t => Assert.Equal((0.25f, Frelvik.Platform.Rendering.Color.White, true), (t.SecondsPerSegment, t.Color, Math.Abs(t.StartedAt!.Value - reelIndex) < 0.06)));
        // The box reaches 100 to either side of x 100, and from half a symbol below y 300, at 210,
        // to 300 + 2 × 180 + 90 = 750. Z is -5, while the reel lies at 0.
        var (min, max, z) = (new Vector2(100f - 100f, 300f - 90f), new Vector2(100f + 100f, 300f + 450f), -5f);
        var expected = ReelRespinSideExperience.TrailPaths(min, max, z);
        Assert.Equal([expected.First, expected.Second], trails.Select(t => t.Points));
        // The first trail is already placed at the box's upper right corner.
        Assert.Equal(new Vector3(max.X, max.Y, z), trails[0].Object.Position);
    }

    [Fact]
    public void A_reel_of_a_machine_without_the_trail_template_still_spins_and_says_so_when_the_trail_is_due()
    {
        using var toolkit = new ToolkitRig(frameSeconds: 0.05);
        var (_, part) = MakeReel(1, increase: true);
        Show(part, firstRun: true);

        Assert.True(part.shouldAnimateReel(null, null!, 1));
        // Thirty frames are 1.5 seconds, beyond the 1 second delay of reel 1, so the missing
        // template has been looked for by now.
        toolkit.Host.RunFrames(30);

        Assert.Contains(toolkit.Lines, l => l.Message.Contains(TAG, StringComparison.Ordinal) && l.Message.Contains(ReelRespinSideExperience.TRAIL_TEMPLATE, StringComparison.Ordinal));
    }

    // A reel at x 100 whose window of three 180-unit symbols runs from y 210 to 750.
    private static (Reel Reel, ReelRespinSideExperience Part) MakeReel(int index, bool increase)
    {
        var settings = new MachineSettings { machineTag = TAG };
        settings.data.sideExperiencesConfiguration.respinSideExperienceConfiguration.increaseReelSpinLength = increase;
        var reel = new SceneObject("Reel" + (index + 1)).Add<Reel>();
        reel.reelNumber = index + 1;
        reel.populatedSymbolsStep = 5;
        reel.positionToAdd = new Vector3(100f, 300f, 0f);
        reel.xDistanceBetweenSymbols = 200f;
        reel.yDistanceBetweenSymbols = 180f;
        for (var i = 0; i < 3; i++)
        {
            reel.symbolList.Add(new SceneObject("Symbol" + i, reel.Object).Add<Symbol>());
        }

        return (reel, new ReelRespinSideExperience(TAG, settings, reel));
    }

    /// <summary>
    /// Gives each part its own cell and record, as the part writes the symbol into the record it
    /// receives. With neither flag set it would mean a respin in the middle of the run.
    /// </summary>
    private static void Show(ReelRespinSideExperience part, ReelRespinSideExperience? other = null, bool firstRun = false, bool lastRun = false)
    {
        foreach (var each in other is null ? [part] : new[] { part, other })
        {
            var cell = new ResultSymbolData("NORMAL_1", 1, null);
            var record = new RespinSideExperienceSymbolData { isFirstRun = firstRun, isLastRun = lastRun };
            cell.AddSideExperienceData(record);
            var symbol = each.reelObject.symbolList[0];
            each.HandleResultSymbol(symbol, cell);
            // Confirms that the part linked the record to the very symbol it was given, so each
            // later check starts from a result that was really taken in.
            Assert.Same(symbol, record.symbol);
        }
    }

    /// <summary>
    /// Runs the hook that precedes a spin and returns the step it left in the reel. It changes the
    /// reel, so it is called once per state being checked.
    /// </summary>
    private static int Step(ReelRespinSideExperience part, Reel reel, int index)
    {
        part.modifyReelBeforeAnimation(index, null, null!);
        return reel.populatedSymbolsStep;
    }
}
