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

    /// <summary>What <see cref="CheckPartFrames"/> found so far.</summary>
    public PartCheckResult PartCheck { get; private set; } = new(0, 0, 0, PixelBounds.Empty);

    private unsafe void CheckPart(RenderFrame frame, RenderTexture2D part)
    {
        var whole = DrawScreen(frame, CheckTarget, null);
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
                log.Error($"Frame check: frame {frame.FrameCount} drawn in part {damage.Region} differs from the whole by up to {largest} in {where}.");
            }

            PartCheck = new PartCheckResult(
                PartCheck.Frames + 1, PartCheck.FramesDiffering + (differs ? 1 : 0), Math.Max(PartCheck.LargestDifference, largest), PartCheck.Differing.Union(where));
        }
        finally
        {
            RL.UnloadImage(a);
            RL.UnloadImage(b);
        }
    }
}
