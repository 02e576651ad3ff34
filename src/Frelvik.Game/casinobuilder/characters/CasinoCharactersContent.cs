using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// Reads the cast <see cref="CasinoCharactersLayout"/>: the asset "CasinoCharacters" of the loaded
/// casino bundle, else (a build with the casino built in, or a bundle without it) the built-in
/// resource "fv_casinobuilder/CasinoCharacters". Loop thread only.
/// </summary>
public static class CasinoCharactersContent
{
    public const string ASSET_NAME = "CasinoCharacters";

    public static CasinoCharactersLayout Load() => Load(CasinoDownloadingOptions.isCasinoLocal);

    /// <summary>The cast from the bundle, else the built-in copy; an empty cast (logged) when neither can be read.</summary>
    public static CasinoCharactersLayout Load(bool isCasinoLocal)
    {
        const string bundleName = CasinoDownloadingOptions.CASINO_BUNDLE;
        if (!isCasinoLocal && AssetBundleManager.Slot.ValueOrNull?.GetLoadedBundle(bundleName)?.LoadText(ASSET_NAME) is { } text)
        {
            return Read(text, "bundle asset " + bundleName + "/" + ASSET_NAME);
        }

        return Read(ResourceManager.Slot.ValueOrNull?.LoadJsonAsset(ASSET_NAME, bundleName), "resource " + bundleName + "/" + ASSET_NAME);
    }

    /// <summary>The cast <paramref name="text"/> holds; empty, logged, when it is missing or unreadable. Nameless entries are logged and left out.</summary>
    public static CasinoCharactersLayout Read(string? text, string source)
    {
        var log = LogManager.Slot.ValueOrNull;
        if (text is null)
        {
            log?.LogError($"Casino characters: the {source} is missing; the casino has no characters");
            return new CasinoCharactersLayout();
        }

        var problems = new List<string>();
        var cast = FieldSerializer.FromJson<CasinoCharactersLayout>(text, out var error, problems);
        if (cast is null)
        {
            log?.LogError($"Casino characters: the {source} cannot be read ({error}); the casino has no characters");
            return new CasinoCharactersLayout();
        }

        foreach (var problem in problems)
        {
            log?.LogError($"Casino characters: the {source}: {problem}");
        }

        var dropped = cast.characters.RemoveAll(c => string.IsNullOrEmpty(c.name))
            + cast.sights.RemoveAll(s => string.IsNullOrEmpty(s.spot))
            + cast.speech.RemoveAll(s => string.IsNullOrEmpty(s.item));
        if (dropped > 0)
        {
            log?.LogError($"Casino characters: the {source} has {dropped} entries without a name; they are left out");
        }

        return cast;
    }
}
