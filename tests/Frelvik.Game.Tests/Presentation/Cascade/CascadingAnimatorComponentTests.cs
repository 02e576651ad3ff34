/*
 * Plays drop-ins and collapses of the regular cascade on a rig and compares what moved, landed,
 * sounded and was logged with exact times and places. Most tests go through the spin animator: a
 * first step marked hasCascade fills the reels, and the following step is then played as a
 * collapse of the cells it lists. Falling symbols are pooled copies, while the reels' own symbols
 * stay hidden until the fall is over. Copies have to be collected right after a step starts,
 * because the rig's list leaves out inactive ones.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Symbols;

namespace Frelvik.Game.Tests.Presentation.Cascade;

/// <summary>
/// The regular cascade animator on the stepped clock (1/120 s): the drop-in's staggered starts and falls, the
/// collapse of a reel's lower rows with its refill, copies back in the pool before the end is reported, the smoke
/// under the machine stage, and the mends for a step without cascade data and a missing smoke template.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CascadingAnimatorComponentTests
{
    private const double Frame = 1.0 / 120.0;

    /// <summary>
    /// With 0.1 s per column and 0.2 s per row counted from the bottom, reel 4 starts row 2 at 0.4
    /// + 0.2 = 0.6 s, row 1 at 0.8 s and row 0 at 1.0 s, and a fall takes 0.3 s. Quick speed scales
    /// all of it, so row 2 starts at 0.45 s.
    /// </summary>
    [Theory]
    [InlineData(SPIN_SPEED_SETTINGS.DEFAULT, 1.0)]
    [InlineData(SPIN_SPEED_SETTINGS.QUICK, 0.75)]
    public void A_drop_in_starts_each_reel_bottom_row_first_and_every_copy_falls_one_reel_height(SPIN_SPEED_SETTINGS speed, double factor)
    {
        using var rig = new CascadeRig();
        var landed = new List<(Symbol Symbol, double Time)>();
        rig.Animator.onSymbolStoppedOnReel += s => landed.Add((s, rig.Now));
        // Starts at -1 so that an end that is never reported cannot pass for one reported with no
        // copies left.
        var copiesAtEnd = -1;
        rig.Animator.onAnimationEnd += () => copiesAtEnd = rig.Copies().Count;
        var begun = rig.Now;

        rig.Animator.animateSpin(rig.Step(["123", "234", "341", "412", "123"]), speed);
        var copies = rig.Copies();
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);

        Assert.Equal(15, copies.Count);
        var reel4 = rig.Reels.reelsList[4];
        foreach (var (row, start) in new[] { (2, 0.6), (1, 0.8), (0, 1.0) })
        {
            // A copy is recognised by its starting height: 300, 400 and 500 above positionToAdd
            // for rows 2, 1 and 0.
            var copy = Assert.Single(copies, c => rig.Moves[c.Object].First == reel4.positionToAdd + new Vector3(0f, CascadeRig.Cell * (5 - row), 0f));
            var move = rig.Moves[copy.Object];
            // The recorder notices a move at the end of a frame, so a time may be one frame early
            // or two late.
            Assert.InRange(move.Started - begun, (start * factor) - Frame, (start * factor) + (2 * Frame));
            Assert.InRange(move.Ended - begun, ((start + 0.3) * factor) - Frame, ((start + 0.3) * factor) + (2 * Frame));
            Assert.Equal(reel4.symbolList[row].Object.Position.Y, move.Last.Y, 3);
        }

        Assert.Equal(15, landed.Count);
        // Equal sets together with the count of 15 prove that the reels' own symbols are reported,
        // not the copies, and none of them twice.
        Assert.Equal(rig.Reels.reelsList.SelectMany(r => r.symbolList).ToHashSet(), landed.Select(l => l.Symbol).ToHashSet());
        var top4 = landed.Single(l => ReferenceEquals(l.Symbol, reel4.symbolList[0]));
        Assert.InRange(top4.Time - begun, (1.3 * factor) - Frame, (1.3 * factor) + (2 * Frame));
        Assert.All(copies, c => Assert.False(c.Object.ActiveSelf));
        Assert.All(rig.Reels.reelsList.SelectMany(r => r.symbolList), s => Assert.True(s.Object.ActiveSelf));
        Assert.Equal(0, copiesAtEnd);
    }

    [Fact]
    public void A_reel_whose_rows_1_and_2_collapse_drops_row_0_two_rows_and_two_new_symbols_from_above_its_top()
    {
        using var rig = new CascadeRig();
        rig.Animator.animateSpin(rig.Step(CascadeRig.Uniform('1'), hasCascade: true, isLast: false), SPIN_SPEED_SETTINGS.DEFAULT);
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);
        var reel = rig.Reels.reelsList[2];
        var rows = reel.symbolList.Select(s => s.Object.Position).ToArray();
        var untouched = rig.Reels.reelsList[1].symbolList.Select(s => s.Object.Position).ToArray();
        // Forgets the drop-in, so that First and Started describe the collapse alone.
        rig.Moves.Clear();
        var began = rig.Now;
        var next = rig.Step(["111", "111", "341", "111", "111"], [(2, 1), (2, 2)]);

        rig.Animator.animateSpin(next, SPIN_SPEED_SETTINGS.DEFAULT);
        var copies = rig.Copies();
        // Row 0 did not collapse but has to fall, so its own symbol is hidden behind a copy as
        // well.
        Assert.False(reel.symbolList[0].Object.ActiveSelf);
        Assert.False(reel.symbolList[1].Object.ActiveSelf);
        Assert.False(reel.symbolList[2].Object.ActiveSelf);
        Assert.All(rig.Reels.reelsList[1].symbolList, s => Assert.True(s.Object.ActiveSelf));
        // One puff for each of the two collapsed cells, present as soon as the call returns.
        Assert.Equal(2, rig.Engine.Find("Machine")!.Children.Count(c => c.Name.StartsWith(CascadeRig.Smoke, StringComparison.Ordinal)));
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);

        Assert.Equal(3, copies.Count);
        var moves = copies.Select(c => rig.Moves[c.Object]).OrderByDescending(m => m.First.Y).ToArray();
        // All three copies fall 200: the new ones from 200 and 100 above the top row to rows 0 and
        // 1, the survivor from row 0 to row 2.
        Assert.Equal([rows[0] + new Vector3(0f, 2 * CascadeRig.Cell, 0f), rows[0] + new Vector3(0f, CascadeRig.Cell, 0f), rows[0]], moves.Select(m => m.First));
        Assert.Equal([rows[0], rows[1], rows[2]], moves.Select(m => m.Last));
        // The start is one row delay for all three; the column delay, which would add 0.2 s on
        // reel 2, plays no part in a collapse.
        Assert.All(moves, m => Assert.InRange(m.Started - began, 0.2 - Frame, 0.2 + (2 * Frame)));
        Assert.All(copies, c => Assert.False(c.Object.ActiveSelf));
        Assert.Equal(untouched, rig.Reels.reelsList[1].symbolList.Select(s => s.Object.Position));
        // Kind digits map to indices one lower, so "341" reads 2, 3, 0, with the surviving
        // NORMAL_1 now at the bottom.
        Assert.Equal([2, 3, 0], reel.symbolList.Select(s => s.symbolIndex));
        Assert.All(reel.symbolList, s => Assert.True(s.Object.ActiveSelf));
        Assert.Equal(1, rig.Sounds.Count(s => s == CascadeSounds.CollapseSound));
    }

    [Fact]
    public void A_collapse_without_cascade_data_moves_nothing_takes_no_copy_and_reports_its_end_once()
    {
        using var rig = new CascadeRig();
        // The component is called directly here, so the test supplies the delay factor and the
        // machine tag itself.
        var symbol = new CascadingAnimatorComponent { setDelayFactor = 1f };
        symbol.setResourceRequestTag(rig.Tag);
        var before = rig.Reels.symbolsPool!.createdObjects;
        var ends = 0;

        // Neither step is given collapsing cells, so there is nothing to hide, copy or drop, yet
        // the end callback must still run or the caller would wait forever.
        symbol.CascadeCollapsingSymbols(rig.Reels, rig.Settings, rig.Step(CascadeRig.Uniform('1')), rig.Step(CascadeRig.Uniform('2')), null, () => ends++);
        rig.Host.RunFrames(120);

        Assert.Equal(1, ends);
        Assert.Empty(rig.Copies());
        Assert.Equal(before, rig.Reels.symbolsPool.createdObjects);
        Assert.All(rig.Reels.reelsList.SelectMany(r => r.symbolList), s => Assert.True(s.Object.ActiveSelf));
    }

    [Fact]
    public void A_missing_smoke_template_is_logged_once_with_the_machine_and_the_steps_go_on()
    {
        using var rig = new CascadeRig(withSmoke: false);
        rig.Animator.animateSpin(rig.Step(CascadeRig.Uniform('1'), hasCascade: true, isLast: false), SPIN_SPEED_SETTINGS.QUICK);
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);

        // Two collapsed cells here and one in the next step ask for the smoke three times in all,
        // which is what makes the single log entries below meaningful.
        rig.Animator.animateSpin(rig.Step(CascadeRig.Uniform('2'), [(0, 0), (1, 2)], hasCascade: true, isLast: false), SPIN_SPEED_SETTINGS.QUICK);
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);
        rig.Animator.animateSpin(rig.Step(CascadeRig.Uniform('3'), [(3, 1)]), SPIN_SPEED_SETTINGS.QUICK);
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);

        var error = Assert.Single(rig.Errors, e => e.Contains("no template \"" + CascadeRig.Smoke, StringComparison.Ordinal));
        Assert.Contains(rig.Tag, error, StringComparison.Ordinal);
        Assert.Single(rig.Errors, e => e.Contains("could not find prefab: " + CascadeRig.Smoke, StringComparison.Ordinal));
        Assert.False(rig.Animator.IsAnimatingSpin());
        // One cell of reel 3 collapsed, yet all three rows must show the new grid.
        Assert.Equal([2, 2, 2], rig.Reels.reelsList[3].symbolList.Select(s => s.symbolIndex));
    }

    [Fact]
    public void Leaving_the_machine_mid_collapse_takes_the_smoke_and_the_copies_along_without_an_error()
    {
        using var rig = new CascadeRig();
        rig.Animator.animateSpin(rig.Step(CascadeRig.Uniform('1'), hasCascade: true, isLast: false), SPIN_SPEED_SETTINGS.QUICK);
        rig.Host.RunUntil(() => !rig.Animator.IsAnimatingSpin(), 600);
        var ended = 0;
        rig.Animator.onAnimationEnd += () => ended++;
        rig.Animator.animateSpin(rig.Step(CascadeRig.Uniform('2'), [(0, 2), (4, 2)]), SPIN_SPEED_SETTINGS.DEFAULT);
        // 30 frames are 0.25 s, past the 0.2 s row delay, so the copies are caught in mid-fall.
        rig.Host.RunFrames(30);
        var copies = rig.Copies();
        Assert.NotEmpty(copies);

        rig.Engine.Find("Machine")!.Destroy();
        rig.Host.RunFrames(120);

        // Inactive symbols are searched too, so a copy left behind in the pool would be found.
        Assert.Empty(rig.Engine.FindAll<Symbol>(includeInactive: true));
        Assert.DoesNotContain(rig.Engine.RootObjects, o => o.Name.StartsWith(CascadeRig.Smoke, StringComparison.Ordinal));
        // A step cut off by leaving does not report an end.
        Assert.Equal(0, ended);
        // Leaves out the first letter to match the word with either a capital or a small one.
        Assert.DoesNotContain(rig.Errors, e => e.Contains("xception", StringComparison.Ordinal));
    }
}
