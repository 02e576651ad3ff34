/*
 * Plays two second-strike wins, one losing and one striking, on a machine's reels and checks how
 * each finishes. Create loads the settings first, because the symbol art, reel templates, grid and
 * displayer are all built from them. The displayer then receives hand-made results, so the outcome
 * does not depend on a draw. The cells gathered from the reels serve twice: as the symbols a
 * strike marks, and as the ones inspected afterwards. The list of ended wins is never cleared, so
 * it records both wins in order.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Respins.SecondStrike;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The bingo frame around fv_bingostrike's own reels: a losing draw fills the frame with copies of
/// the spin's winning symbols, the golden ring runs its lap and stops on an empty socket; then a
/// strike on four cells runs the lap onto a struck Ace, and the four copies fly one by one onto the
/// marked cells, which show the Ace. Each win ends once with 0.
/// </summary>
public sealed class BingoStrikeTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Zero-based pairs, turned into an index in the cell list as reel * 3 + row: (1, 2) gives 5,
    /// (2, 0) gives 6, (3, 1) gives 10 and (4, 2) gives 14.
    /// </summary>
    private static readonly (int Reel, int Row)[] MarkedCells = [(1, 2), (2, 0), (3, 1), (4, 2)];

    private readonly List<long> ended = [];
    private readonly List<Symbol> cells = [];
    private SecondStrikeDisplayer displayer = null!;
    private MachineSettings settings = null!;

    public override string? DefaultMachine => SecondStrikeTemplates.BINGO_TAG;

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, root.Engine.Log);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        ResourceManager.Slot.Install(resources);
        SecondStrikeTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        Hall(root);
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        ReelTemplates.Register(root.Engine, settings);
        var machine = new SceneObject("Machine", root);
        // The stand carries the reels' position and scale, leaving the machine object that the
        // displayer is given unscaled.
        var stand = new SceneObject("Stand", machine) { LocalPosition = SecondStrikeTemplates.ReelsPosition, LocalScale = new Vector3(SecondStrikeTemplates.REELS_SCALE) };
        var reels = root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, Machine!, stand)!;
        // Five reels of three kinds each; the cell index arithmetic relies on three rows per reel.
        string[] grid = ["5 1 3", "6 2 8", "5 7 1", "3 6 2", "4 5 7"];
        cells.AddRange(SceneReels.Show(reels, grid, settings, Engine.Log));

        displayer = (SecondStrikeDisplayer)SecondStrikeDisplayer.ForMachine(new SideExperienceDisplayerContext(settings, new() { machine = machine }, false, false, false));
        // The losing type goes with an empty list of marks; the three kinds at the end are the
        // spin's winning symbols.
        AddStep("a losing draw over Ten and Queen line wins", () =>
            displayer.DisplaySideExperience(new SecondStrikeWin(SideExperienceWinPosition.BEFORE_SPIN_END, new SecondStrikeResultData(SecondStrikeSideExperience.LOSING_SYMBOL_TYPE, [], [(int)NORMAL_1, (int)NORMAL_3, (int)NORMAL_6])), false, ended.Add));
        // The pattern matches a list of exactly one 0, so a second callback or another value keeps
        // the wait from passing.
        AddUntilStep("the ring stopped on an empty socket and the win ended with 0", () => ended is [0], 1200);
        AddStep("a strike of the Ace on four cells", () =>
        {
            // Each mark points at a live symbol on the reels, which is how the displayer reaches
            // the cell it has to change.
            var marks = MarkedCells.Select(c => new SecondStrikeSymbolData(true) { symbol = cells[(c.Reel * 3) + c.Row] }).ToArray();
            displayer.DisplaySideExperience(new SecondStrikeWin(SideExperienceWinPosition.BEFORE_SPIN_END, new SecondStrikeResultData((int)NORMAL_5, marks, [(int)NORMAL_2, (int)NORMAL_4])), false, ended.Add);
        });
        // The first win's 0 is still in the list, so this win's own single callback makes it two.
        AddUntilStep("four Aces flew onto the marked cells and the win ended with 0", () => ended is [0, 0], 1500);
        AddAssert("the marked cells show the Ace", () =>
        {
            // The first sprite name defined for the struck kind is the one expected in each marked
            // cell, and a tint alpha of 1 shows the cell is not left faded.
            var ace = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(NORMAL_5, Engine.Log)![0];
            return MarkedCells.All(c => cells[(c.Reel * 3) + c.Row].spriteName == ace && cells[(c.Reel * 3) + c.Row].sprite!.Tint.A == 1f);
        });
    }

    // The bingo hall behind the machine: a velvet wall under warm ceiling lights.
    private static void Hall(SceneObject root)
    {
        // The wall sorts at -90 and the lights at -89, which keeps the lights over the wall and
        // both behind anything at the default order.
        var hall = new SceneObject("BingoHall", root) { SortingOrder = -90 };
        hall.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Color.TryParseHex("#3b0f2e", out var top) ? top : Color.Black, GradientBottom = Color.TryParseHex("#12030d", out var bottom) ? bottom : Color.Black });
        for (var i = 0; i < 5; i++)
        {
            // Five lights 400 apart, centred on the hall: x runs -800, -400, 0, 400, 800.
            new SceneObject("Light" + i, hall) { LocalPosition = new Vector3(-800f + (i * 400f), 470f, 0f), SortingOrder = -89 }
                .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(260f, 160f), Color = (Color.TryParseHex("#ffcc80", out var warm) ? warm : Color.White).WithAlpha(0.22f), Feather = 70f });
        }
    }
}
