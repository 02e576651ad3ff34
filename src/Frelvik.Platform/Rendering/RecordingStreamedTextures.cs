namespace Frelvik.Platform.Rendering;

/// <summary>The headless streamed textures: counts uploads per name and keeps the last size and pixels, drawing nothing.</summary>
public sealed class RecordingStreamedTextures : IStreamedTextures
{
    private readonly Dictionary<string, StreamedTextureRecord> live = new(StringComparer.Ordinal);

    /// <summary>The textures uploaded and not released, by name.</summary>
    public IReadOnlyDictionary<string, StreamedTextureRecord> Live => live;

    /// <summary>Uploads since the start, over every name.</summary>
    public long Uploads { get; private set; }

    /// <summary>Names released, in order.</summary>
    public List<string> Released { get; } = [];

    public void Upload(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes are not {width} x {height} RGBA pixels.", nameof(rgba));
        }

        var count = live.TryGetValue(name, out var before) ? before.Uploads : 0;
        live[name] = new StreamedTextureRecord(width, height, count + 1, rgba.ToArray());
        Uploads++;
    }

    public void Release(string name)
    {
        if (live.Remove(name))
        {
            Released.Add(name);
        }
    }
}

/// <summary>What a recorded streamed texture holds: its size, how often it was uploaded and its last pixels.</summary>
public sealed record StreamedTextureRecord(int Width, int Height, long Uploads, byte[] Pixels);
