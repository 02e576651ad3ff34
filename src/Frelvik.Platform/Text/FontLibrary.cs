using Frelvik.Platform.Core;

namespace Frelvik.Platform.Text;

/// <summary>
/// The fonts text can use, by name. "default" is DejaVu Sans and "bold" DejaVu Sans Bold (the
/// bold face of "default"); more can be registered. A font whose file cannot be read is replaced
/// by fixed metrics with one logged warning, so text still lays out. Thread-safe; the headless and
/// the window hosts share <see cref="Shared"/>, which is how both agree on every layout number.
/// </summary>
public sealed class FontLibrary
{
    public const string DefaultFont = "default";

    public const string BoldFont = "bold";

    private const string FontDirectory = "/usr/share/fonts/truetype/dejavu";

    private readonly Lock gate = new();
    private readonly Dictionary<string, (string Path, string Bold)> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontFace> loaded = new(StringComparer.Ordinal);
    private readonly SortedSet<int> extraGlyphs = [];

    public FontLibrary()
    {
        Register(DefaultFont, System.IO.Path.Combine(FontDirectory, "DejaVuSans.ttf"), BoldFont);
        Register(BoldFont, System.IO.Path.Combine(FontDirectory, "DejaVuSans-Bold.ttf"), BoldFont);
    }

    /// <summary>The library hosts and labels use unless given another.</summary>
    public static FontLibrary Shared { get; set; } = new();

    /// <summary>Names a font file; <paramref name="boldName"/> is the face <c>&lt;b&gt;</c> switches to.</summary>
    public void Register(string name, string path, string? boldName = null)
    {
        lock (gate)
        {
            files[name] = (path, boldName ?? name);
            loaded.Remove(name);
        }
    }

    /// <summary>Raised each time <see cref="AddGlyphs"/> adds a codepoint; drawing hosts compare it to know their glyph atlases are stale.</summary>
    public int GlyphVersion { get; private set; }

    /// <summary>
    /// Asks hosts to rasterise the characters of <paramref name="text"/> beyond their fixed set
    /// (the characters of translations in scripts such as Chinese or Japanese).
    /// </summary>
    public void AddGlyphs(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        lock (gate)
        {
            var added = false;
            foreach (var rune in text.EnumerateRunes())
            {
                added |= rune.Value > 0x17F && extraGlyphs.Add(rune.Value);
            }

            if (added)
            {
                GlyphVersion++;
            }
        }
    }

    /// <summary>The codepoints added through <see cref="AddGlyphs"/>, in order.</summary>
    public int[] ExtraGlyphs()
    {
        lock (gate)
        {
            return [.. extraGlyphs];
        }
    }

    /// <summary>
    /// The face of a name (unknown names get "default"). The first time a file cannot be read,
    /// logs a warning to <paramref name="log"/> and answers fixed metrics from then on.
    /// </summary>
    public FontFace Get(string name, EngineLog? log = null)
    {
        lock (gate)
        {
            if (loaded.TryGetValue(name, out var face))
            {
                return face;
            }

            if (!files.TryGetValue(name, out var file))
            {
                return name == DefaultFont ? throw new InvalidOperationException("The default font is not registered.") : Get(DefaultFont, log);
            }

            face = Load(name, file.Path, file.Bold, log);
            loaded[name] = face;
            return face;
        }
    }

    private static FontFace Load(string name, string path, string bold, EngineLog? log)
    {
        try
        {
            return new FontFace(name, path, TrueTypeReader.Load(path), bold);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            log?.Warning($"Font '{name}' could not be read from {path} ({ex.Message}); text uses fixed metrics.");
            return new FontFace(name, null, FontMetrics.Fixed(name), bold);
        }
    }
}
