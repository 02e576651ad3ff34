namespace Frelvik.Platform.Rendering;

/// <summary>How much of a frame a renderer draws again.</summary>
public enum FrameRedraw
{
    /// <summary>Nothing visible changed: the picture on screen stays.</summary>
    None,

    /// <summary>Only <see cref="FrameDamage.Region"/> changed: clear and draw that part alone.</summary>
    Part,

    /// <summary>Everything is drawn again.</summary>
    Whole,
}

/// <summary>
/// Works out which part of the screen a frame changed, so a renderer that keeps its last picture
/// can draw only that part again. It keeps every command's last pixel bounds
/// (<see cref="CommandBounds"/>, the union over the screen cameras that draw it) beside the
/// <see cref="FrameSnapshot"/>; when the snapshot finds the frame laid out as the last one, the
/// damaged region is the union of the old and new bounds of each changed command, the new bounds
/// of each new one and the old bounds of each that went, held as a few rectangles
/// (<see cref="Regions"/>: boxes that meet or nearly meet are joined, and past
/// <see cref="MaxRegions"/> the two whose joining adds least), so a coin's shine at the top and a
/// counter at the bottom do not draw everything between them. It answers
/// <see cref="FrameRedraw.Whole"/> whenever it cannot be sure: a layout change, 3D cameras, a
/// changed, new or gone command drawn into a camera's render texture or of unknown extent, or a
/// region over <see cref="MaxShare"/> of the screen. Unchanged commands drawn only outside the
/// region can be skipped (<see cref="Touches"/>). Loop thread only.
/// </summary>
public sealed class FrameDamage
{
    private readonly List<PixelBounds> regions = [];
    private readonly List<(CameraView Camera, System.Numerics.Matrix4x4 WorldToPixels, PixelBounds Viewport)> views = [];
    private Kept kept = new();
    private Kept next = new();
    private bool[] changed = [];
    private bool measured;

    /// <summary>The largest share of the screen drawn in part; past it drawing the whole costs about the same and risks nothing.</summary>
    public double MaxShare { get; init; } = 0.5;

    /// <summary>The most rectangles the region is held in (each is a pass of its own for the renderer).</summary>
    public int MaxRegions { get; init; } = 4;

    /// <summary>Boxes this close (pixels) or closer are joined into one rectangle: a pass costs more than the few pixels between them.</summary>
    public int JoinDistance { get; init; } = 16;

    /// <summary>The rectangles to draw again after <see cref="Update"/> answered <see cref="FrameRedraw.Part"/> (they do not overlap); empty otherwise.</summary>
    public IReadOnlyList<PixelBounds> Regions => regions;

    /// <summary>
    /// Whether the last <see cref="Update"/> found that nothing drawn into a camera's render texture
    /// changed, came or went, so every such texture draws the same pixels as the frame before; false
    /// when it did not compare the frames (a layout change, 3D cameras, a frame wanted whole first).
    /// </summary>
    public bool RenderTexturesKept { get; private set; }

    /// <summary>The box around all of <see cref="Regions"/>.</summary>
    public PixelBounds Region { get; private set; }

    /// <summary>
    /// Decides how <paramref name="frame"/> is drawn, given what <paramref name="snapshot"/>
    /// found when it recorded it (call right after <see cref="FrameSnapshot.Update"/>) and whether
    /// the renderer wants the whole drawn anyway (a refresh, pixels changed outside the commands).
    /// Keeps the commands' bounds for the next frame.
    /// </summary>
    public FrameRedraw Update(RenderFrame frame, FrameSnapshot snapshot, bool whole)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(snapshot);
        Region = PixelBounds.Empty;
        regions.Clear();
        RenderTexturesKept = false;
        var commands = frame.Commands;
        views.Clear();
        for (var i = 0; i < frame.Cameras.Count; i++)
        {
            var camera = frame.Cameras[i];
            views.Add((camera, camera.Projection.WorldToPixels, CommandBounds.Viewport(camera.Projection, frame.Screen.Width, frame.Screen.Height)));
        }

        if (whole || !measured || !snapshot.SameLayout || kept.Count != snapshot.PreviousCount || frame.Perspectives.Count > 0)
        {
            MeasureAll(frame);
            return FrameRedraw.Whole;
        }

        var count = commands.Count;
        if (changed.Length < count)
        {
            changed = new bool[Math.Max(count, changed.Length * 2)];
        }

        Array.Clear(changed, 0, count);
        foreach (var index in snapshot.ChangedCommands)
        {
            changed[index] = true;
        }

        // Unchanged commands keep the bounds they had, at their new places.
        next.Resize(count);
        for (var i = 0; i < count; i++)
        {
            var old = snapshot.PreviousIndexOf(i);
            if (!changed[i] && old >= 0)
            {
                next.Copy(i, kept, old);
            }
        }

        var screen = new PixelBounds(0, 0, frame.Screen.Width, frame.Screen.Height);
        var sure = true;
        var elsewhere = false;
        foreach (var old in snapshot.RemovedCommands)
        {
            sure &= kept.IsSure(old);
            elsewhere |= kept.OffScreen[old];
            Add(kept.Bounds[old].Intersect(screen));
        }

        foreach (var index in snapshot.ChangedCommands)
        {
            var old = snapshot.PreviousIndexOf(index);
            if (old >= 0)
            {
                sure &= kept.IsSure(old);
                elsewhere |= kept.OffScreen[old];
                Add(kept.Bounds[old].Intersect(screen));
            }

            Measure(frame, index, next);
            elsewhere |= next.OffScreen[index];
            sure &= next.IsSure(index);
            Add(next.Bounds[index].Intersect(screen));
        }

        (kept, next) = (next, kept);
        RenderTexturesKept = !elsewhere;
        var area = 0L;
        foreach (var box in regions)
        {
            area += box.Area;
            Region = Region.Union(box);
        }

        if (!sure || area > MaxShare * screen.Area)
        {
            // Every command's bounds are kept for the next frame all the same.
            regions.Clear();
            Region = PixelBounds.Empty;
            return FrameRedraw.Whole;
        }

        return regions.Count == 0 ? FrameRedraw.None : FrameRedraw.Part;
    }


    /// <summary>Forgets every kept bound, so the next frame is drawn whole.</summary>
    public void Forget()
    {
        kept.Resize(0);
        next.Resize(0);
        measured = false;
    }

    /// <summary>Whether the command at <paramref name="index"/> of the last frame can leave pixels in <paramref name="region"/> (true when its extent is not known).</summary>
    public bool Touches(int index, PixelBounds region) =>
        index < 0 || index >= kept.Count || !kept.Known[index] || kept.Bounds[index].Intersects(region);

    /// <summary>The bounds kept for the command at <paramref name="index"/> of the last frame; false when its extent is not known.</summary>
    public bool TryGetBounds(int index, out PixelBounds box)
    {
        var ok = index >= 0 && index < kept.Count && kept.Known[index];
        box = ok ? kept.Bounds[index] : PixelBounds.Empty;
        return ok;
    }

    /// <summary>Puts a damaged box into the region: joined with every rectangle it meets or nearly meets, then the closest two joined while there are too many.</summary>
    private void Add(PixelBounds box)
    {
        if (box.IsEmpty)
        {
            return;
        }

        for (var i = regions.Count - 1; i >= 0; i--)
        {
            if (regions[i].Grow(JoinDistance).Intersects(box))
            {
                box = box.Union(regions[i]);
                regions.RemoveAt(i);

                // The grown box may now reach rectangles it missed before.
                i = regions.Count;
            }
        }

        regions.Add(box);
        while (regions.Count > Math.Max(1, MaxRegions))
        {
            var (a, b) = (0, 1);
            var least = long.MaxValue;
            for (var i = 0; i < regions.Count; i++)
            {
                for (var j = i + 1; j < regions.Count; j++)
                {
                    var added = regions[i].Union(regions[j]).Area - regions[i].Area - regions[j].Area;
                    if (added < least)
                    {
                        (a, b, least) = (i, j, added);
                    }
                }
            }

            var joined = regions[a].Union(regions[b]);
            regions.RemoveAt(b);
            regions.RemoveAt(a);
            Add(joined);
        }
    }

    private void MeasureAll(RenderFrame frame)
    {
        var count = frame.Commands.Count;
        kept.Resize(count);
        for (var i = 0; i < count; i++)
        {
            Measure(frame, i, kept);
        }

        measured = true;
    }

    private void Measure(RenderFrame frame, int index, Kept into)
    {
        var command = frame.Commands[index];
        var box = PixelBounds.Empty;
        var ok = true;
        var elsewhere = false;
        foreach (var (camera, worldToPixels, viewport) in views)
        {
            if (!camera.Draws(command))
            {
                continue;
            }

            if (camera.TargetTexture is not null)
            {
                elsewhere = true;
                continue;
            }

            if (CommandBounds.TryPixels(command, worldToPixels, viewport, out var part))
            {
                box = box.Union(part);
            }
            else
            {
                ok = false;
            }
        }

        into.Bounds[index] = box;
        into.Known[index] = ok;
        into.OffScreen[index] = elsewhere;
    }

    /// <summary>One frame's bounds per command: the pixels it covers, whether that is known, and whether a camera draws it into a render texture.</summary>
    private sealed class Kept
    {
        public List<PixelBounds> Bounds { get; } = [];

        public List<bool> Known { get; } = [];

        public List<bool> OffScreen { get; } = [];

        public int Count => Bounds.Count;

        /// <summary>Whether everything the command leaves on screen lies within its bounds.</summary>
        public bool IsSure(int index) => Known[index] && !OffScreen[index];

        public void Resize(int count)
        {
            while (Bounds.Count < count)
            {
                Bounds.Add(PixelBounds.Empty);
                Known.Add(false);
                OffScreen.Add(false);
            }

            Bounds.RemoveRange(count, Bounds.Count - count);
            Known.RemoveRange(count, Known.Count - count);
            OffScreen.RemoveRange(count, OffScreen.Count - count);
        }

        public void Copy(int index, Kept from, int at)
        {
            Bounds[index] = from.Bounds[at];
            Known[index] = from.Known[at];
            OffScreen[index] = from.OffScreen[at];
        }
    }
}
