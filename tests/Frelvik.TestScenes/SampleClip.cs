using System.IO.Compression;
using System.Security.Cryptography;

namespace Frelvik.TestScenes;

/// <summary>
/// The sample video of the game's art: a spinning gold coin with a chime (320 × 180, 30 frames a
/// second, 75 frames, H.264 with AAC sound), stored in the fv_goldenlines bundle as
/// "videos/coin_spin.mp4.txt", which is copied beside this assembly.
/// </summary>
public static class SampleClip
{
    public const string BundleName = "fv_goldenlines.bundle";

    public const string Entry = "videos/coin_spin.mp4.txt";

    public const int Width = 320;

    public const int Height = 180;

    public const int FrameCount = 75;

    public const double FramesPerSecond = 30;

    /// <summary>The bundle copied beside the assembly.</summary>
    public static string BundlePath => Path.Combine(AppContext.BaseDirectory, "content", BundleName);

    /// <summary>The clip's bytes, read from the bundle.</summary>
    public static byte[] Bytes()
    {
        // A bundle is a zip archive of its assets.
        using var archive = ZipFile.OpenRead(BundlePath);
        var entry = archive.GetEntry(Entry) ?? throw new InvalidOperationException($"The bundle {BundleName} holds no {Entry}.");
        using var stream = entry.Open();
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>Writes the clip into <paramref name="folder"/> as "coin_spin.mp4" (unless it is there with the same bytes) and answers its path.</summary>
    public static string WriteTo(string folder)
    {
        var bytes = Bytes();
        var path = Path.Combine(folder, "coin_spin.mp4");
        if (File.Exists(path) && SHA256.HashData(File.ReadAllBytes(path)).AsSpan().SequenceEqual(SHA256.HashData(bytes)))
        {
            return path;
        }

        Directory.CreateDirectory(folder);
        var part = path + "." + Environment.ProcessId + ".part";
        File.WriteAllBytes(part, bytes);
        File.Move(part, path, overwrite: true);
        return path;
    }
}
