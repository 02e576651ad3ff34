using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The casino world's plan, "CasinoWorldLayout": the asset of the casino bundle "fv_casinobuilder",
/// or, in a build that carries the casino content built in (<see cref="CasinoDownloadingOptions.isCasinoLocal"/>)
/// or when the bundle lacks it, the built-in resource "fv_casinobuilder/CasinoWorldLayout" (the same
/// text). Loop thread only.
/// </summary>
public static class CasinoWorldLayoutContent
{
    public const string ASSET_NAME = "CasinoWorldLayout";

    /// <summary>The plan from where the casino's content comes from this run.</summary>
    public static CasinoWorldLayout? Load() => Load(CasinoDownloadingOptions.isCasinoLocal);

    /// <summary>The plan from the loaded casino bundle, else from the built-in resource; none, logged, when neither holds a readable plan.</summary>
    public static CasinoWorldLayout? Load(bool isCasinoLocal)
    {
        const string bundleName = CasinoDownloadingOptions.CASINO_BUNDLE;
        if (!isCasinoLocal && AssetBundleManager.Slot.ValueOrNull?.GetLoadedBundle(bundleName)?.LoadText(ASSET_NAME) is { } text)
        {
            return Read(text, "bundle asset " + bundleName + "/" + ASSET_NAME);
        }

        var resource = ResourceManager.Slot.ValueOrNull?.LoadJsonAsset(ASSET_NAME, bundleName);
        return Read(resource, "resource " + bundleName + "/" + ASSET_NAME);
    }

    /// <summary>
    /// The plan <paramref name="text"/> holds; none, logged, when it is missing, not a JSON object or
    /// has no room. Rooms without an id and spots without a tag are logged and left out.
    /// </summary>
    public static CasinoWorldLayout? Read(string? text, string source)
    {
        var log = LogManager.Slot.ValueOrNull;
        if (text is null)
        {
            log?.LogError($"Casino world: the {source} is missing");
            return null;
        }

        var problems = new List<string>();
        var layout = FieldSerializer.FromJson<CasinoWorldLayout>(text, out var error, problems);
        if (layout is null)
        {
            log?.LogError($"Casino world: the {source} cannot be read ({error})");
            return null;
        }

        foreach (var problem in problems)
        {
            log?.LogError($"Casino world: the {source}: {problem}");
        }

        layout.sections.RemoveAll(s =>
        {
            var bad = string.IsNullOrEmpty(s.id);
            if (bad)
            {
                log?.LogError($"Casino world: the {source} has a room without an id; it is left out");
            }

            return bad;
        });
        foreach (var section in layout.sections)
        {
            section.spots.RemoveAll(spot =>
            {
                var bad = string.IsNullOrEmpty(spot.tag);
                if (bad)
                {
                    log?.LogError($"Casino world: room {section.id} of the {source} has a spot without a tag; it is left out");
                }

                return bad;
            });
        }

        if (layout.sections.Count == 0)
        {
            log?.LogError($"Casino world: the {source} has no room");
            return null;
        }

        if (!(layout.cellEdge > 0f))
        {
            log?.LogError($"Casino world: the {source} has a cell edge of {layout.cellEdge}; 160 is used");
            layout.cellEdge = 160f;
        }

        return layout;
    }
}
