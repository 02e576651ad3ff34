/*
 * Drives the suits displayer on a headless host and checks where the icons sit, when a win ends
 * and what amount it hands back. A test builds a Rig, calls Land to put suit records on the reel's
 * symbols, then calls Show once per win position in the order a spin passes them: before the
 * lines, after the lines, at the next spin's start. Show adds the handed-back amount and the
 * engine time to Ended, so the length of that list tells how many wins have ended. Animations
 * advance only while the host runs frames.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.Suits;
using Frelvik.Game.Features.Collect.Suits.Themes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.Features.Collect.Suits.SuitsSideExperience.eSuitType;

namespace Frelvik.Game.Tests.Features.Collect.Suits;

/// <summary>The suits look through the displayer on a 0.05 s stepped host: icons on the landed cells, kept through the lines, the win screen, the wheel and the single hand-back.</summary>
[Collection(GameStatics.Name)]
public sealed class SuitsDisplayTests
{
    private const string TAG = "suitstest";

    private sealed class Rig : IDisposable
    {
        private readonly ToolkitRig toolkit = new(frameSeconds: 0.05);

        public Rig(bool withTemplates = true)
        {
            // Without the templates neither the displayer's controller nor the reel part's icon
            // has a prefab to build from, which is the state the last test needs.
            if (withTemplates)
            {
                SuitsTemplates.Register(Engine);
            }

            Settings = new MachineSettings { machineTag = TAG };
            Machine = new SceneObject("Machine");
            var reelObject = new SceneObject("Reel0", Machine);
            Reel = reelObject.Add(new Reel { reelNumber = 0 });
            for (var row = 0; row < 4; row++)
            {
                // Cells sit 200 units apart from the first row down, so rows 0 to 3 get Y 200, 0,
                // -200 and -400.
                var cell = new SceneObject($"Symbol{row}", reelObject) { LocalPosition = new Vector3(0f, (1 - row) * 200f, 0f) };
                Reel.symbolList.Add(cell.Add(new Symbol { sprite = cell.Add(new SpriteView()) }));
            }

            Displayer = SuitsSideExperienceDisplayer.Create(Machine, Settings);
            Host.RunFrames(1);
        }

        public HeadlessHost Host => toolkit.Host;

        public Engine Engine => toolkit.Engine;

        public MachineSettings Settings { get; }

        public SceneObject Machine { get; }

        public Reel Reel { get; }

        public SuitsSideExperienceDisplayer Displayer { get; }

        /// <summary>
        /// Null when the displayer had no template to build its controller from.
        /// </summary>
        public SuitsSideExperienceAnimationController? Controller => Displayer.m_AnimationController;

        public List<(long Coins, double At)> Ended { get; } = [];

        /// <summary>
        /// Rounding to hundredths keeps multiples of the 0.05 s step exact enough to compare and
        /// drops the drift of adding them up.
        /// </summary>
        public double Now => Math.Round(Engine.Time.Time, 2);

        public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

        /// <summary>A spin whose first cells carry <paramref name="suits"/>, their icons placed by the reel part; a full set comes with its wheel.</summary>
        public (SuitsSideExperienceResultData Record, List<SuitsSideExperienceSymbolData> Cells) Land(params SuitsSideExperience.eSuitType[] suits)
        {
            // Suit i goes to symbolList[i], so at most four suits can be passed to a reel of four
            // symbols.
            var part = new ReelSuitsSideExperience(TAG, Settings, Reel);
            var cells = new List<SuitsSideExperienceSymbolData>();
            for (var i = 0; i < suits.Length; i++)
            {
                var cell = new ResultSymbolData("NORMAL_1", 0, null);
                var record = new SuitsSideExperienceSymbolData(suits[i]);
                // The record must be on the cell before the reel part handles it, because the part
                // is given only the symbol and the cell.
                cell.AddSideExperienceData(record);
                part.HandleResultSymbol(Reel.symbolList[i], cell);
                cells.Add(record);
            }

            // The full set is judged by the count alone, so callers must pass four different
            // suits.
            var all = suits.Length == 4;
            // The rewards are 100, 200, 300 coins and so on, so each wheel item can be told by its
            // text, and the free-spins prize differs from them all.
            var rewards = all ? Enumerable.Range(0, SuitsSideExperience.REWARDS_LIST_SIZE).Select(i => new SuitsSideExperience.Reward(eRewardType.COINS, 100 * (i + 1))).ToList() : [];
            var prize = all ? new SuitsSideExperience.Reward(eRewardType.FREE_SPINS, 10) : null;
            return (new SuitsSideExperienceResultData(all, prize, rewards), cells);
        }

        public void Show((SuitsSideExperienceResultData Record, List<SuitsSideExperienceSymbolData> Cells) spin, SideExperienceWinPosition position, long amount = 0) =>
            Displayer.DisplaySideExperience(new SuitsSideExperienceWin(spin.Record, amount, spin.Cells, position), false, coins => Ended.Add((coins, Now)));

        public void Dispose() => toolkit.Dispose();
    }

    [Fact]
    public void Landed_suits_get_their_badges_in_the_cells_corner_and_stay_beside_the_reels_through_the_lines()
    {
        using var rig = new Rig();
        var spin = rig.Land(HEART, SPADE);

        var heart = spin.Cells[0].SuitSymbol!;
        Assert.Same(rig.Reel.symbolList[0].Object, heart.Parent);
        Assert.Equal(new Vector2(-38f, 38f), new Vector2(heart.LocalPosition.X, heart.LocalPosition.Y));
        Assert.True(heart.LocalPosition.Z < rig.Reel.symbolList[0].sprite!.Object.LocalPosition.Z);
        // The icon holds children named by suit, and only the landed suit's child is active.
        Assert.Equal(["heart"], heart.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.Same(rig.Reel, spin.Cells[1].Reel);

        rig.Show(spin, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);
        // No frame has run since Show, so the 0 came back inside the call itself.
        Assert.Equal([0L], rig.Ended.Select(e => e.Coins));
        // The icon now hangs on the machine instead of its cell, so it no longer depends on the
        // reel symbol it landed on.
        Assert.Same(rig.Machine, heart.Parent);
        Assert.Equal(2, rig.Controller!.m_suitsSymbol.Count);

        // Without the full set the spin's end pulses them and hands back 0 at once.
        rig.Show(spin, SideExperienceWinPosition.AFTER_LINE_DISPLAY, 900);
        Assert.Equal([0L, 0L], rig.Ended.Select(e => e.Coins));
        // Four frames are 0.2 s, long enough for the pulse to carry the scale past 1.05.
        rig.Host.RunFrames(4);
        Assert.True(heart.LocalScale.X > 1.05f, "the badge pulses");

        // The next spin's start clears them.
        rig.Show(spin, SideExperienceWinPosition.AT_SPIN_START);
        rig.Host.RunFrames(1);
        Assert.False(heart.IsAlive);
        Assert.Empty(rig.Controller.m_suitsSymbol);
        // Each of the three positions ended its win exactly once, the clearing one included.
        Assert.Equal(3, rig.Ended.Count);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_full_set_flies_onto_the_win_screen_and_the_wheel_started_by_the_button_pays_once_after_it_stops()
    {
        using var rig = new Rig();
        var spin = rig.Land(CLUB, DIAMOND, HEART, SPADE);
        rig.Show(spin, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);
        var start = rig.Now;
        rig.Show(spin, SideExperienceWinPosition.AFTER_LINE_DISPLAY, 1_250);

        var controller = rig.Controller!;
        var wheel = controller.m_wheelAnimation!;
        rig.Host.RunUntil(() => wheel.m_wheelItems.Count > 0, 100);
        // The wheel is filled about 0.6 s after the after-lines win is shown, not at the moment of
        // the call.
        Assert.Equal(0.6, rig.Now - start, 1);
        Assert.Equal(SuitsSideExperience.REWARDS_LIST_SIZE, wheel.m_wheelItems.Count);
        // Item 3 carries the prize, where the reward list itself has 400 coins; the list length
        // stays the same.
        Assert.Equal("10 FREE SPINS", Text(wheel.m_wheelItems[3]));
        Assert.Equal("100 COINS", Text(wheel.m_wheelItems[0]));
        // Items hang 76 units below one another, so item 5 sits at -380.
        Assert.Equal(-76f * 5, wheel.m_wheelItems[5].LocalPosition.Y);
        Assert.Equal(2635f, wheel.Object.LocalPosition.Y);

        var button = controller.m_startWinAnimationBtn!;
        rig.Host.RunUntil(() => button.Enabled && button.Object.ActiveSelf, 200);
        // The icons have changed parent once more, from the machine to the win screen, each at the
        // place with its own index.
        Assert.All(controller.m_suitsSymbol, icon => Assert.Same(controller.m_winScreen, icon.Parent));
        Assert.All(controller.m_suitsSymbol.Select((icon, i) => (icon, i)), p => Assert.Equal(SuitsTemplates.WinScreenPlaces[p.i].X, p.icon.LocalPosition.X, 1));
        Assert.Equal(0.7f, wheel.m_blackBackground!.Tint.A, 2);
        // Two seconds without a press add nothing to Ended, whose one entry is still the 0 from
        // before the lines: the wheel waits for the player.
        rig.Host.RunFrames(40);
        Assert.Single(rig.Ended);

        button.SimulateClick();
        var clicked = rig.Now;
        Assert.False(button.Enabled);
        rig.Host.RunUntil(() => rig.Ended.Count == 2, 400);
        Assert.Equal(1_250, rig.Ended[1].Coins);
        Assert.InRange(rig.Ended[1].At - clicked, 8.4, 8.6);
        Assert.Equal(235f, wheel.Object.LocalPosition.Y, 1);
        // The wheel has come down from 2635 to 235, and item 3 lies 228 below its origin, so the
        // prize rests at 235 - 228 = 7.
        Assert.Equal(7f, wheel.Object.LocalPosition.Y + wheel.m_wheelItems[3].LocalPosition.Y, 1);

        // A second press (or a stray wheel end) hands nothing back again.
        button.SimulateClick();
        // These 200 frames are 10 s, longer than the roughly 8.5 s of a wheel run, so a second run
        // would have ended by now.
        rig.Host.RunFrames(200);
        Assert.Equal(2, rig.Ended.Count);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Without_the_template_the_machine_and_name_are_logged_and_only_a_full_sets_after_lines_win_ends_with_its_amount()
    {
        using var rig = new Rig(withTemplates: false);
        var full = rig.Land(CLUB, DIAMOND, HEART, SPADE);

        // The amount of 700 is ignored before the lines, and the single suit below gets 0 too;
        // only the full set after the lines returns it.
        rig.Show(full, SideExperienceWinPosition.BEFORE_LINE_DISPLAY, 700);
        rig.Show(full, SideExperienceWinPosition.AFTER_LINE_DISPLAY, 700);
        rig.Show(rig.Land(CLUB), SideExperienceWinPosition.AFTER_LINE_DISPLAY, 700);

        Assert.Null(rig.Controller);
        Assert.Equal([0L, 700L, 0L], rig.Ended.Select(e => e.Coins));
        // The displayer and the reel part each log their own missing prefab, and both messages
        // must name the machine.
        Assert.Contains(rig.Errors, e => e.Contains(TAG, StringComparison.Ordinal) && e.Contains(SuitsSideExperienceDisplayer.SUITS_ANIMATION_CONTROLLER_PREFAB_NAME, StringComparison.Ordinal));
        Assert.Contains(rig.Errors, e => e.Contains(TAG, StringComparison.Ordinal) && e.Contains(ReelSuitsSideExperience.SUIT_PREFAB, StringComparison.Ordinal));
    }

    /// <summary>
    /// Inactive children are searched too, so the label is found even while the item is hidden.
    /// </summary>
    private static string Text(SceneObject item) => item.GetInChildren<TextLabel>(includeInactive: true)!.Text;
}
