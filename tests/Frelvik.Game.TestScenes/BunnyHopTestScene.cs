using System.Numerics;
using Frelvik.Game.Features.BoardGames.BunnyHop;
using Frelvik.Game.Features.BoardGames.BunnyHop.Themes;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using static Frelvik.Game.Features.BoardGames.BunnyHop.BunnyHopSideExperienceMove.eBunnyHopStep;
using static Frelvik.Game.SpinEngine.Features.Configuration.eBunnyHopCellType;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The bunny-hop board round fv_bunnyhop's own reels in a spring meadow: the saved board opens
/// with the bunny on cell 22; a dice lands, the roll button stands in the spin button's place, the
/// player rolls a 5 and the bunny hops to the coin at 27; the next roll of 3 passes the start (lap
/// bonus, a new board), lands on a carrot and hops fast on to a money sack.
/// </summary>
public sealed class BunnyHopTestScene : Frelvik.Platform.Hosting.TestScene
{
    // The reels' window symbols, one string of kinds (OddsData values) per reel, top first; 12 is the dice.
    private static readonly string[] Grid = ["0 5 2", "6 12 7", "3 1 4", "13 7 6", "2 4 1"];

    /// <summary>
    /// Gets one entry per finished round, the amount the displayer passes to its end callback. The
    /// steps wait on its count before they index it.
    /// </summary>
    private readonly List<long> ended = [];
    /// <summary>
    /// Handed empty to `SceneReels.Stand` and read afterwards for the dice symbol, so the reels
    /// must stand before the dice data is made.
    /// </summary>
    private readonly List<Reel> reels = [];
    private BunnyHopSideExperienceDisplayer displayer = null!;
    private MachineSettings settings = null!;

    public override string? DefaultMachine => BunnyHopTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: true);
        BunnyHopTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        Meadow(root);
        // Fills `reels` as well as returning the settings that the opening result is sized with.
        settings = SceneReels.Stand(root, Machine!, resources, root, new Vector3(0f, -40f, 0f), new Vector3(0.58f, 0.58f, 1f), Grid, reels);

        var spin = new SceneObject("SpinButton", root) { LocalPosition = new Vector3(760f, -450f, -2f), SortingOrder = 200 };
        // The rim is 12 units wider and taller than the face, which leaves a 6 unit edge all
        // round. The corner radii are half the heights (53 of 106, 47 of 94), so both ends are
        // fully round.
        Shape(spin, "Rim", ShapeKind.RoundedRectangle, new Vector2(240f, 106f), Hex("#fff3b0"), Vector3.Zero, 200, bottom: Hex("#b07a00"), corner: 53f);
        Shape(spin, "Face", ShapeKind.RoundedRectangle, new Vector2(228f, 94f), Hex("#ffb74d"), Vector3.Zero, 201, bottom: Hex("#e65100"), corner: 47f);
        new SceneObject("Caption", spin) { SortingOrder = 202 }.Add(new TextLabel { Text = "SPIN", FontSize = 44f, Color = Color.White });
        var background = new SceneObject("BoardHolder", root);
        displayer = new BunnyHopSideExperienceDisplayer(background, Machine!, spin);
        // The first round uses this board: the bunny stands on 22, which has no entry here, and a
        // 5 takes it to the coin at 27.
        var saved = Board((3, COIN), (5, BOOST), (8, MONEY_SACK), (11, COIN), (14, SHUFFLE), (16, BUNNY), (19, COIN), (23, BOOST), (25, MONEY_SACK), (27, COIN));
        // The board dealt when the bunny passes the start. The second round needs its boost at 2
        // and its money sack at 5.
        var dealt = Board((2, BOOST), (5, MONEY_SACK), (7, COIN), (10, BUNNY), (13, COIN), (17, SHUFFLE), (20, COIN), (22, MONEY_SACK), (26, COIN));
        // Reel 1 is "6 12 7" in `Grid`, so index 1 from the top is the 12, the dice. Both wins
        // share this data.
        var dice = new BunnyHopSideExperienceSymbolData { symbol = reels[1].symbolList[1] };
        AddStep("the saved board opens with the bunny on 22", () =>
        {
            var opening = new ResultSet(settings.data.heightConfiguration, settings.GetMachineTableDimensions(Engine.Log), Engine.Log);
            opening.AddSideExperienceResultData(new BunnyHopSideExperienceResultData { m_Board = saved, m_BunnyPosition = 22 });
            displayer.DisplayInitialState(opening);
        });
        // One move of five steps pays 500, and its board is the saved one with the coin at 27
        // taken off.
        AddStep("a dice lands and the roll waits", () => displayer.DisplaySideExperience(Win(5, dice, Move(5, NORMAL, 500, Without(saved, 27))), false, ended.Add));
        AddUntilStep("the roll button stands in the spin button's place", () => Controller.m_RollButton is { Enabled: true }, 120);
        AddStep("the player rolls", () => Controller.m_RollButton!.SimulateClick());
        AddUntilStep("the bunny hops to the coin at 27", () => ended.Count == 1, 400);
        AddAssert("the coin paid 500", () => ended[0] == 500 && Controller.currentPositionOfBunny == 27);
        // The roll of 3 is split where something happens: one step from 27 reaches the start and
        // brings the lap bonus with the new board, two more reach the boost at 2. The fast move of
        // three is the boost's extra hop to the sack at 5. The last board has both used cells
        // cleared.
        AddStep("the next dice lands", () => displayer.DisplaySideExperience(Win(3, dice, Move(1, NORMAL, 1250, dealt), Move(2, NORMAL, 0, null), Move(3, FAST, 1500, Without(dealt, 2, 5))), false, ended.Add));
        AddUntilStep("the roll button shows again", () => Controller.m_RollButton is { Enabled: true }, 120);
        AddStep("the player rolls a 3", () => Controller.m_RollButton!.SimulateClick());
        AddUntilStep("past the start, on a carrot and fast to the money sack", () => ended.Count == 2, 600);
        // The callback is expected to report the sum of the moves, 1250 + 0 + 1500 = 2750. The
        // position wraps: 27 + 1 + 2 + 3 = 33, which is cell 5 on a ring of 28.
        AddAssert("the lap and the sack paid 2,750", () => ended[1] == 2750 && Controller.currentPositionOfBunny == 5);
    }

    /// <summary>
    /// Looked up again at each use because the displayer's controller may be null. Use it in steps
    /// that run after the opening board is shown.
    /// </summary>
    private BunnyHopAnimationController Controller => displayer.m_AnimationController!;

    /// <summary>
    /// Sets the listed cells on a new board of `BunnyHopTemplates.CELLS` cells and leaves the
    /// others as the constructor made them.
    /// </summary>
    private static BunnyHopSideExperienceBoard Board(params (int Index, eBunnyHopCellType Type)[] cells)
    {
        var board = new BunnyHopSideExperienceBoard(BunnyHopTemplates.CELLS, []);
        foreach (var (index, type) in cells)
        {
            board.setCellType(index, type);
        }

        return board;
    }

    /// <summary>
    /// Clears the taken cells on a second board built from the given one, because `dealt` also
    /// serves as the board of an earlier move in the same win.
    /// </summary>
    private static BunnyHopSideExperienceBoard Without(BunnyHopSideExperienceBoard board, params int[] taken)
    {
        var after = new BunnyHopSideExperienceBoard(board);
        foreach (var index in taken)
        {
            after.setCellType(index, NONE);
        }

        return after;
    }

    /// <summary>
    /// A null board stands for a move that brings no board of its own, like the middle move of the
    /// second roll.
    /// </summary>
    private static BunnyHopSideExperienceMove Move(int steps, BunnyHopSideExperienceMove.eBunnyHopStep type, long reward, BunnyHopSideExperienceBoard? board) =>
        new() { Steps = steps, StepType = type, Reward = reward, Board = board };

    /// <summary>
    /// Nothing here ties the die to the moves, so a caller must keep them in step: the normal moves
    /// add up to the roll, and fast ones come on top.
    /// </summary>
    private static BunnyHopSideExperienceWin Win(int die, BunnyHopSideExperienceSymbolData dice, params BunnyHopSideExperienceMove[] moves) =>
        new(new BunnyHopSideExperienceResultData { m_DiceResult = die, m_BunnyMoves = [.. moves] }, dice);

    /// <summary>
    /// Text that does not parse gives white rather than an exception.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    // A spring meadow behind the machine: sky, sun, clouds, rolling hills and flowers.
    private static void Meadow(SceneObject root)
    {
        // The meadow takes sorting orders -90 to -84: backdrop, halo, sun, clouds, then the three
        // hills.
        var meadow = new SceneObject("Meadow", root) { SortingOrder = -90 };
        meadow.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Hex("#8fd3ff"), GradientBottom = Hex("#2f8a2a") });
        Shape(meadow, "SunHalo", ShapeKind.Ellipse, new Vector2(520f, 520f), Hex("#fff59d").WithAlpha(0.4f), new Vector3(760f, 420f, 0f), -89, feather: 200f);
        Shape(meadow, "Sun", ShapeKind.Ellipse, new Vector2(200f, 200f), Hex("#fff59d"), new Vector3(760f, 420f, 0f), -88, bottom: Hex("#ffca28"));
        foreach (var (x, y, w) in new[] { (-700f, 400f, 260f), (-420f, 450f, 200f), (300f, 470f, 240f) })
        {
            Shape(meadow, "Cloud", ShapeKind.Ellipse, new Vector2(w, w * 0.42f), Color.White.WithAlpha(0.93f), new Vector3(x, y, 0f), -87, feather: 30f);
        }

        // A later hill sits 40 units lower and one order further forward, so the hills at -330,
        // -370 and -410 overlap from back to front.
        foreach (var (x, w, colour, i) in new[] { (-800f, 1500f, "#7cc94f", 0), (700f, 1700f, "#68b83f", 1), (0f, 2600f, "#4fa832", 2) })
        {
            Shape(meadow, "Hill", ShapeKind.Ellipse, new Vector2(w, 700f), Hex(colour), new Vector3(x, -330f - (i * 40f), 0f), -86 + i, bottom: Hex("#2f7a22"));
        }
    }

    /// <summary>
    /// Without a `bottom` colour the gradient ends in the colour it starts with, which gives a flat
    /// fill.
    /// </summary>
    private static void Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color colour, Vector3 at, int order, float feather = 0f, Color? bottom = null, float corner = 0f) =>
        new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order }
            .Add(new ShapeView { Kind = kind, Size = size, Color = colour, GradientBottom = bottom ?? colour, Feather = feather, CornerRadius = corner });
}
