/*
 * Builds a chapter of the trail map from its data and answers questions about its nodes and edges.
 * Build samples the road, passes it to FVTrailArt for the landscape, then has BuildNode place each
 * stage's node on the same curve, so road and nodes cannot drift apart. The plates and the gate
 * are shown by sprite name and need FVTrailArt.Bake to have stored them. Taps leave through
 * raiseNodeClick, which adds the chapter to the node.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// One chapter on the map: its landscape, road and nodes, 1920 units wide. It forwards its
/// nodes' taps as (chapter, node).
/// </summary>
public sealed class FVTrailChapter : Component
{
    public const float WIDTH = 1920f;

    public int chapterID { get; set; }

    /// <summary>
    /// Filled by Build in the order of the data's stages, which need not be the order of the IDs.
    /// </summary>
    public List<FVTrailNode> chapterNodes { get; } = [];

    public event Action<FVTrailChapter, FVTrailNode>? onChapterNodeClick;

    /// <summary>Forwards a node's tap as (this chapter, node).</summary>
    public void raiseNodeClick(FVTrailNode node) => onChapterNodeClick?.Invoke(this, node);

    /// <summary>
    /// Gives the first match, or null when the chapter has no such node.
    /// </summary>
    public FVTrailNode? getNodeFromIDInChapter(int id) => chapterNodes.Find(n => n.nodeID == id);

    /// <summary>
    /// The empty case is tested first because Max throws on an empty list of numbers.
    /// </summary>
    public int getHighestNodeID() => chapterNodes.Count == 0 ? -1 : chapterNodes.Max(n => n.nodeID);

    /// <summary>
    /// The chapter is centred on its object, so its edges move with it: at X 1920 they are 960 and
    /// 2880.
    /// </summary>
    public float getChapterLeftBound() => Object.Position.X - (WIDTH / 2f);

    public float getChapterRightBound() => Object.Position.X + (WIDTH / 2f);

    /// <summary>Where node <paramref name="index"/> of <paramref name="count"/> stands on the chapter's winding road.</summary>
    public static Vector2 NodePosition(int index, int count) => RoadPoint(-720f + (index * (1440f / Math.Max(1, count - 1))));

    /// <summary>The road's height at <paramref name="x"/>: a gentle wave across the chapter, the same at both edges so chapters join.</summary>
    public static Vector2 RoadPoint(float x) => new(x, -60f + (170f * MathF.Sin((x + (WIDTH / 2f)) / WIDTH * MathF.Tau * 1.5f)));

    /// <summary>Builds a chapter of the data: landscape, road, and each stage's node.</summary>
    public static FVTrailChapter Build(SceneObject parent, FVTrailChapterData data, IReadOnlyList<string> machines)
    {
        ArgumentNullException.ThrowIfNull(data);
        var root = new SceneObject("Chapter" + data.chapterID, parent);
        var chapter = root.Add(new FVTrailChapter { chapterID = data.chapterID });
        var road = new List<Vector2>();
        // Runs from -960 to 960 in steps of 40, 49 points in all; the extra 1 makes sure that the
        // right edge is included.
        for (var x = -WIDTH / 2f; x <= (WIDTH / 2f) + 1f; x += 40f)
        {
            road.Add(RoadPoint(x));
        }

        FVTrailArt.Landscape(root, data.chapterID, road);
        var count = data.chapterStages.Length;
        for (var i = 0; i < count; i++)
        {
            var stage = data.chapterStages[i];
            // Machines are matched by stage index, so a gate uses up its place: with a gate at
            // stage 2, machines[2] is skipped. Gates and stages past the list's end get an empty
            // tag.
            var machine = stage.nodeType == eFVTrailNodeType.REGULAR && i < machines.Count ? machines[i] : string.Empty;
            chapter.chapterNodes.Add(BuildNode(root, data.chapterID, stage, machine, NodePosition(i, count)));
        }

        return chapter;
    }

    private static FVTrailNode BuildNode(SceneObject chapter, int chapterID, FVStageInChapterData stage, string machine, Vector2 at)
    {
        var holder = new SceneObject($"Chapter{chapterID}Node{stage.nodeID}", chapter) { LocalPosition = new Vector3(at, 0f) };
        var node = holder.Add(new FVTrailNode { nodeID = stage.nodeID, chapterID = chapterID, nodeType = stage.nodeType });
        var isGate = stage.nodeType == eFVTrailNodeType.GATE;
        var size = isGate ? FVTrailArt.GateSize : FVTrailArt.PlateSize;
        var look = new SceneObject("Look", holder) { SortingOrder = 10, LocalPosition = new Vector3(0f, isGate ? 40f : 0f, 0f) };
        var sprite = look.Add(new SpriteView { Sprite = isGate ? FVTrailArt.GATE_SPRITE : FVTrailArt.PlateSprite(machine), Size = size });
        sprite.Material.Shader = Shaders.GrayScale;
        node.looks.Add(sprite);
        // A gate ends here, without ring, medals, name, collider or button.
        if (isGate)
        {
            return node;
        }

        var ring = SceneArt.Outline(holder, "LastPlayed", ShapeKind.Ellipse, size + new Vector2(26f, 26f), 8f, FVTrailArt.Gold, Vector3.Zero, 9);
        node.lastPlayedRing = ring.Object;
        ring.Object.SetActive(false);
        for (var m = 0; m < 3; m++)
        {
            // The medals stand at x -56, 0 and 56, the middle one 14 higher, each over its own
            // slot, which shows when the medal is hidden.
            var medalAt = new Vector3((m - 1) * 56f, 108f + (m == 1 ? 14f : 0f), 0f);
            FVTrailArt.MedalSlot(holder, medalAt);
            node.medals[m] = FVTrailArt.Medal(holder, m, medalAt);
        }

        var plaque = SceneArt.Rounded(holder, "Plaque", new Vector2(250f, 46f), 23f, SceneArt.Hex("#5b2a86"), SceneArt.Hex("#2a0b45"), new Vector3(0f, -118f, 0f), 11);
        plaque.Object.SetActive(true);
        var label = SceneArt.Label(holder, "Level", FVTrailArt.DisplayName(machine), 24f, Color.White, new Vector3(0f, -118f, 0f), 12);
        label.OutlineWidth = 2f;
        node.levelText = label;
        // The tap area is the plate's 190 square; the plaque starts right at its lower edge, y
        // -95, and lies outside it.
        holder.Add(new BoxCollider { Size = size });
        node.button = holder.Add(new UiButton());
        return node;
    }
}
