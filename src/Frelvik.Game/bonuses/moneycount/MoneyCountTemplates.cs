/*
 * Builds the money count's scene from code and connects it to its controller. Register hands
 * BuildScene and Bind to the shared staged-bonus registration; BuildScene creates the named
 * objects and Bind looks them up again by path. The object names are therefore a contract between
 * the two halves: renaming or moving a part in one needs the same change in the other. Draw order
 * is set by offsets from one base number, which decides what the darkening panel and the start
 * panel cover.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.MoneyCount;

/// <summary>
/// The money count's built-in look under the bundle's tag "fv_bonus_moneycount": "MoneyCountScene"
/// (a bank vault with the counting machine, its three-digit counter and bill tray, the three attempt
/// plates, the take and try-again buttons and the start panel) and "moneycount" (the scene
/// with its <see cref="Screen"/> and <see cref="MoneyCountBonusController"/>).
/// </summary>
public static class MoneyCountTemplates
{
    public const string TAG = "fv_bonus_moneycount";
    public const string TEMPLATE = "moneycount";
    public const string SCENE_TEMPLATE = "MoneyCountScene";
    /// <summary>
    /// Bind collects this many attempt plates, and the controller takes its number of tries from
    /// them. The row is centred for three: (t - 1) * 260 gives -260, 0 and 260.
    /// </summary>
    public const int TRIES = 3;
    /// <summary>
    /// Three digits show amounts up to 999, which covers the controller's default maximum of 700;
    /// 1234 would show as 234. The (i - 1) offsets centre a row of three.
    /// </summary>
    public const int DIGITS = 3;

    /// <summary>
    /// Base of the draw order. The offsets are backdrop 0, rays 1, title 5, plates 20 to 22,
    /// buttons 30, darkening 40, machine 50 to 54 and start panel from 80.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, MoneyCountArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>Puts a <see cref="MoneyCountBonusController"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static MoneyCountBonusController Bind(SceneObject root, SceneObject scene)
    {
        // Both arguments are required, whereas a part missing inside the scene is tolerated: its
        // lookup gives null and the controller skips it.
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // OfType drops lookups that gave null, so the lists hold no gaps. A missing attempt plate
        // thus shortens the game by a try, and a missing digit shortens the counter. Range keeps
        // both lists in index order, which for the digits means most significant first.
        return root.Add(new MoneyCountBonusController
        {
            m_TakeWinButton = scene.FindByPath("Take")?.Get<UiButton>(),
            m_TryAgainButton = scene.FindByPath("Again")?.Get<UiButton>(),
            m_GoButton = scene.FindByPath("Intro/GoButton")?.Get<UiButton>(),
            m_Instructions = scene.FindByPath("Intro"),
            m_DarkenPanel = scene.FindByPath("Darken"),
            m_Machine = scene.FindByPath("Machine"),
            m_moneyPileSprite = scene.FindByPath("Machine/Pile")?.Get<SpriteView>(),
            BILLS_PILE_SPRITE_NAMES = [.. MoneyCountArt.Piles],
            m_machineDisplay = [.. Enumerable.Range(0, DIGITS).Select(i => scene.FindByPath("Machine/Digit" + i)?.Get<SpriteIdView>()).OfType<SpriteIdView>()],
            mMoneyCountAttemptScoreControllers = [.. Enumerable.Range(0, TRIES).Select(i => scene.FindByPath("Attempts/Attempt" + i)?.Get<MoneyCountAttemptScoreController>()).OfType<MoneyCountAttemptScoreController>()],
            m_BackgroundSound = "moneycount_music",
            m_CounterdSound = "moneycount_counter",
            m_CountEndSound = "moneycount_count_end",
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        // Gives the root a collider as large as the backdrop.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#1d3b2c"), SceneArt.Hex("#07140d"), Vector3.Zero, Order);
        SceneArt.Rays(root, 14, 900f, 120f, 20f, Gold, 0.08f, 0.03f, Order + 1);
        var title = SceneArt.Glyph(root, "Title", "MONEY COUNT", 90f, Gold, new Vector3(0f, 450f, -1f), Order + 5);
        title.OutlineColor = SceneArt.Hex("#2a1400");
        Machine(root);
        Attempts(root);
        Button(root, "Take", "mc_take", new Vector3(-220f, -410f, -2f));
        Button(root, "Again", "mc_again", new Vector3(220f, -410f, -2f));
        // Placed above the plates and buttons but below the machine, so that when it is switched
        // on at the end the machine stays bright. It is built active, and the controller's SetUp
        // hides it.
        var darken = new SceneObject("Darken", root) { LocalPosition = new Vector3(0f, 0f, -3f), SortingOrder = Order + 40 };
        SceneArt.Shape(darken, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order + 40);
        Intro(root);
        return root;
    }

    // The counting machine: a steel cabinet, the green counter on its face and the bill tray below.
    private static void Machine(SceneObject root)
    {
        // Everything belonging to the machine hangs under this object, because the closing tween
        // scales and moves it as a whole. Its offset of 90 upwards is the resting place that the
        // tween leaves.
        var machine = new SceneObject("Machine", root) { LocalPosition = new Vector3(0f, 90f, -4f), SortingOrder = Order + 50 };
        SceneArt.Rounded(machine, "Body", new Vector2(520f, 440f), 40f, SceneArt.Hex("#c9d2dc"), SceneArt.Hex("#5a6674"), Vector3.Zero, Order + 50);
        SceneArt.Outline(machine, "Rim", ShapeKind.RoundedRectangle, new Vector2(520f, 440f), 6f, Gold, Vector3.Zero, Order + 51, 40f);
        SceneArt.Rounded(machine, "Screen", new Vector2(260f, 124f), 16f, SceneArt.Hex("#0b1a10"), SceneArt.Hex("#020603"), new Vector3(0f, 120f, 0f), Order + 52);
        for (var i = 0; i < DIGITS; i++)
        {
            // Digit 0 is the leftmost, at x -70, and the last is at 70. WriteDigits fills the row
            // from its end, so this order puts the units on the right.
            var digit = new SceneObject("Digit" + i, machine) { LocalPosition = new Vector3((i - 1) * 70f, 120f, -1f), SortingOrder = Order + 53 };
            // The SpriteView has to sit on the same object as the SpriteIdView, which looks there
            // when it has no Target. The first sprite is set by hand, since a SpriteIdView changes
            // the picture when an id is written and not before.
            digit.Add(new SpriteView { Sprite = MoneyCountArt.Digits[0], Size = MoneyCountArt.DigitSize });
            digit.Add(new SpriteIdView { Names = [.. MoneyCountArt.Digits] });
        }

        SceneArt.Rounded(machine, "Slot", new Vector2(400f, 24f), 10f, SceneArt.Hex("#20242a"), SceneArt.Hex("#000000"), new Vector3(0f, 30f, 0f), Order + 52);
        SceneArt.Rounded(machine, "Tray", new Vector2(440f, 200f), 24f, SceneArt.Hex("#8a96a4"), SceneArt.Hex("#3a4450"), new Vector3(0f, -110f, 0f), Order + 52);
        // The pile has no SpriteIdView: the controller writes the sprite names straight into this
        // view.
        var pile = new SceneObject("Pile", machine) { LocalPosition = new Vector3(0f, -100f, -1f), SortingOrder = Order + 54 };
        pile.Add(new SpriteView { Sprite = MoneyCountArt.Piles[0], Size = MoneyCountArt.PileSize });
        // The side is both the mirror factor and the name's ending, giving lamps at x -210 and
        // 210, inside the body's half width of 260.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(machine, "Lamp" + side, new Vector2(30f, 30f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#8a1010"), new Vector3(side * 210f, 180f, 0f), Order + 53);
        }
    }

    private static void Attempts(SceneObject root)
    {
        var row = new SceneObject("Attempts", root) { LocalPosition = new Vector3(0f, -230f, -2f), SortingOrder = Order + 20 };
        for (var t = 0; t < TRIES; t++)
        {
            var attempt = new SceneObject("Attempt" + t, row) { LocalPosition = new Vector3((t - 1) * 260f, 0f, 0f), SortingOrder = Order + 20 };
            // Plate and digits share this holder, which is kept apart from the object carrying the
            // controller and is handed to it as m_holder.
            var holder = new SceneObject("Holder", attempt) { SortingOrder = Order + 20 };
            var background = new SceneObject("Background", holder) { SortingOrder = Order + 20 };
            background.Add(new SpriteView { Sprite = MoneyCountArt.Plates[0], Size = MoneyCountArt.PlateSize });
            var plate = background.Add(new SpriteIdView { Names = [.. MoneyCountArt.Plates] });
            var digits = new List<SpriteIdView>();
            for (var i = 0; i < DIGITS; i++)
            {
                // The digits use the machine's sprites at 0.7 of their scale, set 46 apart instead
                // of 70.
                var digit = new SceneObject("Digit" + i, holder) { LocalPosition = new Vector3((i - 1) * 46f, 0f, -1f), SortingOrder = Order + 22, LocalScale = new Vector3(0.7f, 0.7f, 1f) };
                digit.Add(new SpriteView { Sprite = MoneyCountArt.Digits[0], Size = MoneyCountArt.DigitSize });
                digits.Add(digit.Add(new SpriteIdView { Names = [.. MoneyCountArt.Digits] }));
            }

            // The digits were added from left to right, so the list is most significant first,
            // like the machine's.
            attempt.Add(new MoneyCountAttemptScoreController { m_holder = holder, m_attemptBG = plate, m_attemptScore = digits });
        }
    }

    private static void Button(SceneObject root, string name, string art, Vector3 at)
    {
        // The collider and UiButton sit on the outer object, where Bind looks for the button, and
        // the picture on a child. The controller reaches the picture with GetInChildren, so the
        // child needs the SpriteIdView.
        var button = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 30 };
        button.Add(new BoxCollider { Size = MoneyCountArt.ButtonSize });
        button.Add(new UiButton());
        var looks = MoneyCountArt.ButtonLooks(art);
        var face = new SceneObject("Art", button) { SortingOrder = Order + 30 };
        // Starts with look 0, the same inactive look that SetUp selects before the first count.
        face.Add(new SpriteView { Sprite = looks[0], Size = MoneyCountArt.ButtonSize });
        face.Add(new SpriteIdView { Names = [.. looks] });
    }

    private static void Intro(SceneObject root)
    {
        // Dim, panel and GO button hang under this one object, so the controller removes them
        // together by switching it off.
        var intro = new SceneObject("Intro", root) { LocalPosition = new Vector3(0f, 0f, -8f), SortingOrder = Order + 80 };
        SceneArt.Shape(intro, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(intro, new Vector2(900f, 500f), SceneArt.Hex("#1f6e3a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "MONEY COUNT", 80f, Gold, new Vector3(0f, 160f, 0f), Order + 85);
        var text = SceneArt.Label(panel, "Rules", "THE MACHINE COUNTS YOUR CASH!\nTAKE IT, OR TRY AGAIN FOR A NEW COUNT.\nTHE LAST TRY IS YOURS TO KEEP.", 34f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        // The text box is 820 wide inside a panel of 900, leaving 40 on each side for wrapped
        // lines.
        text.Box = new Vector2(820f, 170f);
        text.WordWrap = true;
        // The button is a child of the intro and not of the panel, because Bind looks for it at
        // "Intro/GoButton".
        SceneArt.PillButton(intro, "GoButton", "GO!", new Vector2(300f, 110f), new Vector3(0f, -160f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
    }
}
