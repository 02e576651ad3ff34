using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Content;

public static partial class ReelTemplates
{
    /// <summary>Sorting orders (each object's own; children do not inherit them): the backdrop behind, the symbol sprites, the frame in front (it covers none of a window).</summary>
    public const int BACKDROP_ORDER = 0;

    public const int SYMBOL_ORDER = 20;
    public const int FRAME_ORDER = 60;

    /// <summary>
    /// The machine's reels, centred on the root: one object per column ("Reel1" …) with a
    /// <see cref="Reel"/> numbered from 1 and, one cell apart, its window symbols tagged
    /// "resultSymbol" (<see cref="Reel.symbolList"/> top first); behind them the reel backgrounds
    /// in the reel colour, in front the frame, dividers and title plate in the machine's colours.
    /// </summary>
    public static SceneObject BuildReels(MachineSettings settings) => BuildReels(settings, null);

    /// <summary>The machine's reels as <see cref="BuildReels(MachineSettings)"/>, the title plate showing <paramref name="title"/> when given.</summary>
    public static SceneObject BuildReels(MachineSettings settings, string? title) => BuildReels(settings, title, settings?.machineTag ?? string.Empty);

    // The reels with symbols looking their sprites up in the atlas group named.
    private static SceneObject BuildReels(MachineSettings settings, string? title, string spriteGroup)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var table = settings.MACHINE_TABLE_DIMENSIONS;
        var root = new SceneObject(REELS_TEMPLATE);
        var look = settings.presentation ?? new MachinePresentation();
        var columns = table.numOfColumns;
        var window = WindowSize(columns, Enumerable.Range(0, columns).Select(c => ReelLength(table, c)).DefaultIfEmpty(table.numOfRows).Max());
        Backdrop(root, look, table, window);
        for (var column = 0; column < columns; column++)
        {
            var reelObject = new SceneObject("Reel" + (column + 1), root) { LocalPosition = new Vector3(ReelX(column, columns), 0f, 0f) };
            var reel = reelObject.Add<Reel>();
            reel.reelNumber = column + 1;
            var length = ReelLength(table, column);
            for (var row = 0; row < length; row++)
            {
                var cell = BuildSymbol(spriteGroup);
                cell.Name = "Symbol" + (row + 1);
                cell.Tag = RESULT_SYMBOL_TAG;
                cell.LocalPosition = new Vector3(0f, RowY(row, length), 0f);
                cell.SetParent(reelObject, keepWorldPosition: false);
                reel.symbolList.Add(cell.Get<Symbol>()!);
            }
        }

        Frame(root, look, columns, window, title);
        return root;
    }

    /// <summary>Visible rows of a column: its reel length, the layout's rows where the layout gives none.</summary>
    public static int ReelLength(MachineTableDimensions table, int column)
    {
        ArgumentNullException.ThrowIfNull(table);
        return column < table.reelLengths.Count && table.reelLengths[column] > 0 ? table.reelLengths[column] : table.numOfRows;
    }

    /// <summary>Centre x of a column.</summary>
    public static float ReelX(int column, int columns) => (column - ((columns - 1) / 2f)) * (MachineSymbolArt.CELL_SIZE + REEL_GAP);

    /// <summary>Centre y of a window row (0 the top) of a reel of <paramref name="rows"/> rows; shorter reels stand centred.</summary>
    public static float RowY(int row, int rows) => (((rows - 1) / 2f) - row) * MachineSymbolArt.CELL_SIZE;

    /// <summary>Width and height of the window area: every reel (the longest's rows) and the gaps between them.</summary>
    public static Vector2 WindowSize(int columns, int rows) =>
        new((columns * MachineSymbolArt.CELL_SIZE) + ((columns - 1) * REEL_GAP), rows * MachineSymbolArt.CELL_SIZE);

    private static void Backdrop(SceneObject root, MachinePresentation look, MachineTableDimensions table, Vector2 window)
    {
        var columns = table.numOfColumns;
        var backdrop = new SceneObject("Backdrop", root);
        var background = SceneArt.Hex(look.backgroundColour);
        var reelColour = SceneArt.Hex(look.reelColour);
        SceneArt.Rounded(backdrop, "Cabinet", window + new Vector2(150f, 260f), 48f, SceneArt.Lighter(background, 0.15f), SceneArt.Darker(background, 0.4f), new Vector3(0f, 30f, 0f), BACKDROP_ORDER);
        for (var column = 0; column < columns; column++)
        {
            var at = new Vector3(ReelX(column, columns), 0f, 0f);
            var size = new Vector2(MachineSymbolArt.CELL_SIZE, ReelLength(table, column) * MachineSymbolArt.CELL_SIZE);
            SceneArt.Rounded(backdrop, "ReelBackground" + (column + 1), size, 6f, SceneArt.Lighter(reelColour, 0.12f), SceneArt.Darker(reelColour, 0.2f), at, BACKDROP_ORDER + 1);
            SceneArt.Feathered(backdrop, "ReelSheen" + (column + 1), ShapeKind.Rectangle, new Vector2(MachineSymbolArt.CELL_SIZE * 0.7f, size.Y * 0.9f), Color.White.WithAlpha(0.05f), at, BACKDROP_ORDER + 2, 40f);
        }
    }

    // Everything here stands outside the reel windows: bars around the window area, dividers in the gaps.
    private static void Frame(SceneObject root, MachinePresentation look, int columns, Vector2 window, string? title)
    {
        var frame = new SceneObject("Frame", root);
        var colour = SceneArt.Hex(look.frameColour);
        var light = SceneArt.Lighter(colour, 0.45f);
        var dark = SceneArt.Darker(colour, 0.45f);
        const float bar = 30f;
        var half = window / 2f;
        SceneArt.Rounded(frame, "Top", new Vector2(window.X + (2f * bar), bar), 10f, light, dark, new Vector3(0f, half.Y + (bar / 2f), 0f), FRAME_ORDER);
        SceneArt.Rounded(frame, "Bottom", new Vector2(window.X + (2f * bar), bar), 10f, light, dark, new Vector3(0f, -half.Y - (bar / 2f), 0f), FRAME_ORDER);
        SceneArt.Rounded(frame, "Left", new Vector2(bar, window.Y + (2f * bar)), 10f, light, dark, new Vector3(-half.X - (bar / 2f), 0f, 0f), FRAME_ORDER);
        SceneArt.Rounded(frame, "Right", new Vector2(bar, window.Y + (2f * bar)), 10f, light, dark, new Vector3(half.X + (bar / 2f), 0f, 0f), FRAME_ORDER);
        for (var column = 1; column < columns; column++)
        {
            var x = (ReelX(column - 1, columns) + ReelX(column, columns)) / 2f;
            SceneArt.Rounded(frame, "Divider" + column, new Vector2(REEL_GAP - 4f, window.Y), 4f, light, dark, new Vector3(x, 0f, 0f), FRAME_ORDER);
        }

        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            SceneArt.Ball(frame, "Stud", new Vector2(26f, 26f), Color.White, colour, new Vector3(x * (half.X + (bar / 2f)), y * (half.Y + (bar / 2f)), 0f), FRAME_ORDER + 1);
        }

        TitlePlate(frame, look, half.Y + bar, title);
    }

    private static void TitlePlate(SceneObject frame, MachinePresentation look, float top, string? shown)
    {
        var colour = SceneArt.Hex(look.frameColour);
        var at = new Vector3(0f, top + 58f, 0f);
        var title = shown ?? (look.title.Length > 0 ? look.title : "Slots");
        var width = Math.Clamp(title.Length * 34f + 120f, 360f, 760f);
        SceneArt.Glow(frame, new Vector2(width + 80f, 150f), SceneArt.Hex(look.accentColour).WithAlpha(0.35f), at, FRAME_ORDER);
        SceneArt.Rounded(frame, "TitlePlate", new Vector2(width, 92f), 40f, SceneArt.Lighter(colour, 0.4f), SceneArt.Darker(colour, 0.5f), at, FRAME_ORDER + 1);
        SceneArt.Rounded(frame, "TitleInset", new Vector2(width - 20f, 72f), 32f, SceneArt.Hex(look.backgroundColour), SceneArt.Darker(SceneArt.Hex(look.backgroundColour), 0.5f), at, FRAME_ORDER + 2);
        var label = SceneArt.Glyph(frame, "Title", title.ToUpperInvariant(), 50f, SceneArt.Hex(look.accentColour), at + new Vector3(0f, 2f, 0f), FRAME_ORDER + 3);
        label.Box = new Vector2(width - 50f, 70f);
        label.AutoSize = true;
    }
}
