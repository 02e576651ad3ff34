using System.Drawing;

namespace Frelvik.Platform.Atlas;

/// <summary>
/// One texture of a group's sprites. Space is handed out guillotine-style from a list of free
/// rectangles; a replaced sprite's rectangle goes back to the list, so rectangles never overlap.
/// </summary>
public sealed class AtlasPage
{
    private readonly List<Rectangle> free = [];

    internal AtlasPage(int id, string group, int width, int height)
    {
        Id = id;
        Group = group;
        Width = width;
        Height = height;
        free.Add(new Rectangle(0, 0, width, height));
    }

    /// <summary>Unique for the run: a page made after another was freed never reuses its id.</summary>
    public int Id { get; }

    public string Group { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Takes a rectangle of <paramref name="width"/> × <paramref name="height"/>; false when none is free.</summary>
    internal bool TryTake(int width, int height, out Rectangle taken)
    {
        var best = -1;
        var bestWaste = long.MaxValue;
        for (var i = 0; i < free.Count; i++)
        {
            var f = free[i];
            if (f.Width >= width && f.Height >= height)
            {
                var waste = ((long)f.Width * f.Height) - ((long)width * height);
                if (waste < bestWaste)
                {
                    best = i;
                    bestWaste = waste;
                }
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
