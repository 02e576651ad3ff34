/*
 * Shows a fixed grid on the machine's reels and plays two forced-reel wins over it, one at normal
 * pace and one with the stop flag set. Setup registers services and templates, loads the settings,
 * stands the reels and keeps their symbols in a flat list. Forced then builds a result whose
 * records point into that list, so the displayer works on the symbols on screen. Finished wins add
 * their amounts to a shared list that the checks match as a whole.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.Features.InSpinRewards.ReelState.Themes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// fv_wildcolumns' strike on its own reels: wilds landed on the top rows of reels 2 and 4 turned
/// those reels wild, and the bolt and marble-framed beam sweep down each forced column and fade; the
/// win ends once with 0. Then a single forced middle reel strikes again, quickly, as after a stop.
/// </summary>
public sealed class WildColumnsTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Gathers the amount from every win callback across both wins. It is not cleared, so the first
    /// check wants [0] and the second [0, 0]; an extra callback would break the match.
    /// </summary>
    private readonly List<long> ended = [];
    /// <summary>
    /// Held reel by reel, three rows each, as the index in Forced expects: reel 3, row 2 is entry
    /// 11.
    /// </summary>
    private readonly List<Symbol> cells = [];
    private WildColumnsDisplayer displayer = null!;
    private MachineSettings settings = null!;

    public override string? DefaultMachine => WildColumnsTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, root.Engine.Log);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        ResourceManager.Slot.Install(resources);
        WildColumnsTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        Temple(root);
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        // Needs the loaded settings, and has to come before the reels template is instantiated
        // below.
        ReelTemplates.Register(root.Engine, settings);
        var machine = new SceneObject("Machine", root);
        // The offset and the 0.8 scale apply to the reels alone; the displayer is added to the
        // machine object above, which keeps its own scale.
        var stand = new SceneObject("Stand", machine) { LocalPosition = new Vector3(0f, -20f, 0f), LocalScale = new Vector3(0.8f) };
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, Machine!, stand)!;
        // One string per reel, one number per row. The second and fourth reels repeat a single
        // kind, so the grid already shows them as turned.
        string[] grid = ["1 4 6", "11 11 11", "5 2 7", "11 11 11", "8 3 1"];
        cells.AddRange(SceneReels.Show(reels, grid, settings, Engine.Log));
        displayer = machine.Add(new WildColumnsDisplayer());
        displayer.Init(settings);

        AddStep("reels 2 and 4 were forced wild", () => displayer.DisplaySideExperience(Forced(1, 3), false, ended.Add));
        AddUntilStep("both columns struck and the win ended with 0", () => ended is [0], 600);
        // Reel numbers here count from 0, so [1, 3] means reels 2 and 4, in that order. The empty
        // column list shows that the strike's visuals were removed.
        AddAssert("the look struck reels 2 and 4 and cleared its columns", () => displayer.StruckReels is [1, 3] && displayer.Columns.Count == 0);
        AddStep("the middle reel was forced wild, with the stop pressed", () => displayer.DisplaySideExperience(Forced(2), true, ended.Add));
        AddUntilStep("the quick strike ended with 0", () => ended is [0, 0], 300);
    }

    // A win over the shown grid whose forced reels' cells carry their records, each knowing its shown symbol.
    private EnforceReelStateSideExperienceWin Forced(params int[] forcedReels)
    {
        var log = Engine.Log;
        var grid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.GetMachineTableDimensions(log), log);
        // Fills all 15 cells with a plain kind so that each has an entry to hang a record on; the
        // faces on screen come from the cells list instead. This must precede the loop, which
        // reads those entries.
        grid.setActualSymbols([.. Enumerable.Range(0, 5).Select(reel => Enumerable.Range(0, 3).Select(_ => (string?)"NORMAL_1").ToArray())]);
        foreach (var reel in forcedReels)
        {
            for (var row = 0; row < 3; row++)
            {
                // Forced(1, 3) ties records to cells 3 to 5 and 9 to 11, and Forced(2) to cells 6
                // to 8.
                grid.actualSymbols[reel][row]!.AddSideExperienceData(new EnforceReelStateSymbolData(0) { symbol = cells[(reel * 3) + row] });
            }
        }

        grid.AddSideExperienceResultData(new EnforceReelStateResultData());
        return new EnforceReelStateSideExperienceWin(grid);
    }

    // The storm temple behind the reels: a night sky under storm clouds and two marble columns.
    private static void Temple(SceneObject root)
    {
        var sky = new SceneObject("StormSky", root) { SortingOrder = -90 };
        sky.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Hex("#1a3556"), GradientBottom = Hex("#050a14") });
        for (var i = 0; i < 4; i++)
        {
            // Spaces the clouds 440 apart and drops every second one by 40: x runs -660, -220,
            // 220, 660 while y runs 440, 400, 440, 400.
            new SceneObject("Cloud" + i, sky) { LocalPosition = new Vector3(-660f + (i * 440f), 440f - (i % 2 * 40f), 0f), SortingOrder = -89 }
                .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(620f, 190f), Color = Hex("#2c4566"), GradientBottom = Hex("#111d2e"), Feather = 50f });
        }

        foreach (var x in new[] { -720f, 720f })
        {
            new SceneObject("Column", sky) { LocalPosition = new Vector3(x, -20f, 0f), SortingOrder = -88 }
                .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(150f, 760f), Color = Hex("#eef3f8"), GradientBottom = Hex("#8fa3b8") });
            // The column's top edge is at -20 + 380 = 360 and the capital's lower edge at 380 - 25
            // = 355, so they overlap by 5 and leave no gap. The higher sorting order puts the
            // capital in front.
            new SceneObject("Capital", sky) { LocalPosition = new Vector3(x, 380f, 0f), SortingOrder = -87 }
                .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(220f, 50f), CornerRadius = 12f, Color = Hex("#f4f8fc"), GradientBottom = Hex("#9fb2c6") });
        }
    }

    /// <summary>
    /// Text that cannot be parsed gives white instead of stopping the scene.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var colour) ? colour : Color.White;
}
