using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Art;

public static partial class MachineSymbolArt
{
    /// <summary>The suffix of a column item's picture, as tall as the reel's window: its sprite name + this.</summary>
    public const string COLUMN_SUFFIX = "_column";

    /// <summary>
    /// The items a feature lays on every window cell of a reel at once, whose column is drawn as one
    /// picture: the mirror reels' tall wild, and the all-ways wild's items of the base game and of
    /// free spins.
    /// </summary>
    public static IReadOnlySet<string> ColumnItems(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var items = new HashSet<string>(StringComparer.Ordinal);
        var features = settings.data.sideExperiencesConfiguration;
        if (features.mirrorReelsConfiguration.hasMirrorReelsExperience)
        {
            items.Add(TALL_WILD_ITEM);
        }

        if (features.hasAllWaysWildSideExperience)
        {
            var allWays = features.allWaysWildConfiguration;
            foreach (var item in (allWays.itemIdentifiersForReel ?? []).Concat(allWays.itemIdentifiersForReelScatter ?? []))
            {
                if (!string.IsNullOrEmpty(item))
                {
                    items.Add(item);
                }
            }
        }

        return items;
    }

    // The mirror reels' middle-reel item.
    private const string TALL_WILD_ITEM = "TALL_WILD";

    // A column item's sprite again as one picture over the whole window of rows, on an opaque plate:
    // the old column scrolls away over the copies of its cells.
    private static void BakeColumn(Engine engine, SceneObject holder, string group, string name, SymbolLook look, int rows, List<string> baked) =>
        Bake(engine, holder, group, name + COLUMN_SUFFIX, look, 1, Math.Max(1, rows), baked, opaque: true);
}
