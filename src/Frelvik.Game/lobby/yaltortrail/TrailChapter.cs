/*
 * Lays out one chapter of the trail as a tree of scene objects and reports its edges in world
 * space. Build makes the root, hands the sampled path to the art, then creates one node per stage
 * at NodePosition, so picture and nodes share the curve given by PathX. Once started, the chapter
 * listens to its nodes and raises each tap with itself attached, until it is destroyed.
 * ScrollComponent reads the upper and lower bounds to limit the scroll and to decide when the
 * chapter window shifts.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.YaltorTrail;

/// <summary>
/// One jungle chapter of the vertical trail: its picture (<see cref="WIDTH"/> × <see cref="HEIGHT"/>),
/// the path and its nodes from the bottom up, the chest at the top, and the attachment points
/// where the chapters below and above join it. It forwards its nodes' taps as (chapter, node).
/// </summary>
public sealed class TrailChapter : Component
{
    public const float WIDTH = 1920f;
    public const float HEIGHT = 1600f;
    /// <summary>
    /// Greatest sideways distance of the path from the chapter's middle: x runs from -380 to 380.
    /// </summary>
    public const float PATH_SWING = 380f;
    public const string CHEST_JUMP_SOUND = "trail_chest_jump";
    public const string CHEST_LOCKED_SOUND = "trail_click";

    /// <summary>
    /// Counted from 0 at the bottom: the scroll takes chapter 0 as the trail's lower end and
    /// chapterCount - 1 as its upper end.
    /// </summary>
    public int chapterID { get; set; }

    /// <summary>
    /// Build fills this in the order of chapterStages, lowest node first; OnStart and OnDestroyed
    /// walk the same list to hook and unhook taps.
    /// </summary>
    public List<TrailNode> chapterNodes { get; } = [];

    public SceneObject? upperAttachmentPoint { get; set; }

    public SceneObject? lowerAttachmentPoint { get; set; }

    /// <summary>The height of the chapter's picture.</summary>
    public float backgroundHeight { get; set; } = HEIGHT;

    public event Action<TrailChapter, TrailNode>? onChapterNodeClick;

    public float getUpperAttachmentPointYValue() => upperAttachmentPoint?.Position.Y ?? getChapterUpperBound();

    public float getLowerAttachmentPointYValue() => lowerAttachmentPoint?.Position.Y ?? getChapterLowerBound();

    /// <summary>
    /// Position is the picture's centre, so a chapter at y 0 with the default height spans -800 to
    /// 800. Changing backgroundHeight moves these bounds but not the path, nodes or attachment
    /// points, which use HEIGHT.
    /// </summary>
    public float getChapterUpperBound() => Object.Position.Y + (backgroundHeight / 2f);

    public float getChapterLowerBound() => Object.Position.Y - (backgroundHeight / 2f);

    /// <summary>
    /// Max throws on an empty list of ints, hence the -1 for a chapter without nodes.
    /// </summary>
    public int getHighestNodeID() => chapterNodes.Count == 0 ? -1 : chapterNodes.Max(n => n.nodeID);

    /// <summary>
    /// The first match wins if an id occurs twice; null when the chapter has no such node.
    /// </summary>
    public TrailNode? getNodeFromIDInChapter(int id) => chapterNodes.Find(n => n.nodeID == id);

    /// <summary>The path's x at height <paramref name="y"/> (local): a wide S that meets the middle at both edges, so chapters join.</summary>
    public static float PathX(float y) => PATH_SWING * MathF.Sin(MathF.PI * (y + (HEIGHT / 2f)) / (HEIGHT / 2f));

    /// <summary>Where node <paramref name="index"/> of <paramref name="count"/> stands: evenly up the path, 200 from each edge.</summary>
    public static Vector2 NodePosition(int index, int count)
    {
        var span = HEIGHT - 400f;
        // With 5 nodes y is -600, -300, 0, 300 and 600. Math.Max keeps a lone node from dividing
        // by zero and leaves it at -600.
        var y = (-span / 2f) + (index * span / Math.Max(1, count - 1));
        return new Vector2(PathX(y), y);
    }

    protected override void OnStart()
    {
        // Hooks the nodes present at this moment; one added to the list later would not have its
        // taps forwarded.
        foreach (var node in chapterNodes)
        {
            node.onNodeClick += Forward;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var node in chapterNodes)
        {
            node.onNodeClick -= Forward;
        }
    }

    private void Forward(TrailNode node) => onChapterNodeClick?.Invoke(this, node);

    /// <summary>Builds a chapter of the content under <paramref name="parent"/>: jungle, path, nodes (machine names from <paramref name="machineOf"/>) and attachment points.</summary>
    public static TrailChapter Build(SceneObject parent, TrailChapterData data, Func<StageInChapterData, string> machineOf)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(machineOf);
        var root = new SceneObject("Chapter" + data.chapterID, parent);
        var path = new List<Vector2>();
        // Samples both edges, -800 to 800 in steps of 40, which makes 41 points; the extra 1
        // leaves room for rounding at the top.
        for (var y = -HEIGHT / 2f; y <= (HEIGHT / 2f) + 1f; y += 40f)
        {
            path.Add(new Vector2(PathX(y), y));
        }

        YaltorTrailArt.Jungle(root, data.chapterID, path);
        var chapter = root.Add(new TrailChapter
        {
            chapterID = data.chapterID,
            upperAttachmentPoint = new SceneObject("UpperAttachment", root) { LocalPosition = new Vector3(0f, HEIGHT / 2f, 0f) },
            lowerAttachmentPoint = new SceneObject("LowerAttachment", root) { LocalPosition = new Vector3(0f, -HEIGHT / 2f, 0f) },
        });
        var count = data.chapterStages.Length;
        for (var i = 0; i < count; i++)
        {
            var stage = data.chapterStages[i];
            // machineOf is called for chest stages too, although BuildNode uses the name just for
            // a regular node's plaque.
            chapter.chapterNodes.Add(BuildNode(root, stage, machineOf(stage), NodePosition(i, count)));
        }

        return chapter;
    }

    private static TrailNode BuildNode(SceneObject chapter, StageInChapterData stage, string machine, Vector2 at)
    {
        var holder = new SceneObject("Node" + stage.nodeID, chapter) { LocalPosition = new Vector3(at, 0f), SortingOrder = 10 };
        var chest = stage.nodeType == eTrailNodeType.TREASURE_CHEST;
        var size = chest ? YaltorTrailArt.ChestSize : YaltorTrailArt.NodeSize;
        SceneArt.Feathered(holder, "Halo", ShapeKind.Ellipse, size + new Vector2(60f, 30f), chest ? YaltorTrailArt.Gold.WithAlpha(0.45f) : Color.Black.WithAlpha(0.2f), new Vector3(0f, -10f, 0f), 9, 30f);
        var look = new SceneObject("Look", holder) { SortingOrder = 10 };
        var sprite = look.Add(new SpriteView { Sprite = chest ? YaltorTrailArt.CHEST : YaltorTrailArt.NODE_LOCKED, Size = size });
        holder.Add(new BoxCollider { Size = size });
        // Starts disabled, so whoever sets the node's state has to enable it.
        var button = holder.Add(new UiButton { Enabled = false });
        var node = new TrailNode
        {
            nodeID = stage.nodeID,
            nodeType = stage.nodeType,
            nodeSprite = sprite,
            nodeButton = button,
            nodeLockedSpriteName = chest ? string.Empty : YaltorTrailArt.NODE_LOCKED,
            nodeUnlockedSpriteName = chest ? string.Empty : YaltorTrailArt.NODE_UNLOCKED,
            lastPlayedNodeSpriteName = chest ? string.Empty : YaltorTrailArt.NODE_PLAYED,
            nodeAudioSource = chest ? CHEST_JUMP_SOUND : string.Empty,
            chestLockedClickSound = chest ? CHEST_LOCKED_SOUND : string.Empty,
        };
        // A chest gets a second button of the same size on a child sorted above the picture (12
        // over 10), separate from the disabled main button. It returns here, so it has no stars
        // and no plaque, and its levelText and levelTextObject are not set.
        if (chest)
        {
            var locked = new SceneObject("ChestLockedButton", holder) { SortingOrder = 12 };
            locked.Add(new BoxCollider { Size = size });
            node.chestLockedButton = locked.Add(new UiButton());
            holder.Add(node);
            return node;
        }

        for (var s = 0; s < 3; s++)
        {
            // Stars stand at x -54, 0 and 54, with the middle one raised from 92 to 108.
            var starAt = new Vector3((s - 1) * 54f, 92f + (s == 1 ? 16f : 0f), 0f);
            new SceneObject("StarSlot" + s, holder) { LocalPosition = starAt, SortingOrder = 19 }.Add(new SpriteView { Sprite = YaltorTrailArt.STAR_SLOT, Size = YaltorTrailArt.StarSize });
            var star = new SceneObject("Star" + s, holder) { LocalPosition = starAt, SortingOrder = 20 };
            star.Add(new SpriteView { Sprite = YaltorTrailArt.STAR, Size = YaltorTrailArt.StarSize });
            // Earned stars start hidden while the slots behind them (order 19 under 20) stay
            // visible; starsArray keeps the star objects for switching on later, and needs room
            // for three.
            star.SetActive(false);
            node.starsArray[s] = star;
        }

        var plaque = new SceneObject("Plaque", holder) { LocalPosition = new Vector3(0f, -98f, 0f), SortingOrder = 21 };
        SceneArt.Rounded(plaque, "Board", new Vector2(250f, 44f), 20f, SceneArt.Hex("#8a5a2a"), SceneArt.Hex("#3a2006"), Vector3.Zero, 21);
        var label = SceneArt.Label(plaque, "Level", DisplayName(machine), 24f, Color.White, Vector3.Zero, 22);
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Hex("#2a1200");
        node.levelText = label;
        // Points at the whole plaque, so switching it off hides the board together with the text.
        node.levelTextObject = plaque;
        // Attached last, as in the chest branch, so the component joins the scene with its
        // references already filled.
        holder.Add(node);
        return node;
    }

    /// <summary>A machine's name as a player reads it.</summary>
    public static string DisplayName(string machine) => machine switch
    {
        "fv_gemcascade" => "GEM CASCADE",
        "fv_crystalburst" => "CRYSTAL BURST",
        "fv_starscatter" => "STAR SCATTER",
        "fv_moonlitdance" => "MOONLIT DANCE",
        "fv_wildcolumns" => "WILD COLUMNS",
        _ => Trail.FVTrailArt.DisplayName(machine),
    };
}
