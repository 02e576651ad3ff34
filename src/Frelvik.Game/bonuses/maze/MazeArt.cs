/*
 * Generates four 128 × 128 textures in code and registers them in the engine's atlas, where the
 * maze's solids refer to them by name. Ensure drives the work: it hands a colour function to
 * Paint, which calls it for every pixel and packs the result into bytes. The colour functions take
 * their variation from Noise, a hash of position and seed, and from Soft, which smooths it, so the
 * same pictures come out on every run.
 */
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>
/// The maze's surfaces, painted pixel by pixel once into the atlas group <see cref="GROUP"/>:
/// sandstone bricks, worn flagstones, dark oak planks and a studded iron band.
/// </summary>
public static class MazeArt
{
    public const string GROUP = "Maze";
    public const string STONE = "maze_stone";
    public const string FLOOR = "maze_floor";
    public const string WOOD = "maze_wood";
    public const string GOLD = "maze_gold";
    public const int SIZE = 128;

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The stone entry stands for the whole set: once it is there nothing is painted again, so
        // a new texture belongs in this same pass.
        if (engine.Atlas.TryGet(STONE, out _))
        {
            return;
        }

        engine.Atlas.Register(STONE, GROUP, SIZE, SIZE, Paint(Bricks));
        engine.Atlas.Register(FLOOR, GROUP, SIZE, SIZE, Paint(Flagstones));
        engine.Atlas.Register(WOOD, GROUP, SIZE, SIZE, Paint(Planks));
        engine.Atlas.Register(GOLD, GROUP, SIZE, SIZE, Paint(Gold));
    }

    private static byte[] Paint(Func<int, int, (float R, float G, float B)> colour)
    {
        var pixels = new byte[SIZE * SIZE * 4];
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
            {
                var (r, g, b) = colour(x, y);
                // Four bytes a pixel, row by row: x = 2, y = 1 starts at (128 + 2) * 4 = 520.
                var at = ((y * SIZE) + x) * 4;
                pixels[at] = ToByte(r);
                pixels[at + 1] = ToByte(g);
                pixels[at + 2] = ToByte(b);
                pixels[at + 3] = 255;
            }
        }

        return pixels;
    }

    /// <summary>
    /// The clamp keeps a tone above 1 at 255; a bare cast to byte could wrap it round to a dark
    /// value.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // A repeatable grain in [0, 1) from a pixel and a seed.
    private static float Noise(int x, int y, int seed)
    {
        unchecked
        {
            // These products soon pass the range of int; the unchecked block lets them wrap, which
            // a hash can use as it is.
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65536f;
        }
    }

    // Smoothed grain: the average of a 4 × 4 cell's corners, for mottling.
    private static float Soft(int x, int y, int cell, int seed)
    {
        // Blends the four lattice corners around the pixel by its place in the cell: x = 9 with
        // cell 6 gives x0 = 1 and fx = 0.5, halfway between corners 1 and 2.
        float cx = x / (float)cell, cy = y / (float)cell;
        int x0 = (int)cx, y0 = (int)cy;
        float fx = cx - x0, fy = cy - y0;
        var a = Noise(x0, y0, seed) + ((Noise(x0 + 1, y0, seed) - Noise(x0, y0, seed)) * fx);
        var b = Noise(x0, y0 + 1, seed) + ((Noise(x0 + 1, y0 + 1, seed) - Noise(x0, y0 + 1, seed)) * fx);
        return a + ((b - a) * fy);
    }

    private static (float, float, float) Bricks(int x, int y)
    {
        const int rowHeight = 16;
        const int brickWidth = 32;
        var row = y / rowHeight;
        // Odd rows move by half a brick, 16 pixels, so the upright joints of neighbouring rows
        // don't line up.
        var shifted = x + (row % 2 * (brickWidth / 2));
        var inRow = y % rowHeight;
        var inBrick = shifted % brickWidth;
        var brick = (shifted / brickWidth) + (row * 7);
        var mortar = inRow < 2 || inBrick < 2;
        if (mortar)
        {
            var m = 0.22f + (Noise(x, y, 3) * 0.06f);
            return (m, m * 0.92f, m * 0.82f);
        }

        var tone = 0.55f + (Noise(brick, row, 1) * 0.2f) + ((Soft(x, y, 6, 2) - 0.5f) * 0.18f) + ((Noise(x, y, 4) - 0.5f) * 0.06f);
        // Brightens the first line after the mortar and darkens the brick's last one, which gives
        // it a raised look.
        var edge = inRow == 2 || inBrick == 2 ? 1.15f : inRow == rowHeight - 1 || inBrick == brickWidth - 1 ? 0.8f : 1f;
        tone *= edge;
        return (tone * 0.93f, tone * 0.78f, tone * 0.58f);
    }

    private static (float, float, float) Flagstones(int x, int y)
    {
        const int tile = 32;
        var seam = x % tile < 2 || y % tile < 2;
        if (seam)
        {
            return (0.12f, 0.11f, 0.1f);
        }

        var stone = Noise(x / tile, y / tile, 11);
        var tone = 0.36f + (stone * 0.14f) + ((Soft(x, y, 8, 12) - 0.5f) * 0.2f) + ((Noise(x, y, 13) - 0.5f) * 0.05f);
        return (tone * 0.95f, tone * 0.88f, tone * 0.8f);
    }

    private static (float, float, float) Planks(int x, int y)
    {
        // Six planks fill 126 columns; the two left over, x = 126 and 127, are both seam.
        const int plank = 21;
        var seam = x % plank < 2;
        var index = x / plank;
        // The smoothed noise bends the sine by up to 6 radians, which makes the grain wavy; the
        // index term sets neighbouring planks out of step.
        var grain = MathF.Sin((y * 0.21f) + (Soft(x, y, 5, 21 + index) * 6f) + (index * 1.7f));
        var tone = seam ? 0.12f : 0.34f + (Noise(index, 0, 22) * 0.08f) + (grain * 0.05f);
        return (tone * 1.05f, tone * 0.66f, tone * 0.36f);
    }

    private static (float, float, float) Gold(int x, int y)
    {
        // Diagonal bands of light that repeat about every 70 pixels of x + y.
        var shine = MathF.Sin((x + y) * 0.09f) * 0.12f;
        var tone = 0.8f + shine + ((Soft(x, y, 6, 31) - 0.5f) * 0.15f);
        return (tone, tone * 0.74f, tone * 0.22f);
    }
}
