/*
 * Checks how the scatters' number reels are placed, started and waited for. Open builds the rig,
 * the displayer and a Table, whose records tie a drawn number to a symbol and its reel. The reels
 * start in a shuffled order 0.1 s apart, each reports its landing through onComplete, and the win
 * ends once, when the last has landed. Two tests go below the displayer: one drives the animation
 * controller with InstantReel as its template, the other runs a single built-in reel.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Respins.Numbers;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Tests.Features.Wilds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Features.FreeSpins;

/// <summary>
/// The scatters' number reels on a 5 × 3 table of reels at 120 frames a second: the built-in
/// lucky balls, and a stand-in number reel that lands as soon as it starts.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class NumberReelsDisplayTests
{
    /// <summary>A number reel that lands the moment it starts and records what it was asked.</summary>
    private sealed class InstantReel : Component, ISymbolReelController
    {
        /// <summary>
        /// Static, so that the requests to whichever instances play end up in one list. It outlives
        /// a test, which therefore has to clear it before use.
        /// </summary>
        public static List<(int Result, bool Special)> Asked { get; } = [];

        public Action? onComplete { get; set; }

        public IEnumerator DisplayNumberAnimation(int result, bool specialEffect)
        {
            Asked.Add((result, specialEffect));
            // Fires on the routine's first step, before any time passes, which makes the landing
            // coincide with the start.
            onComplete?.Invoke();
            yield break;
        }
    }

    /// <summary>
    /// Columns lie 200 apart along X and rows 200 apart downwards from row 0. The cells hang under
    /// their reel, so a cell's place follows from both.
    /// </summary>
    private sealed class Table
    {
        public Table(WildsDisplayRig rig)
        {
            for (var column = 0; column < 5; column++)
            {
                var reel = new SceneObject($"Reel{column}", rig.Machine) { Position = new Vector3(column * 200f, 0f, 0f) }.Add(new Reel());
                Reels.Add(reel);
                for (var row = 0; row < 3; row++)
                {
                    var cell = new SceneObject($"Cell{column}{row}", reel.Object) { LocalPosition = new Vector3(0f, -row * 200f, 0f) };
                    var symbol = cell.Add(new Symbol());
                    symbol.sprite = new SceneObject(Symbol.SpriteObjectName, cell).Add(new Frelvik.Platform.Rendering.SpriteView());
                    Cells[(column, row)] = symbol;
                }
            }
        }

        public List<Reel> Reels { get; } = [];

        public Dictionary<(int Column, int Row), Symbol> Cells { get; } = [];

        /// <summary>
        /// The record's constructor takes the row first, while this method and the Cells key take
        /// the column first. Mixing them up would give the record a row and column that disagree
        /// with its Symbol and Reel.
        /// </summary>
        public FreeSpinNumberGeneratorSymbolData Record(int column, int row, int number) =>
            new(row, column, number) { Symbol = Cells[(column, row)], Reel = Reels[column] };
    }

    private static (WildsDisplayRig Rig, Table Table, FreeSpinNumberGeneratorDisplayer Displayer) Open(bool template = true)
    {
        var rig = new WildsDisplayRig("fv_luckynumbers");
        if (template)
        {
            FreeSpinNumberGeneratorTemplates.Register(rig.Host.Engine);
        }

        var displayer = FreeSpinNumberGeneratorDisplayer.Create(rig.Machine, rig.Settings);
        rig.Host.RunFrames();
        return (rig, new Table(rig), displayer);
    }

    /// <summary>
    /// Searches under the table's reels only, so a ball counts once it has been placed there.
    /// </summary>
    private static List<StampItSymbolReelController> Placed(Table table) =>
        [.. table.Reels.SelectMany(r => r.Object.GetAllInChildren<StampItSymbolReelController>())];

    [Fact]
    public void Each_scatter_gets_a_lucky_ball_that_lands_on_its_number_and_the_win_ends_once_after_the_last_lands()
    {
        var (rig, table, displayer) = Open();
        using var _ = rig;
        var ends = new List<long>();
        var win = new FreeSpinNumberGeneratorWin([table.Record(0, 0, 3), table.Record(2, 1, 7), table.Record(4, 2, 5)]);

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);
        var seconds = rig.RunUntil(() => ends.Count > 0);
        // Five more seconds, longer than a whole landing, give a second end the time to show up.
        rig.Host.RunFrames(600);
        var balls = Placed(table);

        Assert.Equal([0L], ends);
        Assert.Equal(3, balls.Count);
        // Started 0.1 s apart; the 7 pulses 0.4 s longer than the plain 4 s landing.
        Assert.InRange(seconds, 4.0, 4.0 + 0.2 + 0.4 + 0.05);
        foreach (var (column, row, number) in new[] { (0, 0, 3), (2, 1, 7), (4, 2, 5) })
        {
            // The ball hangs beside its cell, under the same reel, and not under the symbol
            // itself.
            var ball = Assert.Single(balls, b => b.Object.Parent == table.Cells[(column, row)].Object.Parent);
            Assert.Equal(table.Cells[(column, row)].getSymbolPosition().Z - FreeSpinNumberGeneratorAnimationController.DepthOffset(row), ball.Object.Position.Z, 4);
            // The strip of numbers moves down by one spacing per number, so the ball for 7 rests
            // at -7 spacings.
            Assert.Equal(-number * FreeSpinNumberGeneratorTemplates.NUMBER_SPACING, ball.numberReel!.LocalPosition.Y, 2);
            Assert.False(ball.abe!.ActiveSelf);
            Assert.Equal(Vector3.One, ball.Object.LocalScale);
        }
    }

    [Fact]
    public void The_completion_waits_for_the_last_start_when_every_reel_lands_at_once()
    {
        var (rig, table, _) = Open(template: false);
        using var _ = rig;
        var template = new SceneObject("InstantReel");
        template.Add(new InstantReel());
        template.SetActive(false);
        var controller = new SceneObject("Numbers", rig.Machine).Add(new FreeSpinNumberGeneratorAnimationController { symbolReel = template });
        InstantReel.Asked.Clear();
        var completions = 0;

        controller.RunAnimation([table.Record(0, 0, 6), table.Record(1, 1, 2), table.Record(3, 2, 5)], () => completions++);
        // Six frames are 0.05 s, half the gap between two starts. A reel that has started by then
        // has landed too, so a controller that waited only for the reels already running would
        // complete here.
        rig.Host.RunFrames(6);
        Assert.Equal(0, completions);
        var seconds = rig.RunUntil(() => completions > 0);
        rig.Host.RunFrames(120);

        Assert.Equal(1, completions);
        Assert.InRange(seconds, 0.2, 0.35);
        // Sorted first, because the reels are asked in a shuffled order. The 6 gets the special
        // effect and the 5 does not.
        Assert.Equal([(2, false), (5, false), (6, true)], InstantReel.Asked.Order());
    }

    [Fact]
    public void The_reels_start_in_a_shuffled_order_a_tenth_of_a_second_apart()
    {
        var (rig, table, displayer) = Open();
        using var _ = rig;
        var records = Enumerable.Range(0, 5).Select(c => table.Record(c, 1, c + 1)).ToList();
        var started = new List<(int Column, double At)>();
        var frames = 0;

        displayer.DisplaySideExperience(new FreeSpinNumberGeneratorWin(records), false, _ => { });
        // The limit of 240 frames, 2 s, makes a reel that never starts fail the count below
        // instead of hanging the test.
        while (started.Count < 5 && frames++ < 240)
        {
            rig.Host.RunFrames();
            // The filter is evaluated lazily while started grows. That is allowed because the loop
            // walks the range of columns and only looks into started; a column is noted at the
            // first frame in which it has a ball.
            foreach (var column in Enumerable.Range(0, 5).Where(c => started.All(s => s.Column != c) && table.Reels[c].Object.GetAllInChildren<StampItSymbolReelController>().Count > 0))
            {
                started.Add((column, frames * WildsDisplayRig.Frame));
            }
        }

        Assert.Equal(5, started.Count);
        // Compared after sorting, since any order is a valid shuffle; each column must appear
        // exactly once.
        Assert.Equal([0, 1, 2, 3, 4], started.Select(s => s.Column).Order());
        // Starts are only noticed after a frame has run, so a gap can measure one frame too short
        // or too long; the 1e-9 absorbs rounding.
        Assert.All(started.Zip(started.Skip(1)), pair => Assert.InRange(pair.Second.At - pair.First.At, 0.1 - WildsDisplayRig.Frame - 1e-9, 0.1 + WildsDisplayRig.Frame + 1e-9));
    }

    [Fact]
    public void Without_its_template_the_machine_logs_it_and_the_win_ends_at_once()
    {
        var (rig, table, displayer) = Open(template: false);
        using var _ = rig;
        var ends = new List<long>();

        // No frame is run after this call, so the end has to come from within it.
        displayer.DisplaySideExperience(new FreeSpinNumberGeneratorWin([table.Record(0, 0, 3)]), false, ends.Add);

        Assert.Equal([0L], ends);
        Assert.Contains(rig.Logs.Lines, l => l.Text.Contains("fv_luckynumbers", StringComparison.Ordinal) && l.Text.Contains(FreeSpinNumberGeneratorDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    /// <summary>
    /// The reel does not judge the result itself: the caller passes the special flag, which adds
    /// 0.4 s of pulsing to the 4 s landing.
    /// </summary>
    [Theory]
    [InlineData(0, false, 4.0)]
    [InlineData(5, false, 4.0)]
    [InlineData(6, true, 4.4)]
    public void A_number_reel_lands_after_its_stop_and_pulses_first_for_a_special_result(int result, bool special, double landsAt)
    {
        var (rig, _, _) = Open();
        using var _ = rig;
        var reel = rig.Host.Engine.Instantiate(FreeSpinNumberGeneratorTemplates.NumberReel(new SceneObject("Holder")), rig.Machine);
        reel.SetActive(true);
        var controller = reel.Get<StampItSymbolReelController>()!;
        var completions = 0;
        var bursts = 0;
        controller.onComplete += () =>
        {
            completions++;
            // Counted at the moment of landing. One particle system belongs to the reel itself,
            // hence the minus one: a plain landing counts 1 - 1 = 0 and a special one 2 - 1 = 1.
            bursts = reel.GetAllInChildren<ParticleSystem>(includeInactive: true).Count - 1;
        };

        controller.StartRoutine(controller.DisplayNumberAnimation(result, special));
        var seconds = rig.RunUntil(() => completions > 0);
        rig.Host.RunFrames(240);

        Assert.Equal(1, completions);
        // One decimal place is fine enough to tell 4.0 from 4.4 and still leaves room for a few
        // frames around the stop.
        Assert.Equal(landsAt, seconds, 1);
        Assert.Equal(-result * FreeSpinNumberGeneratorTemplates.NUMBER_SPACING, controller.numberReel!.LocalPosition.Y, 2);
        Assert.False(controller.blurredNumberReel!.ActiveSelf);
        Assert.Equal(special ? 1 : 0, bursts);
    }
}
