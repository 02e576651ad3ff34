using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Content;

public sealed partial class ResourceManager
{
    /// <summary>The file extension of the build's binary resources.</summary>
    public const string BYTES_EXTENSION = ".bytes";

    /// <summary>
    /// The bytes of the build's binary resource <paramref name="name"/> in <paramref name="folder"/> (the
    /// file "resources/&lt;folder&gt;/&lt;name&gt;.bytes"), or null, logged, when there is none.
    /// </summary>
    public byte[]? LoadBytesAsset(string name, string folder)
    {
        var file = Path.Combine(root, folder, name + BYTES_EXTENSION);
        if (IsPlainSegment(folder) && IsPlainSegment(name) && File.Exists(file))
        {
            return File.ReadAllBytes(file);
        }

        LogManager.sharedManager.LogError("could not find bytes: " + folder + "/" + name);
        return null;
    }
}
