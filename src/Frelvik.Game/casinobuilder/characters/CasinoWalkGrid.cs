using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;
using Frelvik.Platform.Pathfinding;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The casino floor's walk grid as data ("CasinoWalkGrid" of the casino bundle, else its built-in
/// copy): the grid's placement (node (0, 0) at <see cref="origin"/>, one step per column and row),
/// its nodes row by row ('#' blocked, a digit a walkable node of that tag, '.' a walkable node of tag
/// 1), the tags walkers cross and, per section, the floor shape its obstacle re-tags. The rooms'
/// floors start closed (tag 0) and open as their sections become available. Loop thread only.
/// </summary>
public sealed class CasinoWalkGrid
{
    public const string ASSET_NAME = "CasinoWalkGrid";

    public float[] origin { get; set; } = [0f, 0f];

    public float[] columnStep { get; set; } = [1f, 0f];

    public float[] rowStep { get; set; } = [0f, 1f];

    /// <summary>World z per unit of y of a standing point.</summary>
    public float depthPerUnit { get; set; }

    /// <summary>How far from a point its nearest node may lie (0: the grid's default).</summary>
    public float maxNearestDistance { get; set; }

    public int[] traversableTags { get; set; } = [1];

    public string[] nodes { get; set; } = [];

    public List<CasinoWalkObstacle> obstacles { get; set; } = [];

    /// <summary>The obstacle shape of a section, or none.</summary>
    public CasinoWalkObstacle? ObstacleOf(string section) => obstacles.Find(o => o.section == section);

    /// <summary>The grid as a walk graph; none, logged, when it has no nodes or its steps are parallel.</summary>
    public WalkGraph? ToGraph()
    {
        var rows = nodes.Length;
        var columns = rows == 0 ? 0 : nodes.Max(row => row.Length);
        if (columns == 0)
        {
            LogManager.Slot.ValueOrNull?.LogError("Casino walk grid: it has no nodes; nobody walks");
            return null;
        }

        WalkGraph graph;
        try
        {
            graph = new WalkGraph(columns, rows, Vector(origin), Vector(columnStep), Vector(rowStep), depthPerUnit);
        }
        catch (ArgumentException ex)
        {
            LogManager.Slot.ValueOrNull?.LogError("Casino walk grid: " + ex.Message + " Nobody walks");
            return null;
        }

        graph.TraversableTags = 0;
        foreach (var tag in traversableTags)
        {
            if (tag is >= 0 and <= WalkGraph.MaxTag)
            {
                graph.TraversableTags |= 1u << tag;
            }
        }

        if (maxNearestDistance > 0f)
        {
            graph.MaxNearestDistance = maxNearestDistance;
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var node = graph.Node(column, row)!;
                var mark = column < nodes[row].Length ? nodes[row][column] : '#';
                node.Walkable = mark != '#';
                node.Tag = mark switch
                {
                    >= '0' and <= '9' => mark - '0',
                    '#' => 0,
                    _ => GraphObstacle.OPEN_TAG,
                };
            }
        }

        return graph;
    }

    /// <summary>The grid from the casino bundle when loaded (unless the content is built in), else from the built-in resource; none, logged, when neither reads.</summary>
    public static CasinoWalkGrid? Load()
    {
        const string bundleName = CasinoDownloadingOptions.CASINO_BUNDLE;
        if (!CasinoDownloadingOptions.isCasinoLocal && AssetBundleManager.Slot.ValueOrNull?.GetLoadedBundle(bundleName)?.LoadText(ASSET_NAME) is { } text)
        {
            return Read(text, "bundle asset " + bundleName + "/" + ASSET_NAME);
        }

        return Read(ResourceManager.Slot.ValueOrNull?.LoadJsonAsset(ASSET_NAME, bundleName), "resource " + bundleName + "/" + ASSET_NAME);
    }

    /// <summary>The grid <paramref name="text"/> holds; none, logged, when missing or unreadable.</summary>
    public static CasinoWalkGrid? Read(string? text, string source)
    {
        if (text is null)
        {
            LogManager.Slot.ValueOrNull?.LogError("Casino walk grid: the " + source + " is missing; nobody walks");
            return null;
        }

        if (FieldSerializer.FromJson<CasinoWalkGrid>(text, out var error) is { } grid)
        {
            return grid;
        }

        LogManager.Slot.ValueOrNull?.LogError("Casino walk grid: the " + source + " cannot be read (" + error + "); nobody walks");
        return null;
    }

    private static Vector2 Vector(float[] values) => new(values.Length > 0 ? values[0] : 0f, values.Length > 1 ? values[1] : 0f);
}
