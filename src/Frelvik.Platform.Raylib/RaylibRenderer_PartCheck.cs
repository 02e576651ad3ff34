using Frelvik.Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    private const string CheckTarget = "builtin/frame-check";

    /// <summary>
    /// Draws every frame drawn in part a second time in full, into a texture of its own, and
    /// compares the two pixel by pixel (<see cref="PartCheck"/>): a tool's proof that drawing in
    /// part leaves the picture a full drawing gives. Slow; off by default.
    /// </summary>
    public bool CheckPartFrames { get; set; }

    /// <summary>What <see cref="CheckPartFrames"/> found so far (it also compares what the window shows with the frame texture, every frame).</summary>
    public PartCheckResult PartCheck { get; private set; } = new(0, 0, 0, PixelBounds.Empty);

    private unsafe void CheckPart(RenderFrame frame, RenderTexture2D part)
    {
        var whole = DrawScreen(frame, CheckTarget, null, 0);
        var a = RL.LoadImageFromTexture(part.Texture);
        var b = RL.LoadImageFromTexture(whole.Texture);
        try
        {
            if (a.Width != b.Width || a.Height != b.Height || a.Format != PixelFormat.UncompressedR8G8B8A8 || b.Format != a.Format)
            {
                log.Error($"Frame check: the frames drawn in part and whole differ in size or format ({a.Width}x{a.Height} {a.Format}, {b.Width}x{b.Height} {b.Format}).");
                PartCheck = PartCheck with { Frames = PartCheck.Frames + 1, FramesDiffering = PartCheck.FramesDiffering + 1 };
                return;
            }

            var pa = (byte*)a.Data;
            var pb = (byte*)b.Data;
            var largest = 0;
            var where = PixelBounds.Empty;
            for (var y = 0; y < a.Height; y++)
            {
                for (var x = 0; x < a.Width; x++)
                {
                    var at = ((y * a.Width) + x) * 4;
                    var difference = 0;
                    for (var c = 0; c < 4; c++)
                    {
                        difference = Math.Max(difference, Math.Abs(pa[at + c] - pb[at + c]));
                    }

                    if (difference > 1)
                    {
                        // Render textures are stored bottom-up.
                        var row = a.Height - 1 - y;
                        where = where.Union(new PixelBounds(x, row, x + 1, row + 1));
                    }

                    largest = Math.Max(largest, difference);
                }
            }

            var differs = !where.IsEmpty;
            if (differs)
            {
                log.Error($"Frame check: frame {frame.FrameCount} drawn in part {damage.Region} or from the underlay differs from the whole by up to {largest} in {where}.");
            }

            PartCheck = PartCheck with
            {
                Frames = PartCheck.Frames + 1,
                FramesDiffering = PartCheck.FramesDiffering + (differs ? 1 : 0),
                LargestDifference = Math.Max(PartCheck.LargestDifference, largest),
                Differing = PartCheck.Differing.Union(where),
            };
        }
        finally
        {
            RL.UnloadImage(a);
            RL.UnloadImage(b);
        }
    }

    /// <summary>Compares the window's back buffer, before it is shown, with the frame texture copied into it.</summary>
    private unsafe void CheckWindow(RenderTexture2D screen)
    {
        var shown = RL.LoadImageFromScreen();
        var drawn = RL.LoadImageFromTexture(screen.Texture);
        try
        {
            // The window's pixels come top-down and opaque; render textures are stored bottom-up.
            var differs = shown.Width != drawn.Width || shown.Height != drawn.Height
                || shown.Format != PixelFormat.UncompressedR8G8B8A8 || drawn.Format != shown.Format;
            var ps = (byte*)shown.Data;
            var pd = (byte*)drawn.Data;
            for (var y = 0; !differs && y < shown.Height; y++)
            {
                var rowShown = ps + (y * shown.Width * 4);
                var rowDrawn = pd + ((drawn.Height - 1 - y) * drawn.Width * 4);
                for (var x = 0; x < shown.Width * 4; x += 4)
                {
                    if (Math.Abs(rowShown[x] - rowDrawn[x]) > 1 || Math.Abs(rowShown[x + 1] - rowDrawn[x + 1]) > 1 || Math.Abs(rowShown[x + 2] - rowDrawn[x + 2]) > 1)
                    {
                        differs = true;
                        break;
                    }
                }
            }

            if (differs)
            {
                log.Error($"Frame check: the window shows other pixels than the frame texture ({shown.Width}x{shown.Height} against {drawn.Width}x{drawn.Height}).");
            }

            PartCheck = PartCheck with { WindowFrames = PartCheck.WindowFrames + 1, WindowFramesDiffering = PartCheck.WindowFramesDiffering + (differs ? 1 : 0) };
        }
        finally
        {
            RL.UnloadImage(shown);
            RL.UnloadImage(drawn);
        }
    }
}
