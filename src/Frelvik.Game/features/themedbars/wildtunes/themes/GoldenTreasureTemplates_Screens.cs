/*
 * Builds the two overlays the displayer keeps as prefabs: the panel shown when a stretch of the
 * path is filled, and the tile-picking bonus with its intro and closing summary. BuildFillScreen
 * stands alone. BuildTileBonus makes the board, calls PointsLabel for two hidden labels, Tile for
 * each cell and Summary for the last screen, and wires the results into one GoldenTreasureBonus
 * component. Both roots are returned inactive, with amounts reading 0 until the attached
 * components, which hold the labels, change them. The rows and the selector share TILE_STEP_Y, so
 * they move together when it changes.
 */
using System.Numerics;
using Color = Frelvik.Platform.Rendering.Color;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.ThemedBars.WildTunes.Tiles;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.ThemedBars.WildTunes.Themes;

public static partial class GoldenTreasureTemplates
{
    /// <summary>
    /// Base order for the full-screen panels. The highest order built on Order is 705, the choice
    /// title, so 900 draws both screens over the whole temple, doors included.
    /// </summary>
    private const int ScreenOrder = 900;

    /// <summary>Tiles' spacing on the board, and the selector's climb per row.</summary>
    public const float TILE_STEP_X = 150f;
    public const float TILE_STEP_Y = 102.5f;

    // The fill screen: a stone panel with the coins paid, the stage's emblem (one torch or two) and a close button; hidden, copied per fill.
    private static SceneObject BuildFillScreen(SceneObject root)
    {
        var screenRoot = new SceneObject("BarCompleteScreen", root) { SortingOrder = ScreenOrder, LocalPosition = new Vector3(0f, 0f, -20f) };
        // The dim exceeds the 1920 by 1080 stage by 240 at each side and 160 above and below. It
        // hangs on the root beside the panel, and the panel is the object that scales in, so the
        // dim keeps its full size meanwhile.
        var dim = SceneArt.Shape(screenRoot, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#020a05"), Vector3.Zero, ScreenOrder);
        var panel = new SceneObject("Panel", screenRoot);
        var size = new Vector2(980f, 600f);
        SceneArt.Rimmed(panel, size + new Vector2(26f, 26f), 54f, Gold, GoldDeep, size, 44f, SceneArt.Hex("#3b5e2a"), SceneArt.Hex("#0f2a16"), ScreenOrder + 2);
        var title = SceneArt.Label(panel, "Title", "TREASURE FOUND!", 84f, Gold, new Vector3(0f, 210f, -0.1f), ScreenOrder + 8);
        title.OutlineWidth = 5f;
        title.OutlineColor = StoneDeep;
        // Both stage texts are built active at the same spot, so the screen component, which
        // receives both, has to leave just one showing or they overlap.
        var first = new SceneObject("FirstStage", panel);
        SceneArt.Label(first, "Text", "FIRST TORCH LIT", 48f, SceneArt.Hex("#fff4d6"), new Vector3(0f, 110f, -0.1f), ScreenOrder + 8);
        var second = new SceneObject("SecondStage", panel);
        SceneArt.Label(second, "Text", "SECOND TORCH LIT", 48f, SceneArt.Hex("#fff4d6"), new Vector3(0f, 110f, -0.1f), ScreenOrder + 8);
        SceneArt.Rounded(panel, "Well", new Vector2(700f, 150f), 60f, SceneArt.Hex("#2b1a05"), SceneArt.Hex("#5a3a0a"), new Vector3(0f, -20f, -0.1f), ScreenOrder + 5);
        var amount = SceneArt.Label(panel, "WinAmount", "0", 110f, Gold, new Vector3(0f, -20f, -0.2f), ScreenOrder + 9);
        amount.OutlineWidth = 6f;
        amount.OutlineColor = SceneArt.Hex("#4a2600");
        var close = SceneArt.PillButton(panel, "CloseButton", "COLLECT", new Vector2(360f, 104f), new Vector3(0f, -size.Y / 2f, -0.3f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), SceneArt.Hex("#fff3c4"), GoldDeep, ScreenOrder + 9);
        screenRoot.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.3f, scalesIn = true, scaleTime = 0.35f, objectToAnimate = panel, fadesOut = true, timeToFade = 0.4f });
        screenRoot.Add(new WildTunesBarCompleteScreen { closeButton = close, winAmount = amount, firstStage = first, secondStage = second });
        screenRoot.SetActive(false);
        return screenRoot;
    }

    // The golden treasure board: six rows of five stone tiles in a temple frame, the row selector, the intro with its two titles and start button, the summary template.
    private static SceneObject BuildTileBonus(SceneObject root)
    {
        var board = new SceneObject("GoldenTreasureBonus", root) { SortingOrder = Order + 70, LocalPosition = new Vector3(0f, -70f, -6f) };
        SceneArt.Rounded(board, "Frame", new Vector2(860f, 720f), 30f, Stone, StoneDeep, Vector3.Zero, Order + 70);
        SceneArt.Rounded(board, "Floor", new Vector2(800f, 660f), 24f, SceneArt.Hex("#2a2419"), SceneArt.Hex("#0e0c08"), new Vector3(0f, 0f, -0.1f), Order + 71);
        // Starts on row 0: -(2.5 × 102.5) = -256.25 is the y that Tile gives its lowest row, and
        // five moves of yValueToMove bring it to 256.25, the sixth row. The fill is white, so the
        // tint alone sets the colour, from black to targetSelectorColor.
        var selector = SceneArt.Rounded(board, "LineSelector", new Vector2(790f, 96f), 20f, Color.White, Color.White, new Vector3(0f, -(2.5f * TILE_STEP_Y), -0.2f), Order + 72);
        selector.Tint = Color.Black;
        var bonus = new GoldenTreasureBonus { lineSelector = selector, targetSelectorColor = SceneArt.Hex("#ffd54f").WithAlpha(0.55f), yValueToMove = TILE_STEP_Y, pickWithWinSound = PICK_WIN, pickWithLoseSound = PICK_LOSE, pickWithMultiplierSound = REVEAL, winScreenStartSound = BAR_COMPLETE };
        // One pair of hidden labels serves every tile as a prefab, so a change made to them here
        // reaches the whole board.
        var points = PointsLabel(board, "PointsLabel", 44f);
        var multiplier = PointsLabel(board, "MultiplierLabel", 60f);
        for (var row = 0; row < GoldenTreasureBonus.ROWS; row++)
        {
            for (var col = 0; col < GoldenTreasureBonus.TILES_PER_ROW; col++)
            {
                // Tiles are appended row by row from the bottom, left to right, so a tile's index
                // is row × TILES_PER_ROW + col: with five in a row, row 1, column 2 is index 7.
                // Swapping the loops would break that mapping.
                bonus.tilesArray.Add(Tile(board, row, col, points, multiplier));
            }
        }

        var intro = new SceneObject("IntroLayer", board) { SortingOrder = Order + 90, LocalPosition = new Vector3(0f, 0f, -2f) };
        SceneArt.Rounded(intro, "Panel", new Vector2(760f, 420f), 40f, SceneArt.Hex("#3b5e2a"), SceneArt.Hex("#0f2a16"), Vector3.Zero, Order + 90);
        var withMultiplier = new SceneObject("IntroLayerMultiplier", intro);
        SceneArt.Label(withMultiplier, "Title", "TREASURE VAULT\nWITH MULTIPLIER", 56f, Gold, new Vector3(0f, 80f, -0.1f), Order + 91);
        var plain = new SceneObject("IntroLayerNoMultiplier", intro);
        SceneArt.Label(plain, "Title", "TREASURE VAULT", 64f, Gold, new Vector3(0f, 80f, -0.1f), Order + 91);
        bonus.startButton = SceneArt.PillButton(intro, "StartButton", "START", new Vector2(320f, 100f), new Vector3(0f, -110f, -0.2f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), SceneArt.Hex("#fff3c4"), GoldDeep, Order + 92);
        bonus.introLayer = intro;
        bonus.introLayerMultiplier = withMultiplier;
        bonus.introLayerNoMultiplier = plain;
        bonus.summaryScreenPrefab = Summary(board);
        board.Add(bonus);
        board.SetActive(false);
        return board;
    }

    private static GoldenTreasureBonusTile Tile(SceneObject board, int row, int col, SceneObject points, SceneObject multiplier)
    {
        // Centres the grid on the board: columns 0 to 4 give x -300 to 300 and rows 0 to 5 give y
        // -256.25 to 256.25. The 2 and 2.5 are half the last column and row index, so they must
        // follow if TILES_PER_ROW or ROWS changes.
        var at = new Vector3((col - 2) * TILE_STEP_X, (row - 2.5f) * TILE_STEP_Y, -0.3f);
        var tile = new SceneObject($"Tile{row}_{col}", board) { LocalPosition = at, SortingOrder = Order + 73 };
        SceneArt.Rounded(tile, "Stone", new Vector2(136f, 88f), 14f, SceneArt.Hex("#9a9180"), SceneArt.Hex("#4a4436"), Vector3.Zero, Order + 73);
        SceneArt.Shape(tile, "Glyph", ShapeKind.Ellipse, new Vector2(34f, 34f), SceneArt.Hex("#5a5344"), new Vector3(0f, 0f, -0.1f), Order + 74);
        // Drawn over the stone and glyph but smaller than the 136 by 88 stone, so once switched on
        // it covers the glyph and leaves a stone rim of 8 units at the sides and 6 above and
        // below.
        var hole = new SceneObject("HoleBackground", tile) { LocalPosition = new Vector3(0f, 0f, -0.2f) };
        SceneArt.Rounded(hole, "Hole", new Vector2(120f, 76f), 12f, SceneArt.Hex("#0b0906"), SceneArt.Hex("#1c160d"), Vector3.Zero, Order + 75);
        hole.SetActive(false);
        var content = new SceneObject("Content", tile) { LocalPosition = new Vector3(0f, 0f, -0.3f), SortingOrder = Order + 76 };
        var sprite = content.Add(new SpriteView { Size = Vector2.Zero });
        // The win and lose marks take their names from the tile class's constants, so a lookup by
        // those names finds them. Both are active inside the inactive content, so one must be
        // hidden when the content is shown.
        var win = new SceneObject(GoldenTreasureBonusTile.WIN_SPRITE, content);
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Ball(win, "Coin" + i, new Vector2(34f, 24f), SceneArt.Hex("#ffe07a"), GoldDeep, new Vector3((i - 1) * 20f, -8f + ((i % 2) * 10f), -0.1f), Order + 77);
        }

        var lose = new SceneObject(GoldenTreasureBonusTile.LOSE_SPRITE, content);
        SceneArt.Label(lose, "Mark", "X", 64f, SceneArt.Hex("#d7263d"), new Vector3(0f, -4f, -0.1f), Order + 77);
        content.SetActive(false);
        tile.Add(new BoxCollider { Size = new Vector2(136f, 88f) });
        var button = tile.Add(new UiButton());
        return tile.Add(new GoldenTreasureBonusTile { tileButton = button, content = sprite, holeBackground = hole, pointsPrefab = points, multiplierPrefab = multiplier });
    }

    private static SceneObject PointsLabel(SceneObject board, string name, float size)
    {
        var holder = new SceneObject(name, board) { SortingOrder = Order + 78 };
        var label = SceneArt.Label(holder, "Text", "0", size, Gold, Vector3.Zero, Order + 78);
        label.OutlineWidth = 4f;
        label.OutlineColor = StoneDeep;
        holder.SetActive(false);
        return holder;
    }

    // The summary: the average bet, the rows' sum, the multiplier and the counted total, with its collect button.
    private static SceneObject Summary(SceneObject board)
    {
        // The board sits at y -70 and Z -6, so the local 70 cancels its shift and puts the summary
        // at the stage's centre, and -14 brings it to Z -20, the same depth as the fill screen.
        var screenRoot = new SceneObject("GoldenTreasureSummary", board) { SortingOrder = ScreenOrder, LocalPosition = new Vector3(0f, 70f, -14f) };
        var dim = SceneArt.Shape(screenRoot, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), SceneArt.Hex("#020a05"), Vector3.Zero, ScreenOrder);
        var panel = new SceneObject("Panel", screenRoot);
        var size = new Vector2(900f, 620f);
        SceneArt.Rimmed(panel, size + new Vector2(26f, 26f), 54f, Gold, GoldDeep, size, 44f, SceneArt.Hex("#3b5e2a"), SceneArt.Hex("#0f2a16"), ScreenOrder + 2);
        SceneArt.Label(panel, "Title", "VAULT TREASURE", 72f, Gold, new Vector3(0f, 230f, -0.1f), ScreenOrder + 8);
        var bet = SceneArt.Label(panel, "AverageBet", "0", 44f, SceneArt.Hex("#fff4d6"), new Vector3(-260f, 110f, -0.1f), ScreenOrder + 8);
        var sum = SceneArt.Label(panel, "Sum", "0", 56f, SceneArt.Hex("#fff4d6"), new Vector3(0f, 110f, -0.1f), ScreenOrder + 8);
        var times = SceneArt.Label(panel, "Multiplier", "X1", 56f, SceneArt.Hex("#7ee08a"), new Vector3(260f, 110f, -0.1f), ScreenOrder + 8);
        var total = SceneArt.Label(panel, "Total", "0", 110f, Gold, new Vector3(0f, -40f, -0.2f), ScreenOrder + 9);
        total.OutlineWidth = 6f;
        total.OutlineColor = SceneArt.Hex("#4a2600");
        var collect = SceneArt.PillButton(panel, "CollectButton", "COLLECT", new Vector2(360f, 104f), new Vector3(0f, -size.Y / 2f, -0.3f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), SceneArt.Hex("#fff3c4"), GoldDeep, ScreenOrder + 9);
        // Built disabled, so the player cannot collect until the button is enabled; the summary
        // component receives it below.
        collect.Enabled = false;
        screenRoot.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.3f, scalesIn = true, scaleTime = 0.35f, objectToAnimate = panel, fadesOut = true, timeToFade = 0.4f });
        // The label for the rows' sum goes into the field named progressive, so follow that field
        // when tracing the sum.
        screenRoot.Add(new NightOfTheWolfBonusSummary { totalWin = total, multiplier = times, progressive = sum, averageBet = bet, collect = collect });
        screenRoot.SetActive(false);
        return screenRoot;
    }
}
