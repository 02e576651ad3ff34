/*
 * Lays a hand-built 5 × 3 window without real reels, then runs the wild-burn controller over its
 * disguised cells. The first step loads the machine, places the symbols and collects a record for
 * each disguise; the burn step hands those same records to the controller. The final check reads
 * the live symbols through the records and needs a completion count of exactly one. Two counting
 * waits hold the picture before and after the burn.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respins.ConstReels;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The three-dragon machine's wild burn on a 5 × 3 window of its own symbols: the second reel's two
/// wilds landed as emeralds and the fourth reel's three as rubies; each disguise catches its
/// dragon's fire, chars and crumbles, and the wild rises out of it. The run completes once and every
/// disguised cell then shows its wild.
/// </summary>
public sealed class WildBurnTestScene : TestScene
{
    /// <summary>
    /// Serves as both the spacing and the sprite size, so neighbouring symbols touch; the frame and
    /// well sizes follow from it too.
    /// </summary>
    private const float Cell = 200f;

    /// <summary>
    /// Outer entries are reels from left to right, inner ones rows from top to bottom, as the
    /// position formula below reads them.
    /// </summary>
    private static readonly string[][] Window =
    [
        ["NORMAL_8", "NORMAL_5", "NORMAL_10"],
        ["NORMAL_3", "NORMAL_3", "NORMAL_9"],
        ["NORMAL_4", "SCATTER", "NORMAL_11"],
        ["NORMAL_2", "NORMAL_2", "NORMAL_2"],
        ["NORMAL_6", "NORMAL_7", "NORMAL_1"],
    ];

    /// <summary>
    /// Filled while the window is laid and read again by the last check, so each record must keep
    /// pointing at the symbol on screen.
    /// </summary>
    private readonly List<ConstReelsChangedDuringFreeSpinsSymbolData> records = [];
    private int completed;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        DragonSetsTemplates.Register(root.Engine);
        MachineSettings settings = null!;
        AddStep("lay the window with its disguised wilds", () =>
        {
            var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
            settings = BuiltInMachines.Load(DragonSetsTemplates.TAG, root.Engine.Log, resources).Settings;
            MachineSymbolArt.Build(settings);
            Frame(root);
            for (var reel = 0; reel < Window.Length; reel++)
            {
                for (var row = 0; row < Window[reel].Length; row++)
                {
                    // Centres the window on the origin with y pointing up: reel 0, row 0 lands at
                    // (-400, 200) and reel 4, row 2 at (400, -200).
                    var symbol = Place(root, settings, Window[reel][row], new Vector3((reel - 2) * Cell, (1 - row) * Cell, 0f));
                    // Each "or" belongs to its own pattern, so this reads as (reel 1 or 3) and
                    // (NORMAL_2 or NORMAL_3). It picks two cells on reel 1, leaving out its
                    // NORMAL_9, and three on reel 3: five records.
                    if (reel is 1 or 3 && Window[reel][row] is "NORMAL_2" or "NORMAL_3")
                    {
                        var cell = new ResultSymbolData(Window[reel][row], symbol.symbolIndex, null);
                        records.Add(new ConstReelsChangedDuringFreeSpinsSymbolData(cell) { symbol = symbol });
                    }
                }
            }
        });
        var rest = 0;
        // Counts its own checks and passes on the 30th, inside the limit of 40, so the disguises
        // can be seen before they burn.
        AddUntilStep("the landed disguises rest", () => ++rest >= 30, 40);
        AddStep("burn them back to wilds", () =>
        {
            var instance = root.Engine.Instantiate(root.Engine.Templates.Get(FreeSpinsConstReelChangeDisplayer.TEMPLATE, DragonSetsTemplates.TAG)!, root);
            var controller = instance.Get<ConstReelsChangedSideExperienceAnimationController>()!;
            // The settings come from the first step, which must have run; they are handed over
            // before the animation starts.
            controller.SetMachineSettings(settings);
            controller.RunWildAnimation(records, () => completed++);
        });
        AddUntilStep("the run completed once and every disguise shows its wild", () =>
            completed == 1 && records.All(r => r.symbol!.symbolIndex == (int)OddsData.SYMBOLS.WILD && r.symbol.sprite!.Object.ActiveInHierarchy), 600);
        var stand = 0;
        AddUntilStep("the wilds stand", () => ++stand >= 60, 70);
    }

    // The reel window's dark well under a gold frame.
    private static void Frame(SceneObject root)
    {
        // With 200-unit cells the frame is 1060 × 660 and the well 1020 × 620, leaving a 20-unit
        // gold rim on every side. Orders 5 and 6 keep both behind the symbols at 20.
        Panel(root, "Frame", new Vector2((Cell * 5f) + 60f, (Cell * 3f) + 60f), new Color(0.96f, 0.62f, 0.04f, 1f), new Color(0.49f, 0.18f, 0.07f, 1f), 5);
        Panel(root, "Well", new Vector2((Cell * 5f) + 20f, (Cell * 3f) + 20f), new Color(0.16f, 0.04f, 0.02f, 1f), new Color(0.07f, 0.01f, 0.01f, 1f), 6);
    }

    private static void Panel(SceneObject root, string name, Vector2 size, Color top, Color bottom, int order) =>
        new SceneObject(name, root) { SortingOrder = order }.Add(new ShapeView
        {
            Kind = ShapeKind.RoundedRectangle,
            Size = size,
            CornerRadius = 26f,
            Color = top,
            GradientBottom = bottom,
        });

    /// <summary>
    /// Builds a symbol by hand: a parent object with a sprite child that serves as both sprite and
    /// graphics node. The name must match an OddsData.SYMBOLS member or Enum.Parse throws.
    /// setSymbol runs before returning because the caller copies symbolIndex into its record.
    /// </summary>
    private static Symbol Place(SceneObject root, MachineSettings settings, string name, Vector3 at)
    {
        var obj = new SceneObject(name, root) { Position = at };
        var view = new SceneObject(Symbol.SpriteObjectName, obj) { SortingOrder = 20 }.Add(new SpriteView { Size = new Vector2(Cell, Cell) });
        var symbol = obj.Add(new Symbol { sprite = view, graphicsNode = view });
        var kind = Enum.Parse<OddsData.SYMBOLS>(name);
        symbol.setSymbol((int)kind, settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, root.Engine.Log), settings.HEIGHT_CONFIGURATION);
        return symbol;
    }
}
