/*
 * Runs the collect-and-reveal display on a small hand-built machine and checks it over simulated
 * time. Each test makes a Rig, hands it a spin's outcome through Show, then steps the host until
 * sparks, leaves or the end callback reach the expected state. The callback is stored with its
 * time in Ended, so tests can both wait for it and measure it. Lamps, leaves and the counter keep
 * their state between Show calls, so the order of calls within a test matters. The tests share one
 * xUnit collection, which keeps them from running in parallel with others in it.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.Features.Collect.CollectReveal.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Collect.CollectReveal;

/// <summary>The collect-and-reveal look on a 0.05 s stepped host: lamps, sparks, leaves and the ways counter, through the built-in fairy glade display.</summary>
[Collection(GameStatics.Name)]
public sealed class CollectRevealDisplayTests
{
    private const string TAG = "revealtest";

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// One frame is 0.05 s, so 30 frames are 1.5 s and a wait of 0.6 s takes 12 frames.
        /// </summary>
        private readonly ToolkitRig toolkit = new(frameSeconds: 0.05);

        public Rig(bool withTemplates = true)
        {
            if (withTemplates)
            {
                FairyGladeTemplates.Register(Engine);
            }

            Settings = new MachineSettings { machineTag = TAG };
            Machine = new SceneObject("Machine");
            var system = new SceneObject("Reels", Machine).Add(new ReelSystem());
            for (var r = 0; r < 5; r++)
            {
                // Reels stand 200 apart around x = 0, from -400 to 400; the cells below run from y
                // = 500 for row 0 to -500 for row 5. Position checks in the tests rely on this
                // spacing.
                var reelObject = new SceneObject("Reel" + r, system.Object) { LocalPosition = new Vector3((r - 2) * 200f, 0f, 0f) };
                var reel = reelObject.Add(new Reel { reelNumber = r });
                for (var row = 0; row < 6; row++)
                {
                    var cell = new SceneObject($"Symbol{row}", reelObject) { LocalPosition = new Vector3(0f, (2.5f - row) * 200f, 0f) };
                    reel.symbolList.Add(cell.Add(new Symbol { sprite = cell.Add(new SpriteView()) }));
                }

                system.reelsList.Add(reel);
            }

            // The machine must be complete by now: its reels, cells and any templates are in place
            // before the displayer is made for it.
            Displayer = SymbolCollectAndRevealSideExperienceDisplayer.ForMachine(new SideExperienceDisplayerContext(
                Settings, new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = Machine, hud = Hud }, false, false, false));
            Host.RunFrames(1);
        }

        public HeadlessHost Host => toolkit.Host;

        public Engine Engine => toolkit.Engine;

        public WaysHud Hud { get; } = new();

        public MachineSettings Settings { get; }

        public SceneObject Machine { get; }

        public ISideExperienceDisplayer Displayer { get; }

        public SymbolCollectAndRevealSideExperienceDisplayer Reveal => (SymbolCollectAndRevealSideExperienceDisplayer)Displayer;

        public List<(long Coins, double At)> Ended { get; } = [];

        /// <summary>
        /// Rounded so that the sum of many 0.05 steps compares cleanly in the time checks.
        /// </summary>
        public double Now => Math.Round(Engine.Time.Time, 2);

        public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

        /// <summary>
        /// Finds a spark through its live "Trail" particle system and returns the parent object,
        /// whose position is that of the spark itself.
        /// </summary>
        public List<SceneObject> SparkObjects => [.. Engine.FindAll<ParticleSystem>().Where(p => p.IsAlive && p.Object.Name == "Trail" && p.Object.Parent is { } spark && spark.Name.StartsWith("FairySpark", StringComparison.Ordinal)).Select(p => p.Object.Parent!)];

        public int Sparks => SparkObjects.Count;

        /// <summary>
        /// Matches the name prefix on the particle system's own object or on its direct parent, so
        /// an effect counts wherever its name sits on those two levels.
        /// </summary>
        public int Count(string name) => Engine.FindAll<ParticleSystem>().Count(p => p.IsAlive && (p.Object.Name.StartsWith(name, StringComparison.Ordinal) || (p.Object.Parent?.Name.StartsWith(name, StringComparison.Ordinal) ?? false)));

        /// <summary>
        /// Works for covered cells, rows 0 to 2, since those are the ones with a leaf.
        /// </summary>
        public bool LeafShown(int reel, int row) => Reveal.m_LeavesSprites[SymbolCollectAndRevealSideExperienceDisplayer.LeafIndex(reel, row)].Object.ActiveSelf;

        /// <summary>
        /// Passes the ways of the grid just played, not the ways to be shown next; the display
        /// works out its target from the lamps. A fairy's place in the array is the index that
        /// revealed cells refer to.
        /// </summary>
        public void Show(int ways, int thisSpin, int overall, bool didReset, (int Reel, int Row)[] fairies, RevealedIndex[] revealed) =>
            Displayer.DisplaySideExperience(
                new SymbolCollectAndRevealSideExperienceWin([.. fairies.Select(f => new SymbolCollectAndRevealSideExperienceSymbolData(f.Reel, f.Row))],
                    new SymbolCollectAndRevealSideExperienceResultData(ways, thisSpin, overall, didReset, revealed)),
                false, coins => Ended.Add((coins, Now)));

        public void Dispose() => toolkit.Dispose();
    }

    /// <summary>A HUD that keeps the ways it was last told.</summary>
    private sealed class WaysHud : IMachineHudControls
    {
        /// <summary>
        /// Null until the display first reports a number, so a missing report cannot pass for a
        /// real count.
        /// </summary>
        public long? Ways { get; private set; }

        public void setWays(long ways) => Ways = ways;

        public void setButtonsToInSpinState(bool inSpin, MachineType machineType, bool enableStopSpin)
        {
        }

        public void DisableSpinButton()
        {
        }

        public void EnableSpinButton()
        {
        }

        public System.Collections.IEnumerator WaitForMachineIntro()
        {
            yield break;
        }
    }

    /// <summary>
    /// Each entry is reel, row and fairy index: the first three cells belong to fairy 0, the last
    /// three to fairy 1. They open three rows on reel 0, two on reel 1 and one on reel 2.
    /// </summary>
    private static readonly RevealedIndex[] TwoGroups =
        [new(0, 2, 0), new(0, 1, 0), new(1, 2, 0), new(0, 0, 1), new(1, 1, 1), new(2, 2, 1)];

    [Fact]
    public void Two_fairies_light_two_lamps_shoot_six_sparks_lift_each_leaf_on_landing_and_count_up_to_1080()
    {
        using var rig = new Rig();
        var initial = new ResultSet(new Frelvik.Game.SpinEngine.Symbols.HeightConfiguration(), new MachineTableDimensions(6, 5, [6, 6, 6, 6, 6]), new());
        initial.AddSideExperienceResultData(new SymbolCollectAndRevealSideExperienceResultData(243, 0, 0, true, []));
        rig.Displayer.DisplayInitialState(initial);
        Assert.Equal(("243", 243L), (rig.Reveal.waysAmountText!.Text, rig.Hud.Ways));
        // Sprite 1 is an unlit lamp and sprite 0 a lit one.
        Assert.All(rig.Reveal.m_BarSprites, l => Assert.Equal(1, l.SpriteId));

        // The leaves lie over their cells.
        Assert.Equal(rig.Reveal.m_Reels[4].symbolList[0].getSymbolPosition().X, rig.Reveal.m_LeavesSprites[14].Object.Position.X, 1);
        // Leaves are numbered from the lowest covered row upwards: leaf 0 is reel 0, row 2, and
        // leaf 14 is reel 4, row 0.
        Assert.Equal(rig.Reveal.m_Reels[0].symbolList[2].getSymbolPosition().Y, rig.Reveal.m_LeavesSprites[0].Object.Position.Y, 1);

        var start = rig.Now;
        rig.Show(243, 2, 2, false, [(1, 4), (3, 3)], TwoGroups);
        // No frame has run since Show, so the lamps must change within the call itself.
        Assert.Equal([0, 0, 1, 1, 1], rig.Reveal.m_BarSprites.Select(l => l.SpriteId));
        Assert.Equal(2, rig.Reveal.m_BarFillStage);
        // With these groups open the reels have 6, 5, 4, 3 and 3 free rows, and 6 * 5 * 4 * 3 * 3
        // = 1080.
        Assert.Equal(1080, rig.Reveal.m_TargetNumberOfWays);

        rig.Host.RunUntil(() => rig.Sparks > 0, 100);
        Assert.Equal(0.6, rig.Now - start, 1);
        // Also stops when the display ends early, so the next check fails with the real spark
        // count.
        rig.Host.RunUntil(() => rig.Sparks == 6 || rig.Ended.Count > 0, 100);
        Assert.Equal(6, rig.Sparks);
        Assert.True(rig.LeafShown(0, 2) && rig.LeafShown(2, 2));

        rig.Host.RunUntil(() => !rig.LeafShown(0, 2), 100);
        Assert.InRange(rig.Now - start, 1.65, 1.85);
        Assert.True(rig.LeafShown(2, 2), "the last leaf waits for its own spark");
        // The end callback falls in the same time window as the first leaf's lifting, so the spin
        // is released while later sparks may still fly.
        rig.Host.RunUntil(() => rig.Ended.Count > 0, 200);
        Assert.Equal(0L, rig.Ended.Single().Coins);
        Assert.InRange(rig.Ended[0].At - start, 1.65, 1.85);
        // Gives the remaining sparks time to land and the counter time to reach its target.
        rig.Host.RunFrames(30);
        Assert.All(TwoGroups, r => Assert.False(rig.LeafShown(r.Reel, r.Row)));
        // A leaf outside the revealed groups must stay where it is.
        Assert.True(rig.LeafShown(3, 2));
        Assert.Equal(("1080", 1080L), (rig.Reveal.waysAmountText.Text, rig.Hud.Ways));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_reset_unlights_every_lamp_at_once_and_the_leaves_grow_back_only_at_the_next_spin_start_after_one_was_lifted()
    {
        using var rig = new Rig();
        rig.Show(243, 2, 2, false, [(1, 4), (3, 3)], TwoGroups);
        rig.Host.RunUntil(() => rig.Ended.Count == 1, 200);
        rig.Host.RunFrames(30);

        rig.Show(1080, 0, 0, true, [], []);
        // A reset has nothing to animate, so its callback comes within the call, before another
        // frame.
        Assert.Equal(2, rig.Ended.Count);
        Assert.All(rig.Reveal.m_BarSprites, l => Assert.Equal(1, l.SpriteId));
        // The record says 1080, the ways of the spin just played, but with no lamp lit the target
        // drops to 243.
        Assert.Equal(243, rig.Reveal.m_TargetNumberOfWays);
        Assert.False(rig.LeafShown(0, 2));

        // The spin start is what carries out the pending reset: leaves return, the counter falls
        // to 243 and the reset flag is cleared.
        rig.Displayer.DisplaySideExperienceOnSpinStart(new SpinResult(new ResultSet(new Frelvik.Game.SpinEngine.Symbols.HeightConfiguration(), new MachineTableDimensions(6, 5, [6, 6, 6, 6, 6]), new())));
        rig.Host.RunFrames(30);
        Assert.All(TwoGroups, r => Assert.True(rig.LeafShown(r.Reel, r.Row)));
        Assert.Equal("243", rig.Reveal.waysAmountText!.Text);
        Assert.False(rig.Reveal.m_ShouldReset);

        // A second reset with nothing lifted brings nothing back.
        rig.Show(243, 0, 0, true, [], []);
        var leaves = rig.Count("LeavesFill");
        rig.Displayer.DisplaySideExperienceOnSpinStart(new SpinResult(new ResultSet(new Frelvik.Game.SpinEngine.Symbols.HeightConfiguration(), new MachineTableDimensions(6, 5, [6, 6, 6, 6, 6]), new())));
        // Compares live fill effects right before and after the call, so older ones still fading
        // out do not matter.
        Assert.Equal(leaves, rig.Count("LeavesFill"));
    }

    [Fact]
    public void The_bar_never_fills_past_its_lamps_and_an_unchanged_target_does_not_move_the_counter()
    {
        using var rig = new Rig();
        rig.Show(243, 4, 4, false, [(0, 3), (1, 3), (2, 3), (3, 3)], [new(0, 2, 0)]);
        rig.Host.RunUntil(() => rig.Ended.Count == 1, 200);
        // Four lit lamps plus three fairies would make seven; the stage stops at five, the number
        // of lamps.
        rig.Show(4320, 3, 7, false, [(0, 3), (1, 3), (2, 3)], [new(3, 0, 2)]);
        Assert.Equal(5, rig.Reveal.m_BarFillStage);
        Assert.All(rig.Reveal.m_BarSprites, l => Assert.Equal(0, l.SpriteId));
        rig.Host.RunUntil(() => rig.Ended.Count == 2, 200);
        rig.Host.RunFrames(30);
        Assert.Equal("7776", rig.Reveal.waysAmountText!.Text);

        // Free spins at the open grid: no lamp changes, no reveal, the counter stays.
        rig.Show(7776, 0, 5, false, [], []);
        // With no fairy and no revealed cell the win ends within the call, as a reset does.
        Assert.Equal(3, rig.Ended.Count);
        Assert.False(rig.Reveal.m_NumberOfWaysChanged);
    }

    [Fact]
    public void A_revealed_group_whose_fairy_index_has_no_record_flies_from_the_last_fairy()
    {
        using var rig = new Rig();
        // The second cell names fairy 4, but just one fairy is recorded, so that index is past the
        // end of the list.
        rig.Show(243, 5, 5, false, [(2, 4)], [new(0, 2, 0), new(4, 1, 4)]);
        rig.Host.RunUntil(() => rig.Sparks == 2, 200);
        var fairy = rig.Reveal.m_Reels[2].symbolList[4].getSymbolPosition();
        var spark = rig.SparkObjects.Last();
        // The fairy is on reel 2, at x = 0. A tolerance of 20 is far below the reel spacing of
        // 200, so a start from a neighbouring reel would fail.
        Assert.InRange(spark.Position.X, fairy.X - 20f, fairy.X + 20f);
        rig.Host.RunUntil(() => rig.Ended.Count == 1, 200);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Without_a_display_on_the_machine_or_a_template_it_is_logged_and_every_win_ends_at_once_with_0()
    {
        using var rig = new Rig(withTemplates: false);
        rig.Show(243, 1, 1, false, [(0, 3)], [new(0, 2, 0)]);

        // Read without running a frame: the callback must come even when nothing can be shown, or
        // a spin waiting for it would hang.
        Assert.Equal([0L], rig.Ended.Select(e => e.Coins));
        Assert.Contains(rig.Errors, e => e.Contains(TAG, StringComparison.Ordinal) && e.Contains(SymbolCollectAndRevealSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
    }

    /// <summary>
    /// The ways are the open rows of all five reels multiplied: 3 each give 243, 6 each give 7776.
    /// A lamp count past the bar, such as 6, falls back to 243.
    /// </summary>
    [Theory]
    [InlineData(0, 243)]
    [InlineData(1, 540)]
    [InlineData(2, 1080)]
    [InlineData(3, 2160)]
    [InlineData(4, 4320)]
    [InlineData(5, 7776)]
    [InlineData(6, 243)]
    public void The_ways_follow_the_lit_lamps(int lamps, int ways) =>
        Assert.Equal(ways, SymbolCollectAndRevealSideExperienceDisplayer.calculateWays(lamps));

    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(4, 2, 4)]
    [InlineData(0, 1, 5)]
    [InlineData(4, 0, 14)]
    public void Each_covered_cell_has_its_leaf(int reel, int row, int leaf) =>
        Assert.Equal(leaf, SymbolCollectAndRevealSideExperienceDisplayer.LeafIndex(reel, row));
}
