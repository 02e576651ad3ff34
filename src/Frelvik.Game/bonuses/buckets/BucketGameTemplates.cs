/*
 * Builds the scene trees of the three bucket games from one shared layout, with the game's name
 * choosing colours, pictures, sounds and animator. Register stores two factories per game, and
 * both lead to Build, which bakes the art, puts the bonus and its result generator on the root,
 * lays out items and buckets, and finally attaches the animator that ties them together. Bucket
 * and RingTemplate make the parts that need a subtree of their own. A bucket's number is its index
 * in the pictures, prizes, sounds and bucket list alike, so those must stay in the same order.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Bonuses.Strips;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Buckets;

/// <summary>
/// The three bucket games drawn in code, each a selectable bonus: "fv_bonus_buckets" (crates
/// hiding bronze, silver and gold coins for three pails), "fv_bonus_horsebuckets" (horseshoes
/// hiding three racehorses for three lanes) and "fv_bonus_rings" (ring boxes whose rings fly to
/// three cushions, with a wild box). Twelve picks on the board; three buckets of three slots; the
/// bucket of the score's band is the one the last pick fills. Each game's board (its name + "Board")
/// is what its bundle's template places.
/// </summary>
public static class BucketGameTemplates
{
    public const string BUCKETS = "fv_bonus_buckets";
    public const string HORSES = "fv_bonus_horsebuckets";
    public const string RINGS = "fv_bonus_rings";
    public const string BOARD_SUFFIX = "Board";
    /// <summary>
    /// Base sorting order. The rest are offsets from it: items 12, buckets 20 to 25, title 30,
    /// flying ring 50, score panel 80, instructions 90. A new layer has to fit between these.
    /// </summary>
    public const int Order = 560;
    public const int ITEMS = 12;
    public const int BUCKET_SLOTS = 3;
    /// <summary>
    /// Equals all the slots of the three buckets together, 3 * 3, and stays below the twelve items
    /// on the board.
    /// </summary>
    public const int MAX_STRIP_LENGTH = 9;

    /// <summary>Chance of a wild in the ring game, in percent (plus one).</summary>
    public const int WILD_RATIO = 24;

    public static readonly IReadOnlyList<string> Names = [BUCKETS, HORSES, RINGS];

    /// <summary>
    /// Plate texts by bucket number, the same in all three games, from the top bucket down.
    /// </summary>
    private static readonly string[] Prizes = ["BRONZE", "SILVER", "GOLD"];

    /// <summary>
    /// Only stores factories; nothing is drawn or built until a template is asked for. The plain
    /// name gives the game its own screen, and the name with the suffix gives the board without
    /// one.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var name in Names)
        {
            engine.Templates.Register(name, () => Build(name, true), name);
            engine.Templates.Register(name + BOARD_SUFFIX, () => Build(name, false), name);
        }
    }

    /// <summary>A new tree of the bucket game <paramref name="name"/>; <paramref name="withScreen"/> gives it its own screen.</summary>
    public static SceneObject Build(string name, bool withScreen)
    {
        // Comes first because the tree below refers to its sprites by name. Later builds return
        // from it early.
        BucketGameArt.Ensure(Engine.Current);
        var root = PickBonusKit.Root(withScreen ? name : name + BOARD_SUFFIX, Order, withScreen);
        root.Add(new ItemSelectionBonus());
        // The three range ratios are equal, so no bucket is favoured over another. The wild ratio
        // is passed for each game, but hasWild is true only for the rings.
        root.Add(new BucketFillingResultGeneratorComponet
        {
            maxStripLength = MAX_STRIP_LENGTH,
            bucketsSizes = [BUCKET_SLOTS, BUCKET_SLOTS, BUCKET_SLOTS],
            bucketRangeRatios = [1, 1, 1],
            hasWild = name == RINGS,
            wildRatio = WILD_RATIO,
        });
        // The last arm catches any name other than the horses or rings, so an unknown name builds
        // the crate game instead of failing.
        var (title, top, bottom, light, hidden, pictures) = name switch
        {
            HORSES => ("PICK A WINNER!", "#166534", "#052e16", "#bbf7d0", BucketGameArt.HORSESHOE, BucketGameArt.Horses),
            RINGS => ("RING BOX RICHES", "#6b21a8", "#1e0533", "#f5d0fe", BucketGameArt.BOX_CLOSED, BucketGameArt.Gems),
            _ => ("FILL A BUCKET!", "#1e3a8a", "#0b1023", "#bfdbfe", BucketGameArt.CRATE, BucketGameArt.Coins),
        };
        PickBonusKit.Backdrop(root, SceneArt.Hex(top), SceneArt.Hex(bottom), SceneArt.Hex(light), Order);
        PickBonusKit.Title(root, title, SceneArt.Hex("#f59e0b"), SceneArt.Hex("#7c2d12"), Order + 30);
        var board = new SceneObject("Items", root) { LocalPosition = new Vector3(-330f, -40f, 0f) };
        for (var i = 0; i < ITEMS; i++)
        {
            // Four columns at x -315, -105, 105 and 315, and three rows at y 220, 0 and -220. For
            // i = 5 the column is 1 and the row is 1, so Item6 sits at (-105, 0) relative to the
            // board.
            var at = new Vector3(((i % 4) - 1.5f) * 210f, (1 - (i / 4)) * 220f, 0f);
            PickBonusKit.Item(board, "Item" + (i + 1), at, hidden, BucketGameArt.ItemSize, Order + 12);
        }

        var buckets = new List<ItemSelectionBucket>();
        for (var b = 0; b < 3; b++)
        {
            // Buckets stack downwards at y 230, -20 and -270. Each is 200 tall, so 50 stays free
            // between neighbours.
            buckets.Add(Bucket(root, name, b, name == RINGS ? BucketGameArt.Gems[b] : pictures[b], new Vector3(560f, 230f - (b * 250f), 0f)));
        }

        var score = PickBonusKit.ScorePanel(root, "YOU WON", new Vector3(0f, 0f, -3f), SceneArt.Hex("#7c2d92"), Order + 80);
        // Hides the panel around the score text, not just the text; the animator is given the text
        // itself further down.
        score.Parent!.SetActive(false);
        var instructions = PickBonusKit.Instructions(root, title, "Pick the hidden items. Fill a bucket to win its prize!", SceneArt.Hex("#1e3a8a"), Order + 90);
        // Both branches make a new list, so the animator does not share the static picture lists.
        // The order stays that of the buckets.
        var spriteNames = name == RINGS ? [.. BucketGameArt.Gems] : pictures.ToList();
        // The crate and horse animators take one landing sound per bucket, with the third bucket's
        // differing, while the ring animator takes a single one plus a sound for the wild. The
        // ring template is built only when its arm is chosen.
        BucketFillingAnimatorBase animator = name switch
        {
            HORSES => new PickingHorseBucketFillingBonusAnimator { soundsPerItem = [SoundKeys.ChimeSmall, SoundKeys.ChimeSmall, SoundKeys.ChimeBig] },
            RINGS => new BeverlyBucketFillingAnimatorScript { ringInaBox = RingTemplate(root), soundsPerItem = SoundKeys.ChimeSmall, soundWild = SoundKeys.ChimeBig, bonusScoreEndSound = SoundKeys.CoinShower },
            _ => new BucketFillingBonusAnimator { soundsPerItem = [SoundKeys.Coin, SoundKeys.Coin, SoundKeys.ChimeSmall] },
        };
        animator.buckets = buckets;
        animator.spriteNames = spriteNames;
        animator.instructions = instructions;
        animator.scoreTextObject = score;
        animator.shootingSound = SoundKeys.CascadePuff;
        animator.itemClickSound = SoundKeys.ButtonTap;
        animator.bonusEndSound = SoundKeys.WinBig;
        // Attached only after its buckets, names, texts and sounds are set, so it joins the tree
        // fully wired.
        root.Add(animator);
        return root;
    }

    // A bucket: its frame, the prize plate and three slots that show the bucket's picture as they fill.
    private static ItemSelectionBucket Bucket(SceneObject root, string game, int index, string picture, Vector3 at)
    {
        var obj = new SceneObject("Bucket" + (index + 1), root) { LocalPosition = at, SortingOrder = Order + 20 };
        var face = game switch
        {
            HORSES => ("#15803d", "#052e16"),
            RINGS => ("#9d174d", "#3b0218"),
            _ => ("#2563eb", "#172554"),
        };
        SceneArt.Feathered(obj, "Shadow", ShapeKind.RoundedRectangle, new Vector2(560f, 200f), new Color(0f, 0f, 0f, 0.4f), new Vector3(0f, -12f, 0f), Order + 20, 18f).CornerRadius = 40f;
        SceneArt.Rimmed(obj, new Vector2(560f, 200f), 40f, SceneArt.Hex("#fff1b8"), SceneArt.Hex("#92400e"), new Vector2(536f, 176f), 32f, SceneArt.Hex(face.Item1), SceneArt.Hex(face.Item2), Order + 21);
        var plate = SceneArt.Label(obj, "Prize", Prizes[index], 34f, SceneArt.Hex("#fde68a"), new Vector3(0f, 64f, -0.2f), Order + 24);
        plate.OutlineWidth = 3f;
        plate.OutlineColor = SceneArt.Hex("#451a03");
        var bucket = obj.Add(new ItemSelectionBucket { duration = 0.25f });
        for (var s = 0; s < BUCKET_SLOTS; s++)
        {
            // Slots sit at x -150, 0 and 150. Holes 120 wide leave 30 between them and end at 210
            // on either side, well inside the 536 wide face.
            var x = (s - 1) * 150f;
            SceneArt.Shape(obj, "Hole" + (s + 1), ShapeKind.Ellipse, new Vector2(120f, 120f), new Color(0f, 0f, 0f, 0.35f), new Vector3(x, -18f, -0.1f), Order + 23);
            var slot = new SceneObject("Slot" + (s + 1), obj) { LocalPosition = new Vector3(x, -18f, -0.3f), SortingOrder = Order + 25 };
            slot.Add(new SpriteView { Sprite = picture, Size = new Vector2(130f, 130f) });
            // Slots are added from left to right, so the list order matches the order on screen.
            bucket.bucketItems.Add(slot);
        }

        return bucket;
    }

    /// <summary>
    /// Makes the ring box the ring animator receives as its ringInaBox. Only the parent object is
    /// switched off; the ring keeps its own active state and is hidden through that parent.
    /// </summary>
    private static SceneObject RingTemplate(SceneObject root)
    {
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        var ring = new SceneObject("RingInABox", templates) { SortingOrder = Order + 50 };
        var view = ring.Add(new SpriteView { Sprite = BucketGameArt.Gems[0], Size = BucketGameArt.ItemSize });
        // The item is given the same view that sits on the object, so its picture can be changed
        // through the item. It starts disabled.
        ring.Add(new ItemSelectionBonusItem { sprite = view, isEnabled = false });
        return ring;
    }
}
