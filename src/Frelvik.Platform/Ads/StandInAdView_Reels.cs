using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Ads;

/// <summary>The video's reel window: five reels of the machine's symbols scrolling down, each at its own speed, clipped to the window; drawn gems when the machine gives no symbols.</summary>
public sealed partial class StandInAdView
{
    private sealed class Reels
    {
        private const int Columns = 5;
        private const int Rows = 3;
        private static readonly Vector2 Cell = new(190f, 150f);
        private static readonly Color[] Gems =
        [
            Color.FromBytes(255, 70, 90), Color.FromBytes(80, 200, 255), Color.FromBytes(120, 230, 90), Color.FromBytes(255, 200, 60), Color.FromBytes(200, 110, 255),
        ];

        private readonly List<(SceneObject Strip, float Speed)> strips = [];

        /// <summary>The drawn gem of index <paramref name="i"/>, for a machine that gives no symbols.</summary>
        public static Color GemColour(int i) => Gems[i % Gems.Length];

        public static Reels Build(SceneObject card, AdCreative? creative, Vector3 at)
        {
            var reels = new Reels();
            var window = new SceneObject("Reels", card) { LocalPosition = at, SortingOrder = Order + 5 };
            var size = new Vector2(Cell.X * Columns, Cell.Y * Rows);
            var frame = Shape(window, "Frame", ShapeKind.RoundedRectangle, size + new Vector2(28f, 28f), Gold, Vector3.Zero, Order + 4);
            frame.CornerRadius = 24f;
            frame.GradientBottom = DeepGold;
            var back = Shape(window, "Back", ShapeKind.RoundedRectangle, size, Color.FromBytes(250, 246, 236), Vector3.Zero, Order + 5);
            back.CornerRadius = 14f;
            back.GradientBottom = Color.FromBytes(214, 204, 186);
            // A null creative, a null list and an empty list all lead to the drawn gems below.
            var symbols = creative?.SymbolSprites ?? [];
            for (var column = 0; column < Columns; column++)
            {
                // Centres the columns on the window: column 0 gets (0 - 2) * 190 = -380, column 2
                // gets 0 and column 4 gets 380.
                var x = (column - ((Columns - 1) / 2f)) * Cell.X;
                var reel = new SceneObject("Reel" + column, window) { LocalPosition = new Vector3(x, 0f, 0f), SortingOrder = Order + 6 };
                // The clip belongs to the reel, not to the strip, so it stays in place while the
                // strip scrolls behind it.
                reel.LocalClip = ClipRect.Centred(Vector2.Zero, new Vector2(Cell.X - 8f, size.Y - 8f));
                var strip = new SceneObject("Strip", reel) { SortingOrder = Order + 6 };
                // Seven symbols, centred from -450 to 450, cover the three-row window for strip
                // offsets from -150 to 300, the span that the wrap in Advance relies on.
                for (var row = 0; row < Rows * 2 + 1; row++)
                {
                    // Each reel starts three symbols further on, and the modulo repeats a short
                    // list: with the five gems, column 1 runs 3, 4, 0, 1, 2, 3, 4.
                    var index = ((column * 3) + row) % Math.Max(1, symbols.Count == 0 ? Gems.Length : symbols.Count);
                    var symbol = new SceneObject("Symbol" + row, strip) { LocalPosition = new Vector3(0f, (row - Rows) * Cell.Y, 0f), SortingOrder = Order + 7 };
                    if (symbols.Count > 0)
                    {
                        symbol.Add(new SpriteView { Sprite = symbols[index], Size = new Vector2(Cell.Y - 14f, Cell.Y - 14f) });
                    }
                    else
                    {
                        var gem = Shape(symbol, "Gem", ShapeKind.Ellipse, new Vector2(110f, 110f), Gems[index], Vector3.Zero, Order + 7);
                        gem.GradientBottom = Gems[index].WithAlpha(0.6f);
                        var shine = Shape(symbol, "Shine", ShapeKind.Ellipse, new Vector2(44f, 26f), Color.White.WithAlpha(0.7f), new Vector3(-18f, 26f, 0f), Order + 8);
                        shine.Feather = 6f;
                    }
                }

                if (column > 0)
                {
                    Shape(window, "Divider" + column, ShapeKind.Rectangle, new Vector2(4f, size.Y), DeepGold.WithAlpha(0.6f), new Vector3(x - (Cell.X / 2f), 0f, 0f), Order + 9);
                }

                // Speeds rise from 1400 to 2280 units a second, so the reels drift out of step.
                reels.strips.Add((strip, 1400f + (column * 220f)));
            }

            return reels;
        }

        // Scrolls each strip down by its speed, wrapping a whole symbol height; stopped reels settle on a row.
        public void Advance(float seconds, bool stopped)
        {
            foreach (var (strip, speed) in strips)
            {
                var y = strip.LocalPosition.Y;
                // A stopped strip snaps to the nearest row, 200 becoming 150, and further stopped
                // calls leave it there.
                y = stopped ? MathF.Round(y / Cell.Y) * Cell.Y : y - (speed * seconds);
                // Past one cell below its start the strip jumps up three cells, so -160 becomes
                // 290.
                if (y < -Cell.Y)
                {
                    y += Cell.Y * Rows;
                }

                strip.LocalPosition = new Vector3(0f, y, 0f);
            }
        }
    }
}
