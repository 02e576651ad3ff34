/*
 * Saves a rectangle of the kept frame texture to a file by reading the whole texture back from the
 * GPU, turning it upright, cropping it and exporting it, with failed checks and a failed export
 * reported through the error text.
 */
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>Writes the part (<paramref name="x"/>, <paramref name="y"/>, <paramref name="width"/>, <paramref name="height"/>, pixels from the top left) of the last drawn frame as a PNG.</summary>
    public bool SaveLastFrame(string path, int x, int y, int width, int height, out string error)
    {
        error = string.Empty;
        if (lastFrame is not { } frame)
        {
            error = "no frame was drawn";
            return false;
        }

        if (width <= 0 || height <= 0)
        {
            error = "the crop is empty";
            return false;
        }

        // The full path is taken first so that a bare file name also yields a directory.
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var image = RL.LoadImageFromTexture(frame.Texture);
        try
        {
            // Rows are stored bottom-up, so the flip must come before the crop: in a 720-high
            // frame, y 10 and height 100 would otherwise take rows 610 to 709 from the top, upside
            // down.
            RL.ImageFlipVertical(ref image);
            RL.ImageCrop(ref image, new Raylib_cs.Rectangle(x, y, width, height));
            if (!RL.ExportImage(image, path))
            {
                error = $"the image could not be written to {path}";
                return false;
            }

            return true;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
