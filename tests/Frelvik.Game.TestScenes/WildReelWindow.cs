/*
 * Builds a fixed window of five columns by three rows out of plain scene objects and then paints
 * result sets onto it. The constructor nests frame, glass, reel strips and cells, and stores the
 * reels and symbols in arrays indexed by column, then row from the top. Show reads a grid in that
 * same order and sets each symbol's face from the machine settings, so it can be called again to
 * change the picture.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A still 5 × 3 reel window in a machine's own symbol art, for the wild-reel scenes: each cell a
/// reel symbol whose face shows the kind set on it, each column under a stand-in reel object.
/// </summary>
internal sealed class WildReelWindow
{
    /// <summary>
    /// Cell edge before the window's 0.82 scale. Columns stand 12 further apart than this, so the
    /// pitch is 212 across and 200 down.
    /// </summary>
    public const float Cell = 200f;

    private readonly MachineSettings settings;

    public WildReelWindow(SceneObject parent, MachineSettings settings, Color frameTop, Color frameBottom, Color glassTop, Color glassBottom)
    {
        this.settings = settings;
        var window = new SceneObject("ReelWindow", parent) { SortingOrder = -50, LocalScale = new Vector3(0.82f, 0.82f, 1f), LocalPosition = new Vector3(0f, -10f, 0f) };
        // Five pitches plus the margin give a frame of 1110 by 670; the glass, at 1076 by 636,
        // leaves a rim of 17 on each side.
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2((Cell + 12f) * 5f + 50f, (Cell * 3f) + 70f), CornerRadius = 40f, Color = frameTop, GradientBottom = frameBottom });
        new SceneObject("Glass", window) { SortingOrder = -49 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2((Cell + 12f) * 5f + 16f, (Cell * 3f) + 36f), CornerRadius = 28f, Color = glassTop, GradientBottom = glassBottom });
        for (var column = 0; column < 5; column++)
        {
            // Centres the five columns on zero: column 0 stands at -424, column 2 at 0 and column
            // 4 at 424.
            var x = (column - 2) * (Cell + 12f);
            var reel = new SceneObject($"Reel{column}", window) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = -48 };
            reel.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(Cell + 4f, (Cell * 3f) + 6f), CornerRadius = 18f, Color = glassTop.WithAlpha(0.6f), GradientBottom = glassBottom });
            Reels[column] = reel.Add(new Presentation.Reels.Reel());
            for (var row = 0; row < 3; row++)
            {
                // Y points up, so row 0 lands at 200, row 1 at 0 and row 2 at -200.
                var cell = new SceneObject($"Cell{column}{row}", reel) { LocalPosition = new Vector3(0f, (1 - row) * Cell, 0f), SortingOrder = 10 };
                var symbol = cell.Add(new Symbol());
                symbol.sprite = cell.Add(new SpriteView { Size = new Vector2(Cell - 16f, Cell - 16f) });
                Symbols[column, row] = symbol;
            }
        }
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the array is already there when
    /// the constructor fills it.
    /// </summary>
    public Symbol[,] Symbols { get; } = new Symbol[5, 3];

    /// <summary>
    /// Text that does not parse as a colour gives white instead of an exception.
    /// </summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    public Presentation.Reels.Reel[] Reels { get; } = new Presentation.Reels.Reel[5];

    /// <summary>Shows each cell of <paramref name="grid"/> in the machine's art.</summary>
    public void Show(ResultSet grid)
    {
        for (var column = 0; column < 5; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                // A null cell is skipped, so its symbol keeps whatever face it had before.
                if (grid.actualSymbols[column][row] is { } cell)
                {
                    var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(cell.itemIdentifier, Symbols[column, row].Engine.Log);
                    Symbols[column, row].setSymbol(cell.symbolIdentifier, names, settings.HEIGHT_CONFIGURATION);
                }
            }
        }
    }
}
