using Frelvik.Platform.Core;
using Raylib_cs;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Textures by name, made or loaded on first use: the built-ins (the placeholder at once), image
/// files (paths as given, or under the content root) and cameras' render textures. A file that cannot be loaded logs one error and
/// shows the checker. Every texture is filtered bilinearly unless a sprite asks for point sampling
/// (<see cref="UseSampling"/>). Loop thread only; needs the window's GL context.
/// </summary>
internal sealed partial class TextureCache : IDisposable
{
    private readonly Dictionary<string, TextureEntry> textures = new(StringComparer.Ordinal);

    // The other built-ins, each made the first time it is drawn (the idle lobby draws none of the coins).
    private readonly Dictionary<string, Func<Image>> builtins = new(StringComparer.Ordinal);
    private readonly EngineLog log;
    private readonly string contentRoot;

    public TextureCache(EngineLog log, string contentRoot)
    {
        this.log = log;
        this.contentRoot = contentRoot;
        // The placeholder stands in for every texture that fails, so it is there from the start.
        AddBuiltin(ProceduralImages.Missing, ProceduralImages.Checker());
        builtins[ProceduralImages.White] = () => ProceduralImages.WhiteSquare();
        builtins[ProceduralImages.SoftCircle] = () => ProceduralImages.SoftDot();
        builtins[ProceduralImages.ShineBand] = () => ProceduralImages.ShineStreak();
        for (var frame = 0; frame < ProceduralImages.CoinFrames; frame++)
        {
            var coin = frame;
            builtins[ProceduralImages.CoinFrameName(coin)] = () => ProceduralImages.CoinFrame(coin);
        }
    }

    /// <summary>Grows whenever a named texture is replaced or freed, or a camera's render texture is made again.</summary>
    public long Version { get; private set; }

    public TextureEntry Get(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return textures[ProceduralImages.Missing];
        }

        if (renderTargets.TryGetValue(name, out var target))
        {
            return new TextureEntry(target.Texture, true);
        }

        if (textures.TryGetValue(name, out var entry))
        {
            return entry;
        }

        if (builtins.Remove(name, out var make))
        {
            AddBuiltin(name, make());
            return textures[name];
        }

        entry = TryMakePicture(name, out var picture) ? picture : LoadFile(name);
        textures[name] = entry;
        return entry;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values.DistinctBy(e => e.Texture.Id))
        {
            Raylib_cs.Raylib.UnloadTexture(entry.Texture);
        }

        textures.Clear();
        undrawn.Clear();
        pointSampled.Clear();
        repeating.Clear();
        DisposeTargets();
        DisposeAtlasPages();
    }

    private TextureEntry LoadFile(string name)
    {
        var path = Path.IsPathRooted(name) ? name : Path.Combine(contentRoot, name);
        if (File.Exists(path))
        {
            var texture = Raylib_cs.Raylib.LoadTexture(path);
            if (texture.Id != 0)
            {
                Smooth(texture);
                return new TextureEntry(texture, false);
            }
        }

        log.Error($"Texture '{name}' is no atlas sprite and could not be loaded from {path}; a placeholder is drawn.");
        return textures[ProceduralImages.Missing];
    }

    private void AddBuiltin(string name, Image image)
    {
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Smooth(texture);
        textures[name] = new TextureEntry(texture, false);
    }
}
