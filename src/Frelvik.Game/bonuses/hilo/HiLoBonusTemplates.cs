/*
 * Builds the scene tree of the hi-lo bonus and registers it with the engine's templates. Register
 * offers the same Build under the selectable name and, for each listed machine, under the name of
 * its own bonus. Build draws the table, lays out empty objects as card and marker positions, makes
 * the titles, buttons and score panel, and stores them all in a HiLoBonus, which it adds to the
 * root last. From there HiLoBonus runs the game: OnCreated bakes the art and sets up the buttons,
 * and OnStart deals. Parts not wanted at the start are made transparent by Hide rather than
 * switched off.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.HiLo;

/// <summary>
/// The hi-lo bonus as a template drawn in code: a green card table with its felt and gold rim, the
/// three first places, the two card places and the off-screen ones, the title, the high and low
/// buttons, the score label, five guess markers and the sparkle. Registered as the selectable bonus
/// "fv_bonus_hilo" (its own tag; the build's default classic bonus, built in) and as the "bonus" of
/// the machines that play it as their own.
/// </summary>
public static class HiLoBonusTemplates
{
    /// <summary>
    /// Serves as the template's name, its tag and the root object's name.
    /// </summary>
    public const string TEMPLATE = "fv_bonus_hilo";
    public const string OWN_BONUS_TEMPLATE = "bonus";
    /// <summary>
    /// The base for the draw orders here, which are written as this plus an offset: the table takes
    /// 0 to 5, cards 20, titles and score panel from 30, buttons 40 and sparks 50. A new part needs
    /// an offset between the layers it should lie between.
    /// </summary>
    public const int Order = 560;

    /// <summary>The machines whose own bonus game is the hi-lo bonus.</summary>
    public static readonly IReadOnlyList<string> MachineTags = ["fv_bonusbazaar"];

    /// <summary>
    /// Entries named "bonus" are told apart by their machine tag. With the one tag listed this
    /// makes two registrations: "fv_bonus_hilo" under its own tag, and "bonus" under
    /// "fv_bonusbazaar".
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, Build, TEMPLATE);
        foreach (var tag in MachineTags)
        {
            engine.Templates.Register(OWN_BONUS_TEMPLATE, Build, tag);
        }
    }

    /// <summary>
    /// Each call builds a new tree, so two bonuses share no objects. Sprites are only named here;
    /// their pictures reach the atlas when HiLoBonus.OnCreated calls HiLoArt.Ensure.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        // Must sit on the same object as the bonus, because HiLoBonus.OnStart looks for the Screen
        // there.
        root.Add(new Screen { fadesOut = true, timeToFade = 0.4f });
        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        var bonus = new HiLoBonus();
        Table(root);
        var places = new SceneObject("Places", root);
        // One place for each of the FIRST_CARD_PACK_SIZE cards. At 300 apart, cards 200 wide leave
        // gaps of 100.
        bonus.firstCardPackPositions = [Place(places, "First1", -300f, -40f), Place(places, "First2", 0f, -40f), Place(places, "First3", 300f, -40f)];
        // Table draws its slot outlines at these same left and right coordinates, written out
        // again there, so move both together.
        bonus.leftCardPosition = Place(places, "LeftCard", -200f, -20f);
        bonus.rightCardPosition = Place(places, "RightCard", 200f, -20f);
        // A card centred 1300 out has its near edge at 1200, well past the table's rim at 900 and
        // just at the edge of the dimmed backdrop.
        bonus.leftOutOfScreenPosition = Place(places, "LeftOut", -1300f, -20f);
        bonus.rightOutOfScreenPosition = Place(places, "RightOut", 1300f, -20f);
        bonus.scorePosition = Place(places, "ScoreEnd", 0f, 120f);
        // Five places 80 apart run from -160 to 160, centred under the table. The start is a fixed
        // number, so a different pack size would need a new one to stay centred.
        bonus.guessNumberIndicationsPositions = [.. Enumerable.Range(0, HiLoBonus.SECOND_CARD_PACK_SIZE).Select(i => Place(places, "Guess" + (i + 1), -160f + (i * 80f), -330f))];
        var title = new SceneObject("SelectACard", root) { LocalPosition = new Vector3(0f, 300f, 0f) };
        Title(title, "PICK A CARD", Order + 30);
        bonus.selectACardTitle = title;
        var hiLo = new SceneObject("HiLoTitle", root) { LocalPosition = new Vector3(0f, 360f, 0f) };
        Title(hiLo, "HIGHER OR LOWER?", Order + 30);
        // Hide changes only what already hangs under the object, so here and below it must follow
        // the drawing.
        Hide(hiLo);
        bonus.hiLoTitle = hiLo;
        var infoObject = new SceneObject("Info", root) { LocalPosition = new Vector3(0f, -260f, 0f) };
        // The amount is plain text; keep it in step with HiLoBonus.CORRECT_GUESS_REWARD, and the
        // tie rule with IsCorrect.
        SceneArt.Label(infoObject, "InfoText", "A TIE COUNTS FOR BOTH  -  EVERY RIGHT GUESS PAYS 100", 26f, SceneArt.Hex("#fef3c7"), Vector3.Zero, Order + 30);
        Hide(infoObject);
        bonus.info = infoObject;
        // Starts on the disabled sprite, matching OnCreated, which disables both buttons until a
        // guess is wanted.
        bonus.highButton = Button(root, "HighButton", HiLoBonus.HIGH_BUTTON_DISABLED_NAME, new Vector3(640f, 60f, 0f));
        bonus.lowButton = Button(root, "LowButton", HiLoBonus.LOW_BUTTON_DISABLED_NAME, new Vector3(640f, -100f, 0f));
        Hide(bonus.highButton.Object);
        Hide(bonus.lowButton.Object);
        var score = new SceneObject("ScoreLabel", root) { LocalPosition = new Vector3(-640f, 0f, 0f) };
        SceneArt.GoldPanel(score, new Vector2(300f, 150f), SceneArt.Hex("#3f1d0b"), Vector3.Zero, SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 30);
        SceneArt.Label(score, "Caption", "WIN", 28f, SceneArt.Hex("#fde68a"), new Vector3(0f, 40f, 0f), Order + 34);
        bonus.scoreText = SceneArt.Label(score, "Score", "0", 54f, Color.White, new Vector3(0f, -14f, 0f), Order + 34);
        bonus.scoreText.OutlineWidth = 3f;
        bonus.scoreText.OutlineColor = SceneArt.Hex("#7c2d12");
        Hide(score);
        bonus.scoreLabel = score;
        var templates = new SceneObject("Templates", root);
        // Being inactive, this parent keeps the card and spark patterns below it out of play; the
        // bonus reaches them through its own references.
        templates.SetActive(false);
        bonus.cardPrefab = CardTemplate(templates);
        bonus.rightGuessCardParticle = Spark(templates, "RightSpark", SceneArt.Hex("#fde047"));
        bonus.wrongGuessCardParticle = Spark(templates, "WrongSpark", SceneArt.Hex("#94a3b8"));
        bonus.addScoreSound = "hilo_add_score";
        bonus.rightGuessCardSound = "hilo_right";
        bonus.wrongGuessCardSound = "hilo_wrong";
        bonus.buttonPressedSound = "hilo_button";
        // Added last, when every reference is set, because OnCreated skips a button that is still
        // null and would leave it without its guess action.
        root.Add(bonus);
        return root;
    }

    private static SceneObject Place(SceneObject parent, string name, float x, float y) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, 0f) };

    /// <summary>
    /// Sets alpha to zero and leaves the objects active, so they can be faded in later. The former
    /// alpha isn't kept, so whatever shows them again must choose its own.
    /// </summary>
    private static void Hide(SceneObject obj)
    {
        foreach (var look in obj.GetAllInChildren<Renderable>(includeInactive: true))
        {
            // Text and shapes carry their transparency in Color; other looks, such as the buttons'
            // sprites, are faded through Tint.
            switch (look)
            {
                case TextLabel text:
                    text.Color = text.Color.WithAlpha(0f);
                    break;
                case ShapeView shape:
                    shape.Color = shape.Color.WithAlpha(0f);
                    break;
                default:
                    look.Tint = look.Tint.WithAlpha(0f);
                    break;
            }
        }
    }

    private static void Table(SceneObject root)
    {
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order);
        SceneArt.Rounded(root, "Rim", new Vector2(1800f, 960f), 120f, SceneArt.Hex("#fcd34d"), SceneArt.Hex("#78350f"), Vector3.Zero, Order + 1);
        SceneArt.Rounded(root, "Wood", new Vector2(1770f, 930f), 108f, SceneArt.Hex("#7c2d12"), SceneArt.Hex("#431407"), Vector3.Zero, Order + 2);
        var felt = SceneArt.Ball(root, "Felt", new Vector2(1690f, 850f), SceneArt.Hex("#15803d"), SceneArt.Hex("#052e16"), Vector3.Zero, Order + 3);
        // Ball supplies the shading from light to dark green; changing the kind afterwards keeps
        // it but gives the felt the table's rounded outline.
        felt.Kind = ShapeKind.RoundedRectangle;
        felt.CornerRadius = 90f;
        SceneArt.Outline(root, "FeltLine", ShapeKind.RoundedRectangle, new Vector2(1600f, 760f), 3f, SceneArt.Hex("#fde68a").WithAlpha(0.45f), Vector3.Zero, Order + 4, 70f);
        SceneArt.Feathered(root, "Lamp", ShapeKind.Ellipse, new Vector2(1100f, 600f), SceneArt.Hex("#fef9c3").WithAlpha(0.16f), new Vector3(0f, 40f, 0f), Order + 4, 220f);
        // Each outline is 16 larger than a card, which leaves a margin of 8 all round once a card
        // lies in it.
        foreach (var (x, y) in new[] { (-200f, -20f), (200f, -20f) })
        {
            SceneArt.Outline(root, "Slot", ShapeKind.RoundedRectangle, HiLoArt.CardSize + new Vector2(16f, 16f), 3f, SceneArt.Hex("#bbf7d0").WithAlpha(0.35f), new Vector3(x, y, 0f), Order + 5, 20f);
        }
    }

    private static void Title(SceneObject parent, string text, int order)
    {
        // The pill is given no text. The wording is a separate label five orders higher, so it
        // lies over the banner and can have its own outline.
        SceneArt.Pill(parent, "Banner", string.Empty, new Vector2(620f, 96f), Vector3.Zero, SceneArt.Hex("#b91c1c"), SceneArt.Hex("#7f1d1d"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), order);
        var label = SceneArt.Label(parent, "Text", text, 44f, SceneArt.Hex("#fff7ed"), new Vector3(0f, 0f, 0f), order + 5);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#450a0a");
    }

    private static HiLoButton Button(SceneObject root, string name, string sprite, Vector3 at)
    {
        var obj = new SceneObject(name, root) { SortingOrder = Order + 40, LocalPosition = at };
        obj.Add(new SpriteView { Sprite = sprite, Size = HiLoArt.ButtonSize });
        obj.Add(new BoxCollider { Size = HiLoArt.ButtonSize });
        obj.Add(new UiButton());
        return obj.Add(new HiLoButton());
    }

    /// <summary>
    /// The pattern for the cards: it shows the cover, so a card begins face down, and it gives
    /// HiLoCard its sprite and button directly.
    /// </summary>
    private static SceneObject CardTemplate(SceneObject templates)
    {
        var obj = new SceneObject("Card", templates) { SortingOrder = Order + 20 };
        // The card is inactive in its own right as well as through its parent, so moving it out of
        // Templates isn't enough to show it.
        obj.SetActive(false);
        var sprite = obj.Add(new SpriteView { Sprite = HiLoCard.CARD_COVER, Size = HiLoArt.CardSize });
        obj.Add(new BoxCollider { Size = HiLoArt.CardSize });
        var button = obj.Add(new UiButton { PressScaleEnabled = false });
        obj.Add(new HiLoCard { cardSprite = sprite, button = button, flipSound = "hilo_flip" });
        return obj;
    }

    /// <summary>
    /// A soft coloured glow with a white core one order above it. Unlike the card it has no
    /// inactive flag of its own and is kept out of sight only by its parent.
    /// </summary>
    private static SceneObject Spark(SceneObject templates, string name, Color colour)
    {
        var obj = new SceneObject(name, templates) { SortingOrder = Order + 50 };
        SceneArt.Feathered(obj, "Glow", ShapeKind.Ellipse, new Vector2(36f, 36f), colour.WithAlpha(0.8f), Vector3.Zero, Order + 50, 12f);
        SceneArt.Shape(obj, "Core", ShapeKind.Ellipse, new Vector2(12f, 12f), Color.White, Vector3.Zero, Order + 51);
        return obj;
    }
}
