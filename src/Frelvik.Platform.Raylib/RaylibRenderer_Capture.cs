using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>Writes the last drawn frame as a PNG; false (with the reason) when there is none or the file cannot be written.</summary>
    public bool SaveLastFrame(string path, out string error)
    {
        error = string.Empty;
        if (lastFrame is not { } frame)
        {
            error = "no frame was drawn";
            return false;
        }

        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var image = RL.LoadImageFromTexture(frame.Texture);
        try
        {
            // Render textures are stored bottom-up.
            RL.ImageFlipVertical(ref image);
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
