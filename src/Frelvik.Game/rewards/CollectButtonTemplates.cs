/*
 * Builds the timed-collect button in code, artwork included. Registration only stores a factory;
 * when the template is built, the factory first obtains the sprite sheet, which draws and bakes
 * four pictures if this engine has none yet, and then assembles the scene tree that shows them.
 * The private methods are the painters of those pictures, each drawing around the centre of the
 * root it is given. Sprite names and sizes are shared between baking, sheet and tree, so they must
 * change together.
 */
using System.Drawing;
using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The HUDs' timed-collect button as a template ("CollectButton"): a pill drawn from the sprite
/// collection <see cref="GROUP"/> ("collect_btn_enabled", "collect_btn_disabled"), the COLLECT
/// graphic with its coin stack, the countdown text and a vine of leaves over the pill that sways
/// with <see cref="CollectBonusVineAnimationControl"/>. Its pictures are baked once, the first time it is built.
/// </summary>
public static class CollectButtonTemplates
{
    public const string TEMPLATE = "CollectButton";
    public const string GROUP = "CollectButtonSheet";
    public const string GRAPHIC_SPRITE = "collect_btn_graphic";
    public const string VINE_SPRITE = "collect_btn_vine";

    /// <summary>
    /// Used for the baked picture, the sheet's rectangle, the shown sprite and the press collider
    /// alike, so a change here resizes all of them together.
    /// </summary>
    public static readonly Vector2 PillSize = new(260f, 96f);
    public static readonly Vector2 GraphicSize = new(230f, 80f);
    public static readonly Vector2 VineSize = new(300f, 56f);

    /// <summary>
    /// Keyed weakly by engine: each engine gets its own sheet, and the table itself does not keep
    /// an engine alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, SpriteCollection> Sheets = [];

    /// <summary>Registers the template; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, () => Build(engine));
    }

    /// <summary>The collection the pill's sprites come from, baked on first use.</summary>
    public static SpriteCollection Sheet(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A remembered sheet is only reused while the engine's atlas still holds its pictures. The
        // enabled pill is checked on behalf of all four, since they are baked together; if it is
        // gone, everything is baked again.
        if (Sheets.TryGetValue(engine, out var sheet) && engine.Atlas.Contains(CollectButton.ENABLED_SPRITE))
        {
            return sheet;
        }

        SpriteBakes.Bake(
            engine,
            GROUP,
            "CollectButtonBakes",
            [
                (CollectButton.ENABLED_SPRITE, PillSize, root => Pill(root, SceneArt.Hex("#5ee65a"), SceneArt.Hex("#137a1a"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"))),
                (CollectButton.DISABLED_SPRITE, PillSize, root => Pill(root, SceneArt.Hex("#9aa3b5"), SceneArt.Hex("#4a5163"), SceneArt.Hex("#e3e6ee"), SceneArt.Hex("#6b7285"))),
                (GRAPHIC_SPRITE, GraphicSize, Graphic),
                (VINE_SPRITE, VineSize, Vine),
            ],
            "COLECT");
        sheet = new SpriteCollection(GROUP, CollectButton.ENABLED_SPRITE, (int)PillSize.X, (int)PillSize.Y);
        // This list repeats the names and sizes of the bake above. A sprite added to one must be
        // added to the other, because each definition finds its picture by name and covers it from
        // corner to corner.
        foreach (var (name, size) in new[] { (CollectButton.ENABLED_SPRITE, PillSize), (CollectButton.DISABLED_SPRITE, PillSize), (GRAPHIC_SPRITE, GraphicSize), (VINE_SPRITE, VineSize) })
        {
            sheet.Add(new SpriteDefinition(name, new RectangleF(0f, 0f, size.X, size.Y)) { Texture = name });
        }

        // Replaces the entry of an engine that was baked before, where a plain Add would throw on
        // the existing key.
        Sheets.AddOrUpdate(engine, sheet);
        return sheet;
    }

    /// <summary>The button's tree: the pill (pressed), the COLLECT graphic, the countdown and the vine, with the <see cref="CollectButton"/> wired to them.</summary>
    public static SceneObject Build(Engine engine)
    {
        var sheet = Sheet(engine);
        var root = new SceneObject(TEMPLATE) { SortingOrder = 40 };
        var pill = new SceneObject("Button", root) { SortingOrder = 40 };
        pill.Add(new SpriteView { Collection = sheet, Sprite = CollectButton.ENABLED_SPRITE, Size = PillSize });
        pill.Add(new BoxCollider { Size = PillSize });
        var button = pill.Add(new UiButton());
        var graphic = new SceneObject("CollectGraphic", root) { LocalPosition = new Vector3(0f, 2f, 0f), SortingOrder = 42 };
        var collect = graphic.Add(new SpriteView { Collection = sheet, Sprite = GRAPHIC_SPRITE, Size = GraphicSize });
        var time = SceneArt.Label(root, "TimeText", string.Empty, 38f, SceneArt.Hex("#fff3b0"), new Vector3(0f, 1f, 0f), 43);
        time.OutlineWidth = 3f;
        time.OutlineColor = SceneArt.Hex("#0b3d12");
        // The vine's centre lies 4 below the pill's top edge, 96 / 2 - 4 = 44, so its 56 high
        // picture spans 16 to 72 and hangs partly over the pill. Order 44 puts it above the
        // countdown's 43.
        var vine = new SceneObject("Vine", root) { LocalPosition = new Vector3(0f, (PillSize.Y / 2f) - 4f, 0f), SortingOrder = 44 };
        var vineSprite = vine.Add(new SpriteView { Collection = sheet, Sprite = VINE_SPRITE, Size = VineSize });
        vine.Add(new CollectBonusVineAnimationControl { m_Renderer = vineSprite });
        // The parts are handed over explicitly because the press button sits on the pill, while
        // CollectButton's own fallback searches the object it is on. It belongs on the root: it
        // deactivates its own object when it disappears, which takes the graphic, countdown and
        // vine along.
        root.Add(new CollectButton { button = button, buttonGraphic = pill.Get<SpriteView>(), timeLabel = time, collectSprite = collect });
        return root;
    }

    private static void Pill(SceneObject root, Color face, Color deep, Color rim, Color rimDeep)
    {
        // A radius of half the height makes the ends full half circles. The rim is 258 by 94 and
        // the face 246 by 82, which leaves a border of 6 all round.
        SceneArt.Rounded(root, "Rim", PillSize - new Vector2(2f, 2f), (PillSize.Y - 2f) / 2f, rim, rimDeep, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", PillSize - new Vector2(14f, 14f), (PillSize.Y - 14f) / 2f, face, deep, Vector3.Zero, 2);
        SceneArt.Shine(root, new Vector2(PillSize.X - 70f, 16f), new Vector3(0f, 22f, 0f), 3, 0.4f, 0f);
    }

    private static void Graphic(SceneObject root)
    {
        // Listed from the bottom coin to the top one, each 9 higher with a higher order, so that
        // upper coins overlap lower ones; the uneven x keeps the stack from looking ruled.
        foreach (var (x, y, order) in new[] { (-88f, -10f, 1), (-78f, -1f, 2), (-90f, 8f, 3) })
        {
            var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(x, y, 0f), SortingOrder = order };
            SceneArt.Coin(coin, 40f, 30f, 18f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), order);
        }

        // Shifted 18 to the right to leave room for the coins on the left.
        var text = SceneArt.Label(root, "Text", "COLLECT", 32f, Color.White, new Vector3(18f, 1f, 0f), 5);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#0b3d12");
        text.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#ffd54a"));
    }

    // A green stem wandering along the pill's top with leaves on both sides and a few gold buds.
    private static void Vine(SceneObject root)
    {
        var stem = new List<Vector2>();
        // 25 points from x -140 to 140, which leaves 10 free at each end of the 300 wide picture.
        // Point 12, for example, lies at x 0 and y sin(8.4) * 7, about 6.
        for (var i = 0; i <= 24; i++)
        {
            var x = -140f + (i * 280f / 24f);
            stem.Add(new Vector2(x, MathF.Sin(i * 0.7f) * 7f));
        }

        SceneArt.Stroke(root, "Stem", stem, 5f, SceneArt.Hex("#2f8a2a"), 1);
        // Leaves take the odd points and alternate sides: 1, 5, 9 sit above the stem and tilt by
        // 30 degrees, 3, 7, 11 sit below and tilt by -30.
        for (var i = 1; i < 24; i += 2)
        {
            var at = stem[i];
            var up = i % 4 == 1;
            var leaf = SceneArt.Ball(root, "Leaf" + i, new Vector2(22f, 11f), SceneArt.Hex("#8ee86a"), SceneArt.Hex("#1f6b1c"), new Vector3(at.X, at.Y + (up ? 8f : -8f), 0f), 2);
            leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, up ? 30f : -30f);
        }

        // Even points, so no bud shares a point with a leaf. They fall at x of about -93, 0 and
        // 93, and must stay within the stem's indices 0 to 24.
        foreach (var i in new[] { 4, 12, 20 })
        {
            SceneArt.Ball(root, "Bud" + i, new Vector2(10f, 10f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), new Vector3(stem[i].X, stem[i].Y + 2f, 0f), 3);
        }
    }
}
