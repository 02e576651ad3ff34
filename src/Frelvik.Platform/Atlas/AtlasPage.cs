using System.Drawing;

namespace Frelvik.Platform.Atlas;

/// <summary>
/// One texture of a group's sprites. Space is handed out guillotine-style from a list of free
/// rectangles; a replaced sprite's rectangle goes back to the list, so rectangles never overlap.
/// A page is as big as what it holds: until its size is fixed (<see cref="Fix"/>: a backend made its
/// texture or a sprite's texture coordinates were read) it grows, up to its largest size, to the
/// bounds of the sprites placed on it, each placed where the page stays smallest; from then on
/// sprites only go where it already reaches.
/// </summary>
public sealed class AtlasPage
{
    private readonly List<Rectangle> free = [];

    internal AtlasPage(int id, string group, int largestWidth, int largestHeight)
    {
        Id = id;
        Group = group;
        LargestWidth = largestWidth;
        LargestHeight = largestHeight;
        free.Add(new Rectangle(0, 0, largestWidth, largestHeight));
    }

    /// <summary>Unique for the run: a page made after another was freed never reuses its id.</summary>
    public int Id { get; }

    public string Group { get; }

    /// <summary>Pixels across: the right edge of the furthest sprite placed (with its padding).</summary>
    public int Width { get; private set; }

    /// <summary>Pixels down: the bottom edge of the lowest sprite placed (with its padding).</summary>
    public int Height { get; private set; }

    /// <summary>The size the page may grow to while its size is not fixed.</summary>
    public int LargestWidth { get; }

    public int LargestHeight { get; }

    /// <summary>True once the size no longer changes.</summary>
    public bool IsFixed { get; private set; }

    /// <summary>
    /// Keeps the page at its present size: called before anything depends on it (a texture of that
    /// size, texture coordinates relative to it). Free space past it is given up.
    /// </summary>
    public void Fix()
    {
        if (IsFixed)
        {
            return;
        }

        IsFixed = true;
        var within = new Rectangle(0, 0, Width, Height);
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var kept = Rectangle.Intersect(free[i], within);
            if (kept.Width > 0 && kept.Height > 0)
            {
                free[i] = kept;
            }
            else
            {
                free.RemoveAt(i);
            }
        }
    }

    /// <summary>Gives up every placement on a page not yet fixed, so that it can be packed again from nothing.</summary>
    internal void Empty()
    {
        if (IsFixed)
        {
            throw new InvalidOperationException($"Atlas page {Id} is fixed; its sprites stay where they are.");
        }

        free.Clear();
        free.Add(new Rectangle(0, 0, LargestWidth, LargestHeight));
        Width = 0;
        Height = 0;
    }

    /// <summary>Takes a rectangle of <paramref name="width"/> × <paramref name="height"/>; false when none is free.</summary>
    internal bool TryTake(int width, int height, out Rectangle taken)
    {
        var best = -1;
        var bestArea = long.MaxValue;
        var bestWaste = long.MaxValue;
        for (var i = 0; i < free.Count; i++)
        {
            var f = free[i];
            if (f.Width < width || f.Height < height)
            {
                continue;
            }

            // A fixed page never grows, so only the fit counts there.
            var area = IsFixed ? 0L : (long)Math.Max(Width, f.X + width) * Math.Max(Height, f.Y + height);
            var waste = ((long)f.Width * f.Height) - ((long)width * height);
            if (area < bestArea || (area == bestArea && waste < bestWaste))
            {
                best = i;
                bestArea = area;
                bestWaste = waste;
            }
        }

        if (best < 0)
        {
            taken = Rectangle.Empty;
            return false;
        }

        var slot = free[best];
        free.RemoveAt(best);
        taken = new Rectangle(slot.X, slot.Y, width, height);
        Width = Math.Max(Width, taken.Right);
        Height = Math.Max(Height, taken.Bottom);

        // Split along the longer leftover so the bigger piece stays whole.
        var rightWidth = slot.Width - width;
        var belowHeight = slot.Height - height;
        if (rightWidth > belowHeight)
        {
            AddFree(new Rectangle(slot.X + width, slot.Y, rightWidth, slot.Height));
            AddFree(new Rectangle(slot.X, slot.Y + height, width, belowHeight));
        }
        else
        {
            AddFree(new Rectangle(slot.X + width, slot.Y, rightWidth, height));
            AddFree(new Rectangle(slot.X, slot.Y + height, slot.Width, belowHeight));
        }

        return true;
    }

    internal void Give(Rectangle rectangle) => AddFree(rectangle);

    private void AddFree(Rectangle rectangle)
    {
        if (rectangle.Width > 0 && rectangle.Height > 0)
        {
            free.Add(rectangle);
        }
    }
}
