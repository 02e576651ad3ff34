using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The one texture every world emblem draws with: the background, the main picture and the frame
/// packed side by side into a 1024 × 1024 atlas sprite with 2 pixels between them, so that each
/// emblem is one mesh with one texture. Rows fill left to right, top to bottom; pictures that
/// would not fit are packed at half their size (again until they fit), as the engine's packing
/// shrinks what overflows its largest size. Loop thread only.
/// </summary>
public static class CasinoEmblemAtlas
{
    public const int SIZE = 1024;
    public const int PADDING = 2;

    /// <summary>The atlas sprite's name and group; each apply bakes it anew.</summary>
    public const string SPRITE_NAME = "casino_emblem_atlas";

    /// <summary>
    /// Where each picture of <paramref name="sizes"/> (pixels) goes in a square atlas of
    /// <paramref name="largest"/> pixels: its pixel rectangle (x, y from the top left).
    /// </summary>
    public static Rectangle[] PackPixels(IReadOnlyList<Size> sizes, int largest = SIZE, int padding = PADDING)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        for (var shrink = 1; shrink <= 1 << 16; shrink *= 2)
        {
            if (TryPack(sizes, largest, padding, shrink) is { } packed)
            {
                return packed;
            }
        }

        // More pictures than pixels: nothing to place them in.
        return new Rectangle[sizes.Count];
    }

    /// <summary>The rectangles of <see cref="PackPixels"/> in the atlas's own 0–1 texture space (y from the top).</summary>
    public static RectangleF[] Pack(IReadOnlyList<Size> sizes, int largest = SIZE, int padding = PADDING) =>
        [.. PackPixels(sizes, largest, padding).Select(r => new RectangleF((float)r.X / largest, (float)r.Y / largest, (float)r.Width / largest, (float)r.Height / largest))];

    /// <summary>
    /// Bakes the atlas sprite from the named pictures drawn at their <paramref name="places"/>
    /// (pixel rectangles of <see cref="PackPixels"/>); the sprite's name.
    /// </summary>
    public static string Bake(Engine engine, IReadOnlyList<string> pictures, IReadOnlyList<Rectangle> places)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(pictures);
        ArgumentNullException.ThrowIfNull(places);
        var holder = new SceneObject("CasinoEmblemAtlasBake");
        holder.Add<BakeSources>();
        var tree = new SceneObject(SPRITE_NAME, holder);
        for (var i = 0; i < pictures.Count && i < places.Count; i++)
        {
            var r = places[i];
            var at = new Vector3(-(SIZE / 2f) + r.X + (r.Width / 2f), (SIZE / 2f) - r.Y - (r.Height / 2f), 0f);
            new SceneObject(pictures[i], tree) { LocalPosition = at, SortingOrder = i }.Add(new SpriteView { Sprite = pictures[i], Size = new Vector2(r.Width, r.Height) });
        }

        tree.SetActive(false);
        engine.Atlas.Bake(SPRITE_NAME, SPRITE_NAME, tree, new RectangleF(-SIZE / 2f, -SIZE / 2f, SIZE, SIZE), SIZE, SIZE);
        return SPRITE_NAME;
    }

    private static Rectangle[]? TryPack(IReadOnlyList<Size> sizes, int largest, int padding, int shrink)
    {
        var placed = new Rectangle[sizes.Count];
        int x = padding, y = padding, row = 0;
        for (var i = 0; i < sizes.Count; i++)
        {
            var w = Math.Max(1, sizes[i].Width / shrink);
            var h = Math.Max(1, sizes[i].Height / shrink);
            if (w + (2 * padding) > largest || h + (2 * padding) > largest)
            {
                return null;
            }

            if (x + w + padding > largest)
            {
                x = padding;
                y += row + padding;
                row = 0;
            }

            if (y + h + padding > largest)
            {
                return null;
            }

            placed[i] = new Rectangle(x, y, w, h);
            x += w + padding;
            row = Math.Max(row, h);
        }

        return placed;
    }
}
