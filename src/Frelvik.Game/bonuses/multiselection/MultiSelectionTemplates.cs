/*
 * Builds the object tree of the pick board in code and registers the factory for it with the
 * engine. Register hands over Build, which makes the root with its bonus component, paints the
 * backdrop through Vault, then adds the banner, the items and the total's bar. PlaceOf turns an
 * item's index into its place, and the shelves in Vault repeat its row spacing. Sorting orders are
 * offsets from Order, which puts the backdrop lowest, then the items, the banner and the bar. No
 * tree is kept in static state, so each Build call makes a new one.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.MultiSelection;

/// <summary>
/// The multi-selection board as the built-in scene <see cref="SCENE"/> under the bundle tag
/// <see cref="TAG"/> (the bundle's template "fv_bonus_multiselection" places it under its screen): a jewel
/// vault with twelve chests in three rows, the title and the total's bar.
/// </summary>
public static class MultiSelectionTemplates
{
    public const string NAME = TAG;
    public const string TAG = "fv_bonus_multiselection";
    public const string SCENE = "MultiSelectionScene";
    public const int Order = 560;
    public const int COLUMNS = 4;
    public const int ROWS = 3;

    /// <summary>
    /// Fills the grid left to right, then top to bottom, centred on x = 0. The 1.5 is half of
    /// COLUMNS - 1, so the columns stand at -450, -150, 150 and 450. Index 6 is column 2 of row 1,
    /// giving x = 150 and y = -5. The row must stay an integer division done before the
    /// multiplication, or the items of one row would step downwards.
    /// </summary>
    public static Vector3 PlaceOf(int index) => new(((index % COLUMNS) - 1.5f) * 300f, 215f - (index / COLUMNS * 220f), 0f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(SCENE, Build, TAG);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(SCENE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        // The score text is not set here because the bar that holds it is built further down; the
        // reference is filled in just before the root is returned.
        var bonus = root.Add(new MultiSelectionItemBonus
        {
            a_item_pressed_1 = "multiselection_tap_1",
            a_item_pressed_2 = "multiselection_tap_2",
            a_item_pressed_3 = "multiselection_tap_3",
            a_item_score_received = "multiselection_score",
            a_item_x2_received = "multiselection_x2",
            a_item_shuffle_received = "multiselection_shuffle",
            a_item_end_received = "multiselection_end",
            a_shuffle_duration = "multiselection_shuffling",
        });
        Vault(root);
        PickArt.Banner(root, "OPEN THE CHESTS!", new Vector3(0f, 450f, 0f), SceneArt.Hex("#6d28d9"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 60);
        var items = new SceneObject("Items", root);
        // The index is zero-based and must stay below COLUMNS * ROWS, since Vault draws shelves
        // for ROWS rows only.
        for (var i = 0; i < COLUMNS * ROWS; i++)
        {
            ItemObject(items, i);
        }

        var (bar, _) = PickArt.ScoreBar(root, "TOTAL WIN", new Vector3(0f, -450f, 0f), SceneArt.Hex("#4c1d95"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 70);
        // The label is looked up by name, so this depends on the bar having a descendant called
        // "Score".
        bonus.scoreTextObject = bar.FindDescendant("Score");
        return root;
    }

    private static void Vault(SceneObject root)
    {
        var vault = new SceneObject("Vault", root);
        SceneArt.Rounded(vault, "Wall", new Vector2(2200f, 1300f), 0f, SceneArt.Hex("#312e81"), SceneArt.Hex("#0b0720"), Vector3.Zero, Order);
        var rays = new SceneObject("Rays", vault) { SortingOrder = Order + 1, LocalPosition = new Vector3(0f, 40f, 0f) };
        SceneArt.Rays(rays, 18, 1100f, 120f, 60f, SceneArt.Hex("#a78bfa"), 0.12f, 0.07f, Order + 1);
        SceneArt.Feathered(vault, "Glow", ShapeKind.Ellipse, new Vector2(1500f, 900f), SceneArt.Hex("#c4b5fd").WithAlpha(0.2f), new Vector3(0f, 20f, 0f), Order + 2, 260f);
        for (var row = 0; row < ROWS; row++)
        {
            // Repeats the 215 and 220 of PlaceOf and drops 92 more to sit under the items: 123,
            // -97 and -317. A change to the row spacing has to be made in both places.
            var y = 215f - (row * 220f) - 92f;
            SceneArt.Rounded(vault, "Shelf", new Vector2(1300f, 26f), 8f, SceneArt.Hex("#a16207"), SceneArt.Hex("#451a03"), new Vector3(0f, y, 0f), Order + 3);
            SceneArt.Feathered(vault, "ShelfShade", ShapeKind.Rectangle, new Vector2(1300f, 30f), new Color(0f, 0f, 0f, 0.35f), new Vector3(0f, y - 24f, 0f), Order + 3, 12f);
        }

        SceneArt.Sparkles(vault, "Glitter", new Vector2(1800f, 900f), SceneArt.Hex("#e9d5ff"), Order + 4);
    }

    private static void ItemObject(SceneObject parent, int index)
    {
        // Names count from one, "Item1" to "Item12", while PlaceOf takes the index from zero.
        var item = new SceneObject("Item" + (index + 1), parent) { LocalPosition = PlaceOf(index), SortingOrder = Order + 20 };
        item.Add(new BoxCollider { Size = MultiSelectionArt.ItemSize });
        var button = item.Add(new UiButton());
        // Add returns the component, so this variable and the pressed one hold sprite views; their
        // scene objects are reached through Object.
        var still = new SceneObject("Static", item) { SortingOrder = Order + 21 }
            .Add(new SpriteView { Sprite = CommonMultiSelectionBonusItem.NORMAL_STATIC, Size = MultiSelectionArt.ItemSize });
        var pressed = new SceneObject("Pressed", item) { SortingOrder = Order + 21 }
            .Add(new SpriteView { Sprite = CommonMultiSelectionBonusItem.NORMAL_SELECTED, Size = MultiSelectionArt.ItemSize });
        // Both sprites share one place and sorting order, so the pressed one starts inactive and
        // leaves the static one showing.
        pressed.Object.SetActive(false);
        var text = PickArt.Text(item, "Text", string.Empty, 50f, SceneArt.Hex("#fef08a"), SceneArt.Hex("#3b0764"), Vector3.Zero, Order + 30);
        var swirlObject = new SceneObject("Swirl", item) { SortingOrder = Order + 25 };
        var swirl = swirlObject.Add(new SpriteView { Sprite = MultiSelectionArt.SwirlFrames[0], Size = MultiSelectionArt.ItemSize });
        var animation = swirlObject.Add(new SpriteAnimation { Target = swirl });
        animation.Clips.Add(MultiSelectionArt.SwirlClip());
        // Added last because its initialiser needs the button, sprites, label and animation made
        // above.
        item.Add(new CommonMultiSelectionBonusItem
        {
            s_staticSprite = still,
            s_pressedSprite = pressed,
            btn_activate = button,
            scoreTextObject = text.Object,
            animationObject = animation,
        });
    }
}
