/*
 * Takes the truck bar from a restored state through a partial win to the one that completes it.
 * The first step places the bar, gives it a saved result of 10 of 50 and builds the coins, so the
 * later steps depend on it. Win makes the data for both spins from those coins, and both report
 * their end through ends.Add. The list must therefore read 0 and then the reward, in that order.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The getaway-truck bar: it opens at 10 of 50; a spin collecting four coins slides the loot to 28 %
/// with four trails and ends at once with 0; the completing spin fills the road, sends the truck off,
/// opens the loot haul screen and, after collect, ends with the reward and shows "0".
/// </summary>
public sealed class TruckBarTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Used both as the completing win's reward and as the amount expected back, so the two cannot
    /// drift apart.
    /// </summary>
    private const long Reward = 48_250;

    private readonly List<long> ends = [];
    private ThemeBarSceneServices scene = null!;
    private ThievesSymbolSideBar bar = null!;
    private List<Symbol> coins = [];

    private const int HoldFrames = 120;

    private int held;

    protected override void Create(SceneObject root)
    {
        scene = ThemeBarSceneServices.Create(root);
        AddStep("place the truck bar at 10 of 50", () =>
        {
            var placed = scene.Place(ThemeBarTemplates.TRUCK_BAR, ThemeBarTemplates.TRUCK_TAG);
            placed.LocalPosition = new Vector3(0f, 330f, 0f);
            bar = placed.Get<ThievesSymbolSideBar>()!;
            bar.Init(new MachineSettings { machineTag = ThemeBarTemplates.TRUCK_TAG });
            var settings = new MachineSettings { machineTag = ThemeBarTemplates.TRUCK_TAG };
            // A result set holding just the bar's counts stands for the saved game; Init comes
            // before it is shown, so the bar has its settings by then.
            var saved = new Frelvik.Game.SpinEngine.Results.ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, Engine.Log);
            saved.sideExperiencesResultData.Add(new SymbolSideBarSideExperienceResultData(new SymbolSideExperienceData { numberOfSymbolsCollected = 10, numberOfSymbolsToCollect = 50 }));
            bar.DisplayInitialState(saved);
            coins = Coins(scene.Stage);
        });
        AddAssert("the bar shows 10 of 50", () => bar.m_AccumulatedText?.Text == "10" && bar.m_GoalText?.Text == "50");
        AddStep("a spin collects four coins", () => bar.DisplaySideExperience(Win(14, 50, 0.28f, 400), false, ends.Add));
        // Comparing the whole list also catches a win that ends twice, which a look at the first
        // entry would miss.
        AddAssert("the win ended at once with 0 and shows 14", () => ends.SequenceEqual([0L]) && bar.m_AccumulatedText?.Text == "14");
        // Compares the engine's running clock, not the time since the last step, so adding or
        // removing earlier steps changes how long the slide stays on view. The wait for 9.5 below
        // works the same way.
        AddUntilStep("the loot slides for a second", () => Engine.Time.Time > 1.6, 400);
        AddStep("the completing spin", () => bar.DisplaySideExperience(Win(50, 50, 1f, Reward), false, ends.Add));
        AddUntilStep("the loot haul screen opens", () => bar.endScreen is not null, 1200);
        AddUntilStep("the reward counts up", () => Engine.Time.Time > 9.5, 600);
        AddStep("hold the screen", () => held = 0);
        // Passes on the 120th poll; the limit of 130 leaves ten to spare.
        AddUntilStep("the screen stays on show", () => ++held >= HoldFrames, HoldFrames + 10);
        // Tap is called again on each poll until it succeeds in a poll where the second end has
        // also arrived; if Tap returns false, the count is not looked at.
        AddUntilStep("collect closes the screen", () => scene.Tap("Collect") && ends.Count == 2, 600);
        AddAssert("the win ended with the reward and the bar shows 0", () => ends[1] == Reward && bar.m_AccumulatedText?.Text == "0");
    }

    /// <summary>
    /// Progress is passed apart from the counts, so the caller must keep them in step: 14 of 50 is
    /// 0.28 and 50 of 50 is 1. The coins are read when a step runs, after the first step has filled
    /// the list.
    /// </summary>
    private SymbolSideBarSideExperienceWin Win(int collected, int goal, float progress, long reward) =>
        new(new SymbolSideExperienceData { numberOfSymbolsCollected = collected, numberOfSymbolsToCollect = goal, progress = progress, currentReward = reward },
            coins.Select(c => new SymbolSideBarSideExperienceData(100) { symbol = c }));

    // Four gold coins and a seven on a strip of reel cells; the coins are the symbols the trails fly from.
    private static List<Symbol> Coins(SceneObject parent)
    {
        var strip = new SceneObject("Reels", parent) { LocalPosition = new Vector3(0f, -160f, 0f) };
        Shape(strip, "Cabinet", ShapeKind.RoundedRectangle, new Vector2(1120f, 260f), Hex("#1e1b4b"), Vector3.Zero, 10);
        var symbols = new List<Symbol>();
        for (var i = 0; i < 5; i++)
        {
            // Five cells 216 apart, centred on the strip: -432, -216, 0, 216, 432. The windows are
            // 200 wide, which leaves gaps of 16.
            var cell = new SceneObject("Cell" + i, strip) { LocalPosition = new Vector3(-432f + (i * 216f), 0f, 0f) };
            Shape(cell, "Window", ShapeKind.RoundedRectangle, new Vector2(200f, 200f), Hex("#f1f5f9"), Vector3.Zero, 11);
            // The middle cell gets a plain label and no Symbol, so the returned list holds four
            // coins.
            if (i == 2)
            {
                new SceneObject("Seven", cell) { SortingOrder = 12 }.Add(new TextLabel { Text = "7", FontSize = 140f, Color = Hex("#dc2626"), OutlineWidth = 6f, OutlineColor = Hex("#7f1d1d") });
                continue;
            }

            // Three shrinking ellipses leave a rim 12 wide and a face ring 18 wide, and their
            // rising sorting orders keep the smaller ones on top.
            Shape(cell, "Rim", ShapeKind.Ellipse, new Vector2(156f, 156f), Hex("#b45309"), Vector3.Zero, 12);
            Shape(cell, "Face", ShapeKind.Ellipse, new Vector2(132f, 132f), Hex("#fcd34d"), Vector3.Zero, 13);
            Shape(cell, "Inner", ShapeKind.Ellipse, new Vector2(96f, 96f), Hex("#fde68a"), Vector3.Zero, 14);
            new SceneObject("Mark", cell) { SortingOrder = 15 }.Add(new TextLabel { Text = "$", FontSize = 72f, Color = Hex("#92400e") });
            // The Symbol is added to the cell itself, so its position is the centre of the drawn
            // coin.
            symbols.Add(cell.Add(new Symbol()));
        }

        return symbols;
    }

    /// <summary>
    /// Text that cannot be parsed gives white and does not throw, so a mistyped colour shows up as
    /// a white shape.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    private static void Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color color, Vector3 at, int order)
    {
        var shape = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order }.Add(new ShapeView { Kind = kind, Size = size, Color = color });
        // The radius is set for rounded rectangles alone; ellipses keep their default.
        if (kind == ShapeKind.RoundedRectangle)
        {
            shape.CornerRadius = 24f;
        }
    }
}
