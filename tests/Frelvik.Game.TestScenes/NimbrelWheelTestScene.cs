/*
 * Leads the wheel feature's displayer through a paying multiplier spin, a wheel spin and two free
 * spins, using records written by hand. Create stands the reels, builds a small HUD, connects it
 * to the displayer and queues the steps; Record wraps a record as a result set for the spin calls,
 * and After makes the win shown after the lines. Money reaches the HUD through the gain callback,
 * while the ended list just counts finished wins. The steps build on one another: the HUD's win
 * runs from 40 to 120 to 1620, and the number of ended wins from 1 to 5.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Features.BoardGames.NimbrelWheel;
using Frelvik.Game.Features.BoardGames.NimbrelWheel.Themes;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The prize wheel over fv_nimbrelwheel's own reels: the screen pans down from the wheel; a spin
/// rolls the strip to ×3 and the multiplier flies to the win; three wheel symbols pan up to the
/// wheel, which spins by itself and stops on 10 free spins and 4 frames; the screen pans down, the
/// jester's panel shows X2 and the burning frames fade in; a free spin flies the frames onto two
/// jokers, which fly to the panel (X4); the last free spin sends "X4" to the win, which ends at the
/// credited total.
/// </summary>
public sealed class NimbrelWheelTestScene : Frelvik.Platform.Hosting.TestScene
{
    // The reels' window symbols, one string of kinds (OddsData values) per reel, top first; 7 is the wheel, 12 the joker.
    private static readonly string[] Grid = ["7 0 2", "5 3 1", "3 7 4", "12 4 1", "6 2 7"];

    /// <summary>
    /// Each win adds one entry when it ends, so the waiting steps compare the count with 1, 2, 3, 4
    /// and 5 in turn. A new win put between them shifts the later numbers.
    /// </summary>
    private readonly List<long> ended = [];
    private readonly List<Reel> reels = [];
    private NimbrelWheelSideExperienceDisplayer displayer = null!;
    private MachineSettings settings = null!;
    private Hud hud = null!;

    public override string? DefaultMachine => NimbrelWheelTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: true);
        NimbrelWheelTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        Stage(root);
        var machine = new SceneObject("Machine", root);
        // Fills reels and returns the settings; the displayer, Record and After all depend on one
        // or both, so nothing below can move above this.
        settings = SceneReels.Stand(root, Machine!, resources, machine, new Vector3(0f, -10f, 0f), new Vector3(860f / 900f), Grid, reels);

        hud = root.Add(new Hud());
        // Build creates the label that shows the win and gives its position, so it runs before the
        // displayer is handed the HUD.
        hud.Build(root);
        displayer = NimbrelWheelSideExperienceDisplayer.Create(settings, machine);
        displayer.extension = hud;
        // The displayer reports gains as differences, which Add puts on top of the shown win. It
        // must not be connected to the Win setter, which replaces the amount.
        displayer.SetOnDisplayWinGain(hud.Add);
        AddStep("the machine opens on the wheel and pans down", () => displayer.DisplayInitialState(Record(new() { multiplierRewardsArray = [5, 0, 10] })));
        AddUntilStep("the reels are in view", () => !displayer.shouldWaitOnPauseSpot, 900);
        // The line win is set to 40 by hand. Tripled it would be 120, so the record's additional
        // reward is the missing 80. The spin-start call goes first because it carries the record;
        // the win after it has null for both marks and record.
        AddStep("a spin rolls the strip to x3", () =>
        {
            hud.Win = 40;
            displayer.DisplaySideExperienceOnSpinStart(new Frelvik.Game.SpinEngine.Spins.SpinResult(Record(new() { multiplierRewardsArray = [0, 3, 0], hasMultiplier = true, pendingMultiplierReward = 3, pendingAdditionalRewardAfterMultiply = 80 })));
            displayer.DisplaySideExperience(new NimbrelWheelSideExperienceWin(80, null, null, SideExperienceWinPosition.BEFORE_LINE_DISPLAY), false, ended.Add);
        });
        AddUntilStep("the strip has stopped", () => ended.Count == 1, 400);
        // The same figures again, now as the win after the lines and without marks. The 80 lands
        // on the 40 already shown, which gives the 120 awaited next.
        AddStep("the x3 flies to the win", () => displayer.DisplaySideExperience(After(new() { multiplierRewardsArray = [0, 3, 0], hasMultiplier = true, pendingMultiplierReward = 3, pendingAdditionalRewardAfterMultiply = 80 }, []), false, ended.Add));
        AddUntilStep("the win shows 120", () => ended.Count == 2 && hud.Win == 120, 300);
        // One record serves both the spin start and the win of the next step. Its two wheel lists
        // have twelve entries each, so they should be kept at the same length. The 4 in
        // pendingWheelFramesReward comes back in both free spin records, each of which lists four
        // frame positions.
        var wheel = new NimbrelWheelSideExperienceResultData
        {
            hasEnoughWheelSymbols = true,
            multiplierRewardsArray = [2, 0, 10],
            wheelFramesRewardsArray = [3, 4, 5, 3, 4, 5, 4, 3, 5, 4, 3, 5],
            wheelFreeSpinRewardsArray = [15, 10, 20, 10, 50, 15, 25, 10, 15, 20, 10, 15],
            pendingWheelIndex = 3,
            pendingWheelFreeSpinsReward = 10,
            pendingWheelFramesReward = 4,
        };
        AddStep("three wheel symbols take the screen up to the wheel", () =>
        {
            displayer.DisplaySideExperienceOnSpinStart(new Frelvik.Game.SpinEngine.Spins.SpinResult(Record(wheel)));
            // The cells are the places of symbol 7 in Grid: top of the first reel, middle of the
            // third, bottom of the fifth.
            displayer.DisplaySideExperience(After(wheel, [(0, 0), (2, 1), (4, 2)], wheel: true), false, ended.Add);
        });
        // The screen's Y falls as the view goes up to the wheel. The extra 1 lets the step pass
        // when the movement ends a fraction short of the target.
        AddUntilStep("the wheel is in view", () => displayer.bigScreen!.LocalPosition.Y <= displayer.yUpScreen + 1f, 900);
        // No step presses anything here, so a count of 1 shows that the wheel started alone and
        // only once. The dark layer being almost opaque marks the end of the spin.
        AddUntilStep("the wheel spins by itself and stops", () => displayer.wheelSpinsStarted == 1 && displayer.m_WheelComponent!.m_DarkLayer!.Tint.A > 0.95f, 900);
        AddUntilStep("the frames burn over the reels", () => ended.Count == 3, 1200);
        var freeSpin = new NimbrelWheelSideExperienceResultData { isInFreeSpins = true, pendingWheelFramesReward = 4, spinJokerCount = 2, totalJokerCount = 4 };
        // Positions count down each reel in turn, reel × 3 + row: 9 is reel 3, row 0, and 7 is
        // reel 2, row 1. Both also stand in the joker list below, so two of the four frames end on
        // jokers, in the same cells that are handed to After.
        freeSpin.randomIndexes_EndPosFrames.AddRange([9, 1, 7, 12]);
        freeSpin.spinJokerPosList.AddRange([9, 7]);
        AddStep("a free spin flies the frames onto two jokers", () =>
        {
            // Grid has a joker on the fourth reel's top but a wheel symbol in the third reel's
            // middle, so that one is turned into a joker before the spin. Without this the second
            // frame would fly to a wheel.
            reels[2].symbolList[1].setSymbol(12, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS.NORMAL_9, Engine.Log), settings.HEIGHT_CONFIGURATION);
            displayer.DisplaySideExperienceOnFollowUpSpin(new Frelvik.Game.SpinEngine.Spins.SpinResult(Record(freeSpin)));
            displayer.DisplaySideExperience(After(freeSpin, [(3, 0), (2, 1)], joker: true), false, ended.Add);
        });
        AddUntilStep("the jokers flew to the panel: X4", () => ended.Count == 4 && displayer.JokerText!.Text == "X4", 900);
        // Four jokers in total make X4: 500 × 4 = 2000, and the 1500 given is what is added to the
        // 500 already counted. The HUD starts this step at 120, so it should end at 120 + 1500 =
        // 1620.
        var last = new NimbrelWheelSideExperienceResultData { isInFreeSpins = true, isLastFreeSpin = true, pendingWheelFramesReward = 4, totalJokerCount = 4, winAmountSum = 500, winAmountAfterFramesFeature = 1500 };
        last.randomIndexes_EndPosFrames.AddRange([0, 5, 10, 14]);
        AddStep("the last free spin", () =>
        {
            displayer.DisplaySideExperienceOnFollowUpSpin(new Frelvik.Game.SpinEngine.Spins.SpinResult(Record(last)));
            displayer.DisplaySideExperience(After(last, []), false, ended.Add);
        });
        AddUntilStep("X4 flies to the win: 1,500 more", () => ended.Count == 5 && hud.Win == 1620, 1200);
        // The amounts arrive through the gain callback, so a win ending with anything else would
        // risk being counted twice. This includes the first win, which was made with 80.
        AddAssert("every win ended with 0", () => ended.All(e => e == 0));
    }

    /// <summary>
    /// A new result set for each call, sized from the machine's own settings, so records never pile
    /// up from one step to the next.
    /// </summary>
    private ResultSet Record(NimbrelWheelSideExperienceResultData record)
    {
        var set = new ResultSet(settings.data.heightConfiguration, settings.GetMachineTableDimensions(Engine.Log), Engine.Log);
        set.AddSideExperienceResultData(record);
        return set;
    }

    // The after-lines win with marks on the given (reel, row) cells, linked to their symbols as the reel part links them.
    private NimbrelWheelSideExperienceWin After(NimbrelWheelSideExperienceResultData record, (int Reel, int Row)[] cells, bool wheel = false, bool joker = false)
    {
        var marks = new List<NimbrelWheelSideExperienceSymbolData>();
        foreach (var (reel, row) in cells)
        {
            // Wheel wins over joker when both flags are set, and with neither the mark is a free
            // spin's. The symbol follows the same flag: 7 for a wheel, otherwise 12. With an empty
            // cell list the loop is skipped and the win has no marks.
            var mark = wheel ? NimbrelWheelSideExperienceSymbolData.Wheel() : joker ? NimbrelWheelSideExperienceSymbolData.Joker() : NimbrelWheelSideExperienceSymbolData.FreeSpin();
            var cell = new ResultSymbolData(wheel ? "NORMAL_8" : "NORMAL_9", wheel ? 7 : 12, null);
            cell.AddSideExperienceData(mark);
            // The mark is attached to the cell first, because the handler gets it from there. The
            // same object goes into the list, so the win's marks are the ones tied to the reel's
            // symbols.
            new NimbrelWheelSideExperienceReel(NimbrelWheelTemplates.TAG, settings, reels[reel]).HandleResultSymbol(reels[reel].symbolList[row], cell);
            marks.Add(mark);
        }

        return new NimbrelWheelSideExperienceWin(0, marks, record, SideExperienceWinPosition.AFTER_LINE_DISPLAY);
    }

    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    // A magician's stage behind the machine: royal purple, a golden sunburst and velvet curtains.
    private static void Stage(SceneObject root)
    {
        var stage = new SceneObject("Stage", root) { SortingOrder = -90 };
        stage.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Hex("#5a1a78"), GradientBottom = Hex("#12041c") });
        new SceneObject("Glow", stage) { LocalPosition = new Vector3(0f, 60f, 0f), SortingOrder = -89 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(2200f, 1500f), Color = Hex("#ffb300").WithAlpha(0.2f), Feather = 500f });
        // The sign mirrors the curtains. On each side four strips stand at 900, 860, 820 and 780;
        // being 90 wide and 40 apart they overlap, and the two alternating reds read as folds.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 4; k++)
            {
                new SceneObject("Curtain", stage) { LocalPosition = new Vector3(side * (900f - (k * 40f)), 0f, 0f), SortingOrder = -88 }
                    .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(90f, 1200f), Color = Hex(k % 2 == 0 ? "#b0244a" : "#8e1b3a"), CornerRadius = 40f });
            }
        }
    }

    // The HUD's win box under the reels: the shown win and where multipliers fly to.
    private sealed class Hud : Component, IMachineMenusHud
    {
        /// <summary>
        /// Null until Build has run. The setter then skips the text, and the getters fall back to
        /// "0" and the zero position.
        /// </summary>
        private TextLabel? label;
        private long win;

        public long Win
        {
            get => win;
            set
            {
                win = value;
                // The invariant culture fixes the comma as the separator, so 1620 reads "1,620"
                // whatever the machine's locale.
                label?.Text = value.ToString("N0", CultureInfo.InvariantCulture);
            }
        }

        public bool hasGuiExtension => false;

        public void Build(SceneObject root)
        {
            var box = new SceneObject("WinBox", root) { LocalPosition = new Vector3(0f, -440f, -3f), SortingOrder = 300 };
            box.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(420f, 96f), CornerRadius = 40f, Color = Hex("#ffd86b"), GradientBottom = Hex("#a8650f") });
            new SceneObject("Face", box) { SortingOrder = 301 }
                .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(396f, 74f), CornerRadius = 30f, Color = Hex("#2a0b3d"), GradientBottom = Hex("#12041c") });
            new SceneObject("Caption", box) { LocalPosition = new Vector3(-150f, 0f, 0f), SortingOrder = 302 }
                .Add(new TextLabel { Text = "WIN", FontSize = 26f, Color = Hex("#fff4d0") });
            label = new SceneObject("Amount", box) { LocalPosition = new Vector3(30f, 0f, 0f), SortingOrder = 302 }
                .Add(new TextLabel { Text = "0", FontSize = 46f, Color = Hex("#ffd86b") });
        }

        public void Add(long amount) => Win += amount;

        public string getWinLabelText() => label?.Text ?? "0";

        public Vector3 getWinTextPosition() => label?.Object.Position ?? Vector3.Zero;

        /// <summary>
        /// No menus move here, so the callback runs at once. Being an iterator, it does nothing
        /// until the caller first advances it; calling the method alone doesn't invoke onComplete.
        /// </summary>
        public IEnumerator SlideOutMenus(float slideDuration, float delayAnimation, Action? onComplete)
        {
            onComplete?.Invoke();
            yield break;
        }

        public IEnumerator SlideInMenus(float slideDuration, float delayAnimation, Action? onComplete)
        {
            onComplete?.Invoke();
            yield break;
        }

        /// <summary>
        /// Ends on the first advance, since this HUD has no intro to wait for.
        /// </summary>
        public IEnumerator WaitForMachineIntro(float appendDelay)
        {
            yield break;
        }
    }
}
