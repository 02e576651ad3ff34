/*
 * Registers two templates under one tag: the bare cat scene, and the playable game that wraps the
 * same scene with its screen and bonus logic. BuildGame calls BuildScene on a child object, then
 * looks up the score label, the play button and the popup by path and hands them to CatBonus.
 * BuildScene draws the backdrop and plaque, calls BuildCat for the five cats and BuildPopup last.
 * Node names therefore act as a contract between the building code and the lookups, and a shared
 * base sorting order keeps the layers apart.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Cats.Themes;

/// <summary>
/// The cat game's built-in look under the bundle's tag "fv_bonus_cat": "CatBonusScene" (a cosy
/// night room with five cats on cushions, each hugging a ball of yarn, the score plaque and the
/// start panel with its PLAY button) and "fv_bonus_cat" (the scene with its <see cref="Screen"/> and
/// <see cref="CatBonus"/>, as the bundle's template builds it).
/// </summary>
public static class CatBonusTemplates
{
    public const string TAG = "fv_bonus_cat";
    public const string TEMPLATE = TAG;
    public const string SCENE_TEMPLATE = "CatBonusScene";
    public const int CATS = 5;

    /// <summary>
    /// Base of the layers passed to the drawing calls: scenery uses 640 to 645, the cats 650 to 660
    /// and the popup 680 to 686. New parts should stay within their band, or they may show through
    /// the popup or vanish behind a cat.
    /// </summary>
    private const int Order = 640;

    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Night = SceneArt.Hex("#1d1446");
    private static readonly Color Plum = SceneArt.Hex("#4a2a7a");

    /// <summary>
    /// Fur and yarn colours are picked by cat index modulo the array length, so neither array may
    /// be empty. With five entries the five cats all differ; a sixth would repeat the first pair.
    /// </summary>
    private static readonly Color[] Furs = [SceneArt.Hex("#ff9f43"), SceneArt.Hex("#8d99ae"), SceneArt.Hex("#f5e6ca"), SceneArt.Hex("#3d3d4e"), SceneArt.Hex("#d4a373")];
    private static readonly Color[] Yarns = [SceneArt.Hex("#ff4d6d"), SceneArt.Hex("#4cc9f0"), SceneArt.Hex("#80ed99"), SceneArt.Hex("#ffd166"), SceneArt.Hex("#c77dff")];

    /// <summary>Registers the scene and the game; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Builders are registered rather than finished trees, and a builder makes a new tree
        // whenever it is called.
        engine.Templates.Register(SCENE_TEMPLATE, () => BuildScene(new SceneObject(SCENE_TEMPLATE) { SortingOrder = Order }), TAG);
        engine.Templates.Register(TEMPLATE, BuildGame, TAG);
    }

    private static SceneObject BuildGame()
    {
        var root = new SceneObject(TEMPLATE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        var scene = BuildScene(new SceneObject("Scene", root) { SortingOrder = Order });
        // The screen sits on the same object as CatBonus because CatBonus looks for it there when
        // it starts. Without it the game would end by handing back the score and destroying its
        // object, with no closing fade.
        root.Add(new Screen { fadesOut = true, timeToFade = 0.4f, objectToAnimate = scene });
        // The paths are relative to the scene and must match the names given in BuildScene and
        // BuildPopup. A renamed node gives null instead of an error: without the play button, for
        // instance, CatBonus has no click to listen to and the start popup stays up.
        root.Add(new CatBonus
        {
            scoreText = scene.FindByPath("Plaque/Score")?.Get<TextLabel>(),
            playBtn = scene.FindByPath("Popup/PlayButton")?.Get<UiButton>(),
            popup = scene.FindByPath("Popup"),
        });
        return root;
    }

    /// <summary>
    /// Fills a root supplied by the caller, since the bare template and the game need different
    /// names and parents, and returns that same root.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Room", new Vector2(2400f, 1400f), 0f, Night, SceneArt.Hex("#0b0720"), Vector3.Zero, Order);
        SceneArt.Feathered(root, "Moon", ShapeKind.Ellipse, new Vector2(260f, 260f), SceneArt.Hex("#fff3b0"), new Vector3(620f, 340f, 0f), Order + 1, 30f);
        SceneArt.Sparkles(root, "Stars", new Vector2(1800f, 500f), SceneArt.Hex("#fff3b0"), Order + 1).Object.LocalPosition = new Vector3(0f, 300f, 0f);
        SceneArt.Rounded(root, "Floor", new Vector2(2400f, 420f), 0f, Plum, SceneArt.Hex("#2a1650"), new Vector3(0f, -420f, 0f), Order + 1);
        var title = SceneArt.Glyph(root, "Title", "PICK A KITTY!", 84f, Gold, new Vector3(0f, 400f, 0f), Order + 3);
        title.OutlineColor = SceneArt.Hex("#2a0a40");

        var plaque = new SceneObject("Plaque", root) { LocalPosition = new Vector3(0f, 280f, 0f), SortingOrder = Order + 3 };
        SceneArt.Rounded(plaque, "Plate", new Vector2(480f, 100f), 40f, SceneArt.Hex("#5a1a8a"), SceneArt.Hex("#2a0a40"), Vector3.Zero, Order + 3);
        SceneArt.Outline(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(480f, 100f), 5f, Gold, Vector3.Zero, Order + 4, 40f);
        var score = SceneArt.Label(plaque, "Score", "0", 64f, Color.White, Vector3.Zero, Order + 5);
        score.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#5a2a00");

        // Five cats match the limit of five values that CatBonus puts on its strip, so a full
        // strip can be shown completely; the fifth tap then ends the game without an empty cat.
        for (var i = 0; i < CATS; i++)
        {
            // Cats stand 320 apart, centred on zero, and odd ones are raised by 40: cat 0 is at
            // (-640, -120), cat 1 at (-320, -80) and cat 4 at (640, -120).
            BuildCat(root, i, new Vector3(-640f + (i * 320f), -120f + (i % 2 * 40f), 0f));
        }

        BuildPopup(root);
        return root;
    }

    // A round cat on its cushion, eyes shut in a smile, a ball of yarn in its paws; the win text above.
    private static void BuildCat(SceneObject root, int index, Vector3 at)
    {
        var holder = new SceneObject("Cat" + index, root) { LocalPosition = at, SortingOrder = Order + 10 };
        SceneArt.Rounded(holder, "Cushion", new Vector2(260f, 80f), 40f, SceneArt.Hex("#e63973"), SceneArt.Hex("#8a1040"), new Vector3(0f, -130f, 0f), Order + 10);
        var fur = Furs[index % Furs.Length];
        var dark = SceneArt.Darker(fur, 0.35f);
        SceneArt.Ball(holder, "Body", new Vector2(220f, 200f), fur, dark, new Vector3(0f, -40f, 0f), Order + 11);
        SceneArt.Ball(holder, "Head", new Vector2(170f, 150f), fur, dark, new Vector3(0f, 80f, 0f), Order + 12);
        // The sign mirrors ears, eyes and whiskers about the head's middle. For -1 the ear sits at
        // x = -56 turned by +20 degrees, for +1 at x = 56 turned by -20.
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = SceneArt.Rounded(holder, "Ear" + side, new Vector2(54f, 64f), 14f, fur, dark, new Vector3(side * 56f, 150f, 0f), Order + 11);
            ear.Object.LocalEulerAngles = new Vector3(0f, 0f, side * -20f);
            SceneArt.Stroke(holder, "Eye" + side, SceneArt.Arc(new Vector2(side * 36f, 88f), new Vector2(34f, 20f), 200f, 340f, 6), 6f, SceneArt.Hex("#2b1a0f"), Order + 13);
            SceneArt.Line(holder, "Whisker" + side, new Vector2(side * 40f, 60f), new Vector2(side * 110f, 70f), 3f, Cream, Order + 13);
        }

        SceneArt.Shape(holder, "Nose", ShapeKind.Ellipse, new Vector2(20f, 14f), SceneArt.Hex("#ff6f91"), new Vector3(0f, 66f, 0f), Order + 13);
        // Ball and threads hang under one node because Cat is given that node as its yarn, so
        // whatever is done to it takes in the whole ball.
        var yarn = new SceneObject("Yarn", holder) { LocalPosition = new Vector3(0f, -60f, 0f), SortingOrder = Order + 14 };
        var colour = Yarns[index % Yarns.Length];
        SceneArt.Ball(yarn, "Ball", new Vector2(120f, 120f), colour, SceneArt.Darker(colour, 0.4f), Vector3.Zero, Order + 14);
        for (var k = 0; k < 3; k++)
        {
            // Successive threads get narrower, taller and turn further, so they cross like wound
            // yarn: 100 by 70 from 20 to 160 degrees, 75 by 85 from 60 to 200, then 50 by 100 from
            // 100 to 240.
            SceneArt.Stroke(yarn, "Thread" + k, SceneArt.Arc(Vector2.Zero, new Vector2(100f - (k * 25f), 70f + (k * 15f)), 20f + (k * 40f), 160f + (k * 40f), 8), 4f, SceneArt.Lighter(colour, 0.4f), Order + 15);
        }

        // The tap area is an undrawn node of its own, with collider and button together. Reaching
        // 160 up and down from the cat's middle, it takes in body, yarn, head and most of the
        // cushion.
        var button = new SceneObject("Button", holder) { SortingOrder = Order + 16 };
        button.Add(new BoxCollider { Size = new Vector2(260f, 320f) });
        var press = button.Add(new UiButton());
        var win = SceneArt.Label(holder, "Win", "+0", 64f, Color.White, new Vector3(0f, 200f, 0f), Order + 20);
        win.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        win.OutlineWidth = 5f;
        win.OutlineColor = SceneArt.Hex("#2a0a40");
        // The cats are drawn shapes, not sprites: no "cat" picture to swap in; an empty cat keeps its yarn.
        holder.Add(new Cat { catItem = press, yarn = yarn, scoreText = win });
    }

    private static void BuildPopup(SceneObject root)
    {
        var popup = new SceneObject("Popup", root) { LocalPosition = new Vector3(0f, 0f, -5f), SortingOrder = Order + 40 };
        SceneArt.Shape(popup, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order + 40);
        // This collider spans the whole room and so overlaps the tap areas of all the cats. It
        // goes away with the popup, which CatBonus deactivates once the fade after PLAY is over.
        popup.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var panel = SceneArt.GoldPanel(popup, new Vector2(900f, 520f), Plum, Vector3.Zero, Cream, GoldDeep, Order + 41);
        SceneArt.Glyph(panel, "Heading", "KITTY BONUS", 80f, Gold, new Vector3(0f, 170f, 0f), Order + 45);
        var text = SceneArt.Label(panel, "Rules", "TAP THE KITTIES TO WIN THEIR YARN PRIZES!\nAN EMPTY KITTY ENDS THE GAME.", 36f, Cream, new Vector3(0f, 30f, 0f), Order + 45);
        // The 800 wide box leaves 50 on either side of the 900 wide panel, and wrapping keeps long
        // lines inside it.
        text.Box = new Vector2(800f, 140f);
        text.WordWrap = true;
        // The button is a child of the popup, not of the panel, which is what the path
        // "Popup/PlayButton" in BuildGame relies on.
        SceneArt.PillButton(popup, "PlayButton", "PLAY", new Vector2(320f, 110f), new Vector3(0f, -170f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 46);
    }
}
